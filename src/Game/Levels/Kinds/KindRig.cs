using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Scripts.Game.View;

namespace Cluckshot.Game.Levels.Kinds;

/// <summary>
/// The shapes of world kinds the chicken's contact handlers rely on, built the same way for every
/// region: where the tag sits, which collider comes first, which of them are triggers. Sprites are
/// fetched through a function so a template reaches the art cache only when it is first built.
/// </summary>
internal static class KindRig
{
    /// <summary>How far the trigger box of a bouncer reaches past its body on every side, so a vehicle meets it before the outline.</summary>
    public const float TriggerMargin = 0.3f;

    public const int SceneryOrder = 1;

    public static SpriteRenderer Show(GameObject go, Sprite sprite, int order)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// An animal or bouncer: tagged root, the solid outline first (the one a bounce or a vehicle turns
    /// off), then a trigger box <see cref="TriggerMargin"/> larger than <paramref name="body"/>.
    /// <paramref name="outline"/> is in the root's space (origin at the footprint's centre).
    /// A hovering kind keeps its colliders still and floats only its art child.
    /// </summary>
    public static WorldKind Bouncer(string name, string region, Vector2 size, Func<Sprite> sprite, Vector2[] outline,
        Vector2? body = null, bool hover = false, Action<GameObject, SpriteRenderer>? dress = null) =>
        new(name, region, KindPlacement.Scenery, size, parent =>
        {
            var root = new GameObject(name, parent) { Tag = name };
            SpriteRenderer renderer;
            if (hover)
            {
                var art = new GameObject(name + "Art", root.Transform);
                renderer = Show(art, sprite(), SceneryOrder);
                art.AddComponent(new PickUpHover { Height = 0.12f, Period = 2.2f });
            }
            else
            {
                renderer = Show(root, sprite(), SceneryOrder);
            }
            var edge = root.AddComponent<EdgeCollider2D>();
            edge.Points = outline;
            var box = root.AddComponent<BoxCollider2D>();
            box.IsTrigger = true;
            box.Size = (body ?? size) + new Vector2(2 * TriggerMargin);
            dress?.Invoke(root, renderer);
            return root;
        });

    /// <summary>Something the chicken breaks by flying through: tagged root with its sprite, a trigger box first.</summary>
    public static WorldKind Breakable(string name, string region, Vector2 size, Func<Sprite> sprite, Vector2? box = null) =>
        new(name, region, KindPlacement.Scenery, size, parent =>
        {
            var root = new GameObject(name, parent) { Tag = name };
            Show(root, sprite(), SceneryOrder);
            var trigger = root.AddComponent<BoxCollider2D>();
            trigger.IsTrigger = true;
            trigger.Size = box ?? size;
            return root;
        });

    /// <summary>
    /// Food: an untagged root (eating destroys it a moment later) holding the floating art, and a still
    /// child tagged with the kind's name whose trigger box is what the chicken eats.
    /// </summary>
    public static WorldKind Food(string name, string region, Vector2 size, Func<Sprite> sprite) =>
        new(name, region, KindPlacement.Scenery, size, parent =>
        {
            var root = new GameObject(name, parent);
            var art = new GameObject(name + "Art", root.Transform);
            Show(art, sprite(), SceneryOrder + 1);
            art.AddComponent(new PickUpHover());
            var bite = new GameObject(name + "Bite", root.Transform) { Tag = name };
            var box = bite.AddComponent<BoxCollider2D>();
            box.IsTrigger = true;
            box.Size = size;
            return root;
        });

    /// <summary>Looks only: untagged, no collider, drawn behind the scenery at <paramref name="order"/>.</summary>
    public static WorldKind Decoration(string name, string region, Vector2 size, int order, Func<Sprite> sprite) =>
        new(name, region, KindPlacement.Decoration, size, parent =>
        {
            var root = new GameObject(name, parent);
            Show(root, sprite(), order);
            return root;
        });

    /// <summary>
    /// A reaction an enabled animator plays once: the default state <paramref name="reaction"/> runs
    /// <paramref name="frames"/> over <paramref name="seconds"/> and settles in "Idle" showing
    /// <paramref name="rest"/>. The animator starts disabled, holding the first frame, so the first
    /// frame should be the resting pose.
    /// </summary>
    public static Animator React(GameObject root, SpriteRenderer target, AnimatorController controller, string reaction, Sprite rest, Sprite[] frames)
    {
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        animator.Enabled = false;
        var pose = root.AddComponent<AnimatorSprite>();
        pose.Animator = animator;
        pose.Target = target;
        pose.Fallback = rest;
        pose.Frames(reaction, frames).Frames("Idle", rest);
        return animator;
    }

    /// <summary>The shared state table of <see cref="React"/>.</summary>
    public static AnimatorController ReactionController(string name, string reaction, float seconds)
    {
        var controller = new AnimatorController(name);
        controller.AddState(reaction, seconds).OnEndGoTo("Idle");
        controller.AddState("Idle", 1f, loop: true);
        controller.DefaultState = reaction;
        return controller;
    }
}
