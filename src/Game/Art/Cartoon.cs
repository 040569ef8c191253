/*
 * Paints small cartoon figures and picture backdrops straight onto the canvas the caller passes
 * in. A figure is built from fixed offsets around an anchor point, multiplied by a scale or a
 * radius, so it can be placed and sized freely without a transform on the canvas. Nothing is
 * stored between calls: what is painted later covers what came before, both inside a method and
 * between methods. A picture therefore starts with Sky, adds Hills and figures, and ends with
 * Frame, which strokes the same inset rounded rectangle that Sky fills.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>
/// The figures the menu, story and guide pictures share (chicken, cloud, egg, coin, cannon, saucer),
/// drawn at any place and size in the game's look: bright fills, one dark-brown outline.
/// Coordinates are image pixels, y down.
/// </summary>
internal static class Cartoon
{
    /// <summary>The round yellow chicken facing right; <paramref name="s"/> 1 is about 120 px across.</summary>
    public static void Chicken(ImageCanvas c, Vector2 at, float s, bool wingUp = false, bool happy = false)
    {
        var body = at;
        // At scale 1 the body is 112 by 100 px, but the tail reaches 78 px left of the anchor and
        // the beak 70 px right, so the whole bird needs about 148 px of width.
        var r = new Vector2(56, 50) * s;
        // The floor of 2.5 px keeps the outline visible on tiny birds. Smaller parts take a
        // fraction of this width, so they can still go thinner, down to 1 px round the eye.
        var w = MathF.Max(2.5f, Ink.PictureLine * s);
        // Tail feathers behind, then the body over them.
        Vector2[] tail = [at + new Vector2(-50, -10) * s, at + new Vector2(-78, -34) * s, at + new Vector2(-66, 4) * s];
        Ink.Polygon(c, tail, Palette.ChickenWing, w * 0.7f);
        c.FillEllipse(body, r, Paint.Radial(at + new Vector2(-12, -14) * s, 70 * s, Ink.Hex(Palette.ChickenBodyLight), Ink.Hex(Palette.ChickenBody)));
        c.StrokeEllipse(body, r, w, Ink.Outline);
        // The three comb circles come after the body's outline and overlap its top edge, so the
        // comb looks attached instead of cut off by the line.
        c.FillCircle(at + new Vector2(-8, -52) * s, 10 * s, Ink.Hex(Palette.Red));
        c.FillCircle(at + new Vector2(6, -57) * s, 12 * s, Ink.Hex(Palette.Red));
        c.FillCircle(at + new Vector2(20, -51) * s, 9 * s, Ink.Hex(Palette.Red));
        if (wingUp)
        {
            // Raised wing: a feathered blade from the shoulder, up and back.
            Vector2[] blade = [at + new Vector2(-34, -4) * s, at + new Vector2(-70, -58) * s, at + new Vector2(-50, -62) * s, at + new Vector2(-30, -56) * s, at + new Vector2(-6, -22) * s];
            Ink.Polygon(c, blade, Palette.ChickenWing, w * 0.7f);
        }
        else
        {
            var wing = at + new Vector2(-12, 10) * s;
            var wingR = new Vector2(26, 16) * s;
            Ink.Ellipse(c, wing, wingR, Palette.ChickenWing, w * 0.7f);
        }
        Vector2[] beak = [at + new Vector2(46, -12) * s, at + new Vector2(70, -2) * s, at + new Vector2(46, 8) * s];
        Ink.Polygon(c, beak, Palette.Beak, w * 0.6f);
        Ink.Circle(c, at + new Vector2(28, -22) * s, 10 * s, Color.White, w * 0.4f);
        // A happy eye is a short bar across the white. The open eye's pupil sits 3 px right of the
        // white's centre, so the bird looks the way it faces.
        if (happy) c.Line(at + new Vector2(22, -22) * s, at + new Vector2(34, -22) * s, w * 0.8f, Ink.Outline);
        else c.FillCircle(at + new Vector2(31, -22) * s, 5 * s, Ink.Outline);
        // The legs start at 46, just inside the body's lower edge (about 49 at this x), so no gap
        // opens between them.
        c.Line(at + new Vector2(-12, 46) * s, at + new Vector2(-16, 62) * s, w, Ink.Hex(Palette.Beak));
        c.Line(at + new Vector2(12, 46) * s, at + new Vector2(16, 62) * s, w, Ink.Hex(Palette.Beak));
    }

    public static void Cloud(ImageCanvas c, Vector2 at, float s, float alpha = 1f)
    {
        var fill = Color.White.WithAlpha(alpha);
        c.FillCircle(at + new Vector2(-40, 6) * s, 26 * s, fill);
        c.FillCircle(at + new Vector2(0, -10) * s, 36 * s, fill);
        c.FillCircle(at + new Vector2(40, 4) * s, 28 * s, fill);
        // The base fills the gaps between the undersides of the circles. Its radius is half its
        // height, which makes the ends fully round.
        c.FillRoundedRect(at + new Vector2(-62, 0) * s, at + new Vector2(66, 30) * s, 15 * s, fill);
    }

    public static void Egg(ImageCanvas c, Vector2 at, float s, uint rgb = Palette.EggYellow)
    {
        var r = new Vector2(24, 31) * s;
        c.FillEllipse(at, r, Paint.Radial(at + new Vector2(-8, -12) * s, 36 * s, Ink.Hex(Palette.Cream), Ink.Hex(rgb)));
        c.StrokeEllipse(at, r, MathF.Max(2.5f, Ink.PictureLine * s * 0.8f), Ink.Outline);
    }

    public static void Coin(ImageCanvas c, Vector2 at, float radius)
    {
        // The single-value vector moves the highlight equally left and up, so the light falls from
        // the upper left.
        c.FillCircle(at, radius, Paint.Radial(at - new Vector2(radius * 0.3f), radius * 1.3f, Ink.Hex(Palette.CoinLight), Ink.Hex(Palette.CoinGold)));
        c.StrokeCircle(at, radius, MathF.Max(2.5f, radius / 8), Ink.Outline);
        c.StrokeCircle(at, radius * 0.66f, MathF.Max(2, radius / 12), Ink.Hex(Palette.CoinRim));
    }

    public static void Star(ImageCanvas c, Vector2 at, float radius, uint rgb = Palette.EggYellow)
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up, since y runs down, and turns 36 degrees a step. Even points are
            // tips and odd ones notches: with radius 100, point 0 is at (0, -100) and point 1 at
            // about (26, -36) from the centre.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var rr = i % 2 == 0 ? radius : radius * 0.45f;
            pts[i] = at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rr;
        }
        c.FillPolygon(pts, Ink.Hex(rgb));
        c.StrokePolygon(pts, MathF.Max(2.5f, radius / 10), Ink.Outline);
    }

    /// <summary>The cannon on its wheel, barrel raised by <paramref name="degrees"/>.</summary>
    public static void Cannon(ImageCanvas c, Vector2 wheel, float s, float degrees)
    {
        // The angle is negated because y runs down: 30 degrees gives a direction of about (0.87,
        // -0.5), up and to the right.
        var a = -degrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var side = new Vector2(-dir.Y, dir.X);
        var back = wheel - dir * 30 * s;
        var mouth = wheel + dir * 110 * s;
        // The corners run round the barrel in order; swapping two would make the outline cross
        // itself. The half-width grows from 30 to 36, so the barrel flares towards the mouth.
        Vector2[] barrel = [back + side * 30 * s, mouth + side * 36 * s, mouth - side * 36 * s, back - side * 30 * s];
        c.FillPolygon(barrel, Paint.Linear(back, mouth, Ink.Hex(Palette.Gunmetal), Ink.Hex(Palette.Tyre)));
        c.StrokePolygon(barrel, Ink.PictureLine * s, Ink.Outline);
        c.Line(mouth + side * 40 * s, mouth - side * 40 * s, 16 * s, Ink.Hex(Palette.Red));
        // Painted after the barrel so that the wheel hides most of its back end, which reaches
        // only 30 px behind the hub.
        Ink.Circle(c, wheel, 40 * s, Palette.WoodBrown, Ink.PictureLine * s);
        c.FillCircle(wheel, 12 * s, Ink.Outline);
    }

    /// <summary>A flying saucer with a green alien in its dome.</summary>
    public static void Saucer(ImageCanvas c, Vector2 at, float s)
    {
        // Order matters here: glass, alien, dome outline, then the hull, which covers the lower
        // part of both dome and alien. The eyes end at -24, right at the hull's top edge, so
        // lowering them would hide them.
        c.FillEllipse(at + new Vector2(0, -22) * s, new Vector2(40, 34) * s, Ink.Hex(Palette.Glass, 0.9f));
        c.FillCircle(at + new Vector2(0, -24) * s, 16 * s, Ink.Hex(Palette.AlienGreen));
        c.FillCircle(at + new Vector2(-6, -28) * s, 4 * s, Ink.Outline);
        c.FillCircle(at + new Vector2(6, -28) * s, 4 * s, Ink.Outline);
        c.Line(at + new Vector2(-6, -40) * s, at + new Vector2(-12, -56) * s, 3 * s, Ink.Hex(Palette.AlienGreen));
        c.Line(at + new Vector2(6, -40) * s, at + new Vector2(12, -56) * s, 3 * s, Ink.Hex(Palette.AlienGreen));
        c.StrokeEllipse(at + new Vector2(0, -22) * s, new Vector2(40, 34) * s, Ink.PictureLine * s * 0.8f, Ink.Outline);
        c.FillEllipse(at, new Vector2(90, 24) * s, Paint.Linear(at - new Vector2(0, 24) * s, at + new Vector2(0, 24) * s, Ink.Hex(Palette.MetalLight), Ink.Hex(Palette.MetalDark)));
        c.StrokeEllipse(at, new Vector2(90, 24) * s, Ink.PictureLine * s, Ink.Outline);
        // Lamps sit at -64, -32, 0, 32 and 64. In C# -1 % 2 is -1, not 0, so the test also works
        // left of centre: yellow at -64, 0 and 64, pink at -32 and 32.
        for (var i = -2; i <= 2; i++) c.FillCircle(at + new Vector2(i * 32, 6) * s, 6 * s, Ink.Hex(i % 2 == 0 ? Palette.LampYellow : Palette.Pink));
    }

    /// <summary>Green hills along the bottom of a picture, with a brown earth band.</summary>
    public static void Hills(ImageCanvas c, int width, int height, float top)
    {
        // This hill's radius exceeds its centre's depth by 0.05 of the width, so its crest rises
        // above top: with width 400 and top 200 it peaks at 180. The second hill peaks exactly at
        // top and overlaps this one.
        c.FillCircle(new Vector2(width * 0.2f, top + width * 0.5f), width * 0.55f, Ink.Hex(Palette.LeafGreen));
        c.FillCircle(new Vector2(width * 0.85f, top + width * 0.6f), width * 0.6f, Ink.Hex(Palette.HillGreen));
        c.FillRoundedRect(new Vector2(-10, height - 24), new Vector2(width + 10, height + 10), 0, Ink.Hex(Palette.WoodBrown));
    }

    /// <summary>A picture's sky: a soft vertical gradient filling it all.</summary>
    public static void Sky(ImageCanvas c, int width, int height, uint top = Palette.SkyBlue, uint bottom = Palette.SkyHaze) =>
        c.FillRoundedRect(new Vector2(4, 4), new Vector2(width - 4, height - 4), 26, Paint.Linear(Vector2.Zero, new Vector2(0, height), Ink.Hex(top), Ink.Hex(bottom)));

    /// <summary>The frame round every illustration: rounded corners and the outline.</summary>
    public static void Frame(ImageCanvas c, int width, int height) =>
        c.StrokeRoundedRect(new Vector2(4, 4), new Vector2(width - 4, height - 4), 26, 8, Ink.Outline);
}
