/*
 * Draws the pixel scenery by giving Cells a function from column and row to a colour, where null
 * leaves the cell empty. The shapes come from arithmetic on the cell's position alone, so a
 * picture comes out the same each time. All but the bricks pass through Outlined, which is given
 * the edge colour. PixelArt pairs each method with its size here, and the grid must stay at 16
 * cells per unit of that size.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;
using static Cluckshot.Game.Art.Regions.Drawn;

namespace Cluckshot.Game.Art.Regions;

/// <summary>The pixel land's decorations, in the same 4 px cells as its kinds.</summary>
internal static class PixelDecorDrawing
{
    public static readonly Vector2 HillSize = new(8f, 4f);
    public static readonly Vector2 PipeSize = new(2f, 3f);
    public static readonly Vector2 BricksSize = new(3f, 1f);
    public static readonly Vector2 CloudSize = new(4f, 2f);
    public static readonly Vector2 BushSize = new(3f, 1f);

    private const int Cell = PixelArt.Cell;

    public static void Hill(ImageCanvas c) => Cells(c, 128, 64, Cell, Outlined(128, 64, (x, y) =>
    {
        // The ellipse is centred on the grid's bottom edge, so only its upper half shows, and
        // radii of 62 and 60 leave free cells at the sides and top.
        var nx = (x + 0.5f - 64f) / 62f;
        var ny = (y + 0.5f - 64f) / 60f;
        var r = MathF.Sqrt(nx * nx + ny * ny);
        if (r > 1f) return null;
        if (r > 0.92f && nx < 0) return Palette.PixelHillLight;
        // The remainders scatter specks without a random source: cell (50, 30) gives 350 + 390 =
        // 740, which is 20 times 37, so it is a speck.
        return (x * 7 + y * 13) % 37 == 0 || (x * 11 + y * 5) % 41 == 0 ? Palette.PixelHillSpeck : Palette.PixelHill;
    }, Palette.PixelOutline));

    public static void Pipe(ImageCanvas c) => Cells(c, 32, 48, Cell, Outlined(32, 48, (x, y) =>
    {
        int left, right;
        if (y >= 1 && y <= 8) (left, right) = (1, 30);
        else if (y > 8) (left, right) = (4, 27);
        else return null;
        if (x < left || x > right) return null;
        if (y == 8) return Palette.PipeRim;
        // Shading counts from each part's own edges, so the 30-cell lip and the 24-cell body keep
        // equal bands and only the plain middle differs, 18 cells against 12. The test for w - 2
        // must precede the one for w - 6, which includes it.
        var k = x - left;
        var w = right - left;
        return k <= 1 ? Palette.PipeShine : k <= 4 ? Palette.PixelHillLight : k >= w - 2 ? Palette.PipeShadow : k >= w - 6 ? Palette.PipeShade : Palette.Pipe;
    }, Palette.PixelOutline));

    public static void Bricks(ImageCanvas c) => Cells(c, 48, 16, Cell, (x, y) =>
    {
        if (x == 0 || y == 0 || x == 47 || y == 15) return Palette.PixelOutline;
        var row = (y - 1) / 4;
        var inRow = (y - 1) % 4;
        // Odd courses move by half of the 8-cell brick: joints fall at x = 8, 16 and so on in
        // course 0, and at 4, 12 and so on in course 1.
        var shifted = (x + (row % 2) * 4) % 8;
        if (inRow == 3 || shifted == 0) return Palette.BrickMortar;
        return inRow == 0 ? Palette.BrickLight : Palette.Brick;
    });

    public static void Cloud(ImageCanvas c) => Cells(c, 64, 32, Cell, Outlined(64, 32, (x, y) =>
    {
        var p = new Vector2(x + 0.5f, y + 0.5f);
        // The box fills the gaps under the three circles; cell (32, 26) lies outside them all and
        // is cloud only through it.
        var inside = Vector2.Distance(p, new(18, 19)) < 10 || Vector2.Distance(p, new(32, 13)) < 12 || Vector2.Distance(p, new(46, 19)) < 10
            || (y >= 19 && y <= 27 && x >= 10 && x <= 53);
        if (!inside) return null;
        return y >= 25 ? Palette.PixelCloudShade : Palette.White;
    }, Palette.PixelCloudEdge));

    public static void Bush(ImageCanvas c) => Cells(c, 48, 16, Cell, Outlined(48, 16, (x, y) =>
    {
        var p = new Vector2(x + 0.5f, y + 0.5f);
        // Positive inside the circle and negative outside, so the largest of the three values
        // joins the circles and tells how deep a cell lies. Cell (24, 2) gives about 0.99, under
        // 2, and gets the highlight.
        float Near(Vector2 centre, float r) => r - Vector2.Distance(p, centre);
        var edge = MathF.Max(Near(new(10, 15), 8), MathF.Max(Near(new(24, 12), 10.5f), Near(new(38, 15), 8)));
        if (edge < 0 || y > 15) return null;
        return edge < 2 && p.Y < 10 ? Palette.PixelHillLight : (x * 5 + y * 3) % 17 == 0 ? Palette.PixelHillSpeck : Palette.Pipe;
    }, Palette.PixelOutline));
}
