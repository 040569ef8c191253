using Cluckshot.Engine.Audio.Synthesis;

namespace Cluckshot.Game.Audio;

/// <summary>The sounds of the ending's prizes: a cascade of coins and a banjo flourish.</summary>
internal static class PrizeSounds
{
    /// <summary>Eight coin dings climbing a major arpeggio, the last one ringing: the jackpot.</summary>
    public static float[] CoinJackpot()
    {
        ReadOnlySpan<float> notes = [987.77f, 1174.66f, 1318.51f, 1567.98f, 1975.53f, 2349.32f, 2637.02f, 3135.96f];
        var b = Dsp.Buffer(1.0);
        for (var n = 0; n < notes.Length; n++)
        {
            var last = n == notes.Length - 1;
            var tone = new Tone
            {
                Waveform = Waveform.Square,
                Frequency = notes[n],
                Duration = last ? 0.45f : 0.08f,
                Envelope = new Envelope(0.001f, last ? 0.45f : 0.07f, 0f, 0.01f),
                Volume = 0.35f,
            };
            Mix(b, Synth.Render(tone), 0.055 * n);
        }
        Filters.LowPass(b, 6500f, Dsp.SampleRate);
        return Dsp.Finish(b, 0.75f, fadeIn: 0.001, fadeOut: 0.03);
    }

    /// <summary>A plucked "ta-da": a quick run up a G major chord, then the chord strummed and left to ring.</summary>
    public static float[] BanjoWin()
    {
        ReadOnlySpan<float> run = [392.00f, 493.88f, 587.33f, 783.99f];
        ReadOnlySpan<float> chord = [392.00f, 493.88f, 587.33f, 783.99f, 987.77f];
        var b = Dsp.Buffer(1.8);
        for (var i = 0; i < run.Length; i++) Pluck(b, run[i], 0.09 * i, 0.25, 0.5f);
        for (var i = 0; i < chord.Length; i++) Pluck(b, chord[i], 0.45 + 0.018 * i, 1.2, 0.4f);
        return Dsp.Finish(b, 0.8f, fadeIn: 0.001, fadeOut: 0.05);
    }

    // A bright sawtooth that dies quickly and loses its top as it goes: close enough to a banjo string.
    private static void Pluck(float[] b, float hz, double start, double ring, float gain)
    {
        var tone = new Tone
        {
            Waveform = Waveform.Saw,
            Frequency = hz,
            Duration = (float)ring,
            Envelope = new Envelope(0.002f, (float)ring, 0f, 0.02f),
            Volume = gain,
        };
        var s = Synth.Render(tone);
        Filters.LowPass(s, 3200f, Dsp.SampleRate);
        Mix(b, s, start);
    }

    private static void Mix(float[] into, float[] sound, double start)
    {
        var offset = (int)(start * Dsp.SampleRate);
        for (var i = 0; i < sound.Length && offset + i < into.Length; i++) into[offset + i] += sound[i];
    }
}
