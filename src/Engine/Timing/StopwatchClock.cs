using System.Diagnostics;

namespace Cluckshot.Engine.Timing;

/// <summary>Wall time for the window host.</summary>
public sealed class StopwatchClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    public double Seconds => _watch.Elapsed.TotalSeconds;
}
