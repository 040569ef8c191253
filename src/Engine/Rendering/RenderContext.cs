using System.Numerics;

namespace Cluckshot.Engine.Rendering;

/// <summary>
/// The world-to-screen view of one frame, handed to each <see cref="Renderer"/>: it turns world
/// positions (y up, units) into renderer calls (pixels, y down) and skips what is off screen.
/// </summary>
public sealed class RenderContext
{
    internal RenderContext(IRenderer renderer, Vector2 screenSize, Vector2 cameraPosition, float pixelsPerUnit) =>
        Reset(renderer, screenSize, cameraPosition, pixelsPerUnit);

    /// <summary>Points the context at this frame (one context is reused from frame to frame).</summary>
    internal void Reset(IRenderer renderer, Vector2 screenSize, Vector2 cameraPosition, float pixelsPerUnit)
    {
        Renderer = renderer;
        ScreenSize = screenSize;
        CameraPosition = cameraPosition;
        PixelsPerUnit = pixelsPerUnit;
        _drawAhead = PictureDrawAhead.Enabled;
    }

    private bool _drawAhead;

    public IRenderer Renderer { get; private set; } = null!;
    public Vector2 ScreenSize { get; private set; }
    public Vector2 CameraPosition { get; private set; }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit { get; private set; }

    public Vector2 WorldToScreen(Vector2 world)
    {
        var d = world - CameraPosition;
        return new Vector2(ScreenSize.X / 2 + d.X * PixelsPerUnit, ScreenSize.Y / 2 - d.Y * PixelsPerUnit);
    }

    /// <summary>Whether a circle in world space touches the screen.</summary>
    public bool IsVisible(Vector2 worldCentre, float worldRadius)
    {
        var p = WorldToScreen(worldCentre);
        var r = worldRadius * PixelsPerUnit;
        return p.X + r >= 0 && p.Y + r >= 0 && p.X - r <= ScreenSize.X && p.Y - r <= ScreenSize.Y;
    }

    /// <summary>Draws <paramref name="sprite"/> with its pivot at <paramref name="worldPosition"/>; <paramref name="rotation"/> is degrees counter-clockwise in the world.</summary>
    public void DrawSprite(Sprite sprite, Vector2 worldPosition, float rotation, Vector2 scale, Color tint, bool flipX = false, bool flipY = false)
    {
        var worldSize = sprite.WorldSize * Vector2.Abs(scale);
        if (!IsVisible(worldPosition, worldSize.Length()))
        {
            if (_drawAhead) DrawAhead(sprite, worldPosition, worldSize.Length());
            return;
        }
        // A negative scale mirrors the same way a flip does.
        flipX ^= scale.X < 0;
        flipY ^= scale.Y < 0;
        var pivot = new Vector2(sprite.Pivot.X, 1f - sprite.Pivot.Y);
        Renderer.DrawSprite(new SpriteDraw(sprite, WorldToScreen(worldPosition), worldSize * PixelsPerUnit, pivot, -rotation, tint, flipX, flipY));
    }

    private void DrawAhead(Sprite sprite, Vector2 worldPosition, float worldRadius)
    {
        if (sprite.Image is not PixelImage { WaitsForDrawing: true } image) return;
        if (IsVisible(worldPosition, worldRadius + ScreenSize.X / PixelsPerUnit * PictureDrawAhead.Margin)) image.DrawOnWorker();
    }

    public void DrawLine(Vector2 worldFrom, Vector2 worldTo, float thicknessPixels, Color color) =>
        Renderer.DrawLine(WorldToScreen(worldFrom), WorldToScreen(worldTo), thicknessPixels, color);

    public void DrawCircle(Vector2 worldCentre, float worldRadius, Color color, bool filled = false) =>
        Renderer.DrawCircle(WorldToScreen(worldCentre), worldRadius * PixelsPerUnit, color, filled);
}
