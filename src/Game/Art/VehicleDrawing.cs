/*
 * Supplies the pixel drawings that VehicleArt wraps into sprites, along with the image sizes and
 * seat points it needs for them. A seat is a point in the image where the chicken's centre
 * belongs, and Pivot converts it to the sprite's pivot, so moving a body without its seat shifts
 * it against the chicken. Each drawing is stateless and layers its shapes from back to front, so
 * the order of statements decides what hides what. Coordinates are absolute and tied to the image
 * size given in VehicleArt or in the constants here.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>
/// Drawings of the van, the plane and the rocket, in image pixels (y down) at 128 px per unit. The
/// vehicles leave a hole where the chicken shows through, so they are drawn in front of it.
/// </summary>
internal static partial class VehicleDrawing
{
    public const int VanW = 300, VanH = 200;
    public const int PlaneW = 340, PlaneH = 220;

    /// <summary>Where the chicken's centre sits in the van: its circle's bottom (54 px lower) is where the tyres touch.</summary>
    public static readonly Vector2 VanSeat = new(140, 100);
    /// <summary>
    /// Just above the cockpit's edge at y 106, so the chicken's upper half rises out of the
    /// fuselage and the rest is hidden behind it.
    /// </summary>
    public static readonly Vector2 PlaneSeat = new(170, 96);

    /// <summary>
    /// Turns an image point with y down into fractions of the image with y up, hence the 1 - y. The
    /// van's (140, 100) in 300 by 200 gives (0.467, 0.5). Both divisions are done in floats because
    /// the seat's parts are floats.
    /// </summary>
    public static Vector2 Pivot(Vector2 seat, int w, int h) => new(seat.X / w, 1f - seat.Y / h);

    public static void Van(ImageCanvas c)
    {
        // The body is four panels round the serving window, painted first and outlined once after.
        var paint = Ink.Vertical(30, 140, Palette.VanPaintLight, Palette.VanPaint);
        // The panels share one paint with fixed end points, so the shading runs on across their
        // joins. Together they leave x 98 to 212, y 48 to 108 unpainted; a panel reaching into
        // that area would cover the chicken.
        c.FillRoundedRect(new Vector2(14, 30), new Vector2(98, 140), 12, paint);
        // Low sides, so the chicken's feet stay inside between the wheels.
        c.FillRoundedRect(new Vector2(14, 108), new Vector2(292, 150), 10, paint);
        c.FillRoundedRect(new Vector2(14, 30), new Vector2(228, 48), 10, paint);
        Vector2[] cab = [new(212, 40), new(250, 44), new(290, 92), new(292, 140), new(212, 140)];
        c.FillPolygon(cab, paint);
        Vector2[] outline = [new(14, 30), new(228, 30), new(250, 44), new(290, 92), new(292, 150), new(14, 150)];
        // Stroking the whole silhouette once, after the fills, avoids lines where the panels
        // overlap. The window's frame is stroked separately.
        c.StrokePolygon(outline, Ink.Line, Ink.Outline);
        c.StrokeRoundedRect(new Vector2(98, 48), new Vector2(212, 108), 8, Ink.Line, Ink.Outline);
        // Windscreen, a stripe along the side and the awning over the window.
        Vector2[] screen = [new(226, 54), new(246, 56), new(278, 96), new(226, 96)];
        Ink.Polygon(c, screen, Ink.Vertical(54, 96, Palette.SkyBluePale, Palette.SkyBlueMid), Ink.Detail);
        Ink.Gleam(c, new Vector2(240, 70), new Vector2(8, 4));
        c.FillRoundedRect(new Vector2(16, 118), new Vector2(290, 128), 0, Ink.Hex(Palette.VanStripe));
        for (var i = 0; i < 6; i++)
        {
            // Six stripes of 20 px run from x 94 to 214, a little past the window on both sides.
            // Even ones are red, odd ones white, and their points hang down to y 60 over the
            // window's top.
            var x0 = 94 + i * 20f;
            var colour = i % 2 == 0 ? Palette.Red : Palette.White;
            Vector2[] stripe = [new(x0, 42), new(x0 + 20, 42), new(x0 + 20, 54), new(x0 + 10, 60), new(x0, 54)];
            Ink.Polygon(c, stripe, colour, Ink.Detail);
        }
        // Sprinkles on the back panel, a headlight and a bumper.
        foreach (var (x, y, rgb) in new[] { (34f, 62f, Palette.Red), (56f, 78f, Palette.Emerald), (40f, 94f, Palette.CoinGold), (70f, 56f, Palette.VanStripe), (78f, 92f, Palette.SprinkleViolet) })
            c.Line(new Vector2(x, y), new Vector2(x + 8, y - 4), 4, Ink.Hex(rgb));
        Ink.Circle(c, new Vector2(282, 108), 7, Palette.PaleGold, Ink.Detail);
        Ink.Rect(c, new Vector2(8, 138), new Vector2(40, 148), 4, Palette.SlateLight, Ink.Detail);
        Ink.Rect(c, new Vector2(262, 138), new Vector2(296, 148), 4, Palette.SlateLight, Ink.Detail);
        // The wheels go last to overlap the body and the bumpers. Their bottom is 130 + 24 = 154,
        // which equals the seat's y of 100 plus the chicken's 54, so a change to wheel height or
        // radius must be matched in VanSeat.
        Wheel(c, new Vector2(62, 130), 24);
        Wheel(c, new Vector2(238, 130), 24);
    }

    private static void Wheel(ImageCanvas c, Vector2 at, float r)
    {
        // Sized from r alone: for r = 24 the hub is 12 px and the axle about 3.8 px.
        Ink.Circle(c, at, r, Palette.Tyre);
        Ink.Circle(c, at, r * 0.5f, Palette.MetalLight, Ink.Detail);
        c.FillCircle(at, r * 0.16f, Ink.Outline);
    }

    public static void Cone(ImageCanvas c)
    {
        // The tip is at x 36, half of the 72 px width, because the sprite is pinned at the middle
        // of its bottom edge.
        Vector2[] cone = [new(14, 56), new(58, 56), new(36, 108)];
        Ink.Polygon(c, cone, Ink.Vertical(56, 108, Palette.WaferLight, Palette.Biscuit));
        c.Line(new Vector2(22, 66), new Vector2(44, 96), 2, Ink.Hex(Palette.WoodBrown));
        c.Line(new Vector2(50, 66), new Vector2(30, 96), 2, Ink.Hex(Palette.WoodBrown));
        // Built from the bottom up: this scoop covers the cone's rim, the next one overlaps it and
        // the cherry sits on top. The gradients start up and to the left of the middle, which
        // makes the balls look lit from there.
        Ink.Circle(c, new Vector2(36, 50), 22, Paint.Radial(new Vector2(30, 42), 26, Ink.Hex(Palette.StrawberryLight), Ink.Hex(Palette.Strawberry)));
        Ink.Circle(c, new Vector2(36, 24), 17, Paint.Radial(new Vector2(31, 18), 20, Ink.Hex(Palette.VanillaLight), Ink.Hex(Palette.Vanilla)));
        Ink.Circle(c, new Vector2(38, 8), 6, Palette.Red, Ink.Detail);
    }

    public static void PlaneBody(ImageCanvas c)
    {
        // The far wing first, then the fuselage round the open cockpit, then the near wing.
        Ink.Rect(c, new Vector2(120, 96), new Vector2(250, 112), 8, Ink.Vertical(96, 112, Palette.Red, Palette.PlaneStripeDark));
        Vector2[] fin = [new(18, 60), new(40, 58), new(72, 112), new(30, 116)];
        Ink.Polygon(c, fin, Ink.Vertical(58, 116, Palette.CoralRed, Palette.DeepRed));
        Ink.Rect(c, new Vector2(4, 108), new Vector2(70, 122), 6, Palette.DeepRed);
        // The top edge dips to y 106 between x 136 and 206 to form the open cockpit.
        Vector2[] fuselage =
        [
            new(24, 104), new(110, 100), new(136, 106), new(206, 106), new(236, 100), new(298, 104),
            new(318, 118), new(318, 142), new(298, 156), new(120, 160), new(30, 128),
        ];
        Ink.Polygon(c, fuselage, Ink.Vertical(100, 160, Palette.CoralRed, Palette.Crimson));
        c.FillRoundedRect(new Vector2(60, 130), new Vector2(300, 138), 0, Ink.Hex(Palette.White, 0.85f));
        // A dark band over the fuselage's top edge marks the cockpit's opening, so it must follow
        // the fuselage.
        Ink.Rect(c, new Vector2(128, 100), new Vector2(214, 110), 5, Palette.Outline, 0);
        Vector2[] screen = [new(214, 104), new(226, 66), new(240, 70), new(236, 104)];
        // Partly transparent, so what is behind the windscreen still shows.
        Ink.Polygon(c, screen, Paint.Solid(Ink.Hex(Palette.SkyBluePale, 0.7f)), Ink.Detail);
        Ink.Rect(c, new Vector2(300, 108), new Vector2(326, 150), 10, Palette.SlateLight);
        // Painted after the fuselage and its white stripe because this wing is on the viewer's
        // side.
        Ink.Rect(c, new Vector2(104, 140), new Vector2(262, 164), 10, Ink.Vertical(140, 164, Palette.PlaneWingLight, Palette.DeepRed));
        Ink.Circle(c, new Vector2(190, 198), 16, Palette.Tyre);
        // The strut starts at the wing's lower edge, y 164, and ends 2 px inside the tyre, whose
        // top is at 182. The hub is drawn after it.
        c.Line(new Vector2(190, 164), new Vector2(190, 184), 6, Ink.Outline);
        Ink.Circle(c, new Vector2(190, 198), 6, Palette.MetalLight, Ink.Detail);
    }

    public static void Propeller(ImageCanvas c)
    {
        // The blade and hub are centred on (12, 65), the middle of the 24 by 130 image. Off
        // centre, the hub would wander when the sprite is squashed.
        Ink.Rect(c, new Vector2(6, 4), new Vector2(18, 126), 6, Ink.Vertical(4, 126, Palette.Tan, Palette.DarkWood), Ink.Detail);
        Ink.Circle(c, new Vector2(12, 65), 9, Palette.MetalLight, Ink.Detail);
    }

    public static void Rocket(ImageCanvas c)
    {
        // The fins mirror each other about y = 30 and are drawn before the body, which covers
        // their roots.
        Vector2[] finTop = [new(22, 14), new(4, 2), new(10, 26)];
        Vector2[] finLow = [new(22, 46), new(4, 58), new(10, 34)];
        Ink.Polygon(c, finTop, Palette.Red, Ink.Detail);
        Ink.Polygon(c, finLow, Palette.Red, Ink.Detail);
        Vector2[] body = [new(14, 16), new(92, 14), new(124, 30), new(92, 46), new(14, 44)];
        Ink.Polygon(c, body, Ink.Tube(14, 46, Palette.RocketWhite, Palette.RocketShade));
        // Reuses the body's three front corners, so the red nose fits its outline exactly; change
        // both together.
        Vector2[] nose = [new(92, 14), new(124, 30), new(92, 46)];
        Ink.Polygon(c, nose, Palette.Red, Ink.Detail);
        Ink.Circle(c, new Vector2(66, 30), 8, Palette.SkyBlueMid, Ink.Detail);
        Ink.Rect(c, new Vector2(6, 20), new Vector2(16, 40), 3, Palette.Gunmetal, Ink.Detail);
    }

    public static void Flame(ImageCanvas c)
    {
        // The root is at the right and the tip at the left, with the colour fading from solid
        // yellow to faint red along the way. The line width is 0, as an outline would harden the
        // flame.
        Ink.Polygon(c, Ink.Leaf(new Vector2(108, 25), new Vector2(4, 25), 44, 0.25f), Paint.Linear(new Vector2(108, 0), new Vector2(0, 0), Ink.Hex(Palette.FlameYellow), Ink.Hex(Palette.Red, 0.2f)), 0);
        // Shares the root with the outer flame but stops at x 50, a little over half its length.
        c.FillPolygon(Ink.Leaf(new Vector2(108, 25), new Vector2(50, 25), 22, 0.3f), Ink.Hex(Palette.FlameCore));
    }

    public static void MagnetField(ImageCanvas c)
    {
        var centre = new Vector2(128, 128);
        // Clear in the middle and strongest at the rim, so the field barely tints what stands at
        // its centre.
        c.FillCircle(centre, 124, Paint.Radial(centre, 124, Ink.Hex(Palette.SkyBlueMid, 0f), Ink.Hex(Palette.SkyBlueMid, 0.28f)));
        c.StrokeCircle(centre, 120, 5, Ink.Hex(Palette.Glass, 0.8f));
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Twelve ticks, 30 degrees apart, ending at 112 px to stay inside the ring at 120.
            c.Line(centre + dir * 100, centre + dir * 112, 4, Ink.Hex(Palette.White, 0.6f));
        }
    }

    public static void Horseshoe(ImageCanvas c)
    {
        // The same path is drawn twice, 18 px wide in the outline colour and then 12 px in red,
        // leaving 3 px of outline on each side. The pale pole caps then cover both ends.
        Ink.Polyline(c, [new(18, 8), new(18, 40), new(24, 52), new(35, 58), new(46, 52), new(52, 40), new(52, 8)], 18, Ink.Outline);
        Ink.Polyline(c, [new(18, 10), new(18, 40), new(24, 52), new(35, 58), new(46, 52), new(52, 40), new(52, 10)], 12, Ink.Hex(Palette.Red));
        c.FillRoundedRect(new Vector2(11, 4), new Vector2(25, 16), 2, Ink.Hex(Palette.HorseshoeShine));
        c.FillRoundedRect(new Vector2(45, 4), new Vector2(59, 16), 2, Ink.Hex(Palette.HorseshoeShine));
    }
}
