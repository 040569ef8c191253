using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Scripts.Game.View;

namespace Cluckshot.Game.Levels.Kinds;

/// <summary>
/// The shapes of object the chicken's contacts expect, built the same way for every region: bouncers
/// (a solid outline, then a wider trigger), breakables, food, water, mud and plain decorations.
/// </summary>
internal static class TaggedScenery
{
    /// <summary>How much wider than the body the trigger of a bouncer is, on every side: a vehicle meets it before the outline.</summary>
    public const float TriggerMargin = 0.3f;

    /// <summary>Name of the short reaction an animal plays when its animator is switched on, and of the pose it ends in.</summary>
    public const string ReactionState = "Reaccion";
    public const string IdleState = "Quieto";
    public const float ReactionSeconds = 0.5f;

    public const int BreakableOrder = 1;
    public const int AnimalOrder = 1;
    public const int FoodOrder = 2;
    public const int GroundOrder = 0;

    /// <summary>
    /// An animal or bouncer: the tag, its sprite, a solid <paramref name="outline"/> (local points, the
    /// chicken bounces off it once), then a trigger box <see cref="TriggerMargin"/> wider than the body.
    /// </summary>
    public static GameObject Bouncer(Transform? parent, string tag, Vector2 body, Sprite sprite, IReadOnlyList<Vector2> outline)
    {
        var go = new GameObject(tag, parent) { Tag = tag };
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = AnimalOrder;
        var edge = go.AddComponent<EdgeCollider2D>();
        edge.Points = outline;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = body + new Vector2(TriggerMargin * 2f);
        box.IsTrigger = true;
        return go;
    }

    /// <summary>
    /// A bouncer that reacts when the chicken switches its animator on: the animator starts disabled in
    /// the reaction (which plays once and settles into the idle pose).
    /// </summary>
    public static GameObject ReactingBouncer(Transform? parent, string tag, Vector2 body, IReadOnlyList<Vector2> outline, ReactionFrames frames)
    {
        var go = Bouncer(parent, tag, body, frames.Idle, outline);
        var animator = go.AddComponent<Animator>();
        animator.Controller = Reaction(tag);
        animator.Enabled = false;
        var pose = go.AddComponent<AnimatorSprite>();
        pose.Animator = animator;
        pose.Target = go.GetComponent<SpriteRenderer>();
        pose.Fallback = frames.Idle;
        // A disabled animator holds the reaction at its first instant, so the reaction's first frame is
        // the idle pose: the animal stands still until it is bounced on.
        pose.Frames(ReactionState, frames.Idle, frames.Squash, frames.Squash, frames.Squash, frames.Stretch, frames.Stretch,
            frames.Squash, frames.Idle, frames.Stretch, frames.Idle);
        pose.Frames(IdleState, frames.Idle);
        return go;
    }

    private static readonly Dictionary<string, AnimatorController> Controllers = new(StringComparer.Ordinal);

    // One table per kind, shared by every copy (each animator keeps its own playhead).
    private static AnimatorController Reaction(string tag)
    {
        lock (Controllers)
        {
            if (Controllers.TryGetValue(tag, out var known)) return known;
            var controller = new AnimatorController(tag);
            controller.AddState(ReactionState, ReactionSeconds).OnEndGoTo(IdleState);
            controller.AddState(IdleState, 1f, loop: true);
            controller.DefaultState = ReactionState;
            Controllers[tag] = controller;
            return controller;
        }
    }

    /// <summary>Something the chicken breaks through: the tag, its sprite and, first, a trigger box over it.</summary>
    public static GameObject Breakable(Transform? parent, string tag, Vector2 box, Sprite sprite, Vector2 boxOffset = default)
    {
        var go = new GameObject(tag, parent) { Tag = tag };
        var trigger = go.AddComponent<BoxCollider2D>();
        trigger.Size = box;
        trigger.Offset = boxOffset;
        trigger.IsTrigger = true;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = BreakableOrder;
        return go;
    }

    /// <summary>
    /// Food: an untagged root (eating it destroys the root), child 0 the bobbing art, child 1 tagged
    /// <paramref name="tag"/> with the trigger box the chicken eats.
    /// </summary>
    public static GameObject Food(Transform? parent, string tag, Vector2 box, Sprite sprite)
    {
        var root = new GameObject(tag, parent);
        var art = new GameObject("Art", root.Transform);
        var renderer = art.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = FoodOrder;
        art.AddComponent<PickUpBob>();
        var bite = new GameObject(tag, root.Transform) { Tag = tag };
        var trigger = bite.AddComponent<BoxCollider2D>();
        trigger.Size = box;
        trigger.IsTrigger = true;
        return root;
    }

    /// <summary>
    /// Water: the tag and a trigger box over the pool, child 0 the water's art, child 1 an empty marker
    /// at the middle of the surface, where the splash comes up.
    /// </summary>
    public static GameObject Water(Transform? parent, string tag, Vector2 box, Vector2 boxOffset, Sprite sprite, Vector2 surface)
    {
        var go = new GameObject(tag, parent) { Tag = tag };
        var trigger = go.AddComponent<BoxCollider2D>();
        trigger.Size = box;
        trigger.Offset = boxOffset;
        trigger.IsTrigger = true;
        var art = new GameObject("Agua", go.Transform);
        var renderer = art.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = GroundOrder;
        var mark = new GameObject("Superficie", go.Transform);
        mark.Transform.LocalPosition = surface;
        return go;
    }

    /// <summary>Mud: the tag, a trigger box the chicken wades through, the puddle's art.</summary>
    public static GameObject Mud(Transform? parent, string tag, Vector2 box, Vector2 boxOffset, Sprite sprite)
    {
        var go = Breakable(parent, tag, box, sprite, boxOffset);
        go.GetComponent<SpriteRenderer>()!.SortingOrder = GroundOrder;
        return go;
    }

    /// <summary>Looks only: untagged, no collider.</summary>
    public static GameObject Decoration(Transform? parent, string name, Sprite sprite, int sortingOrder)
    {
        var go = new GameObject(name, parent);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = sortingOrder;
        return go;
    }

    /// <summary>A kind whose template is <paramref name="build"/>.</summary>
    public static WorldKind Kind(string name, string region, KindPlacement placement, Vector2 size, Func<Transform?, GameObject> build) =>
        new(name, region, placement, size, build);
}
