/*
 * Paints a soap bubble and four pick-ups onto canvases that the caller supplies, in pixel
 * coordinates with y growing downwards. The bubble scales with the size it is given, while the
 * pick-ups have fixed layouts that need a canvas large enough for them. Each public method works
 * alone and keeps no state; Magnet builds its shape with the Arc helper, and Rocket with a local
 * function that turns its points. Shapes are laid from back to front, so moving a call changes
 * what covers what.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art.Regions;

/// <summary>The bubble and the pick-ups it carries (rocket, magnet, ice-cream van, plane), at 128 px per unit.</summary>
internal static class BubbleDrawing
{
    /// <summary>A see-through soap bubble filling the square of side <paramref name="size"/> px.</summary>
    public static void Bubble(ImageCanvas c, int size)
    {
        // For a size of 128 the centre is (64, 64) and r is 59. The 5 px rim reaches 2.5 px past
        // r, to 61.5, so it stays inside the canvas. The inner ring at r - 7 needs a size above 24
        // to have a positive radius.
        var centre = new Vector2(size / 2f);
        var r = size / 2f - 5;
        // Nearly clear at a point up and left of the centre and denser towards the lower right,
        // but never above 0.38 opacity, so whatever is behind stays visible.
        c.FillCircle(centre, r, Paint.Radial(centre - new Vector2(r * 0.25f), r * 1.25f, Ink.Hex(Palette.BubbleSheen, 0.05f), Ink.Hex(Palette.BubbleTint, 0.38f)));
        c.StrokeCircle(centre, r, 5, Ink.Hex(Palette.BubbleRim, 0.95f));
        c.StrokeCircle(centre, r - 7, 3, Ink.Hex(Palette.White, 0.45f));
        // The highlights are placed and sized as fractions of r and so follow the size, unlike the
        // line widths, which are fixed pixels.
        c.FillEllipse(centre + new Vector2(-r * 0.45f, -r * 0.52f), new Vector2(r * 0.22f, r * 0.12f), Ink.Hex(Palette.White, 0.85f));
        c.FillCircle(centre + new Vector2(r * 0.52f, r * 0.5f), r * 0.07f, Ink.Hex(Palette.White, 0.7f));
    }

    /// <summary>A red rocket flying up to the right, flame behind.</summary>
    public static void Rocket(ImageCanvas c)
    {
        // Drawn along the x axis, then turned 40 degrees up.
        var o = new Vector2(78, 64);
        // Maps a point of the level rocket to the canvas: scale by 1.3, turn, then shift by o. The
        // nose (46, 0) lands near (124, 26). Only points pass through it; the porthole's radius
        // and the gleam's size are given in final pixels and don't scale with it.
        Vector2 P(float x, float y) => o + Ink.Turn(new Vector2(x, y) * 1.3f, 40f);
        Ink.Polygon(c, [P(-40, -8), P(-62, 0), P(-40, 8)], Palette.RocketFlame, 3f);
        Ink.Polygon(c, [P(-38, -5), P(-50, 0), P(-38, 5)], Palette.RocketFlameCore, 0f);
        // The fins' inner edges, at y = -14 and 14, lie inside the body, which is drawn next and
        // hides the joints.
        Ink.Polygon(c, [P(-30, -14), P(-44, -30), P(-18, -14)], Palette.RocketFin, 3f);
        Ink.Polygon(c, [P(-30, 14), P(-44, 30), P(-18, 14)], Palette.RocketFin, 3f);
        var body = new[] { P(-38, -15), P(18, -17), P(46, 0), P(18, 17), P(-38, 15) };
        // The gradient's ends go through P as well, so the shading runs across the body and turns
        // with it.
        Ink.Polygon(c, body, Paint.Linear(P(0, -16), P(0, 16), Ink.Hex(Palette.RocketRedLight), Ink.Hex(Palette.RocketRed)));
        Ink.Circle(c, P(6, 0), 9, Palette.Porthole, 3f);
        Ink.Gleam(c, P(-10, -9), new Vector2(10, 4));
    }

    /// <summary>A red horseshoe magnet with silver tips, opening downwards, with pull lines.</summary>
    public static void Magnet(ImageCanvas c)
    {
        var o = new Vector2(64, 50);
        var outer = Arc(o, 44, 0, 180);
        // Runs opposite to the outer arc so that the joined points trace one loop: over the top
        // from right to left, down and across the left leg, back through the inner arc, then
        // around the right leg. With both arcs in the same direction the outline would cross
        // itself.
        var inner = Arc(o, 18, 180, 0);
        var shoe = new List<Vector2>(outer);
        shoe.Add(o + new Vector2(-44, 40));
        shoe.Add(o + new Vector2(-18, 40));
        shoe.AddRange(inner);
        shoe.Add(o + new Vector2(18, 40));
        shoe.Add(o + new Vector2(44, 40));
        Ink.Polygon(c, shoe.ToArray(), Paint.Radial(o + new Vector2(-14, -24), 70, Ink.Hex(Palette.MagnetRedLight), Ink.Hex(Palette.MagnetRed)));
        // Starts 4 px above the end of the leg and is 1 px wider on each side, so the tip covers
        // the cut end completely.
        Ink.Rect(c, o + new Vector2(-45, 36), o + new Vector2(-17, 58), 3, Ink.Vertical(o.Y + 36, o.Y + 58, Palette.MagnetTipLight, Palette.MagnetTip), 3f);
        Ink.Rect(c, o + new Vector2(17, 36), o + new Vector2(45, 58), 3, Ink.Vertical(o.Y + 36, o.Y + 58, Palette.MagnetTipLight, Palette.MagnetTip), 3f);
        // The offsets of 31 px are the middles of the two tips; the lines start 6 px below them
        // and spread outwards.
        foreach (var x in new[] { -31f, 31f })
        {
            c.Line(o + new Vector2(x - 8, 64), o + new Vector2(x - 12, 74), 3, Ink.Hex(Palette.LampYellow));
            c.Line(o + new Vector2(x + 8, 64), o + new Vector2(x + 12, 74), 3, Ink.Hex(Palette.LampYellow));
        }
        Ink.Gleam(c, o + new Vector2(-22, -26), new Vector2(10, 5));
    }

    /// <summary>
    /// Returns steps + 1 points with both ends included, so the default gives 15. When fromDeg is
    /// the larger angle the points run clockwise. steps must be at least 1, since it is the
    /// divisor.
    /// </summary>
    private static Vector2[] Arc(Vector2 centre, float r, float fromDeg, float toDeg, int steps = 14)
    {
        var pts = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            // Angles measured on screen from the right, counter-clockwise (image y is down).
            var a = (fromDeg + (toDeg - fromDeg) * i / steps) * MathF.PI / 180f;
            // The sine is negated because y grows downwards: 90 degrees gives the point r above
            // the centre.
            pts[i] = centre + new Vector2(MathF.Cos(a) * r, -MathF.Sin(a) * r);
        }
        return pts;
    }

    /// <summary>A pink and white ice-cream van with a cone on its roof, facing right.</summary>
    public static void Van(ImageCanvas c)
    {
        Ink.Rect(c, new Vector2(12, 46), new Vector2(150, 106), 12, Ink.Vertical(46, 106, Palette.White, Palette.VanShade));
        // Overlaps the white body from x = 120 to 150, so no gap shows between the two. The pink
        // stripe comes later and runs on across that overlap.
        Ink.Rect(c, new Vector2(120, 60), new Vector2(170, 106), 10, Ink.Vertical(60, 106, Palette.CandyPink, Palette.CandyPinkDark));
        Ink.Rect(c, new Vector2(130, 66), new Vector2(160, 84), 5, Palette.Porthole, 3f);
        c.FillRoundedRect(new Vector2(14, 84), new Vector2(148, 96), 0, Ink.Hex(Palette.Pink));
        Ink.Rect(c, new Vector2(30, 56), new Vector2(104, 80), 6, Palette.VanWindow, 3f);
        // Cone with a scoop on the roof.
        Ink.Polygon(c, [new Vector2(58, 44), new Vector2(78, 44), new Vector2(68, 22)], Palette.IceCreamWafer, 3f);
        Ink.Circle(c, new Vector2(68, 18), 13, Palette.IceCreamScoop, 3f);
        Ink.Circle(c, new Vector2(68, 6), 5, Palette.Cherry, 2.5f);
        // Drawn last so the wheels cover the lower edge at y = 106; they span y 93 to 123.
        foreach (var x in new[] { 44f, 138f })
        {
            Ink.Circle(c, new Vector2(x, 108), 15, Palette.VanTyre, 3.5f);
            c.FillCircle(new Vector2(x, 108), 6, Ink.Hex(Palette.HubCap));
        }
    }

    /// <summary>A yellow propeller plane seen from the side, facing right.</summary>
    public static void Plane(ImageCanvas c)
    {
        // The tail fin goes first, so the body hides its root.
        Ink.Polygon(c, [new Vector2(30, 60), new Vector2(8, 30), new Vector2(26, 30), new Vector2(50, 58)], Palette.Cherry, 3f);
        var body = new[] { new Vector2(22, 62), new Vector2(60, 52), new Vector2(140, 50), new Vector2(156, 62), new Vector2(140, 80), new Vector2(60, 80), new Vector2(22, 70) };
        Ink.Polygon(c, body, Paint.Linear(new Vector2(0, 50), new Vector2(0, 80), Ink.Hex(Palette.PlaneYellow), Ink.Hex(Palette.GoldenYellowDark)));
        Ink.Rect(c, new Vector2(60, 70), new Vector2(132, 82), 6, Ink.Vertical(70, 82, Palette.RocketRedLight, Palette.RocketRed), 3f);
        Ink.Ellipse(c, new Vector2(104, 48), new Vector2(18, 12), Palette.Porthole, 3f);
        Ink.Rect(c, new Vector2(154, 56), new Vector2(164, 68), 3, Palette.PlaneEngine, 3f);
        // A thin, tall ellipse, 10 by 56 px, shows the spinning propeller edge-on just ahead of
        // the engine.
        Ink.Ellipse(c, new Vector2(166, 62), new Vector2(5, 28), Palette.HubCap, 3f);
        Ink.Circle(c, new Vector2(92, 92), 8, Palette.VanTyre, 3f);
        // Ends at y = 86, inside the wheel's top at 84, so the strut and wheel join without a gap.
        c.Line(new Vector2(92, 80), new Vector2(92, 86), 3, Ink.Outline);
        Ink.Gleam(c, new Vector2(96, 58), new Vector2(22, 3));
    }
}
