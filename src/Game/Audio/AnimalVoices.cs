using Cluckshot.Engine.Audio.Synthesis;

namespace Cluckshot.Game.Audio;

/// <summary>
/// The animals' and monsters' voices the chicken bumps into. Each is one source-filter voice: a buzz
/// (and breath noise) at a pitch that moves, shaped by three formants that move, under an envelope;
/// what tells a cow from a lion is the contour of each.
/// </summary>
internal static class AnimalVoices
{
    /// <summary>How one voice moves over its life; every function takes seconds from the start.</summary>
    private sealed record VoiceShape(double Seconds)
    {
        public required Func<double, double> Pitch { get; init; }
        public required Func<double, (double F1, double F2, double F3)> Formants { get; init; }
        public required Func<double, double> Envelope { get; init; }
        /// <summary>Noise mixed into the buzz (0 = clean, 1 = as loud as the buzz).</summary>
        public double Breath { get; init; }
        /// <summary>Amplitude wobble of a growl or grunt: rate in Hz and depth 0–1.</summary>
        public (double Hz, double Depth) Roughness { get; init; }
        /// <summary>A sine under the buzz (0–1): a purer, rounder voice.</summary>
        public double Purity { get; init; }
        public double Bandwidth { get; init; } = 1;
        public double Drive { get; init; } = 1;
        public uint Seed { get; init; } = 1;
    }

    private static float[] Render(VoiceShape v, float peak = 0.8f)
    {
        var b = Dsp.Buffer(v.Seconds);
        var buzz = new Dsp.Phase();
        var growl = new Dsp.Phase();
        var noise = new Dsp.Noise(v.Seed);
        var (r1, r2, r3) = (new Dsp.Resonator(), new Dsp.Resonator(), new Dsp.Resonator());
        for (var i = 0; i < b.Length; i++)
        {
            var t = Dsp.TimeOf(i);
            var hz = v.Pitch(t);
            var p = buzz.Advance(hz);
            var saw = 2 * p - 1;
            var sine = Math.Sin(2 * Math.PI * p);
            var src = (float)((1 - v.Purity) * saw + v.Purity * sine + v.Breath * noise.Next());
            var (f1, f2, f3) = v.Formants(t);
            var bw = v.Bandwidth;
            var y = r1.Next(src, f1, 90 * bw) + 0.6f * r2.Next(src, f2, 140 * bw) + 0.25f * r3.Next(src, f3, 220 * bw);
            y += (float)(v.Purity * sine * 0.5);
            var rough = 1 - v.Roughness.Depth * (0.5 + 0.5 * growl.Sine(v.Roughness.Hz));
            b[i] = (float)(Math.Tanh(v.Drive * y) * v.Envelope(t) * rough);
        }
        return Dsp.Finish(b, peak, fadeIn: 0.004, fadeOut: 0.03);
    }

    /// <summary>Rises over <paramref name="attack"/> s, holds, then falls away over the last <paramref name="release"/> s.</summary>
    private static Func<double, double> Swell(double seconds, double attack, double release) =>
        t => Math.Min(1, t / attack) * Math.Clamp((seconds - t) / release, 0, 1);

    private static double Glide(double t, double start, double end, double from, double to) =>
        from + (to - from) * Math.Clamp((t - start) / (end - start), 0, 1);

    /// <summary>"Oink-oink": two short nasal grunts, each squeezed up then down in pitch.</summary>
    public static float[] Pig() => Render(new VoiceShape(0.42)
    {
        Pitch = t => { var u = t % 0.21; return 170 + 110 * Math.Sin(Math.PI * Math.Min(1, u / 0.16)) - (t > 0.21 ? 20 : 0); },
        Formants = t => { var u = Math.Min(1, t % 0.21 / 0.12); return (350 + 450 * u, 1300 + 700 * u, 2800); },
        Envelope = t => Dsp.Bump(t, 0.0, 0.17) + 0.85 * Dsp.Bump(t, 0.21, 0.19),
        Breath = 0.25,
        Roughness = (45, 0.45),
        Drive = 2.5,
        Seed = 0x0F16u,
    });

    /// <summary>A long low "mmmoooo", the mouth opening slowly and the pitch sagging at the end.</summary>
    public static float[] Cow() => Render(new VoiceShape(1.15)
    {
        Pitch = t => 105 + 30 * Math.Sin(Math.PI * Math.Min(1, t / 0.7)) - Glide(t, 0.7, 1.15, 0, 25),
        Formants = t => { var open = Math.Min(1, t / 0.45); return (260 + 200 * open, 650 + 250 * open, 2300); },
        Envelope = Swell(1.15, 0.12, 0.3),
        Breath = 0.08,
        Roughness = (18, 0.12),
        Drive = 1.8,
        Seed = 0xC0Bu,
    });

    /// <summary>"Baa-aa-aa": a bright bleat with the sheep's quick shake of pitch and loudness.</summary>
    public static float[] Sheep() => Render(new VoiceShape(0.72)
    {
        Pitch = t => (330 - 50 * t) * (1 + 0.05 * Math.Sin(2 * Math.PI * 7.5 * t)),
        Formants = t => (750, 1750 + 150 * Math.Sin(2 * Math.PI * 7.5 * t), 2900),
        Envelope = t => Swell(0.72, 0.03, 0.2)(t) * (0.7 + 0.3 * Math.Sin(2 * Math.PI * 7.5 * t)),
        Breath = 0.15,
        Drive = 1.6,
        Seed = 0x5EEu,
    });

