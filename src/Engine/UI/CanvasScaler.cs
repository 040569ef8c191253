using System.Numerics;

namespace Cluckshot.Engine.UI;

/// <summary>
/// How every canvas maps onto the screen: the 1920×1080 reference is scaled to fit the window
/// (the smaller of the two ratios), so the whole reference area is always visible and the spare
/// length on the other axis extends the canvas. Canvas units: origin at the bottom-left of the
/// screen, y up.
/// </summary>
public static class CanvasScaler
{
    public static readonly Vector2 ReferenceResolution = new(1920, 1080);

    /// <summary>Screen pixels per canvas unit.</summary>
    public static float Scale(Vector2 screenSize) =>
        MathF.Max(1e-4f, MathF.Min(screenSize.X / ReferenceResolution.X, screenSize.Y / ReferenceResolution.Y));

    /// <summary>The canvas's size in canvas units: the reference, extended on one axis to the window's aspect.</summary>
    public static Vector2 CanvasSize(Vector2 screenSize) => screenSize / Scale(screenSize);

    public static Vector2 ScreenToCanvas(Vector2 screen, Vector2 screenSize)
    {
        var s = Scale(screenSize);
        return new Vector2(screen.X / s, (screenSize.Y - screen.Y) / s);
    }

    public static Vector2 CanvasToScreen(Vector2 canvas, Vector2 screenSize)
    {
        var s = Scale(screenSize);
        return new Vector2(canvas.X * s, screenSize.Y - canvas.Y * s);
    }
}
