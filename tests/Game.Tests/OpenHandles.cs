namespace Cluckshot.Game.Tests;

/// <summary>Whether this process still holds a file open.</summary>
internal static class OpenHandles
{
    /// <summary>
    /// Descriptors of this process that point at <paramref name="path"/> (Linux: /proc/self/fd), and
    /// whether the file can be opened exclusively (every platform).
    /// </summary>
    public static void AssertNoneTo(string path)
    {
        var full = Path.GetFullPath(path);
        if (Directory.Exists("/proc/self/fd"))
        {
            var open = new List<string>();
            foreach (var fd in Directory.GetFiles("/proc/self/fd"))
            {
                string? target;
                try
                {
                    target = new FileInfo(fd).LinkTarget;
                }
                catch (IOException)
                {
                    continue;
                }
                if (target is not null && (target == full || target.StartsWith(full + " ", StringComparison.Ordinal))) open.Add(fd);
            }
            Assert.True(open.Count == 0, $"{full} is still open as {string.Join(", ", open)}");
        }
        if (File.Exists(full))
        {
            using var exclusive = new FileStream(full, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        }
    }
}
