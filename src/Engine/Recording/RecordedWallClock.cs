using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Engine.Recording;

/// <summary>
/// The wall clock of a recorded or replayed run: the date-time the recording starts at, run on by the
/// frame clock (<see cref="Time.RealtimeSinceStartup"/>, which under a tap is the sum of the recorded
/// frame deltas). So eggs placed, hatched or stamped read the same times in the recording and in
/// every replay of it. Live readings and sleeps for pacing still go to the host's own clock.
/// </summary>
public sealed class RecordedWallClock(RealClock live, DateTime start) : RealClock
{
    public DateTime Start { get; } = DateTime.SpecifyKind(start, DateTimeKind.Local);

    public override double Now => live.Now;

    public override DateTime LocalNow => Start.AddTicks((long)(Time.RealtimeSinceStartup * TimeSpan.TicksPerSecond));

    public override void Sleep(int milliseconds) => live.Sleep(milliseconds);
}
