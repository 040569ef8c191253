using System.Diagnostics;

namespace Cluckshot.Engine.Platform;

/// <summary>Real time from a stopwatch started with the clock; sleeps with <see cref="Thread.Sleep(int)"/>.</summary>
public sealed class SystemRealClock : RealClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public override double Now => _watch.Elapsed.TotalSeconds;

    public override void Sleep(int milliseconds)
    {
        if (milliseconds > 0) Thread.Sleep(milliseconds);
    }
}
