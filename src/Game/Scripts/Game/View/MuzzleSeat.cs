using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;

namespace Cluckshot.Game.Scripts.Game.View;

/// <summary>Keeps the chicken sitting in the muzzle, turning with the barrel, until the shot makes its body dynamic.</summary>
public sealed class MuzzleSeat : Component
{
    public GameCtrl? Game { get; set; }

    private Rigidbody2D? _rigid;

    protected override void Awake() => _rigid = GetComponent<Rigidbody2D>();

    protected override void LateUpdate()
    {
        if (Game?.firePosition is not { } muzzle || _rigid is null) return;
        if (_rigid.BodyType != RigidbodyType2D.Kinematic) return;
        // Sunk a little into the tube, so only the head shows over the rim.
        Transform.Position = muzzle.Position - muzzle.Right * 0.35f;
        Transform.Rotation = muzzle.Rotation;
    }
}
