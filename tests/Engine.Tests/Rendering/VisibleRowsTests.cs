using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Engine.Tests.Rendering;

public class VisibleRowsTests
{
    // A strip like a backdrop's: empty sky over a wavy range, one stray dot higher up.
    private static PixelImage Strip()
    {
        var image = new PixelImage(64, 50);
        var canvas = new ImageCanvas(image);
        var outline = new List<Vector2> { new(0, 50) };
        for (var x = 0; x <= 64; x += 4) outline.Add(new Vector2(x, 30 + 6 * MathF.Sin(x / 10f)));
        outline.Add(new Vector2(64, 50));
        canvas.FillPolygon(outline.ToArray(), Color.FromBytes(90, 140, 90, 255));
        image.Buffer[(12 * 64 + 40) * 4 + 3] = 1;
        image.MarkChanged();
        return image;
    }

    [Fact]
    public void Finds_the_first_and_last_rows_with_any_alpha()
    {
        var image = Strip();
        var rows = VisibleRows.Of(image.Pixels, image.Width, image.Height);
        Assert.Equal(new VisibleRows(12, 49), rows);
        Assert.False(rows.IsEmpty);
        Assert.True(VisibleRows.Of(new PixelImage(8, 8).Pixels, 8, 8).IsEmpty);
    }

    // Quads as the window draws them: magnified, minified, at fractional positions, partly off screen, mirrored.
    [Theory]
    [InlineData(100.0f, 400.0f, false)]
    [InlineData(37.3f, 412.7f, false)]
    [InlineData(-120.6f, 150.2f, false)]
    [InlineData(10.5f, 23.0f, false)]
    [InlineData(0.25f, 50.0f, true)]
    [InlineData(55.9f, 333.3f, true)]
    public void Rows_outside_the_span_sample_only_transparent_texels(float quadTop, float quadHeight, bool flipY)
    {
        var image = Strip();
        var rows = VisibleRows.Of(image.Pixels, image.Width, image.Height);
        var (top, bottom) = rows.ScreenSpan(quadTop, quadHeight, image.Height, flipY);
        var first = (int)MathF.Floor(quadTop) - 2;
        var last = (int)MathF.Ceiling(quadTop + quadHeight) + 2;
        var visibleSeen = false;
        for (var y = first; y <= last; y++)
        {
            var alpha = MaxSampledAlpha(image, quadTop, quadHeight, y, flipY);
            if (y < top || y >= bottom) Assert.True(alpha == 0, $"screen row {y} outside [{top}, {bottom}) samples alpha {alpha}");
            else visibleSeen |= alpha > 0;
        }
        Assert.True(visibleSeen);
        // The band is what it is for: the empty sky above the range is left out.
        Assert.True(bottom - top < quadHeight * 0.9f + 6, $"span [{top}, {bottom}) of a quad {quadHeight} tall");
    }

    // GL's bilinear filter with clamp-to-edge, at the centre of each pixel of screen row y, across the texture's width.
    private static float MaxSampledAlpha(PixelImage image, float quadTop, float quadHeight, int y, bool flipY)
    {
        var centre = y + 0.5f;
        if (centre < quadTop || centre >= quadTop + quadHeight) return 0;
        var v = (centre - quadTop) / quadHeight;
        if (flipY) v = 1f - v;
        var t = v * image.Height - 0.5f;
        var r0 = (int)MathF.Floor(t);
        var w = t - r0;
        var max = 0f;
        for (var x = 0; x < image.Width; x++)
        {
            var a0 = image.GetPixel(x, Math.Clamp(r0, 0, image.Height - 1)).A;
            var a1 = image.GetPixel(x, Math.Clamp(r0 + 1, 0, image.Height - 1)).A;
            max = MathF.Max(max, a0 * (1 - w) + a1 * w);
        }
        return max;
    }
}
