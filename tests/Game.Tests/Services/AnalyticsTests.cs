/*
 * Tests the analytics log, which queues events and writes them to a file as JSON lines on a
 * background writer. The tests hand DesktopAnalyticsService their own write function, clock and
 * queue size, so they can make the disk fail or hang at a chosen moment. Flush waits for the
 * writer and must come before written output is read. The last test covers the static Analytics
 * entry point and the service it creates by default.
 */
using System.Text.Json;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Platform;
using Cluckshot.Game.Scripts.Services.Analytics;
using Microsoft.Extensions.Logging;

namespace Cluckshot.Game.Tests.Services;

// The service is process-wide and every flight logs to it: tests that run hosts must not log into it meanwhile.
[Collection(HostCollection.Name)]
public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// Upper limit for waiting on the writer thread. It is only used up when something hangs, so a
    /// generous value does not slow passing tests.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    /// <summary>
    /// A random folder name for each test keeps its log apart from those of other tests and earlier
    /// runs.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cluckshot-tests", Guid.NewGuid().ToString("N"));
    private readonly RecordingLoggerProvider _log = RecordingLoggerProvider.Install();

    public AnalyticsTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        // Clears the process-wide service, so the next use creates a new one instead of writing
        // through the one this test left behind.
        Analytics.Service = null;
        Log.Factory = null!;
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }

    private string LogPath => Path.Combine(_folder, DesktopAnalyticsService.FileName);

    private List<LogRecord> Warnings => _log.Records.Where(r => r.Level == LogLevel.Warning).ToList();

    [Fact]
    public void Events_become_json_lines_in_order_with_their_time_and_the_parameter_types_kept()
    {
        var time = new DateTime(2026, 3, 4, 5, 6, 7, 89, DateTimeKind.Utc);
        // The fixed clock makes the time text predictable. Its 89 ms must come out as .089, padded
        // to three digits.
        using var service = new DesktopAnalyticsService(new DataFolder(_folder), 16, (path, text) => File.AppendAllText(path, text), () => time);

        service.LogEvent("cannon_disparado");
        // Holds one value of each kind that is easily damaged: quotes and a line break, a long of
        // 2^53 + 1 that a double cannot represent, a whole double, and NaN, for which JSON has no
        // number.
        service.LogEvent("mixed",
            new AnalyticsParameter("text", "a \"quoted\"\nline ñ"),
            new AnalyticsParameter("level", 3),
            new AnalyticsParameter("total", 9_007_199_254_740_993L),
            new AnalyticsParameter("ratio", 0.1),
            new AnalyticsParameter("whole", 2.0),
            new AnalyticsParameter("odd", double.NaN),
            new AnalyticsParameter("perfect", true));
        // 1.5 is exact in both float and double, so widening the value cannot change it and an
        // exact comparison works.
        service.LogEvent("ad_revenue_paid", new AnalyticsParameter("value", 1.5f));
        Assert.True(service.Flush(Patience));

        var lines = File.ReadAllLines(LogPath);
        Assert.Equal(3, lines.Length);
        var docs = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(new[] { "cannon_disparado", "mixed", "ad_revenue_paid" }, docs.Select(d => d.GetProperty("name").GetString()));
        Assert.All(docs, d => Assert.Equal("2026-03-04T05:06:07.089Z", d.GetProperty("time").GetString()));
        Assert.Equal(0, docs[0].GetProperty("params").GetArrayLength());
        var p = docs[1].GetProperty("params").EnumerateArray().ToArray();
        Assert.Equal(new[] { "text", "level", "total", "ratio", "whole", "odd", "perfect" }, p.Select(x => x.GetProperty("name").GetString()));
        // The type is stored beside the value because JSON has one number type: without it, 2.0
        // could be taken for an int and the text NaN for a string.
        Assert.Equal(new[] { "string", "int", "long", "double", "double", "double", "bool" }, p.Select(x => x.GetProperty("type").GetString()));
        Assert.Equal("a \"quoted\"\nline ñ", p[0].GetProperty("value").GetString());
        Assert.Equal(3, p[1].GetProperty("value").GetInt32());
        Assert.Equal(9_007_199_254_740_993L, p[2].GetProperty("value").GetInt64());
        Assert.Equal(0.1, p[3].GetProperty("value").GetDouble());
        Assert.Equal(2.0, p[4].GetProperty("value").GetDouble());
        Assert.Equal("NaN", p[5].GetProperty("value").GetString());
        Assert.True(p[6].GetProperty("value").GetBoolean());
        Assert.Equal(1.5, docs[2].GetProperty("params")[0].GetProperty("value").GetDouble());
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_failing_disk_gives_one_warning_the_game_goes_on_and_writing_resumes_when_the_disk_works()
    {
        // The writer runs on another thread, so this flag is read and written with Volatile and
        // the list is guarded by a lock.
        var failing = true;
        var written = new List<string>();
        using var service = new DesktopAnalyticsService(new DataFolder(_folder), 16, (_, text) =>
        {
            if (Volatile.Read(ref failing)) throw new IOException("No space left on device");
            lock (written) written.Add(text);
        }, () => DateTime.UtcNow);

        for (var i = 0; i < 5; i++)
        {
            service.LogEvent("lost", new AnalyticsParameter("i", i));
            Assert.True(service.Flush(Patience)); // one write attempt each
        }
        // Five failed writes give one warning, so a full disk does not flood the log while the
        // game goes on.
        Assert.Single(Warnings);
        Assert.Contains("No space left on device", Warnings[0].Message);

        Volatile.Write(ref failing, false);
        service.LogEvent("kept");
        Assert.True(service.Flush(Patience));
        Assert.Contains(_log.Records, r => r.Level == LogLevel.Information && r.Message.Contains("written again"));

        Volatile.Write(ref failing, true);
        service.LogEvent("lost again");
        service.LogEvent("lost again");
        Assert.True(service.Flush(Patience));

        Assert.Equal(2, Warnings.Count); // a new failure after a recovery is reported once more
        // Only the event logged while the disk worked arrived. Events from a failed write are
        // dropped, not kept for a later attempt.
        var line = Assert.Single(written);
        Assert.Equal("kept", JsonDocument.Parse(line).RootElement.GetProperty("name").GetString());
    }

    [Fact]
    public void Logging_returns_while_the_writer_is_stuck_on_the_disk_and_a_full_queue_drops_with_one_warning()
    {
        // The two events fix the timing without sleeping: entered says that the writer has taken
        // e1, and gate holds it inside the write until the test opens it.
        using var entered = new ManualResetEventSlim();
        using var gate = new ManualResetEventSlim();
        using var service = new DesktopAnalyticsService(new DataFolder(_folder), 4, (path, text) =>
        {
            entered.Set();
            gate.Wait(Patience); // the disk hangs until the test lets it go
            File.AppendAllText(path, text);
        }, () => DateTime.UtcNow);

        service.LogEvent("e1");
        Assert.True(entered.Wait(Patience)); // the writer has e1 and is stuck writing it
        for (var i = 2; i <= 7; i++) service.LogEvent($"e{i}"); // returns at once: e2..e5 queue, e6 and e7 do not fit

        // With the gate still closed, the writer cannot have finished e1, so the calls above
        // returned without waiting for the disk.
        Assert.False(gate.IsSet);
        // The queue holds 4, and e1 has already left it: e2 to e5 fill it, and e6 and e7 are
        // dropped. The one warning names e6, the first loss.
        Assert.Equal(2, service.DroppedCount);
        var warning = Assert.Single(Warnings);
        Assert.Contains("e6", warning.Message);

        gate.Set();
        Assert.True(service.Flush(Patience));
        var names = File.ReadAllLines(LogPath).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString());
        // The queued events follow in the order they were logged, and the dropped ones leave no
        // trace in the file.
        Assert.Equal(new[] { "e1", "e2", "e3", "e4", "e5" }, names);
    }

    [Fact]
    public void The_game_logs_through_the_shared_service_which_defaults_to_the_data_folder_log()
    {
        var recording = new RecordingAnalyticsService();
        // Replacing the service sends the static calls to a recorder in memory, so this half of
        // the test writes no file.
        Analytics.Service = recording;
        Analytics.LogEvent("cannon_disparado");
        Analytics.LogEvent("shop", new AnalyticsParameter("item", "casco2"));
        Assert.Equal(new[] { "cannon_disparado", "shop" }, recording.Events.Select(e => e.Name));
        Assert.Equal(new AnalyticsParameter("item", "casco2"), Assert.Single(recording.Events[1].Parameters));

        // The data folder is shared by the whole process, so the former one is put back in the
        // finally block even when a check fails.
        var previous = DataFolder.Current;
        try
        {
            DataFolder.Override(_folder);
            // The next read of Service creates the desktop service from the current data folder,
            // so the override above must come first.
            Analytics.Service = null;
            var desktop = Assert.IsType<DesktopAnalyticsService>(Analytics.Service);
            Analytics.LogEvent("cannon_disparado");
            Assert.True(Analytics.Flush());
            Assert.Equal(LogPath, desktop.FilePath);
            Assert.Single(File.ReadAllLines(LogPath));
            // Disposed here because the test's own Dispose only clears the static reference and
            // does not close the service.
            desktop.Dispose();
        }
        finally
        {
            DataFolder.Current = previous;
        }
    }
}
