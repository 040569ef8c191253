using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;

namespace Cluckshot.Game.Scripts.Game.View;

/// <summary>
/// Keeps a body of its own on another one, moving with it through each step. The magnet's circle
/// needs this: a circle hung on the chicken's own body would report the coins' and the world's
/// contacts to the chicken as if the chicken had touched them.
/// </summary>
public sealed class FollowBody : Component
{
    public Rigidbody2D? Target { get; set; }

    private Rigidbody2D? _own;

    protected override void Awake() => _own = GetComponent<Rigidbody2D>();

    protected override void OnEnable() => Follow();

    protected override void FixedUpdate() => Follow();

    private void Follow()
    {
        if (_own is null || Target is null || !IsAlive(Target)) return;
        _own.Position = Target.Position;
        _own.Velocity = Target.Velocity;
    }
}
