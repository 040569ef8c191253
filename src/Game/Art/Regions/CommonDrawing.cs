using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art.Regions;

/// <summary>Drawings of the kinds met in every region: the balloon, the energy stall, the storm ceiling.</summary>
internal static class CommonDrawing
{
    public const int GloboW = 128, GloboH = 320;

    /// <summary>A pink balloon on a long wavy string; the string's end is at the bottom centre.</summary>
    public static void Globo(ImageCanvas c, bool popped)
    {
        var pts = new Vector2[14];
        for (var i = 0; i < pts.Length; i++)
        {
            var t = i / (pts.Length - 1f);
            pts[i] = new Vector2(64 + MathF.Sin(t * MathF.PI * 3) * 8, 134 + t * 182);
        }
        Ink.Polyline(c, pts, 5f, Ink.Outline);
        Ink.Polyline(c, pts, 2.5f, Ink.Hex(Palette.BalloonString));
        if (popped)
        {
            var centre = new Vector2(64, 66);
            c.FillPolygon(Ink.Star(centre, 58, 24, 9, 8), Ink.Hex(Palette.White, 0.75f));
            for (var i = 0; i < 5; i++)
            {
                var dir = Ink.Turn(new Vector2(0, -42), i * 72f + 20f);
                Ink.Polygon(c, Ink.Leaf(centre + dir * 0.4f, centre + dir * 1.2f, 16), i % 2 == 0 ? Palette.GloboPinkLight : Palette.GloboPinkDark, 2.5f);
            }
        }
        else
        {
            var centre = new Vector2(64, 66);
            Ink.Ellipse(c, centre, new Vector2(52, 60), Paint.Radial(centre + new Vector2(-18, -24), 90, Ink.Hex(Palette.GloboLight), Ink.Hex(Palette.Globo)));
            Ink.Gleam(c, centre + new Vector2(-20, -26), new Vector2(10, 17), 0.7f);
        }
        Ink.Polygon(c, [new Vector2(56, 136), new Vector2(64, 122), new Vector2(72, 136)], Palette.GloboPinkDark, 3f);
    }

    public const int ShopW = 512, ShopH = 464;

    /// <summary>
    /// A roadside stall selling energy: a striped awning on top (what the chicken bounces off), a
    /// lightning sign, cans and a battery on the counter. Feet on the bottom edge.
    /// </summary>
    public static void EnergyShop(ImageCanvas c)
    {
        // Posts and back wall.
        Ink.Rect(c, new Vector2(56, 150), new Vector2(456, 330), 6, Ink.Vertical(150, 330, Palette.ShopWallLight, Palette.ShopWall));
        foreach (var x in new[] { 64f, 432f }) Ink.Rect(c, new Vector2(x, 120), new Vector2(x + 18, 460), 4, Ink.Vertical(120, 460, Palette.ShopPostLight, Palette.ShopPost));
        // Lightning sign on the back wall.
        Ink.Rect(c, new Vector2(176, 168), new Vector2(336, 252), 14, Ink.Vertical(168, 252, Palette.ShopSignLight, Palette.ShopSign));
        Ink.Polygon(c, Bolt(new Vector2(256, 210), 1.25f), Palette.FlameYellow, 3.5f);
        // Counter with its front panel.
        Ink.Rect(c, new Vector2(40, 318), new Vector2(472, 342), 8, Ink.Vertical(318, 342, Palette.CounterTop, Palette.CounterDark));
        Ink.Rect(c, new Vector2(52, 340), new Vector2(460, 460), 10, Ink.Vertical(340, 460, Palette.CounterFrontLight, Palette.CounterFront));
        for (var x = 72; x < 450; x += 64) c.FillRoundedRect(new Vector2(x, 352), new Vector2(x + 36, 448), 8, Ink.Hex(Palette.White, 0.16f));
        Ink.Polygon(c, Bolt(new Vector2(256, 400), 1.6f), Palette.FlameYellow, 4f);
        // Cans and a battery on the counter.
        foreach (var (x, rgb) in new[] { (96f, Palette.CanBlue), (132f, Palette.CanRed), (370f, Palette.CanViolet), (406f, Palette.CanBlue) })
        {
            Ink.Rect(c, new Vector2(x - 14, 276), new Vector2(x + 14, 320), 6, Paint.Linear(new Vector2(x - 14, 0), new Vector2(x + 14, 0), Ink.Hex(Palette.White), Ink.Hex(rgb)), 3f);
            c.FillPolygon(Bolt(new Vector2(x, 298), 0.28f), Ink.Hex(Palette.FlameYellow));
        }
        Ink.Rect(c, new Vector2(196, 270), new Vector2(316, 320), 10, Ink.Vertical(270, 320, Palette.BrightGreen, Palette.BrightGreenDark), 3.5f);
        Ink.Rect(c, new Vector2(316, 284), new Vector2(328, 306), 3, Palette.BatteryTerminal, 3f);
        c.FillRoundedRect(new Vector2(206, 280), new Vector2(290, 310), 6, Ink.Hex(Palette.BatteryCharge));
        // The bouncy awning: red and white stripes with a scalloped edge.
        var top = 36f;
        var bottom = 136f;
        for (var i = 0; i < 8; i++)
        {
            var x0 = 20 + i * 59f;
            var rgb = i % 2 == 0 ? Palette.BrightRed : Palette.White;
            Span<Vector2> stripe = [new Vector2(x0 + 14, top), new Vector2(x0 + 59 + 14, top), new Vector2(x0 + 59, bottom), new Vector2(x0, bottom)];
            c.FillPolygon(stripe, Ink.Hex(rgb));
            c.FillCircle(new Vector2(x0 + 29.5f, bottom), 29.5f, Ink.Hex(rgb));
        }
        Span<Vector2> outline = [new Vector2(34, top), new Vector2(506, top), new Vector2(492, bottom), new Vector2(20, bottom)];
        c.StrokePolygon(outline, Ink.Line, Ink.Outline);
        for (var i = 0; i < 8; i++) c.StrokeCircle(new Vector2(20 + i * 59f + 29.5f, bottom), 29.5f, 3f, Ink.Hex(Palette.Outline, 0.55f));
        Ink.Rect(c, new Vector2(24, top - 18), new Vector2(500, top + 4), 10, Ink.Vertical(top - 18, top + 4, Palette.EggYellow, Palette.GoldenYellowDark));
        Ink.Gleam(c, new Vector2(140, top - 8), new Vector2(80, 5), 0.6f);
    }

