using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Engine.UI;

/// <summary>
/// A sprite (or, with none, a plain rectangle of <see cref="Graphic.Color"/>) stretched over the
/// element's rectangle, optionally showing only <see cref="FillAmount"/> of it.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;
    private Sprite? _sprite;

    /// <summary>
    /// The picture; in a window one drawn by code starts drawing on a worker as soon as it is set, so
    /// a screen's pictures are drawn side by side while it is built rather than one by one in its first frame.
    /// </summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            if (!DrawsWhenShown) DrawAhead();
        }
    }

    /// <summary>
    /// Set before the component is added: the picture is drawn ahead when the element is shown rather
    /// than when it is set. For a screen that builds many panels and shows one (a guide): the hidden
    /// panels' pictures are then not drawn, and kept, for nothing.
    /// </summary>
    public bool DrawWhenShown { get; set; }

    /// <summary>
    /// Set before the component is added, for a picture of a screen shown once (the opening story):
    /// drawn when shown, as <see cref="DrawWhenShown"/>, and released (<see cref="PictureRelease"/>) when
    /// the element is destroyed after it was shown. Only for pictures no other screen shows.
    /// </summary>
    public bool ShownOnce { get; set; }

    private bool DrawsWhenShown => DrawWhenShown || ShownOnce;

    private bool _shown;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (!DrawsWhenShown) return;
        _shown = true;
        DrawAhead();
    }

    protected internal override void OnDestroy()
    {
        base.OnDestroy();
        if (ShownOnce && _shown && _sprite is { } sprite) PictureRelease.Release(sprite);
    }

    private void DrawAhead()
    {
        if (_sprite?.Image is PixelImage { WaitsForDrawing: true } image && PictureDrawAhead.Enabled) image.DrawOnWorker();
    }

    public ImageFillMethod FillMethod { get; set; }
    public ImageFillOrigin FillOrigin { get; set; } = ImageFillOrigin.Left;

    /// <summary>Radial fills sweep clockwise when set, as clocks and cooldown dials do.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Shown part in [0, 1]; values outside are clamped.</summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(float.IsNaN(value) ? 0 : value, 0f, 1f); }

    // The fill's polygon, kept while the fill is the same (most images never change theirs).
    private Vector2[]? _unit;
    private (ImageFillMethod, ImageFillOrigin, bool, float) _unitFor;

    protected internal override void Draw(UiDrawContext context, Rect rect, Color color)
    {
        var key = (FillMethod, FillOrigin, FillClockwise, FillAmount);
        if (_unit is null || _unitFor != key)
        {
            _unit = FillGeometry.Compute(FillMethod, FillOrigin, FillClockwise, FillAmount);
            _unitFor = key;
        }
        var unit = _unit;
        if (unit.Length < 3) return;
        Span<Vector2> points = stackalloc Vector2[unit.Length];
        Span<Vector2> uvs = stackalloc Vector2[unit.Length];
        for (var i = 0; i < unit.Length; i++)
        {
            points[i] = context.ToScreen(rect.Min + unit[i] * rect.Size);
            uvs[i] = new Vector2(unit[i].X, 1f - unit[i].Y);
        }
        context.Renderer.DrawPolygon(Sprite, points, uvs, color);
    }
}
