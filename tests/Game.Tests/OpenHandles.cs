namespace Cluckshot.Game.Tests;

/// <summary>Whether this process still holds a file open.</summary>
internal static class OpenHandles
{
    /// <summary>
    /// The file can be opened exclusively (a stream of this process still holding it would hold a lock
    /// on it) and, with <paramref name="scanDescriptors"/>, no descriptor of this process points at it
    /// (Linux: /proc/self/fd; a few milliseconds with the test host's many descriptors).
    /// </summary>
    public static void AssertNoneTo(string path, bool scanDescriptors = true)
    {
        var full = Path.GetFullPath(path);
        if (scanDescriptors && Directory.Exists("/proc/self/fd"))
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
