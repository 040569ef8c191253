namespace Cluckshot.Engine.Recording;

/// <summary>
/// A recording or script read into memory: its header, one entry per frame to run (a script's frames
/// without lines filled in as idle), the saves the recorded run wrote, and its footer. A recording
/// whose end is missing (the footer, or a last line cut short) keeps what it has and says where it ends
/// in <see cref="Truncation"/>.
/// </summary>
public sealed class Recording
{
    public required RecordingHeader Header { get; init; }
    public required IReadOnlyList<RecordedFrame> Frames { get; init; }
    public IReadOnlyList<RecordedSave> SavesWritten { get; init; } = [];

    /// <summary>Each save file's SHA-256 at the end (null where there was none); null when the file has no footer (a script, or cut short).</summary>
    public IReadOnlyDictionary<string, string?>? FinalSaves { get; init; }

    /// <summary>Where a recording that lost its end stops, as one line; null when it is whole (or a script).</summary>
    public string? Truncation { get; init; }

    /// <summary>
    /// Checks the recording against the program and the save files it is about to run on: the program
    /// version (when the header gives one) and each listed save file's digest. Throws with the first mismatch.
    /// </summary>
    public void CheckStart(string version, Func<string, string?> currentSha)
    {
        if (Header.Version is { } v && v != version)
            throw new RecordingException($"the recording was made by version {v}; this is version {version}");
        foreach (var (file, sha) in Header.Saves)
        {
            var now = currentSha(file);
            if (now != sha)
                throw new RecordingException(sha is null
                    ? $"the recording starts without {file}, but the data folder has one"
                    : now is null
                        ? $"the recording starts from a {file} ({RecordingFormat.Short(sha)}) that the data folder does not have"
                        : $"{file} in the data folder ({RecordingFormat.Short(now)}) is not the one the recording starts from ({RecordingFormat.Short(sha)})");
        }
    }

    public static Recording Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new RecordingException($"cannot read {path}: {e.Message}");
        }
        return RecordingReader.Read(bytes);
    }
}
