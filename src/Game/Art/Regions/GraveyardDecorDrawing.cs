/*
 * Paints the graveyard's scenery onto canvases handed in by the caller; GraveyardArt passes each
 * size and routine to Get, some with a scale of their own. Positions are literal pixels from the
 * top left that fit the size times the scale, so size, scale and drawing have to change together.
 * The routines keep no state, and later shapes cover earlier ones. Pumpkins paints through the
 * shared helper Pumpkin, which works relative to a centre and two radii.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art.Regions;

/// <summary>The graveyard's decorations; far ones at 32 px per unit with thinner lines, near ones at 48–64.</summary>
internal static class GraveyardDecorDrawing
{
    public static readonly Vector2 DeadTreeSize = new(4f, 6f);
    public static readonly Vector2 FenceSize = new(4f, 1.5f);
    /// <summary>
    /// At 32 px per unit this gives 160 × 192 px, and the crypt's step accordingly ends at y = 190.
    /// </summary>
    public static readonly Vector2 CryptSize = new(5f, 6f);
    public static readonly Vector2 CrowSize = new(1f, 0.75f);
    public static readonly Vector2 LanternSize = new(0.75f, 2.5f);
    public static readonly Vector2 PumpkinsSize = new(1.75f, 1f);

    public static void DeadTree(ImageCanvas c)
    {
        // The outline climbs the left side, dips to (66, 92) between two stumps and comes down the
        // right side. Its foot is at y = 192, the canvas's bottom edge, so the tree has no gap
        // beneath it.
        Vector2[] trunk = [new(44, 192), new(54, 150), new(56, 96), new(50, 60), new(62, 58), new(66, 92), new(74, 70), new(80, 74), new(72, 110), new(74, 150), new(86, 192)];
        Ink.Polygon(c, trunk, Ink.Vertical(60, 192, Palette.DeadTreeLight, Palette.DeadTree), Ink.FarLine);
        // Branches are painted over the trunk, and a twig follows the branch it grows from: the
        // one rooted at (30, 80) leaves near the first branch's bend at (30, 84), with half its w,
        // 7 against 14.
        void Branch(Vector2 root, Vector2 bend, Vector2 tip, float w) => Ink.Polygon(c, Ink.Horn(root, bend, tip, w), Palette.DeadBark, Ink.FarLine);
        Branch(new(56, 100), new(30, 84), new(10, 52), 14);
        Branch(new(30, 80), new(22, 66), new(24, 40), 7);
        Branch(new(76, 76), new(100, 60), new(120, 30), 12);
        Branch(new(104, 56), new(112, 44), new(104, 22), 6);
        Branch(new(56, 62), new(50, 30), new(60, 4), 10);
        Branch(new(60, 118), new(90, 112), new(112, 96), 8);
        c.FillEllipse(new(64, 120), new(5, 8), Ink.Hex(Palette.PixelOutline));
        c.FillEllipse(new(64, 190), new(40, 5), Ink.Hex(Palette.DeadTree, 0.6f));
    }

    public static void Fence(ImageCanvas c)
    {
        var iron = Ink.Hex(Palette.IronFence);
        Ink.Rect(c, new(2, 26), new(190, 33), 2, Palette.IronFence, 2.5f);
        Ink.Rect(c, new(2, 56), new(190, 63), 2, Palette.IronFence, 2.5f);
        // Eight bars stand at x = 12 to 180. The 24 px step divides the 192 px width evenly, so
        // the spacing carries on across the edge when two fences stand side by side: 180 is
        // followed by 192 + 12 = 204.
        for (var x = 12f; x < 192; x += 24)
        {
            Ink.Rect(c, new(x - 3, 14), new(x + 3, 72), 1, Palette.IronFenceLight, 2.5f);
            Ink.Polygon(c, [new(x, 2), new(x + 7, 16), new(x - 7, 16)], Palette.IronFenceLight, 2.5f);
        }
        // These strips repaint the middle of both rails over the bars, without an outline, so the
        // rails appear to pass in front.
        c.FillRoundedRect(new(4, 28), new(188, 31), 1, iron);
        c.FillRoundedRect(new(4, 58), new(188, 61), 1, iron);
        // Starting at 24, half a step after the first bar, puts each of the seven rings midway
        // between two bars.
        for (var x = 24f; x < 180; x += 24) Ink.Circle(c, new(x, 44), 5, Paint.Solid(Ink.Hex(Palette.IronFenceLight)), 2);
    }

    public static void Crypt(ImageCanvas c)
    {
        Ink.Rect(c, new(8, 176), new(152, 190), 2, Ink.Vertical(176, 190, Palette.CryptStone, Palette.CryptStoneDark), Ink.FarLine);
        Ink.Rect(c, new(18, 70), new(142, 178), 0, Ink.Vertical(70, 178, Palette.CryptWallLight, Palette.CryptWall), Ink.FarLine);
        Ink.Polygon(c, [new(8, 72), new(80, 22), new(152, 72)], Ink.Vertical(22, 72, Palette.CryptRoofLight, Palette.CryptStone), Ink.FarLine);
        // The cornice spans y = 66 to 76 and comes after wall and roof to cover their seam, the
        // wall's top being at 70 and the roof's base at 72.
        Ink.Rect(c, new(6, 66), new(154, 76), 2, Palette.CryptCornice, Ink.FarLine);
        foreach (var x in new[] { 30f, 130f }) Ink.Rect(c, new(x - 7, 80), new(x + 7, 176), 2, Ink.Vertical(80, 176, Palette.CryptPillarLight, Palette.CryptStone), Ink.FarLine);
        // The arch and its two lower corners form one outline: radius 26 about x = 80 gives sides
        // at 54 and 106, and the seam and handles below are placed evenly about the same centre.
        var door = new List<Vector2>(Ink.Dome(new(80, 120), new(26, 26))) { new(106, 176), new(54, 176) };
        Ink.Polygon(c, door.ToArray(), Ink.Vertical(94, 176, Palette.CryptDoorLight, Palette.CryptDoor), Ink.FarLine);
        c.Line(new(80, 96), new(80, 176), 2, Ink.Hex(Palette.CryptDoorSeam));
        c.FillCircle(new(74, 142), 3, Ink.Hex(Palette.OldGold));
        c.FillCircle(new(86, 142), 3, Ink.Hex(Palette.OldGold));
        Ink.Rect(c, new(76, 2), new(84, 30), 1, Palette.CryptRoofLight, Ink.FarLine);
        Ink.Rect(c, new(68, 10), new(92, 17), 1, Palette.CryptRoofLight, Ink.FarLine);
        Ink.Circle(c, new(80, 50), 9, Paint.Solid(Ink.Hex(Palette.CryptStoneDark)), Ink.FarLine);
        foreach (var (x, y) in new[] { (24f, 96f), (118f, 150f), (46f, 160f) }) c.Line(new(x, y), new(x + 10, y + 8), 1.5f, Ink.Hex(Palette.CryptStoneDark));
        c.FillEllipse(new(24, 176), new(16, 6), Ink.Hex(Palette.Moss));
        c.FillEllipse(new(140, 177), new(14, 5), Ink.Hex(Palette.Moss));
    }

    public static void Crow(ImageCanvas c)
    {
        c.Line(new(30, 38), new(28, 46), 2, Ink.Hex(Palette.Orange));
        c.Line(new(38, 38), new(40, 46), 2, Ink.Hex(Palette.Orange));
        // Despite the colour's name this is the tail, on the right; the body painted next covers
        // its inner end.
        Ink.Polygon(c, [new(44, 24), new(62, 32), new(60, 38), new(42, 32)], Palette.CrowBeak, 2);
        Ink.Ellipse(c, new(34, 28), new(16, 12), Paint.Radial(new(28, 22), 18, Ink.Hex(Palette.CrowLight), Ink.Hex(Palette.Crow)), 2.5f);
        Ink.Circle(c, new(18, 16), 9, Paint.Radial(new(15, 12), 11, Ink.Hex(Palette.CrowLight), Ink.Hex(Palette.Crow)), 2.5f);
        // This is the beak, pointing left from the head's edge, although its colour is named for
        // the eye; the eye itself is the white circle and dark pupil below.
        Ink.Polygon(c, [new(10, 13), new(1, 18), new(10, 20)], Palette.CrowEye, 2);
        c.FillCircle(new(16, 14), 3, Color.White);
        c.FillCircle(new(15, 14), 1.5f, Ink.Outline);
        Ink.Polygon(c, Ink.Leaf(new(30, 26), new(50, 30), 10), Palette.CrowWing, 2);
    }

    public static void Lantern(ImageCanvas c)
    {
        // The glow is painted first to stay behind the lamp. Its gradient reaches zero opacity at
        // the same radius, 22, at which the circle ends, so no hard rim shows.
        c.FillCircle(new(24, 30), 22, Paint.Radial(new(24, 30), 22, Ink.Hex(Palette.LanternGlow, 0.7f), Ink.Hex(Palette.LanternGlow, 0f)));
        Ink.Rect(c, new(20, 46), new(28, 152), 2, Ink.Vertical(46, 152, Palette.IronFenceLight, Palette.DarkSlate), Ink.SceneryLine);
        Ink.Rect(c, new(10, 150), new(38, 159), 2, Palette.Charcoal, Ink.SceneryLine);
        Ink.Rect(c, new(13, 18), new(35, 44), 3, Paint.Radial(new(24, 30), 16, Ink.Hex(Palette.FlameCore), Ink.Hex(Palette.LanternFlame)), Ink.SceneryLine);
        c.Line(new(24, 18), new(24, 44), 2, Ink.Outline);
        Ink.Polygon(c, [new(8, 19), new(24, 6), new(40, 19)], Palette.Charcoal, Ink.SceneryLine);
        // Painted late to hide two joints: the glass ends at y = 44 and the post starts at 46,
        // both within this plate's 42 to 48.
        Ink.Rect(c, new(10, 42), new(38, 48), 2, Palette.Charcoal, Ink.SceneryLine);
        Ink.Circle(c, new(24, 4), 3, Palette.Charcoal, 2);
    }

    /// <summary>
    /// The larger pumpkin goes first so that the smaller one overlaps it in front. Both rest on the
    /// same ground line: 40 + 22 and 46 + 16 are both 62.
    /// </summary>
    public static void Pumpkins(ImageCanvas c)
    {
        Pumpkin(c, new(76, 40), 26, 22);
        Pumpkin(c, new(34, 46), 22, 16);
    }

    /// <summary>
    /// Takes the centre and the radii, but the sides bulge slightly past rx: 0.45 + 0.6 gives 1.05
    /// × rx, or 27.3 px for rx = 26. The stem comes first so that the lobes hide its foot.
    /// </summary>
    private static void Pumpkin(ImageCanvas c, Vector2 at, float rx, float ry)
    {
        Ink.Rect(c, at + new Vector2(-3, -ry - 8), at + new Vector2(4, -ry + 4), 2, Palette.PumpkinStem, 2);
        Ink.Ellipse(c, at + new Vector2(-rx * 0.45f, 0), new(rx * 0.6f, ry), Palette.BurntOrange, 2.5f);
        Ink.Ellipse(c, at + new Vector2(rx * 0.45f, 0), new(rx * 0.6f, ry), Palette.BurntOrange, 2.5f);
        // The middle lobe comes after the side lobes and covers their inner edges, leaving the
        // ribs. Its highlight offset is a fixed 4 and 8 px and doesn't scale with the radii.
        Ink.Ellipse(c, at, new(rx * 0.55f, ry), Paint.Radial(at - new Vector2(4, 8), rx, Ink.Hex(Palette.PumpkinLight), Ink.Hex(Palette.Pumpkin)), 2.5f);
        var glow = Ink.Hex(Palette.LampYellow);
        c.FillPolygon([at + new Vector2(-rx * 0.5f, -ry * 0.3f), at + new Vector2(-rx * 0.2f, -ry * 0.3f), at + new Vector2(-rx * 0.35f, -ry * 0.6f)], glow);
        c.FillPolygon([at + new Vector2(rx * 0.2f, -ry * 0.3f), at + new Vector2(rx * 0.5f, -ry * 0.3f), at + new Vector2(rx * 0.35f, -ry * 0.6f)], glow);
        // The first five points zigzag along the upper lip between 0.15 and 0.3 × ry, and the last
        // one is the bottom of the grin at 0.6 × ry.
        Vector2[] mouth = [at + new Vector2(-rx * 0.55f, ry * 0.15f), at + new Vector2(-rx * 0.25f, ry * 0.3f), at + new Vector2(0, ry * 0.15f), at + new Vector2(rx * 0.25f, ry * 0.3f), at + new Vector2(rx * 0.55f, ry * 0.15f), at + new Vector2(0, ry * 0.6f)];
        c.FillPolygon(mouth, glow);
    }
}
