using Cluckshot.Engine.Timing;

namespace Cluckshot.Engine.Platform;

/// <summary>
/// Real time from a running clock (the window host's own, or a stopwatch started with this one);
/// sleeps with <see cref="Thread.Sleep(int)"/>.
/// </summary>
public sealed class SystemRealClock : RealClock
{
    private readonly IClock _clock;

    public SystemRealClock(IClock? clock = null) => _clock = clock ?? new StopwatchClock();

    public override double Now => _clock.Seconds;

    public override void Sleep(int milliseconds)
    {
        if (milliseconds > 0) Thread.Sleep(milliseconds);
    }
}
