namespace Cluckshot.Engine.Platform;

/// <summary>
/// Replaces a file so that at every moment its path holds either the old file or the complete new
/// one: the bytes go to a temporary file in the same folder (so the final rename cannot cross file
/// systems), are flushed to the disk, and the temporary file is then renamed over the old one. On
/// failure the temporary file is removed, the old file is untouched and the exception propagates.
/// </summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> bytes) => Write(path, bytes, OpenTemporary);

    /// <summary>As <see cref="Write(string, ReadOnlySpan{byte})"/>; tests pass a stream that fails like a full disk.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, Func<string, Stream> openTemporary)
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

    // NAME.xxxxxxxx.xxx.tmp: the file's own name, Path.GetRandomFileName's eight and three, ".tmp".
    private static readonly System.Text.RegularExpressions.Regex LeftoverName =
        new(@"^.+\.[a-z0-9]{8}\.[a-z0-9]{3}\.tmp$", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    /// <summary>
    /// Removes the temporary files that writes killed half-way (power cut, SIGKILL) left in
    /// <paramref name="folder"/>: only ordinary files named as <see cref="Write(string, ReadOnlySpan{byte})"/>
    /// names them, directly in that folder (never below it, never through a link). Returns how many went.
    /// Call it at start-up, before anything writes.
    /// </summary>
    public static int RemoveLeftovers(string folder)
    {
        var removed = 0;
        try
        {
            if (!Directory.Exists(folder)) return 0;
            foreach (var path in Directory.EnumerateFiles(folder, "*.tmp", SearchOption.TopDirectoryOnly))
            {
                if (!LeftoverName.IsMatch(Path.GetFileName(path))) continue;
                var info = new FileInfo(path);
                if (info.LinkTarget is not null || GuardedFile.KindOf(path) != FileKind.Regular) continue;
                if (TryDelete(path)) removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed keeps its litter; nothing else depends on it.
        }
        return removed;
    }

    private static Stream OpenTemporary(string path) =>
        new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1);

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temporary file is harmless litter; the failure that brought us here is what gets reported.
            return false;
        }
    }
}
