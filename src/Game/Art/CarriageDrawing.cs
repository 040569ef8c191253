using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>The carriages: a cheek with a trail resting on the ground and a wheel under the trunnion; the last one hovers.</summary>
internal static class CarriageDrawing
{
    private readonly record struct Finish(uint Light, uint Dark, uint Wheel, uint WheelDark, uint Fitting);

    /// <summary>How a wheel is made: its spokes, whether a steel disc fills it, its tyre and whether it is gilded (studs and a star for a hub).</summary>
    private readonly record struct WheelLook(int Spokes, bool Disc, uint Tyre, bool Gilded);

    /// <summary>
    /// A cannon's carriage: its finish, its wheel, whether the trail shows a grain line and a trimmed edge,
    /// or whether it is no carriage at all but a sled hovering on a glow.
    /// </summary>
    private readonly record struct Look(Finish Finish, WheelLook Wheel, bool Grain = false, bool TrimmedEdge = false, bool Hovers = false);

    private static Look LookOf(int n) => n switch
    {
        1 => new(new(Palette.Bronze, Palette.Walnut, Palette.Oak, Palette.DarkWood, Palette.Iron), new(8, false, Palette.Oak, false), Grain: true),
        2 => new(new(Palette.Timber, Palette.TimberDark, Palette.Walnut, Palette.TimberDeep, Palette.IronDark), new(8, false, Palette.IronDark, false)),
        3 => new(new(Palette.CarriageRed, Palette.Oxblood, Palette.DeepRed, Palette.CarriageWheelRedDark, Palette.Brass), new(8, false, Palette.Brass, false), TrimmedEdge: true),
        4 => new(new(Palette.SteelPlate, Palette.SteelPlateDark, Palette.SteelWheel, Palette.GunmetalDark, Palette.SteelFitting), new(10, true, Palette.RubberTyre, false), TrimmedEdge: true),
        5 => new(new(Palette.RoyalPurple, Palette.RoyalPurpleDark, Palette.GildedWheel, Palette.GildedWheelDark, Palette.GildedFitting), new(10, false, Palette.GildedFitting, true), TrimmedEdge: true),
        _ => new(new(Palette.White, Palette.SpaceSledShade, Palette.SpaceGlow, Palette.SpaceGlowDark, Palette.SpaceGlow), default, Hovers: true),
    };

    public static void Draw(ImageCanvas c, int n)
    {
        var look = LookOf(n);
        var f = look.Finish;
        if (look.Hovers) { DrawHoverSled(c, f); return; }

        var t = CannonGeometry.Trunnion;
        Vector2[] cheek = [new(6, 104), new(12, 113), new(88, 88), new(138, 62), new(140, 34), new(126, 24), new(100, 28), new(76, 56)];
        Ink.Polygon(c, cheek, Paint.Linear(new Vector2(0, 24), new Vector2(0, 113), Ink.Hex(f.Light), Ink.Hex(f.Dark)));
        // Grain or plating along the trail, and bolts that hold it together.
        c.Line(new Vector2(18, 104), new Vector2(90, 74), 2f, Ink.Hex(f.Dark));
        c.Line(new Vector2(100, 40), new Vector2(128, 34), 2f, Ink.Hex(f.Dark));
        foreach (var p in new Vector2[] { new(24, 104), new(56, 91), new(88, 62) })
            Ink.Circle(c, p, 3.2f, f.Fitting, 1.5f);
        if (look.Grain) c.Line(new Vector2(30, 100), new Vector2(40, 78), 3, Ink.Hex(Palette.WoodGrain));
        if (look.TrimmedEdge)
        {
            // Grander carriages get a trimmed edge.
            c.Line(new Vector2(14, 108), new Vector2(88, 84), 3, Ink.Hex(f.Fitting));
            c.Line(new Vector2(88, 84), new Vector2(134, 60), 3, Ink.Hex(f.Fitting));
        }

        // The bearing the trunnion pin rests in.
        Ink.Circle(c, t, 11, f.Fitting);
        c.FillCircle(t, 5, Ink.Outline);
        DrawWheel(c, look.Wheel, f);
    }

    private static void DrawWheel(ImageCanvas c, WheelLook look, Finish f)
    {
        var w = CannonGeometry.WheelCentre;
        var r = CannonGeometry.WheelRadius;
        // Spoked wheels are open, so the cheek and the ground show between the spokes; the steel one is a disc.
        if (look.Disc) c.FillCircle(w, r - 2, Ink.Hex(Palette.SteelHub));
        for (var i = 0; i < look.Spokes; i++)
        {
            var a = (i + 0.5f) * MathF.Tau / look.Spokes;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            Ink.Limb(c, w + d * 8, w + d * (r - 6), 3.5f, f.Wheel, 1.75f);
        }
        c.StrokeCircle(w, r - 4, 8, Ink.Hex(look.Tyre));
        c.StrokeCircle(w, r - 8.5f, 1.8f, Ink.Outline);
        c.StrokeCircle(w, r, Ink.Line, Ink.Outline);
        if (look.Gilded)
            foreach (var i in Enumerable.Range(0, 8))
            {
                var a = i * MathF.Tau / 8;
                c.FillCircle(w + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (r - 4), 1.8f, Ink.Hex(Palette.Red));
            }
        Ink.Circle(c, w, 10, f.Fitting, Ink.Detail);
        if (look.Gilded) Ink.Polygon(c, Ink.Star(w, 7, 3), Palette.Red, 1.4f);
        else c.FillCircle(w, 3.5f, Ink.Outline);
    }

    private static void DrawHoverSled(ImageCanvas c, Finish f)
    {
        var t = CannonGeometry.Trunnion;
        // The glow it floats on, under a white hull with a pylon up to the trunnion.
        c.FillEllipse(new Vector2(104, 106), new Vector2(90, 10), Paint.Radial(new Vector2(104, 106), 90, Ink.Hex(Palette.SpaceGlow, 0.9f), Ink.Hex(Palette.SpaceGlow, 0f)));
        Vector2[] hull = [new(14, 84), new(40, 70), new(170, 70), new(196, 84), new(182, 98), new(28, 98)];
        Ink.Polygon(c, hull, Ink.Vertical(70, 98, f.Light, f.Dark));
        c.Line(new Vector2(34, 84), new Vector2(176, 84), 3, Ink.Hex(Palette.Midnight));
        foreach (var x in new[] { 50f, 80f, 130f, 160f })
            Ink.Rect(c, new Vector2(x - 8, 96), new Vector2(x + 8, 104), 3, Ink.Vertical(96, 104, Palette.SpaceGlow, Palette.SpaceGlowDark), Ink.Detail);
        Ink.Polygon(c, [new(86, 72), new(100, 30), new(124, 30), new(140, 72)], Ink.Vertical(30, 72, f.Light, f.Dark));
        c.FillRoundedRect(new Vector2(104, 46), new Vector2(120, 64), 4, Ink.Hex(Palette.SpaceGlow, 0.8f));
        c.StrokeRoundedRect(new Vector2(104, 46), new Vector2(120, 64), 4, Ink.Detail, Ink.Outline);
        Ink.Circle(c, t, 11, f.Fitting);
        c.FillCircle(t, 5, Ink.Outline);
        Ink.Gleam(c, new Vector2(100, 76), new Vector2(50, 2.5f), 0.7f);
    }
}
