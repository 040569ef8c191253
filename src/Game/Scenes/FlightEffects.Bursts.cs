/*
 * Assembles short particle effects for the flight as game objects. Each public method makes a root
 * with Root, stacks emitters on it with Layer, whose callback sets timing, motion, size and
 * colour, and returns the root to the caller. Lightning also goes through Bolt, which gives its
 * two shapes the same settings. The order values decide which layer draws over which, so they need
 * to be changed together within an effect.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Particles;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Game.View;

namespace Cluckshot.Game.Scenes;

// Things that flash and burst outwards: lightning, pick-ups, bombs, balloons.
public static partial class FlightEffects
{
    /// <summary>
    /// A bolt from the storm cloud just above, flickering between two shapes, a flash and sparks.
    /// The chicken meets the storm ceiling when this is copied, so "above" is only a few units.
    /// </summary>
    public static GameObject Lightning(Transform? parent)
    {
        var go = Root("EfectoRayoNube", parent);
        // Behind the chicken (body at 3): the bolt strikes it rather than crossing it out.
        Bolt(go, EffectsArt.Bolt(0), [new(0f, 1), new(0.22f, 1)]);
        // Each shape shows for 0.1 s, so the first is seen from 0 to 0.1, this one from 0.11 to
        // 0.21, and the first again from 0.22 to 0.32. Longer lifetimes would make the shapes
        // overlap and lose the flicker.
        Bolt(go, EffectsArt.Bolt(1), [new(0.11f, 1)]);
        Layer(go, UiArt.Particle, 0, e =>
        {
            e.Bursts.Add(new ParticleBurst(0f, 1));
            // The flash fires with both strikes of the first shape. Its lifetime is also 0.22 s,
            // so the second flash starts just as the first has faded.
            e.Bursts.Add(new ParticleBurst(0.22f, 1));
            // Must reach past the last burst, at 0.22 s.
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

    /// <summary>
    /// Draws a whole bolt as a single still particle per flicker. The burst times passed in have to
    /// fall within the 0.25 s duration set here.
    /// </summary>
    private static void Bolt(GameObject root, Sprite bolt, ParticleBurst[] flickers)
    {
        Layer(root, bolt, 0, e =>
        {
            e.Bursts.AddRange(flickers);
            e.Duration = 0.25f;
            e.StartSpeed = 0f;
            e.StartLifetime = 0.1f;
            // Taken from the sprite's own world height, so the bolt's size follows the art and not
            // a number kept here.
            e.StartSize = bolt.WorldSize.Y;
            // The bolt barely fades, so each flicker cuts out sharply at the end of its lifetime.
            e.EndColor = Color.White.WithAlpha(0.8f);
        }, order: 2);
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
            // Stars shrink to a fifth, from 0.3-0.5 down to 0.06-0.1. The shrinking does most of
            // the vanishing, as the colour still has 60% alpha at the end.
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
            // Unlike the stars, the twinkles shrink to nothing and turn fully transparent as well.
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
        // The flash has the highest order of the effect, so it covers the other layers while it
        // grows from 3 to 5.4 and fades within 0.18 s.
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
            // Grows the ring from 1 to 5 units in 0.35 s, so it outlasts the flash and is seen
            // spreading from under it.
            e.SizeEndMultiplier = 5f;
            e.StartColor = Color.FromHex(0xFFF1C0, 0.9f);
            e.EndColor = Color.FromHex(0xFFFFFF, 0f);
        }, order: Front + 2);
        // Fireball particles double in size while they fade from orange to red, and draw below the
        // ring, debris and sparks.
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
            // Layer's count is 0 because this burst is added by hand, to start the smoke 0.06 s
            // late, once the flash has begun. The 0.1 s duration has to cover that delay.
            e.Bursts.Add(new ParticleBurst(0.06f, 18));
            e.Duration = 0.1f;
            e.StartSpeed = new FloatRange(0.5f, 2.5f);
            // The smoke lives longest of the layers: its last puff can end at 0.06 + 1.5 = 1.56 s.
            // Removing the object earlier would cut it off.
            e.StartLifetime = new FloatRange(0.9f, 1.5f);
            e.StartSize = new FloatRange(0.6f, 1.1f);
            e.SizeEndMultiplier = 2.5f;
            // Positive gravity pulls the puffs upwards, whereas the debris and sparks use negative
            // values and fall.
            e.Gravity = new Vector2(0, 1.5f);
            e.StartColor = Color.FromHex(0x5A5550, 0.85f);
            e.EndColor = Color.FromHex(0x9A948E, 0f);
        });
        Layer(go, EffectsArt.Debris, 12, e =>
        {
            e.StartSpeed = new FloatRange(5f, 11f);
            e.StartLifetime = new FloatRange(0.7f, 1.2f);
            e.StartSize = new FloatRange(0.14f, 0.3f);
            // The strongest pull in the effect, which bends the fast pieces into short, heavy
            // arcs.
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
            // The ring opens from 0.5 to 1.5 units in 0.16 s, over before the first scraps
            // disappear.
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
            // Scraps darken but keep 60% alpha, so they stay readable as solid pieces until they
            // vanish.
            e.EndColor = Color.FromHex(0xB03024, 0.6f);
        });
        // One layer per colour, since the start colour is set per layer. Seven pieces in each of
        // four colours make 28, so another colour also adds seven more particles.
        foreach (var colour in new uint[] { 0xFFD93B, 0x3FA9F5, 0x2ECC71, 0xFF6FB5 })
        {
            Layer(go, EffectsArt.Confetti, 7, e =>
            {
                (e.Angle, e.Spread) = (90f, 200f);
                e.StartSpeed = new FloatRange(2f, 6f);
                e.StartLifetime = new FloatRange(0.9f, 1.4f);
                e.StartSize = new FloatRange(0.1f, 0.16f);
                // Weaker than the -12 on the scraps, and paired with longer lifetimes, so the
                // confetti is still falling after the rubber has gone.
                e.Gravity = new Vector2(0, -5f);
                e.AngularVelocity = new FloatRange(-540f, 540f);
                e.StartColor = Color.FromHex(colour);
                // The same colour at zero alpha, so each piece fades out without shifting hue.
                e.EndColor = Color.FromHex(colour, 0f);
            });
        }
        return go;
    }
}
