namespace Cluckshot.Engine.Audio.Synthesis;

/// <summary>
/// A code-made sound effect: an oscillator whose pitch slides from <see cref="Frequency"/> to
/// <see cref="EndFrequency"/> over the held time (exponentially, so the slide sounds even across
/// octaves), with optional vibrato, shaped by an envelope and optionally filtered. Render it with
/// <see cref="Synth.Render(Tone, int)"/>.
/// </summary>
public sealed record Tone
{
    public Waveform Waveform { get; init; } = Waveform.Square;

    /// <summary>Starting pitch in Hz.</summary>
    public float Frequency { get; init; } = 440f;

    /// <summary>Pitch in Hz at the end of the held time; null holds <see cref="Frequency"/>.</summary>
    public float? EndFrequency { get; init; }

    /// <summary>Seconds the note is held before its release begins.</summary>
    public float Duration { get; init; } = 0.2f;

    public Envelope Envelope { get; init; } = Envelope.Gate;

    /// <summary>Peak amplitude, 0 to 1.</summary>
    public float Volume { get; init; } = 0.5f;

    public float DutyCycle { get; init; } = 0.5f;

    /// <summary>Vibrato depth in semitones (0 = none) and rate in Hz.</summary>
    public float VibratoDepth { get; init; }

    public float VibratoRate { get; init; } = 6f;

    /// <summary>One-pole low-pass cutoff in Hz; null leaves the sound unfiltered.</summary>
    public float? LowPassCutoff { get; init; }

    /// <summary>One-pole high-pass cutoff in Hz; null leaves the sound unfiltered.</summary>
    public float? HighPassCutoff { get; init; }

    public uint NoiseSeed { get; init; } = 0x9E3779B9u;

    /// <summary>Pitch in Hz at <paramref name="t"/> seconds into the note.</summary>
    public double FrequencyAt(double t)
    {
        var start = Math.Max(1.0, Frequency);
        var f = start;
        if (EndFrequency is { } endHz && Duration > 0)
        {
            var end = Math.Max(1.0, endHz);
            var k = Math.Clamp(t / Duration, 0, 1);
            f = start * Math.Pow(end / start, k);
        }
        if (VibratoDepth != 0) f *= Math.Pow(2, VibratoDepth * Math.Sin(2 * Math.PI * VibratoRate * t) / 12);
        return f;
    }
}
