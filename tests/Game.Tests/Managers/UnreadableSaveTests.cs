/*
 * Checks what happens to the game, quest and leaderboard files when something other than an
 * ordinary file is in their place, and also when a board is oversized or a killed save left a
 * temporary file. Block must run before the state, board or menu is started, so that the first
 * read already meets the obstacle; AssertStillBlocked then confirms that it is still there and
 * that no copy was moved aside. SaveTestScope serves the tests that work on files directly, while
 * MenuRig runs the menu scenes for the on-screen notice. Block needs a Unix-like system, as it
 * uses mkfifo and /dev/zero.
 */
using System.Diagnostics;
using Cluckshot.Engine.Platform;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Services.Leaderboard;
using Cluckshot.Game.Scripts.Utils;
using Cluckshot.Game.Tests.Scenes;

namespace Cluckshot.Game.Tests.Managers;

/// <summary>
/// A save file that is there but cannot be read (a folder, a pipe or a device in its place; as root a
/// permission cannot be taken away, so these stand for it) is not damaged: it is left exactly as it
/// is, never written over, and play goes on with the player told once on screen.
/// </summary>
public sealed class UnreadableSaveTests
{
    /// <summary>
    /// Each kind defeats a plain read in its own way: a folder cannot be opened as a file, a pipe
    /// keeps its reader waiting until a writer comes, and /dev/zero delivers bytes without end.
    /// </summary>
    public enum Blocker { Folder, Fifo, LinkToDevice }

    /// <summary>Puts a thing that is not an ordinary file at <paramref name="path"/>.</summary>
    internal static void Block(string path, Blocker kind)
    {
        switch (kind)
        {
            case Blocker.Folder:
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");
                break;
            case Blocker.Fifo:
                // Waiting for mkfifo to exit makes sure the pipe exists before the caller goes on
                // to create the state.
                using (var mk = Process.Start("mkfifo", path)!) mk.WaitForExit();
                // Were the pipe ever opened to read, this writer would end the wait instead of the test hanging.
                new Thread(() =>
                {
                    Thread.Sleep(10_000);
                    // FileMode.Open never creates the file, so if the folder has been cleared by
                    // then this throws. The catch is needed because an exception that escapes a
                    // thread ends the whole test process.
                    try { using var w = new FileStream(path, FileMode.Open, FileAccess.Write); } catch (Exception) { }
                }) { IsBackground = true }.Start();
                break;
            case Blocker.LinkToDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
        }
    }

