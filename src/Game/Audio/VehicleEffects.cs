using Cluckshot.Engine.Audio.Synthesis;

namespace Cluckshot.Game.Audio;

/// <summary>
/// The power-ups' and vehicles' sounds: engine loops made to repeat without a seam (whole cycles and
/// a cross-faded tail), and the one-shots of the engine dying and the final shot.
/// </summary>
internal static class VehicleEffects
{
    /// <summary>The van's little petrol engine: a chugging pulse at 24 firings a second over a low hum.</summary>
    public static float[] VanEngine() => Loop(1.0, 0xA11Eu, (t, noise, phase) =>
    {
        var firing = Pulse(t, 24, 0.35);
        var hum = 0.5f * phase.Saw(48) + 0.25f * phase.Sine(96);
        return firing * (0.6f * hum + 0.5f * noise) + 0.15f * hum;
    }, lowPass: 900f);

    /// <summary>The plane's engine: a buzzing propeller at 40 beats a second, brighter than the van.</summary>
    public static float[] PlaneEngine() => Loop(1.0, 0xB1A7u, (t, noise, phase) =>
    {
        var beat = Pulse(t, 40, 0.5);
        return beat * (0.7f * phase.Saw(120) + 0.35f * noise) + 0.2f * phase.Saw(60);
    }, lowPass: 2200f);

    /// <summary>The rocket's roar: broad noise swelling four times a second.</summary>
    public static float[] RocketRoar() => Loop(1.0, 0xC0C7u, (t, noise, phase) =>
        noise * (0.7f + 0.3f * MathF.Sin((float)(t * 4 * MathF.Tau))) + 0.1f * phase.Sine(70), lowPass: 1600f);

    /// <summary>The magnet's hum: mains-like 60 Hz with a slow shimmer above it.</summary>
    public static float[] MagnetHum() => Loop(1.0, 0xD00Du, (t, noise, phase) =>
        0.6f * phase.Sine(60) + 0.25f * phase.Sine(180) * (0.6f + 0.4f * MathF.Sin((float)(t * 3 * MathF.Tau))) + 0.05f * noise, lowPass: 3000f);

    /// <summary>ArmaX's jet: a steady whoosh with a low turbine whine.</summary>
    public static float[] ArmaXJet() => Loop(1.0, 0xE7E7u, (t, noise, phase) =>
        0.8f * noise + 0.2f * phase.Sine(220) + 0.15f * phase.Sine(440), lowPass: 1200f);

    /// <summary>ArmaX's fire: a crackling zap repeating twelve times a second.</summary>
    public static float[] ArmaXFire() => Loop(1.0, 0xF1E5u, (t, noise, phase) =>
        Pulse(t, 12, 0.6) * (0.6f * phase.Saw(660) + 0.4f * noise), lowPass: 5000f);

    /// <summary>An engine dying: the pitch sags, the firings slow and stop with a cough.</summary>
    public static float[] ShutDown()
    {
        var b = Dsp.Buffer(0.9);
        var noise = new Dsp.Noise(0x5D0Fu);
        var phase = new Dsp.Phase();
        var firing = new Dsp.Phase();
        for (var i = 0; i < b.Length; i++)
        {
            var t = Dsp.TimeOf(i);
            var slow = Math.Exp(-t / 0.35);
            var pulse = firing.Advance(4 + 20 * slow) < 0.35 ? 1f : 0.2f;
            b[i] = pulse * (0.6f * phase.Saw(30 + 50 * slow) + 0.5f * noise.Next()) * Dsp.Decay(t, 0.4);
        }
        Filters.LowPass(b, 800f, Dsp.SampleRate);
        return Dsp.Finish(b, 0.8f, fadeOut: 0.08);
    }

    /// <summary>The final shot: a rising charge, then a deep blast.</summary>
    public static float[] FinalShot()
    {
        var b = Dsp.Buffer(1.6);
        var noise = new Dsp.Noise(0xF17Au);
        var phase = new Dsp.Phase();
        for (var i = 0; i < b.Length; i++)
        {
            var t = Dsp.TimeOf(i);
            var charge = t < 0.6 ? (float)(phase.Sine(200 + 900 * t / 0.6) * (t / 0.6)) * 0.6f : 0f;
            var blast = t >= 0.6 ? noise.Next() * Dsp.Decay(t - 0.6, 0.3) + (float)Math.Sin(2 * Math.PI * 50 * (t - 0.6)) * Dsp.Decay(t - 0.6, 0.4) : 0f;
            b[i] = charge + blast;
        }
        Filters.LowPass(b, 2500f, Dsp.SampleRate);
        return Dsp.Finish(b, 0.9f);
    }

    // A square gate at rate Hz, open for the given share of each cycle.
    private static float Pulse(double t, double rate, double duty)
    {
        var x = t * rate;
        return x - Math.Floor(x) < duty ? 1f : 0f;
    }

    /// <summary>
    /// Renders <paramref name="seconds"/> plus a short tail and folds the tail over the start, so the
    /// end runs into the beginning with no click. Whole-hertz voices wrap exactly at one second.
    /// </summary>
    private static float[] Loop(double seconds, uint seed, Func<double, float, Dsp.Phase, float> voice, float lowPass)
    {
        const double tail = 0.05;
        var all = Dsp.Buffer(seconds + tail);
        var noise = new Dsp.Noise(seed);
        var phase = new Dsp.Phase();
        for (var i = 0; i < all.Length; i++) all[i] = voice(Dsp.TimeOf(i), noise.Next(), phase);
        Filters.LowPass(all, lowPass, Dsp.SampleRate);
        Filters.HighPass(all, 30f, Dsp.SampleRate);
        var length = (int)Math.Round(seconds * Dsp.SampleRate);
        var fold = all.Length - length;
        var loop = all[..length];
        for (var i = 0; i < fold; i++)
        {
            var k = (float)i / fold;
            loop[i] = loop[i] * k + all[length + i] * (1 - k);
        }
        Mixer.Normalize(loop, 0.8f);
        return loop;
    }
}
