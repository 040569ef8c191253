/*
 * Builds the battle's short-lived effects as new game objects on each call. The world effects go
 * through Burst, which sets up a one-shot emitter that destroys itself; BigExplosion layers
 * several of them under one root and adjusts each. EggShot and Bolt are sprites moved or faded by
 * their own components, and an egg's arrival sets off a yolk burst. The interface bursts take
 * another route, through shared templates placed in canvas units by UiBurstAt.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.Particles;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.Game.View;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scenes;

/// <summary>The final battle's effect templates: hits, blasts, the egg shots and bolts in the world, and the ending's bursts over the interface.</summary>
internal static class BattleEffects
{
    /// <summary>
    /// The numbers are Burst's count, top speed, top size and top lifetime, followed by the start
    /// and end colours.
    /// </summary>
    public static GameObject CoreHit(Transform? parent) =>
        Burst("EfectoShot", parent, 14, 6f, 0.45f, 0.35f, 0xFFF3A0, 0xFF4F4F, UiArt.Spark);

    /// <summary>A fireball, a column of smoke rising from it, sparks and debris falling back.</summary>
    public static GameObject BigExplosion(Transform? parent)
    {
        var root = new GameObject("ExplosionFinal", parent);
        var fire = Burst("Fuego", root.Transform, 60, 7f, 2.4f, 0.8f, 0xFFF3A0, 0xFF5A1F, UiArt.Particle);
        // Burst has already applied its defaults, so this and the settings below override them
        // layer by layer. The fire grows to 1.4 times its size instead of 1.8.
        fire.GetComponent<ParticleEmitter>()!.SizeEndMultiplier = 1.4f;
        var smoke = Burst("Humo", root.Transform, 30, 3f, 2.2f, 2.2f, 0x5C6B7A, 0x2C2C34, UiArt.Particle);
        var smokeEmitter = smoke.GetComponent<ParticleEmitter>()!;
        // Gravity upwards makes the smoke climb, while the sparks and debris get a negative one
        // and fall back.
        smokeEmitter.Gravity = new Vector2(0f, 2.5f);
        // One below the 15 that Burst sets, so the smoke stays behind the fire, sparks and debris.
        smokeEmitter.SortingOrder = 14;
        smokeEmitter.StartColor = Color.FromHex(0x5C6B7A, 0.8f);
        var sparks = Burst("Chispas", root.Transform, 50, 16f, 0.45f, 0.9f, 0xFFFFFF, 0xFF7A3D, UiArt.Spark);
        sparks.GetComponent<ParticleEmitter>()!.Gravity = new Vector2(0f, -14f);
        var debris = Burst("Restos", root.Transform, 16, 11f, 0.5f, 1.2f, 0x4A3B5C, 0x2A2138, EffectsArt.Debris);
        var debrisEmitter = debris.GetComponent<ParticleEmitter>()!;
        debrisEmitter.Gravity = new Vector2(0f, -18f);
        debrisEmitter.AngularVelocity = new FloatRange(-540f, 540f);
        // Debris is solid, so it keeps its size instead of swelling like fire and smoke.
        debrisEmitter.SizeEndMultiplier = 1f;
        // The layers destroy themselves through their emitters, but the root has no emitter and
        // needs this component for its own removal.
        root.AddComponent<SelfRemovingEffect>();
        return root;
    }

    public static GameObject Blast(Transform? parent) =>
        Burst("EfectoExplosion", parent, 50, 8f, 0.9f, 0.8f, 0xFFB347, 0x5C6B7A, UiArt.Particle);

    public static GameObject Spark(Transform? parent) =>
        Burst("EfectoDisparo", parent, 16, 5f, 0.4f, 0.35f, 0xFFFFFF, 0xFF4FD8, UiArt.Spark);

    public static GameObject BarrelBlast(Transform? parent) =>
        Burst("EfectoBomba", parent, 45, 7f, 0.8f, 0.7f, 0x9BF08A, 0x1E8449, UiArt.Particle);

    public static GameObject ScientistPuff(Transform? parent) =>
        Burst("EfectoLabMan", parent, 36, 5f, 0.7f, 0.9f, 0xFFFFFF, 0xB0BEC5, UiArt.Particle);

    /// <summary>A golden egg flying from the weapon to a core; it bursts in yolk on arrival.</summary>
    public static GameObject EggShot(Vector2 from, Vector2 to, float delay)
    {
        var go = new GameObject("HuevoDisparado");
        go.Transform.Position = from;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = BattleArt.EggShot;
        r.SortingOrder = 12;
        // The shot waits for the delay, and its arrival calls YolkSplat. The values are set in the
        // initializer, so they are complete before the component joins the object.
        go.AddComponent(new Scripts.Game.Final.FlyingShot { From = from, To = to, Seconds = 0.28f, Delay = delay, Spin = 900f, OnArrival = YolkSplat });
        return go;
    }

    /// <summary>A bolt from the muzzle to an alien: drawn at its full length, fading in a tenth of a second.</summary>
    public static GameObject Bolt(Vector2 from, Vector2 to)
    {
        var go = new GameObject("Rayo");
        go.Transform.Position = from;
        var d = to - from;
        // Atan2 gives radians and the factor turns them into degrees: a target 3 units straight
        // above gives 90. The sprite is therefore expected to point right when unrotated.
        go.Transform.Rotation = MathF.Atan2(d.Y, d.X) * 57.29578f;
        // The distance becomes the horizontal scale, so the bolt spans the gap only with a sprite
        // one unit long whose pivot is at its starting end. A target 3 units away gives a scale of
        // 3; the thickness stays the same.
        go.Transform.LocalScale = new Vector2(d.Length(), 1f);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = BattleArt.Bolt;
        r.SortingOrder = 13;
        go.AddComponent(new Scripts.Game.Final.FadeOut { Seconds = 0.12f });
        return go;
    }

    private static void YolkSplat(Vector2 at)
    {
        // Burst takes no position, so the object is created without a parent and then moved to the
        // point of impact.
        var go = Burst("ExplosionHuevo", null, 8, 3f, 0.35f, 0.35f, 0xFFF9C4, 0xF1C40F, UiArt.Particle);
        go.Transform.Position = at;
    }

    /// <summary>A burst over the interface where the player tapped (the middle of the screen for a key).</summary>
    public static GameObject TapBurst(Transform? parent) => UiBurstAt(TapSparkles);

    /// <summary>The egg bursting open over the ending: a big shower of gold.</summary>
    public static GameObject EggBurst(Transform? parent) => UiBurstAt(GoldShower, centre: true);

    /// <summary>
    /// Speed and size are in canvas units, which is why they are about a hundred times those of the
    /// world bursts. Both templates are shared by all calls, so they must not be changed for a
    /// single burst.
    /// </summary>
    private static readonly UiEffectTemplate TapSparkles = new() { Color = Color.FromHex(0xFFF3A0), Count = 18, Lifetime = 0.7f, Speed = 600f, Size = 44f, Sprite = UiArt.Spark };
    private static readonly UiEffectTemplate GoldShower = new() { Color = Color.FromHex(0xFFD447), Count = 70, Lifetime = 1.6f, Speed = 1400f, Size = 64f, Sprite = UiArt.Star };

    private static GameObject UiBurstAt(UiEffectTemplate template, bool centre = false)
    {
        // The pointer counts only while the left button is held and the centre is not asked for. A
        // key press leaves the button up, so its burst falls back to half the canvas size, the
        // middle of the screen.
        var position = !centre && Input.GetMouseButton(MouseButton.Left)
            ? Input.PointerCanvasPosition
            : Engine.UI.CanvasScaler.CanvasSize(new Vector2(Screen.Width, Screen.Height)) / 2f;
        // Callers get an object even when the template yields no root.
        return template.Instantiate(position).Root ?? new GameObject("UiBurst");
    }

    /// <summary>
    /// Speed, size and life are upper limits, and each particle draws from a range below them. A
    /// life of 0.35 gives 0.21 to 0.35 seconds, a speed of 6 gives 2.4 to 6. The whole count is
    /// released at time zero.
    /// </summary>
    private static GameObject Burst(string name, Transform? parent, int count, float speed, float size, float life, uint start, uint end, Sprite sprite)
    {
        var go = new GameObject(name, parent);
        var e = go.AddComponent<ParticleEmitter>();
        e.Bursts.Add(new ParticleBurst(0f, count));
        e.Duration = 0.1f;
        e.StartLifetime = new FloatRange(life * 0.6f, life);
        e.StartSpeed = new FloatRange(speed * 0.4f, speed);
        e.StartSize = new FloatRange(size * 0.6f, size);
        e.SizeEndMultiplier = 1.8f;
        e.StartColor = Color.FromHex(start);
        // The end colour has zero alpha, so particles fade out while they shift towards it.
        e.EndColor = Color.FromHex(end, 0f);
        e.Sprite = sprite;
        // Above the egg shot at 12 and the bolt at 13, so a hit covers the projectile that caused
        // it.
        e.SortingOrder = 15;
        e.StopAction = ParticleStopAction.Destroy;
        return go;
    }
}
