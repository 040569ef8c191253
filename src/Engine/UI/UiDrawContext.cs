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

    /// <summary>
    /// The turn of the element being drawn, from the rotations of it and its ancestors (each about the
    /// centre of its own rect, in canvas units); identity for the upright elements nearly all are.
    /// </summary>
    internal Matrix3x2 Tilt
    {
        get => _tilt;
        set
        {
            _tilt = value;
            _tilted = !value.IsIdentity;
        }
    }

    private Matrix3x2 _tilt = Matrix3x2.Identity;
    private bool _tilted;

    /// <summary>A canvas point in screen pixels, turned with the element being drawn.</summary>
    public Vector2 ToScreen(Vector2 canvas)
    {
        if (_tilted) canvas = Vector2.Transform(canvas, _tilt);
        return Upright(canvas);
    }

    /// <summary>
    /// The top-left corner of <paramref name="rect"/> in screen pixels. A turned element's text moves with
    /// the centre of its rect but its letters stay upright (the renderer draws text level).
    /// </summary>
    public Vector2 TopLeft(Rect rect)
    {
        var corner = new Vector2(rect.X, rect.Y + rect.Height);
        if (_tilted) corner += Vector2.Transform(rect.Center, _tilt) - rect.Center;
        return Upright(corner);
    }

    private Vector2 Upright(Vector2 canvas) => new(canvas.X * Scale, ScreenSize.Y - canvas.Y * Scale);
}
