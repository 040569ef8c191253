using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>
/// The pen every sprite is drawn with, so the catalogue reads as one style: the same dark brown ink,
/// one set of line weights (by the kind of sprite and the density it is drawn at), fills lit from the top. Coordinates are image
/// pixels, y down; <see cref="Regions.RegionPen"/> lays world units over the same strokes.
/// </summary>
internal static class Ink
{
    /// <summary>The outline colour of every drawing.</summary>
    public static readonly Color Outline = Color.FromHex(Palette.Outline);

    /// <summary>Main outline of the sprites drawn at 128 px per unit (chicken, cannons, vehicles); details use <see cref="Detail"/>.</summary>
    public const float Line = 4f;
    public const float Detail = 2.5f;

    /// <summary>Outline of the scenery drawn at 64 px per unit (the world strip, the region props).</summary>
    public const float SceneryLine = 3f;

    /// <summary>Outline of scenery standing far back (towers, crypts, palms, baobabs), thinner so it recedes.</summary>
    public const float FarLine = 2f;

    /// <summary>Outline of the menu, story and guide pictures, drawn at screen size.</summary>
    public const float PictureLine = 5f;

    /// <summary>Outline of the interface's buttons, panels and pictograms, which stand out bolder than the pictures.</summary>
    public const float ButtonLine = 6f;

    /// <summary>The outline of a region kind drawn at <paramref name="ppu"/> px per unit: about 3.5 px at 96, never thinner than 2 px.</summary>
    public static float OutlineAt(float ppu) => MathF.Max(2f, ppu * 0.036f);

    /// <summary>The thin detail line of a region kind drawn at <paramref name="ppu"/> px per unit.</summary>
    public static float ThinAt(float ppu) => MathF.Max(1.5f, ppu * 0.022f);

    public static Color Hex(uint rgb, float alpha = 1f) => Color.FromHex(rgb, alpha);

    public static Paint Vertical(float top, float bottom, uint topRgb, uint bottomRgb) =>
        Paint.Linear(new Vector2(0, top), new Vector2(0, bottom), Hex(topRgb), Hex(bottomRgb));

    /// <summary>A vertical gradient for a horizontal tube: light band above the middle, dark below.</summary>
    public static Paint Tube(float top, float bottom, uint light, uint dark) =>
        Paint.Linear(new Vector2(0, top + (bottom - top) * 0.25f), new Vector2(0, bottom), Hex(light), Hex(dark));

    public static void Ellipse(ImageCanvas c, Vector2 centre, Vector2 radii, Paint fill, float line = Line)
    {
        c.FillEllipse(centre, radii, fill);
        if (line > 0) c.StrokeEllipse(centre, radii, line, Outline);
    }

    public static void Ellipse(ImageCanvas c, Vector2 centre, Vector2 radii, uint rgb, float line = Line) =>
        Ellipse(c, centre, radii, Paint.Solid(Hex(rgb)), line);

    public static void Ellipse(ImageCanvas c, Vector2 centre, Vector2 radii, Color fill, float line = Line) =>
        Ellipse(c, centre, radii, Paint.Solid(fill), line);

    public static void Circle(ImageCanvas c, Vector2 centre, float radius, Paint fill, float line = Line)
    {
        c.FillCircle(centre, radius, fill);
        if (line > 0) c.StrokeCircle(centre, radius, line, Outline);
    }

    public static void Circle(ImageCanvas c, Vector2 centre, float radius, uint rgb, float line = Line) =>
        Circle(c, centre, radius, Paint.Solid(Hex(rgb)), line);

    public static void Circle(ImageCanvas c, Vector2 centre, float radius, Color fill, float line = Line) =>
        Circle(c, centre, radius, Paint.Solid(fill), line);

    public static void Rect(ImageCanvas c, Vector2 min, Vector2 max, float corner, Paint fill, float line = Line)
    {
        c.FillRoundedRect(min, max, corner, fill);
        if (line > 0) c.StrokeRoundedRect(min, max, corner, line, Outline);
    }

    public static void Rect(ImageCanvas c, Vector2 min, Vector2 max, float corner, uint rgb, float line = Line) =>
        Rect(c, min, max, corner, Paint.Solid(Hex(rgb)), line);

    public static void Rect(ImageCanvas c, Vector2 min, Vector2 max, float corner, Color fill, float line = Line) =>
        Rect(c, min, max, corner, Paint.Solid(fill), line);

    public static void Polygon(ImageCanvas c, ReadOnlySpan<Vector2> points, Paint fill, float line = Line)
    {
        c.FillPolygon(points, fill);
        if (line > 0) c.StrokePolygon(points, line, Outline);
    }

