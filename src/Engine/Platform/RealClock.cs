using Cluckshot.Engine.Hosting;
using System.Diagnostics.CodeAnalysis;

namespace Cluckshot.Engine.Platform;

/// <summary>
/// Live real time and sleeping the main thread, for code that paces frames by itself. Unlike
/// <see cref="Timing.Time.RealtimeSinceStartup"/>, which is fixed when a frame starts, <see cref="Now"/>
/// is read at the moment of the call. It is the running host's own clock read live: the window host's
/// stopwatch, the headless host's manual clock (a <see cref="ManualRealClock"/>, so pacing code runs
/// deterministically and never really sleeps). Where no host runs it is a <see cref="SystemRealClock"/>.
/// </summary>
public abstract class RealClock
{
    private static readonly HostLocal<RealClock> Slot = new(() => HostContext.Current.Host?.RealClock ?? new SystemRealClock());

    /// <summary>The clock pacing code reads: the running host's; setting null goes back to it.</summary>
    [AllowNull]
    public static RealClock Current
    {
        get => Slot.Value!;
        set => Slot.Value = value;
    }

    /// <summary>Seconds since this clock started, read now; never goes backwards.</summary>
    public abstract double Now { get; }

    /// <summary>
    /// The device's local date and time (what a wall clock shows). The game reads the wall clock only
    /// here, so a headless run or a test can set it, move it on or set it back.
    /// </summary>
    public virtual DateTime LocalNow => DateTime.Now;

    /// <summary>Blocks the calling thread for about <paramref name="milliseconds"/> ms; nothing for 0 or less.</summary>
    public abstract void Sleep(int milliseconds);
}
