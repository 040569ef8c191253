using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Scripts.Game.View;

namespace Cluckshot.Game.Levels.Kinds;

/// <summary>The small steps every template of the items and common kinds is built from.</summary>
internal static class TemplateParts
{
    /// <summary>
    /// A root built inactive: components remember their reset state and cache their parts in Awake, so
    /// Awake must wait until every part is in place. <see cref="Done"/> switches it on.
    /// </summary>
    public static GameObject Root(string name, Transform? parent, string tag = "Untagged")
    {
        var go = new GameObject(name, parent) { Tag = tag };
        go.SetActive(false);
        return go;
    }

    public static GameObject Done(GameObject root)
    {
        root.SetActive(true);
        return root;
    }

    public static GameObject Child(GameObject parent, string name, Vector2 local, string tag = "Untagged")
    {
        var go = new GameObject(name, parent.Transform) { Tag = tag };
        go.Transform.LocalPosition = local;
        return go;
    }

    public static SpriteRenderer Sprite(GameObject go, Sprite sprite, int order)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.SortingOrder = order;
        return sr;
    }

    public static CircleCollider2D Circle(GameObject go, float radius, bool trigger, Vector2 offset = default)
    {
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.Offset = offset;
        circle.IsTrigger = trigger;
        return circle;
    }

    public static BoxCollider2D Box(GameObject go, Vector2 size, bool trigger, Vector2 offset = default)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Offset = offset;
        box.IsTrigger = trigger;
        return box;
    }

    public static EdgeCollider2D Edge(GameObject go, params Vector2[] points)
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

    /// <summary>Swaps <paramref name="target"/>'s sprite by <paramref name="animator"/>'s state.</summary>
    public static AnimatorSprite Frames(GameObject go, Animator animator, SpriteRenderer target, params (string State, Sprite[] Frames)[] states)
    {
        var view = go.AddComponent<AnimatorSprite>();
        view.Animator = animator;
        view.Target = target;
        view.Fallback = target.Sprite;
        foreach (var (state, frames) in states) view.Frames(state, frames);
        return view;
    }

    public static ItemFloat Float(GameObject go, float amplitude, params Transform[] targets)
    {
        var bob = go.AddComponent<ItemFloat>();
        bob.targets = targets;
        bob.amplitude = amplitude;
        return bob;
    }
}
