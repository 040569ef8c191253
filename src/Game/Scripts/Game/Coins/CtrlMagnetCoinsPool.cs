using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Game.Scripts.Utils;
using Cluckshot.Engine.Hosting;

namespace Cluckshot.Game.Scripts.Game.Coins;

/// <summary>
/// The fixed set of flying magnet coins of one flight. A free coin is an inactive one tagged
/// "Untagged"; a coin in flight is tagged "Moneda". When every coin is in flight the coin is counted
/// at once instead, so the player never loses a coin the magnet earned.
/// </summary>
public sealed class CtrlMagnetCoinsPool : Component
{
    public const int NUM_GAME_COINS_TO_GENERATE = 100;

    // One per running host, kept in its context.
    private static readonly HostLocal<CtrlMagnetCoinsPool> Live = new();

    public static CtrlMagnetCoinsPool? Instance
    {
        get => Live.Value;
        set => Live.Value = value;
    }

    public GameObject? magnetCoinsContainer;

    /// <summary>Builds one inactive "Untagged" magnet coin under the given parent, at the template's local placement.</summary>
    public Func<Transform, GameObject>? magnetCoinTemplate;

    public Transform? target;

    public readonly List<GameObject> magnetCoinsPool = new(NUM_GAME_COINS_TO_GENERATE);
    public readonly List<GameObject> freeMagnetCoins = new(NUM_GAME_COINS_TO_GENERATE);
    public GameObject? lastSpawnedMagnetCoin;
    public int actualMagnetCoinToGenerate;

    protected override void Awake()
    {
        if (IsAlive(Instance) && Instance != this)
        {
            GameObject.Destroy(this);
            return;
        }
        Instance = this;
    }

    protected override void Start()
    {
        if (Instance == this) StartPoolObjects();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void StartPoolObjects()
    {
        if (magnetCoinsContainer is null || magnetCoinTemplate is null)
        {
            Log.Warn(nameof(CtrlMagnetCoinsPool), "No magnet coin container or template: magnet coins are counted as soon as they are touched.");
            return;
        }
        for (var i = 0; i < NUM_GAME_COINS_TO_GENERATE; i++)
        {
            var coin = magnetCoinTemplate(magnetCoinsContainer.Transform);
            if (coin.GetComponent<MagnetCoin>() is { } magnet) magnet.target = target;
            magnetCoinsPool.Add(coin);
        }
    }

    /// <summary>
    /// Sends a free magnet coin from <paramref name="position"/>; returns it, or null when none is free,
    /// in which case the coin is counted at once.
    /// </summary>
    public GameObject? SpawnMagnetCoin(Vector2 position)
    {
        freeMagnetCoins.Clear();
        foreach (var coin in magnetCoinsPool)
        {
            if (NotSpawned(coin)) freeMagnetCoins.Add(coin);
        }
        if (freeMagnetCoins.Count == 0)
        {
            CoinCollection.Collect();
            return null;
        }
        var chosen = freeMagnetCoins[actualMagnetCoinToGenerate % freeMagnetCoins.Count];
        lastSpawnedMagnetCoin = chosen;
        actualMagnetCoinToGenerate++;
        chosen.Tag = Tags.Moneda;
        chosen.Transform.Position = position;
        chosen.SetActive(true);
        return chosen;
    }

    /// <summary>Sends a magnet coin through the live pool, or counts the coin at once when the scene has none.</summary>
    public static void SpawnOrCount(Vector2 position)
    {
        if (IsAlive(Instance)) Instance!.SpawnMagnetCoin(position);
        else CoinCollection.Collect();
    }

    /// <summary>The chicken fell into water: every flying coin vanishes and later ones stay hidden.</summary>
    public void ChoqueEnAgua() => magnetCoinsContainer?.SetActive(false);

    private static bool NotSpawned(GameObject coin) => coin.Tag == Tags.Untagged;
}
