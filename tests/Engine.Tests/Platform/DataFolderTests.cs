/*
 * Exercises DataFolder against real files: names resolve inside one root folder, and failures come
 * back as null or false with a logged warning instead of an exception. Each test works below its
 * own temporary root, which Dispose deletes, and reads warnings from a recording logger installed
 * when the test object is built. The last tests cover how the default path is chosen and how the
 * shared current folder is replaced.
 */
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Platform;
using Microsoft.Extensions.Logging;

namespace Cluckshot.Engine.Tests.Platform;

public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// Only the path is made here, not the folder; a test that writes nothing leaves nothing, hence
    /// the check in Dispose.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "cluckshot-tests", Guid.NewGuid().ToString("N"));
    private readonly RecordingLoggerProvider _log = RecordingLoggerProvider.Install();

    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void Files_are_written_read_and_deleted_inside_a_folder_created_on_demand()
    {
        var folder = new DataFolder(Path.Combine(_root, "data"));
        Assert.False(Directory.Exists(folder.Root));
        // A leading slash means the folder's own root, not the disk's: the file written as
        // "/datos.dat" is read back below as "datos.dat" and by its full path.
        Assert.Null(folder.TryReadAllBytes("/datos.dat"));

        Assert.True(folder.TryWriteAllBytes("/datos.dat", [1, 2, 3]));
        Assert.True(Directory.Exists(folder.Root));
        Assert.Equal(new byte[] { 1, 2, 3 }, folder.TryReadAllBytes("datos.dat"));
        Assert.Equal(new byte[] { 1, 2, 3 }, folder.TryReadAllBytes(Path.Combine(folder.Root, "datos.dat")));
        Assert.True(folder.TryWriteAllText("/datos.dat", "second"));
        Assert.Equal("second", folder.TryReadAllText("/datos.dat"));
        Assert.Empty(Directory.GetFiles(folder.Root, "*.tmp"));

        Assert.True(folder.TryAppendLine("events.jsonl", "{\"a\":1}"));
        Assert.True(folder.TryAppendLine("events.jsonl", "{\"a\":2}"));
        Assert.Equal("{\"a\":1}\n{\"a\":2}\n", folder.TryReadAllText("events.jsonl"));

        Assert.True(folder.TryDelete("/datos.dat"));
        Assert.False(folder.Exists("/datos.dat"));
        // Deleting a file that is already gone still counts as success.
        Assert.True(folder.TryDelete("/datos.dat"));
        Assert.True(new DataFolder(Path.Combine(_root, "empty")).EnsureExists());
        Assert.True(Directory.Exists(Path.Combine(_root, "empty")));
        // Covers the whole test, so neither the early read of a missing file nor the repeated
        // delete may warn.
        Assert.DoesNotContain(_log.Records, r => r.Level >= LogLevel.Warning && r.Category == nameof(DataFolder));
    }

    [Theory]
    [InlineData("../outside.dat")]
    [InlineData("/../../outside.dat")]
    [InlineData("a/../../outside.dat")]
    [InlineData("")]
    [InlineData("bad\0name")]
    public void Names_that_leave_the_folder_are_refused_and_logged(string name)
    {
        var folder = new DataFolder(Path.Combine(_root, "data"));
        Assert.Null(folder.Resolve(name));
        Assert.False(folder.TryWriteAllBytes(name, [1]));
        Assert.Null(folder.TryReadAllBytes(name));
        // From "data", the first and third names would land exactly here, one level up, so this
        // would catch a write that got through.
        Assert.False(File.Exists(Path.Combine(_root, "outside.dat")));
        Assert.Contains(_log.Records, r => r.Level == LogLevel.Warning && r.Category == nameof(DataFolder));
    }

    [Fact]
    public void A_failed_write_keeps_the_previous_file_and_is_logged_not_thrown()
    {
        var folder = new DataFolder(Path.Combine(_root, "data"));
        // This file has two uses: its bytes must survive, and being a file it cannot serve as the
        // parent folder of the next write.
        Assert.True(folder.TryWriteAllBytes("save.dat", [7]));
        // A write under a path whose folder is a file fails inside the file system, as a full disk would.
        Assert.False(folder.TryWriteAllBytes("save.dat/inner.dat", [8, 9]));
        Assert.Equal(new byte[] { 7 }, folder.TryReadAllBytes("save.dat"));
        Assert.Contains(_log.Records, r => r.Level == LogLevel.Warning && r.Message.Contains("save.dat/inner.dat"));
        Assert.Single(Directory.GetFiles(folder.Root)); // no temporary file left behind

        // A directory where a file is expected: reading and deleting fail quietly.
        Directory.CreateDirectory(Path.Combine(folder.Root, "dir.dat"));
        Assert.Null(folder.TryReadAllBytes("dir.dat"));
        // Unlike a missing file, a directory in the file's place makes the delete report failure.
        Assert.False(folder.TryDelete("dir.dat"));
    }

    /// <summary>
    /// Only an absolute XDG_DATA_HOME is used; unset, empty and relative values fall back to
    /// .local/share under the home folder.
    /// </summary>
    [Theory]
    [InlineData("/home/ana", null, "/home/ana/.local/share/cluckshot")]
    [InlineData("/home/ana", "", "/home/ana/.local/share/cluckshot")]
    [InlineData("/home/ana", "/data/xdg", "/data/xdg/cluckshot")]
    [InlineData("/home/ana", "relative/xdg", "/home/ana/.local/share/cluckshot")]
    public void The_default_folder_on_linux_follows_xdg(string home, string? xdg, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = xdg };
        // The second delegate returns a path that no expected value contains, so a result built
        // from it would fail.
        Assert.Equal(expected, DataFolder.DefaultPath(k => env.GetValueOrDefault(k), _ => "/unused"));
    }

    [Fact]
    public void The_current_folder_can_be_overridden()
    {
        // Current is shared by the whole process, so it is put back even when the assertion fails.
        var previous = DataFolder.Current;
        try
        {
            DataFolder.Override(_root);
            Assert.Equal(Path.GetFullPath(_root), DataFolder.Current.Root);
        }
        finally
        {
            DataFolder.Current = previous;
        }
    }
}
