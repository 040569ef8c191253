namespace Cluckshot.Engine.Raylib;

/// <summary>How the window host opens its window.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Cluckshot";
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    /// <summary>Shrink the first window (keeping its shape) into a smaller screen's usable area; off, the size is taken as given.</summary>
    public bool FitToScreen { get; init; } = true;
    public bool VSync { get; init; } = true;

    /// <summary>Whether the window opens fullscreen (borderless, as F11 gives it).</summary>
    public bool Fullscreen { get; init; }
    /// <summary>Frame cap; 0 leaves pacing to vertical sync alone.</summary>
    public int TargetFps { get; init; } = 60;
    /// <summary>4× multisampling; by default on with a graphics card and off on a software renderer.</summary>
    public MsaaMode Msaa { get; init; } = MsaaMode.Auto;
    /// <summary>A TrueType font to prefer over the system ones.</summary>
    public string? FontPath { get; init; }
    /// <summary>Where F12 screenshots go (created when needed); the working directory when null.</summary>
    public string? ScreenshotFolder { get; init; }
}
