/*
 * Checks the queue through which callbacks from other threads hand work to the frame loop. Both
 * tests add actions with EnqueueMainThread and let Host.Step run them.
 */
namespace Cluckshot.Game.Tests.Ads;

public class MainThreadQueueTests
{
    [Fact]
    public void Callbacks_from_many_threads_each_run_once_in_their_thread_order_while_frames_drain()
    {
        using var rig = new AdRig();
        const int threads = 16, each = 2000;
        // A plain list needs no lock here, because the actions run on the thread that steps the
        // host, whichever thread queued them.
        var seen = new List<(int Thread, int Index)>();
        var writers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            for (var i = 0; i < each; i++)
            {
                // Copies i for this pass; the lambda would otherwise share the loop variable and
                // could record a later index.
                var item = (t, i);
                rig.Ads.EnqueueMainThread(() => seen.Add(item));
            }
        })).ToList();
        foreach (var w in writers) w.Start();
        // The main thread drains frame by frame while the writers are still adding.
        while (writers.Any(w => w.IsAlive)) rig.Host.Step();
        // Picks up actions added after the last drain but before the writers ended.
        rig.Host.Step();
        // 16 threads with 2000 actions each make 32,000. The count finds lost actions, Distinct
        // finds repeated ones, and the groups check each writer's order.
        Assert.Equal(threads * each, seen.Count);
        Assert.Equal(threads * each, seen.Distinct().Count());
        foreach (var group in seen.GroupBy(s => s.Thread)) Assert.Equal(Enumerable.Range(0, each), group.Select(s => s.Index));
        Assert.Equal(0, rig.Ads.QueuedActions);
    }

    [Fact]
    public void An_action_that_throws_is_skipped_and_draining_goes_on()
    {
        using var rig = new AdRig();
        var ran = 0;
        // Queued first, so the second action runs only if the drain survives the exception.
        rig.Ads.EnqueueMainThread(() => throw new InvalidOperationException("boom"));
        rig.Ads.EnqueueMainThread(() => ran++);
        rig.Host.Step();
        Assert.Equal(1, ran);
    }
}
