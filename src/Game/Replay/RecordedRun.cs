using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Recording;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Replay;

/// <summary>
/// Puts a recording or a replay on a freshly built host, before its services and first scene: the
/// run's seed, the wall clock (from the recording's start, run on by the frame times) and the tap.
/// </summary>
public static class RecordedRun
{
    /// <summary>Starts recording the run <paramref name="options"/> describe into <paramref name="path"/>.</summary>
    public static InputRecorder Record(GameHost host, string path, RunOptions options, string version, int seed, IReadOnlyDictionary<string, string?> savesAtStart)
    {
        ArgumentNullException.ThrowIfNull(host);
        RunSeed.Value = seed;
        var local = DateTime.Now;
        RealClock.Current = new RecordedWallClock(host.RealClock, local);
        var header = new RecordingHeader
        {
            Version = version,
            Seed = seed,
            Scene = GameRun.FirstScene(options),
            Language = DeviceLanguage.Current,
            LocalStart = local,
            Screen = new(Screen.Width, Screen.Height),
            Saves = savesAtStart,
            Options = options.ToJson(),
        };
        var recorder = new InputRecorder(path, header);
        host.Tap = recorder;
        return recorder;
    }

    /// <summary>Puts <paramref name="recording"/> on the host and returns the replayer and the options the run starts with.</summary>
    /// <exception cref="RecordingException">The header's options are not valid.</exception>
    public static (InputReplayer Replayer, RunOptions Options) Replay(GameHost host, Recording recording)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(recording);
        var options = RunOptions.FromJson(recording.Header.Scene, recording.Header.Options);
        RunSeed.Value = recording.Header.Seed;
        if (recording.Header.Language is { } language)
        {
            try
            {
                DeviceLanguage.Override = language;
            }
            catch (ArgumentException)
            {
                throw new RecordingException($"the header's language \"{language}\" is not a language code");
            }
        }
        RealClock.Current = new RecordedWallClock(host.RealClock, recording.Header.LocalStart ?? DateTime.Now);
        var replayer = new InputReplayer(recording);
        host.Tap = replayer;
        return (replayer, options);
    }
}
