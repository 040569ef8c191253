using Cluckshot.Engine.Audio.Synthesis;

namespace Cluckshot.Game.Audio;

/// <summary>
/// What breaks, pops or blows up when the chicken hits it. A struck material is a handful of damped
/// resonances (wood knocks low and dies fast, ice and clay ring high, iron rings long) over a burst
/// of noise; the pieces that follow are more, smaller hits at random moments.
/// </summary>
internal static class BreakSounds
{
    /// <summary>Adds a struck resonance: partials at <paramref name="ratios"/> of <paramref name="hz"/>, each with its level and decay.</summary>
    private static void Strike(float[] b, double start, double hz, float gain, ReadOnlySpan<double> ratios, ReadOnlySpan<double> levels, ReadOnlySpan<double> taus)
    {
        var offset = (int)(start * Dsp.SampleRate);
        for (var p = 0; p < ratios.Length; p++)
        {
            var phase = new Dsp.Phase();
            var end = Math.Min(b.Length, offset + (int)(taus[p] * 7 * Dsp.SampleRate));
            for (var i = Math.Max(0, offset); i < end; i++)
            {
                var t = Dsp.TimeOf(i - offset);
                b[i] += (float)(gain * levels[p] * phase.Sine(hz * ratios[p]) * Math.Exp(-t / taus[p]) * Math.Min(1, t / 0.0008));
            }
        }
    }

    /// <summary>Adds a burst of noise from <paramref name="start"/> decaying with <paramref name="tau"/>, low-passed at <paramref name="cutoff"/>.</summary>
    private static void Burst(float[] b, double start, double tau, float gain, float cutoff, uint seed, float highPass = 0)
    {
        var n = Math.Min(b.Length, (int)(tau * 8 * Dsp.SampleRate));
        var noise = new Dsp.Noise(seed);
        var part = new float[n];
        for (var i = 0; i < n; i++) part[i] = noise.Next() * Dsp.Decay(Dsp.TimeOf(i), tau) * Math.Min(1f, i / 20f);
        Filters.LowPass(part, cutoff, Dsp.SampleRate);
        if (highPass > 0) Filters.HighPass(part, highPass, Dsp.SampleRate);
        Mixer.MixInto(b, part, (int)(start * Dsp.SampleRate), gain);
    }

    /// <summary>A box splintering: a hollow knock, cracks of wood and bits clattering after.</summary>
    public static float[] WoodCrunch()
    {
        var b = Dsp.Buffer(0.55);
        var rnd = new Random(7);
        Strike(b, 0, 170, 1f, [1.0, 2.3, 3.9], [1.0, 0.5, 0.3], [0.05, 0.03, 0.02]);
        Burst(b, 0, 0.03, 1.2f, 3000, 0xB0Au, 200);
        for (var k = 0; k < 7; k++)
        {
            var at = 0.02 + rnd.NextDouble() * 0.35;
            Strike(b, at, 400 + rnd.NextDouble() * 700, 0.45f * (float)Math.Exp(-at / 0.2), [1.0, 2.7], [1.0, 0.4], [0.018, 0.01]);
            Burst(b, at, 0.008, 0.5f, 4500, (uint)(0x100 + k), 400);
        }
        return Dsp.Finish(b, 0.82f, fadeIn: 0.0008, fadeOut: 0.03);
    }

    /// <summary>Ice shattering: a bright crack, then glassy tinkles falling away.</summary>
    public static float[] IceShatter()
    {
        var b = Dsp.Buffer(0.75);
        var rnd = new Random(3);
        Burst(b, 0, 0.04, 1.1f, 9000, 0x1CEu, 1500);
        Strike(b, 0, 1900, 0.6f, [1.0, 1.53, 2.47], [1.0, 0.6, 0.4], [0.12, 0.07, 0.04]);
        for (var k = 0; k < 16; k++)
        {
            var at = 0.01 + Math.Pow(rnd.NextDouble(), 1.6) * 0.55;
            Strike(b, at, 2600 + rnd.NextDouble() * 3200, 0.35f * (float)Math.Exp(-at / 0.35), [1.0, 1.71], [1.0, 0.5], [0.05, 0.03]);
        }
        return Dsp.Finish(b, 0.8f, fadeIn: 0.0008, fadeOut: 0.04);
    }

    /// <summary>A snowman bursting: a soft, muffled "pfff" with the crunch of packed snow in it.</summary>
    public static float[] SnowPuff()
    {
        var b = Dsp.Buffer(0.4);
        var noise = new Dsp.Noise(0x5A0Du);
        var grains = new Dsp.Noise(0x6A1Au);
        for (var i = 0; i < b.Length; i++)
        {
            var t = Dsp.TimeOf(i);
            var env = Math.Min(1, t / 0.025) * Dsp.Decay(t, 0.11);
            // Sparse grains: mostly silence, now and then a tick.
            var g = grains.Next();
            var crunch = Math.Abs(g) > 0.93f ? g * 2.5f : 0f;
            b[i] = (float)((noise.Next() + crunch) * env);
        }
        Filters.LowPass(b, 1500f, Dsp.SampleRate);
        Filters.LowPass(b, 2200f, Dsp.SampleRate);
        Filters.HighPass(b, 150f, Dsp.SampleRate);
        return Dsp.Finish(b, 0.7f, fadeIn: 0.003, fadeOut: 0.03);
    }

