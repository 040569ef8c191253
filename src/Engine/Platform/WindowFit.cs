namespace Cluckshot.Engine.Platform;

/// <summary>
/// Where and how big the first window opens: the wanted size, or, on a smaller screen, the largest
/// size of the same shape that fits the usable part of the monitor (its work area, less room for the
/// window's title bar and frame), centred in it. Pixels, top-left origin.
/// </summary>
public static class WindowFit
{
    /// <summary>Room the window manager's title bar and borders take around the drawable area.</summary>
    public const int FrameWidth = 16;
    public const int FrameHeight = 48;

    /// <param name="width">Wanted drawable width.</param>
    /// <param name="height">Wanted drawable height.</param>
    /// <param name="area">The usable area (x, y, width, height); a non-positive size means unknown, and the wanted size stands.</param>
    /// <param name="decorated">Whether a window manager frames the window (its frame is left room for).</param>
    public static (int X, int Y, int Width, int Height) Fit(int width, int height, (int X, int Y, int Width, int Height) area, bool decorated)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "The wanted size must be positive.");
        if (area.Width <= 0 || area.Height <= 0) return (area.X, area.Y, width, height);
        var roomW = Math.Max(1, area.Width - (decorated ? FrameWidth : 0));
        var roomH = Math.Max(1, area.Height - (decorated ? FrameHeight : 0));
        var scale = Math.Min(1.0, Math.Min(roomW / (double)width, roomH / (double)height));
        var w = Math.Max(1, (int)Math.Floor(width * scale));
        var h = Math.Max(1, (int)Math.Floor(height * scale));
        // The framed window is centred in the area; the drawable part starts below the title bar.
        var x = area.X + (area.Width - w) / 2;
        var y = decorated ? area.Y + (area.Height - h - FrameHeight) / 2 + FrameHeight - FrameWidth / 2 : area.Y + (area.Height - h) / 2;
        return (x, y, w, h);
    }
}
