/*
 * Paints the ground tiles, hills, clouds, bush and distance markers that WorldArt turns into
 * sprites. Ground, earth and hills have to repeat without a visible join, so they draw their
 * details at -width, 0 and +width and let their fills run past the side edges. Shapes made of
 * several circles are painted in two passes, first slightly larger in the line colour and then in
 * the fill colour, which leaves one outline round the whole group. Keep that order when adding to
 * them.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>Drawings of the world's scenery, at 64 px per unit (the markers at 128).</summary>
internal static class WorldDrawing
{
    /// <summary>
    /// Also used by WorldArt, which divides it by the image width of 104 to put the pivot at the
    /// pole's foot, about 0.135.
    /// </summary>
    public const float FlagPoleX = 14f;

    public static void Ground(ImageCanvas c)
    {
        const int w = 64;
        // The sides of the rectangle lie 4 px outside the tile, so they can't show at a join. The
        // gradient reaches DarkWood at y 64, the colour Earth is filled with, so the row below
        // continues it.
        c.FillRoundedRect(new Vector2(-4, 12), new Vector2(w + 4, 68), 0, Ink.Vertical(12, 64, Palette.EarthLight, Palette.DarkWood));
        Pebbles(c);
        Grass(c);
    }

    /// <summary>The earth under the top row: the same dark bottom colour all through, so rows stack without a seam.</summary>
    public static void Earth(ImageCanvas c)
    {
        c.FillRoundedRect(new Vector2(-4, -4), new Vector2(68, 68), 0, Ink.Hex(Palette.DarkWood));
        Pebbles(c);
    }

    private static void Pebbles(ImageCanvas c)
    {
        const int w = 64;
        // Everything that crosses a side edge is drawn again one tile over, so neighbours join without a seam.
        foreach (var dx in new[] { -w, 0, w })
        {
            // Each pebble is a flat dark ellipse with a small light spot up and to the left. Both
            // use the same dx, so a copy looks the same as its pebble.
            foreach (var (x, y, r) in new[] { (10f, 34f, 3.5f), (34f, 46f, 4.5f), (54f, 30f, 3f), (22f, 56f, 3f), (60f, 54f, 2.5f) })
            {
                c.FillEllipse(new Vector2(x + dx, y), new Vector2(r * 1.4f, r), Ink.Hex(Palette.DeepBrown));
                c.FillEllipse(new Vector2(x + dx - 1, y - 1), new Vector2(r * 0.6f, r * 0.4f), Ink.Hex(Palette.Tan, 0.6f));
            }
        }
    }

    private static void Grass(ImageCanvas c)
    {
        const int w = 64;
        c.FillRoundedRect(new Vector2(-4, 0), new Vector2(w + 4, 14), 0, Ink.Vertical(0, 14, Palette.LeafGreen, Palette.Grass));
        // Eight scallops, 8 px apart, fill the 64 px exactly, so the rhythm carries on into the
        // next tile. The first circle, at x 4 with radius 5.2, starts at -1.2; the copy at x 68
        // supplies that missing piece on the right edge.
        foreach (var dx in new[] { -w, 0, w })
            for (var x = 0f; x < w; x += 8)
            {
                // A scalloped grass edge hanging over the earth, dark line under it.
                c.FillCircle(new Vector2(x + 4 + dx, 14), 5.2f, Ink.Outline.WithAlpha(0.85f));
                // One pixel higher and 0.6 smaller than the dark circle, which leaves 1.6 px of
                // shadow at the bottom.
                c.FillCircle(new Vector2(x + 4 + dx, 13), 4.6f, Ink.Hex(Palette.Grass));
            }
        c.FillRoundedRect(new Vector2(-4, 0), new Vector2(w + 4, 3), 0, Ink.Hex(Palette.GrassTip));
        // The blades lean 2 px to the right and are drawn over the bright top strip, so they come
        // after it.
        foreach (var dx in new[] { -w, 0, w })
            foreach (var x in new[] { 6f, 20f, 31f, 45f, 58f })
                c.Line(new Vector2(x + dx, 8), new Vector2(x + dx + 2, 2), 1.6f, Ink.Hex(Palette.GrassBlade));
    }

    public static void Hills(ImageCanvas c)
    {
        const int w = 512;
        // Two ranges, the far one paler; circles wrap around the edges so the strip tiles.
        (float x, float y, float r)[] far = [(40, 150, 110), (190, 170, 120), (330, 140, 100), (470, 165, 115)];
        (float x, float y, float r)[] near = [(0, 190, 110), (130, 200, 105), (260, 185, 100), (390, 205, 115), (512, 190, 110)];
        // The centres lie below the 128 px image, so only the tops show: the first far hill peaks
        // at 150 - 110 = 40, the first near one at 80. The far range goes first so that the near
        // one covers its lower part.
        Layer(c, far, w, Palette.SageGreen, Palette.FarHillsMid, Palette.MistGreen);
        Layer(c, near, w, Palette.NearHillsDark, Palette.NearHillsMid, Palette.NearHillsLight);
    }

    private static void Layer(ImageCanvas c, (float x, float y, float r)[] hills, int width, uint line, uint fill, uint top)
    {
        // A separate pass for the lines: if each hill were outlined and filled in turn, lines
        // would cut across its neighbours. The hill at x 470 with radius 115 reaches 585, and its
        // copy at -42 continues it on the left up to 73.
        foreach (var dx in new[] { -width, 0, width })
            foreach (var (x, y, r) in hills) c.FillCircle(new Vector2(x + dx, y), r + Ink.SceneryLine, Ink.Hex(line));
        foreach (var dx in new[] { -width, 0, width })
            foreach (var (x, y, r) in hills)
                c.FillCircle(new Vector2(x + dx, y), r, Paint.Radial(new Vector2(x + dx - r * 0.3f, y - r), r * 1.2f, Ink.Hex(top), Ink.Hex(fill)));
        // Gives the last two pixel rows one flat colour along the whole bottom edge.
        c.FillRoundedRect(new Vector2(-2, 126), new Vector2(width + 2, 130), 0, Ink.Hex(fill));
    }

    public static void Cloud(ImageCanvas c)
    {
        (Vector2 p, float r)[] puffs = [(new(38, 48), 24), (new(68, 34), 28), (new(102, 36), 24), (new(126, 50), 20), (new(82, 54), 20)];
        foreach (var (p, r) in puffs) c.FillCircle(p, r + Ink.SceneryLine, Ink.Hex(Palette.CloudEdge));
        // The gradient spans the puff's own top and bottom, so each puff is shaded as a ball of
        // its own.
        foreach (var (p, r) in puffs) c.FillCircle(p, r, Ink.Vertical(p.Y - r, p.Y + r, Palette.White, Palette.CloudShade));
        // The upper puffs end at y 62 and 60, so this fills the hollow under them and flattens the
        // cloud's base.
        c.FillRoundedRect(new Vector2(38, 56), new Vector2(126, 68), 6, Ink.Hex(Palette.CloudShade));
        c.Line(new Vector2(40, 70 - 0.5f), new Vector2(124, 70 - 0.5f), Ink.SceneryLine, Ink.Hex(Palette.CloudEdge));
        Ink.Gleam(c, new Vector2(60, 22), new Vector2(10, 4), 0.8f);
    }

    public static void StartPost(ImageCanvas c)
    {
        const float x0 = 10, x1 = 30;
        c.FillRoundedRect(new Vector2(x0, 24), new Vector2(x1, 300), 3, Ink.Hex(Palette.White));
        // Slanted stripes 18 px high every 36 px, from y 24 to 276, rising 12 px to the right. The
        // last one reaches y 306, past the post's end at 300, and is covered by the base drawn
        // later.
        for (var y = 24f; y < 300; y += 36)
            c.FillPolygon([new(x0, y + 12), new(x1, y), new(x1, y + 18), new(x0, y + 30)], Ink.Hex(Palette.Red));
        c.FillRoundedRect(new Vector2(x0, 24), new Vector2(x0 + 6, 300), 0, Ink.Hex(Palette.White, 0.3f));
        // Stroked after the stripes so that their ends don't cut into the outline.
        c.StrokeRoundedRect(new Vector2(x0, 24), new Vector2(x1, 300), 3, Ink.Line, Ink.Outline);
        Ink.Circle(c, new Vector2(20, 16), 12, Paint.Radial(new Vector2(16, 12), 14, Ink.Hex(Palette.PaleGold), Ink.Hex(Palette.Yellow)));
        Ink.Rect(c, new Vector2(3, 296), new Vector2(37, 318), 4, Ink.Vertical(296, 318, Palette.Silver, Palette.Steel));
    }

    public static void RecordFlag(ImageCanvas c)
    {
        const float pole = FlagPoleX;
        // The cloth's left edge lies on the pole's centre line and is hidden by the pole, which is
        // why the pole is drawn later.
        Vector2[] flag = [new(pole, 30), new(50, 22), new(100, 36), new(92, 64), new(98, 94), new(52, 84), new(pole, 92)];
        Ink.Polygon(c, flag, Paint.Linear(new Vector2(pole, 0), new Vector2(100, 0), Ink.Hex(Palette.FlagLight), Ink.Hex(Palette.DeepRed)));
        c.FillPolygon([new(50, 24), new(60, 26), new(62, 86), new(52, 84)], Ink.Hex(Palette.Oxblood, 0.3f));
        Ink.Polygon(c, Ink.Star(new Vector2(56, 57), 20, 8.5f), Paint.Radial(new Vector2(52, 52), 22, Ink.Hex(Palette.PaleGold), Ink.Hex(Palette.Yellow)), Ink.Detail + 0.5f);
        Ink.Rect(c, new Vector2(pole - 4, 16), new Vector2(pole + 4, 314), 3, Ink.Vertical(0, 320, Palette.SteelLight, Palette.SteelGrey));
        Ink.Circle(c, new Vector2(pole, 12), 8, Paint.Radial(new Vector2(pole - 3, 9), 10, Ink.Hex(Palette.PaleGold), Ink.Hex(Palette.Brass)));
        // Runs from x 2 to 26, centred on the pole only while FlagPoleX is 14, because the left
        // end is fixed.
        Ink.Rect(c, new Vector2(2, 306), new Vector2(pole + 12, 318), 4, Palette.Steel);
    }

    public static void Bush(ImageCanvas c)
    {
        (Vector2 p, float r)[] puffs = [(new(18, 28), 13), (new(32, 20), 16), (new(47, 27), 13)];
        foreach (var (p, r) in puffs) c.FillCircle(p, r + Ink.SceneryLine, Ink.Outline);
        // The dark base has to be down before any green fill. Its sides are the puffs' outer
        // limits, 18 - 13 = 5 and 47 + 13 = 60, widened by the line.
        c.FillRoundedRect(new Vector2(5 - Ink.SceneryLine, 26), new Vector2(60 + Ink.SceneryLine, 40), 4, Ink.Outline);
        foreach (var (p, r) in puffs) c.FillCircle(p, r, Paint.Radial(p - new Vector2(4, 6), r * 1.4f, Ink.Hex(Palette.BushLight), Ink.Hex(Palette.GrassBlade)));
        // Ends 2 px above the dark base, leaving a line along the ground; the berries go on last.
        c.FillRoundedRect(new Vector2(5, 28), new Vector2(60, 38), 3, Ink.Hex(Palette.GrassBlade));
        foreach (var p in new Vector2[] { new(24, 22), new(38, 16), new(48, 30) }) c.FillCircle(p, 2.2f, Ink.Hex(Palette.Red));
    }
}
