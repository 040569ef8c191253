using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Diagnostics;

namespace Cluckshot.Game.Scripts.Managers;

/// <summary>
/// File handling shared by the two save files. Loading never fails: a missing file is a new game; a
/// file that is not exactly its record (or far too large to be one) is moved aside (its bytes kept),
/// logged once and treated like a missing one; a file that is there but cannot be read (permission,
/// I/O error, a pipe or a device) is held: it is never written over this run (<see cref="ProgressKeeping"/>).
/// Saving never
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
        var read = GuardedFile.Read(path, NrbfSaveReader.MaxFileBytes);
        switch (read.Status)
        {
            case FileReadStatus.Missing:
                return null;
            case FileReadStatus.Unreadable:
                // There, but not readable now: it is not damaged, and may be all the player has.
                ProgressKeeping.Hold(path, read.Reason, category);
                return null;
            case FileReadStatus.TooLarge:
                KeepAsideAndWarn(path, TooLarge(path), category);
                return null;
        }
        try
        {
            return NrbfSaveReader.Read(read.Bytes!, schema);
        }
        catch (SaveFormatException e)
        {
            KeepAsideAndWarn(path, e.Message, category);
            return null;
        }
    }

    // Whatever is wrong with it, the player's progress may still be in there: keep its bytes.
    private static void KeepAsideAndWarn(string path, string reason, string category)
    {
        var aside = MoveAside(path);
        if (aside is not null)
        {
            Log.Warn(category, $"Save file '{path}' cannot be used ({reason}); it was moved, unchanged, to '{aside}', and the game starts from new-game values.");
            return;
        }
        // It could not be moved: writing over it would lose it, so it is held like an unreadable one.
        Log.Warn(category, $"Save file '{path}' cannot be used ({reason}) and could not be moved aside; starting from new-game values.");
        ProgressKeeping.Hold(path, "damaged, and it could not be moved aside", category);
    }

    /// <summary>How many moved-aside copies of a damaged save file are kept (the newest).</summary>
    public const int DamagedCopiesKept = DamagedFile.CopiesKept;

    /// <summary>What a moved-aside copy's name adds to the save file's, before the time it was moved.</summary>
    public const string DamagedSuffix = DamagedFile.Suffix;

    private static string? MoveAside(string path) => DamagedFile.MoveAside(path);

    /// <summary>
    /// Writes the record built by <paramref name="build"/> to <paramref name="path"/>. Returns false
    /// (after one warning under <paramref name="category"/>) when it could not be written; the file
    /// then holds what it held before.
    /// </summary>
    public static bool Save(string path, Func<SaveRecord> build, string category)
    {
        // A file that was there but could not be read is never replaced (said once, when it was found).
        if (ProgressKeeping.IsHeld(path)) return false;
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
    /// Reads a whole save file: an ordinary file of at most <see cref="NrbfSaveReader.MaxFileBytes"/>
    /// (a pipe, a device or a larger file is refused without being read). Throws
    /// <see cref="SaveFormatException"/> for one too large, <see cref="IOException"/> for one missing
    /// or unreadable, with the reason as its message.
    /// </summary>
    public static byte[] ReadAllBytes(string path)
    {
        var read = GuardedFile.Read(path, NrbfSaveReader.MaxFileBytes);
        return read.Status switch
        {
            FileReadStatus.Read => read.Bytes!,
            FileReadStatus.TooLarge => throw new SaveFormatException(TooLarge(path)),
            FileReadStatus.Missing => throw new FileNotFoundException(read.Reason, path),
            _ => throw new IOException(read.Reason),
        };
    }

    private static string TooLarge(string path)
    {
        long length;
        try
        {
            length = new FileInfo(path).Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            length = NrbfSaveReader.MaxFileBytes + 1L;
        }
        return $"the file is {length} bytes, far more than a save file";
    }

    /// <summary>Replaces the file in one step (see <see cref="AtomicFile"/>): a failed write leaves the old save as it was.</summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> bytes) => AtomicFile.Write(path, bytes);

    /// <summary>As <see cref="WriteAtomically(string, ReadOnlySpan{byte})"/>; tests pass a stream that fails like a full disk.</summary>
    internal static void WriteAtomically(string path, ReadOnlySpan<byte> bytes, Func<string, Stream> openTemporary) =>
        AtomicFile.Write(path, bytes, openTemporary);
}
