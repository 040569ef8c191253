using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Recording;
using Cluckshot.Game.Replay;
using Cluckshot.Game.Scripts.Services.Analytics;

namespace Cluckshot.Game.Tests.Replay;

/// <summary>
/// Runs the game as the program does (every scene registered, the run's options, a recording or a
/// replay on the host) headless in a data folder of its own, until the run quits.
/// </summary>
internal sealed class RecordedRunScope : IDisposable
{
    public const string Version = "test-version";

    private readonly List<string> _folders = new();

    /// <summary>A fresh, empty data folder (deleted with the scope).</summary>
    public string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "cluckshot-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        _folders.Add(folder);
        return folder;
    }

    /// <summary>Records the run <paramref name="options"/> describe in <paramref name="folder"/>; returns the recording's path.</summary>
    public string Record(string folder, RunOptions options, int seed, int maxFrames = 60 * 60 * 10)
    {
        var file = Path.Combine(NewFolder(), "run.jsonl");
        var host = NewHost(folder);
        var recorder = RecordedRun.Record(host, file, options, Version, seed, SaveDigests.In(folder, SaveDigests.StartFiles));
        Run(host, options, maxFrames);
        recorder.Finish(SaveDigests.In(folder));
        return file;
    }

    /// <summary>Replays <paramref name="recording"/> in <paramref name="folder"/>; returns the failure (null when it matched) and the frames run.</summary>
    public (string? Failure, long Frames) Replay(string folder, Recording recording, int maxFrames = 60 * 60 * 10, Action<HeadlessHost>? atEnd = null)
    {
        recording.CheckStart(Version, file => RecordingFormat.Sha256OfFile(Path.Combine(folder, file)));
        var host = NewHost(folder);
        var (replayer, options) = RecordedRun.Replay(host, recording);
        Run(host, options, maxFrames, atEnd);
        return (replayer.Finish(file => RecordingFormat.Sha256OfFile(Path.Combine(folder, file))), replayer.Frame);
    }

    private static HeadlessHost NewHost(string folder)
    {
        var host = new HeadlessHost { DrawFrames = false };
        DataFolder.Override(folder);
        DeviceLanguage.Override = "en";
        Analytics.Service = new RecordingAnalyticsService();
        return host;
    }

    /// <summary>Whether the last run ended by itself (the built-in player or the replay quit) rather than at its frame limit.</summary>
    public bool LastRunQuit { get; private set; }

    private void Run(HeadlessHost host, RunOptions options, int maxFrames, Action<HeadlessHost>? atEnd = null)
    {
        try
        {
            Assert.True(GameRun.Start(host, options, prewarm: false));
            for (var i = 0; i < maxFrames && !host.QuitRequested; i++) host.Step();
            LastRunQuit = host.QuitRequested;
            atEnd?.Invoke(host);
        }
        finally
        {
            host.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var folder in _folders)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
