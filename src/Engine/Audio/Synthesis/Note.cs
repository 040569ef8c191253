using System.Globalization;

namespace Cluckshot.Engine.Audio.Synthesis;

/// <summary>Note names to pitches in equal temperament with A4 = 440 Hz: "C4", "F#3", "Bb5".</summary>
public static class Note
{
    private static readonly int[] SemitoneOfLetter = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    /// <summary>Pitch of <paramref name="name"/> in Hz; throws on a name that is not a note.</summary>
    public static float Frequency(string name) =>
        TryParse(name, out var hz) ? hz : throw new FormatException($"'{name}' is not a note (expected e.g. C4, F#3, Bb5).");

    public static bool TryParse(string? name, out float frequency)
    {
        frequency = 0f;
        if (string.IsNullOrWhiteSpace(name) || name.Length < 2) return false;
        var letter = char.ToUpperInvariant(name[0]);
        if (letter is < 'A' or > 'G') return false;
        var semitone = SemitoneOfLetter[letter - 'A'];
        var i = 1;
        if (name[i] == '#') { semitone++; i++; }
        else if (name[i] == 'b') { semitone--; i++; }
        if (!int.TryParse(name.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave) || octave is < -1 or > 9) return false;
        var midi = (octave + 1) * 12 + semitone;
        frequency = (float)(440.0 * Math.Pow(2, (midi - 69) / 12.0));
        return true;
    }
}