    internal static void AssertStillBlocked(string path, Blocker kind)
    {
        var expected = kind switch { Blocker.Folder => FileKind.Directory, Blocker.Fifo => FileKind.Fifo, _ => FileKind.Device };
        Assert.Equal(expected, GuardedFile.KindOf(path));
        // KindOf reports the link as the device it points to, so the kind alone would not show
        // that the link itself is still in place.
        if (kind == Blocker.LinkToDevice) Assert.Equal("/dev/zero", new FileInfo(path).LinkTarget);
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + DamagedFile.Suffix + "*"));
    }

    [Theory]
    [InlineData(Blocker.Folder, EstadoJuego.FileName)]
    [InlineData(Blocker.Fifo, EstadoJuego.FileName)]
    [InlineData(Blocker.LinkToDevice, EstadoJuego.FileName)]
    [InlineData(Blocker.Folder, EstadoQuest.FileName)]
    [InlineData(Blocker.Fifo, EstadoQuest.FileName)]
    [InlineData(Blocker.LinkToDevice, EstadoQuest.FileName)]
    public void A_save_that_cannot_be_read_is_never_written_over_and_play_goes_on_from_new_game_values(Blocker kind, string file)
    {
        using var scope = new SaveTestScope();
        var path = Path.Combine(scope.Folder, file);
        Block(path, kind);

        var state = scope.NewEstadoJuego();
        var quest = scope.NewEstadoQuest();
        Assert.Equal(1, state.playerLevel);
        state.coinsActual = 500;
        // Three saves follow, two of the state and one of the quest, so the blocked file is met on
        // loading and again on saving; the single warning expected below shows that it is not
        // reported each time.
        state.Guardar();
        quest.Guardar();
        state.Guardar();

        AssertStillBlocked(path, kind);
        // The hold belongs to one path. The other file in the same folder must still be written as
        // a regular file, which the next check covers.
        Assert.True(ProgressKeeping.IsHeld(path));
        // The other file is kept as usual.
        var other = Path.Combine(scope.Folder, file == EstadoJuego.FileName ? EstadoQuest.FileName : EstadoJuego.FileName);
        Assert.Equal(FileKind.Regular, GuardedFile.KindOf(other));
        Assert.Single(scope.Warnings, w => w.Message.Contains(path, StringComparison.Ordinal));

        // Starting over from the menu starts this run over, but leaves the unreadable file alone too.
        state.coinsActual = 77;
        state.Reset();
        quest.Reset();
        // Reset takes the coins from 77 to 0 in memory even though the file on disk may not be
        // touched.
        Assert.Equal(0, state.coinsActual);
        AssertStillBlocked(path, kind);
    }

    [Theory]
    [InlineData(Blocker.Folder)]
    [InlineData(Blocker.Fifo)]
    [InlineData(Blocker.LinkToDevice)]
    public void A_leaderboard_that_cannot_be_read_is_never_written_over(Blocker kind)
    {
        using var scope = new SaveTestScope();
        var path = Path.Combine(scope.Folder, LocalLeaderboard.FileName);
        Block(path, kind);
        var board = new LocalLeaderboard(new DataFolder(scope.Folder));
        Assert.Empty(board.Entries);
        // Add returns false because the entry could not be kept on disk, yet the entry stays on
        // the board in memory, as the score of 120 below shows.
        Assert.False(board.Add(new LeaderboardEntry("ana", 120, new DateTime(2026, 1, 1))));
        Assert.Equal(120, Assert.Single(board.Entries).Score);
        AssertStillBlocked(path, kind);
    }

    [Fact]
    public void A_leaderboard_far_too_large_is_moved_aside_whole_and_a_fresh_board_replaces_it()
    {
        using var scope = new SaveTestScope();
        var path = Path.Combine(scope.Folder, LocalLeaderboard.FileName);
        // One byte over the limit is the smallest size that must be refused. SetLength gives the
        // file that size without the test writing any content.
        using (var f = File.Create(path)) f.SetLength(LocalLeaderboard.MaxFileBytes + 1);
        var board = new LocalLeaderboard(new DataFolder(scope.Folder));
        Assert.Empty(board.Entries);
        var copy = Assert.Single(Directory.GetFiles(scope.Folder, LocalLeaderboard.FileName + DamagedFile.Suffix + "*"));
        // The copy has the full length, so the old file was moved aside whole and not cut down to
        // the limit.
        Assert.Equal(LocalLeaderboard.MaxFileBytes + 1, new FileInfo(copy).Length);
        Assert.True(board.Add(new LeaderboardEntry("ana", 7, new DateTime(2026, 1, 1))));
        // A second board over the same folder has to read the entry from disk, which proves that
        // the fresh file was written.
        Assert.Equal(7, Assert.Single(new LocalLeaderboard(new DataFolder(scope.Folder)).Entries).Score);
    }

    [Fact]
    public void The_player_is_told_once_on_screen_that_progress_is_not_being_kept()
    {
        using var rig = new MenuRig();
        Block(rig.GamePath, Blocker.Folder);
        rig.StartAtHome();
        rig.H.Step(2);
        Assert.True(rig.Scenes.IsLoaded(SceneNames.CanvasSaveNoticeScene));
        var notice = rig.Find<SaveNoticeController>();
        Assert.True(notice.panel!.ActiveSelf);
        Assert.Contains("not being saved", UiText(notice.panel));
        // Half a second more than the showing time leaves room for the scene to unload.
        rig.H.StepSeconds(SaveNoticeController.ShowSeconds + 0.5);
        Assert.False(rig.Scenes.IsLoaded(SceneNames.CanvasSaveNoticeScene));
        // Once: playing on, saving again, going through the menus does not bring it back.
        rig.Estado.coinsActual += 10;
        rig.Estado.Guardar();
        rig.Scenes.LoadScene(SceneNames.HomeScene);
        rig.H.StepSeconds(3);
        // IndexOf finds the first opening of the notice, and skipping one past it leaves only the
        // scenes loaded later. That the notice opened at all was established above.
        Assert.DoesNotContain(SceneNames.CanvasSaveNoticeScene, rig.LoadOrder.Skip(rig.LoadOrder.IndexOf(SceneNames.CanvasSaveNoticeScene) + 1));
        AssertStillBlocked(rig.GamePath, Blocker.Folder);
    }

    [Fact]
    public void With_every_file_readable_no_notice_opens()
    {
        using var rig = new MenuRig();
        rig.StartAtHome();
        rig.H.StepSeconds(2);
        // The whole load order is searched, so a notice that had opened and closed again within
        // the two seconds would be found too.
        Assert.DoesNotContain(SceneNames.CanvasSaveNoticeScene, rig.LoadOrder);
    }

    [Fact]
    public void The_temporary_files_of_saves_killed_half_way_are_removed_when_the_game_starts()
    {
        using var scope = new SaveTestScope();
        var killed = Path.Combine(scope.Folder, EstadoJuego.FileName + ".k3xq9w2a.p0z.tmp");
        // This name shares only the .tmp ending with the killed save, so a clean-up that went by
        // the extension alone would delete it and fail the test.
        var foreign = Path.Combine(scope.Folder, "mine.tmp");
        File.WriteAllBytes(killed, [0, 1]);
        File.WriteAllText(foreign, "not ours");
        scope.NewEstadoJuego().Guardar();
        Assert.False(File.Exists(killed));
        Assert.True(File.Exists(foreign));
        // Comparing the complete list also shows that the save just made left no temporary file of
        // its own. It is sorted because GetFiles promises no order.
        Assert.Equal([EstadoJuego.FileName, "mine.tmp"], Directory.GetFiles(scope.Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Joins the text of each Text component found under the root, so a check can look for a phrase
    /// without knowing which label holds it.
    /// </summary>
    private static string UiText(Engine.Core.GameObject root) =>
        string.Join("\n", root.GetComponentsInChildren<Engine.UI.Text>().Select(t => t.Value));
}
