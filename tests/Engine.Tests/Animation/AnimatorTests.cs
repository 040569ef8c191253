/*
 * Drives Animator through a headless host that advances by a fixed frame length, then checks which
 * state is playing, how far the playhead is and which events have fired. Most tests build their
 * controller in a callback passed to Make, which returns the host, the animator and a journal; the
 * callbacks bound to events write to that journal or to a local counter. Stepping the host moves
 * the playhead, while Play and SetBool are called between steps, so the number of steps before
 * each assertion is part of what is tested. The frame lengths and most event times are sums of
 * powers of two, which lets the tests compare times for exact equality.
 */
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Timing;
using Microsoft.Extensions.Logging;

namespace Cluckshot.Engine.Tests.Animation;

public class AnimatorTests
{
    // Binary-exact frame length, so event times at quarters are hit exactly and never drift.
    private const double Frame = 0.125;

    private sealed class Cannon : Component
    {
        public int Shots { get; private set; }
        public void DisparaCannon() => Shots++;
    }

    /// <summary>
    /// Keeps its handler private, unlike Cannon, so the named-event test also shows that a
    /// non-public method is reached.
    /// </summary>
    private sealed class Listener : Component
    {
        public int Shots { get; private set; }
        private void DisparaCannon() => Shots++;
    }

    /// <summary>
    /// The caller owns the returned host and disposes it. The controller is filled before the
    /// animator receives it, so a build callback that needs the animator must capture a variable
    /// assigned later.
    /// </summary>
    private static (HeadlessHost Host, Animator Animator, List<string> Journal) Make(Action<AnimatorController, List<string>> build, double frame = Frame)
    {
        var host = new HeadlessHost(frame);
        var journal = new List<string>();
        var controller = new AnimatorController("test");
        build(controller, journal);
        var animator = new GameObject("anim").AddComponent<Animator>();
        animator.Controller = controller;
        return (host, animator, journal);
    }

    [Fact]
    public void Events_fire_once_per_pass_even_when_a_frame_jumps_over_them_and_again_on_each_loop()
    {
        var (host, animator, journal) = Make((c, j) => c.AddState("Swing", 1f, loop: true)
            .AddEvent(0f, () => j.Add("start"))
            .AddEvent(0.3f, () => j.Add("a"))
            .AddEvent(0.33f, () => j.Add("b"))
            .AddEvent(1f, () => j.Add("end")));
        using var _ = host;

        host.Step(2); // 0 → 0.25: only the event at 0
        Assert.Equal(new[] { "start" }, journal);
        host.Step(1); // 0.25 → 0.375 jumps over both 0.3 and 0.33
        Assert.Equal(new[] { "start", "a", "b" }, journal);
        host.Step(5); // reaches 1.0: end of pass, loop back to 0
        // The frame that lands on 1.0 fires "end" but not the next "start": an event at 0 waits
        // for the first frame that moves on from 0. That is also why the second full pass below
        // ends without a third "start".
        Assert.Equal(new[] { "start", "a", "b", "end" }, journal);
        Assert.Equal(1, animator.CompletedPasses);
        host.Step(8); // a second full pass
        Assert.Equal(new[] { "start", "a", "b", "end", "start", "a", "b", "end" }, journal);
        Assert.Equal("Swing", animator.CurrentStateName);
    }

    [Fact]
    public void One_long_frame_over_several_loops_fires_the_event_of_every_pass()
    {
        var count = 0;
        // One 0.25 s frame holds exactly four passes of 0.0625 s, so the event fires four times
        // and the playhead finishes back at 0 with nothing left over.
        var (host, animator, _) = Make((c, _) => c.AddState("Spin", 0.0625f, loop: true).AddEvent(0.03125f, () => count++), frame: 0.25);
        using var __ = host;
        host.Step();
        Assert.Equal(4, count);
        Assert.Equal(4, animator.CompletedPasses);
        Assert.Equal(0f, animator.NormalizedTime);
    }

