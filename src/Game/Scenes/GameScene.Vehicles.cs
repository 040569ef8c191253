using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Art;
using Cluckshot.Game.Audio;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Game.View;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scenes;

public sealed partial class GameScene
{
    /// <summary>Where the final approach begins (its "AreaFinal"); the weapon and the shot position lie beyond it.</summary>
    public const float FinalApproachX = PlainGroundLength - 300f;

    /// <summary>The van's engine loop volume; the plane's follows its climb control (0.5 and 0.8).</summary>
    public const float VanEngineVolume = 0.5f;

    /// <summary>Hangs the power-ups and vehicles on the chicken, their controls on the interface, and lays out the final approach.</summary>
    private static void BuildVehicles(GameObject chicken, CtrlChicken ctrl, FlightInterface ui)
    {
        var t = chicken.Transform;
        ctrl.rocket = BuildRocket(t);
        ctrl.magnet = BuildMagnet(chicken);
        (ctrl.iceCreamVan, ctrl.iceCreamFirePosition, ctrl.iceCreamBall) = BuildVan(t);
        (ctrl.plane, ctrl.planeFirePosition) = BuildPlane(t);
        var turboFire = new GameObject("TurboFire", t);
        turboFire.Transform.LocalPosition = new Vector2(-0.45f, -0.05f);
        ctrl.turboFire = turboFire.Transform;
        ctrl.turboFireEffect = TurboFlame;
        // The world's effects may already have been given; these stand in where they were not.
        ctrl.itemPickUpEffect ??= Sparkle;
        ctrl.efectoGlobo ??= Puff;
        ctrl.efectoBomba ??= Blast;
        ctrl.shutDown = VehicleSounds.Shared.ShutDown;
        ctrl.finalShotSfx = VehicleSounds.Shared.FinalShot;
        BuildVehicleControls(ui, ctrl);
    }

