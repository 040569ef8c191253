using Cluckshot.Engine.Physics;
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using static Cluckshot.Game.Levels.Kinds.KindParts;

namespace Cluckshot.Game.Levels.Kinds;

/// <summary>
/// The shapes of scenery the chicken's contact handlers rely on, for every region: where the tag
/// sits, which collider comes first, which are triggers. Sprites are fetched through a function so a
/// template reaches the art cache only when it is first built.
/// </summary>
internal static class KindShapes
{
    /// <summary>How far the trigger box of a bouncer reaches past its body on every side, so a vehicle meets it before the outline.</summary>
    public const float TriggerMargin = 0.3f;

    public const int GroundOrder = 0;
    public const int SceneryOrder = 1;
    public const int FoodOrder = 2;

    /// <summary>
    /// An animal or bouncer: tagged root, the solid outline first (the one a bounce or a vehicle turns
    /// off), then a trigger box <see cref="TriggerMargin"/> larger than <paramref name="body"/>.
    /// <paramref name="outline"/> is in the root's space (origin at the footprint's centre).
    /// A hovering kind keeps its colliders still and floats only its art child.
    /// </summary>
    public static WorldKind Bouncer(string name, string region, Vector2 size, Func<Sprite> sprite, IReadOnlyList<Vector2> outline,
        Vector2? body = null, bool hover = false, Action<GameObject, SpriteRenderer>? dress = null) =>
        new(name, region, KindPlacement.Scenery, size, parent =>
        {
            var root = Node(parent, name, tag: name);
            SpriteRenderer renderer;
            if (hover)
            {
                var art = Node(root.Transform, name + "Art");
                renderer = Sprite(art, sprite(), SceneryOrder);
                Bob(art, 0.12f, 2.2f);
            }
            else
            {
                renderer = Sprite(root, sprite(), SceneryOrder);
            }
            // A ghost floats: only things standing on the ground get a ramp in front.
            var edge = hover ? outline.ToArray() : WithRamp(outline, size);
            // Slippery, so the chicken's own grip does not eat the speed the bounce is meant to add to.
            Edge(root, edge).SharedMaterial = BouncerSkin;
            // The trigger reaches past the ramp's foot, so a vehicle still meets it before the outline.
            var box = (body ?? size) + new Vector2(2 * TriggerMargin);
            var extra = MathF.Max(0f, -edge[0].X + RampLead - box.X / 2f);
            var below = MathF.Max(0f, -(edge[0].Y - TriggerMargin) - box.Y / 2f);
            Box(root, box + new Vector2(extra, below), trigger: true, new Vector2(-extra / 2f, -below / 2f));
            dress?.Invoke(root, renderer);
            return root;
        });

    /// <summary>The outline's material: no friction (mixed friction is √(a·b), so the chicken's own is cancelled).</summary>
    public static readonly PhysicsMaterial2D BouncerSkin = new("BouncerSkin", friction: 0f, bounciness: 0f);

    /// <summary>
    /// How far the trigger reaches ahead of a ramp's foot: a van on the ground meets the foot at once,
    /// so the trigger must be met a few steps earlier (0.5 units a step at its top speed).
    /// </summary>
    public const float RampLead = 1.5f;

    /// <summary>Run of the ramp per unit of its rise: a slope of about 40°.</summary>
    public const float RampRun = 1.2f;

    /// <summary>
    /// The outline with a ramp from the ground up to its front end. A chicken rolling along the ground
    /// into a steep front would be knocked back (and the bounce would speed it backwards); up a ramp
    /// it is thrown up and on, as a bounce should.
    /// </summary>
    public static Vector2[] WithRamp(IReadOnlyList<Vector2> outline, Vector2 size)
    {
        var ground = -size.Y / 2f;
        // The climb at the front (a steep face, an overhanging mane or head) is what knocks a rolling
        // chicken back: the ramp replaces it, up to where the outline first stops rising.
        var k = 0;
        while (k + 1 < outline.Count && outline[k + 1].Y >= outline[k].Y - 0.01f) k++;
        var top = outline[k];
        var rise = top.Y - ground;
        if (rise < 0.1f) return outline.ToArray();
        return [new Vector2(top.X - rise * RampRun, ground), .. outline.Skip(k)];
    }

