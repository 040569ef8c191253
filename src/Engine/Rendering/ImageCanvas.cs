/*
 * Turns each shape call into a bounding box and a function for the signed distance to the shape's
 * edge, negative inside, and hands both to Fill, which blends the paint into the pixels of that
 * box. Strokes take the absolute value of the outline's distance and subtract half the thickness,
 * so the line is centred on the outline. Clear bypasses this path and writes the buffer directly.
 * The canvas holds no state but its image, so the order of calls decides which shape lies on top.
 */
using System.Numerics;

namespace Cluckshot.Engine.Rendering;

/// <summary>
/// Draws anti-aliased shapes into a <see cref="PixelImage"/>, the way the game's art is made: in
/// image pixels, x to the right and y down, (0,0) the top-left corner of the top-left pixel. Each
/// shape is a signed distance field sampled at pixel centres, so edges get one pixel of smoothing and
/// outlines keep an even line weight. Every call composites over what is already there.
/// </summary>
public sealed class ImageCanvas
{
    public ImageCanvas(PixelImage image) => Image = image;

    public PixelImage Image { get; }

    /// <summary>
    /// Replaces all four channels instead of blending, so clearing with a transparent colour erases
    /// earlier drawing.
    /// </summary>
    public void Clear(Color color)
    {
        var b = Image.Buffer;
        var (r, g, bl, a) = color.ToBytes();
        for (var i = 0; i < b.Length; i += 4) { b[i] = r; b[i + 1] = g; b[i + 2] = bl; b[i + 3] = a; }
        Image.MarkChanged();
    }

    public void FillCircle(Vector2 centre, float radius, Color color) => FillCircle(centre, radius, Paint.Solid(color));

    public void FillCircle(Vector2 centre, float radius, Paint paint) =>
        Fill(centre - new Vector2(radius), centre + new Vector2(radius), p => Vector2.Distance(p, centre) - radius, paint);

    /// <summary>
    /// With radius 10 and thickness 4 the band runs from 8 to 12: the function gives -2 at 10 from
    /// the centre and 0 at 12.
    /// </summary>
    public void StrokeCircle(Vector2 centre, float radius, float thickness, Color color) =>
        Fill(centre - new Vector2(radius + thickness), centre + new Vector2(radius + thickness),
            p => MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness / 2, Paint.Solid(color));

    public void FillEllipse(Vector2 centre, Vector2 radii, Color color) => FillEllipse(centre, radii, Paint.Solid(color));

    public void FillEllipse(Vector2 centre, Vector2 radii, Paint paint) =>
        Fill(centre - radii, centre + radii, p => EllipseDistance(p - centre, radii), paint);

    public void StrokeEllipse(Vector2 centre, Vector2 radii, float thickness, Color color) =>
        Fill(centre - radii - new Vector2(thickness), centre + radii + new Vector2(thickness),
            p => MathF.Abs(EllipseDistance(p - centre, radii)) - thickness / 2, Paint.Solid(color));

    /// <summary>A rectangle from <paramref name="min"/> to <paramref name="max"/> with corners of <paramref name="cornerRadius"/> pixels.</summary>
    public void FillRoundedRect(Vector2 min, Vector2 max, float cornerRadius, Color color) => FillRoundedRect(min, max, cornerRadius, Paint.Solid(color));

    public void FillRoundedRect(Vector2 min, Vector2 max, float cornerRadius, Paint paint) =>
        Fill(min, max, p => RoundedRectDistance(p, min, max, cornerRadius), paint);

    public void StrokeRoundedRect(Vector2 min, Vector2 max, float cornerRadius, float thickness, Color color) =>
        Fill(min - new Vector2(thickness), max + new Vector2(thickness),
            p => MathF.Abs(RoundedRectDistance(p, min, max, cornerRadius)) - thickness / 2, Paint.Solid(color));

