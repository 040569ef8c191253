using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Particles;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Game.View;

namespace Cluckshot.Game.Scenes;

/// <summary>
/// The particle effects of the chicken's contacts and its mud stains. Each template makes a fresh
/// copy under the given parent (or in the world) that plays at once and removes itself when its last
/// particle is gone; <see cref="Attach"/> hands them all to a chicken.
/// </summary>
public static class FlightEffects
{
    /// <summary>In front of the chicken (body 3, wings 4, helmet 5) and the world's objects.</summary>
    private const int Front = 12;

    // Each copy gets its own seed, so two splashes side by side do not throw identical particles,
    // while a run stays reproducible.
    private static int _seed = 1;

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

    /// <summary>Droplets thrown up and falling back, a ring spreading on the surface and foam.</summary>
    public static GameObject WaterSplash(Transform? parent)
    {
        var go = Root("EfectoAgua", parent);
        Layer(go, EffectsArt.Droplet, 34, e =>
        {
            (e.Angle, e.Spread) = (90f, 70f);
            e.StartSpeed = new FloatRange(4f, 10f);
            e.StartLifetime = new FloatRange(0.6f, 1.1f);
            e.StartSize = new FloatRange(0.12f, 0.24f);
            e.Gravity = new Vector2(0, -22f);
            e.AngularVelocity = new FloatRange(-90f, 90f);
            e.EndColor = Color.White.WithAlpha(0.3f);
        });
        Layer(go, EffectsArt.SplashRing, 1, e =>
        {
            e.StartSpeed = 0f;
            e.StartLifetime = 0.7f;
            e.StartSize = 0.9f;
            e.SizeEndMultiplier = 3.5f;
            e.StartColor = Color.FromHex(0xDFF6FF, 0.95f);
            e.EndColor = Color.FromHex(0xDFF6FF, 0f);
        });
        Layer(go, UiArt.Particle, 14, e =>
        {
            (e.Angle, e.Spread) = (90f, 160f);
            e.StartSpeed = new FloatRange(1f, 3f);
            e.StartLifetime = new FloatRange(0.4f, 0.7f);
            e.StartSize = new FloatRange(0.3f, 0.55f);
            e.SizeEndMultiplier = 1.8f;
            e.Gravity = new Vector2(0, -3f);
            e.StartColor = Color.FromHex(0xFFFFFF, 0.85f);
            e.EndColor = Color.FromHex(0xBDE8FA, 0f);
        });
        return go;
    }

    /// <summary>A few brown blobs kicked up at the feet; light, because mud copies one every physics step.</summary>
    public static GameObject MudSplash(Transform? parent)
    {
        var go = Root("EfectoBarro", parent);
        Layer(go, EffectsArt.MudBlob, 4, e =>
        {
            (e.Angle, e.Spread) = (115f, 70f);
            e.StartSpeed = new FloatRange(1.5f, 4f);
            e.StartLifetime = new FloatRange(0.3f, 0.55f);
            e.StartSize = new FloatRange(0.16f, 0.3f);
            e.Gravity = new Vector2(0, -14f);
            e.AngularVelocity = new FloatRange(-200f, 200f);
            e.SizeEndMultiplier = 0.6f;
        }, onRoot: true);
        return go;
    }

    /// <summary>Wood splinters and planks tumbling under gravity, with a puff of dust.</summary>
    public static GameObject BrokenBox(Transform? parent)
    {
        var go = Root("EfectoCajaRota", parent);
        Layer(go, EffectsArt.Splinter, 16, e =>
        {
            (e.Angle, e.Spread) = (80f, 160f);
            e.StartSpeed = new FloatRange(3f, 8f);
            e.StartLifetime = new FloatRange(0.7f, 1.2f);
            e.StartSize = new FloatRange(0.22f, 0.36f);
            e.Gravity = new Vector2(0, -20f);
            e.AngularVelocity = new FloatRange(-720f, 720f);
        });
        Layer(go, EffectsArt.Plank, 4, e =>
        {
            (e.Angle, e.Spread) = (80f, 120f);
            e.StartSpeed = new FloatRange(3f, 6f);
            e.StartLifetime = new FloatRange(0.9f, 1.3f);
            e.StartSize = new FloatRange(0.5f, 0.7f);
            e.Gravity = new Vector2(0, -20f);
            e.AngularVelocity = new FloatRange(-300f, 300f);
        });
        Layer(go, EffectsArt.Puff, 8, e =>
        {
            e.StartSpeed = new FloatRange(0.5f, 2f);
            e.StartLifetime = new FloatRange(0.4f, 0.8f);
            e.StartSize = new FloatRange(0.4f, 0.7f);
            e.SizeEndMultiplier = 2f;
            e.StartColor = Color.FromHex(0xD9C4A0, 0.7f);
            e.EndColor = Color.FromHex(0xD9C4A0, 0f);
        }, order: Front - 1);
        return go;
    }

