namespace Cluckshot.Engine.Audio.Synthesis;

/// <summary>
/// Renders a song from note patterns to PCM: every track's notes are rendered with its instrument and
/// mixed at their steps. The song lasts the longest pattern times <c>repeats</c>; release tails that
/// run past the end wrap to the start, so a looping song joins without a gap or a click.
/// </summary>
public sealed class StepSequencer
{
    private readonly List<SequencerTrack> _tracks = new();

    public StepSequencer(float bpm = 120f, int stepsPerBeat = 4, int sampleRate = Synth.DefaultSampleRate)
    {
        if (!(bpm > 0)) throw new ArgumentOutOfRangeException(nameof(bpm));
        if (stepsPerBeat < 1) throw new ArgumentOutOfRangeException(nameof(stepsPerBeat));
        Bpm = bpm;
        StepsPerBeat = stepsPerBeat;
        SampleRate = sampleRate;
    }

    public float Bpm { get; }
    public int StepsPerBeat { get; }
    public int SampleRate { get; }
    public IReadOnlyList<SequencerTrack> Tracks => _tracks;

    /// <summary>Seconds per step.</summary>
    public double StepDuration => 60.0 / Bpm / StepsPerBeat;

    /// <summary>Steps in one pass of the song (the longest pattern).</summary>
    public int StepCount => _tracks.Count == 0 ? 0 : _tracks.Max(static t => t.Steps.Count);

    public StepSequencer Add(SequencerTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        _tracks.Add(track);
        return this;
    }

    public StepSequencer Add(Tone instrument, string pattern, float gain = 1f) => Add(new SequencerTrack(instrument, pattern, gain));

    /// <summary>Mono samples of the song played <paramref name="repeats"/> times.</summary>
    public float[] Render(int repeats = 1)
    {
        if (repeats < 1) throw new ArgumentOutOfRangeException(nameof(repeats));
        var totalSteps = StepCount * repeats;
        var stepSamples = StepDuration * SampleRate;
        var length = (int)Math.Round(totalSteps * stepSamples);
        var song = new float[length];
        if (length == 0) return song;
        // A song repeats the same few notes (every hi-hat, most bass notes); rendering is deterministic, so each distinct note is rendered once.
        var rendered = new Dictionary<Tone, float[]>();
        foreach (var track in _tracks)
        {
            if (track.Steps.Count == 0) continue;
            for (var step = 0; step < totalSteps; step++)
            {
                var frequency = track.Steps[step % track.Steps.Count];
                if (frequency <= 0) continue;
                var held = 1;
                while (step + held < totalSteps && track.Steps[(step + held) % track.Steps.Count] < 0) held++;
                var note = track.Instrument with { Frequency = frequency, EndFrequency = SlideEnd(track.Instrument, frequency), Duration = (float)(held * StepDuration) };
                if (!rendered.TryGetValue(note, out var samples))
                {
                    samples = Synth.Render(note, SampleRate);
                    rendered[note] = samples;
                }
                MixWrapped(song, samples, (int)Math.Round(step * stepSamples), track.Gain);
            }
        }
        var peak = 0f;
        foreach (var s in song) peak = Math.Max(peak, Math.Abs(s));
        if (peak > 1f) Mixer.SoftClip(song);
        return song;
    }

    public AudioClip RenderClip(string name, int repeats = 1) => new(name, Render(repeats), SampleRate);

    // An instrument with a slide keeps its interval (a kick drum's drop) whatever note it plays.
    private static float? SlideEnd(Tone instrument, float frequency) =>
        instrument.EndFrequency is { } end && instrument.Frequency > 0 ? frequency * end / instrument.Frequency : null;

    private static void MixWrapped(float[] song, float[] samples, int offset, float gain)
    {
        for (var i = 0; i < samples.Length; i++) song[(offset + i) % song.Length] += samples[i] * gain;
    }
}
