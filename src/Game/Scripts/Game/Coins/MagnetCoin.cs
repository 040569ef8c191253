using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Timing;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Game.Coins;

/// <summary>A coin flying to the chicken ever faster once the magnet circle touched it; free again once inactive.</summary>
public sealed class MagnetCoin : Component
{
    public const float START_SPEED = 22f;
    public const float SPEED_GAIN_PER_STEP = 3f;

    public Transform? target;
    public float atractSpeed = START_SPEED;

    protected override void OnEnable() => atractSpeed = START_SPEED;

    protected override void FixedUpdate()
    {
        if (target is not null) Transform.Position = MoveTowards(Transform.Position, target.Position, Time.FixedDeltaTime * atractSpeed);
        atractSpeed += SPEED_GAIN_PER_STEP;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag != Tags.Chicken) return;
        CollectCoin();
        GameObject.SetActive(false);
    }

    // Going inactive, by being taken or with the whole container, is what frees the coin for the next spawn.
    protected override void OnDisable() => Tag = Tags.Untagged;

    public void CollectCoin() => CoinCollection.Collect();

    /// <summary>Moves from <paramref name="from"/> towards <paramref name="to"/> by at most <paramref name="maxStep"/>, landing exactly on it when nearer.</summary>
    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var delta = to - from;
        var distance = delta.Length();
        if (distance <= maxStep || distance == 0f) return to;
        return from + delta / distance * maxStep;
    }
}
