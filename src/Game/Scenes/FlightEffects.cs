using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Particles;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Game.View;
using Cluckshot.Engine.Hosting;
using System.Runtime.CompilerServices;

namespace Cluckshot.Game.Scenes;

/// <summary>
/// The particle effects of the chicken's contacts and its mud stains. Each template makes a fresh
/// copy under the given parent (or in the world) that plays at once and removes itself when its last
/// particle is gone; <see cref="Attach"/> hands them all to a chicken.
/// </summary>
public static partial class FlightEffects
{
    /// <summary>In front of the chicken (body 3, wings 4, helmet 5) and the world's objects.</summary>
    private const int Front = 12;

    // Each copy gets its own seed, so two splashes side by side do not throw identical particles,
    // while a run stays reproducible.
    // Counted per host, so a flight's effects vary the same way every run.
    private static readonly HostLocal<StrongBox<int>> Seed = new(() => new StrongBox<int>(1));

    /// <summary>Where the mud splash appears, relative to the body's centre: at the feet.</summary>
    public static readonly Vector2 MudSplashOffset = new(-0.1f, -0.42f);

    /// <summary>
    /// Gives <paramref name="ctrl"/> every effect template, the mud splash position and the three
    /// stains, made (inactive) under <paramref name="chicken"/>. Call it after the chicken's body and
    /// wings exist: a stain sits on those and is drawn just above them.
    /// </summary>
    public static void Attach(CtrlChicken ctrl, GameObject chicken)
    {
        ctrl.efectoAgua = WaterSplash;
        ctrl.efectoBarro = MudSplash;
        ctrl.efectoCajaRota = BrokenBox;
        ctrl.efectoHieloRoto = BrokenIce;
        ctrl.efectoRayoNube = Lightning;
        ctrl.efectoZombiRoto = BrokenZombie;
        ctrl.itemPickUpEffect = PickUpSparkle;
        ctrl.efectoBomba = Explosion;
        ctrl.efectoGlobo = BalloonBurst;

        var feet = new GameObject("EfectoBarroPos", chicken.Transform);
        feet.Transform.LocalPosition = MudSplashOffset;
        ctrl.efectoBarroPos = feet.Transform;

        var body = chicken.GetComponent<SpriteRenderer>();
        var poses = Enum.GetValues<ChickenPose>();
        ctrl.barroCuerpo = Stain("BarroCuerpo", chicken.Transform, body, poses.Select(p => (ChickenArt.Body(p), EffectsArt.MudBody(p))));
        ctrl.barroCara = Stain("BarroCara", chicken.Transform, body, poses.Select(p => (ChickenArt.Body(p), EffectsArt.MudFace)));
        var wings = ctrl.alas ?? chicken.Transform.Find("Alas")?.GameObject;
        var wingSprite = wings?.GetComponent<SpriteRenderer>();
        ctrl.barroAlas = Stain("BarroAlas", (wings ?? chicken).Transform, wingSprite,
            Enumerable.Range(0, ChickenArt.WingFrames).Select(f => (ChickenArt.Wing(f), EffectsArt.MudWing(f))));
    }

    private static GameObject Stain(string name, Transform parent, SpriteRenderer? part, IEnumerable<(Sprite Part, Sprite Stain)> matches)
    {
        var go = new GameObject(name, parent);
        var r = go.AddComponent<SpriteRenderer>();
        r.SortingOrder = part?.SortingOrder ?? 3;
        var stain = go.AddComponent<MudStain>();
        stain.Part = part;
        stain.Stain = r;
        foreach (var (p, s) in matches) stain.Match(p, s);
        go.SetActive(false);
        return go;
    }

    private static GameObject Root(string name, Transform? parent)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<SelfRemovingEffect>();
        return go;
    }

    /// <summary>
    /// One emitter of an effect: by default a single burst of <paramref name="count"/> at once
    /// (none when 0, for layers that set their own bursts), the sprite tinted white, no looping.
    /// </summary>
    private static ParticleEmitter Layer(GameObject root, Sprite sprite, int count, Action<ParticleEmitter> setup, int order = Front, bool onRoot = false)
    {
        var host = onRoot ? root : new GameObject(sprite.Name, root.Transform);
        var e = host.AddComponent<ParticleEmitter>();
        e.SetSeed(Interlocked.Increment(ref Seed.Value!.Value));
        e.Sprite = sprite;
        e.Duration = 0.05f;
        if (count > 0) e.Bursts.Add(new ParticleBurst(0f, count));
        e.SortingOrder = order;
        setup(e);
        return e;
    }
}
