using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Recording;
using Cluckshot.Game.Replay;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Tests.Replay;

public class RecordedRunTests
{
    [Fact]
    public void A_run_played_through_the_input_layer_replays_to_the_same_save_bytes()
    {
        using var scope = new RecordedRunScope();
        var recorded = scope.NewFolder();
        // Two flights: the first from the game scene, the second from the results screen's play button
        // through the loading screen and the missions screen; each drives the van it is handed.
        var file = scope.Record(recorded, new RunOptions { Autoplay = 2, AutoplaySeed = 5, StartWith = ["van"] }, seed: 11);
        var recording = Recording.Load(file);

        Assert.True(scope.LastRunQuit, "the built-in player finished its flights");
        Assert.Null(recording.Truncation);
        var pressed = recording.Frames.SelectMany(f => f.Down).Select(ControlNames.Name).ToHashSet();
        Assert.Contains("Space", pressed);      // angle, power, flaps
        Assert.Contains("Right", pressed);      // the van's pedal
        Assert.Contains("Mouse.Left", pressed); // the results and missions screens' buttons, tapped
        Assert.Contains(recording.Frames, f => f.Pointer is { X: > 0 });
        Assert.Equal(2, recording.SavesWritten.Count(s => s.File == EstadoQuest.FileName));

        var replayed = scope.NewFolder();
        var (failure, frames) = scope.Replay(replayed, recording);

        Assert.Null(failure);
        Assert.True(scope.LastRunQuit);
        Assert.Equal(recording.Frames.Count, frames);
        foreach (var save in SaveDigests.Files)
            Assert.Equal(File.ReadAllBytes(Path.Combine(recorded, save)), File.ReadAllBytes(Path.Combine(replayed, save)));
    }

    [Fact]
    public void A_replay_under_another_seed_stops_at_the_frame_whose_save_differs()
    {
        using var scope = new RecordedRunScope();
        var recorded = scope.NewFolder();
        // The surprise egg's chest draws its prize from the run's seed (it shows once the first present is past).
        WriteGameState(recorded, s => s.firstTimePresent = true);
        var start = scope.NewFolder();
        File.Copy(Path.Combine(recorded, EstadoJuego.FileName), Path.Combine(start, EstadoJuego.FileName));
        var file = scope.Record(recorded, new RunOptions { Autoplay = 1, AutoplaySeed = 3, StartWith = ["surprise-egg"] }, seed: 3);
        var lines = File.ReadAllLines(file);
        lines[0] = lines[0].Replace("\"seed\":3,", "\"seed\":4,", StringComparison.Ordinal);
        var reseeded = RecordingReaderFor(lines);

        var (failure, _) = scope.Replay(start, reseeded);

        // The first save after the chest opened differs; everything before it matched.
        var prize = reseeded.SavesWritten.Last(s => s.File == EstadoJuego.FileName);
        Assert.NotNull(failure);
        Assert.StartsWith($"frame {prize.Frame}: {EstadoJuego.FileName} was written with other content", failure);
    }

    [Fact]
    public void A_replay_refuses_save_files_other_than_those_the_recording_starts_from()
    {
        using var scope = new RecordedRunScope();
        var recorded = scope.NewFolder();
        var file = scope.Record(recorded, new RunOptions { Scene = "HomeScene" }, seed: 1, maxFrames: 30);
        var recording = Recording.Load(file);
        var other = scope.NewFolder();
        WriteGameState(other, s => s.coinsActual = 5000);

        // The recording starts without save files; this folder has a game state.
        var e = Assert.Throws<RecordingException>(() => scope.Replay(other, recording));
        Assert.Equal($"the recording starts without {EstadoJuego.FileName}, but the data folder has one", e.Message);
    }

    private static Recording RecordingReaderFor(string[] lines)
    {
        var path = Path.Combine(Path.GetTempPath(), "cluckshot-tests", Guid.NewGuid().ToString("N") + ".jsonl");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllLines(path, lines);
        try
        {
            return Recording.Load(path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static void WriteGameState(string folder, Action<EstadoJuego> change)
    {
        using var host = new HeadlessHost();
        DataFolder.Override(folder);
        var state = new GameObject(nameof(EstadoJuego)).AddComponent<EstadoJuego>();
        change(state);
        state.Guardar();
    }
}
