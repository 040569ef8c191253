namespace Cluckshot.Engine.Audio.Synthesis;

/// <summary>
/// One voice of a <see cref="StepSequencer"/> song: an instrument (a <see cref="Tone"/> whose pitch and
/// length each step replaces) and a pattern of steps separated by spaces: a note name ("C4", "F#3")
/// starts a note, "-" holds the previous note one step longer, "." is a rest; "|" may mark bars and is
/// ignored. A pattern shorter than the song repeats to fill it.
/// </summary>
public sealed class SequencerTrack
{
    public SequencerTrack(Tone instrument, string pattern, float gain = 1f)
    {
        ArgumentNullException.ThrowIfNull(instrument);
        ArgumentNullException.ThrowIfNull(pattern);
        Instrument = instrument;
        Gain = gain;
        Steps = Parse(pattern);
    }

    public Tone Instrument { get; }
    public float Gain { get; }

    /// <summary>Per step: the pitch of a note starting there, 0 for a rest, -1 for a hold.</summary>
    public IReadOnlyList<float> Steps { get; }

    private static float[] Parse(string pattern)
    {
        var tokens = pattern.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var steps = new List<float>(tokens.Length);
        foreach (var token in tokens)
        {
            switch (token)
            {
                case "|":
                    continue;
                case ".":
                    steps.Add(0f);
                    break;
                case "-":
                    steps.Add(-1f);
                    break;
                default:
                    steps.Add(Note.Frequency(token));
                    break;
            }
        }
        return steps.ToArray();
    }
}
