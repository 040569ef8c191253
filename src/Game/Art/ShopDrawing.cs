/*
 * Paints the shop's backgrounds and indicators, which ShopArt turns into sprites. Layers go on
 * back to front, from shadow to filled shape to details and outline, so changing the order would
 * bury one under another. Card takes its size from the caller; the other methods repeat as
 * constants the sprite sizes set in ShopArt, and the two must change together. No state is kept
 * between calls.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Art;

/// <summary>The shop's board, cards, tabs, ribbon and level pips, in the menus' wood-and-paper style.</summary>
internal static class ShopDrawing
{
    public static void Board(ImageCanvas c)
    {
        const float w = 900, h = 410;
        c.FillRoundedRect(new Vector2(5, 10), new Vector2(w - 3, h - 1), 26, Ink.Hex(Palette.Outline, 0.5f));
        c.FillRoundedRect(new Vector2(4, 4), new Vector2(w - 4, h - 6), 26, Ink.Hex(Palette.Oak));
        // Planks start at y = 10, 60 and so on to 360, eight in all. Each covers y + 3 to y + 46,
        // so 7 pixels of the oak base show between neighbours.
        for (var y = 10f; y < h - 20; y += 50)
        {
            c.FillRoundedRect(new Vector2(12, y + 3), new Vector2(w - 12, y + 46), 8, Paint.Linear(new Vector2(0, y), new Vector2(0, y + 48), Ink.Hex(Palette.PlankLightWarm), Ink.Hex(Palette.PlankWarm)));
            // The remainders shift the grain from plank to plank without random numbers: this line
            // starts at x = 50 on the first plank and x = 100 on the second.
            c.Line(new Vector2(40 + y % 90, y + 22), new Vector2(260 + y % 70, y + 20), 1.5f, Ink.Hex(Palette.WoodGrainDark, 0.55f));
            c.Line(new Vector2(480 - y % 60, y + 30), new Vector2(820 - y % 80, y + 28), 1.5f, Ink.Hex(Palette.WoodGrainDark, 0.55f));
        }
        c.StrokeRoundedRect(new Vector2(4, 4), new Vector2(w - 4, h - 6), 26, 5, Ink.Outline);
        foreach (var n in new[] { new Vector2(24, 24), new Vector2(w - 24, 24), new Vector2(24, h - 26), new Vector2(w - 24, h - 26) })
        {
            c.FillCircle(n, 6, Ink.Hex(Palette.Pewter));
            c.StrokeCircle(n, 6, 2, Ink.Outline);
        }
    }

    /// <summary>A rounded card with a soft shadow, lit from the top; <paramref name="rim"/> adds a coloured inner border.</summary>
    public static void Card(ImageCanvas c, float w, float h, uint top, uint bottom, uint? rim = null)
    {
        // The radius stops at 24 and shrinks only on cards lower than 96 pixels. The rim's radius
        // is 6 less, so a rimmed card must be taller than 24.
        var r = Math.Min(24f, h / 4);
        c.FillRoundedRect(new Vector2(4, 8), new Vector2(w - 2, h - 1), r, Ink.Hex(Palette.Outline, 0.4f));
        c.FillRoundedRect(new Vector2(3, 3), new Vector2(w - 3, h - 6), r, Paint.Linear(Vector2.Zero, new Vector2(0, h), Ink.Hex(top), Ink.Hex(bottom)));
        c.StrokeRoundedRect(new Vector2(3, 3), new Vector2(w - 3, h - 6), r, 4, Ink.Outline);
        if (rim is { } rgb) c.StrokeRoundedRect(new Vector2(10, 10), new Vector2(w - 10, h - 13), r - 6, 5, Ink.Hex(rgb));
    }

    public static void Tab(ImageCanvas c)
    {
        const float w = 340, h = 110;
        c.FillRoundedRect(new Vector2(4, 8), new Vector2(w - 2, h), 30, Ink.Hex(Palette.Outline, 0.45f));
        c.FillRoundedRect(new Vector2(3, 3), new Vector2(w - 3, h - 6), 30, Paint.Linear(Vector2.Zero, new Vector2(0, h), Ink.Hex(Palette.ShopGoldLight), Ink.Hex(Palette.Orange)));
        c.FillRoundedRect(new Vector2(18, 10), new Vector2(w - 18, 38), 14, Ink.Hex(Palette.White, 0.35f));
        c.StrokeRoundedRect(new Vector2(3, 3), new Vector2(w - 3, h - 6), 30, 5, Ink.Outline);
    }

    public static void Ribbon(ImageCanvas c)
    {
        const float w = 220, h = 70;
        // The points run in order round the edge; the two near mid-height sit 16 pixels inward and
        // cut a notch into each end.
        Vector2[] band = [new(4, 12), new(w - 4, 12), new(w - 20, h / 2 + 4), new(w - 4, h - 6), new(4, h - 6), new(20, h / 2 + 4)];
        Ink.Polygon(c, band, Paint.Linear(new Vector2(0, 12), new Vector2(0, h), Ink.Hex(Palette.LeafGreen), Ink.Hex(Palette.PlayGreenDark)), 4);
        c.Line(new Vector2(30, 20), new Vector2(w - 30, 20), 3, Ink.Hex(Palette.White, 0.4f));
    }

    public static void LevelBar(ImageCanvas c, int level)
    {
        // With nine levels the step is about 26.7, which leaves nearly 7 pixels between pips 20
        // wide.
        const float step = 240f / UpgradeLevels.Max;
        for (var i = 0; i < UpgradeLevels.Max; i++)
        {
            var centre = new Vector2(step * i + step / 2, 18);
            // Level 3 lights pips 0, 1 and 2. Only the last pip can turn orange, so that colour
            // marks the top level.
            var lit = i < level;
            var fill = lit
                ? Paint.Radial(centre - new Vector2(4, 5), 16, Ink.Hex(Palette.PaleGold), Ink.Hex(i == UpgradeLevels.Max - 1 ? Palette.FlameOrange : Palette.CoinGold))
                : Paint.Solid(Ink.Hex(Palette.LevelPipUnlit, 0.55f));
            c.FillRoundedRect(centre - new Vector2(10, 12), centre + new Vector2(10, 12), 6, fill);
            c.StrokeRoundedRect(centre - new Vector2(10, 12), centre + new Vector2(10, 12), 6, 3, Ink.Outline);
        }
    }
}
