/*
 * Exercises SaveFile on real files in a temporary folder that the constructor creates and Dispose
 * deletes. A failed write is produced by handing WriteAtomically a factory for FullDiskStream,
 * which takes a set number of bytes and then throws. The other tests cover repeated replacement
 * and the size limit on reading.
 */
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Tests.Managers;

/// <summary>The replace-on-success write: at every moment the path holds the old file or the whole new one.</summary>
public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the GUID gives each case its own folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cluckshot-tests", Guid.NewGuid().ToString("N"));

    public SaveFileTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(700)]
    public void A_write_that_fails_part_way_like_a_full_disk_keeps_the_old_file_and_leaves_no_temporary_file(int bytesBeforeFailure)
    {
        var path = Path.Combine(_folder, "datos.dat");
        var old = NrbfSaveWriter.Write(SaveSchema.GameState.CreateFresh());
        File.WriteAllBytes(path, old);
        var record = SaveSchema.GameState.CreateFresh();
        record["coinsActual"] = 500;
        FullDiskStream? opened = null;

        // The factory keeps a reference to the stream it opens, so that its disposal can be
        // checked once the write has failed.
        var error = Assert.Throws<IOException>(() => SaveFile.WriteAtomically(path, NrbfSaveWriter.Write(record),
            temp => opened = new FullDiskStream(temp, bytesBeforeFailure)));

        Assert.Contains("No space left", error.Message);
        Assert.True(opened!.Disposed);
        Assert.Equal(old, File.ReadAllBytes(path));
        Assert.Equal(new[] { path }, Directory.GetFiles(_folder));
    }

    [Fact]
    public void A_successful_write_replaces_the_file_whole_and_leaves_nothing_else_in_the_folder()
    {
        var path = Path.Combine(_folder, "sub", "quest.dat");
        File.WriteAllText(Path.Combine(_folder, "keep.txt"), "");

        SaveFile.WriteAtomically(path, new byte[] { 1, 2, 3 });
        // Shorter than the first content, so a write over the old bytes in place would leave the 3
        // behind.
        SaveFile.WriteAtomically(path, new byte[] { 4, 5 });

        Assert.Equal(new byte[] { 4, 5 }, File.ReadAllBytes(path));
        Assert.Equal(new[] { path }, Directory.GetFiles(Path.Combine(_folder, "sub")));
        OpenHandles.AssertNoneTo(path);
    }

    [Fact]
    public void A_file_far_larger_than_a_save_is_refused_without_being_read()
    {
        var path = Path.Combine(_folder, "datos.dat");
        // SetLength gives the file its size without writing content; one byte over the limit is
        // the smallest size to refuse.
        using (var f = File.Create(path)) f.SetLength(NrbfSaveReader.MaxFileBytes + 1);

        var error = Assert.Throws<SaveFormatException>(() => SaveFile.ReadAllBytes(path));

        Assert.Contains("far more than a save file", error.Message);
        OpenHandles.AssertNoneTo(path);
    }

    /// <summary>A temporary file on a disk that fills up after a few bytes.</summary>
    private sealed class FullDiskStream(string path, int capacity) : FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1)
    {
        private int _left = capacity;
        public bool Disposed { get; private set; }

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // With 700 bytes left and a larger buffer, 700 go to the file and then the exception
            // follows, leaving a partial file as a full disk does. The base stream's buffer size
            // of 1 turns buffering off.
            var n = Math.Min(_left, buffer.Length);
            base.Write(buffer[..n]);
            _left -= n;
            if (n < buffer.Length) throw new IOException("No space left on device");
        }

        protected override void Dispose(bool disposing)
        {
            Disposed = true;
            base.Dispose(disposing);
        }
    }
}
