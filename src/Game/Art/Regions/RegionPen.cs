using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art.Regions;

/// <summary>
/// Lays world units over <see cref="Ink"/>'s strokes: draws in world units (y up, origin at the centre of the sprite's footprint), so a drawing lines up
/// with the colliders its kind builds from the same numbers. An optional squash about the feet turns
/// one drawing into the frames of a bounce reaction.
/// </summary>
internal sealed class RegionPen
{
    /// <summary>Things the chicken meets are drawn at 96 px per unit (about the screen's density at the game's zoom), scenery behind at 64 or 48.</summary>
    public const float KindPpu = 96f;
    public const float NearPpu = 64f;
    public const float FarPpu = 48f;

    /// <summary>How a reacting animal is squashed by a landing and stretched as it springs back.</summary>
    public static readonly Vector2 Squashed = new(1.08f, 0.8f);
    public static readonly Vector2 Stretched = new(0.94f, 1.03f);

    private readonly ImageCanvas _c;
    private readonly Vector2 _size;
    private readonly float _ppu;
    private readonly Vector2 _scale;

    private RegionPen(ImageCanvas c, Vector2 size, float ppu, Vector2 scale)
    {
        _c = c;
        _size = size;
        _ppu = ppu;
        _scale = scale;
    }

    /// <summary>The footprint's half size, in units.</summary>
    public Vector2 Half => _size / 2f;

    /// <summary>The main outline at this sprite's density.</summary>
    public float Outline => Ink.OutlineAt(_ppu);

    public float Thin => Ink.ThinAt(_ppu);

    /// <summary>
    /// A sprite of <paramref name="size"/> units at <paramref name="ppu"/> pixels per unit, pivot at its centre.
    /// <paramref name="squash"/> scales the drawing about the middle of its bottom edge (the feet).
    /// </summary>
    public static Sprite Sprite(string name, Vector2 size, float ppu, Action<RegionPen> draw, Vector2? squash = null)
    {
        var w = (int)MathF.Ceiling(size.X * ppu);
        var h = (int)MathF.Ceiling(size.Y * ppu);
        return Engine.Rendering.Sprite.Create(name, w, h, c => draw(new RegionPen(c, size, ppu, squash ?? Vector2.One)), ppu);
    }

    /// <summary>The sprite <paramref name="name"/>, drawn once on first use and kept.</summary>
    public static Sprite Cached(string name, Vector2 size, float ppu, Action<RegionPen> draw, Vector2? squash = null) =>
        ArtCache.Get(name, () => Sprite(name, size, ppu, draw, squash));

    /// <summary>A unit point as an image pixel.</summary>
    public Vector2 P(float x, float y)
    {
        var sx = x * _scale.X;
        var sy = -Half.Y + (y + Half.Y) * _scale.Y;
        return new Vector2((sx + Half.X) * _ppu, (Half.Y - sy) * _ppu);
    }

    public Vector2 P(Vector2 v) => P(v.X, v.Y);

    private Vector2 R(Vector2 radii) => radii * _scale * _ppu;

    private float R(float r) => r * MathF.Sqrt(_scale.X * _scale.Y) * _ppu;

    /// <summary>A gradient from <paramref name="topRgb"/> at unit height <paramref name="top"/> to <paramref name="bottomRgb"/> at <paramref name="bottom"/>.</summary>
    public Paint Vertical(float top, float bottom, uint topRgb, uint bottomRgb) =>
        Paint.Linear(P(0, top), P(0, bottom), Ink.Hex(topRgb), Ink.Hex(bottomRgb));

    /// <summary>A round light falling from the upper left of a shape centred at <paramref name="centre"/>.</summary>
    public Paint Lit(Vector2 centre, float radius, uint light, uint dark) =>
        Paint.Radial(P(centre + new Vector2(-radius * 0.35f, radius * 0.4f)), R(radius * 1.3f), Ink.Hex(light), Ink.Hex(dark));

