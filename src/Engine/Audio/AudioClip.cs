namespace Cluckshot.Engine.Audio;

/// <summary>
/// A sound held in memory as PCM: interleaved float samples in [-1, 1], a sample rate in Hz and a
/// channel count (1 or 2). Clips are immutable, so one clip can feed any number of voices and
/// devices may cache what they build from it. A clip can also be made from a renderer that runs the
/// first time its samples (or its length) are wanted, or earlier on a worker through <see cref="Prepare"/>:
/// a long song costs nothing where nobody listens.
/// </summary>
public sealed class AudioClip
{
    private Lazy<float[]> _lazy;
    private readonly Func<float[]>? _render;
    // Known once the samples were first made, so a clip that let go of them still knows its length.
    private int _frames = -1;

    private float[] _samples
    {
        get
        {
            var samples = Volatile.Read(ref _lazy).Value;
            if (_frames < 0) _frames = samples.Length / Channels;
            return samples;
        }
    }

    /// <summary>Takes ownership of <paramref name="samples"/> (interleaved when stereo); values outside [-1, 1] or not finite are clamped to it.</summary>
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        CheckFormat(sampleRate, channels);
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        _lazy = new Lazy<float[]>(Checked(samples, channels));
    }

    /// <summary>
    /// A clip whose samples <paramref name="render"/> makes on first use (once, whichever thread asks
    /// first; the others wait for it). The same checks as for given samples apply to what it returns.
    /// </summary>
    public AudioClip(string name, Func<float[]> render, int sampleRate, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(render);
        CheckFormat(sampleRate, channels);
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        _render = render;
        _lazy = Rendering();
    }

    private Lazy<float[]> Rendering() => new(() => Checked(_render!(), Channels), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Whether the samples exist now (a clip made from a renderer may not have run it yet, or may have let go of them).</summary>
    public bool IsRendered => Volatile.Read(ref _lazy).IsValueCreated;

    /// <summary>Renders the samples on a worker thread if they are not made yet; the task ends when they are.</summary>
    public Task Prepare() => IsRendered ? Task.CompletedTask : Task.Run(() => _ = _samples);

    /// <summary>
    /// Lets go of the samples of a clip made from a renderer, once a device holds its own copy of the
    /// sound; the clip keeps its length, and reading the samples again renders them again (renderers
    /// depend on nothing but what they captured). False, and nothing forgotten, for a clip made from
    /// given samples or not rendered yet.
    /// </summary>
    public bool ReleaseSamples()
    {
        if (_render is null || !IsRendered) return false;
        _ = _samples;
        Volatile.Write(ref _lazy, Rendering());
        return true;
    }

    private static void CheckFormat(int sampleRate, int channels)
    {
        if (sampleRate is < 1000 or > 384_000) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "Sample rate must be 1 kHz to 384 kHz.");
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
    }

    private static float[] Checked(float[] samples, int channels)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Length % channels != 0) throw new ArgumentException("Stereo samples come in pairs.", nameof(samples));
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            samples[i] = float.IsNaN(s) ? 0f : Math.Clamp(s, -1f, 1f);
        }
        return samples;
    }

    /// <summary>A clip from signed 16-bit samples (interleaved when stereo).</summary>
    public static AudioClip FromPcm16(string name, ReadOnlySpan<short> samples, int sampleRate, int channels = 1)
    {
        var floats = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++) floats[i] = samples[i] / 32768f;
        return new AudioClip(name, floats, sampleRate, channels);
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int SampleFrames => _frames >= 0 ? _frames : _samples.Length / Channels;

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float Length => (float)SampleFrames / SampleRate;

    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>The samples as signed 16-bit PCM (what most audio devices take).</summary>
    public short[] ToPcm16()
    {
        var result = new short[_samples.Length];
        for (var i = 0; i < _samples.Length; i++) result[i] = (short)Math.Round(_samples[i] * 32767f);
        return result;
    }

    public override string ToString() => $"{Name} ({Length:0.###}s, {SampleRate} Hz, {Channels} ch)";
}
