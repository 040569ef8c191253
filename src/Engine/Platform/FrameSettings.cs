using Cluckshot.Engine.Hosting;

namespace Cluckshot.Engine.Platform;

/// <summary>
/// Frame pacing the game asks for and the window host applies: a frame-rate cap and vertical sync.
/// The host reads these each frame (cheap: it compares <see cref="Version"/>), so a change from game
/// code takes effect on the next frame. When vertical sync is on it paces the frames and the cap is
/// ignored, as on the platforms the game comes from.
/// </summary>
public static class FrameSettings
{
    /// <summary>Frames per second the host should not exceed; -1 (the default) means the platform's default of 60.</summary>
    public const int DefaultFrameRate = 60;

    // The running host's: each host starts at the defaults.
    private static readonly HostLocal<Pacing> Slot = new(() => new Pacing());

    private static Pacing S => Slot.Value!;

    public static int TargetFrameRate
    {
        get => S.TargetFrameRate;
        set
        {
            var v = value <= 0 ? -1 : value;
            if (v == S.TargetFrameRate) return;
            S.TargetFrameRate = v;
            S.Version++;
        }
    }

    /// <summary>0 = off, 1 = every vertical blank, 2 = every second one; other values are clamped to that range.</summary>
    public static int VSyncCount
    {
        get => S.VSyncCount;
        set
        {
            var v = Math.Clamp(value, 0, 2);
            if (v == S.VSyncCount) return;
            S.VSyncCount = v;
            S.Version++;
        }
    }

    /// <summary>The cap to use: <see cref="TargetFrameRate"/>, or <see cref="DefaultFrameRate"/> when left at -1.</summary>
    public static int EffectiveFrameRate => S.TargetFrameRate > 0 ? S.TargetFrameRate : DefaultFrameRate;

    /// <summary>Changes whenever a setting changes, so the host can apply them only then.</summary>
    public static int Version => S.Version;

    /// <summary>Back to the defaults (tests).</summary>
    public static void Reset()
    {
        var s = S;
        s.TargetFrameRate = -1;
        s.VSyncCount = 0;
        s.Version++;
    }

    private sealed class Pacing
    {
        public int TargetFrameRate = -1;
        public int VSyncCount;
        public int Version;
    }
}
