using System.Numerics;
using System.Text.Json.Nodes;

namespace Cluckshot.Engine.Recording;

/// <summary>
/// The first line of a recording: what the run depends on from outside its frames. A recording made by
/// the program has <see cref="Recorded"/> set and every field; a hand-written script may leave out
/// the version, the wall clock and the save files (then none of them is checked).
/// </summary>
public sealed record RecordingHeader
{
    /// <summary>The format this code writes and reads.</summary>
    public const int CurrentFormat = 1;

    public int Format { get; init; } = CurrentFormat;

    /// <summary>True for a recording the program wrote, false for a hand-written script.</summary>
    public bool Recorded { get; init; }

    /// <summary>The program version that made it; null in a script that does not say.</summary>
    public string? Version { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>The scene the run starts in; null for the program's usual first scene.</summary>
    public string? Scene { get; init; }

    /// <summary>The language of the texts ("es"/"en"); null for the machine's.</summary>
    public string? Language { get; init; }

    /// <summary>The wall clock at the first frame (it then runs with the frame times); null for the moment the replay starts.</summary>
    public DateTime? LocalStart { get; init; }

    /// <summary>The screen size the recording was made at (pointer positions are kept in reference units, so this is informative).</summary>
    public Vector2? Screen { get; init; }

    /// <summary>Each save file's SHA-256 (lower-case hex) at the start, or null where there was none; files not listed are not checked.</summary>
    public IReadOnlyDictionary<string, string?> Saves { get; init; } = new Dictionary<string, string?>();

    /// <summary>The game's own run options (developer options and the like), as the game wrote them.</summary>
    public JsonObject Options { get; init; } = new();
}
