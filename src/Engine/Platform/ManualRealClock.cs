using Cluckshot.Engine.Timing;

namespace Cluckshot.Engine.Platform;

/// <summary>
/// Real time for a headless run, on the host's <see cref="ManualClock"/>: a sleep moves that clock on
/// by the time slept instead of blocking, and every reading moves it on by <see cref="ReadCost"/>,
/// as reading a real clock takes a moment. So a loop that spins until a time has come ends after a
/// known number of readings instead of never. The counts let a test see how pacing behaved.
/// </summary>
public sealed class ManualRealClock : RealClock
{
    /// <summary>What one reading costs by default: 0.1 ms.</summary>
    public const double DefaultReadCost = 0.0001;

    public ManualRealClock(ManualClock clock, double readCost = DefaultReadCost)
    {
        ArgumentNullException.ThrowIfNull(clock);
        if (!(readCost > 0)) throw new ArgumentOutOfRangeException(nameof(readCost), "Each reading must move the clock, or a spin would never end.");
        Clock = clock;
        ReadCost = readCost;
        SetLocalNow(DateTime.Now);
    }

    public ManualClock Clock { get; }

    // The wall clock runs with the manual clock from wherever it was last set; by default from the
    // moment the host was made, so a headless game places and hatches eggs at sensible times.
    private DateTime _localAtZero;

    /// <summary>The local date-time shown at the manual clock's current reading plus the time run since; reading it costs nothing.</summary>
    public override DateTime LocalNow => _localAtZero.AddSeconds(Clock.Seconds);

    /// <summary>Sets the wall clock to <paramref name="now"/> at this moment (forwards or back); it runs on with the manual clock.</summary>
    public void SetLocalNow(DateTime now) => _localAtZero = DateTime.SpecifyKind(now, DateTimeKind.Local).AddSeconds(-Clock.Seconds);

    /// <summary>Seconds each reading of <see cref="Now"/> moves the clock on.</summary>
    public double ReadCost { get; }

    /// <summary>Readings of <see cref="Now"/> so far.</summary>
    public long Reads { get; private set; }

    /// <summary>Calls of <see cref="Sleep"/> that slept (more than 0 ms).</summary>
    public long Sleeps { get; private set; }

    /// <summary>Seconds slept in total.</summary>
    public double SleptSeconds { get; private set; }

    /// <summary>The reading is taken, then the clock moves on by <see cref="ReadCost"/>.</summary>
    public override double Now
    {
        get
        {
            var now = Clock.Seconds;
            Clock.Advance(ReadCost);
            Reads++;
            return now;
        }
    }

    public override void Sleep(int milliseconds)
    {
        if (milliseconds <= 0) return;
        Clock.Advance(milliseconds / 1000.0);
        Sleeps++;
        SleptSeconds += milliseconds / 1000.0;
    }

    /// <summary>Forgets the counts (a test calls this between the phases it compares).</summary>
    public void ResetCounts()
    {
        Reads = 0;
        Sleeps = 0;
        SleptSeconds = 0;
    }
}
