/*
 * Builds the bursts shown when the chicken hits water, mud, a box, ice or a zombie. A method makes
 * an effect root with Root, which attaches the component that removes the finished effect, then
 * stacks one particle emitter per material with Layer and returns the root. Layer fills in seed,
 * sprite, burst and sorting order before running the lambda, so a lambda states what differs and
 * has the last word. Attach hands these methods to the chicken's controller as templates, so a
 * call must build a complete new object and keep nothing between calls.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Particles;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Game.View;

namespace Cluckshot.Game.Scenes;

// Things that splash or break apart and fall: water, mud, boxes, ice, zombies.
public static partial class FlightEffects
{
    /// <summary>Droplets thrown up and falling back, a ring spreading on the surface and foam.</summary>
    public static GameObject WaterSplash(Transform? parent)
    {
        var go = Root("EfectoAgua", parent);
        // Gravity is matched to speed and lifetime so that drops visibly come down. One thrown
        // straight up at 4 is back at its starting height after 2 * 4 / 22 = 0.36 s, one at 10
        // after 0.91 s, against lifetimes of 0.6 to 1.1 s.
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
        // A single particle with no speed stays where the splash began, so growth alone makes the
        // ring spread: from 0.9 to 0.9 * 3.5 = 3.15 while its alpha drops to 0.
        Layer(go, EffectsArt.SplashRing, 1, e =>
        {
            e.StartSpeed = 0f;
            e.StartLifetime = 0.7f;
            e.StartSize = 0.9f;
            e.SizeEndMultiplier = 3.5f;
            e.StartColor = Color.FromHex(0xDFF6FF, 0.95f);
            e.EndColor = Color.FromHex(0xDFF6FF, 0f);
        });
        // Foam is slower and much lighter than the droplets, and swells as it fades, so it lingers
        // near the surface after the drops have left it.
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
        // With onRoot the emitter sits on the root itself, so a splash costs one object instead of
        // a root and a child. Keep it to one layer and few particles, since copies from successive
        // steps overlap.
        Layer(go, EffectsArt.MudBlob, 4, e =>
        {
            (e.Angle, e.Spread) = (115f, 70f);
            e.StartSpeed = new FloatRange(1.5f, 4f);
            e.StartLifetime = new FloatRange(0.3f, 0.55f);
            e.StartSize = new FloatRange(0.16f, 0.3f);
            e.Gravity = new Vector2(0, -14f);
            e.AngularVelocity = new FloatRange(-200f, 200f);
            // Blobs shrink to 0.6 of their size, for example 0.3 to 0.18, and no end colour is set
            // here.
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
        // Planks are fewer, larger and slower to spin than the splinters, which makes them read as
        // the heavy pieces; both share one gravity so they fall together.
        Layer(go, EffectsArt.Plank, 4, e =>
        {
            (e.Angle, e.Spread) = (80f, 120f);
            e.StartSpeed = new FloatRange(3f, 6f);
            e.StartLifetime = new FloatRange(0.9f, 1.3f);
            e.StartSize = new FloatRange(0.5f, 0.7f);
            e.Gravity = new Vector2(0, -20f);
            e.AngularVelocity = new FloatRange(-300f, 300f);
        });
        // Dust gets no gravity here and is drawn at Front - 1 = 11, behind the wood at 12, so the
        // puff does not hide the debris.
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
        // Shards keep half their opacity at the end of their life, so they stay readable as solid
        // pieces while falling.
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
        // The three layers are ordered on purpose: mist at 11, shards at 12, sparkles at 13. The
        // sparkles get no gravity here and shrink to a fifth, so they twinkle out around the break
        // while the shards drop.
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

    /// <summary>Green goo splattering and bone bits tumbling, with a sickly puff.</summary>
    public static GameObject BrokenZombie(Transform? parent)
    {
        var go = Root("EfectoZombiRoto", parent);
        // The widest spread of these effects, with slow spin and shrinking blobs, makes the goo
        // splatter rather than tumble like the bones below.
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
        // Starts at alpha 0.55 and sits one order behind goo and bones, tinting the burst without
        // covering it.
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
}
