using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Recording;
using Cluckshot.Game.Audio;
using Cluckshot.Game.Replay;
using Cluckshot.Game.Scenes;

namespace Cluckshot;

/// <summary>One run on a host: plain, recorded or replayed; ends once the host is gone and its last saves are made.</summary>
internal sealed class RunSession
{
    private readonly GameHost _host;
    private readonly RunOptions _run;
    private readonly InputRecorder? _recorder;
    private readonly InputReplayer? _replayer;
    private readonly string? _replayPath;

    public string? PromoHost { get; init; }

    private RunSession(GameHost host, RunOptions run, InputRecorder? recorder, InputReplayer? replayer, string? replayPath)
    {
        _host = host;
        _run = run;
        _recorder = recorder;
        _replayer = replayer;
        _replayPath = replayPath;
    }

    public static RunSession? Begin(GameHost host, GameCommand.Settings s, Recording? recording, TextWriter error)
    {
        if (recording is not null)
        {
            try
            {
                var (replayer, run) = RecordedRun.Replay(host, recording);
                return new RunSession(host, run, null, replayer, s.Replay) { PromoHost = s.PromoHost };
            }
            catch (RecordingException e)
            {
                error.WriteLine($"{s.Replay}: cannot replay: {e.Message}");
                return null;
            }
        }
        if (s.Record is null)
        {
            if (s.SeedGiven is { } seed) RunSeed.Value = seed;
            return new RunSession(host, s.Run, null, null, null) { PromoHost = s.PromoHost };
        }
        try
        {
            var run = s.Run with { AskConsent = !s.Headless };
            var recorder = RecordedRun.Record(host, s.Record, run, GameCommand.Version, s.SeedGiven ?? Random.Shared.Next(), SaveDigests.AtStart());
            return new RunSession(host, run, recorder, null, null) { PromoHost = s.PromoHost };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"{s.Record}: cannot record: {e.Message}");
            return null;
        }
    }

    public bool Start()
    {
        // A replay asks the advert choice exactly when its recording did (a script never does).
        CompositionRoot.Install(_host, _host is HeadlessHost, PromoHost, _replayer is not null ? _run.AskConsent ?? false : _run.AskConsent);
        // Songs only matter where someone listens: rendered on workers for a window with a sound
        // device, never headless nor when no device opened (a silent voice never reads a looping song).
        if (_host is not HeadlessHost && AudioSystem.Device is not NullAudioDevice) _ = GameSounds.Shared.PrepareSongs();
        // Every run flies: what its first flight would make mid-frame is made on workers now.
        _ = FlightWarmUp.Start();
        // Headless nothing is drawn: pictures are made only as scenes ask for them, not all of them ahead.
        return GameRun.Start(_host, _run, Console.WriteLine, Console.Error.WriteLine, prewarm: _host is not HeadlessHost);
    }

    /// <summary>Writes the recording's footer, or checks the replay's end; the program's exit code.</summary>
    public int Finish()
    {
        _recorder?.Finish(SaveDigests.Now());
        if (_replayer is null) return 0;
        if (_replayer.Finish(SaveDigests.Of) is { } failure)
        {
            Console.Error.WriteLine($"{_replayPath}: the replay differs from the recording at {failure}");
            return 1;
        }
        var recording = _replayer.Recording;
        Console.Error.WriteLine(recording.Truncation is { } cut
            ? $"{_replayPath}: played {_replayer.Frame} frames, every save matching, up to where {cut}."
            : recording.FinalSaves is null
                ? $"{_replayPath}: played {_replayer.Frame} frames (no footer: nothing compared)."
                : $"{_replayPath}: replayed {_replayer.Frame} frames; the save files match the recording.");
        return 0;
    }
}
