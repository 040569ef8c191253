using System.Numerics;

namespace Cluckshot.Engine.UI;

/// <summary>
/// The part of a unit square (0..1, y up) an image shows for a fill: a polygon that is a triangle
/// fan from its first point. Empty when nothing shows.
/// </summary>
public static class FillGeometry
{
    public static Vector2[] Compute(ImageFillMethod method, ImageFillOrigin origin, bool clockwise, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (method == ImageFillMethod.None) amount = 1f;
        if (amount <= 0f) return [];
        switch (method)
        {
            case ImageFillMethod.None:
                return Box(0, 0, 1, 1);
            case ImageFillMethod.Horizontal:
                return origin == ImageFillOrigin.Right ? Box(1 - amount, 0, 1, 1) : Box(0, 0, amount, 1);
            case ImageFillMethod.Vertical:
                return origin == ImageFillOrigin.Top ? Box(0, 1 - amount, 1, 1) : Box(0, 0, 1, amount);
            default:
                return Radial(origin, clockwise, amount);
        }
    }

    private static Vector2[] Box(float x0, float y0, float x1, float y1) => [new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1)];

    private static Vector2[] Radial(ImageFillOrigin origin, bool clockwise, float amount)
    {
        // Angles in degrees, counter-clockwise from +x, about the centre.
        float start = origin switch
        {
            ImageFillOrigin.Right => 0,
            ImageFillOrigin.Top => 90,
            ImageFillOrigin.Left => 180,
            _ => 270,
        };
        var sweep = 360f * amount * (clockwise ? -1 : 1);
        var points = new List<Vector2> { new(0.5f, 0.5f), Edge(start) };
        // Corners sit at 45 + 90k degrees; include every corner the sweep passes.
        var step = clockwise ? -1 : 1;
        var k = clockwise ? (int)MathF.Ceiling((start - 45) / 90f) - 1 : (int)MathF.Floor((start - 45) / 90f) + 1;
        while (true)
        {
            var corner = 45 + 90 * k;
            var passed = clockwise ? corner > start + sweep : corner < start + sweep;
            if (!passed) break;
            points.Add(Edge(corner));
            k += step;
        }
        points.Add(Edge(start + sweep));
        return points.ToArray();
    }

    private static Vector2 Edge(float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        var m = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        var p = new Vector2(0.5f, 0.5f) + d / m * 0.5f;
        return Vector2.Clamp(p, Vector2.Zero, Vector2.One);
    }
}
