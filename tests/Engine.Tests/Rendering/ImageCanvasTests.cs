/*
 * Draws simple shapes on small images and reads pixels back to check coverage, soft edges and
 * colour. The points tested lie clearly inside or outside a shape, except where the edge itself is
 * the subject.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Engine.Tests.Rendering;

public class ImageCanvasTests
{
    [Fact]
    public void Shapes_cover_their_area_with_soft_edges_and_leave_the_rest_clear()
    {
        var image = new PixelImage(64, 64);
        var canvas = new ImageCanvas(image);
        var v0 = image.Version;
        // The right edge lies at x = 52.25, so it covers only part of pixel 52.
        canvas.FillCircle(new Vector2(32, 32), 20.25f, Color.Red);
        Assert.NotEqual(v0, image.Version);

        Assert.Equal(Color.Red, image.GetPixel(32, 32));
        Assert.Equal(0, image.GetPixel(2, 2).A);
        var edge = image.GetPixel(52, 32).A; // the pixel the circle's edge crosses
        Assert.InRange(edge, 0.1f, 0.9f);
        var covered = 0f;
        for (var y = 0; y < 64; y++) for (var x = 0; x < 64; x++) covered += image.GetPixel(x, y).A;
        // Summed alpha approximates the area, π · 20.25² ≈ 1288, within 2 percent.
        Assert.Equal(MathF.PI * 410.0625f, covered, MathF.PI * 410.0625f * 0.02f);
    }

    [Fact]
    public void Polygons_lines_and_gradients_paint_where_expected()
    {
        var image = new PixelImage(40, 40);
        var canvas = new ImageCanvas(image);
        // The slanted side is x + y = 40, so (5, 5) is inside and (35, 35) outside.
        canvas.FillPolygon([new(0, 0), new(40, 0), new(0, 40)], Paint.Linear(new Vector2(0, 0), new Vector2(40, 0), Color.Black, Color.White));
        Assert.Equal(1f, image.GetPixel(5, 5).A);
        Assert.Equal(0f, image.GetPixel(35, 35).A);
        Assert.True(image.GetPixel(30, 2).R > image.GetPixel(5, 2).R, "gradient brightens to the right");

        // A width of 2 around y = 38 reaches rows 37 and 38.
        canvas.Line(new Vector2(10, 38), new Vector2(38, 38), 2, Color.Green);
        Assert.Equal(Color.Green, image.GetPixel(20, 37) with { A = 1 });
        Assert.Equal(0f, image.GetPixel(20, 33).A);
    }
}
