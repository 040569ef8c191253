using Cluckshot.Engine.Diagnostics;

namespace Cluckshot.Engine.Recording;

/// <summary>
/// Actions other threads hand to the main thread (a service's answer, a download's result), run in
/// arrival order when the main thread drains the inbox. Under a recording, the frame each one ran in
/// is kept; under a replay, each runs in exactly the frame the recording names, the main thread
/// waiting for it if its thread is slower this time. So a run that depends on such answers replays
/// the same even though threads never keep time.
/// </summary>
public sealed class MainThreadInbox
{
    /// <summary>How long a replay waits for an answer the recording says had come by now.</summary>
    public TimeSpan ReplayWait { get; init; } = TimeSpan.FromSeconds(10);

    private readonly Queue<Action> _queue = new();
    private readonly object _gate = new();

    /// <param name="channel">The name the recording keeps these actions under (one per kind of source).</param>
    public MainThreadInbox(string channel) => Channel = channel;

    public string Channel { get; }

    public int Count
    {
        get { lock (_gate) return _queue.Count; }
    }

    /// <summary>Forgets everything waiting (the owner is going).</summary>
    public void Clear()
    {
        lock (_gate) _queue.Clear();
    }

    /// <summary>Queues <paramref name="action"/> from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_gate)
        {
            _queue.Enqueue(action);
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Runs what is due on the main thread (everything waiting, or what the replay says); one that throws is logged and skipped.</summary>
    public void Drain()
    {
        var tap = FrameTap.Current;
        var due = tap?.ExternalDue(Channel) ?? -1;
        if (due < 0)
        {
            while (TryTake(out var action)) Run(action, tap);
            return;
        }
        for (var i = 0; i < due; i++)
        {
            if (!TryTake(out var action, ReplayWait))
            {
                tap!.Diverged($"an answer on '{Channel}' that the recording ran in this frame never came");
                return;
            }
            Run(action, tap);
        }
    }

    private void Run(Action action, FrameTap? tap)
    {
        tap?.ExternalRan(Channel);
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Warn(Channel, $"A queued action failed: {e.Message}");
        }
    }

    private bool TryTake(out Action action, TimeSpan wait = default)
    {
        lock (_gate)
        {
            // Every frame asks without waiting: no clock reading for that.
            if (wait <= TimeSpan.Zero)
            {
                var any = _queue.Count > 0;
                action = any ? _queue.Dequeue() : null!;
                return any;
            }
            var until = DateTime.UtcNow + wait;
            while (_queue.Count == 0)
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(_gate, left))
                {
                    if (_queue.Count > 0) break;
                    action = null!;
                    return false;
                }
            }
            action = _queue.Dequeue();
            return true;
        }
    }
}
