/*
 * Checks how sequences, waits and delayed invokes advance with the frames of a headless host. A
 * frame lasts 0.125 s, a power of two, so the waits used are exact numbers of frames. Sequences
 * start on a Runner component, which keeps a journal and counters that the tests compare after
 * stepping. A sequence runs at once up to its first yield, so counts include one pass made before
 * any step. Time scale is static state, changed by some tests and restored in Dispose.
 */
using System.Collections;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Sequences;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Engine.Tests.Sequences;

public sealed class SequenceTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.125);
    private readonly Runner _runner;

    public SequenceTests() => _runner = new GameObject("runner").AddComponent<Runner>();

    public void Dispose()
    {
        // A scale left at zero would freeze the scaled waits of whichever test runs next.
        Time.TimeScale = 1f;
        _host.Dispose();
    }

    private sealed class Runner : Component
    {
        public List<string> Journal { get; } = new();
        public int Frames { get; private set; }
        public int Ticks { get; private set; }

        public IEnumerator WaitThenNote(Wait wait, string note)
        {
            yield return wait;
            Journal.Add(note);
        }

        /// <summary>
        /// Counts before yielding, so starting it already gives 1 and each further step adds one.
        /// </summary>
        public IEnumerator CountFrames()
        {
            while (true)
            {
                Frames++;
                yield return null;
            }
        }

        /// <summary>
        /// Yields the same wait object on every pass, so the wait has to start afresh each time;
        /// ticks are counted after the wait, not before.
        /// </summary>
        public IEnumerator Ticking(WaitSeconds every)
        {
            while (true)
            {
                yield return every;
                Ticks++;
            }
        }

        public IEnumerator Outer()
        {
            Journal.Add("outer-start");
            // Yielding an enumerator runs it to its end before this one goes on, to whatever
            // depth.
            yield return Inner();
            Journal.Add("outer-end");
        }

        private IEnumerator Inner()
        {
            Journal.Add("inner-start");
            yield return Wait.Seconds(0.25f);
            yield return Deeper();
            Journal.Add("inner-end");
        }

        private IEnumerator Deeper()
        {
            yield return null;
            Journal.Add("deeper");
        }

        public IEnumerator AwaitOther(Sequence other)
        {
            yield return other;
            Journal.Add("other-done");
        }

        public void Ping() => Journal.Add("ping");
        /// <summary>
        /// Private, unlike Ping, so invoking it by name also covers non-public methods.
        /// </summary>
        private void Pong() => Journal.Add("pong");
    }

    [Fact]
    public void Scaled_waits_freeze_at_time_scale_zero_while_frame_and_realtime_waits_go_on()
    {
        _runner.StartSequence(_runner.WaitThenNote(Wait.Seconds(0.5f), "scaled"));
        _runner.StartSequence(_runner.WaitThenNote(Wait.Realtime(0.5f), "realtime"));
        _runner.StartSequence(_runner.CountFrames());
        Assert.Equal(1, _runner.Frames); // runs at once up to its first wait
        _host.Step(2);
        // The scaled wait has used 0.25 s of its 0.5 s here, and must keep that part through the
        // freeze.
        Time.TimeScale = 0f;
        _host.Step(40);
        Assert.Equal(new[] { "realtime" }, _runner.Journal);
        // One pass at the start plus 42 steps, the 40 at scale zero included.
        Assert.Equal(43, _runner.Frames);

        Time.TimeScale = 1f;
        _host.Step(1);
        Assert.DoesNotContain("scaled", _runner.Journal);
        _host.Step(1); // 0.25 s before the pause + 0.25 s after it
        Assert.Equal(new[] { "realtime", "scaled" }, _runner.Journal);
    }

    [Theory]
    [InlineData(1f, 8)]
    [InlineData(2f, 16)]
    [InlineData(0.5f, 4)]
    public void A_reused_wait_resumes_at_the_scaled_rate(float scale, int ticks)
    {
        var every = Wait.Seconds(0.25f);
        _runner.StartSequence(_runner.Ticking(every));
        Time.TimeScale = scale;
        // At scale 2 a frame is worth 0.25 s, one tick each, giving 16; at 0.5 it is worth 0.0625
        // s, one tick in four frames, giving 4.
        _host.Step(16); // 2 s of wall time
        Assert.Equal(ticks, _runner.Ticks);
    }

    [Fact]
    public void Stopping_a_handle_stops_that_instance_and_StopAllSequences_stops_the_rest()
    {
        var every = Wait.Seconds(0.125f);
        var first = _runner.StartSequence(_runner.Ticking(every));
        _runner.StartSequence(_runner.CountFrames());
        var other = new GameObject("other").AddComponent<Runner>();
        other.StartSequence(other.CountFrames());
        _host.Step(2);
        _runner.StopSequence(first);
        Assert.True(first.IsFinished);
        var ticks = _runner.Ticks;
        _host.Step(2);
        Assert.Equal(ticks, _runner.Ticks);
        // One pass at the start plus four steps: stopping the first handle left the other sequence
        // of the same runner going.
        Assert.Equal(5, _runner.Frames);

        _runner.StopAllSequences();
        _host.Step(2);
        Assert.Equal(5, _runner.Frames);
        // The other runner made its first pass and six steps, so StopAllSequences reaches just the
        // component it is called on.
        Assert.Equal(7, other.Frames);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_sequences_for_good_and_an_inactive_object_starts_none()
    {
        var seq = _runner.StartSequence(_runner.CountFrames());
        _host.Step(1);
        _runner.GameObject.SetActive(false);
        Assert.True(seq.IsFinished);
        _runner.GameObject.SetActive(true);
        _host.Step(3);
        // One pass at the start and one step; the three steps after reactivation add nothing,
        // because the sequence is not resumed.
        Assert.Equal(2, _runner.Frames);

        _runner.GameObject.SetActive(false);
        var refused = _runner.StartSequence(_runner.CountFrames());
        // A refused start still returns a handle, already finished, and the routine's body never
        // ran, so Frames stays at 2.
        Assert.True(refused.IsFinished);
        Assert.Equal(2, _runner.Frames);
    }

    [Fact]
    public void Invoke_runs_a_method_by_name_after_scaled_seconds_and_CancelInvoke_prevents_it()
    {
        _runner.Invoke("Ping", 0.5f);
        _runner.Invoke("Pong", 0.25f);
        Assert.True(_runner.IsInvoking("Ping"));
        // Two frames are 0.25 s: enough for Pong, half of what Ping needs.
        _host.Step(2);
        Assert.Equal(new[] { "pong" }, _runner.Journal);
        _runner.CancelInvoke("Ping");
        Assert.False(_runner.IsInvoking("Ping"));
        _host.Step(4);
        Assert.Equal(new[] { "pong" }, _runner.Journal);

        _runner.Invoke("Ping", 0.125f);
        _runner.Invoke("Pong", 0.125f);
        // Without a name it drops both pending calls. The Ping queued next is therefore the only
        // one left to run.
        _runner.CancelInvoke();
        Time.TimeScale = 0f;
        _runner.Invoke("Ping", 0.125f);
        _host.Step(10);
        Assert.Equal(new[] { "pong" }, _runner.Journal);
        Time.TimeScale = 1f;
        // One frame at normal scale supplies the 0.125 s that ten frozen frames did not.
        _host.Step(1);
        Assert.Equal(new[] { "pong", "ping" }, _runner.Journal);
    }

    [Fact]
    public void Invoking_a_missing_method_is_logged_and_ignored()
    {
        var log = Diagnostics.RecordingLoggerProvider.Install();
        _runner.Invoke("NoSuchThing", 0f);
        _host.Step(2);
        Assert.False(_runner.IsInvoking("NoSuchThing"));
        Assert.Contains(log.Records, r => r.Message.Contains("NoSuchThing"));
    }

    [Fact]
    public void Nested_routines_run_inside_their_caller_and_a_sequence_can_wait_for_another()
    {
        var outer = _runner.StartSequence(_runner.Outer());
        // Started after the sequence it waits for.
        _runner.StartSequence(_runner.AwaitOther(outer));
        Assert.Equal(new[] { "outer-start", "inner-start" }, _runner.Journal);
        _host.Step(2); // the 0.25 s wait ends; Deeper yields a frame
        Assert.Equal(new[] { "outer-start", "inner-start" }, _runner.Journal);
        _host.Step(1);
        // The waiting sequence resumes in the same sequence phase in which the awaited one ended.
        Assert.Equal(new[] { "outer-start", "inner-start", "deeper", "inner-end", "outer-end", "other-done" }, _runner.Journal);
        Assert.True(outer.IsFinished);
    }

    [Fact]
    public void Wait_until_resumes_on_the_first_frame_the_condition_holds()
    {
        // The wait's lambda captures this variable, so assigning it later changes what the
        // condition returns.
        var open = false;
        _runner.StartSequence(_runner.WaitThenNote(Wait.Until(() => open), "opened"));
        _host.Step(5);
        Assert.Empty(_runner.Journal);
        open = true;
        _host.Step(1);
        Assert.Equal(new[] { "opened" }, _runner.Journal);
    }
}
