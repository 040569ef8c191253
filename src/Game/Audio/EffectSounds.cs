using Cluckshot.Engine.Audio.Synthesis;

namespace Cluckshot.Game.Audio;

/// <summary>The game's sound effects, each made from oscillators, noise and envelopes.</summary>
internal static class EffectSounds
{
    /// <summary>A cannon boom: a bright noise crack, a dark rumble and a low thump whose pitch falls.</summary>
    public static float[] CannonShot()
    {
        var b = Dsp.Buffer(1.1);
        var crack = new float[b.Length];
        var rumble = new float[b.Length];
        var noise = new Dsp.Noise(0x51A7u);
        var thump = new Dsp.Phase();
        for (var i = 0; i < b.Length; i++)
        {
            var t = Dsp.TimeOf(i);
            var n = noise.Next();
            crack[i] = n * Dsp.Decay(t, 0.06);
            rumble[i] = n * Dsp.Decay(t, 0.3);
            var hz = 38 + 110 * Math.Exp(-t / 0.07);
            b[i] = thump.Sine(hz) * Dsp.Decay(t, 0.22);
        }
        Filters.LowPass(crack, 3500f, Dsp.SampleRate);
        Filters.LowPass(rumble, 300f, Dsp.SampleRate);
        Filters.LowPass(rumble, 300f, Dsp.SampleRate);
        for (var i = 0; i < b.Length; i++) b[i] = MathF.Tanh(1.6f * (b[i] + 0.9f * crack[i] + 2.2f * rumble[i]));
        return Dsp.Finish(b, 0.88f, fadeIn: 0.001, fadeOut: 0.05);
    }

    /// <summary>The chicken's squawk at launch: a buzzy "bwaak" that jumps up, wavers and falls off.</summary>
    public static float[] ChickenStart()
    {
        var b = Dsp.Buffer(0.5);
        var voice = new Dsp.Phase();
        var flutter = new Dsp.Phase();
        var f1 = new Dsp.Resonator();
        var f2 = new Dsp.Resonator();
        var f3 = new Dsp.Resonator();
        for (var i = 0; i < b.Length; i++)
        {
            var t = Dsp.TimeOf(i);
            // Pitch: a quick "b" below, a jump to the squawk, a slow sag, then a drop at the end.
            var hz = t < 0.05
                ? 480 + 280 * (t / 0.05) * (t / 0.05)
                : 760 * Math.Pow(0.8, (t - 0.05) / 0.35) * (t > 0.38 ? Math.Pow(0.5, (t - 0.38) / 0.1) : 1);
            var rough = 1 + 0.06 * flutter.Sine(32);
            var src = voice.Saw(hz * rough);
            var open = Math.Clamp((t - 0.02) / 0.06, 0, 1);
            var y = f1.Next(src, 500 + 350 * open, 160) * 1.0f + f2.Next(src, 1250 + 250 * open, 220) * 0.8f + f3.Next(src, 2600, 400) * 0.35f;
            var env = Math.Min(1, t / 0.012) * (t < 0.4 ? 1 : Math.Exp(-(t - 0.4) / 0.03));
            b[i] = (float)(y * env * (0.85 + 0.15 * rough));
        }
        return Dsp.Finish(b, 0.8f, fadeIn: 0.003, fadeOut: 0.02);
    }

    /// <summary>A wing flap: two soft puffs of filtered noise, the second weaker, like feathers beating air.</summary>
    public static float[] Flap()
    {
        var b = Dsp.Buffer(0.28);
        var noise = new Dsp.Noise(0xF1A9u);
        for (var i = 0; i < b.Length; i++)
        {
            var t = Dsp.TimeOf(i);
            var shape = Dsp.Bump(t, 0, 0.12) + 0.6f * Dsp.Bump(t, 0.1, 0.16);
            b[i] = noise.Next() * shape * shape;
        }
        Filters.LowPass(b, 1400f, Dsp.SampleRate);
        Filters.LowPass(b, 2000f, Dsp.SampleRate);
        Filters.HighPass(b, 250f, Dsp.SampleRate);
        return Dsp.Finish(b, 0.6f, fadeIn: 0.002, fadeOut: 0.02);
    }

