/*
 * Assembles the balloon bomb as a tree of game objects: a root with the balloon bunch and the bomb
 * as its two children, each with its own collider. Build makes the nodes, sprites, animator and
 * emitters first, then adds GloboBomba to the root and hands it references to those parts. The
 * balloons share one animator, whose controller is created once and used for each bomb built.
 * Positions from ItemsArt are measured from the root, so anything under the bunch has BunchCentre
 * taken off.
 */
using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Particles;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Art.Regions;
using Cluckshot.Game.Scripts.Game.InteractionObjects;
using static Cluckshot.Game.Levels.Kinds.KindParts;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Levels.Kinds;

/// <summary>
/// The balloon bomb: <see cref="GloboBomba"/> on the root, and two direct children the chicken
/// touches: "Globos" (tagged "Globo", a trigger circle round the three balloons, their animator) and
/// "Bomba" (tagged "Bomba", a solid circle). The chicken hands both contacts to the parent of the
/// touched object, so they must sit right under the root; the pool's own tag on the root is bookkeeping.
/// </summary>
internal static class BombaTemplate
{
    public static readonly Vector2 Size = ItemsArt.BombaFrame;

    /// <summary>The middle of the balloon bunch, relative to the root.</summary>
    public static readonly Vector2 BunchCentre = new(0f, 0.95f);

    /// <summary>
    /// Round BunchCentre, 0.95 above the root, the circle reaches from 0.15 to 1.75 in height.
    /// </summary>
    public const float BunchRadius = 0.8f;

    private static readonly AnimatorController GloboController = MakeGloboController();

    /// <summary>
    /// Flying loops until aExplotar is true, then the burst plays for 0.2 s. No transition leads
    /// back to flying. The state names must match those given to Frames in Build, or the balloons
    /// get no pictures for them.
    /// </summary>
    internal static AnimatorController MakeGloboController()
    {
        var c = new AnimatorController("Globo").AddBool("aExplotar");
        c.AddState("GloboVolando", 1f, loop: true).When("aExplotar", true, "GloboExplota");
        c.AddState("GloboExplota", 0.2f);
        return c;
    }

    public static GameObject Build(Transform? parent)
    {
        var root = Root("Bomba", parent);
        // The node sits at the middle of the bunch so that the circle, which has no offset of its
        // own, is centred on the balloons.
        var globos = Node(root.Transform, "Globos", BunchCentre, Tags.Globo);
        var globoCollider = Circle(globos, BunchRadius, trigger: true);
        var animator = Animator(globos, GloboController, enabled: true);
        var balloons = new SpriteRenderer[3];
        var strings = new SpriteRenderer[3];
        // The index fixes the colour throughout: 0 red, 1 green, 2 yellow, as the assignments to
        // GloboBomba below rely on.
        for (var i = 0; i < 3; i++)
        {
            // Strings behind the balloons, the yellow balloon (the highest) behind the other two.
            var cuerda = Node(globos.Transform, $"Cuerda{i}", -BunchCentre);
            // The node's -BunchCentre cancels its parent's offset, so the string picture is placed
            // from the root's origin.
            strings[i] = Sprite(cuerda, ItemsArt.BombaString(i), 0);
            var globo = Node(globos.Transform, $"Globo{i}", ItemsArt.BombaKnots[i] - BunchCentre);
            balloons[i] = Sprite(globo, ItemsArt.Balloon(i, popped: false), i == 2 ? 1 : 2);
            // Adds this balloon's two single-frame clips to the shared animator, so one change of
            // state pops all three together.
            Frames(globos, animator, balloons[i],
                ("GloboVolando", [ItemsArt.Balloon(i, popped: false)]),
                ("GloboExplota", [ItemsArt.Balloon(i, popped: true)]));
        }
        // A child of the root and not of the bunch, since a touch on the bomb is handed to its
        // direct parent.
        var bomba = Node(root.Transform, "Bomba", ItemsArt.BombaBomb, Tags.Bomba);
        var bombaSr = Sprite(bomba, ItemsArt.Bomb, 2);
        var bombaCollider = Circle(bomba, ItemsArt.BombRadius, trigger: false);
        var fuse = Node(bomba.Transform, "Mecha", ItemsArt.FuseTip);
        var sparks = Sparks(fuse);
        var smoke = Smoke(Node(bomba.Transform, "Humo", ItemsArt.FuseTip));
        // Both children go in together: the strings belong to one and the bomb they carry to the
        // other, so moving just one would pull them apart.
        Float(root, 0.1f, globos.Transform, bomba.Transform);

        var item = root.AddComponent<GloboBomba>();
        item.globoCollider = globoCollider;
        item.globoAnimator = animator;
        (item.globoRojoSR, item.globoVerdeSR, item.globoAmarilloSR) = (balloons[0], balloons[1], balloons[2]);
        // The same intact pictures the renderers start with, handed over separately because the
        // burst puts popped ones in the renderers.
        item.globoRojoSprite = ItemsArt.Balloon(0, popped: false);
        item.globoVerdeSprite = ItemsArt.Balloon(1, popped: false);
        item.globoAmarilloSprite = ItemsArt.Balloon(2, popped: false);
        (item.globoCuerdaRojoSR, item.globoCuerdaVerdeSR, item.globoCuerdaAmarilloSR) = (strings[0], strings[1], strings[2]);
        item.bombaSR = bombaSr;
        item.bombaCollider = bombaCollider;
        item.bombaPS1 = sparks;
        item.bombaPS2 = smoke;
        return Done(root);
    }

    /// <summary>
    /// At 26 a second, living about 0.25 s, some six or seven sparks show at a time. They shrink to
    /// a fifth and fade out, drawn at order 3, in front of the bomb.
    /// </summary>
    private static ParticleEmitter Sparks(GameObject at)
    {
        var e = at.AddComponent<ParticleEmitter>();
        e.Looping = true;
        e.RateOverTime = 26f;
        e.StartLifetime = new FloatRange(0.15f, 0.35f);
        e.StartSpeed = new FloatRange(0.8f, 2.2f);
        e.StartSize = new FloatRange(0.1f, 0.2f);
        e.SizeEndMultiplier = 0.2f;
        e.StartColor = Color.FromHex(0xFFF27A);
        e.EndColor = Color.FromHex(0xFF7A1A, 0f);
        e.Sprite = ItemsArt.Spark;
        e.SortingOrder = 3;
        return e;
    }

    /// <summary>
    /// Slower and longer-lived than the sparks, about five puffs at a time. Each grows to 2.5 times
    /// its size, from 0.12–0.2 to 0.3–0.5, while fading. Order 1 puts them behind the bomb but in
    /// front of the strings.
    /// </summary>
    private static ParticleEmitter Smoke(GameObject at)
    {
        var e = at.AddComponent<ParticleEmitter>();
        e.Looping = true;
        e.RateOverTime = 6f;
        e.Angle = 90f;
        e.Spread = 40f;
        e.StartLifetime = new FloatRange(0.6f, 1.1f);
        e.StartSpeed = new FloatRange(0.3f, 0.7f);
        e.StartSize = new FloatRange(0.12f, 0.2f);
        e.SizeEndMultiplier = 2.5f;
        e.StartColor = Color.FromHex(0xBDB8B0, 0.7f);
        e.EndColor = Color.FromHex(0x8A857E, 0f);
        e.Sprite = ItemsArt.Puff;
        e.SortingOrder = 1;
        return e;
    }
}
