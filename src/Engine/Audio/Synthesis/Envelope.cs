namespace Cluckshot.Engine.Audio.Synthesis;

/// <summary>
/// An ADSR envelope in seconds: rise to 1 over <see cref="Attack"/>, fall to <see cref="Sustain"/>
/// over <see cref="Decay"/>, hold while the note is held, then fall to 0 over <see cref="Release"/>
/// after it is let go. Linear segments: enough for arcade blips and easy to reason about.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>No shaping beyond a few milliseconds at each end, which keeps a cut tone from clicking.</summary>
    public static Envelope Gate => new(0.005f, 0f, 1f, 0.01f);

    /// <summary>A struck sound: instant rise, then a fall to silence over <paramref name="decay"/>.</summary>
    public static Envelope Pluck(float decay) => new(0.002f, decay, 0f, 0.01f);

    /// <summary>Level at <paramref name="t"/> seconds after the note started, for a note held <paramref name="held"/> seconds.</summary>
    public float Level(double t, double held)
    {
        if (t < 0) return 0f;
        if (t < held) return HeldLevel(t);
        var atRelease = HeldLevel(held);
        if (Release <= 0) return 0f;
        var r = (t - held) / Release;
        return r >= 1 ? 0f : (float)(atRelease * (1 - r));
    }

    /// <summary>Seconds of sound a note held <paramref name="held"/> seconds makes, release included.</summary>
    public double TotalLength(double held) => held + Math.Max(0, Release);

    private float HeldLevel(double t)
    {
        var sustain = Math.Clamp(Sustain, 0f, 1f);
        if (t < Attack) return (float)(t / Attack);
        t -= Math.Max(0, Attack);
        if (t < Decay) return (float)(1 - (1 - sustain) * (t / Decay));
        return sustain;
    }
}
