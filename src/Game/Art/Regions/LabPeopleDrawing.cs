/*
 * Paints the lab's figures, and the aliens' missile with its flame, as layered shapes at fixed
 * pixel positions. Each public method draws one picture into a frame of the size its constants
 * give, and keeps no state. Alien picks one of three private drawings, and each of those ends by
 * calling Blaster and then painting a hand over the grip. Parts further back are drawn first, so
 * moving a statement changes what covers what. Many figures hang on one centre point, such as the
 * chick's body or an alien's head, with the other parts given as offsets from it.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art.Regions;

/// <summary>The lab's figures: the scientist, the captive chick and the three kinds of alien, at 64 px per unit.</summary>
internal static class LabPeopleDrawing
{
    public const int ScientistWidth = 80, ScientistHeight = 144;
    public const int ChickWidth = 80, ChickHeight = 112;
    public const int AlienWidth = 150, AlienHeight = 160;

    public static void Scientist(ImageCanvas c)
    {
        // Trousers and shoes under the coat.
        Ink.Rect(c, new Vector2(28, 116), new Vector2(37, 138), 3, Palette.Asphalt, Ink.Detail);
        Ink.Rect(c, new Vector2(43, 116), new Vector2(52, 138), 3, Palette.Asphalt, Ink.Detail);
        Ink.Ellipse(c, new Vector2(30, 139), new Vector2(9, 4.5f), Palette.ScientistShoe, Ink.Detail);
        Ink.Ellipse(c, new Vector2(51, 139), new Vector2(9, 4.5f), Palette.ScientistShoe, Ink.Detail);
        // The white coat, a little flared.
        Vector2[] coat = [new(24, 60), new(56, 60), new(66, 124), new(14, 124)];
        // The hem at y = 124 hides the tops of the trousers, which start at 116, so the coat has
        // to follow them.
        Ink.Polygon(c, coat, Paint.Linear(new Vector2(14, 60), new Vector2(66, 124), Ink.Hex(Palette.White), Ink.Hex(Palette.LabCoatShade)));
        c.Line(new Vector2(40, 80), new Vector2(40, 122), 2, Ink.Hex(Palette.Silver));
        c.FillPolygon([new(32, 61), new(40, 80), new(48, 61)], Ink.Hex(Palette.TieBlue));
        c.FillPolygon([new(38, 62), new(40, 76), new(42, 62)], Ink.Hex(Palette.TieRed));
        // The two lapel lines retrace the slanting sides of the blue triangle above and meet at
        // (40, 80), where the coat's front seam begins. Moving one of these shapes means moving
        // the others.
        c.Line(new Vector2(32, 61), new Vector2(40, 80), 2, Ink.Outline);
        c.Line(new Vector2(48, 61), new Vector2(40, 80), 2, Ink.Outline);
        // Pocket with pens.
        c.Line(new Vector2(22, 88), new Vector2(22, 80), 2.5f, Ink.Hex(Palette.PenBlue));
        c.Line(new Vector2(26, 88), new Vector2(26, 81), 2.5f, Ink.Hex(Palette.TieRed));
        // The pocket's top edge at y = 86 hides the lower ends of the pens, which run down to 88,
        // so they seem to stand in it. Drawn first, it would have the pens lying across it.
        Ink.Rect(c, new Vector2(18, 86), new Vector2(31, 96), 2, Palette.Clipboard, 2f);
        // Left arm down, right arm holding a clipboard in front.
        Ink.Polygon(c, [new(24, 62), new(14, 66), new(8, 100), new(17, 102), new(24, 76)], Palette.LabCoatSleeve, Ink.Detail);
        Ink.Circle(c, new Vector2(12, 104), 5.5f, Palette.ScientistSkin, Ink.Detail);
        Ink.Rect(c, new Vector2(44, 82), new Vector2(68, 110), 3, Palette.Sienna, Ink.Detail);
        Ink.Rect(c, new Vector2(47, 87), new Vector2(65, 107), 1, Palette.White, 0);
        for (var y = 91; y < 106; y += 4) c.Line(new Vector2(49, y), new Vector2(62, y), 1.2f, Ink.Hex(Palette.SteelGrey));
        Ink.Rect(c, new Vector2(52, 80), new Vector2(60, 86), 1, Palette.BadgeGrey, 1.5f);
        // The sleeve and hand follow the clipboard and its sheet, so the arm passes in front and
        // the hand seems to grip the board.
        Ink.Polygon(c, [new(56, 62), new(64, 68), new(60, 92), new(52, 94), new(54, 76)], Palette.LabCoatSleeve, Ink.Detail);
        Ink.Circle(c, new Vector2(55, 96), 5.5f, Palette.ScientistSkin, Ink.Detail);
        // Head: bald top, wild grey hair at the sides, big round glasses.
        foreach (var (p, r) in new (Vector2, float)[] { (new(21, 36), 9), (new(19, 46), 7), (new(59, 36), 9), (new(61, 46), 7) })
            Ink.Circle(c, p, r, Palette.GlassesRim, Ink.Detail);
        // The head spans x 22 to 58 and covers the inner halves of the side hair, leaving tufts at
        // the edges. The two smaller tufts come after it because they sit on the crown.
        Ink.Circle(c, new Vector2(40, 40), 18, Paint.Radial(new Vector2(34, 32), 24, Ink.Hex(Palette.ScientistSkinLight), Ink.Hex(Palette.ScientistSkin)));
        Ink.Circle(c, new Vector2(34, 22), 5, Palette.GlassesRim, 2f);
        Ink.Circle(c, new Vector2(45, 21), 6, Palette.GlassesRim, 2f);
        c.FillEllipse(new Vector2(40, 50), new Vector2(4, 3), Ink.Hex(Palette.ScientistNose));
        // With a radius of 7.5 the lenses at 33 and 48 touch at x = 40.5, which is why the bridge
        // drawn after the loop needs to be only 1 px long.
        foreach (var x in new[] { 33f, 48f })
        {
            Ink.Circle(c, new Vector2(x, 40), 7.5f, Palette.GlassesLens, 3f);
            c.FillCircle(new Vector2(x + 1, 41), 2.6f, Ink.Outline);
        }
        c.Line(new Vector2(40, 40), new Vector2(41, 40), 2.5f, Ink.Outline);
        Ink.Ellipse(c, new Vector2(40, 55), new Vector2(3.2f, 2.6f), Palette.ScientistMouth, 1.5f);
    }

    /// <summary>The chick, <paramref name="lift"/> px above the floor of its frame: 0 scared on the floor, higher when it jumps for joy.</summary>
    public static void Chick(ImageCanvas c, float lift, bool happy)
    {
        // The centre of the body, from which the other parts are offset, so the whole chick rises
        // with lift. At 0 the feet end at y = 110, 2 px above the frame's lower edge. The tuft's
        // tip is at 58 - lift, and nothing limits lift, so values near 58 or more push it out at
        // the top.
        var at = new Vector2(40, 86 - lift);
        // The shadow stays on the floor and narrows as the chick rises: a lift of 40 gives a
        // half-width of 12 instead of 16. On the floor there is none.
        if (lift > 0) c.FillEllipse(new Vector2(40, 108), new Vector2(16 - lift * 0.1f, 3), Ink.Outline.WithAlpha(0.25f));
        // Feet, body, fluffy tuft, wings up when happy and pressed in when scared.
        c.Line(at + new Vector2(-7, 18), at + new Vector2(-9, 24), 3.5f, Ink.Hex(Palette.Orange));
        c.Line(at + new Vector2(7, 18), at + new Vector2(9, 24), 3.5f, Ink.Hex(Palette.Orange));
        // Happy wings end 14 px above the body's centre and 32 px out; scared ones hang to 10 px
        // below it. The right wing repeats these points with x negated, so a change to one belongs
        // in both.
        var wingL = happy ? new[] { at + new Vector2(-18, 0), at + new Vector2(-32, -14), at + new Vector2(-20, -6) } : new[] { at + new Vector2(-20, -2), at + new Vector2(-24, 10), at + new Vector2(-14, 10) };
        var wingR = happy ? new[] { at + new Vector2(18, 0), at + new Vector2(32, -14), at + new Vector2(20, -6) } : new[] { at + new Vector2(20, -2), at + new Vector2(24, 10), at + new Vector2(14, 10) };
        // The wings precede the body, which then covers their roots.
        Ink.Polygon(c, wingL, Palette.LabChickWing, Ink.Detail);
        Ink.Polygon(c, wingR, Palette.LabChickWing, Ink.Detail);
        Ink.Ellipse(c, at, new Vector2(20, 20), Paint.Radial(at + new Vector2(-6, -8), 26, Ink.Hex(Palette.LabChickLight), Ink.Hex(Palette.Sunflower)));
        Ink.Polygon(c, [at + new Vector2(-4, -19), at + new Vector2(-2, -28), at + new Vector2(2, -20), at + new Vector2(6, -27), at + new Vector2(5, -18)], Palette.Sunflower, 2f);
        Ink.Polygon(c, [at + new Vector2(-5, 1), at + new Vector2(0, 8), at + new Vector2(5, 1)], Palette.Orange, 2f);
        if (happy)
        {
            foreach (var x in new[] { -8f, 8f })
                Ink.Polyline(c, [at + new Vector2(x - 4, -5), at + new Vector2(x, -9), at + new Vector2(x + 4, -5)], 2.5f, Ink.Outline);
            c.FillEllipse(at + new Vector2(-13, 3), new Vector2(4, 2.5f), Ink.Hex(Palette.Blush, 0.8f));
            c.FillEllipse(at + new Vector2(13, 3), new Vector2(4, 2.5f), Ink.Hex(Palette.Blush, 0.8f));
        }
        else
        {
            foreach (var x in new[] { -8f, 8f })
            {
                Ink.Circle(c, at + new Vector2(x, -5), 5, Palette.White, 1.8f);
                c.FillCircle(at + new Vector2(x, -4), 2.2f, Ink.Outline);
            }
            // A tear: it wants out.
            c.FillEllipse(at + new Vector2(-13, 4), new Vector2(2.2f, 3.5f), Ink.Hex(Palette.TieBlue));
        }
    }

    /// <summary>Alien of look 0 (green cyclops), 1 (purple, three eyes, tentacles) or 2 (blue, antennae, glass helmet).</summary>
    public static void Alien(ImageCanvas c, int variant)
    {
        // Look 0 has no case of its own: it falls to the default together with any number other
        // than 1 or 2, so an unknown look draws the cyclops instead of failing.
        switch (variant)
        {
            case 1: Tentacled(c); break;
            case 2: Helmeted(c); break;
            default: Cyclops(c); break;
        }
    }

    /// <summary>
    /// Draws the gun relative to the grip, pointing to +x, with its muzzle reaching 35 px to the
    /// right; the furthest grip, at x = 104, therefore ends at 139 in the 150 px frame. Callers
    /// draw it after the body and then put a hand at grip + (2, 2), which hides the join.
    /// </summary>
    private static void Blaster(ImageCanvas c, Vector2 grip)
    {
        Ink.Rect(c, grip + new Vector2(-6, -8), grip + new Vector2(28, 4), 4, Ink.Vertical(grip.Y - 8, grip.Y + 4, Palette.BadgeGrey, Palette.Steel), Ink.Detail);
        Ink.Circle(c, grip + new Vector2(30, -2), 5, Palette.AlienMagenta, 2f);
        Ink.Rect(c, grip + new Vector2(-2, 2), grip + new Vector2(6, 14), 2, Palette.Steel, 2f);
    }

    private static void Cyclops(ImageCanvas c)
    {
        var body = new Vector2(75, 112);
        Ink.Rect(c, new Vector2(52, 134), new Vector2(66, 156), 5, Palette.CyclopsGreen, Ink.Detail);
        Ink.Rect(c, new Vector2(84, 134), new Vector2(98, 156), 5, Palette.CyclopsGreen, Ink.Detail);
        Ink.Ellipse(c, body, new Vector2(30, 30), Ink.Vertical(82, 142, Palette.CyclopsBodyLight, Palette.CyclopsBody));
        Ink.Rect(c, new Vector2(50, 108), new Vector2(100, 124), 4, Palette.Asphalt, Ink.Detail);
        Ink.Circle(c, new Vector2(75, 116), 5, Palette.Yellow, 2f);
        var head = new Vector2(75, 56);
        c.Line(head + new Vector2(0, -36), head + new Vector2(0, -50), 4, Ink.Outline);
        Ink.Circle(c, head + new Vector2(0, -52), 7, Palette.AlienMagenta, Ink.Detail);
        Ink.Ellipse(c, head, new Vector2(42, 36), Paint.Radial(head + new Vector2(-12, -14), 50, Ink.Hex(Palette.CyclopsHeadLight), Ink.Hex(Palette.CyclopsGreen)));
        Ink.Circle(c, head + new Vector2(0, -4), 17, Paint.Radial(head + new Vector2(-4, -8), 18, Ink.Hex(Palette.White), Ink.Hex(Palette.CyclopsEyeShade)), 3f);
        // The iris sits 3 px right of and 2 px below the eye's centre, so the alien looks the way
        // its gun points. It reaches about 11.6 px from that centre and stays within the white of
        // radius 17.
        Ink.Circle(c, head + new Vector2(3, -2), 8, Palette.DeepRed, 0);
        c.FillCircle(head + new Vector2(3, -2), 4, Ink.Outline);
        Ink.Gleam(c, head + new Vector2(-5, -10), new Vector2(4, 3), 0.9f);
        Ink.Polyline(c, [head + new Vector2(-14, 20), head + new Vector2(-4, 24), head + new Vector2(6, 20), head + new Vector2(16, 24)], 3, Ink.Outline);
        Blaster(c, new Vector2(100, 108));
        Ink.Circle(c, new Vector2(102, 110), 7, Palette.AlienGreen, Ink.Detail);
    }

    private static void Tentacled(ImageCanvas c)
    {
        // Four tentacles under a round purple body.
        for (var i = 0; i < 4; i++)
        {
            var x = 48 + i * 18;
            // The offsets change with i so that the tentacles bend differently: the middle points
            // lie at x = 38, 62, 86 and 110 and the tips at 56, 70, 84 and 98. The outer ones thus
            // bow outwards and curl back in. The body comes next and overlaps their tops.
            Ink.Polygon(c, Ink.Horn(new Vector2(x + 2, 118), new Vector2(x - 10 + i * 6, 142), new Vector2(x + 8 - i * 4, 157), 16), Palette.RoyalPurple, Ink.Detail);
        }
        var head = new Vector2(75, 80);
        Ink.Ellipse(c, head, new Vector2(46, 46), Paint.Radial(head + new Vector2(-14, -18), 58, Ink.Hex(Palette.TentacledLight), Ink.Hex(Palette.RoyalPurple)));
        foreach (var (x, y) in new[] { (-18f, -8f), (18f, -8f), (0f, -24f) })
        {
            Ink.Circle(c, head + new Vector2(x, y), 11, Palette.White, 2.5f);
            c.FillCircle(head + new Vector2(x + 2, y + 1), 5, Ink.Outline);
            Ink.Gleam(c, head + new Vector2(x - 3, y - 4), new Vector2(2.5f, 2f), 0.9f);
        }
        Ink.Ellipse(c, head + new Vector2(0, 20), new Vector2(14, 8), Palette.TentacledMouth, 2.5f);
        // The teeth start level with the mouth's upper edge, 12 px below the head's centre, and
        // are mirrored about its middle.
        c.FillRoundedRect(head + new Vector2(-8, 12), head + new Vector2(-3, 18), 1, Ink.Hex(Palette.White));
        c.FillRoundedRect(head + new Vector2(3, 12), head + new Vector2(8, 18), 1, Ink.Hex(Palette.White));
        foreach (var (x, y) in new[] { (-30f, 18f), (30f, 22f), (-22f, -34f) }) c.FillCircle(head + new Vector2(x, y), 4, Ink.Hex(Palette.TentacledSpot));
        Blaster(c, new Vector2(104, 100));
        Ink.Circle(c, new Vector2(106, 102), 7, Palette.TentacledEye, Ink.Detail);
    }

    private static void Helmeted(ImageCanvas c)
    {
        // Suit, then the head inside a glass dome with two antennae.
        Ink.Rect(c, new Vector2(54, 132), new Vector2(68, 156), 5, Palette.Carrot, Ink.Detail);
        Ink.Rect(c, new Vector2(82, 132), new Vector2(96, 156), 5, Palette.Carrot, Ink.Detail);
        Ink.Rect(c, new Vector2(46, 92), new Vector2(104, 140), 18, Ink.Vertical(92, 140, Palette.HelmetedArmourLight, Palette.HelmetedArmour));
        Ink.Rect(c, new Vector2(62, 104), new Vector2(88, 124), 4, Palette.Midnight, Ink.Detail);
        c.FillCircle(new Vector2(69, 114), 3, Ink.Hex(Palette.Emerald));
        c.FillCircle(new Vector2(81, 114), 3, Ink.Hex(Palette.TieRed));
        var head = new Vector2(75, 56);
        Ink.Circle(c, head, 26, Paint.Radial(head + new Vector2(-8, -10), 32, Ink.Hex(Palette.HelmetedHeadLight), Ink.Hex(Palette.HelmetedHead)));
        foreach (var x in new[] { -10f, 10f })
        {
            // Multiplying by 2.2 spreads each antenna from 10 px beside the centre to 22 px while
            // keeping its side. The tips end up about 44 px from the head's centre, outside the
            // glass of radius 38, so the antennae seem to pass through it.
            c.Line(head + new Vector2(x, -22), head + new Vector2(x * 2.2f, -36), 3, Ink.Outline);
            Ink.Circle(c, head + new Vector2(x * 2.2f, -38), 4.5f, Palette.AntennaTip, 2f);
            Ink.Ellipse(c, head + new Vector2(x, -2), new Vector2(7, 9), Palette.Black, 0);
            c.FillCircle(head + new Vector2(x + 1, -5), 2.6f, Ink.Hex(Palette.White));
        }
        Ink.Polyline(c, [head + new Vector2(-8, 13), head + new Vector2(0, 17), head + new Vector2(8, 13)], 2.5f, Ink.Outline);
        // The glass is a see-through layer over the finished face, so it has to come after the
        // eyes and mouth; its rim and gleam then go on top.
        c.FillCircle(head, 38, Ink.Hex(Palette.HelmetGlass, 0.28f));
        c.StrokeCircle(head, 38, Ink.Line, Ink.Outline);
        Ink.Gleam(c, head + new Vector2(-18, -20), new Vector2(9, 5), 0.7f);
        // The collar covers both the bottom of the dome, which reaches y = 94, and the top of the
        // suit at 92, joining the two.
        Ink.Rect(c, new Vector2(44, 88), new Vector2(106, 98), 4, Palette.HelmetRim, Ink.Detail);
        Blaster(c, new Vector2(100, 112));
        Ink.Circle(c, new Vector2(102, 114), 7, Palette.HelmetedArmourLight, Ink.Detail);
    }

    public const int MissileWidth = 96, MissileHeight = 40;

    /// <summary>The aliens' homing missile, nose to +x.</summary>
    public static void Missile(ImageCanvas c)
    {
        Ink.Polygon(c, [new(18, 8), new(32, 12), new(32, 28), new(18, 32)], Palette.DeepRed, Ink.Detail);
        // The body starts at x = 24 and covers the front part of the fins; the nose then overlaps
        // its front end by 2 px, so no gap shows between them.
        Ink.Rect(c, new Vector2(24, 12), new Vector2(74, 28), 6, Ink.Tube(12, 28, Palette.MissileLight, Palette.Missile));
        Ink.Polygon(c, [new(72, 12), new(92, 20), new(72, 28)], Palette.TieRed, Ink.Detail);
        c.Line(new Vector2(50, 13), new Vector2(50, 27), 3, Ink.Hex(Palette.AlienMagenta));
    }

    public const int FlameWidth = 40, FlameHeight = 32;

    /// <summary>The missile's exhaust, reaching back (−x) from its right edge.</summary>
    public static void Flame(ImageCanvas c)
    {
        // Both leaves start at the middle of the right edge, so that point is where the flame
        // joins the missile. The shorter, narrower one goes on top as the bright core.
        c.FillPolygon(Ink.Leaf(new Vector2(40, 16), new Vector2(2, 16), 24), Ink.Hex(Palette.Orange, 0.9f));
        c.FillPolygon(Ink.Leaf(new Vector2(40, 16), new Vector2(14, 16), 12), Ink.Hex(Palette.PaleGold));
    }
}
