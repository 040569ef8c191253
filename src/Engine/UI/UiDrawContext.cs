using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Engine.UI;

/// <summary>Turns canvas units (bottom-left origin, y up) into renderer calls (pixels, y down) for one frame.</summary>
public sealed class UiDrawContext
{
    internal UiDrawContext(IRenderer renderer, Vector2 screenSize) => Reset(renderer, screenSize);

    /// <summary>Points the context at this frame (one context is reused from frame to frame).</summary>
    internal void Reset(IRenderer renderer, Vector2 screenSize)
    {
        Renderer = renderer;
        ScreenSize = screenSize;
        Scale = CanvasScaler.Scale(screenSize);
        CanvasSize = CanvasScaler.CanvasSize(screenSize);
    }

    public IRenderer Renderer { get; private set; } = null!;
    public Vector2 ScreenSize { get; private set; }
    public Vector2 CanvasSize { get; private set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale { get; private set; }

    public Vector2 ToScreen(Vector2 canvas) => new(canvas.X * Scale, ScreenSize.Y - canvas.Y * Scale);

    /// <summary>The top-left corner of <paramref name="rect"/> in screen pixels.</summary>
    public Vector2 TopLeft(Rect rect) => ToScreen(new Vector2(rect.X, rect.Y + rect.Height));
}
