using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Art.Regions;
using Cluckshot.Game.Scripts.Game.InteractionObjects;
using Cluckshot.Game.Scripts.Game.View;
using static Cluckshot.Game.Levels.Kinds.KindParts;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Levels.Kinds;

/// <summary>
/// Bubbles holding a pick-up. The bubble (root) carries <see cref="CtrlBubbleItem"/> and its own
/// picture; the pick-up is a child carrying the kind's tag and the trigger the chicken touches, since
/// the chicken reads the tag of the touched collider and looks for the bubble from there upwards.
/// The pool's tag on the root is bookkeeping only: a free rocket or magnet bubble is switched off, a
/// free vehicle bubble is parked far behind.
/// </summary>
internal static class BubbleTemplates
{
    public static readonly Vector2 SmallSize = new(1.6f, 1.6f);
    public static readonly Vector2 BigSize = new(2.2f, 2.2f);

    private static readonly AnimatorController PickUpController = MakePickUpController();

    private static AnimatorController MakePickUpController()
    {
        var c = new AnimatorController("PickUp");
        c.AddState("ItemIdle", 1f, loop: true);
        c.AddState(ItemStandView.STATE, 0.5f);
        return c;
    }

    public static GameObject Rocket(Transform? parent) => PowerUp(Tags.Rocket, ItemsArt.Rocket, parent);

    public static GameObject Magnet(Transform? parent) => PowerUp(Tags.Magnet, ItemsArt.Magnet, parent);

    public static GameObject IceCreamItem(Transform? parent) => Vehicle(Tags.IceCreamItem, ItemsArt.Van, parent);

    public static GameObject PlaneItem(Transform? parent) => Vehicle(Tags.PlaneItem, ItemsArt.Plane, parent);

    private static GameObject PowerUp(string tag, Sprite picture, Transform? parent)
    {
        var (root, bubble) = Bubble(tag, big: false, parent);
        var (item, sr, trigger) = Held(bubble, tag, picture, 0.7f);
        var animator = Animator(item, PickUpController, enabled: false);
        var pickUp = item.AddComponent<RocketMagnet>();
        pickUp.myTransform = item.Transform;
        pickUp.mySpriteRenderer = sr;
        pickUp.myAnimator = animator;
        var stand = item.AddComponent<ItemStandView>();
        stand.item = pickUp;
        stand.pickUpCollider = trigger;
        root.AddComponent<BubbleRearm>().bubble = bubble;
        return Done(root);
    }

    private static GameObject Vehicle(string tag, Sprite picture, Transform? parent)
    {
        var (root, bubble) = Bubble(tag, big: true, parent);
        Held(bubble, tag, picture, 0.95f);
        return Done(root);
    }

    private static (GameObject Root, CtrlBubbleItem Bubble) Bubble(string name, bool big, Transform? parent)
    {
        var root = Root(name, parent);
        var bubble = root.AddComponent<CtrlBubbleItem>();
        // Over the pick-up: it is seen through the glass.
        bubble.mySpriteRenderer = Sprite(root, ItemsArt.Bubble(big), 2);
        return (root, bubble);
    }

    /// <summary>The pick-up inside the bubble: its picture and the trigger the chicken touches, handed to the bubble.</summary>
    private static (GameObject Item, SpriteRenderer Sr, CircleCollider2D Trigger) Held(CtrlBubbleItem bubble, string tag, Sprite picture, float radius)
    {
        var item = Node(bubble.Transform, tag, tag: tag);
        var sr = Sprite(item, picture, 1);
        var trigger = Circle(item, radius, trigger: true);
        bubble.itemsForPickUp = [item];
        bubble.itemsSR = [sr];
        bubble.itemsCollider = [trigger];
        return (item, sr, trigger);
    }
}
