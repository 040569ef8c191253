using Cluckshot.Engine.Hosting;

namespace Cluckshot.Engine.Timing;

/// <summary>
/// The frame's clocks, as the game reads them. All values are seconds.
/// Scaled time (<see cref="Elapsed"/>, <see cref="DeltaTime"/>) stops at time scale 0; unscaled time
/// keeps going; <see cref="RealtimeSinceStartup"/> is the host clock's reading and is not capped.
/// Inside a fixed step <see cref="DeltaTime"/> reads <see cref="FixedDeltaTime"/>, as physics code expects.
/// </summary>
public static class Time
{
    /// <summary>The fixed physics step: 50 Hz.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>A frame never advances the game by more than this, so a stall does not explode physics.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    // The clocks belong to the running host: each host starts them at zero.
    private static readonly HostLocal<Clocks> State = new(() => new Clocks());

    private static Clocks S => State.Value!;

    public static float TimeScale
    {
        get => S.TimeScale;
        set
        {
            if (float.IsNaN(value) || value < 0) throw new ArgumentOutOfRangeException(nameof(value), "Time scale must be 0 or more.");
            S.TimeScale = value;
        }
    }

    public static float FixedDeltaTime => FixedStep;
    public static float DeltaTime => S is var s && s.InFixedStep ? FixedStep : s.FrameDeltaTime;
    public static float FrameDeltaTime => S.FrameDeltaTime;
    public static float UnscaledDeltaTime => S.UnscaledDeltaTime;

    /// <summary>Scaled seconds since the host started (advances by whole fixed steps inside a step).</summary>
    public static double Elapsed => S.Elapsed;
    public static double UnscaledElapsed => S.UnscaledElapsed;
    public static double FixedElapsed => S.FixedElapsed;
    public static double RealtimeSinceStartup => S.RealtimeSinceStartup;
    public static int FrameCount => S.FrameCount;
    public static bool InFixedStep => S.InFixedStep;

    internal static void BeginFrame(double wallDelta, double realtime)
    {
        var s = S;
        var unscaled = (float)Math.Min(Math.Max(wallDelta, 0), MaximumDeltaTime);
        s.UnscaledDeltaTime = unscaled;
        s.FrameDeltaTime = unscaled * s.TimeScale;
        s.Elapsed += s.FrameDeltaTime;
        s.UnscaledElapsed += unscaled;
        s.RealtimeSinceStartup = realtime;
        s.FrameCount++;
    }

    internal static void BeginFixedStep()
    {
        var s = S;
        s.InFixedStep = true;
        s.FixedElapsed += FixedStep;
    }

    internal static void EndFixedStep() => S.InFixedStep = false;

    private sealed class Clocks
    {
        public float TimeScale = 1f;
        public float FrameDeltaTime;
        public float UnscaledDeltaTime;
        public double Elapsed;
        public double UnscaledElapsed;
        public double FixedElapsed;
        public double RealtimeSinceStartup;
        public int FrameCount;
        public bool InFixedStep;
    }
}
