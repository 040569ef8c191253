namespace Cluckshot.Engine.Timing;

/// <summary>A clock that only moves when told to: headless runs are deterministic and need no sleeps.</summary>
public sealed class ManualClock : IClock
{
    public double Seconds { get; private set; }

    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), "A clock cannot go backwards.");
        Seconds += seconds;
    }
}
