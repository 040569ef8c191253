/*
 * Draws a cannon's gunner, in the ready or the firing pose, for the sprites that GunnerArt
 * creates. Draw looks up the outfit for the number, then paints back to front: far arm, legs,
 * torso, the details of that outfit, belt, head with hat, and near arm. The order of calls is what
 * makes the parts overlap correctly. The head and hats are placed relative to HeadCentre, while
 * the body uses fixed pixel positions, so the two must be kept in step by hand.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>The gunners: one farmer-like figure facing the cannon (+x), dressed differently for each cannon.</summary>
internal static class GunnerDrawing
{
    /// <summary>
    /// The shoes reach down to y 202, just above the bottom edge, where GunnerArt puts the pivot.
    /// Changing the height without moving the figure would make him float or sink.
    /// </summary>
    public const int Width = 104, Height = 204;

    /// <summary>
    /// OutfitOf picks the value and DrawHat turns it into a drawing. SpaceCap is DrawHat's default
    /// case, so a new hat without a case of its own would come out as a space cap.
    /// </summary>
    private enum Hat { Straw, FlatCap, Cowboy, HardHat, TopHat, SpaceCap }

    /// <summary>
    /// Colours are packed with red in bits 16 to 23, green in 8 to 15 and blue in 0 to 7, the
    /// layout LightenRgb relies on. Bib adds a chest panel and straps in the trousers' colour.
    /// </summary>
    private readonly record struct Outfit(Hat Hat, uint HatRgb, uint Shirt, uint Trousers, uint Skin, bool Bib, uint Trim)
    {
        public Paint HatPaint => Paint.Solid(Ink.Hex(HatRgb));
    }

    /// <summary>
    /// Numbers 1 to 5 have their own arm and any other gets the space outfit, so this never fails
    /// on an unknown number. Draw also tests n directly for some details, so a new outfit may need
    /// changes in both places.
    /// </summary>
    private static Outfit OutfitOf(int n) => n switch
    {
        1 => new(Hat.Straw, Palette.StrawHat, Palette.DeepRed, Palette.DenimBlue, Palette.FairSkin, true, Palette.Yellow),
        2 => new(Hat.FlatCap, Palette.TweedCap, Palette.ShirtGreen, Palette.Walnut, Palette.TannedSkin, false, Palette.TimberDark),
        3 => new(Hat.Cowboy, Palette.Sienna, Palette.Yellow, Palette.Asphalt, Palette.SunburntSkin, false, Palette.Red),
        4 => new(Hat.HardHat, Palette.HardHatOrange, Palette.Silver, Palette.Carrot, Palette.FairSkin, true, Palette.HardHatTrim),
        5 => new(Hat.TopHat, Palette.TopHatBlack, Palette.Crimson, Palette.LinenWhite, Palette.TannedSkin, false, Palette.Yellow),
        _ => new(Hat.SpaceCap, Palette.SteelLight, Palette.SpaceSuit, Palette.SteelLight, Palette.FairSkin, false, Palette.SpaceGlow),
    };

    /// <summary>
    /// The tallest hat, the top hat, rises 46 px from here to y 8, so moving the head up by more
    /// than that would cut it off. The torso starts at y 78, just below the chin at 75.
    /// </summary>
    private static readonly Vector2 HeadCentre = new(54, 54);
    private const float HeadR = 21f;

    /// <summary>
    /// Only the arms, the cord and the face depend on the pose. Legs, torso and hat are the same in
    /// both, so the gunner does not jump when the sprites are swapped.
    /// </summary>
    public static void Draw(ImageCanvas c, int n, bool firing)
    {
        var o = OutfitOf(n);
        var shirt = Ink.Vertical(80, 138, LightenRgb(o.Shirt), o.Shirt);

        // The far arm is drawn first so the body covers its shoulder.
        if (firing) Arm(c, new Vector2(34, 90), new Vector2(14, 64), o, shirt);
        else Arm(c, new Vector2(34, 90), new Vector2(26, 134), o, shirt);

        // The shoes are centred 5 px ahead of each leg because he faces +x. The legs start at y
        // 128, above the torso's lower edge at 140, so the torso painted next hides their tops.
        foreach (var x in new[] { 40f, 64f })
        {
            Ink.Rect(c, new Vector2(x - 9, 128), new Vector2(x + 9, 190), 5, Ink.Vertical(128, 190, LightenRgb(o.Trousers), o.Trousers));
            Ink.Ellipse(c, new Vector2(x + 5, 195), new Vector2(14, 7), Palette.DeepBrown);
            Ink.Gleam(c, new Vector2(x + 8, 192), new Vector2(4, 1.5f), 0.4f);
        }
        Ink.Rect(c, new Vector2(26, 78), new Vector2(80, 140), 16, shirt);
        if (n == 1)
            foreach (var x in new[] { 36f, 50f, 64f }) c.Line(new Vector2(x, 82), new Vector2(x, 136), 2, Ink.Hex(Palette.Oxblood, 0.6f));
        // The bib goes over the shirt and its stripes, so the first gunner's stripes show only
        // around it. Its gradient is set for y 100 to 140, since the trousers' own gradient begins
        // at 128.
        if (o.Bib)
        {
            Ink.Rect(c, new Vector2(34, 100), new Vector2(72, 140), 6, Ink.Vertical(100, 140, LightenRgb(o.Trousers), o.Trousers));
            c.Line(new Vector2(38, 101), new Vector2(34, 82), 4, Ink.Hex(o.Trousers));
            c.Line(new Vector2(68, 101), new Vector2(72, 82), 4, Ink.Hex(o.Trousers));
            foreach (var x in new[] { 40f, 66f }) Ink.Circle(c, new Vector2(x, 104), 2.5f, o.Trim, 1.2f);
            if (n == 4) c.Line(new Vector2(36, 122), new Vector2(70, 122), 4, Ink.Hex(o.Trim));
        }
        if (n == 5)
        {
            // The coat's opening runs down the middle of the torso, (26 + 80) / 2 = 53, with the
            // buttons 5 px to the front of it.
            c.Line(new Vector2(53, 82), new Vector2(53, 138), 2, Ink.Outline);
            foreach (var y in new[] { 92f, 106f, 120f }) Ink.Circle(c, new Vector2(58, y), 2.6f, o.Trim, 1.2f);
        }
        if (n == 6)
        {
            c.Line(new Vector2(28, 112), new Vector2(78, 112), 4, Ink.Hex(o.Trim));
            Ink.Polygon(c, Ink.Star(new Vector2(64, 96), 6, 2.8f), Palette.Red, 1.2f);
        }
        // The belt must follow the bib and the coat line, as both run down past its y range of 126
        // to 133.
        Ink.Rect(c, new Vector2(27, 126), new Vector2(79, 133), 2, Palette.DeepBrown, Ink.Detail);
        Ink.Rect(c, new Vector2(48, 125), new Vector2(58, 134), 2, Palette.Brass, 1.5f);
        if (n == 3) Ink.Polygon(c, [new(40, 78), new(68, 78), new(54, 94)], o.Trim, Ink.Detail);

        DrawHead(c, o, firing);

        if (firing)
        {
            // Hauling the lanyard: the cord runs from the raised hand to the cannon's touch hole.
            c.Line(new Vector2(14, 64), new Vector2(102, 116), 2, Ink.Hex(Palette.Walnut));
            // The near arm comes after the torso and head, so its shoulder at (74, 90) lies on top
            // of the shirt. The far arm's shoulder is hidden instead.
            Arm(c, new Vector2(74, 90), new Vector2(92, 70), o, shirt);
        }
        else Arm(c, new Vector2(74, 90), new Vector2(82, 132), o, shirt);
    }

    /// <summary>
    /// The hand covers the end of the sleeve; its radius of 7.5 is just under half the sleeve's
    /// width of 16.
    /// </summary>
    private static void Arm(ImageCanvas c, Vector2 shoulder, Vector2 hand, Outfit o, Paint shirt)
    {
        Ink.Limb(c, shoulder, hand, 16, o.Shirt, Ink.Line / 2);
        Ink.Circle(c, hand, 7.5f, o.Skin, Ink.Detail);
    }

    /// <summary>
    /// Draws the head looking towards +x, with one ear at the back and one eye. The ear goes first
    /// so the head covers its front half, and the hat goes last so it covers the crown.
    /// </summary>
    private static void DrawHead(ImageCanvas c, Outfit o, bool firing)
    {
        var h = HeadCentre;
        Ink.Circle(c, h + new Vector2(-18, 4), 5.5f, o.Skin, Ink.Detail);
        // The light is centred up and to the front. The head's farthest edge is about 28 px from
        // that point, inside the gradient's 31.5, so the shading stays soft and stops short of the
        // full skin tone.
        Ink.Circle(c, h, HeadR, Paint.Radial(h + new Vector2(4, -6), HeadR * 1.5f, Ink.Hex(LightenRgb(o.Skin)), Ink.Hex(o.Skin)));
        c.FillEllipse(h + new Vector2(8, 8), new Vector2(6, 3.5f), Ink.Hex(Palette.Blush, 0.5f));
        if (firing)
        {
            // Eyes squeezed shut against the bang, mouth open in a shout.
            Ink.Polyline(c, [h + new Vector2(8, -6), h + new Vector2(13, -3), h + new Vector2(8, 0)], 2.5f, Ink.Outline);
            Ink.Ellipse(c, h + new Vector2(12, 13), new Vector2(5, 5.5f), Palette.Oxblood, Ink.Detail);
        }
        else
        {
            c.FillEllipse(h + new Vector2(11, -3), new Vector2(2.6f, 3.4f), Ink.Outline);
            c.Line(h + new Vector2(9, 12), h + new Vector2(16, 11), 2, Ink.Outline);
        }
        // At 22 px from the centre the nose sits just past the head's radius of 21, so it sticks
        // out of the profile.
        Ink.Ellipse(c, h + new Vector2(22, 3), new Vector2(7, 6), Palette.Nose, Ink.Detail);
        Ink.Ellipse(c, h + new Vector2(14, 8), new Vector2(9, 3.5f), o.Hat == Hat.FlatCap ? Palette.CapPeak : Palette.DarkWood, 1.6f);
        DrawHat(c, o);
    }

    private static void DrawHat(ImageCanvas c, Outfit o)
    {
        switch (o.Hat)
        {
            case Hat.Straw: Boater(c, o); break;
            case Hat.FlatCap: FlatCap(c, o); break;
            case Hat.Cowboy: Stetson(c, o); break;
            case Hat.HardHat: HardHat(c, o); break;
            case Hat.TopHat: TopHat(c, o); break;
            default: SpaceCap(c, o); break;
        }
    }

    /// <summary>A straw boater with a red band.</summary>
    private static void Boater(ImageCanvas c, Outfit o)
    {
        var h = HeadCentre;
        // The brim is centred on the dome's base line, so painting it second hides the flat
        // bottom.
        Ink.Polygon(c, Ink.Dome(h + new Vector2(0, -12), new Vector2(17, 17)), o.HatPaint);
        Ink.Ellipse(c, h + new Vector2(0, -12), new Vector2(36, 6), o.HatRgb);
        c.Line(h + new Vector2(-16, -17), h + new Vector2(16, -17), 4, Ink.Hex(Palette.Red));
    }

    /// <summary>A flat cap with its peak forward.</summary>
    private static void FlatCap(ImageCanvas c, Outfit o)
    {
        var h = HeadCentre;
        // The peak is made by adding two points after the dome's own, which works because the
        // dome's outline ends on the right, the side he faces.
        Ink.Polygon(c, [.. Ink.Dome(h + new Vector2(-2, -8), new Vector2(HeadR + 2, 16)), h + new Vector2(30, -6), h + new Vector2(22, -8)], o.HatPaint);
        c.Line(h + new Vector2(-16, -14), h + new Vector2(16, -18), 2, Ink.Hex(Palette.StrawBand));
    }

    /// <summary>A cowboy hat: dented crown, curled brim.</summary>
    private static void Stetson(ImageCanvas c, Outfit o)
    {
        var h = HeadCentre;
        Ink.Polygon(c, [h + new Vector2(-16, -12), h + new Vector2(-13, -34), h + new Vector2(0, -28), h + new Vector2(13, -34), h + new Vector2(16, -12)], o.HatPaint);
        // The brim's tips are 8 px higher than its inner edge, which gives the curl.
        Ink.Polygon(c, [h + new Vector2(-38, -18), h + new Vector2(-20, -10), h + new Vector2(20, -10), h + new Vector2(38, -18), h + new Vector2(28, -6), h + new Vector2(-28, -6)], o.HatPaint);
        c.Line(h + new Vector2(-14, -15), h + new Vector2(14, -15), 3.5f, Ink.Hex(Palette.TimberDark));
    }

    /// <summary>A builder's hard hat with a ridge and a wide peak.</summary>
    private static void HardHat(ImageCanvas c, Outfit o)
    {
        var h = HeadCentre;
        Ink.Polygon(c, Ink.Dome(h + new Vector2(0, -8), new Vector2(HeadR + 1, 20)), Paint.Radial(h + new Vector2(-6, -20), 30, Ink.Hex(Palette.HatLight), Ink.Hex(o.HatRgb)));
        // The brim reaches 25 px back but 31 px forward, and that extra length forms the peak.
        Ink.Rect(c, h + new Vector2(-HeadR - 4, -10), h + new Vector2(HeadR + 10, -4), 3, o.HatRgb);
        c.Line(h + new Vector2(0, -27), h + new Vector2(0, -10), 3, Ink.Hex(Palette.HardHatRidge));
    }

    /// <summary>A tall top hat with a band and a shine.</summary>
    private static void TopHat(ImageCanvas c, Outfit o)
    {
        var h = HeadCentre;
        Ink.Rect(c, h + new Vector2(-14, -46), h + new Vector2(14, -12), 3, o.HatRgb);
        c.FillRoundedRect(h + new Vector2(-13, -22), h + new Vector2(13, -16), 1, Ink.Hex(o.Trim));
        // Painted after the crown and band, so the brim covers the crown's base at 12 px above the
        // centre.
        Ink.Rect(c, h + new Vector2(-24, -15), h + new Vector2(24, -9), 3, o.HatRgb);
        Ink.Gleam(c, h + new Vector2(-7, -36), new Vector2(2, 7), 0.3f);
    }

    /// <summary>A space cap: a white dome, a visor and an aerial.</summary>
    private static void SpaceCap(ImageCanvas c, Outfit o)
    {
        var h = HeadCentre;
        Ink.Polygon(c, Ink.Dome(h + new Vector2(0, -6), new Vector2(HeadR + 2, 20)), Paint.Radial(h + new Vector2(-6, -20), 30, Ink.Hex(Palette.White), Ink.Hex(o.HatRgb)));
        Ink.Polygon(c, [h + new Vector2(6, -10), h + new Vector2(28, -8), h + new Vector2(24, -2), h + new Vector2(6, -4)], Paint.Solid(Ink.Hex(o.Trim, 0.85f)), Ink.Detail);
        c.Line(h + new Vector2(-6, -25), h + new Vector2(-12, -40), 2.5f, Ink.Outline);
        Ink.Circle(c, h + new Vector2(-12, -41), 4, o.Trim, 1.8f);
    }

    /// <summary>
    /// Moves each channel a sixth of the way to 255, rounding down: 0x6000FF becomes 0x7A2AFF, as
    /// 96 gives 122, 0 gives 42 and 255 stays. No channel can pass 255 and spill into the next, and
    /// bits above 23 are dropped.
    /// </summary>
    private static uint LightenRgb(uint rgb)
    {
        uint Ch(int shift) => (uint)Math.Min(255, (((rgb >> shift) & 0xFF) * 5 + 255) / 6) << shift;
        return Ch(16) | Ch(8) | Ch(0);
    }
}