    [Fact]
    public void A_named_event_calls_the_method_on_every_component_of_the_object_and_a_missing_one_warns_once()
    {
        var log = RecordingLoggerProvider.Install();
        using var host = new HeadlessHost(Frame);
        var go = new GameObject("barrel");
        var cannon = go.AddComponent<Cannon>();
        var listener = go.AddComponent<Listener>();
        var animator = go.AddComponent<Animator>();
        var controller = new AnimatorController("cannon");
        controller.AddState("Idle", 1f, loop: true);
        // Both events sit at 0.25, the valid name first. The state lasts 0.5 s, four frames, and
        // then returns to Idle.
        controller.AddState("Fire", 0.5f).AddEvent(0.25f, "DisparaCannon").AddEvent(0.25f, "NoSuchMethod").OnEndGoTo("Idle");
        animator.Controller = controller;

        host.Step(2);
        animator.Play("Fire");
        host.Step(1);
        Assert.Equal(0, cannon.Shots);
        host.Step(1); // the playhead reaches 0.25
        Assert.Equal(1, cannon.Shots);
        Assert.Equal(1, listener.Shots);
        host.Step(2);
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.Play("Fire");
        host.Step(4);
        Assert.Equal(2, cannon.Shots);
        // Fire has played through twice by now, so the missing method was met twice but warned
        // about once.
        Assert.Single(log.Records, r => r.Level == LogLevel.Warning && r.Message.Contains("NoSuchMethod"));
    }

    [Fact]
    public void Boolean_parameters_guard_transitions_and_a_state_without_a_way_out_holds_its_last_pose()
    {
        var (host, animator, _) = Make((c, _) =>
        {
            c.AddBool("flying");
            c.AddState("Ground", 1f, loop: true).When("flying", true, "TakeOff");
            c.AddState("TakeOff", 0.5f).OnEndGoTo("Fly", "flying", true);
            c.AddState("Fly", 0.25f, loop: true).When("flying", false, "Land");
            c.AddState("Land", 0.25f);
        });
        using var _ = host;
        host.Step(3);
        Assert.Equal("Ground", animator.CurrentStateName);

        animator.SetBool("flying", true);
        Assert.True(animator.GetBool("flying"));
        // The transition and the advance share one frame: 0.125 s into the 0.5 s TakeOff is the
        // 0.25 asserted below.
        host.Step(1);
        Assert.Equal("TakeOff", animator.CurrentStateName);
        Assert.Equal(0.25f, animator.NormalizedTime); // entered from its start, then advanced one frame
        host.Step(3);
        Assert.Equal("Fly", animator.CurrentStateName);

        animator.SetBool("flying", false);
        host.Step(1);
        Assert.Equal("Land", animator.CurrentStateName);
        host.Step(5);
        Assert.Equal("Land", animator.CurrentStateName);
        Assert.True(animator.HasEnded);
        Assert.Equal(1f, animator.NormalizedTime);
        // Counts Land's single pass only; TakeOff also ran to its end earlier, so the count starts
        // again when a state is entered.
        Assert.Equal(1, animator.CompletedPasses);
    }

    [Fact]
    public void A_guarded_on_end_transition_waits_at_the_end_until_its_parameter_holds_and_the_end_event_fires_once()
    {
        var (host, animator, journal) = Make((c, j) =>
        {
            c.AddBool("ready");
            c.AddState("Reload", 0.25f).AddEvent(0.25f, () => j.Add("loaded")).OnEndGoTo("Aim", "ready", true);
            c.AddState("Aim", 1f, loop: true);
        });
        using var _ = host;
        // Reload ends on the second frame and is held there for four more, during which its event
        // at 0.25 must not repeat.
        host.Step(6);
        Assert.Equal("Reload", animator.CurrentStateName);
        Assert.True(animator.HasEnded);
        Assert.Equal(new[] { "loaded" }, journal);

        animator.SetBool("ready", true);
        host.Step();
        Assert.Equal("Aim", animator.CurrentStateName);
        Assert.Equal(new[] { "loaded" }, journal);
    }