    public static void Polygon(ImageCanvas c, ReadOnlySpan<Vector2> points, uint rgb, float line = Line) =>
        Polygon(c, points, Paint.Solid(Hex(rgb)), line);

    public static void Polygon(ImageCanvas c, ReadOnlySpan<Vector2> points, Color fill, float line = Line) =>
        Polygon(c, points, Paint.Solid(fill), line);

    /// <summary>A star of <paramref name="points"/> tips, the first pointing up (image y is down).</summary>
    public static Vector2[] Star(Vector2 centre, float outer, float inner, int points = 5, float turnDegrees = 0f)
    {
        var pts = new Vector2[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = (turnDegrees - 90f + i * 180f / points) * MathF.PI / 180f;
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return pts;
    }

    /// <summary>Turns <paramref name="v"/> by <paramref name="degrees"/> as seen on screen (positive turns the tip upwards).</summary>
    public static Vector2 Turn(Vector2 v, float degrees)
    {
        var a = -degrees * MathF.PI / 180f;
        return new Vector2(v.X * MathF.Cos(a) - v.Y * MathF.Sin(a), v.X * MathF.Sin(a) + v.Y * MathF.Cos(a));
    }

    /// <summary>A small white gleam that makes a shape read as shiny.</summary>
    public static void Gleam(ImageCanvas c, Vector2 centre, Vector2 radii, float alpha = 0.55f) =>
        c.FillEllipse(centre, radii, Color.White.WithAlpha(alpha));

    /// <summary>A pointed leaf from <paramref name="from"/> to <paramref name="to"/>, <paramref name="width"/> px at its widest: feathers, flames, horns.</summary>
    public static Vector2[] Leaf(Vector2 from, Vector2 to, float width, float bulgeAt = 0.45f, int steps = 10)
    {
        var axis = to - from;
        var side = Vector2.Normalize(new Vector2(-axis.Y, axis.X)) * (width / 2);
        var pts = new Vector2[steps * 2];
        for (var i = 0; i < steps; i++)
        {
            var t = (i + 0.5f) / steps;
            var k = t < bulgeAt ? MathF.Sin(t / bulgeAt * MathF.PI / 2) : MathF.Cos((t - bulgeAt) / (1 - bulgeAt) * MathF.PI / 2);
            pts[i] = from + axis * t + side * k;
            pts[pts.Length - 1 - i] = from + axis * t - side * k;
        }
        pts[0] = from;
        pts[pts.Length - 1] = from;
        return pts;
    }

    /// <summary>Points of the upper half of an ellipse (a dome), left to right.</summary>
    public static Vector2[] Dome(Vector2 centre, Vector2 radii, int steps = 16)
    {
        var pts = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var a = MathF.PI + MathF.PI * i / steps;
            pts[i] = centre + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }
        return pts;
    }

    /// <summary>A tapering curved band along a quadratic curve, <paramref name="width"/> px at the root, pointed at the tip.</summary>
    public static Vector2[] Horn(Vector2 root, Vector2 bend, Vector2 tip, float width, int steps = 12)
    {
        var pts = new Vector2[steps * 2 + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = (float)i / steps;
            var p = (1 - t) * (1 - t) * root + 2 * (1 - t) * t * bend + t * t * tip;
            var d = 2 * (1 - t) * (bend - root) + 2 * t * (tip - bend);
            var n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * (width / 2 * (1 - t));
            pts[i] = p + n;
            pts[steps * 2 - i] = p - n;
        }
        return pts;
    }

    /// <summary>Connected line segments with round joints.</summary>
    public static void Polyline(ImageCanvas c, ReadOnlySpan<Vector2> points, float thickness, Color color)
    {
        for (var i = 1; i < points.Length; i++) c.Line(points[i - 1], points[i], thickness, color);
    }

    /// <summary>A thick bone or limb: the ink first, <paramref name="line"/> px each side, then the fill over it.</summary>
    public static void Limb(ImageCanvas c, Vector2 a, Vector2 b, float width, uint rgb, float line = SceneryLine)
    {
        c.Line(a, b, width + line * 2, Outline);
        c.Line(a, b, width, Hex(rgb));
    }

    /// <summary>A bent limb of joined segments (trunks, tails): every outline first, then every fill, so the joints show no seams.</summary>
    public static void BentLimb(ImageCanvas c, ReadOnlySpan<Vector2> points, ReadOnlySpan<float> widths, uint rgb, float line = SceneryLine)
    {
        for (var i = 1; i < points.Length; i++) c.Line(points[i - 1], points[i], widths[i - 1] + line * 2, Outline);
        for (var i = 1; i < points.Length; i++) c.Line(points[i - 1], points[i], widths[i - 1], Hex(rgb));
    }
}
