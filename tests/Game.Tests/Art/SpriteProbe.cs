using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Tests.Art;

/// <summary>Measures of a drawn sprite that the art checks compare, in image pixels (y down).</summary>
internal static class SpriteProbe
{
    public static PixelImage Pixels(Sprite s) => Assert.IsType<PixelImage>(s.Image);

    public static bool Opaque(PixelImage p, int x, int y) => p.GetPixel(x, y).A >= 0.5f;

    /// <summary>Share of pixels with any visible colour (faint marks count, unlike <see cref="OpaqueFraction"/>).</summary>
    public static double VisibleFraction(Sprite s)
    {
        var p = Pixels(s);
        var n = 0;
        for (var y = 0; y < p.Height; y++)
            for (var x = 0; x < p.Width; x++)
                if (p.GetPixel(x, y).A >= 0.05f) n++;
        return n / (double)(p.Width * p.Height);
    }

    public static double OpaqueFraction(Sprite s)
    {
        var p = Pixels(s);
        var n = 0;
        for (var y = 0; y < p.Height; y++)
            for (var x = 0; x < p.Width; x++)
                if (Opaque(p, x, y)) n++;
        return (double)n / (p.Width * p.Height);
    }

    /// <summary>The pivot as an image pixel.</summary>
    public static Vector2 PivotPixel(Sprite s) => new(s.Pivot.X * s.Image.Width, (1 - s.Pivot.Y) * s.Image.Height);

    /// <summary>A world offset from the pivot (y up) as an image pixel.</summary>
    public static Vector2 ToPixel(Sprite s, Vector2 worldOffset) =>
        PivotPixel(s) + new Vector2(worldOffset.X, -worldOffset.Y) * s.PixelsPerUnit;

    public static bool OpaqueNear(Sprite s, Vector2 pixel, int radius = 1)
    {
        var p = Pixels(s);
        for (var dy = -radius; dy <= radius; dy++)
            for (var dx = -radius; dx <= radius; dx++)
            {
                var x = (int)pixel.X + dx;
                var y = (int)pixel.Y + dy;
                if (x >= 0 && y >= 0 && x < p.Width && y < p.Height && Opaque(p, x, y)) return true;
            }
        return false;
    }

    /// <summary>Mean absolute difference of all channels (0..1) between two images of the same size.</summary>
    public static double Difference(Sprite a, Sprite b)
    {
        var pa = Pixels(a).Pixels;
        var pb = Pixels(b).Pixels;
        Assert.Equal(pa.Length, pb.Length);
        long sum = 0;
        for (var i = 0; i < pa.Length; i++) sum += Math.Abs(pa[i] - pb[i]);
        return sum / (255.0 * pa.Length);
    }
}