    public void Ellipse(Vector2 centre, Vector2 radii, Paint fill, bool outline = true)
    {
        Ink.Ellipse(_c, P(centre), R(radii), fill, outline ? Outline : 0f);
    }

    public void Ellipse(Vector2 centre, Vector2 radii, uint rgb, bool outline = true) => Ellipse(centre, radii, Paint.Solid(Ink.Hex(rgb)), outline);

    public void Circle(Vector2 centre, float radius, Paint fill, bool outline = true) => Ellipse(centre, new Vector2(radius), fill, outline);

    public void Circle(Vector2 centre, float radius, uint rgb, bool outline = true) => Ellipse(centre, new Vector2(radius), rgb, outline);

    /// <summary>An axis-aligned box from <paramref name="min"/> to <paramref name="max"/> (units), <paramref name="corner"/> units round.</summary>
    public void Rect(Vector2 min, Vector2 max, float corner, Paint fill, bool outline = true)
    {
        var a = P(min.X, max.Y);
        var b = P(max.X, min.Y);
        Ink.Rect(_c, a, b, R(corner), fill, outline ? Outline : 0f);
    }

    public void Rect(Vector2 min, Vector2 max, float corner, uint rgb, bool outline = true) => Rect(min, max, corner, Paint.Solid(Ink.Hex(rgb)), outline);

    public void Poly(ReadOnlySpan<Vector2> points, Paint fill, bool outline = true)
    {
        var px = new Vector2[points.Length];
        for (var i = 0; i < px.Length; i++) px[i] = P(points[i]);
        Ink.Polygon(_c, px, fill, outline ? Outline : 0f);
    }

    public void Poly(ReadOnlySpan<Vector2> points, uint rgb, bool outline = true) => Poly(points, Paint.Solid(Ink.Hex(rgb)), outline);

    /// <summary>A line <paramref name="width"/> units wide with round ends.</summary>
    public void Line(Vector2 a, Vector2 b, float width, Color color) => _c.Line(P(a), P(b), MathF.Max(1f, R(width)), color);

    public void Line(Vector2 a, Vector2 b, float width, uint rgb) => Line(a, b, width, Ink.Hex(rgb));

    /// <summary>A line drawn in ink with a coloured core: a limb, a stick, a branch.</summary>
    public void Stroke(Vector2 a, Vector2 b, float width, uint rgb) => Ink.Limb(_c, P(a), P(b), R(width), rgb, Outline);

    /// <summary>An ink line of the outline's weight (or <paramref name="px"/> pixels).</summary>
    public void InkLine(Vector2 a, Vector2 b, float px = 0f) => _c.Line(P(a), P(b), px > 0 ? px : Outline, Ink.Outline);

    /// <summary>An eye: white, pupil looking towards <paramref name="look"/>, a glint.</summary>
    public void Eye(Vector2 at, float radius, Vector2 look)
    {
        Circle(at, radius, Palette.White);
        var pupil = at + look * radius * 0.35f;
        _c.FillCircle(P(pupil), R(radius * 0.55f), Ink.Outline);
        _c.FillCircle(P(pupil + new Vector2(-radius * 0.2f, radius * 0.2f)), R(radius * 0.18f), Color.White);
    }

    /// <summary>A soft white highlight.</summary>
    public void Gleam(Vector2 centre, Vector2 radii, float alpha = 0.5f) => Ink.Gleam(_c, P(centre), R(radii), alpha);

    /// <summary>A soft shadow on the ground under a standing thing.</summary>
    public void Shadow(float x, float halfWidth) =>
        _c.FillEllipse(P(x, -Half.Y + 0.06f), R(new Vector2(halfWidth, 0.07f)), Ink.Outline.WithAlpha(0.25f));

    /// <summary>Points of an elliptical arc, angles in degrees (0 = +x, 90 = up), from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Vector2[] Arc(Vector2 centre, Vector2 radii, float from, float to, int steps = 12)
    {
        var pts = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var a = (from + (to - from) * i / steps) * MathF.PI / 180f;
            pts[i] = centre + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }
        return pts;
    }
}
