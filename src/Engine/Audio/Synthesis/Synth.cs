namespace Cluckshot.Engine.Audio.Synthesis;

/// <summary>Renders <see cref="Tone"/>s to mono sample buffers and clips. Deterministic: the same tone gives the same samples.</summary>
public static class Synth
{
    public const int DefaultSampleRate = 44_100;

    /// <summary>Mono samples of <paramref name="tone"/>: its held time plus its release.</summary>
    public static float[] Render(Tone tone, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(tone);
        var held = Math.Max(0, tone.Duration);
        var total = tone.Envelope.TotalLength(held);
        var buffer = new float[(int)Math.Ceiling(total * sampleRate)];
        var osc = new Oscillator(tone.Waveform, tone.DutyCycle, tone.NoiseSeed);
        var volume = Math.Clamp(tone.Volume, 0f, 1f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (double)i / sampleRate;
            buffer[i] = osc.Next(tone.FrequencyAt(Math.Min(t, held)), sampleRate) * tone.Envelope.Level(t, held) * volume;
        }
        if (tone.LowPassCutoff is { } lp) Filters.LowPass(buffer, lp, sampleRate);
        if (tone.HighPassCutoff is { } hp) Filters.HighPass(buffer, hp, sampleRate);
        return buffer;
    }

    /// <summary>Renders several tones one after another (a jingle, a two-part blip), each starting where the previous one's held time ends.</summary>
    public static float[] RenderSequence(IReadOnlyList<Tone> tones, int sampleRate = DefaultSampleRate)
    {
        var starts = new int[tones.Count];
        var rendered = new float[tones.Count][];
        var cursor = 0;
        var length = 0;
        for (var i = 0; i < tones.Count; i++)
        {
            starts[i] = cursor;
            rendered[i] = Render(tones[i], sampleRate);
            length = Math.Max(length, cursor + rendered[i].Length);
            cursor += (int)Math.Round(Math.Max(0, tones[i].Duration) * sampleRate);
        }
        var result = new float[length];
        for (var i = 0; i < tones.Count; i++) Mixer.MixInto(result, rendered[i], starts[i]);
        return result;
    }

    public static AudioClip ToClip(string name, Tone tone, int sampleRate = DefaultSampleRate) =>
        new(name, Render(tone, sampleRate), sampleRate);
}
