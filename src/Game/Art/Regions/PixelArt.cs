/*
 * Paints the crate, the spring and the melon with functions that turn a cell's column and row into
 * a colour, or null for an empty cell. Each property passes a name, a size and a drawing callback
 * to Get; the callback runs Cells over the grid, through Outlined when the cell function has no
 * border of its own. The scenery takes the same route with sizes and callbacks from
 * PixelDecorDrawing, which shares Cell. Rows count downwards from the top.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;
using static Cluckshot.Game.Art.Regions.Drawn;

namespace Cluckshot.Game.Art.Regions;

/// <summary>
/// The pixel land, in chunky pixel art: every picture is a grid of flat 4 px cells (16 to a unit) with a
/// one-cell dark outline and no smoothing, so it reads as an old game on purpose. Decorations are in
/// <see cref="PixelDecorDrawing"/>.
/// </summary>
public static class PixelArt
{
    internal const int Cell = 4;

    /// <summary>
    /// A grid is its size times 16 cells, so 1.5 by 1 units goes with the 24 by 16 in Trampolin;
    /// change both together.
    /// </summary>
    public static readonly Vector2 CajaPixelSize = new(1f, 1f);
    public static readonly Vector2 TrampolinPixelSize = new(1.5f, 1f);
    public static readonly Vector2 SandiaSize = new(1f, 0.75f);

    /// <summary>Top row of the spring's mat at rest, pressed down and thrown up.</summary>
    private const int MatRest = 5, MatDown = 8, MatUp = 2;

    public static Sprite CajaPixel => Get("pixel-caja", CajaPixelSize, c => Cells(c, 16, 16, Cell, Crate));

    public static Sprite TrampolinRest => Trampolin("pixel-trampolin", MatRest);
    public static Sprite TrampolinDown => Trampolin("pixel-trampolin-down", MatDown);
    public static Sprite TrampolinUp => Trampolin("pixel-trampolin-up", MatUp);

    public static Sprite Sandia => Get("pixel-sandia", SandiaSize, c => Cells(c, 16, 12, Cell, Outlined(16, 12, Watermelon, Palette.PixelOutline)));

    public static Sprite Hill => Get("pixel-hill", PixelDecorDrawing.HillSize, PixelDecorDrawing.Hill);
    public static Sprite Pipe => Get("pixel-pipe", PixelDecorDrawing.PipeSize, PixelDecorDrawing.Pipe);
    public static Sprite Bricks => Get("pixel-bricks", PixelDecorDrawing.BricksSize, PixelDecorDrawing.Bricks);
    public static Sprite Cloud => Get("pixel-cloud", PixelDecorDrawing.CloudSize, PixelDecorDrawing.Cloud);
    public static Sprite Bush => Get("pixel-bush", PixelDecorDrawing.BushSize, PixelDecorDrawing.Bush);

    public static IEnumerable<Sprite> All() => [CajaPixel, TrampolinRest, TrampolinDown, TrampolinUp, Sandia, Hill, Pipe, Bricks, Cloud, Bush];

    private static uint? Crate(int x, int y)
    {
        if (x == 0 || y == 0 || x == 15 || y == 15) return Palette.PixelOutline;
        // The nails come before the frame test, which would also match these four cells.
        if ((x == 2 || x == 13) && (y == 2 || y == 13)) return Palette.DeepBrown;
        if (x <= 2 || x >= 13 || y <= 2 || y >= 13) return x == 1 || y == 1 ? Palette.PixelCrateLight : x == 14 || y == 14 ? Palette.PixelCrateDark : Palette.PixelCrate;
        if (x == 3 || x == 12 || y == 3 || y == 12) return Palette.PixelOutline;
        // x + y is constant along a line rising to the right, so 14 to 16 form a brace through the
        // centre. Cell (7, 7) gives 14 and is light; (7, 5) gives 12, misses the brace and lands
        // on the seam at x = 7.
        var d = x + y;
        if (d is >= 14 and <= 16) return d == 14 ? Palette.PixelCrateLight : Palette.PixelCrate;
        if (d is 13 or 17) return Palette.Walnut;
        return x == 7 ? Palette.Walnut : Palette.PixelCratePlank;
    }

    private static uint? Watermelon(int x, int y)
    {
        if (y < 1) return null;
        // Cell centres are measured from (8, 1) in radii of 7 and 10, giving half an ellipse with
        // its flat side up. The first band that matches wins, so the limits must fall from the
        // rind inwards: (8, 9) has r of about 0.85 and is rind.
        var nx = (x + 0.5f - 8f) / 7f;
        var ny = (y + 0.5f - 1f) / 10f;
        var r = MathF.Sqrt(nx * nx + ny * ny);
        if (r > 1f) return null;
        if (r > 0.84f) return Palette.MelonRind;
        if (r > 0.7f) return Palette.MelonRindLight;
        if (r > 0.6f) return Palette.MelonPith;
        if ((x, y) is (5, 3) or (8, 3) or (11, 3) or (6, 5) or (10, 5) or (8, 7)) return Palette.PixelOutline;
        return y == 1 ? Palette.MelonFleshLight : Palette.MelonFlesh;
    }

    private static Sprite Trampolin(string name, int mat) =>
        Get(name, TrampolinPixelSize, c => Cells(c, 24, 16, Cell, Outlined(24, 16, (x, y) => Spring(x, y, mat), Palette.PixelOutline)));

    /// <summary>
    /// The base stays on rows 12 to 14 while the two mat rows move, and the coils fill what is
    /// left: five rows at rest, two when pressed, eight when thrown up.
    /// </summary>
    private static uint? Spring(int x, int y, int mat)
    {
        if (y >= 12 && y <= 14 && x >= 1 && x <= 22) return y == 12 ? Palette.SpringBaseLight : Palette.SpringBase;
        if (y >= mat && y <= mat + 1 && x >= 2 && x <= 21)
            return y == mat ? (x % 4 < 2 ? Palette.SpringMatRed : Palette.White) : (x % 4 < 2 ? Palette.DeepRed : Palette.SpringMatGrey);
        if (y >= mat + 2 && y <= 11)
        {
            // Counting from the mat keeps a wide turn directly beneath it in each pose; at rest
            // rows 7, 9 and 11 are wide.
            var coil = (y - mat) % 2 == 0;
            foreach (var s in new[] { 6, 17 })
            {
                if (coil && x >= s - 2 && x <= s + 2) return x == s - 2 ? Palette.SpringCoilLight : Palette.SpringCoil;
                if (!coil && x >= s - 1 && x <= s + 1) return Palette.SpringCoilShadow;
            }
        }
        return null;
    }
}
