/*
 * A chicken's touch switches the bird's collider off and plays the hit clip; returning to the pool
 * undoes both.
 */
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Game.InteractionObjects;

/// <summary>A bird that the chicken bumps into once; after the hit it ignores the chicken until reset.</summary>
public sealed class BouncyBird : Component, IPooledItem
{
    public Collider2D? myCollider;
    public Animator? myAnimator;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // A bird that is free in its pool ignores the touch, so it isn't spent before being handed
        // out.
        if (other.GameObject.Tag != Tags.Chicken || PooledInstance.IsFree(GameObject)) return;
        if (myCollider is not null) myCollider.Enabled = false;
        myAnimator?.Play("BouncyBirdFlyHit", 0f);
    }

    public void CustomDisable()
    {
        if (myCollider is not null) myCollider.Enabled = true;
        myAnimator?.Play("BouncyBirdFly", 0f);
    }

    /// <summary>
    /// Empty because the reset already happens on return, in PoolDisable.
    /// </summary>
    public void PoolEnable() { }

    public void PoolDisable() => CustomDisable();
}
