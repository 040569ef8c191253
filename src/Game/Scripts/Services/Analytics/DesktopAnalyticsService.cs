using System.Threading.Channels;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Platform;

namespace Cluckshot.Game.Scripts.Services.Analytics;

/// <summary>
/// Analytics as JSON lines appended to <see cref="FileName"/> in the data folder. Logging only puts
/// the event in a bounded queue; a background writer appends what is queued. A full queue drops new
/// events (one warning until the writer has caught up); a failing disk drops what cannot be written
/// (one warning, then quiet until a write works again). Nothing of either reaches the game.
/// </summary>
public sealed class DesktopAnalyticsService : IAnalyticsService, IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const int DefaultCapacity = 1024;

    private const string Category = "Analytics";

    private readonly Channel<Item> _queue;
    private readonly Action<string, string> _append;
    private readonly Func<DateTime> _utcNow;
    private readonly string? _path;
    private readonly Task _writer;
    private int _fullWarned;
    private long _dropped;
    private bool _diskFailing;
    private volatile bool _disposed;

    public DesktopAnalyticsService(DataFolder folder, int capacity = DefaultCapacity)
        : this(folder, capacity, AppendToFile, static () => RealClock.Current.LocalNow.ToUniversalTime())
    {
    }

    /// <summary>For tests: <paramref name="append"/> (path, text) stands for the disk and throws when it fails.</summary>
    internal DesktopAnalyticsService(DataFolder folder, int capacity, Action<string, string> append, Func<DateTime> utcNow)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _append = append;
        _utcNow = utcNow;
        _path = folder.Resolve(FileName);
        _queue = Channel.CreateBounded<Item>(new BoundedChannelOptions(capacity)
        {
            FullMode = BoundedChannelFullMode.Wait,
            SingleReader = true,
            SingleWriter = false,
        });
        _writer = Task.Run(WriteLoopAsync);
    }

    /// <summary>Full path of the log, or null when the data folder refused the name (then nothing is written).</summary>
    public string? FilePath => _path;

    /// <summary>Events dropped because the queue was full.</summary>
    public long DroppedCount => Interlocked.Read(ref _dropped);

    public void LogEvent(string name) => LogEvent(name, []);

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (_disposed) return;
        if (string.IsNullOrWhiteSpace(name))
        {
            Log.Warn(Category, "Ignored an analytics event without a name.");
            return;
        }
        var copy = parameters is { Length: > 0 } ? (AnalyticsParameter[])parameters.Clone() : [];
        if (_queue.Writer.TryWrite(new Item(new AnalyticsEvent(_utcNow(), name, copy), null))) return;
        Interlocked.Increment(ref _dropped);
        if (Interlocked.Exchange(ref _fullWarned, 1) == 0)
        {
            Log.Warn(Category, $"The analytics queue is full; events are dropped until the writer catches up (first dropped: '{name}').");
        }
    }

    public bool Flush(TimeSpan timeout)
    {
        if (_writer.IsCompleted) return true;
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var flush = Task.Run(async () =>
        {
            // A flush waits for room in a full queue instead of being dropped like an event.
            try
            {
                await _queue.Writer.WriteAsync(new Item(null, done)).ConfigureAwait(false);
            }
            catch (ChannelClosedException)
            {
                await _writer.ConfigureAwait(false);
                return;
            }
            await done.Task.ConfigureAwait(false);
        });
        return flush.Wait(timeout);
    }

    /// <summary>Stops taking events and writes what is queued (waiting at most two seconds).</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _queue.Writer.TryComplete();
        _writer.Wait(TimeSpan.FromSeconds(2));
    }

    private async Task WriteLoopAsync()
    {
        var reader = _queue.Reader;
        var batch = new System.Text.StringBuilder();
        var flushes = new List<TaskCompletionSource>();
        while (await reader.WaitToReadAsync().ConfigureAwait(false))
        {
            batch.Clear();
            flushes.Clear();
            // Everything already queued goes out in one append; a flush completes once what came before it is written.
            while (batch.Length < 64 * 1024 && reader.TryRead(out var item))
            {
                if (item.Flush is { } flush) flushes.Add(flush);
                else batch.Append(AnalyticsJson.ToLine(item.Event!)).Append('\n');
            }
            if (batch.Length > 0) Write(batch.ToString());
            foreach (var flush in flushes) flush.TrySetResult();
            if (reader.Count == 0) Volatile.Write(ref _fullWarned, 0);
        }
    }

    private void Write(string lines)
    {
        if (_path is null) return;
        try
        {
            _append(_path, lines);
            if (!_diskFailing) return;
            _diskFailing = false;
            Log.Info(Category, "Analytics events are being written again.");
        }
        catch (Exception e)
        {
            // Whatever the disk throws, the writer must live on: analytics is never worth a crash.
            if (_diskFailing) return;
            _diskFailing = true;
            Log.Warn(Category, $"Could not write analytics events ({e.Message}); they are dropped until writing works again.");
        }
    }

    private static void AppendToFile(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.AppendAllText(path, text);
    }

    private readonly record struct Item(AnalyticsEvent? Event, TaskCompletionSource? Flush);
}