    private static AudioSource Loop(GameObject owner, AudioClip clip, float volume)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.Volume = volume;
        source.PlayOnAwake = true;
        // Switched on by the power-up when it starts, and only with effects not muted.
        source.Enabled = false;
        return source;
    }

    private static SpriteRenderer Draw(GameObject go, Sprite sprite, int order)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return r;
    }

    private static GameObject BuildRocket(Transform chicken)
    {
        var rocket = new GameObject("Rocket", chicken);
        rocket.Transform.LocalPosition = new Vector2(-0.42f, -0.08f);
        Draw(rocket, VehicleArt.Rocket, 2);
        var flame = new GameObject("RocketFlame", rocket.Transform);
        flame.Transform.LocalPosition = new Vector2(-0.5f, 0f);
        Draw(flame, VehicleArt.RocketFlame, 1);
        flame.AddComponent<ScaleAnimation>().ScaleAt = s => new Vector2(0.85f + 0.25f * MathF.Abs(MathF.Sin(s * 31f)), 0.9f + 0.15f * MathF.Sin(s * 23f));
        Loop(rocket, VehicleSounds.Shared.RocketRoar, 0.4f);
        rocket.SetActive(false);
        return rocket;
    }

    /// <summary>
    /// The magnet is its own body that follows the chicken (see <see cref="FollowBody"/>), with the
    /// field drawn round the chicken and a horseshoe held over its head.
    /// </summary>
    private static GameObject BuildMagnet(GameObject chicken)
    {
        var magnet = new GameObject("Magnet") { Tag = Tags.MagnetRadius };
        var body = magnet.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.FreezeRotation = true;
        // A solid circle whose contacts are only reported, never solved: the coin tilemaps answer
        // solid contacts (with the points that name the cells), the standalone coins' triggers meet it
        // as any trigger, and nothing is pushed by it or pushes it.
        magnet.AddComponent<CircleCollider2D>().ReportOnly = true;
        var ctrl = magnet.AddComponent<CtrlMagnet>();
        magnet.AddComponent<FollowBody>().Target = chicken.GetComponent<Rigidbody2D>();
        var field = new GameObject("Field", magnet.Transform);
        Draw(field, VehicleArt.MagnetField, 1);
        // The drawn ring is 2 units across: a scale of the radius makes it the circle's size.
        field.AddComponent<ScaleAnimation>().ScaleAt = s => new Vector2(ctrl.magnetRadius * (0.96f + 0.04f * MathF.Sin(s * 6f)));
        var horseshoe = new GameObject("Horseshoe", magnet.Transform);
        horseshoe.Transform.LocalPosition = new Vector2(0.1f, 0.7f);
        Draw(horseshoe, VehicleArt.MagnetHorseshoe, 6);
        Loop(magnet, VehicleSounds.Shared.MagnetHum, 0.3f);
        magnet.SetActive(false);
        return magnet;
    }

    private static (GameObject Van, Transform Fire, GameObject Ball) BuildVan(Transform chicken)
    {
        var van = new GameObject("IceCreamVan", chicken);
        Draw(van, VehicleArt.Van, 6);
        var ball = new GameObject("IceCreamBall", van.Transform);
        ball.Transform.LocalPosition = new Vector2(-0.55f, 0.55f);
        Draw(ball, VehicleArt.IceCreamBall, 7);
        // Shot out over the roof, tilted up.
        var fire = new GameObject("IceCreamFirePosition", van.Transform);
        fire.Transform.LocalPosition = new Vector2(0.2f, 0.9f);
        fire.Transform.LocalRotation = 35f;
        Loop(van, VehicleSounds.Shared.VanEngine, VanEngineVolume);
        van.SetActive(false);
        return (van, fire.Transform, ball);
    }

    private static (GameObject Plane, Transform Fire) BuildPlane(Transform chicken)
    {
        var plane = new GameObject("Plane", chicken);
        Draw(plane, VehicleArt.Plane, 6);
        var propeller = new GameObject("Propeller", plane.Transform);
        propeller.Transform.LocalPosition = new Vector2(1.27f, -0.26f);
        Draw(propeller, VehicleArt.Propeller, 7);
        propeller.AddComponent<ScaleAnimation>().ScaleAt = s => new Vector2(1f, 0.15f + 0.85f * MathF.Abs(MathF.Cos(s * 40f)));
        var fire = new GameObject("PlaneFirePosition", plane.Transform);
        fire.Transform.LocalPosition = new Vector2(0f, 0.8f);
        fire.Transform.LocalRotation = 40f;
        Loop(plane, VehicleSounds.Shared.PlaneEngine, 0.5f);
        plane.SetActive(false);
        return (plane, fire.Transform);
    }

    /// <summary>
    /// The end of the world: the trigger that starts the approach, the weapon waiting in its glow, the
    /// guarded area and the shot position. Children of the weapon: 0 its fire, 1 its jet.
    /// </summary>
    private static (GameObject ArmaX, GameObject Fire, GameObject ShotPos) BuildFinalApproach()
    {
        var group = new GameObject("FinalApproach");
        Trigger(group, Tags.AreaFinal, new Vector2(FinalApproachX, 20f), new Vector2(2f, 60f));
        var weaponAt = new Vector2(FinalApproachX + 25f, 5f);
        var glow = new GameObject("ArmaXGlow", group.Transform);
        glow.Transform.Position = weaponAt;
        Draw(glow, VehicleArt.ArmaXGlow, 1);
        glow.AddComponent<ScaleAnimation>().ScaleAt = s => new Vector2(1.2f + 0.15f * MathF.Sin(s * 3f));

        var armaX = new GameObject("ArmaX", group.Transform) { Tag = Tags.ArmaX };
        armaX.Transform.Position = weaponAt;
        Draw(armaX, VehicleArt.ArmaX, 6);
        var box = armaX.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(2f, 1.2f);
        var controller = new AnimatorController("ArmaX");
        controller.AddState("ArmaXIdle", 1f, loop: true);
        controller.AddState("ArmaXFinalShot", 1.5f);
        armaX.AddComponent<Animator>().Controller = controller;
        Loop(armaX, VehicleSounds.Shared.ArmaXJet, 0.4f);

        var fire = new GameObject("FuegoArmaX", armaX.Transform);
        fire.Transform.LocalPosition = new Vector2(1.1f, -0.35f);
        Draw(fire, VehicleArt.ArmaXBeam, 7);
        fire.AddComponent<ScaleAnimation>().ScaleAt = s => new Vector2(1f, 0.8f + 0.3f * MathF.Abs(MathF.Sin(s * 37f)));
        Loop(fire, VehicleSounds.Shared.ArmaXFire, 0.4f);
        fire.SetActive(false);
        var jet = new GameObject("Jet", armaX.Transform);
        jet.Transform.LocalPosition = new Vector2(-0.85f, -0.35f);
        Draw(jet, VehicleArt.RocketFlame, 5);
        jet.AddComponent<ScaleAnimation>().ScaleAt = s => new Vector2(0.8f + 0.3f * MathF.Abs(MathF.Sin(s * 29f)), 1f);
        jet.SetActive(false);

        Trigger(group, Tags.FinalShotArea, new Vector2(FinalApproachX + 180f, 20f), new Vector2(2f, 60f));
        var shotPos = Trigger(group, Tags.FinalShotPos, new Vector2(FinalApproachX + 200f, 6f), new Vector2(1f, 1f));
        return (armaX, fire, shotPos);
    }

    /// <summary>
    /// The weapon and the shot position the chicken is carried to: the world's own, in its last block, or
    /// (on plain ground) a stand-in approach laid out at <see cref="FinalApproachX"/>.
    /// </summary>
    private static void WireFinalApproach(CtrlChicken ctrl, LoadedWorld? world)
    {
        var weapon = world is null ? null : FindTagged(world.Fases[^1].Transform, Tags.ArmaX);
        var shotPos = world is null ? null : FindTagged(world.Fases[^1].Transform, Tags.FinalShotPos);
        if (weapon is null || shotPos is null)
        {
            (ctrl.armaX, ctrl.fuegoArmaX, ctrl.finalShotPos) = BuildFinalApproach();
            return;
        }
        ctrl.armaX = weapon;
        ctrl.finalShotPos = shotPos;
        ctrl.fuegoArmaX = weapon.Transform.Find("FuegoArmaX")?.GameObject;
        if (weapon.GetComponent<AudioSource>() is { } jet)
        {
            jet.Clip = VehicleSounds.Shared.ArmaXJet;
            jet.Loop = true;
            jet.Volume = 0.4f;
            jet.PlayOnAwake = true;
        }
        else Loop(weapon, VehicleSounds.Shared.ArmaXJet, 0.4f);
        if (ctrl.fuegoArmaX is { } fire && fire.GetComponent<AudioSource>() is null) Loop(fire, VehicleSounds.Shared.ArmaXFire, 0.4f);
    }

    private static GameObject? FindTagged(Transform root, string tag)
    {
        if (root.GameObject.Tag == tag) return root.GameObject;
        for (var i = 0; i < root.ChildCount; i++)
            if (FindTagged(root.GetChild(i), tag) is { } found) return found;
        return null;
    }

    private static GameObject Trigger(GameObject group, string tag, Vector2 position, Vector2 size)
    {
        var go = new GameObject(tag, group.Transform) { Tag = tag };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = size;
        return go;
    }
}
