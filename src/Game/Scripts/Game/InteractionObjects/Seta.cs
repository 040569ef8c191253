/*
 * Remembers the mushroom's authored scale in Awake and, when the pool takes it back, undoes the
 * squash and readies collider and animator for the next use.
 */
using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;

namespace Cluckshot.Game.Scripts.Game.InteractionObjects;

/// <summary>A mushroom the chicken bounces on once; the bounce animation squashes it.</summary>
public sealed class Seta : Component, IPooledItem
{
    public Transform? myTransform;
    public Collider2D? myCollider;
    public Animator? myAnimator;
    public Vector2 originalScale;

    protected override void Awake()
    {
        myTransform ??= Transform;
        originalScale = myTransform.LocalScale;
    }

    public void CustomDisable()
    {
        // The collider is on even while the mushroom waits in its pool; the root's tag, not the
        // collider, marks it as free.
        if (myCollider is not null) myCollider.Enabled = true;
        if (myAnimator is not null) myAnimator.Enabled = false;
        (myTransform ?? Transform).LocalScale = originalScale;
    }

    public void PoolEnable() { }

    public void PoolDisable() => CustomDisable();
}
