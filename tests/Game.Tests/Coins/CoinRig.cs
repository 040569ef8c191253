using System.Numerics;
using System.Reflection;
using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Tilemaps;
using Cluckshot.Game.Scripts.Game.Coins;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Coins;

/// <summary>
/// A game state, a sound manager on a recording device, a chicken and the magnet coin pool, one
/// physics step per frame; contacts are handed to the components as the physics would hand them.
/// </summary>
internal sealed class CoinRig : IDisposable
{
    public static readonly Tile Moneda = new("moneda");

    private readonly SaveTestScope _scope = new();
    private readonly RecordingAudioDevice _device = new();
    private readonly AudioClip _coin = new("coin", new float[800], 8000);

    public CoinRig()
    {
        CtrlMagnetCoinsPool.Instance = null;
        AudioSystem.Device = _device;
        State = _scope.NewEstadoJuego();
        SoundManager.CreateObject(null, null, null, _coin);
        Chicken = new GameObject("Chicken") { Tag = "Chicken" };
        ChickenCollider = Chicken.AddComponent<CircleCollider2D>();
        Chicken.Transform.Position = new Vector2(-50f, 0f);
        Magnet = new GameObject("Magnet") { Tag = "MagnetRadius" };
        MagnetCollider = Magnet.AddComponent<CircleCollider2D>();
        Magnet.Transform.Position = new Vector2(-50f, 20f);
        Container = new GameObject("MagnetCoins");
        Pool = new GameObject("MagnetCoinsPool").AddComponent(new CtrlMagnetCoinsPool
        {
            magnetCoinsContainer = Container,
            target = Chicken.Transform,
            magnetCoinTemplate = parent =>
            {
                var coin = new GameObject("MagnetCoin", parent);
                coin.SetActive(false);
                coin.AddComponent<MagnetCoin>();
                return coin;
            },
        });
        Host.Step(); // the pool fills on its first frame
    }

    public Engine.Hosting.HeadlessHost Host => _scope.Host;
    public EstadoJuego State { get; }
    public GameObject Chicken { get; }
    public CircleCollider2D ChickenCollider { get; }
    public GameObject Magnet { get; }
    public CircleCollider2D MagnetCollider { get; }
    public GameObject Container { get; }
    public CtrlMagnetCoinsPool Pool { get; }

    public int CoinSounds => _device.Playbacks.Count(p => p.Clip == _coin && p.OneShot && Math.Abs(p.Volume - 0.2f) < 1e-6f);

    public List<GameObject> InFlight => Pool.magnetCoinsPool.Where(c => c.Tag == Tags.Moneda).ToList();

    /// <summary>A coin tilemap (cells of one unit) with a coin in each given cell.</summary>
    public CtrlCoinTileMap CoinMap(params (int X, int Y)[] cells)
    {
        var go = new GameObject("Monedas");
        var map = go.AddComponent<Tilemap>();
        foreach (var (x, y) in cells) map.SetTile(new Vector3Int(x, y, 0), Moneda);
        return go.AddComponent<CtrlCoinTileMap>();
    }

    /// <summary>A solid contact from <paramref name="other"/> with the given points, as the physics reports it.</summary>
    public static Collision2D Contact(Collider2D other, params Vector2[] points)
    {
        var c = new Collision2D();
        typeof(Collision2D).GetProperty(nameof(Collision2D.Collider))!.GetSetMethod(true)!.Invoke(c, [other]);
        var add = typeof(Collision2D).GetMethod("AddPoint", BindingFlags.Instance | BindingFlags.NonPublic)!;
        foreach (var p in points) add.Invoke(c, [p, Vector2.UnitY]);
        return c;
    }

    /// <summary>Calls a physics callback of <paramref name="target"/> (they are not public).</summary>
    public static void Deliver(Component target, string callback, object argument) =>
        target.GetType().GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(target, [argument]);

    public void Dispose() => _scope.Dispose();
}
