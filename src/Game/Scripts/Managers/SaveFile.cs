using Cluckshot.Engine.Diagnostics;

namespace Cluckshot.Game.Scripts.Managers;

/// <summary>
/// File handling shared by the two save files. Loading never fails: a missing file is a new game, and
/// a file that is not exactly its record is logged once and treated like a missing one. Saving never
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
            Log.Warn(category, $"Save file '{path}' cannot be used ({e.Message}); starting from new-game values. The next save replaces it.");
            return null;
        }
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
            WriteAtomically(path, NrbfSaveWriter.Write(build()));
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

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="bytes"/> so that at every moment the path
    /// holds either the old file or the complete new one: the bytes go to a temporary file in the same
    /// folder (so the final rename cannot cross file systems), are flushed to the disk, and the temporary
    /// file is then renamed over the old one. On failure the temporary file is removed and the old file
    /// is untouched. Creates the folder if needed.
    /// </summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> bytes) => WriteAtomically(path, bytes, OpenTemporary);

    /// <summary>As <see cref="WriteAtomically(string, ReadOnlySpan{byte})"/>; tests pass a stream that fails like a full disk.</summary>
    internal static void WriteAtomically(string path, ReadOnlySpan<byte> bytes, Func<string, Stream> openTemporary)
    {
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath) ?? throw new IOException($"'{path}' has no folder.");
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $"{Path.GetFileName(fullPath)}.{Path.GetRandomFileName()}.tmp");
        try
        {
            using (var stream = openTemporary(temporary))
            {
                stream.Write(bytes);
                if (stream is FileStream file) file.Flush(flushToDisk: true);
                else stream.Flush();
            }
            File.Move(temporary, fullPath, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static Stream OpenTemporary(string path) =>
        new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temporary file is harmless litter; the failure that brought us here is what gets reported.
        }
    }
}