    /// <summary>A moose's bellow: a deep, hoarse call that climbs and breaks back down.</summary>
    public static float[] Moose() => Render(new VoiceShape(1.0)
    {
        Pitch = t => t < 0.4 ? Glide(t, 0, 0.4, 110, 240) : Glide(t, 0.4, 1.0, 240, 90),
        Formants = t => (650 + 150 * Math.Sin(Math.PI * t), 1350, 2700),
        Envelope = Swell(1.0, 0.05, 0.4),
        Breath = 0.25,
        Roughness = (24, 0.2),
        Drive = 3,
        Seed = 0xA1CEu,
    });

    /// <summary>A camel's gurgling grunt: low, wet and uneven.</summary>
    public static float[] Camel() => Render(new VoiceShape(0.62)
    {
        Pitch = t => 78 + 14 * Math.Sin(2 * Math.PI * 3 * t),
        Formants = t => (400 + 150 * Math.Sin(2 * Math.PI * 9 * t), 1000 + 200 * Math.Sin(2 * Math.PI * 5 * t), 2200),
        Envelope = t => Swell(0.62, 0.03, 0.18)(t) * (0.6 + 0.4 * Math.Abs(Math.Sin(2 * Math.PI * 6 * t))),
        Breath = 0.5,
        Roughness = (22, 0.55),
        Drive = 3,
        Seed = 0xCA3Eu,
    });

    /// <summary>"Whoooo": an airy, pure wail that swoops up and down with a slow quaver.</summary>
    public static float[] Ghost() => Render(new VoiceShape(1.15)
    {
        Pitch = t => (t < 0.5 ? Glide(t, 0, 0.5, 380, 720) : Glide(t, 0.5, 1.15, 720, 330)) * (1 + 0.03 * Math.Sin(2 * Math.PI * 5 * t)),
        Formants = _ => (380, 800, 2600),
        Envelope = Swell(1.15, 0.25, 0.4),
        Breath = 0.4,
        Purity = 0.85,
        Bandwidth = 2,
        Seed = 0x6057u,
    }, 0.75f);

    /// <summary>"Uuurrgh": a low, rough groan sinking in pitch.</summary>
    public static float[] Zombie() => Render(new VoiceShape(0.95)
    {
        Pitch = t => Glide(t, 0, 0.95, 90, 58),
        Formants = t => (420 + 120 * Math.Min(1, t / 0.5), 850 - 150 * t, 2200),
        Envelope = Swell(0.95, 0.3, 0.25),
        Breath = 0.6,
        Roughness = (31, 0.6),
        Drive = 2.5,
        Seed = 0x2011u,
    });

    /// <summary>A roar: a noisy growl that opens wide and swells, then trails off.</summary>
    public static float[] Lion() => Render(new VoiceShape(1.15)
    {
        Pitch = t => t < 0.35 ? Glide(t, 0, 0.35, 130, 210) : Glide(t, 0.35, 1.15, 210, 105),
        Formants = t => { var open = Math.Sin(Math.PI * Math.Min(1, t / 1.0)); return (550 + 400 * open, 1100 + 400 * open, 2500); },
        Envelope = t => Math.Min(1, t / 0.1) * Math.Clamp((1.15 - t) / 0.55, 0, 1),
        Breath = 0.9,
        Roughness = (34, 0.4),
        Bandwidth = 1.8,
        Drive = 4,
        Seed = 0x1E0u,
    });

    /// <summary>An elephant's trumpet: a loud, brassy, nasal blast that wavers high.</summary>
    public static float[] Elephant() => Render(new VoiceShape(0.9)
    {
        Pitch = t => (t < 0.1 ? Glide(t, 0, 0.1, 330, 520) : 520 + 40 * Math.Sin(2 * Math.PI * 2.5 * t)) * (1 + 0.02 * Math.Sin(2 * Math.PI * 11 * t)),
        Formants = _ => (950, 2100, 3300),
        Envelope = Swell(0.9, 0.04, 0.25),
        Breath = 0.2,
        Bandwidth = 1.4,
        Drive = 5,
        Seed = 0xE1Eu,
    });

    /// <summary>A bird startled: two quick rising chirps and a short squawk.</summary>
    public static float[] Bird()
    {
        var b = Dsp.Buffer(0.42);
        var tone = new Dsp.Phase();
        for (var i = 0; i < b.Length; i++)
        {
            var t = Dsp.TimeOf(i);
            // Each chirp sweeps up an octave in 60 ms with a fast trill on top.
            var u = t < 0.14 ? t % 0.07 : 0;
            var hz = t < 0.14 ? 2400 * Math.Pow(2, u / 0.06) * (1 + 0.04 * Math.Sin(2 * Math.PI * 60 * t)) : 0;
            var chirp = t < 0.14 ? tone.Sine(hz) * Dsp.Bump(u, 0, 0.06) : 0;
            b[i] = chirp;
        }
        var squawk = Render(new VoiceShape(0.24)
        {
            Pitch = t => Glide(t, 0, 0.24, 900, 650),
            Formants = _ => (1200, 2600, 3800),
            Envelope = Swell(0.24, 0.01, 0.1),
            Breath = 0.3,
            Drive = 3,
            Seed = 0xB12Du,
        });
        Mixer.MixInto(b, squawk, (int)(0.17 * Dsp.SampleRate), 0.8f);
        return Dsp.Finish(b, 0.75f, fadeIn: 0.002, fadeOut: 0.02);
    }
}
