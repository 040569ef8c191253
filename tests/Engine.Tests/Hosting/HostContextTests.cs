/*
 * Checks that state which looks global, such as World.Current, the clocks, settings and input
 * bindings, belongs to the current host. Tests change it under one host and then read it after
 * disposal, from a second host, or from other threads. HostLocal holds one value per HostContext,
 * and the last test shows that the current host follows the execution flow and not the thread.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Engine.Tests.Hosting;

/// <summary>The host owns everything process-wide: it starts clean, keeps it to itself and takes it along when it goes.</summary>
public sealed class HostContextTests
{
    private sealed class Counter : Component
    {
        public int Updates;
        public int ScaledFrames;

        protected internal override void Update()
        {
            Updates++;
            // With a time scale of 0 the delta is 0, so Updates grows and ScaledFrames does not.
            if (Time.DeltaTime > 0) ScaledFrames++;
        }
    }

    [Fact]
    public void A_new_host_starts_clean_whatever_the_one_before_left()
    {
        using (var first = new HeadlessHost())
        {
            first.Step(10);
            // Each value set from here on differs from its default, so a leak into the second host
            // would show in the checks below.
            Time.TimeScale = 0f;
            FrameSettings.TargetFrameRate = 30;
            DebugDraw.Enabled = true;
            InputMap.Rebind("Fire1", Key.F);
            first.SetScreenSize(640, 480);
            Assert.IsType<ManualRealClock>(RealClock.Current);
        }
        // With the host disposed there is no current world, and the real clock is the system's
        // again.
        Assert.Null(World.Current);
        Assert.IsType<SystemRealClock>(RealClock.Current);

        using var second = new HeadlessHost();
        Assert.Same(second.World, World.Current);
        Assert.Same(second.RealClock, RealClock.Current);
        Assert.Equal((1f, 0, -1, false), (Time.TimeScale, Time.FrameCount, FrameSettings.TargetFrameRate, DebugDraw.Enabled));
        Assert.Equal((1920, 1080), (Screen.Width, Screen.Height));
        Assert.Contains((InputBinding)MouseButton.Left, InputMap.BindingsOf("Fire1"));
    }

    [Fact]
    public async Task Hosts_stepped_at_once_on_two_threads_each_see_only_their_own_world_clocks_and_scale()
    {
        // Holds both threads until each has built its host and set its scale, so that the two step
        // loops overlap.
        var start = new Barrier(2);
        (int Frames, int Updates, int Scaled, bool OwnWorld) Run(int frames, float scale)
        {
            using var host = new HeadlessHost();
            var counter = new GameObject("Counter").AddComponent<Counter>();
            Time.TimeScale = scale;
            start.SignalAndWait();
            var ownWorld = true;
            for (var i = 0; i < frames; i++)
            {
                host.Step();
                // One wrong reading in any frame turns this false for good.
                ownWorld &= World.Current == host.World && Time.TimeScale == scale;
                // Gives the other thread a chance to run between frames, so the two hosts
                // interleave more.
                Thread.Yield();
            }
            return (Time.FrameCount, counter.Updates, counter.ScaledFrames, ownWorld);
        }

        var paused = Task.Factory.StartNew(() => Run(300, 0f), TaskCreationOptions.LongRunning);
        var running = Task.Factory.StartNew(() => Run(200, 1f), TaskCreationOptions.LongRunning);

        // The paused host still counts all 300 frames and updates, but none with a delta above 0.
        Assert.Equal((300, 300, 0, true), await paused);
        Assert.Equal((200, 200, 200, true), await running);
    }

    [Fact]
    public void Settings_made_before_a_host_is_built_carry_into_it_and_what_it_sets_stays_with_it()
    {
        var folder = Path.Combine(Path.GetTempPath(), "cluckshot-context-" + Guid.NewGuid().ToString("N"));
        var log = RecordingLoggerProvider.Install();
        DataFolder.Override(folder);
        DeviceLanguage.Override = "es";

        using (var host = new HeadlessHost())
        {
            Assert.Equal(Path.GetFullPath(folder), DataFolder.Current.Root);
            Assert.Equal("es", DeviceLanguage.Current);
            Log.Warn("Test", "inside");
            // Changed inside the host, so it ends with it: after disposal the language reads "es"
            // again.
            DeviceLanguage.Override = "en";
            Assert.Equal("en", DeviceLanguage.Current);
        }

        Assert.Equal("es", DeviceLanguage.Current);
        // The provider was installed before the host was built and still received the warning
        // logged inside it.
        Assert.Equal(["inside"], log.Records.Select(r => r.Message));
    }

    [Fact]
    public void A_slot_makes_its_default_once_per_context_even_when_read_from_many_threads_and_null_brings_it_back()
    {
        var made = 0;
        var slot = new HostLocal<object>(() =>
        {
            Interlocked.Increment(ref made);
            // Keeps the factory busy for a moment, so that parallel first reads overlap and a
            // second creation would be likely to show.
            Thread.Sleep(1);
            return new object();
        });
        var context = new HostContext();
        object[] seen;
        using (HostContext.Use(context))
        {
            seen = Enumerable.Range(0, 8).AsParallel().Select(_ => slot.Value!).ToArray();
            Assert.Single(seen.Distinct());
            // Null clears the slot rather than being stored; the next read runs the factory a
            // second time.
            slot.Value = null;
            Assert.NotSame(seen[0], slot.Value);
        }

        Assert.Equal(2, made);
        // Outside the block another context is current, and this first read there runs the factory
        // a third time.
        Assert.NotSame(seen[0], slot.Value);
        Assert.Equal(3, made);
    }

    [Fact]
    public void The_real_time_clock_is_the_hosts_own_clock_read_live()
    {
        using var host = new HeadlessHost(frameDelta: 0.5);
        host.Step(4);
        var now = RealClock.Current.Now;
        // Four steps of 0.5 make 2.0 seconds; the small margin allows for a clock that moves
        // slightly between reads.
        Assert.InRange(now, 2.0, 2.0 + 1e-3);
        // The sleep is in milliseconds and moves the manual clock by 0.25 seconds.
        RealClock.Current.Sleep(250);
        Assert.InRange(host.ManualClock.Seconds, now + 0.25, now + 0.25 + 1e-3);
    }

    [Fact]
    public async Task Work_the_host_starts_sees_it_and_work_that_does_not_carry_its_flow_sees_none_on_the_same_threads()
    {
        World? outside = null;
        var unflowed = new TaskCompletionSource<World?>();
        using (var host = new HeadlessHost())
        {
            // The pool threads run the host's flow, then one without it: each read answers for the work it is in.
            for (var i = 0; i < 20; i++)
            {
                // Task.Run carries the execution context along, so the pool thread sees the host's
                // world.
                Assert.Same(host.World, await Task.Run(() => World.Current));
                var seen = new TaskCompletionSource<World?>();
                // The unsafe variant does not capture the execution context, so the same pool sees
                // no world here.
                ThreadPool.UnsafeQueueUserWorkItem(_ => seen.SetResult(World.Current), null);
                Assert.Null(await seen.Task);
            }
            // A new thread started with Start also inherits the flow of the code that starts it.
            var thread = new Thread(() => outside = World.Current);
            thread.Start();
            thread.Join();
            Assert.Same(host.World, outside);
            Assert.Same(host.World, World.Current);
            // Queued just before the host goes, so it may run before or after disposal; it must
            // see no world in either case.
            ThreadPool.UnsafeQueueUserWorkItem(_ => unflowed.SetResult(World.Current), null);
        }
        Assert.Null(await unflowed.Task);
        Assert.Null(World.Current);
    }
}
