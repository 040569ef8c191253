using Cluckshot.Engine.Audio.Synthesis;

namespace Cluckshot.Game.Audio;

/// <summary>The softer contacts: springs, mud, water, food and the surprise egg.</summary>
internal static class TouchSounds
{
    /// <summary>A cartoon spring: a round tone that jumps up and wobbles as it settles.</summary>
    public static float[] Boing()
    {
        var b = Dsp.Buffer(0.55);
        var tone = new Dsp.Phase();
        for (var i = 0; i < b.Length; i++)
        {
            var t = Dsp.TimeOf(i);
            var hz = (160 + 260 * (1 - Math.Exp(-t / 0.05))) * (1 + 0.22 * Math.Sin(2 * Math.PI * 13 * t) * Math.Exp(-t / 0.2));
            var p = tone.Advance(hz);
            // A little of the third harmonic gives the twang of a spring rather than a whistle.
            var y = Math.Sin(2 * Math.PI * p) + 0.3 * Math.Sin(6 * Math.PI * p);
            b[i] = (float)(y * Math.Min(1, t / 0.004) * Math.Exp(-t / 0.18));
        }
        return Dsp.Finish(b, 0.78f, fadeIn: 0.002, fadeOut: 0.03);
    }

    /// <summary>A squelch: thick noise through a resonance that sucks down and up, with a wet plop.</summary>
    public static float[] MudSquelch()
    {
        var b = Dsp.Buffer(0.45);
        var noise = new Dsp.Noise(0x3D0Du);
        var res = new Dsp.Resonator();
        var res2 = new Dsp.Resonator();
        var plop = new Dsp.Phase();
        for (var i = 0; i < b.Length; i++)
        {
            var t = Dsp.TimeOf(i);
            var centre = 250 + 700 * Math.Sin(Math.PI * Math.Min(1, t / 0.3));
            var n = noise.Next();
            var wet = res.Next(n, centre, 60) * 3 + res2.Next(n, centre * 2.2, 120) * 1.5f;
            var env = Math.Min(1, t / 0.02) * Math.Clamp((0.35 - t) / 0.15, 0, 1) * (0.6 + 0.4 * Math.Sin(2 * Math.PI * 17 * t));
            var drop = plop.Sine(220 - 140 * Math.Min(1, t / 0.08)) * Dsp.Bump(t, 0, 0.1);
            b[i] = (float)(wet * env + 0.6 * drop);
        }
        Filters.LowPass(b, 2500f, Dsp.SampleRate);
        return Dsp.Finish(b, 0.75f, fadeIn: 0.003, fadeOut: 0.03);
    }

    /// <summary>A splash into water: a wide spray of noise and the bubbles that rise after it.</summary>
    public static float[] WaterSplash()
    {
        var b = Dsp.Buffer(0.85);
        var noise = new Dsp.Noise(0xA6A0u);
        var spray = new float[b.Length];
        for (var i = 0; i < b.Length; i++)
        {
            var t = Dsp.TimeOf(i);
            spray[i] = noise.Next() * Math.Min(1f, (float)(t / 0.01)) * Dsp.Decay(t, 0.16);
        }
        // Water's spray is duller than breaking glass or ice: most of it below 4 kHz.
        Filters.LowPass(spray, 3500f, Dsp.SampleRate);
        Filters.HighPass(spray, 300f, Dsp.SampleRate);
        Filters.HighPass(spray, 300f, Dsp.SampleRate);
        Mixer.MixInto(b, spray, 0);
        var rnd = new Random(21);
        for (var k = 0; k < 14; k++)
        {
            // A bubble: a short sine that glides up as it closes.
            var at = 0.05 + rnd.NextDouble() * 0.6;
            var f0 = 500 + rnd.NextDouble() * 900;
            var len = 0.03 + rnd.NextDouble() * 0.04;
            var start = (int)(at * Dsp.SampleRate);
            var phase = new Dsp.Phase();
            for (var i = start; i < Math.Min(b.Length, start + (int)(len * Dsp.SampleRate)); i++)
            {
                var t = Dsp.TimeOf(i - start);
                b[i] += (float)(0.4 * Math.Exp(-at / 0.4) * phase.Sine(f0 * (1 + 2.5 * t / len)) * Dsp.Bump(t, 0, len));
            }
        }
        return Dsp.Finish(b, 0.8f, fadeIn: 0.002, fadeOut: 0.05);
    }

