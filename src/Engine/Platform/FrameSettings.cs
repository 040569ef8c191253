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

    private static int _targetFrameRate = -1;
    private static int _vSyncCount;

    public static int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            var v = value <= 0 ? -1 : value;
            if (v == _targetFrameRate) return;
            _targetFrameRate = v;
            Version++;
        }
    }

    /// <summary>0 = off, 1 = every vertical blank, 2 = every second one; other values are clamped to that range.</summary>
    public static int VSyncCount
    {
        get => _vSyncCount;
        set
        {
            var v = Math.Clamp(value, 0, 2);
            if (v == _vSyncCount) return;
            _vSyncCount = v;
            Version++;
        }
    }

    /// <summary>The cap to use: <see cref="TargetFrameRate"/>, or <see cref="DefaultFrameRate"/> when left at -1.</summary>
    public static int EffectiveFrameRate => _targetFrameRate > 0 ? _targetFrameRate : DefaultFrameRate;

    /// <summary>Changes whenever a setting changes, so the host can apply them only then.</summary>
    public static int Version { get; private set; }

    /// <summary>Back to the defaults (tests).</summary>
    public static void Reset()
    {
        _targetFrameRate = -1;
        _vSyncCount = 0;
        Version++;
    }
}