    /// <summary>A bright two-note chime (E6 then B6) with bell-like overtones that ring out.</summary>
    public static float[] Bling()
    {
        var b = Dsp.Buffer(1.0);
        AddBell(b, 1318.5, 0.0, 1.0f);
        AddBell(b, 1975.5, 0.07, 0.8f);
        return Dsp.Finish(b, 0.85f, fadeIn: 0.001, fadeOut: 0.05);
    }

    /// <summary>An impressed "wow": a voice-like buzz whose pitch rises while its vowel opens from "oo" to "ah" and closes again.</summary>
    public static float[] Wow()
    {
        var b = Dsp.Buffer(0.85);
        var voice = new Dsp.Phase();
        var vibrato = new Dsp.Phase();
        var f1 = new Dsp.Resonator();
        var f2 = new Dsp.Resonator();
        var f3 = new Dsp.Resonator();
        for (var i = 0; i < b.Length; i++)
        {
            var t = Dsp.TimeOf(i);
            var rise = Math.Clamp(t / 0.45, 0, 1);
            var hz = 170 * Math.Pow(1.6, rise) * (1 + 0.012 * rise * vibrato.Sine(5.5));
            // Vowel: "w/oo" → "ah" by 0.35 s → back towards "oo" at the end.
            var open = t < 0.35 ? Smooth(t / 0.35) : 1 - 0.7 * Smooth((t - 0.35) / 0.45);
            var src = voice.Saw(hz);
            var y = f1.Next(src, 320 + 430 * open, 90) + 0.7f * f2.Next(src, 650 + 500 * open, 120) + 0.2f * f3.Next(src, 2500, 200);
            var env = Math.Min(1, t / 0.05) * (t < 0.7 ? 1 : Math.Exp(-(t - 0.7) / 0.05));
            b[i] = (float)(y * env);
        }
        return Dsp.Finish(b, 0.8f, fadeIn: 0.005, fadeOut: 0.03);
    }

    /// <summary>A menu button: a short pop falling from 1.2 kHz with a tiny click of noise at its start.</summary>
    public static float[] MenuButton()
    {
        var b = Dsp.Buffer(0.09);
        var tone = new Dsp.Phase();
        var noise = new Dsp.Noise(0xC11Cu);
        for (var i = 0; i < b.Length; i++)
        {
            var t = Dsp.TimeOf(i);
            var hz = 500 + 700 * Math.Exp(-t / 0.012);
            b[i] = tone.Sine(hz) * Dsp.Decay(t, 0.018) + 0.3f * noise.Next() * Dsp.Decay(t, 0.002);
        }
        Filters.LowPass(b, 6000f, Dsp.SampleRate);
        return Dsp.Finish(b, 0.75f, fadeIn: 0.0005, fadeOut: 0.01);
    }

    /// <summary>The classic coin: a short B5 and a ringing E6 on a softened square wave.</summary>
    public static float[] Coin()
    {
        var first = new Tone { Waveform = Waveform.Square, Frequency = 987.77f, Duration = 0.07f, Envelope = new Envelope(0.001f, 0f, 1f, 0.004f), Volume = 0.5f };
        var second = first with { Frequency = 1318.51f, Duration = 0.4f, Envelope = new Envelope(0.001f, 0.4f, 0f, 0.02f) };
        var b = Synth.RenderSequence([first, second]);
        Filters.LowPass(b, 7000f, Dsp.SampleRate);
        return Dsp.Finish(b, 0.7f, fadeIn: 0.001, fadeOut: 0.02);
    }

    private static void AddBell(float[] b, double hz, double start, float gain)
    {
        // Partials slightly off the harmonic series, each dying faster than the one below: a bell, not an organ.
        ReadOnlySpan<double> ratios = [1.0, 2.01, 3.02, 4.2];
        ReadOnlySpan<double> levels = [1.0, 0.45, 0.2, 0.12];
        ReadOnlySpan<double> taus = [0.3, 0.16, 0.08, 0.04];
        var offset = (int)(start * Dsp.SampleRate);
        for (var p = 0; p < ratios.Length; p++)
        {
            var phase = new Dsp.Phase();
            for (var i = offset; i < b.Length; i++)
            {
                var t = Dsp.TimeOf(i - offset);
                b[i] += (float)(gain * levels[p] * phase.Sine(hz * ratios[p]) * Math.Exp(-t / taus[p]) * Math.Min(1, t / 0.001));
            }
        }
    }

    private static double Smooth(double x)
    {
        x = Math.Clamp(x, 0, 1);
        return x * x * (3 - 2 * x);
    }
}
