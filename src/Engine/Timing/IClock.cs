namespace Cluckshot.Engine.Timing;

/// <summary>Where a host reads wall time from: a stopwatch for the window, a manual clock for tests.</summary>
public interface IClock
{
    /// <summary>Seconds since the clock started; never goes backwards.</summary>
    double Seconds { get; }
}
