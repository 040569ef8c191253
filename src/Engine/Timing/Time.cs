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

    private static float _timeScale = 1f;

    public static float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0) throw new ArgumentOutOfRangeException(nameof(value), "Time scale must be 0 or more.");
            _timeScale = value;
        }
    }

    public static float FixedDeltaTime => FixedStep;
    public static float DeltaTime => InFixedStep ? FixedStep : FrameDeltaTime;
    public static float FrameDeltaTime { get; private set; }
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the host started (advances by whole fixed steps inside a step).</summary>
    public static double Elapsed { get; private set; }
    public static double UnscaledElapsed { get; private set; }
    public static double FixedElapsed { get; private set; }
    public static double RealtimeSinceStartup { get; private set; }
    public static int FrameCount { get; private set; }
    public static bool InFixedStep { get; private set; }

    internal static void Reset()
    {
        _timeScale = 1f;
        FrameDeltaTime = UnscaledDeltaTime = 0;
        Elapsed = UnscaledElapsed = FixedElapsed = RealtimeSinceStartup = 0;
        FrameCount = 0;
        InFixedStep = false;
    }

    internal static void BeginFrame(double wallDelta, double realtime)
    {
        var unscaled = (float)Math.Min(Math.Max(wallDelta, 0), MaximumDeltaTime);
        UnscaledDeltaTime = unscaled;
        FrameDeltaTime = unscaled * _timeScale;
        Elapsed += FrameDeltaTime;
        UnscaledElapsed += unscaled;
        RealtimeSinceStartup = realtime;
        FrameCount++;
    }

    internal static void BeginFixedStep()
    {
        InFixedStep = true;
        FixedElapsed += FixedStep;
    }

    internal static void EndFixedStep() => InFixedStep = false;
}