    /// <summary>Food eaten for energy: a throaty gulp, then a quick rising shimmer of power.</summary>
    public static float[] EnergyGulp()
    {
        var b = Dsp.Buffer(0.6);
        var gulp = new Dsp.Phase();
        var res = new Dsp.Resonator();
        for (var i = 0; i < b.Length; i++)
        {
            var t = Dsp.TimeOf(i);
            if (t < 0.16)
            {
                var src = gulp.Saw(120);
                b[i] = (float)(res.Next(src, 900 - 4000 * t, 120) * 2.5 * Dsp.Bump(t, 0, 0.16));
            }
        }
        // Power-up: four notes climbing an arpeggio (C6 E6 G6 C7), each a soft square.
        double[] notes = [1046.5, 1318.5, 1568.0, 2093.0];
        for (var k = 0; k < notes.Length; k++)
        {
            var start = (int)((0.17 + k * 0.07) * Dsp.SampleRate);
            var phase = new Dsp.Phase();
            for (var i = start; i < b.Length; i++)
            {
                var t = Dsp.TimeOf(i - start);
                var square = phase.Advance(notes[k]) < 0.5 ? 1f : -1f;
                b[i] += 0.22f * square * Dsp.Decay(t, k == notes.Length - 1 ? 0.12 : 0.05) * (float)Math.Min(1, t / 0.003);
            }
        }
        Filters.LowPass(b, 6000f, Dsp.SampleRate);
        return Dsp.Finish(b, 0.75f, fadeIn: 0.003, fadeOut: 0.04);
    }

    /// <summary>The surprise egg: a bright little fanfare, three quick notes up to a held, shimmering chord.</summary>
    public static float[] SurpriseFanfare()
    {
        var b = Dsp.Buffer(1.1);
        // G5 C6 E6, then G6 over C6 and E6.
        (double Hz, double Start, double Length)[] notes =
        [
            (783.99, 0.0, 0.11), (1046.5, 0.11, 0.11), (1318.5, 0.22, 0.11),
            (1568.0, 0.33, 0.72), (1318.5, 0.33, 0.72), (1046.5, 0.33, 0.72),
        ];
        foreach (var (hz, startS, length) in notes)
        {
            var start = (int)(startS * Dsp.SampleRate);
            var phase = new Dsp.Phase();
            var held = length > 0.2;
            for (var i = start; i < Math.Min(b.Length, start + (int)(length * Dsp.SampleRate)); i++)
            {
                var t = Dsp.TimeOf(i - start);
                var vib = held ? 1 + 0.006 * Math.Sin(2 * Math.PI * 6 * t) * Math.Min(1, t / 0.2) : 1;
                var p = phase.Advance(hz * vib);
                // A brassy tone: odd and even harmonics falling off.
                var y = Math.Sin(2 * Math.PI * p) + 0.5 * Math.Sin(4 * Math.PI * p) + 0.3 * Math.Sin(6 * Math.PI * p) + 0.15 * Math.Sin(8 * Math.PI * p);
                var env = Math.Min(1, t / 0.008) * Math.Clamp((length - t) / (held ? 0.3 : 0.03), 0, 1) * (held ? 0.5 : 0.8);
                b[i] += (float)(y * env);
            }
        }
        return Dsp.Finish(b, 0.8f, fadeIn: 0.002, fadeOut: 0.05);
    }
}
