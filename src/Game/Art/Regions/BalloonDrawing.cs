using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art.Regions;

/// <summary>Balloons, their strings, the bomb they carry and the small effect sprites, at 128 px per unit.</summary>
internal static class BalloonDrawing
{
    public const int BalloonW = 112, BalloonH = 136;

    /// <summary>A shiny balloon with its knot at the bottom centre of the image.</summary>
    public static void Balloon(ImageCanvas c, uint rgb, uint dark)
    {
        var centre = new Vector2(56, 58);
        Ink.Polygon(c, [new Vector2(49, 116), new Vector2(56, 104), new Vector2(63, 116)], dark, 3f);
        Ink.Ellipse(c, centre, new Vector2(46, 54), Paint.Radial(centre + new Vector2(-16, -22), 80, Ink.Hex(Lighten(rgb)), Ink.Hex(dark)));
        Ink.Gleam(c, centre + new Vector2(-18, -24), new Vector2(9, 15), 0.7f);
    }

    /// <summary>The same balloon burst: ragged shreds around where it was.</summary>
    public static void Popped(ImageCanvas c, uint rgb, uint dark)
    {
        var centre = new Vector2(56, 58);
        var burst = Ink.Star(centre, 52, 22, 9, 8);
        c.FillPolygon(burst, Ink.Hex(Palette.White, 0.75f));
        for (var i = 0; i < 5; i++)
        {
            var dir = Ink.Turn(new Vector2(0, -38), i * 72f + 20f);
            Ink.Polygon(c, Ink.Leaf(centre + dir * 0.4f, centre + dir * 1.2f, 14), i % 2 == 0 ? rgb : dark, 2.5f);
        }
        Ink.Polygon(c, [new Vector2(49, 116), new Vector2(56, 104), new Vector2(63, 116)], dark, 3f);
    }

    /// <summary>A string as a gentle S-curve from <paramref name="from"/> to <paramref name="to"/> (pixels).</summary>
    public static void String(ImageCanvas c, Vector2 from, Vector2 to, float sway)
    {
        var pts = new Vector2[12];
        var side = Vector2.Normalize(new Vector2(-(to - from).Y, (to - from).X));
        for (var i = 0; i < pts.Length; i++)
        {
            var t = i / (pts.Length - 1f);
            pts[i] = Vector2.Lerp(from, to, t) + side * MathF.Sin(t * MathF.PI * 2) * sway;
        }
        Ink.Polyline(c, pts, 4.5f, Ink.Outline);
        Ink.Polyline(c, pts, 2f, Ink.Hex(Palette.BalloonString));
    }

    public const int BombW = 128, BombH = 144;

    /// <summary>A round black bomb with a brass cap and a curled fuse whose tip is at (96, 14).</summary>
    public static void Bomb(ImageCanvas c)
    {
        var centre = new Vector2(60, 88);
        Span<Vector2> fuse = [new Vector2(62, 38), new Vector2(66, 26), new Vector2(78, 18), new Vector2(90, 20), new Vector2(96, 14)];
        Ink.Polyline(c, fuse, 8, Ink.Outline);
        Ink.Polyline(c, fuse, 4, Ink.Hex(Palette.BombFuse));
        Ink.Circle(c, centre, 50, Paint.Radial(centre + new Vector2(-18, -20), 80, Ink.Hex(Palette.BombLight), Ink.Hex(Palette.BombBlack)));
        Ink.Rect(c, new Vector2(48, 30), new Vector2(76, 46), 4, Ink.Vertical(30, 46, Palette.BombCapLight, Palette.BombCap), 3.5f);
        Ink.Gleam(c, centre + new Vector2(-20, -22), new Vector2(13, 8), 0.6f);
        // A skull-and-crossbones-like warning in white reads as "danger" at any zoom.
        c.FillCircle(centre + new Vector2(4, 6), 14, Ink.Hex(Palette.White, 0.92f));
        c.FillCircle(centre + new Vector2(-1, 4), 4, Ink.Hex(Palette.BombBlack));
        c.FillCircle(centre + new Vector2(9, 4), 4, Ink.Hex(Palette.BombBlack));
        c.Line(centre + new Vector2(-14, 22), centre + new Vector2(22, 34), 5, Ink.Hex(Palette.White, 0.92f));
        c.Line(centre + new Vector2(-14, 34), centre + new Vector2(22, 22), 5, Ink.Hex(Palette.White, 0.92f));
    }

    /// <summary>A soft round puff for smoke (tinted by the emitter).</summary>
    public static void Puff(ImageCanvas c)
    {
        var centre = new Vector2(24, 24);
        c.FillCircle(centre, 22, Paint.Radial(centre, 22, Ink.Hex(Palette.White, 1f), Ink.Hex(Palette.White, 0f)));
    }

    /// <summary>A four-pointed spark (tinted by the emitter).</summary>
    public static void Spark(ImageCanvas c)
    {
        var centre = new Vector2(16, 16);
        c.FillPolygon(Ink.Star(centre, 15, 4, 4), Ink.Hex(Palette.White));
        c.FillCircle(centre, 5, Ink.Hex(Palette.White));
    }

    private static uint Lighten(uint rgb)
    {
        uint Mix(int shift) => (uint)(((rgb >> shift) & 0xFF) + (0xFF - ((rgb >> shift) & 0xFF)) / 2) << shift;
        return Mix(16) | Mix(8) | Mix(0);
    }
}