    /// <summary>Ice shards flung out and falling, frost sparkles and a breath of cold mist.</summary>
    public static GameObject BrokenIce(Transform? parent)
    {
        var go = Root("EfectoHieloRoto", parent);
        Layer(go, EffectsArt.IceShard, 16, e =>
        {
            (e.Angle, e.Spread) = (80f, 170f);
            e.StartSpeed = new FloatRange(3f, 8f);
            e.StartLifetime = new FloatRange(0.6f, 1.1f);
            e.StartSize = new FloatRange(0.16f, 0.34f);
            e.Gravity = new Vector2(0, -18f);
            e.AngularVelocity = new FloatRange(-540f, 540f);
            e.EndColor = Color.White.WithAlpha(0.5f);
        });
        Layer(go, UiArt.Spark, 18, e =>
        {
            e.StartSpeed = new FloatRange(0.5f, 2.5f);
            e.StartLifetime = new FloatRange(0.35f, 0.8f);
            e.StartSize = new FloatRange(0.15f, 0.3f);
            e.SizeEndMultiplier = 0.2f;
            e.AngularVelocity = new FloatRange(-180f, 180f);
            e.StartColor = Color.FromHex(0xE8FBFF);
            e.EndColor = Color.FromHex(0x9EE3FF, 0f);
        }, order: Front + 1);
        Layer(go, EffectsArt.Puff, 6, e =>
        {
            e.StartSpeed = new FloatRange(0.3f, 1.2f);
            e.StartLifetime = new FloatRange(0.5f, 0.9f);
            e.StartSize = new FloatRange(0.5f, 0.8f);
            e.SizeEndMultiplier = 1.8f;
            e.StartColor = Color.FromHex(0xF2FCFF, 0.6f);
            e.EndColor = Color.FromHex(0xCFEFFF, 0f);
        }, order: Front - 1);
        return go;
    }

    /// <summary>
    /// A bolt from the storm cloud just above, flickering between two shapes, a flash and sparks.
    /// The chicken meets the storm ceiling when this is copied, so "above" is only a few units.
    /// </summary>
    public static GameObject Lightning(Transform? parent)
    {
        var go = Root("EfectoRayoNube", parent);
        // Behind the chicken (body at 3): the bolt strikes it rather than crossing it out.
        Bolt(go, EffectsArt.Bolt(0), [new(0f, 1), new(0.22f, 1)]);
        Bolt(go, EffectsArt.Bolt(1), [new(0.11f, 1)]);
        Layer(go, UiArt.Particle, 0, e =>
        {
            e.Bursts.Add(new ParticleBurst(0f, 1));
            e.Bursts.Add(new ParticleBurst(0.22f, 1));
            e.Duration = 0.25f;
            e.StartSpeed = 0f;
            e.StartLifetime = 0.22f;
            e.StartSize = 3.2f;
            e.SizeEndMultiplier = 1.6f;
            e.StartColor = Color.FromHex(0xE9F6FF, 0.85f);
            e.EndColor = Color.FromHex(0x9FD8FF, 0f);
        }, order: 1);
        Layer(go, UiArt.Spark, 26, e =>
        {
            e.StartSpeed = new FloatRange(3f, 9f);
            e.StartLifetime = new FloatRange(0.25f, 0.6f);
            e.StartSize = new FloatRange(0.15f, 0.3f);
            e.Gravity = new Vector2(0, -12f);
            e.AngularVelocity = new FloatRange(-360f, 360f);
            e.StartColor = Color.FromHex(0xFFF59A);
            e.EndColor = Color.FromHex(0x7FD4FF, 0f);
        });
        return go;
    }