    /// <summary>A clay pot smashing: a ringing clink, a crash, shards skittering.</summary>
    public static float[] PotSmash()
    {
        var b = Dsp.Buffer(0.6);
        var rnd = new Random(5);
        Strike(b, 0, 880, 1f, [1.0, 2.32, 3.86, 5.1], [1.0, 0.6, 0.35, 0.2], [0.09, 0.05, 0.03, 0.02]);
        Burst(b, 0.004, 0.06, 1.0f, 5000, 0x7075u, 600);
        for (var k = 0; k < 10; k++)
        {
            var at = 0.03 + rnd.NextDouble() * 0.4;
            Strike(b, at, 1300 + rnd.NextDouble() * 1800, 0.3f * (float)Math.Exp(-at / 0.25), [1.0, 2.6], [1.0, 0.4], [0.025, 0.015]);
        }
        return Dsp.Finish(b, 0.8f, fadeIn: 0.0008, fadeOut: 0.03);
    }

    /// <summary>A cauldron: a deep iron clang that rings on, and its brew bubbling up after.</summary>
    public static float[] CauldronClang()
    {
        var b = Dsp.Buffer(1.1);
        Strike(b, 0, 196, 1f, [1.0, 2.76, 5.4, 8.93], [1.0, 0.7, 0.4, 0.2], [0.45, 0.3, 0.15, 0.08]);
        Burst(b, 0, 0.01, 0.6f, 6000, 0xCA1Du, 800);
        var rnd = new Random(9);
        for (var k = 0; k < 7; k++)
        {
            // A bubble: a sine whose pitch rises as it pops.
            var at = 0.3 + k * 0.1 + rnd.NextDouble() * 0.05;
            var start = (int)(at * Dsp.SampleRate);
            var f0 = 300 + rnd.NextDouble() * 300;
            var phase = new Dsp.Phase();
            for (var i = start; i < Math.Min(b.Length, start + (int)(0.06 * Dsp.SampleRate)); i++)
            {
                var t = Dsp.TimeOf(i - start);
                b[i] += 0.35f * phase.Sine(f0 * (1 + 6 * t)) * Dsp.Bump(t, 0, 0.06);
            }
        }
        return Dsp.Finish(b, 0.8f, fadeIn: 0.0008, fadeOut: 0.05);
    }

    /// <summary>Bones rattling: a fast, uneven run of dry, hollow clicks.</summary>
    public static float[] SkullRattle()
    {
        var b = Dsp.Buffer(0.5);
        var rnd = new Random(13);
        var at = 0.0;
        for (var k = 0; at < 0.42; k++)
        {
            var gain = 0.9f * (float)Math.Exp(-at / 0.3);
            Strike(b, at, 1100 + rnd.NextDouble() * 900, gain, [1.0, 1.9], [1.0, 0.5], [0.012, 0.007]);
            Burst(b, at, 0.003, gain * 0.6f, 6000, (uint)(0x5C0 + k), 800);
            at += 0.025 + rnd.NextDouble() * 0.03;
        }
        return Dsp.Finish(b, 0.8f, fadeIn: 0.0008, fadeOut: 0.02);
    }

    /// <summary>A balloon popping: one sharp, bright crack and a tiny thump of air.</summary>
    public static float[] BalloonPop()
    {
        var b = Dsp.Buffer(0.16);
        Burst(b, 0, 0.012, 1f, 11000, 0xB00Bu, 700);
        var thump = new Dsp.Phase();
        for (var i = 0; i < b.Length; i++)
        {
            var t = Dsp.TimeOf(i);
            b[i] += 0.5f * thump.Sine(140 - 60 * Math.Min(1, t / 0.05)) * Dsp.Decay(t, 0.025) * (float)Math.Min(1, t / 0.001);
        }
        return Dsp.Finish(b, 0.85f, fadeIn: 0.0005, fadeOut: 0.02);
    }

    /// <summary>A bomb: a hard crack, a deep falling boom, a long crackling rumble.</summary>
    public static float[] BombBlast()
    {
        var b = Dsp.Buffer(1.15);
        var noise = new Dsp.Noise(0xB0B1u);
        var rumble = new float[b.Length];
        var crackle = new float[b.Length];
        var boom = new Dsp.Phase();
        for (var i = 0; i < b.Length; i++)
        {
            var t = Dsp.TimeOf(i);
            var n = noise.Next();
            rumble[i] = n * Dsp.Decay(t, 0.45) * (float)Math.Min(1, t / 0.01);
            crackle[i] = Math.Abs(n) > 0.97f && t > 0.05 ? n * 3 * Dsp.Decay(t, 0.3) : 0;
            b[i] = boom.Sine(28 + 80 * Math.Exp(-t / 0.12)) * Dsp.Decay(t, 0.4) * (float)Math.Min(1, t / 0.002);
        }
        Filters.LowPass(rumble, 220f, Dsp.SampleRate);
        Filters.LowPass(rumble, 220f, Dsp.SampleRate);
        Filters.LowPass(crackle, 4000f, Dsp.SampleRate);
        Burst(b, 0, 0.02, 1.2f, 7000, 0xB0B2u);
        for (var i = 0; i < b.Length; i++) b[i] = MathF.Tanh(2f * (b[i] + 3f * rumble[i] + 0.5f * crackle[i]));
        return Dsp.Finish(b, 0.88f, fadeIn: 0.0008, fadeOut: 0.08);
    }
}
