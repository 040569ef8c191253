using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Scripts.Game.InteractionObjects;

namespace Cluckshot.Game.Scripts.Game.View;

/// <summary>
/// What "ItemStand" shows on a taken rocket or magnet: the pick-up rises, grows and fades out, and
/// once gone it can no longer be touched. It poses only while the animator runs, so the reset of
/// <see cref="RocketMagnet.CustomEnable"/> (animator off, pose restored) is never undone.
/// </summary>
public sealed class ItemStandView : Component
{
    public const string STATE = "ItemStand";

    public RocketMagnet? item;
    public Collider2D? pickUpCollider;
    public float rise = 1.1f;
    public float grow = 0.7f;

    protected override void LateUpdate()
    {
        if (item?.myAnimator is not { Enabled: true } animator || !animator.IsInState(STATE)) return;
        var t = animator.NormalizedTime;
        var target = item.myTransform ?? item.Transform;
        target.LocalPosition = item.originalPosition + new Vector2(0f, rise * t);
        target.LocalScale = item.originalScale * (1f + grow * t);
        if (item.mySpriteRenderer is { } sr) sr.Color = item.initialColor.WithAlpha(item.initialColor.A * (1f - t));
        if (t >= 1f && pickUpCollider is { Enabled: true }) pickUpCollider.Enabled = false;
    }
}