    private static void Bolt(GameObject root, Sprite bolt, ParticleBurst[] flickers)
    {
        Layer(root, bolt, 0, e =>
        {
            e.Bursts.AddRange(flickers);
            e.Duration = 0.25f;
            e.StartSpeed = 0f;
            e.StartLifetime = 0.1f;
            e.StartSize = bolt.WorldSize.Y;
            e.EndColor = Color.White.WithAlpha(0.8f);
        }, order: 2);
    }

    /// <summary>Green goo splattering and bone bits tumbling, with a sickly puff.</summary>
    public static GameObject BrokenZombie(Transform? parent)
    {
        var go = Root("EfectoZombiRoto", parent);
        Layer(go, EffectsArt.Goo, 18, e =>
        {
            (e.Angle, e.Spread) = (80f, 200f);
            e.StartSpeed = new FloatRange(3f, 7.5f);
            e.StartLifetime = new FloatRange(0.6f, 1.0f);
            e.StartSize = new FloatRange(0.14f, 0.34f);
            e.Gravity = new Vector2(0, -16f);
            e.AngularVelocity = new FloatRange(-120f, 120f);
            e.SizeEndMultiplier = 0.7f;
        });
        Layer(go, EffectsArt.Bone, 6, e =>
        {
            (e.Angle, e.Spread) = (85f, 140f);
            e.StartSpeed = new FloatRange(4f, 8f);
            e.StartLifetime = new FloatRange(0.8f, 1.2f);
            e.StartSize = new FloatRange(0.3f, 0.45f);
            e.Gravity = new Vector2(0, -20f);
            e.AngularVelocity = new FloatRange(-600f, 600f);
        });
        Layer(go, EffectsArt.Puff, 6, e =>
        {
            e.StartSpeed = new FloatRange(0.4f, 1.5f);
            e.StartLifetime = new FloatRange(0.5f, 0.9f);
            e.StartSize = new FloatRange(0.5f, 0.8f);
            e.SizeEndMultiplier = 1.8f;
            e.StartColor = Color.FromHex(0xA8E063, 0.55f);
            e.EndColor = Color.FromHex(0x5E8C31, 0f);
        }, order: Front - 1);
        return go;
    }

    /// <summary>Gold stars bursting out and fading, with white twinkles.</summary>
    public static GameObject PickUpSparkle(Transform? parent)
    {
        var go = Root("ItemPickUpEffect", parent);
        Layer(go, EffectsArt.Star, 12, e =>
        {
            e.StartSpeed = new FloatRange(1.5f, 3.5f);
            e.StartLifetime = new FloatRange(0.45f, 0.8f);
            e.StartSize = new FloatRange(0.3f, 0.5f);
            e.SizeEndMultiplier = 0.2f;
            e.Gravity = new Vector2(0, -2f);
            e.AngularVelocity = new FloatRange(-240f, 240f);
            e.EndColor = Color.White.WithAlpha(0.6f);
        });
        Layer(go, UiArt.Spark, 12, e =>
        {
            e.StartSpeed = new FloatRange(0.4f, 2f);
            e.StartLifetime = new FloatRange(0.3f, 0.6f);
            e.StartSize = new FloatRange(0.15f, 0.3f);
            e.SizeEndMultiplier = 0f;
            e.StartColor = Color.White;
            e.EndColor = Color.FromHex(0xFFF2A8, 0f);
        }, order: Front + 1);
        return go;
    }