    /// <summary>A line with round caps, <paramref name="thickness"/> pixels wide.</summary>
    public void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        var pad = new Vector2(thickness);
        Fill(Vector2.Min(a, b) - pad, Vector2.Max(a, b) + pad, p => SegmentDistance(p, a, b) - thickness / 2, Paint.Solid(color));
    }

    /// <summary>A simple polygon (either winding; self-intersections fill by the even-odd rule).</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => FillPolygon(points, Paint.Solid(color));

    public void FillPolygon(ReadOnlySpan<Vector2> points, Paint paint)
    {
        if (points.Length < 3) return;
        // A lambda cannot capture a span, so the points are copied to an array.
        var pts = points.ToArray();
        Fill(Min(pts), Max(pts), p => PolygonDistance(p, pts), paint);
    }

    /// <summary>
    /// The last point joins back to the first. Two points give one segment with round ends, so two
    /// are enough here.
    /// </summary>
    public void StrokePolygon(ReadOnlySpan<Vector2> points, float thickness, Color color)
    {
        if (points.Length < 2) return;
        var pts = points.ToArray();
        var pad = new Vector2(thickness);
        Fill(Min(pts) - pad, Max(pts) + pad, p => MathF.Abs(PolygonDistance(p, pts)) - thickness / 2, Paint.Solid(color));
    }

    /// <summary>
    /// The box must enclose the shape, as pixels beyond its small margin are not sampled. It is cut
    /// to the image, so a shape wholly outside leaves the loops empty.
    /// </summary>
    private void Fill(Vector2 min, Vector2 max, Func<Vector2, float> distance, Paint paint)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(min.X) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(min.Y) - 1);
        var x1 = Math.Min(Image.Width - 1, (int)MathF.Ceiling(max.X) + 1);
        var y1 = Math.Min(Image.Height - 1, (int)MathF.Ceiling(max.Y) + 1);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Distance -0.5 or less gives full coverage, 0 gives half and 0.5 or more gives
                // none.
                var coverage = Math.Clamp(0.5f - distance(p), 0f, 1f);
                if (coverage > 0f) Image.Blend(x, y, paint.At(p), coverage);
            }
        }
        Image.MarkChanged();
    }

    private static Vector2 Min(Vector2[] pts) { var m = pts[0]; foreach (var p in pts) m = Vector2.Min(m, p); return m; }
    private static Vector2 Max(Vector2[] pts) { var m = pts[0]; foreach (var p in pts) m = Vector2.Max(m, p); return m; }

    private static float EllipseDistance(Vector2 p, Vector2 r)
    {
        // A first-order approximation: exact on the axes, close enough elsewhere for one pixel of smoothing.
        if (r.X <= 0 || r.Y <= 0) return float.MaxValue;
        // k0 is 1 on the outline. For radii (10, 5) and p (5, 0), k0 is 0.5 and k1 is 0.05, which
        // gives -5.
        var k0 = new Vector2(p.X / r.X, p.Y / r.Y).Length();
        var k1 = new Vector2(p.X / (r.X * r.X), p.Y / (r.Y * r.Y)).Length();
        // At the exact centre k1 is zero and the division would yield NaN.
        return k1 == 0 ? -MathF.Min(r.X, r.Y) : k0 * (k0 - 1f) / k1;
    }

    private static float RoundedRectDistance(Vector2 p, Vector2 min, Vector2 max, float radius)
    {
        var centre = (min + max) / 2;
        var half = (max - min) / 2;
        // A 20 by 10 rectangle asked for radius 8 gets 5. Math.Clamp throws if max lies below min,
        // as its upper bound is then negative.
        radius = Math.Clamp(radius, 0, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        // The first term measures from the corner arc's centre or a straight side; the second is
        // non-zero only deeper inside, where the nearest side decides.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        // Clamping t to the ends makes the caps round; equal ends are treated as a point, avoiding
        // 0/0.
        var t = len2 == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static float PolygonDistance(Vector2 p, Vector2[] pts)
    {
        var d = float.MaxValue;
        var inside = false;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            d = MathF.Min(d, SegmentDistance(p, pts[j], pts[i]));
            // Counts edges crossed by a ray towards larger x. The strict comparison on both ends
            // counts a shared vertex consistently and skips horizontal edges, so the divisor is
            // not zero.
            if ((pts[i].Y > p.Y) != (pts[j].Y > p.Y) &&
                p.X < (pts[j].X - pts[i].X) * (p.Y - pts[i].Y) / (pts[j].Y - pts[i].Y) + pts[i].X)
            {
                inside = !inside;
            }
        }
        return inside ? -d : d;
    }
}
