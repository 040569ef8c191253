using System.Diagnostics;
using System.Globalization;

namespace Cluckshot.Engine.Diagnostics;

/// <summary>
/// Per-frame timings of a host, written as CSV: the phases of the frame in milliseconds (update: input,
/// starts, Update, sequences, LateUpdate; physics: the fixed steps with their FixedUpdates; draw: painting
/// without presenting; present: handing the frame to the display; end: end-of-frame sequences, where the
/// game's own pacer waits; load: destruction, scene loads, audio) and the bytes the frame allocated on
/// the game thread. Work time is the frame without the pacer's wait (everything but "end"). Rows are
/// buffered and written in batches without allocating, so measuring does not disturb what it measures.
/// </summary>
public sealed class FrameStats : IDisposable
{
    public const string Header = "frame,update_ms,physics_ms,draw_ms,present_ms,end_ms,load_ms,work_ms,bytes";
    private const int BatchRows = 512;

    private readonly TextWriter _writer;
    private readonly char[] _line = new char[256];
    private readonly Row[] _rows = new Row[BatchRows];
    private readonly List<float> _work = new(1 << 14);
    private readonly List<long> _bytes = new(1 << 14);
    private int _pending;
    private long _frame;
    private bool _disposed;

    public FrameStats(TextWriter writer, double budgetMilliseconds = 1000.0 / 60.0)
    {
        _writer = writer;
        BudgetMilliseconds = budgetMilliseconds;
        _writer.WriteLine(Header);
    }

    /// <summary>Frames whose work time passes this count as over budget in the summary.</summary>
    public double BudgetMilliseconds { get; }

    public long Frames => _frame;

    /// <summary>Opens <paramref name="path"/> for writing (its folder is made if needed).</summary>
    public static FrameStats Create(string path)
    {
        var full = Path.GetFullPath(path);
        if (Path.GetDirectoryName(full) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
        return new FrameStats(new StreamWriter(full, append: false) { AutoFlush = false });
    }

    /// <summary>
    /// One frame: the timestamp (<see cref="Stopwatch.GetTimestamp"/>) it started, when its update ended
    /// (fixed steps included), then the spans of its fixed steps, drawing (presenting included), presenting,
    /// end-of-frame sequences and the rest, in stopwatch ticks; and the bytes it allocated.
    /// </summary>
    internal void Record(long start, long updated, long physics, long drawn, long presentTicks, long ended, long done, long bytes)
    {
        var update = updated - start - physics;
        var draw = Math.Max(0, drawn - presentTicks);
        ref var row = ref _rows[_pending++];
        row = new Row(_frame++, Ms(update), Ms(physics), Ms(draw), Ms(presentTicks), Ms(ended), Ms(done), bytes);
        var work = row.Update + row.Physics + row.Draw + row.Present + row.Load;
        _work.Add((float)work);
        _bytes.Add(bytes);
        if (_pending == BatchRows) Flush();
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private void Flush()
    {
        for (var i = 0; i < _pending; i++)
        {
            ref var r = ref _rows[i];
            var n = 0;
            Append(ref n, r.Frame);
            Append(ref n, r.Update);
            Append(ref n, r.Physics);
            Append(ref n, r.Draw);
            Append(ref n, r.Present);
            Append(ref n, r.End);
            Append(ref n, r.Load);
            Append(ref n, r.Update + r.Physics + r.Draw + r.Present + r.Load);
            r.Bytes.TryFormat(_line.AsSpan(n), out var written, default, CultureInfo.InvariantCulture);
            n += written;
            _line[n++] = '\n';
            _writer.Write(_line.AsSpan(0, n));
        }
        _pending = 0;
    }

    private void Append(ref int n, long value)
    {
        value.TryFormat(_line.AsSpan(n), out var written, default, CultureInfo.InvariantCulture);
        n += written;
        _line[n++] = ',';
    }

    private void Append(ref int n, double value)
    {
        value.TryFormat(_line.AsSpan(n), out var written, "0.###", CultureInfo.InvariantCulture);
        n += written;
        _line[n++] = ',';
    }

    /// <summary>The summary line: work time p50 / p99 / max, frames over budget, bytes per frame.</summary>
    public string Summary()
    {
        if (_work.Count == 0) return "frame stats: no frames";
        var work = _work.ToArray();
        Array.Sort(work);
        var bytes = _bytes.ToArray();
        Array.Sort(bytes);
        var over = _work.Count(w => w > BudgetMilliseconds);
        var zero = _bytes.Count(static b => b == 0);
        return string.Create(CultureInfo.InvariantCulture,
            $"frame stats: {work.Length} frames; work time p50 {Pick(work, 50):0.00} ms, p99 {Pick(work, 99):0.00} ms, max {work[^1]:0.00} ms; "
            + $"{over} over the {BudgetMilliseconds:0.0} ms budget; bytes per frame p50 {Pick(bytes, 50)}, p99 {Pick(bytes, 99)}, max {bytes[^1]}; {zero} frames at 0 B");
    }

    private static T Pick<T>(T[] sorted, double percent) => sorted[Math.Clamp((int)Math.Ceiling(percent / 100.0 * sorted.Length) - 1, 0, sorted.Length - 1)];

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Flush();
        _writer.Dispose();
    }

    private readonly record struct Row(long Frame, double Update, double Physics, double Draw, double Present, double End, double Load, long Bytes);
}
