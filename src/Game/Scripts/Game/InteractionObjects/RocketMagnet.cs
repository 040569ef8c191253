/*
 * Records the pick-up's authored local position, scale and colour in Awake, so that CustomEnable
 * can put them back after the animation has changed them.
 */
using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Scripts.Game.InteractionObjects;

/// <summary>A pick-up inside a bubble; taking it plays "ItemStand", which moves, scales and fades it.</summary>
public sealed class RocketMagnet : Component
{
    public Transform? myTransform;
    public SpriteRenderer? mySpriteRenderer;
    public Animator? myAnimator;
    public Vector2 originalPosition;
    public Vector2 originalScale;
    public Color initialColor;

    protected override void Awake()
    {
        myTransform ??= Transform;
        mySpriteRenderer ??= GetComponent<SpriteRenderer>();
        originalPosition = myTransform.LocalPosition;
        originalScale = myTransform.LocalScale;
        // White stands in when there is no sprite renderer; CustomEnable then skips the colour.
        initialColor = mySpriteRenderer?.Color ?? Color.White;
    }

    /// <summary>Undoes what "ItemStand" did to the pick-up.</summary>
    public void CustomEnable()
    {
        // Awake must have run before this, since originalScale is zero until then. The animator
        // goes off too, as left running it could drive the restored values again.
        if (myAnimator is not null) myAnimator.Enabled = false;
        var t = myTransform ?? Transform;
        t.LocalPosition = originalPosition;
        t.LocalScale = originalScale;
        if (mySpriteRenderer is not null) mySpriteRenderer.Color = initialColor;
    }
}
