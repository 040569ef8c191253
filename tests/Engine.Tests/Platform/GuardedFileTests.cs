/*
 * Covers safe reading and replacing of files on a real Unix file system, with symbolic links, a
 * named pipe and device files. The first two tests check that GuardedFile judges kind and size
 * before reading and answers with a status; the third checks which names AtomicFile clears away as
 * leftovers. All of them work in a temporary folder made by the constructor and removed by
 * Dispose.
 */
using System.Diagnostics;
using Cluckshot.Engine.Platform;

namespace Cluckshot.Engine.Tests.Platform;

public sealed class GuardedFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cluckshot-tests", Guid.NewGuid().ToString("N"));

    public GuardedFileTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string At(string name) => Path.Combine(_folder, name);

    [Fact]
    public void Only_ordinary_files_within_their_cap_are_read_and_links_are_judged_by_their_target()
    {
        File.WriteAllBytes(At("save"), [1, 2, 3]);
        File.CreateSymbolicLink(At("link-to-save"), At("save"));
        File.CreateSymbolicLink(At("link-to-zero"), "/dev/zero");
        File.CreateSymbolicLink(At("dangling"), At("nowhere"));
        Directory.CreateDirectory(At("folder"));
        // The pipe is made by an outside command, which must have ended before the path is
        // examined.
        using (var mk = Process.Start("mkfifo", At("pipe"))!) mk.WaitForExit();

        // The cap is inclusive: three bytes pass a cap of 3, and a cap of 2 below refuses them.
        Assert.Equal(new byte[] { 1, 2, 3 }, GuardedFile.Read(At("save"), 3).Bytes);
        Assert.Equal(new byte[] { 1, 2, 3 }, GuardedFile.Read(At("link-to-save"), 3).Bytes);
        Assert.Equal(FileReadStatus.TooLarge, GuardedFile.Read(At("save"), 2).Status);
        Assert.Equal(FileReadStatus.Missing, GuardedFile.Read(At("nowhere"), 10).Status);
        // A link is followed first, so one whose target does not exist counts as missing, not as
        // unreadable.
        Assert.Equal(FileReadStatus.Missing, GuardedFile.Read(At("dangling"), 10).Status);
        // The pipe is refused without being opened (opening it would wait for a writer for ever).
        foreach (var (name, kind) in new[] { ("pipe", FileKind.Fifo), ("link-to-zero", FileKind.Device), ("folder", FileKind.Directory) })
        {
            Assert.Equal(kind, GuardedFile.KindOf(At(name)));
            var read = GuardedFile.Read(At(name), 1 << 20);
            Assert.Equal(FileReadStatus.Unreadable, read.Status);
            Assert.Contains(GuardedFile.Describe(kind), read.Reason);
        }
        Assert.Equal(FileKind.Device, GuardedFile.KindOf("/dev/null"));
    }

    [Fact]
    public void A_file_larger_than_its_cap_is_refused_before_a_byte_is_read()
    {
        // Setting the length gives a 3 GiB file without writing its content; that is more than a
        // single byte array can hold.
        using (var f = File.Create(At("huge"))) f.SetLength(3L * 1024 * 1024 * 1024);
        var read = GuardedFile.Read(At("huge"), GuardedFile.SettingsCap);
        Assert.Equal(FileReadStatus.TooLarge, read.Status);
        Assert.Null(read.Bytes);
    }

    [Fact]
    public void At_start_up_only_the_temporary_files_of_interrupted_replacements_are_removed()
    {
        AtomicFile.Write(At("datos.dat"), [9]);
        // A leftover ends in a dot, eight characters, a dot, three characters and ".tmp", the
        // characters being lower-case letters or digits. The name in front does not matter.
        string[] leftovers = ["datos.dat.a1b2c3d4.e5f.tmp", "quest.dat.zzzzzzzz.000.tmp", "leaderboard.json.0abcdefg.hij.tmp"];
        // Each of these breaks the pattern in one way: no random part, a further ending, capitals,
        // or another extension.
        string[] others = ["notes.tmp", "datos.dat.tmp", "datos.dat.a1b2c3d4.e5f.tmp.bak", "datos.dat.A1B2C3D4.E5F.tmp", "photo.a1b2c3d4.e5f.png"];
        foreach (var name in leftovers.Concat(others)) File.WriteAllText(At(name), "x");
        // Neither a folder nor a link of that name, nor anything below the folder.
        Directory.CreateDirectory(At("sub"));
        File.WriteAllText(At("sub/datos.dat.a1b2c3d4.e5f.tmp"), "x");
        Directory.CreateDirectory(At("folder.a1b2c3d4.e5f.tmp"));
        File.CreateSymbolicLink(At("link.a1b2c3d4.e5f.tmp"), At("notes.tmp"));

        // The count must match exactly, so removing the folder, the link or the file in "sub"
        // would show here too.
        Assert.Equal(leftovers.Length, AtomicFile.RemoveLeftovers(_folder));

        foreach (var name in leftovers) Assert.False(File.Exists(At(name)), name);
        foreach (var name in others.Append("datos.dat").Append("sub/datos.dat.a1b2c3d4.e5f.tmp")) Assert.True(File.Exists(At(name)), name);
        Assert.True(Directory.Exists(At("folder.a1b2c3d4.e5f.tmp")));
        // The link is examined itself, because LinkTarget is null once the link is gone, whatever
        // became of the file it points to.
        Assert.NotNull(new FileInfo(At("link.a1b2c3d4.e5f.tmp")).LinkTarget);
        Assert.Equal(0, AtomicFile.RemoveLeftovers(At("missing")));
    }
}