    [Fact]
    public void Play_starts_at_the_given_point_and_an_unknown_state_is_logged_once_and_ignored()
    {
        var log = RecordingLoggerProvider.Install();
        var (host, animator, journal) = Make((c, j) =>
        {
            c.AddState("Idle", 1f, loop: true);
            c.AddState("Fire", 1f).AddEvent(0.25f, () => j.Add("early")).AddEvent(0.75f, () => j.Add("late"));
        });
        using var _ = host;
        host.Step();
        // Play takes effect at once, without a step. Starting at 0.5 leaves the event at 0.25
        // behind, so two frames later only "late" has fired.
        animator.Play("Fire", 0.5f);
        Assert.Equal("Fire", animator.CurrentStateName);
        Assert.Equal(0.5f, animator.NormalizedTime);
        host.Step(2);
        Assert.Equal(new[] { "late" }, journal);

        // Playing the state that is already current restarts it from 0.
        animator.Play("Fire");
        Assert.Equal(0f, animator.StateTime);
        animator.Play("Missing");
        animator.Play("Missing");
        // Writing a parameter that was never declared stores nothing, so it reads back false; the
        // write and the read together log one warning.
        animator.SetBool("nope", true);
        Assert.False(animator.GetBool("nope"));
        Assert.Equal("Fire", animator.CurrentStateName);
        Assert.Single(log.Records, r => r.Level == LogLevel.Warning && r.Message.Contains("Missing"));
        Assert.Single(log.Records, r => r.Level == LogLevel.Warning && r.Message.Contains("nope"));
    }

    [Fact]
    public void A_disabled_animator_does_not_advance_or_fire_and_time_scale_zero_freezes_only_scaled_animators()
    {
        var fired = 0;
        var (host, scaled, _) = Make((c, _) => c.AddState("Loop", 1f, loop: true).AddEvent(0.5f, () => fired++));
        using var _ = host;
        var unscaled = new GameObject("menu").AddComponent<Animator>();
        // Both animators share one controller but keep their own playheads, and an event from
        // either raises the same counter.
        unscaled.Controller = scaled.Controller;
        unscaled.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        host.Step(2);
        Assert.Equal(0.25f, scaled.NormalizedTime);

        scaled.Enabled = false;
        unscaled.Enabled = false;
        host.Step(4);
        Assert.Equal(0.25f, scaled.NormalizedTime);
        Assert.Equal(0, fired);

        scaled.Enabled = true;
        unscaled.Enabled = true;
        Time.TimeScale = 0f;
        // Four frames add 0.5 s to the unscaled playhead only, taking it from 0.25 to 0.75 and
        // past the event at 0.5, hence a single firing.
        host.Step(4);
        Assert.Equal(0.25f, scaled.NormalizedTime);
        Assert.Equal(0.75f, unscaled.NormalizedTime);
        Assert.Equal(1, fired);
        // The time scale is static, not part of either animator, so the normal rate is set again
        // before the test ends.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void An_event_that_plays_another_state_ends_the_pass_it_interrupted()
    {
        Animator? animator = null;
        var journal = new List<string>();
        var (host, a, _) = Make((c, _) =>
        {
            // The first 0.5 s frame covers both 0.25 and 0.3. Once the first event switches to
            // Shot, the rest of Charge's pass is dropped and "never" stays out of the journal.
            c.AddState("Charge", 1f).AddEvent(0.25f, () => { journal.Add("switch"); animator!.Play("Shot"); }).AddEvent(0.3f, () => journal.Add("never"));
            c.AddState("Shot", 1f, loop: true);
        }, frame: 0.5);
        // Must be assigned before the first step, because the event callback dereferences this
        // variable when it fires.
        animator = a;
        using var _ = host;
        host.Step(3);
        Assert.Equal(new[] { "switch" }, journal);
        Assert.Equal("Shot", animator.CurrentStateName);
    }
}