    /// <summary>
    /// A bouncer that reacts when the chicken switches its animator on: a squash on landing and a
    /// spring back, ending in the standing pose the animal keeps until the next bounce.
    /// </summary>
    public static WorldKind Squashing(string name, string region, Vector2 size, Func<ReactionFrames> poses, IReadOnlyList<Vector2> outline) =>
        Bouncer(name, region, size, () => poses().Idle, outline, dress: (root, renderer) =>
        {
            var f = poses();
            React(root, renderer, ReactionController(name, ReactionFrames.ReactionState, ReactionFrames.IdleState, ReactionFrames.Seconds),
                ReactionFrames.ReactionState, ReactionFrames.IdleState, f.Idle,
                [f.Idle, f.Squash, f.Squash, f.Squash, f.Stretch, f.Stretch, f.Squash, f.Idle, f.Stretch, f.Idle]);
        });

    /// <summary>
    /// Something the chicken breaks (or, drawn at <see cref="GroundOrder"/>, wades) through: tagged root
    /// with its sprite and a trigger <paramref name="box"/> (default: the footprint).
    /// </summary>
    public static WorldKind Breakable(string name, string region, Vector2 size, Func<Sprite> sprite, Vector2? box = null,
        Vector2 boxOffset = default, bool triggerFirst = false, int order = SceneryOrder) =>
        new(name, region, KindPlacement.Scenery, size, parent => Tagged(parent, name, sprite(), order, box ?? size, boxOffset, triggerFirst));

    /// <summary>
    /// The plainest contact: a root tagged <paramref name="name"/> with its picture and a trigger box.
    /// The farm, snow, desert and final-shot kinds were laid out with the trigger before the sprite and
    /// the rest the other way round; <paramref name="triggerFirst"/> keeps each as it is, since
    /// component order is part of what a template builds.
    /// </summary>
    public static GameObject Tagged(Transform? parent, string name, Sprite sprite, int order, Vector2 box, Vector2 boxOffset = default, bool triggerFirst = false)
    {
        var root = Node(parent, name, tag: name);
        if (triggerFirst) Box(root, box, trigger: true, boxOffset);
        Sprite(root, sprite, order);
        if (!triggerFirst) Box(root, box, trigger: true, boxOffset);
        return root;
    }

    /// <summary>Mud: the tag, a trigger box the chicken wades through, the puddle's art on the ground.</summary>
    public static WorldKind Mud(string name, string region, Vector2 size, Func<Sprite> sprite) =>
        Breakable(name, region, size, sprite, triggerFirst: true, order: GroundOrder);

    /// <summary>
    /// Food: an untagged root (eating destroys it a moment later) holding the floating art, and a still
    /// child tagged with the kind's name whose trigger box (default: the footprint) is what the chicken eats.
    /// <paramref name="look"/> names the two children and sets the bob; each region keeps the one it has.
    /// </summary>
    public static WorldKind Food(string name, string region, Vector2 size, Func<Sprite> sprite, FoodLook look, Vector2? box = null) =>
        new(name, region, KindPlacement.Scenery, size, parent =>
        {
            var root = Node(parent, name);
            var art = Node(root.Transform, look.ArtName(name));
            Sprite(art, sprite(), FoodOrder);
            Bob(art, look.BobHeight, look.BobPeriod);
            var bite = Node(root.Transform, look.BiteName(name), tag: name);
            Box(bite, box ?? size, trigger: true);
            return root;
        });

    /// <summary>
    /// Water: the tag and a trigger box over the pool, child 0 the water's art, child 1 an empty marker
    /// at the middle of the surface, where the splash comes up.
    /// </summary>
    public static WorldKind Water(string name, string region, Vector2 size, Func<Sprite> sprite, Vector2 box, Vector2 boxOffset, Vector2 surface) =>
        new(name, region, KindPlacement.Scenery, size, parent =>
        {
            var root = Node(parent, name, tag: name);
            Box(root, box, trigger: true, boxOffset);
            Sprite(Node(root.Transform, "Agua"), sprite(), GroundOrder);
            Node(root.Transform, "Superficie", surface);
            return root;
        });

    /// <summary>Looks only: untagged, no collider, drawn behind the scenery at <paramref name="order"/>.</summary>
    public static WorldKind Decoration(string name, string region, Vector2 size, int order, Func<Sprite> sprite) =>
        new(name, region, KindPlacement.Decoration, size, parent =>
        {
            var root = Node(parent, name);
            Sprite(root, sprite(), order);
            return root;
        });
}
