/*
 * Draws one of seven helmets on a small canvas laid out around the wearer's head. Draw picks the
 * painter by number, and every painter places its shapes through P, as offsets from Head, with R
 * as the head's radius. Straps, horns and plumes that go behind the shell are painted before it,
 * and bands, visors and studs after it. Pivot gives the same head centre to the sprite side, so
 * Head, the canvas size and the drawings stay tied together.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>
/// The seven helmets, drawn around the head: in each image the head's centre is <see cref="Head"/>
/// and the beak points to +x, so a helmet placed on the helmet anchor sits on the head of every pose.
/// </summary>
internal static class HelmetDrawing
{
    public const int Width = 88, Height = 61;
    private static readonly Vector2 Head = new(44, 34);
    /// <summary>
    /// Taken from the chicken so that the shells follow its head size. Many details use plain
    /// numbers, so check goggles, visors and straps by eye if the radius changes.
    /// </summary>
    private const float R = ChickenDrawing.HeadRadius;

    /// <summary>
    /// The head centre as a fraction of the image, with y flipped because pixels count down from
    /// the top and the pivot counts up from the bottom. It comes to (0.5, 1 - 34 / 61), about (0.5,
    /// 0.44).
    /// </summary>
    public static Vector2 Pivot => new(Head.X / Width, 1 - Head.Y / Height);

    /// <summary>
    /// Numbers 1 to 6 have their own case; 7 and any other value, 0 included, give the astronaut.
    /// </summary>
    public static void Draw(ImageCanvas c, int casco)
    {
        switch (casco)
        {
            case 1: Soldier(c); break;
            case 2: Rugby(c); break;
            case 3: Viking(c); break;
            case 4: Aviator(c); break;
            case 5: Knight(c); break;
            case 6: Motorbike(c); break;
            default: Astronaut(c); break;
        }
    }

    /// <summary>
    /// Turns an offset from the head's centre into a canvas point: +x is towards the beak and +y is
    /// down, so P(16, -4) is (60, 30).
    /// </summary>
    private static Vector2 P(float x, float y) => Head + new Vector2(x, y);

    private static void Soldier(ImageCanvas c)
    {
        // The strap goes first so that the dome and brim cover its upper end.
        c.Line(P(16, -4), P(14, 20), 3, Ink.Outline);
        var dome = Ink.Dome(P(0, -2), new Vector2(R + 5, R + 8));
        Ink.Polygon(c, dome, Paint.Radial(P(-8, -18), 34, Ink.Hex(Palette.ArmyLight), Ink.Hex(Palette.Army)));
        foreach (var (x, y, r) in new[] { (-14f, -10f, 4f), (-2f, -18f, 3.5f), (9f, -8f, 4.5f), (-20f, -4f, 2.5f) })
            c.FillEllipse(P(x, y), new Vector2(r * 1.3f, r), Ink.Hex(Palette.ArmyCamouflage, 0.8f));
        Ink.Rect(c, P(-R - 10, -5), P(R + 10, 1), 3, Palette.ArmyBrim);
    }

    private static void Rugby(ImageCanvas c)
    {
        // Padded leather panels hugging the skull, with an ear guard and a chin strap.
        Ink.Polygon(c, [.. Ink.Dome(P(-1, 4), new Vector2(R + 3, R + 13)), P(R + 2, 10), P(-R - 4, 10)],
            Paint.Radial(P(-6, -16), 36, Ink.Hex(Palette.Oak), Ink.Hex(Palette.LeatherDark)));
        c.Line(P(-1, -R - 8), P(-1, 8), 2.5f, Ink.Outline);
        c.Line(P(-14, -17), P(-12, 8), 2.5f, Ink.Outline);
        c.Line(P(12, -17), P(10, 8), 2.5f, Ink.Outline);
        // The band comes after the seams to cover their lower ends, and the ear guard then
        // overlaps the band.
        Ink.Rect(c, P(-R - 5, 2), P(R + 3, 8), 3, Palette.DeepRed, Ink.Detail);
        Ink.Circle(c, P(-6, 14), 9, Palette.RugbyPatch, Ink.Detail);
        c.StrokeCircle(P(-6, 14), 4, 2, Ink.Outline);
        c.Line(P(1, 20), P(16, 24), 3, Ink.Outline);
    }

    private static void Viking(ImageCanvas c)
    {
        // The horns are painted before the dome, which hides their roots. Their tips reach y 4 and
        // y 3 on the canvas, so there is almost no room to raise them.
        var left = Ink.Horn(P(-15, -10), P(-34, -14), P(-36, -30), 12);
        var right = Ink.Horn(P(13, -10), P(32, -14), P(34, -31), 12);
        Ink.Polygon(c, left, Paint.Linear(P(-15, -10), P(-36, -30), Ink.Hex(Palette.Ivory), Ink.Hex(Palette.Horn)));
        Ink.Polygon(c, right, Paint.Linear(P(13, -10), P(34, -31), Ink.Hex(Palette.Ivory), Ink.Hex(Palette.Horn)));
        Ink.Polygon(c, Ink.Dome(P(0, -2), new Vector2(R + 2, R + 8)), Paint.Radial(P(-8, -18), 32, Ink.Hex(Palette.SteelLight), Ink.Hex(Palette.SteelGrey)));
        c.Line(P(-2, -R - 8), P(-2, -3), 3, Ink.Hex(Palette.VikingStud));
        Ink.Rect(c, P(-R - 4, -6), P(R + 4, 1), 3, Palette.VikingBand);
        // The studs sit at -2.5, the middle of the band that runs from -6 to 1.
        foreach (var x in new[] { -16f, -6f, 4f, 14f }) c.FillCircle(P(x, -2.5f), 1.8f, Ink.Outline);
        Ink.Rect(c, P(15, -4), P(20, 14), 2, Palette.NoseGuard, Ink.Detail);
    }

    private static void Aviator(ImageCanvas c)
    {
        // One paint serves both the ear flap and the cap, so the shading runs on across the join.
        // The cap is painted second and covers the flap's top edge.
        var leather = Paint.Radial(P(-6, -16), 36, Ink.Hex(Palette.Leather), Ink.Hex(Palette.DarkWood));
        Ink.Polygon(c, [P(-22, 0), P(-4, 0), P(-7, 18), P(-18, 20)], leather, Ink.Detail);
        Ink.Polygon(c, [.. Ink.Dome(P(0, 0), new Vector2(R + 3, R + 10)), P(R + 3, 2), P(-R - 3, 2)], leather);
        c.Line(P(-R - 1, 0), P(R + 1, 0), 4, Ink.Hex(Palette.GogglesStrap));
        c.Line(P(-10, 18), P(4, 24), 2.5f, Ink.Outline);
        // Goggles pushed up on the forehead.
        Ink.Limb(c, P(-R - 2, -9), P(R + 2, -11), 3, Palette.DeepBrown, 1.5f);
        // With centres 16 px apart and a radius of 8, the two goggle rims just touch at x 10.
        foreach (var x in new[] { 2f, 18f })
        {
            Ink.Circle(c, P(x, -12), 8, Palette.GogglesRim, Ink.Detail);
            Ink.Circle(c, P(x, -12), 5, Paint.Radial(P(x - 2, -14), 7, Ink.Hex(Palette.LensLight), Ink.Hex(Palette.Lens)), 1.5f);
            Ink.Gleam(c, P(x - 2, -14), new Vector2(1.8f, 1.4f), 0.8f);
        }
    }

    private static void Knight(ImageCanvas c)
    {
        // The plume's root starts 2 px below the top of the shell, which is painted later and
        // hides it. The tip ends 4 px from the canvas's left edge.
        var plume = Ink.Horn(P(-4, -R - 8), P(-22, -R - 10), P(-40, -14), 12);
        Ink.Polygon(c, plume, Paint.Linear(P(-4, -R), P(-40, -12), Ink.Hex(Palette.PlumeLight), Ink.Hex(Palette.Plume)));
        var steel = Paint.Radial(P(-8, -14), 40, Ink.Hex(Palette.SteelShine), Ink.Hex(Palette.SteelGrey));
        Ink.Rect(c, P(-R - 3, -R - 10), P(R + 2, R - 6), 22, steel);
        // The visor at the front, with its eye slits.
        Ink.Polygon(c, [P(2, -14), P(R + 4, -11), P(R + 8, 2), P(R + 2, 12), P(2, 12)], Paint.Linear(P(0, -14), P(0, 12), Ink.Hex(Palette.SteelLight), Ink.Hex(Palette.Silver)));
        c.Line(P(8, -4), P(R + 3, -3), 3.5f, Ink.Outline);
        c.Line(P(8, 3), P(R + 4, 4), 3, Ink.Outline);
        c.Line(P(-R + 2, 0), P(0, 0), 2, Ink.Hex(Palette.Steel));
        foreach (var y in new[] { -8f, 6f }) c.FillCircle(P(-10, y), 1.8f, Ink.Outline);
        Ink.Gleam(c, P(-10, -16), new Vector2(6, 3));
    }

    private static void Motorbike(ImageCanvas c)
    {
        var shell = Paint.Radial(P(-8, -14), 40, Ink.Hex(Palette.ShellLight), Ink.Hex(Palette.DeepRed));
        // Three points added after the dome carry the shell down around the jaw, which makes it a
        // full-face helmet. The lowest is at y 58 of the 61 px canvas.
        Ink.Polygon(c, [.. Ink.Dome(P(0, 2), new Vector2(R + 4, R + 12)), P(R + 6, 18), P(10, 24), P(-R - 2, 20)], shell);
        c.Line(P(-R - 2, -4), P(-2, -R - 8), 5, Color.White);
        c.Line(P(-R + 2, 2), P(4, -R - 7), 2.5f, Color.White);
        Ink.Polygon(c, [P(4, -10), P(R + 6, -9), P(R + 8, 6), P(6, 8)],
            Paint.Linear(P(0, -10), P(0, 8), Ink.Hex(Palette.Steel, 0.92f), Ink.Hex(Palette.DeepNavy, 0.92f)), Ink.Detail);
        Ink.Gleam(c, P(14, -6), new Vector2(6, 1.6f), 0.6f);
        c.FillCircle(P(-12, 8), 2.5f, Ink.Outline);
    }

    private static void Astronaut(ImageCanvas c)
    {
        var bubble = P(0, -2);
        // The glass is thin at the highlight, 0.18, and denser towards the rim, 0.42, so the head
        // behind it stays visible.
        c.FillCircle(bubble, R + 6, Paint.Radial(P(-8, -12), R + 8, Ink.Hex(Palette.BubbleGlassLight, 0.18f), Ink.Hex(Palette.BubbleGlass, 0.42f)));
        c.StrokeCircle(bubble, R + 6, 3.5f, Ink.Outline);
        Ink.Gleam(c, P(-10, -12), new Vector2(5, 8), 0.7f);
        Ink.Gleam(c, P(12, 14), new Vector2(3, 2), 0.5f);
        // The collar comes last to cover the lower part of the bubble. Its gradient takes canvas
        // heights and not offsets, so Head.Y is added by hand here where P does it for the
        // corners.
        Ink.Rect(c, P(-R + 1, R - 3), P(R - 1, R + 3), 3, Ink.Vertical(Head.Y + R - 3, Head.Y + R + 3, Palette.White, Palette.CollarShade), Ink.Detail);
        
    }
}
