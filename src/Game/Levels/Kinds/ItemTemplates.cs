using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Particles;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Art.Regions;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Game.InteractionObjects;
using static Cluckshot.Game.Levels.Kinds.KindParts;

namespace Cluckshot.Game.Levels.Kinds;

/// <summary>
/// Templates of the barrel, the bird, the mushroom and the surprise egg. Each has its collider on the
/// root, because the pool tags the root and the chicken reads the tag of the collider it touched.
/// </summary>
internal static class ItemTemplates
{
    public static readonly Vector2 BarrilSize = new(2f, 1.6f);
    public static readonly Vector2 BirdSize = new(1.4f, 1.2f);
    public static readonly Vector2 SetaSize = new(2f, 1.6f);
    public static readonly Vector2 EggSize = new(1.2f, 1.5f);

    /// <summary>How far ahead of the barrel's middle, along its mouth, the chicken comes out.</summary>
    public const float MuzzleDistance = 1.0f;

    /// <summary>When, in "BarrilShoot", the chicken is fired (the blast frame).</summary>
    public const float ShotMoment = 0.4f;

    private static readonly AnimatorController BarrilController = MakeBarrilController();
    private static readonly AnimatorController BirdController = MakeBirdController();
    private static readonly AnimatorController SetaController = MakeSetaController();

    private static AnimatorController MakeBarrilController()
    {
        var c = new AnimatorController("Barril");
        c.AddState("BarrilIdle", 1f, loop: true);
        c.AddState("BarrilShoot", 0.6f).AddEvent(ShotMoment, nameof(CtrlBarril.disparaBarril)).OnEndGoTo("BarrilIdle");
        return c;
    }

    private static AnimatorController MakeBirdController()
    {
        var c = new AnimatorController("BouncyBird");
        c.AddState("BouncyBirdFly", 0.32f, loop: true);
        c.AddState("BouncyBirdFlyHit", 0.8f).OnEndGoTo("BouncyBirdFly");
        return c;
    }

    // The bounce is the default state, so enabling the animator alone already plays it; it ends standing.
    private static AnimatorController MakeSetaController()
    {
        var c = new AnimatorController("Seta");
        c.AddState("SetaPush", 0.45f).OnEndGoTo("SetaIdle");
        c.AddState("SetaIdle", 1f, loop: true);
        return c;
    }

    public static GameObject Barril(Transform? parent)
    {
        var root = Root("Barril", parent);
        // In front of the chicken, so the barrel visibly swallows it while it is held.
        var sr = Sprite(root, ItemsArt.Barrel(0), 6);
        var trigger = Circle(root, 0.62f, trigger: true);
        var muzzle = Node(root.Transform, "firePoint", new Vector2(MuzzleDistance, 0f));
        var animator = Animator(root, BarrilController, enabled: false);
        Frames(root, animator, sr,
            ("BarrilIdle", [ItemsArt.Barrel(0)]),
            ("BarrilShoot", [ItemsArt.Barrel(1), ItemsArt.Barrel(2), ItemsArt.Barrel(2), ItemsArt.Barrel(2), ItemsArt.Barrel(3), ItemsArt.Barrel(0)]));
        var barril = root.AddComponent<CtrlBarril>();
        barril.myCollider = trigger;
        barril.myAnimator = animator;
        barril.firePoint = muzzle.Transform;
        barril.efectoDisparo = BarrilBlast;
        barril.barrilSfx = FlightSounds.CannonShot;
        return Done(root);
    }

    /// <summary>The smoke and sparks at the barrel's mouth when it fires; removes itself when spent.</summary>
    public static GameObject BarrilBlast(Transform? parent)
    {
        var go = new GameObject("BarrilBlast", parent);
        var smoke = go.AddComponent<ParticleEmitter>();
        smoke.Bursts.Add(new ParticleBurst(0f, 14));
        smoke.Duration = 0.1f;
        smoke.StartLifetime = new FloatRange(0.35f, 0.7f);
        smoke.StartSpeed = new FloatRange(1.5f, 4f);
        smoke.StartSize = new FloatRange(0.35f, 0.7f);
        smoke.SizeEndMultiplier = 1.8f;
        smoke.StartColor = Color.FromHex(0xF2EEE6, 0.9f);
        smoke.EndColor = Color.FromHex(0xB8B2A8, 0f);
        smoke.Sprite = ItemsArt.Puff;
        smoke.SortingOrder = 11;
        smoke.StopAction = ParticleStopAction.Destroy;
        return go;
    }

    public static GameObject BouncyBird(Transform? parent)
    {
        var root = Root("BouncyBird", parent);
        var trigger = Circle(root, 0.45f, trigger: true);
        var art = Node(root.Transform, "Art");
        var sr = Sprite(art, ItemsArt.Bird(0), 1);
        var animator = Animator(root, BirdController, enabled: true);
        Frames(root, animator, sr,
            ("BouncyBirdFly", [ItemsArt.Bird(0), ItemsArt.Bird(1)]),
            ("BouncyBirdFlyHit", [ItemsArt.Bird(2)]));
        Float(root, 0.1f, art.Transform);
        var bird = root.AddComponent<BouncyBird>();
        bird.myCollider = trigger;
        bird.myAnimator = animator;
        return Done(root);
    }

    public static GameObject Seta(Transform? parent)
    {
        var root = Root("Seta", parent);
        // Its marker is the cell just above the ground and the world drops it 0.18 below that cell's
        // centre, so its feet stand 0.32 below its origin: on the ground.
        var feet = -(0.5f - InteractionObjectsChickenManager.SETA_DROP);
        var art = Node(root.Transform, "Art", new Vector2(0f, feet));
        var sr = Sprite(art, ItemsArt.Mushroom(0), 1);
        // The cap's top, where the chicken bounces; then the trigger a vehicle drives through.
        var capRim = feet + ItemsDrawing.CapRimAboveFeet / ItemsArt.Ppu;
        var cap = new Vector2(ItemsDrawing.CapRadiusX, ItemsDrawing.CapRadiusY) / ItemsArt.Ppu;
        var edge = Edge(root, Arch(new Vector2(0f, capRim), cap));
        var capTop = capRim + cap.Y;
        Box(root, new Vector2(2f * cap.X + 0.6f, capTop - feet + 0.6f), trigger: true, new Vector2(0f, (capTop + feet) / 2f));
        var animator = Animator(root, SetaController, enabled: false);
        Frames(root, animator, sr,
            ("SetaPush", [ItemsArt.Mushroom(0), ItemsArt.Mushroom(1), ItemsArt.Mushroom(1), ItemsArt.Mushroom(2), ItemsArt.Mushroom(0)]),
            ("SetaIdle", [ItemsArt.Mushroom(0)]));
        var seta = root.AddComponent<Seta>();
        seta.myCollider = edge;
        seta.myAnimator = animator;
        return Done(root);
    }

    public static GameObject HuevoSorpresa(Transform? parent)
    {
        var root = Root("HuevoSorpresa", parent);
        var trigger = Box(root, new Vector2(1.0f, 1.3f), trigger: true);
        var glow = Node(root.Transform, "Glow");
        var glowSr = Sprite(glow, ItemsArt.EggGlow, 0);
        var egg = Node(root.Transform, "Egg");
        var eggSr = Sprite(egg, ItemsArt.Egg, 1);
        Float(root, 0.08f, egg.Transform);
        Float(root, 0.08f, glow.Transform).spinDegreesPerSecond = 30f;
        var item = root.AddComponent<HuevoSorpresa>();
        item.mySR = eggSr;
        item.highlightSR = glowSr;
        item.myCollider = trigger;
        return Done(root);
    }
}
