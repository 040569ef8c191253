/*
 * Measures the frame pacer on simulated time: HeadlessHost runs frames with a set amount of work,
 * while ManualRealClock counts the sleeps and time readings that pacing costs. NewHost comes first
 * in each test, since it hands out the manual clock; then the manager is created and frames are
 * stepped. The static manager instance and the frame settings outlive a test, so they are reset
 * around it.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Platform;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Utils;

public sealed class FrameRateManagerTests : IDisposable
{
    private const double Slot = 1.0 / 60.0;
    private HeadlessHost? _host;

    /// <summary>
    /// A leftover instance would make the next manager count as a second one and remove itself.
    /// </summary>
    public FrameRateManagerTests() => FrameRateManager.frameRateManager = null;

    public void Dispose()
    {
        _host?.Dispose();
        FrameRateManager.frameRateManager = null;
        FrameSettings.Reset();
    }

    /// <summary>A host whose frames take <paramref name="frameWork"/> seconds of work before pacing.</summary>
    private (HeadlessHost Host, ManualRealClock Real) NewHost(double frameWork)
    {
        _host = new HeadlessHost(frameWork);
        return (_host, Assert.IsType<ManualRealClock>(RealClock.Current));
    }

    private static FrameRateManager NewManager() => new GameObject(nameof(FrameRateManager)).AddComponent<FrameRateManager>();

    [Fact]
    public void Fast_frames_end_one_sixtieth_of_a_second_apart_after_a_sleep_and_a_short_spin()
    {
        var (host, real) = NewHost(frameWork: 0.002);
        var pacer = NewManager();

        Assert.Same(pacer, FrameRateManager.frameRateManager);
        Assert.Equal((0, 9999), (FrameSettings.VSyncCount, FrameSettings.TargetFrameRate));
        var ends = new List<double>();
        real.ResetCounts();
        for (var i = 0; i < 120; i++)
        {
            host.Step();
            ends.Add(host.ManualClock.Seconds);
        }

        for (var i = 1; i < ends.Count; i++) Assert.InRange(ends[i] - ends[i - 1], Slot - 0.0003, Slot + 0.0003);
        // The average is held to 0.05 ms, tighter than the 0.3 ms for a single frame, so small
        // overshoots must not add up from frame to frame.
        Assert.InRange((ends[^1] - ends[0]) / (ends.Count - 1), Slot - 0.00005, Slot + 0.00005);
        // Each frame: 16.7 ms slot - 2 ms of work - 10 ms kept back = a 4 ms sleep, then about 10 ms of spinning.
        Assert.Equal(120, real.Sleeps);
        Assert.Equal(0.004 * 120, real.SleptSeconds, 6);
        Assert.InRange(real.Reads / 120.0, 90, 115);
    }

    [Fact]
    public void A_frame_longer_than_its_slot_gets_no_sleep_and_no_spin_and_the_slot_still_advances_by_one()
    {
        var (host, real) = NewHost(frameWork: 0.05);
        var pacer = NewManager();
        var start = pacer.currentFrameTime;

        for (var frame = 1; frame <= 20; frame++)
        {
            real.ResetCounts();
            var before = host.ManualClock.Seconds;
            host.Step();

            Assert.Equal((0L, 1L), (real.Sleeps, real.Reads)); // one reading of the time, nothing else
            Assert.Equal(0.05 + ManualRealClock.DefaultReadCost, host.ManualClock.Seconds - before, 9);
            // The slot moves by 1/60 s per frame and does not jump to the present: after 20 frames
            // it has gained about 0.33 s while the clock has gained over 1 s.
            Assert.Equal(start + frame * Slot, pacer.currentFrameTime, 4);
        }
    }

    [Fact]
    public void After_a_stall_frames_run_unthrottled_until_the_slots_catch_up_then_pacing_resumes()
    {
        var (host, real) = NewHost(frameWork: 0.002);
        var pacer = NewManager();
        host.Step(10);
        var slotBefore = pacer.currentFrameTime;

        // One frame of half a second is the stall; the short frames after it let the slots catch
        // up.
        host.FrameDelta = 0.5;
        host.Step();
        host.FrameDelta = 0.002;
        var unthrottled = 0;
        while (true)
        {
            real.ResetCounts();
            host.Step();
            // A frame that is behind reads the time once. More readings mean that the pacer is
            // spinning again, so the slots have caught up.
            if (real.Reads > 1) break;
            unthrottled++;
        }

        // 0.5 s behind, caught up by (slot - 2.1 ms) per frame: about 34 frames.
        Assert.InRange(unthrottled, 32, 36);
        // The 2 stands for the stalled frame and the frame that ended the loop: both advanced the
        // slot, but neither was counted as unthrottled.
        Assert.Equal(slotBefore + (unthrottled + 2) * Slot, pacer.currentFrameTime, 3);
        var ends = new List<double>();
        for (var i = 0; i < 10; i++)
        {
            host.Step();
            ends.Add(host.ManualClock.Seconds);
        }
        for (var i = 1; i < ends.Count; i++) Assert.InRange(ends[i] - ends[i - 1], Slot - 0.0003, Slot + 0.0003);
    }

    [Fact]
    public void A_second_instance_removes_its_own_object_and_starts_no_second_loop()
    {
        // Frames this long cost one reading per running loop, so readings count loops: the six
        // frames below give 6, where two loops would give 12.
        var (host, real) = NewHost(frameWork: 0.05);
        var first = NewManager();
        var second = NewManager();
        real.ResetCounts();
        host.Step();

        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(first, FrameRateManager.frameRateManager);
        Assert.Equal(1, host.World.Sequences.RunningCount);
        host.Step(5);
        Assert.Equal(6, real.Reads); // one pacing reading per frame: one loop
    }
}