    /// <summary>A flash, a fireball, a shock ring, sparks and debris, then smoke that rises and thins.</summary>
    public static GameObject Explosion(Transform? parent)
    {
        var go = Root("EfectoBomba", parent);
        Layer(go, UiArt.Particle, 1, e =>
        {
            e.StartSpeed = 0f;
            e.StartLifetime = 0.18f;
            e.StartSize = 3f;
            e.SizeEndMultiplier = 1.8f;
            e.StartColor = Color.FromHex(0xFFFBE0);
            e.EndColor = Color.FromHex(0xFFD060, 0f);
        }, order: Front + 3);
        Layer(go, EffectsArt.ShockRing, 1, e =>
        {
            e.StartSpeed = 0f;
            e.StartLifetime = 0.35f;
            e.StartSize = 1f;
            e.SizeEndMultiplier = 5f;
            e.StartColor = Color.FromHex(0xFFF1C0, 0.9f);
            e.EndColor = Color.FromHex(0xFFFFFF, 0f);
        }, order: Front + 2);
        Layer(go, UiArt.Particle, 26, e =>
        {
            e.StartSpeed = new FloatRange(1f, 4.5f);
            e.StartLifetime = new FloatRange(0.3f, 0.6f);
            e.StartSize = new FloatRange(0.6f, 1.2f);
            e.SizeEndMultiplier = 2f;
            e.StartColor = Color.FromHex(0xFFC23D);
            e.EndColor = Color.FromHex(0xD9381E, 0f);
        }, order: Front + 1);
        Layer(go, EffectsArt.Puff, 0, e =>
        {
            e.Bursts.Add(new ParticleBurst(0.06f, 18));
            e.Duration = 0.1f;
            e.StartSpeed = new FloatRange(0.5f, 2.5f);
            e.StartLifetime = new FloatRange(0.9f, 1.5f);
            e.StartSize = new FloatRange(0.6f, 1.1f);
            e.SizeEndMultiplier = 2.5f;
            e.Gravity = new Vector2(0, 1.5f);
            e.StartColor = Color.FromHex(0x5A5550, 0.85f);
            e.EndColor = Color.FromHex(0x9A948E, 0f);
        });
        Layer(go, EffectsArt.Debris, 12, e =>
        {
            e.StartSpeed = new FloatRange(5f, 11f);
            e.StartLifetime = new FloatRange(0.7f, 1.2f);
            e.StartSize = new FloatRange(0.14f, 0.3f);
            e.Gravity = new Vector2(0, -20f);
            e.AngularVelocity = new FloatRange(-720f, 720f);
        }, order: Front + 2);
        Layer(go, UiArt.Spark, 20, e =>
        {
            e.StartSpeed = new FloatRange(6f, 12f);
            e.StartLifetime = new FloatRange(0.2f, 0.5f);
            e.StartSize = new FloatRange(0.15f, 0.28f);
            e.Gravity = new Vector2(0, -8f);
            e.StartColor = Color.FromHex(0xFFF3A0);
            e.EndColor = Color.FromHex(0xFF7A1A, 0f);
        }, order: Front + 2);
        return go;
    }

    /// <summary>Rubber scraps flying off the popped balloon, a pop ring and confetti drifting down.</summary>
    public static GameObject BalloonBurst(Transform? parent)
    {
        var go = Root("EfectoGlobo", parent);
        Layer(go, EffectsArt.ShockRing, 1, e =>
        {
            e.StartSpeed = 0f;
            e.StartLifetime = 0.16f;
            e.StartSize = 0.5f;
            e.SizeEndMultiplier = 3f;
            e.StartColor = Color.White.WithAlpha(0.9f);
            e.EndColor = Color.White.WithAlpha(0f);
        });
        Layer(go, EffectsArt.RubberScrap, 8, e =>
        {
            e.StartSpeed = new FloatRange(3f, 6.5f);
            e.StartLifetime = new FloatRange(0.5f, 0.9f);
            e.StartSize = new FloatRange(0.18f, 0.3f);
            e.Gravity = new Vector2(0, -12f);
            e.AngularVelocity = new FloatRange(-720f, 720f);
            e.StartColor = Color.FromHex(0xE8453C);
            e.EndColor = Color.FromHex(0xB03024, 0.6f);
        });
        foreach (var colour in new uint[] { 0xFFD93B, 0x3FA9F5, 0x2ECC71, 0xFF6FB5 })
        {
            Layer(go, EffectsArt.Confetti, 7, e =>
            {
                (e.Angle, e.Spread) = (90f, 200f);
                e.StartSpeed = new FloatRange(2f, 6f);
                e.StartLifetime = new FloatRange(0.9f, 1.4f);
                e.StartSize = new FloatRange(0.1f, 0.16f);
                e.Gravity = new Vector2(0, -5f);
                e.AngularVelocity = new FloatRange(-540f, 540f);
                e.StartColor = Color.FromHex(colour);
                e.EndColor = Color.FromHex(colour, 0f);
            });
        }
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
        e.SetSeed(Interlocked.Increment(ref _seed));
        e.Sprite = sprite;
        e.Duration = 0.05f;
        if (count > 0) e.Bursts.Add(new ParticleBurst(0f, count));
        e.SortingOrder = order;
        setup(e);
        return e;
    }
}
