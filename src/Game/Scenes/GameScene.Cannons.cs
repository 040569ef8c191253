/*
 * Builds the cannons and the gunners that stand with them. The two template arrays hold one
 * deferred builder per cannon number, and nothing is created until a template is called with a
 * parent. A cannon's animator then drives its shot: Idle has no length and leads to Fire, whose
 * events at ShotMoment reach the cannon and the chicken, and Fired keeps the spent cannon at rest.
 * A gunner has its own animator, switched by a bool instead of by time.
 */
using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Game.View;

namespace Cluckshot.Game.Scenes;

public sealed partial class GameScene
{
    /// <summary>One cannon's tuning: aim limits (quaternion z) and power range. Dearer cannons aim wider and shoot harder.</summary>
    public readonly record struct CannonTuning(float MaximaRotacion, float MinimaRotacion, float MinPower, float MaxPower);

    /// <summary>
    /// Indexed by cannon number minus one, so cannon 1 reads entry 0. The table needs at least
    /// CannonArt.Count entries; a missing one would throw when that cannon's template is called,
    /// not when the templates are made.
    /// </summary>
    public static readonly CannonTuning[] Cannons =
    [
        new(0.20f, -0.07f, 7f, 70f),
        new(0.22f, -0.07f, 7f, 80f),
        new(0.24f, -0.08f, 7f, 90f),
        new(0.26f, -0.08f, 7f, 100f),
        new(0.28f, -0.09f, 7f, 110f),
        new(0.30f, -0.09f, 7f, 120f),
    ];

    /// <summary>Seconds from the start of the firing animation to the shot.</summary>
    public const float ShotMoment = 0.12f;

    private static Func<Transform, GameObject>[] CannonTemplates(CtrlChicken chicken)
    {
        var templates = new Func<Transform, GameObject>[CannonArt.Count];
        for (var i = 0; i < templates.Length; i++)
        {
            // Declared inside the loop so each lambda captures its own number. Capturing i would
            // give them all its final value, one past the last cannon.
            var number = i + 1;
            templates[i] = parent => BuildCannon(parent, number, Cannons[number - 1], chicken);
        }
        return templates;
    }

    /// <summary>
    /// Children: 0 the carriage, 1 the wheel's shadow, 2 the barrel (CtrlCannon and its animator),
    /// which holds the drawn tube and the muzzle.
    /// </summary>
    public static GameObject BuildCannon(Transform parent, int number, CannonTuning tuning, CtrlChicken? chicken)
    {
        var root = new GameObject($"Cannon{number}", parent);
        var carriage = new GameObject("Carriage", root.Transform);
        var carriageSprite = carriage.AddComponent<SpriteRenderer>();
        carriageSprite.Sprite = CannonArt.Carriage(number);
        // Higher orders draw in front: the carriage (6) covers the tube (5), which covers the
        // gunner (4) and the chicken's body (3) waiting inside it.
        carriageSprite.SortingOrder = 6;
        // It has no renderer here, yet it must be created between the carriage and the barrel to
        // keep the barrel at child index 2.
        var shadow = new GameObject("Shadow", root.Transform);
        shadow.Transform.LocalPosition = new Vector2(0f, 0.02f);

        // Tube and muzzle are children of the barrel, so turning the barrel about its trunnion
        // carries both along and the firing position follows the aim.
        var barrel = new GameObject("Barrel", root.Transform);
        barrel.Transform.LocalPosition = CannonArt.TrunnionOffset(number);
        var tube = new GameObject("Tube", barrel.Transform);
        var tubeSprite = tube.AddComponent<SpriteRenderer>();
        tubeSprite.Sprite = CannonArt.Barrel(number);
        tubeSprite.SortingOrder = 5;
        var muzzle = new GameObject("FirePosition", barrel.Transform);
        muzzle.Transform.LocalPosition = CannonArt.MuzzleOffset(number);

        barrel.AddComponent(new CtrlCannon
        {
            firePosition = muzzle,
            maximaRotacion = tuning.MaximaRotacion,
            minimaRotacion = tuning.MinimaRotacion,
            minPower = tuning.MinPower,
            maxPower = tuning.MaxPower,
            cannonSfx = FlightSounds.CannonShot,
        });

        var controller = new AnimatorController($"Cannon{number}");
        // Disabled until the power is fixed; enabling it starts the firing animation.
        controller.AddState("Idle", 0f).OnEndGoTo("Fire");
        var fire = controller.AddState("Fire", 0.45f).OnEndGoTo("Fired");
        // This event is named by a string, so the compiler won't catch a rename on the receiving
        // side. The chicken's event below is a direct delegate at the same 0.12 s, and is left out
        // when no chicken is given.
        fire.AddEvent(ShotMoment, "DisparaCannon");
        if (chicken is not null) fire.AddEvent(ShotMoment, chicken.disparado);
        // Fired loops and has no way out, so the cannon doesn't run through Fire again by itself.
        controller.AddState("Fired", 1f, loop: true);
        controller.DefaultState = "Idle";
        var anim = barrel.AddComponent<Animator>();
        anim.Controller = controller;
        var recoil = barrel.AddComponent<BarrelRecoil>();
        recoil.Animator = anim;
        recoil.Tube = tube.Transform;
        // Uses the same constant as the events, so the recoil stays in step with the shot if the
        // moment is changed.
        recoil.ShotTime = ShotMoment;
        return root;
    }

    private static Func<Transform, GameObject>[] GunnerTemplates()
    {
        var templates = new Func<Transform, GameObject>[CannonArt.Count];
        for (var i = 0; i < templates.Length; i++)
        {
            var number = i + 1;
            templates[i] = parent => BuildGunner(parent, number);
        }
        return templates;
    }

    public static GameObject BuildGunner(Transform parent, int number)
    {
        var go = new GameObject($"Paleto{number}", parent);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = GunnerArt.Gunner(number, false);
        sprite.SortingOrder = 4;
        var controller = new AnimatorController($"Paleto{number}").AddBool("paletoDispara");
        // Both states loop, so a pose lasts until paletoDispara changes, however long that takes:
        // true leads to Firing, false back to Ready.
        controller.AddState("Ready", 1f, loop: true).When("paletoDispara", true, "Firing");
        controller.AddState("Firing", 0.6f, loop: true).When("paletoDispara", false, "Ready");
        controller.DefaultState = "Ready";
        var anim = go.AddComponent<Animator>();
        anim.Controller = controller;
        var pose = go.AddComponent<AnimatorSprite>();
        pose.Animator = anim;
        pose.Target = sprite;
        // The keys must match the state names given to the controller above; each state shows a
        // single still sprite.
        pose.Frames("Ready", GunnerArt.Gunner(number, false)).Frames("Firing", GunnerArt.Gunner(number, true));
        return go;
    }
}
