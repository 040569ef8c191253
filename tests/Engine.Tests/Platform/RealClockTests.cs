/*
 * Checks the clock used for frame pacing, in its manual and system forms. The manual one advances
 * a shared ManualClock on every reading and sleep, so waiting code can be tested without real
 * delays; a headless host installs it as RealClock.Current.
 */
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Engine.Tests.Platform;

public sealed class RealClockTests
{
    [Fact]
    public void A_manual_real_clock_moves_its_clock_by_each_reading_and_each_sleep_and_never_blocks()
    {
        var clock = new ManualClock();
        var real = new ManualRealClock(clock, readCost: 0.001);

        Assert.Equal(0, real.Now);
        // A reading returns the time first and adds its cost afterwards, hence 0 and then 0.001.
        Assert.Equal(0.001, real.Now, 9);
        real.Sleep(250);
        real.Sleep(0);
        real.Sleep(-5);
        // Two readings and one sleep make 0.002 + 0.25; sleeps of zero or less add nothing and are
        // not counted.
        Assert.Equal(0.252, real.Now, 9);

        Assert.Equal(0.253, clock.Seconds, 9);
        Assert.Equal((3L, 1L, 0.25), (real.Reads, real.Sleeps, real.SleptSeconds));
        // A spin on the clock ends: every reading moves it on.
        var spins = 0;
        while (real.Now < 0.3) spins++;
        // Readings from 0.253 to 0.299 give 47 turns; rounding near 0.3 may allow one more.
        Assert.InRange(spins, 47, 48);
        Assert.Throws<ArgumentOutOfRangeException>(() => new ManualRealClock(clock, readCost: 0));
    }

    [Fact]
    public void The_headless_host_puts_pacing_on_its_manual_clock_and_null_goes_back_to_the_system_clock()
    {
        using (var host = new HeadlessHost())
        {
            var real = Assert.IsType<ManualRealClock>(RealClock.Current);
            Assert.Same(host.ManualClock, real.Clock);
            real.Sleep(1000);
            host.Step();
            Assert.Equal(1 + 1.0 / 60, host.ManualClock.Seconds, 9);
        }

        RealClock.Current = null;
        var system = Assert.IsType<SystemRealClock>(RealClock.Current);
        var a = system.Now;
        system.Sleep(0);
        Assert.True(system.Now >= a);
    }
}
