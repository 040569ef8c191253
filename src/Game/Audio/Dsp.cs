using Cluckshot.Engine.Audio.Synthesis;

namespace Cluckshot.Game.Audio;

/// <summary>Small building blocks for the game's code-made sounds, on top of the engine's synthesis helpers.</summary>
internal static class Dsp
{
    public const int SampleRate = Synth.DefaultSampleRate;

    public static float[] Buffer(double seconds) => new float[(int)Math.Ceiling(seconds * SampleRate)];

    public static double TimeOf(int sample) => (double)sample / SampleRate;

    /// <summary>Exponential decay with time constant <paramref name="tau"/>: sounds natural where a linear fall sounds mechanical.</summary>
    public static float Decay(double t, double tau) => (float)Math.Exp(-t / tau);

    /// <summary>A sine-shaped bump from 0 up to 1 and back over <paramref name="length"/> seconds starting at <paramref name="start"/>.</summary>
    public static float Bump(double t, double start, double length)
    {
        var x = (t - start) / length;
        return x is <= 0 or >= 1 ? 0f : (float)Math.Sin(Math.PI * x);
    }

    /// <summary>
    /// The last pass over every effect: DC removed, scaled to <paramref name="peak"/>, then short
    /// fades at both ends so the sound neither starts nor stops with a click.
    /// </summary>
    public static float[] Finish(float[] buffer, float peak, double fadeIn = 0.002, double fadeOut = 0.01)
    {
        Filters.HighPass(buffer, 20f, SampleRate);
        Mixer.Normalize(buffer, peak);
        Fade(buffer, fadeIn, fadeOut);
        return buffer;
    }

    public static void Fade(Span<float> buffer, double fadeIn, double fadeOut)
    {
        var inSamples = Math.Min(buffer.Length, (int)(fadeIn * SampleRate));
        for (var i = 0; i < inSamples; i++) buffer[i] *= (float)i / inSamples;
        var outSamples = Math.Min(buffer.Length, (int)(fadeOut * SampleRate));
        for (var i = 0; i < outSamples; i++) buffer[buffer.Length - 1 - i] *= (float)i / outSamples;
    }

    /// <summary>A fixed-seed white-noise source (one new value per sample), so every start renders the same bytes.</summary>
    public sealed class Noise(uint seed)
    {
        private uint _state = seed == 0 ? 1u : seed;

        public float Next()
        {
            var x = _state;
            x ^= x << 13;
            x ^= x >> 17;
            x ^= x << 5;
            _state = x;
            return x / (float)uint.MaxValue * 2f - 1f;
        }
    }

    /// <summary>
    /// A two-pole band-pass (peak gain 1) whose centre may move every sample: the formants that turn a
    /// buzz into a vowel, and a gliding centre that turns "oo" into "ah".
    /// </summary>
    public sealed class Resonator
    {
        private double _x1, _x2, _y1, _y2;

        public float Next(float x, double centreHz, double bandwidthHz)
        {
            var w0 = 2 * Math.PI * centreHz / SampleRate;
            var alpha = Math.Sin(w0) * bandwidthHz / (2 * centreHz);
            var a0 = 1 + alpha;
            var y = (alpha * x - alpha * _x2 + 2 * Math.Cos(w0) * _y1 - (1 - alpha) * _y2) / a0;
            _x2 = _x1;
            _x1 = x;
            _y2 = _y1;
            _y1 = y;
            return (float)y;
        }
    }

    /// <summary>A phase accumulator, so a sliding pitch stays continuous.</summary>
    public sealed class Phase
    {
        private double _phase;

        public double Advance(double hz)
        {
            var p = _phase;
            _phase += hz / SampleRate;
            _phase -= Math.Floor(_phase);
            return p;
        }

        public float Sine(double hz) => (float)Math.Sin(2 * Math.PI * Advance(hz));

        /// <summary>A plain saw; it aliases at high pitch, so callers keep it low or filter it.</summary>
        public float Saw(double hz) => (float)(2 * Advance(hz) - 1);
    }
}
