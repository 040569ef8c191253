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
