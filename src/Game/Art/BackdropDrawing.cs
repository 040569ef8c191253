/*
 * Paints a region's far or near scenery strip onto a canvas. Far and Near look up the region's
 * colours, pick an outline as a function of x and pass it to Strip or Stepped, while the lab's far
 * strip is built by Skyline instead. Snow caps, pyramids and towers go on after the strip, since
 * later shapes cover earlier ones. Outlines are heights above the bottom but canvas y grows
 * downwards, so the helpers subtract them from the image height.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>Drawing routines of <see cref="BackdropArt"/>: silhouettes in the region's colours, softened with height.</summary>
internal static class BackdropDrawing
{
    /// <summary>
    /// Cap has several uses: snow on the peaks, the pyramids' faces and the skyline's windows.
    /// </summary>
    internal readonly record struct Colours(uint Sky, uint FarTop, uint FarBottom, uint NearTop, uint NearBottom, uint Cap);

    /// <summary>
    /// A region without an arm of its own falls through to the farm colours, so a new region draws
    /// without failing but looks like the farm until it is added here.
    /// </summary>
    internal static Colours ColoursOf(string region) => region switch
    {
        Levels.Regions.Snow => new(Palette.SnowSky, Palette.SnowFarTop, Palette.SnowFarBottom, Palette.SnowNearTop, Palette.SnowNearBottom, Palette.White),
        Levels.Regions.Desert => new(Palette.DesertSky, Palette.DesertFarTop, Palette.DesertFarBottom, Palette.DesertNearTop, Palette.DesertNearBottom, Palette.DesertCap),
        Levels.Regions.Graveyard => new(Palette.GraveyardSky, Palette.GraveyardFarTop, Palette.GraveyardFarBottom, Palette.GraveyardNearTop, Palette.GraveyardNearBottom, Palette.GraveyardCap),
        Levels.Regions.Savanna => new(Palette.SavannaSky, Palette.SavannaFarTop, Palette.SavannaFarBottom, Palette.SavannaNearTop, Palette.SavannaNearBottom, Palette.SavannaCap),
        Levels.Regions.Pixel => new(Palette.PixelSky, Palette.PixelFarTop, Palette.PixelFarBottom, Palette.PixelNearTop, Palette.PixelNearBottom, Palette.White),
        Levels.Regions.Castle => new(Palette.CastleSky, Palette.CastleFarTop, Palette.CastleFarBottom, Palette.CastleNearTop, Palette.CastleNearBottom, Palette.CastleCap),
        Levels.Regions.Beach => new(Palette.BeachSky, Palette.BeachFarTop, Palette.BeachFarBottom, Palette.BeachNearTop, Palette.BeachNearBottom, Palette.BeachCap),
        Levels.Regions.Lab => new(Palette.LabSky, Palette.LabFarTop, Palette.LabFarBottom, Palette.LabNearTop, Palette.LabNearBottom, Palette.LabCap),
        _ => new(Palette.FarmSky, Palette.FarmFarTop, Palette.SageGreen, Palette.FarmNearTop, Palette.FarmNearBottom, Palette.MistGreen),
    };

    public static void Far(ImageCanvas c, string region)
    {
        var p = ColoursOf(region);
        var h = c.Image.Height;
        switch (region)
        {
            case Levels.Regions.Beach:
                // The open sea with a few islands on the horizon.
                Strip(c, x => 70 + 10 * Wave(x, 1, 0.3f) + 6 * Wave(x, 3, 1.1f), p.FarTop, p.FarTop);
                // Covers the lower 60 pixels with a flat sea. The outline stands 70 to 86 high, so
                // only its top shows as islands, and the gradient starts in the islands' colour so
                // that no seam appears.
                c.FillRoundedRect(new Vector2(0, h - 60), new Vector2(c.Image.Width, h), 0, Ink.Vertical(h - 60, h, p.FarTop, p.FarBottom));
                return;
            case Levels.Regions.Lab:
                Skyline(c, p, h);
                return;
            case Levels.Regions.Pixel:
                Stepped(c, x => 60 + 50 * Wave(x, 1, 0.2f) + 25 * Wave(x, 3, 2f), p.FarTop, p.FarBottom, 16);
                return;
        }
        // A higher exponent pulls middling heights down and leaves the tops, giving narrow peaks:
        // 0.5 stays 0.5 at 1 but drops to about 0.18 at 2.5.
        var sharp = region is Levels.Regions.Snow or Levels.Regions.Castle or Levels.Regions.Graveyard ? 2.5f : 1f;
        Strip(c, x => 40 + 55 * Peaks(x, sharp) + 18 * Wave(x, 5, 0.7f), p.FarTop, p.FarBottom);
        // Needs the same outline as the Strip call above; change both together or the snow leaves
        // the peaks.
        if (region == Levels.Regions.Snow) Caps(c, x => 40 + 55 * Peaks(x, sharp) + 18 * Wave(x, 5, 0.7f), p.Cap);
        if (region == Levels.Regions.Desert) Pyramids(c, p);
        if (region == Levels.Regions.Castle) Towers(c, p);
    }

    public static void Near(ImageCanvas c, string region)
    {
        var p = ColoursOf(region);
        if (region == Levels.Regions.Pixel)
        {
            Stepped(c, x => 40 + 20 * Wave(x, 2, 0.5f) + 10 * Wave(x, 4, 1.3f), p.NearTop, p.NearBottom, 8);
            return;
        }
        // Scales a ripple of 16 periods, one per 32 pixels, so these two regions get visibly
        // bumpier ground.
        var rough = region is Levels.Regions.Graveyard or Levels.Regions.Lab ? 6f : 2f;
        Strip(c, x => 45 + 22 * Wave(x, 2, 0.5f) + 12 * Wave(x, 3, 2.1f) + rough * Wave(x, 16, 0.4f), p.NearTop, p.NearBottom);
    }

    // A wave with a whole number of periods across the strip, so both ends meet.
    private static float Wave(float x, int periods, float phase) =>
        0.5f + 0.5f * MathF.Sin(x / BackdropArt.Width * MathF.Tau * periods + phase);

    /// <summary>
    /// The weights add up to 1 and Wave stays within 0 to 1, so the base is never negative, which a
    /// fractional power would turn into NaN.
    /// </summary>
    private static float Peaks(float x, float sharpness) =>
        MathF.Pow(0.6f * Wave(x, 2, 0.9f) + 0.4f * Wave(x, 3, 2.4f), sharpness);

    /// <summary>Fills below an outline given as the height above the bottom, darker towards the bottom, with a light rim.</summary>
    private static void Strip(ImageCanvas c, Func<float, float> height, uint top, uint bottom)
    {
        var h = c.Image.Height;
        var points = new List<Vector2> { new(0, h) };
        // The step must divide the width for the last point to land on the right edge: 512 / 4
        // gives 129 outline points.
        for (var x = 0; x <= c.Image.Width; x += 4) points.Add(new Vector2(x, h - height(x)));
        points.Add(new Vector2(c.Image.Width, h));
        // The smallest y is the tallest peak, so the gradient spans exactly the filled height.
        var highest = points.Min(q => q.Y);
        c.FillPolygon(points.ToArray(), Ink.Vertical(highest, h, top, bottom));
        // The bounds leave out the two bottom corners, so the rim follows the outline and not the
        // strip's sides.
        for (var i = 1; i < points.Count - 2; i++) c.Line(points[i], points[i + 1], 1.5f, Ink.Hex(Palette.White, 0.18f));
    }

    private static void Stepped(ImageCanvas c, Func<float, float> height, uint top, uint bottom, int step)
    {
        var h = c.Image.Height;
        for (var x = 0; x < c.Image.Width; x += step)
        {
            // Samples the outline at the column's left edge and rounds to whole blocks: with a
            // step of 16, a height of 90 becomes 96.
            var y = MathF.Round(height(x) / step) * step;
            // The gradient starts at a fixed height, not at each column's top, so neighbouring
            // columns match in colour at the same level.
            c.FillRoundedRect(new Vector2(x, h - y), new Vector2(x + step, h), 0, Ink.Vertical(h - 120, h, top, bottom));
            c.FillRoundedRect(new Vector2(x, h - y), new Vector2(x + step, h - y + 3), 0, Ink.Hex(Palette.White, 0.25f));
        }
    }

    private static void Caps(ImageCanvas c, Func<float, float> height, uint cap)
    {
        var h = c.Image.Height;
        for (var x = 0; x < c.Image.Width; x += 3)
        {
            var y = height(x);
            // The cap reaches halfway down to height 70: a peak of 100 gets 15 pixels of snow, and
            // anything at 70 or lower gets none.
            if (y > 70) c.FillRoundedRect(new Vector2(x, h - y), new Vector2(x + 3, h - y + (y - 70) * 0.5f), 0, Ink.Hex(cap));
        }
    }

    private static void Pyramids(ImageCanvas c, Colours p)
    {
        var h = c.Image.Height;
        // Centre and size; the base is twice the size wide. The second pyramid overlaps the first
        // and is painted in front of it.
        foreach (var (x, size) in new[] { (140f, 70f), (205f, 48f), (390f, 60f) })
        {
            c.FillPolygon([new(x - size, h), new(x, h - size), new(x + size, h)], Ink.Hex(p.Cap));
            // Shades the right-hand part of the face, from 0.3 of the half-base outwards, to
            // suggest a side turned from the light.
            c.FillPolygon([new(x, h - size), new(x + size, h), new(x + size * 0.3f, h)], Ink.Hex(p.FarBottom, 0.6f));
        }
    }

    private static void Towers(ImageCanvas c, Colours p)
    {
        var h = c.Image.Height;
        const float x = 300, baseY = 30;
        // With baseY at 30 the wall is 80 high and reaches the bottom edge; the towers rise to 125
        // and their roofs to 160.
        c.FillRoundedRect(new Vector2(x - 60, h - baseY - 50), new Vector2(x + 60, h - baseY + 30), 0, Ink.Hex(p.FarBottom));
        foreach (var tx in new[] { x - 60, x, x + 60 })
        {
            c.FillRoundedRect(new Vector2(tx - 14, h - baseY - 95), new Vector2(tx + 14, h), 0, Ink.Hex(p.FarBottom));
            c.FillPolygon([new(tx - 18, h - baseY - 95), new(tx, h - baseY - 130), new(tx + 18, h - baseY - 95)], Ink.Hex(Palette.CastleTowerRoof));
        }
    }

    private static void Skyline(ImageCanvas c, Colours p, int h)
    {
        var x = 0f;
        var i = 0;
        while (x < c.Image.Width)
        {
            // Widths of 30 to 69 and heights of 60 to 149 come from the index, not from chance, so
            // each drawing gives the same skyline.
            var w = 30 + (i * 37 % 40);
            var top = 60 + (i * 53 % 90);
            c.FillRoundedRect(new Vector2(x, h - top), new Vector2(x + w, h), 2, Ink.Vertical(h - top, h, p.FarTop, p.FarBottom));
            // Windows whose position sum divides by 3 stay dark. In the first building of a
            // 200-high image, the one at (6, 150) is skipped and the one at (16, 150) is lit.
            for (var wy = h - top + 10; wy < h - 10; wy += 14)
                for (var wx = x + 6; wx < x + w - 8; wx += 10)
                    if ((int)(wx + wy + i) % 3 != 0) c.FillRoundedRect(new Vector2(wx, wy), new Vector2(wx + 4, wy + 6), 1, Ink.Hex(p.Cap, 0.55f));
            // Every third building, starting with the second, carries a mast 30 pixels tall.
            if (i % 3 == 1) c.FillRoundedRect(new Vector2(x + w / 2 - 2, h - top - 30), new Vector2(x + w / 2 + 2, h - top), 0, Ink.Hex(p.FarTop));
            x += w + 4;
            i++;
        }
    }
}