    /// <summary>A lightning bolt's outline, about 60×90 px at scale 1, centred on <paramref name="at"/>.</summary>
    public static Vector2[] Bolt(Vector2 at, float s)
    {
        Vector2[] pts = [new(8, -46), new(-22, 6), new(-2, 6), new(-10, 46), new(22, -8), new(2, -8), new(12, -46)];
        for (var i = 0; i < pts.Length; i++) pts[i] = at + pts[i] * s;
        return pts;
    }

    public const int StormW = 768, StormH = 192;

    /// <summary>
    /// One quarter of the storm ceiling segment (16×4 units at 48 px per unit): a dark band of cloud
    /// puffs whose bumpy underside faces the chicken. Puffs crossing a side edge are drawn again one
    /// width over, so copies join without a seam.
    /// </summary>
    public static void Storm(ImageCanvas c)
    {
        // The top fades out, so no hard line shows above the storm when the camera zooms out.
        c.FillRoundedRect(new Vector2(-4, -4), new Vector2(StormW + 4, 110), 0,
            Paint.Linear(new Vector2(0, 0), new Vector2(0, 60), Ink.Hex(Palette.StormSkyTop, 0f), Ink.Hex(Palette.StormSky)));
        var rng = new Random(75);
        var puffs = new List<(float X, float Y, float R, uint Rgb)>();
        for (var x = 0f; x < StormW; x += 38 + (float)rng.NextDouble() * 20)
        {
            puffs.Add((x, 112 + (float)rng.NextDouble() * 24, 34 + (float)rng.NextDouble() * 18, Palette.StormCloudLow));
            puffs.Add((x + 18, 70 + (float)rng.NextDouble() * 30, 36 + (float)rng.NextDouble() * 16, Palette.StormCloudHigh));
        }
        foreach (var dx in new[] { -StormW, 0, StormW })
        {
            foreach (var p in puffs) c.FillCircle(new Vector2(p.X + dx, p.Y + 4), p.R + 2.5f, Ink.Outline);
        }
        foreach (var dx in new[] { -StormW, 0, StormW })
        {
            foreach (var p in puffs) c.FillCircle(new Vector2(p.X + dx, p.Y), p.R, Paint.Radial(new Vector2(p.X + dx, p.Y - p.R * 0.5f), p.R * 1.6f, Ink.Hex(Palette.StormCloudLight), Ink.Hex(p.Rgb)));
        }
        c.FillRoundedRect(new Vector2(-4, -4), new Vector2(StormW + 4, 28), 0,
            Paint.Linear(new Vector2(0, 0), new Vector2(0, 28), Ink.Hex(Palette.StormUnderside, 0f), Ink.Hex(Palette.StormUnderside, 0.7f)));
        c.FillRoundedRect(new Vector2(-4, 28), new Vector2(StormW + 4, 60), 0,
            Paint.Linear(new Vector2(0, 28), new Vector2(0, 60), Ink.Hex(Palette.StormUnderside, 0.7f), Ink.Hex(Palette.StormUnderside, 0f)));
    }

    /// <summary>A jagged lightning flash hanging from the cloud (its top at the top middle).</summary>
    public static void Flash(ImageCanvas c)
    {
        c.FillCircle(new Vector2(48, 20), 44, Paint.Radial(new Vector2(48, 20), 44, Ink.Hex(Palette.LightningGlow, 0.8f), Ink.Hex(Palette.FlameYellow, 0f)));
        Vector2[] zig = [new(52, 4), new(30, 58), new(50, 56), new(34, 116), new(70, 44), new(50, 46), new(66, 4)];
        Ink.Polygon(c, zig, Palette.LemonYellow, 3f);
    }
}
