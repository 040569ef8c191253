/*
 * Small stateless steps for assembling an object by hand. Node creates and places it, Draw gives
 * it a picture, and ArtNode does both at once. Looping needs a renderer to animate, so Draw has to
 * come before it.
 */
using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Scripts.Game.View;

namespace Cluckshot.Game.Levels.Kinds;

/// <summary>The few building steps every lab template repeats: objects with art, trigger boxes, looping frame animations.</summary>
internal static class LabParts
{
    public static GameObject Node(Transform? parent, string name, Vector2 localPosition, string tag = "Untagged")
    {
        var go = new GameObject(name, parent) { Tag = tag };
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    public static SpriteRenderer Draw(GameObject go, Sprite sprite, int order)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// Returns the object, not its renderer, so a caller that wants to tint or animate the picture
    /// must fetch the component. The object is switched on or off last, once its renderer is
    /// complete.
    /// </summary>
    public static GameObject ArtNode(Transform parent, string name, Vector2 localPosition, Sprite sprite, int order, bool active = true)
    {
        var go = Node(parent, name, localPosition);
        Draw(go, sprite, order);
        go.SetActive(active);
        return go;
    }

    /// <summary>
    /// The offset moves the box's centre from the object's origin: a width of 8 with an offset of 4
    /// covers x from 0 to 8.
    /// </summary>
    public static BoxCollider2D Trigger(GameObject go, Vector2 size, Vector2 offset = default)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Offset = offset;
        box.IsTrigger = true;
        return box;
    }

    /// <summary>An always-running animation: one looping state whose frames <paramref name="target"/> shows in turn.</summary>
    public static Animator Looping(GameObject go, SpriteRenderer target, string state, float length, Sprite[] frames)
    {
        // The length is the time of the whole loop, not of one frame. The same state name must key
        // both the controller's state and the frames, or the view would have no pictures for the
        // state being played.
        var controller = new AnimatorController(go.Name);
        controller.AddState(state, length, loop: true);
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        var view = go.AddComponent<AnimatorSprite>();
        view.Animator = animator;
        view.Target = target;
        view.Frames(state, frames);
        return animator;
    }

    /// <summary>An untagged, collider-less picture: a decoration of the lab.</summary>
    public static GameObject Decoration(Transform? parent, string name, Sprite sprite, int order)
    {
        // Sits at its parent's origin, so the caller moves whichever of the two needs placing.
        var go = Node(parent, name, Vector2.Zero);
        Draw(go, sprite, order);
        return go;
    }
}
