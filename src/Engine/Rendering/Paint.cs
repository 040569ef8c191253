using System.Numerics;

namespace Cluckshot.Engine.Rendering;

/// <summary>What fills a shape on an <see cref="ImageCanvas"/>: one colour or a gradient, in image pixels.</summary>
public abstract class Paint
{
    public abstract Color At(Vector2 pixel);

    public static Paint Solid(Color color) => new SolidPaint(color);

    /// <summary>From <paramref name="from"/> at <paramref name="start"/> to <paramref name="to"/> at <paramref name="end"/>, clamped beyond.</summary>
    public static Paint Linear(Vector2 start, Vector2 end, Color from, Color to) => new LinearPaint(start, end, from, to);

    /// <summary>From <paramref name="inner"/> at the centre to <paramref name="outer"/> at <paramref name="radius"/>.</summary>
    public static Paint Radial(Vector2 centre, float radius, Color inner, Color outer) => new RadialPaint(centre, radius, inner, outer);

    private sealed class SolidPaint(Color color) : Paint
    {
        public override Color At(Vector2 pixel) => color;
    }

    private sealed class LinearPaint(Vector2 start, Vector2 end, Color from, Color to) : Paint
    {
        public override Color At(Vector2 pixel)
        {
            var d = end - start;
            var len2 = d.LengthSquared();
            var t = len2 == 0 ? 0 : Vector2.Dot(pixel - start, d) / len2;
            return Color.Lerp(from, to, t);
        }
    }

    private sealed class RadialPaint(Vector2 centre, float radius, Color inner, Color outer) : Paint
    {
        public override Color At(Vector2 pixel) => Color.Lerp(inner, outer, radius <= 0 ? 1 : Vector2.Distance(pixel, centre) / radius);
    }
}
