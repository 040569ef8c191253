using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Scripts.Game.View;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Levels.Kinds;

/// <summary>
/// The small steps every template of every region is built from: objects, their art, colliders and
/// animators. One set, so a template reads as a list of parts and the way each part is set up (which
/// collider property wins, how an animator starts) is decided in one place.
/// </summary>
internal static class KindParts
{
    /// <summary>
    /// A root built inactive: components remember their reset state and cache their parts in Awake, so
    /// Awake must wait until every part is in place. <see cref="Done"/> switches it on.
    /// </summary>
    public static GameObject Root(string name, Transform? parent, string tag = Tags.Untagged)
    {
        var go = Node(parent, name, tag: tag);
        go.SetActive(false);
        return go;
    }

    public static GameObject Done(GameObject root)
    {
        root.SetActive(true);
        return root;
    }

    public static GameObject Node(Transform? parent, string name, Vector2 local = default, string tag = Tags.Untagged)
    {
        var go = new GameObject(name, parent) { Tag = tag };
        go.Transform.LocalPosition = local;
        return go;
    }

    public static SpriteRenderer Sprite(GameObject go, Sprite sprite, int order)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>A child that is only a picture; <paramref name="active"/> false for art a later moment reveals.</summary>
    public static GameObject ArtNode(Transform parent, string name, Vector2 local, Sprite sprite, int order, bool active = true)
    {
        var go = Node(parent, name, local);
        Sprite(go, sprite, order);
        go.SetActive(active);
        return go;
    }

    public static CircleCollider2D Circle(GameObject go, float radius, bool trigger, Vector2 offset = default)
    {
        var circle = Collider<CircleCollider2D>(go, trigger, offset);
        circle.Radius = radius;
        return circle;
    }

    public static BoxCollider2D Box(GameObject go, Vector2 size, bool trigger, Vector2 offset = default)
    {
        var box = Collider<BoxCollider2D>(go, trigger, offset);
        box.Size = size;
        return box;
    }

    private static T Collider<T>(GameObject go, bool trigger, Vector2 offset) where T : Collider2D, new()
    {
        var collider = go.AddComponent<T>();
        collider.Offset = offset;
        collider.IsTrigger = trigger;
        return collider;
    }

    /// <summary>A solid polyline in <paramref name="go"/>'s space: the surface the chicken bounces off.</summary>
    public static EdgeCollider2D Edge(GameObject go, params IReadOnlyList<Vector2> points)
    {
        var edge = go.AddComponent<EdgeCollider2D>();
        edge.Points = points;
        return edge;
    }

    /// <summary>Points along the upper half of an ellipse, left to right: the top outline of a dome.</summary>
    public static Vector2[] Arch(Vector2 centre, Vector2 radii, int steps = 10)
    {
        var pts = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var a = MathF.PI - MathF.PI * i / steps;
            pts[i] = centre + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }
        return pts;
    }

    public static Animator Animator(GameObject go, AnimatorController controller, bool enabled)
    {
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        animator.Enabled = enabled;
        return animator;
    }

    /// <summary>Swaps <paramref name="target"/>'s sprite by <paramref name="animator"/>'s state; a state without frames shows the target's sprite as it is now.</summary>
    public static AnimatorSprite Frames(GameObject go, Animator animator, SpriteRenderer target, params (string State, Sprite[] Frames)[] states) =>
        Frames(go, animator, target, target.Sprite, states);

    /// <summary>As above, with the picture a state without frames falls back to (null: leave the sprite as it is).</summary>
    public static AnimatorSprite Frames(GameObject go, Animator animator, SpriteRenderer target, Sprite? fallback, params (string State, Sprite[] Frames)[] states)
    {
        var view = go.AddComponent<AnimatorSprite>();
        view.Animator = animator;
        view.Target = target;
        view.Fallback = fallback;
        foreach (var (state, frames) in states) view.Frames(state, frames);
        return view;
    }

    /// <summary>An always-running animation: one looping state whose frames <paramref name="target"/> shows in turn.</summary>
    public static Animator Looping(GameObject go, SpriteRenderer target, string state, float length, Sprite[] frames)
    {
        var controller = new AnimatorController(go.Name);
        controller.AddState(state, length, loop: true);
        var animator = Animator(go, controller, enabled: true);
        Frames(go, animator, target, fallback: null, (state, frames));
        return animator;
    }

    private static readonly Dictionary<string, AnimatorController> ReactionControllers = new(StringComparer.Ordinal);

    /// <summary>
    /// The state table of a one-shot reaction: <paramref name="reaction"/> runs for
    /// <paramref name="seconds"/> and settles in the looping <paramref name="rest"/>. One table per
    /// <paramref name="name"/>, shared by every copy (each animator keeps its own playhead).
    /// </summary>
    public static AnimatorController ReactionController(string name, string reaction, string rest, float seconds)
    {
        lock (ReactionControllers)
        {
            if (ReactionControllers.TryGetValue(name, out var known)) return known;
            var controller = new AnimatorController(name);
            controller.AddState(reaction, seconds).OnEndGoTo(rest);
            controller.AddState(rest, 1f, loop: true);
            controller.DefaultState = reaction;
            ReactionControllers[name] = controller;
            return controller;
        }
    }

    /// <summary>
    /// A reaction an enabled animator plays once (see <see cref="ReactionController"/>). The animator
    /// starts disabled, and a disabled animator holds the reaction at its first instant, so
    /// <paramref name="frames"/> should start with the resting pose <paramref name="restPose"/>.
    /// </summary>
    public static Animator React(GameObject go, SpriteRenderer target, AnimatorController controller, string reaction, string rest, Sprite restPose, Sprite[] frames)
    {
        var animator = Animator(go, controller, enabled: false);
        Frames(go, animator, target, restPose, (reaction, frames), (rest, [restPose]));
        return animator;
    }

    /// <summary>Floats the listed parts of an item, never <paramref name="go"/> itself: pools and blocks place the root.</summary>
    public static ItemFloat Float(GameObject go, float amplitude, params Transform[] targets)
    {
        var bob = go.AddComponent<ItemFloat>();
        bob.targets = targets;
        bob.amplitude = amplitude;
        return bob;
    }

    public static PickUpBob Bob(GameObject go, float height, float period) =>
        go.AddComponent(new PickUpBob { Height = height, Period = period });
}
