using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Diagnostics;

namespace Cluckshot.Game.Scripts.Managers;

/// <summary>
/// File handling shared by the two save files. Loading never fails: a missing file is a new game, and
/// a file that is not exactly its record is moved aside (its bytes kept), logged once and treated like
/// a missing one. Saving never
/// fails either: a write that cannot complete is logged and the previous file stays as it was, because
/// the new bytes go to a temporary file that replaces the old one only once it is safely on disk.
/// Every handle is closed before these methods return.
/// </summary>
public static class SaveFile
{
    /// <summary>
    /// The record stored at <paramref name="path"/>, or null when there is none to use (no file, or a
    /// file that cannot be read as <paramref name="schema"/>; the latter logs one warning under
    /// <paramref name="category"/>).
    /// </summary>
    public static SaveRecord? Load(string path, SaveSchema schema, string category)
    {
        if (!File.Exists(path)) return null;
        try
        {
            return NrbfSaveReader.Read(ReadAllBytes(path), schema);
        }
        catch (Exception e) when (e is SaveFormatException or IOException or UnauthorizedAccessException)
        {
            // Whatever is wrong with it, the player's progress may still be in there: keep its bytes.
            var aside = MoveAside(path);
            Log.Warn(category, aside is not null
                ? $"Save file '{path}' cannot be used ({e.Message}); it was moved, unchanged, to '{aside}', and the game starts from new-game values."
                : $"Save file '{path}' cannot be used ({e.Message}) and could not be moved aside; starting from new-game values. The next save replaces it.");
            return null;
        }
    }

    /// <summary>How many moved-aside copies of a damaged save file are kept (the newest).</summary>
    public const int DamagedCopiesKept = 5;

    /// <summary>What a moved-aside copy's name adds to the save file's, before the time it was moved.</summary>
    public const string DamagedSuffix = ".damaged-";

    /// <summary>
    /// Moves the file to <c>NAME.damaged-TIME</c> beside it (UTC, sortable) and deletes all but the
    /// <see cref="DamagedCopiesKept"/> newest such copies. Returns the copy's path, or null when the
    /// file could not be moved.
    /// </summary>
    private static string? MoveAside(string path)
    {
        string aside;
        try
        {
            var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss.fffffff'Z'", System.Globalization.CultureInfo.InvariantCulture);
            aside = path + DamagedSuffix + stamp;
            for (var n = 2; File.Exists(aside); n++) aside = $"{path}{DamagedSuffix}{stamp}-{n}";
            File.Move(path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
            var copies = Directory.GetFiles(folder, Path.GetFileName(path) + DamagedSuffix + "*");
            Array.Sort(copies, StringComparer.Ordinal);
            for (var i = 0; i < copies.Length - DamagedCopiesKept; i++) File.Delete(copies[i]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An old copy that cannot go stays; the new one is kept all the same.
        }
        return aside;
    }

    /// <summary>
    /// Writes the record built by <paramref name="build"/> to <paramref name="path"/>. Returns false
    /// (after one warning under <paramref name="category"/>) when it could not be written; the file
    /// then holds what it held before.
    /// </summary>
    public static bool Save(string path, Func<SaveRecord> build, string category)
    {
        try
        {
            var bytes = NrbfSaveWriter.Write(build());
            WriteAtomically(path, bytes);
            // A recording keeps each save's digest; a replay checks it, frame by frame.
            Engine.Recording.FrameTap.Current?.FileSaved(Path.GetFileName(path), bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warn(category, $"Could not write save file '{path}' ({e.Message}); the previous save is kept and play goes on.");
            return false;
        }
    }

    /// <summary>Deletes the file; false (after a warning) when it could not be deleted.</summary>
    public static bool Delete(string path, string category)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn(category, $"Could not delete save file '{path}' ({e.Message}).");
            return false;
        }
    }

    /// <summary>
    /// Reads a whole save file, refusing one larger than <see cref="NrbfSaveReader.MaxFileBytes"/>
    /// without reading it.
    /// </summary>
    public static byte[] ReadAllBytes(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);
        var length = stream.Length;
        if (length > NrbfSaveReader.MaxFileBytes)
            throw new SaveFormatException($"the file is {length} bytes, far more than a save file");
        var bytes = new byte[length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Replaces the file in one step (see <see cref="AtomicFile"/>): a failed write leaves the old save as it was.</summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> bytes) => AtomicFile.Write(path, bytes);

    /// <summary>As <see cref="WriteAtomically(string, ReadOnlySpan{byte})"/>; tests pass a stream that fails like a full disk.</summary>
    internal static void WriteAtomically(string path, ReadOnlySpan<byte> bytes, Func<string, Stream> openTemporary) =>
        AtomicFile.Write(path, bytes, openTemporary);
}
