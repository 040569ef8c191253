/*
 * Paints the buttons, panel, bars and perfect-shot badge with fixed pixel geometry, on canvases
 * whose sizes UiArt and VehicleArt pass to Sprite.Create, so the two have to change together.
 * RoundButton paints a button's body and then hands the centre and face radius to an icon
 * callback; the icons here, and those in VehicleIcons that share the signature, scale by that
 * radius. Shapes are layered from back to front, because later ones cover earlier ones. No state
 * is kept between calls.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>Drawings of the interface, in reference pixels (the canvas is laid out at 1920×1080).</summary>
internal static class UiDrawing
{
    /// <summary>A glossy round button: a darker lip under a gradient face, the icon in the middle.</summary>
    public static void RoundButton(ImageCanvas c, int size, uint light, uint dark, Action<ImageCanvas, Vector2, float> icon)
    {
        // The face is lifted 3 px to make room for the lip, which is drawn 6 px lower. The lip
        // then ends at size - 1 - ButtonLine / 2, just inside the image; a deeper lip needs a
        // smaller r.
        var centre = new Vector2(size / 2f, size / 2f - 3);
        var r = size / 2f - Ink.ButtonLine - 4;
        c.FillCircle(centre + new Vector2(0, 6), r + Ink.ButtonLine / 2, Ink.Outline);
        c.FillCircle(centre, r, Paint.Linear(centre - new Vector2(0, r), centre + new Vector2(0, r), Ink.Hex(light), Ink.Hex(dark)));
        c.StrokeCircle(centre, r, Ink.ButtonLine, Ink.Outline);
        c.StrokeCircle(centre, r - Ink.ButtonLine, 3, Color.White.WithAlpha(0.35f));
        c.FillEllipse(centre - new Vector2(0, r * 0.55f), new Vector2(r * 0.6f, r * 0.28f), Color.White.WithAlpha(0.3f));
        // The icon goes last so the highlight doesn't wash over it, and it is given the radius of
        // the face, not half the image size.
        icon(c, centre, r);
    }

    public static void WingIcon(ImageCanvas c, Vector2 centre, float r)
    {
        // A raised wing: three feathers fanning up from the shoulder at the bottom right.
        var root = centre + new Vector2(r * 0.35f, r * 0.4f);
        // Degrees with y pointing down, so these angles aim up and to the left: 225 gives about
        // (-0.71, -0.71). The middle feather is the longest.
        foreach (var (a, len) in new[] { (200f, 0.95f), (225f, 1.05f), (250f, 0.95f) })
        {
            var rad = a * MathF.PI / 180f;
            var tip = root + new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * r * len;
            var f = Ink.Leaf(root, tip, r * 0.36f, 0.55f);
            // Stroking before filling lets the fill cover the inner part of the line, and puts
            // this feather's outline over the feather before it.
            c.StrokePolygon(f, Ink.ButtonLine, Ink.Outline);
            c.FillPolygon(f, Paint.Linear(root, tip, Ink.Hex(Palette.White), Ink.Hex(Palette.WingIconShade)));
        }
        // Hides the point where the feathers meet, so it has to follow the loop.
        c.FillCircle(root, r * 0.16f, Ink.Outline);
        c.FillCircle(root, r * 0.16f - Ink.ButtonLine / 2, Ink.Hex(Palette.WingIconShade));
    }

    public static void FlameIcon(ImageCanvas c, Vector2 centre, float r)
    {
        // With s = 0.62 r the outer flame runs from about 0.69 r above the centre to 0.86 r below
        // it. The core runs from 0.10 r above to 0.70 r below, so it stays inside and sits low.
        var outer = Flame(centre + new Vector2(0, r * 0.05f), r * 0.62f);
        Ink.Polygon(c, outer, Paint.Linear(centre - new Vector2(0, r * 0.6f), centre + new Vector2(0, r * 0.6f), Ink.Hex(Palette.FlameYellow), Ink.Hex(Palette.FlameOrange)), Ink.ButtonLine);
        c.FillPolygon(Flame(centre + new Vector2(0, r * 0.28f), r * 0.32f), Ink.Hex(Palette.FlameCore));
    }

    /// <summary>
    /// Bends a circle of 25 points into a flame reaching from 1.2 s above c to 1.3 s below it.
    /// </summary>
    private static Vector2[] Flame(Vector2 c, float s)
    {
        // A tear drop pointing up, with a flick to one side.
        var pts = new List<Vector2>();
        // Step 24 lands on step 0 again, at the tip, so the outline closes by itself.
        for (var i = 0; i <= 24; i++)
        {
            var t = i / 24f * MathF.Tau;
            var x = MathF.Sin(t) * s * 0.72f;
            var y = -MathF.Cos(t) * s;
            // Only the upper half is reshaped. The width shrinks to 0 at the tip (y = -s) and must
            // be scaled before y is stretched: with y = -1.5 s the factor would be -0.5 and the
            // sides would cross. The last term pushes the points to the right.
            if (y < 0) { x *= 1 + y / s; y *= 1.5f; x += MathF.Sin(t * 0.5f) * s * 0.12f; }
            pts.Add(c + new Vector2(x, y + s * 0.3f));
        }
        return [.. pts];
    }

    public static void PauseIcon(ImageCanvas c, Vector2 centre, float r)
    {
        // The bars span 0.14 r to 0.42 r on either side of the centre, so the gap is as wide as
        // one bar.
        foreach (var dx in new[] { -0.28f, 0.28f })
            Ink.Rect(c, centre + new Vector2(dx * r - r * 0.14f, -r * 0.45f), centre + new Vector2(dx * r + r * 0.14f, r * 0.45f), 5, Palette.White, 5);
    }

    public static void Panel(ImageCanvas c)
    {
        Ink.Rect(c, new Vector2(5, 5), new Vector2(595, 395), 36, Ink.Vertical(5, 395, Palette.PanelTop, Palette.PanelBottom), Ink.ButtonLine);
        c.StrokeRoundedRect(new Vector2(16, 16), new Vector2(584, 384), 26, 3, Color.White.WithAlpha(0.25f));
        c.FillRoundedRect(new Vector2(24, 20), new Vector2(576, 60), 18, Color.White.WithAlpha(0.07f));
    }

    public static void ButtonFace(ImageCanvas c)
    {
        // Three stacked layers make the lip: the face stops at y 96, the lip colour at 102 and the
        // outline at 106.
        c.FillRoundedRect(new Vector2(4, 12), new Vector2(316, 106), 34, Ink.Outline);
        c.FillRoundedRect(new Vector2(6, 14), new Vector2(314, 102), 32, Ink.Hex(Palette.ButtonLip));
        Ink.Rect(c, new Vector2(6, 4), new Vector2(314, 96), 32, Ink.Vertical(4, 96, Palette.ButtonLight, Palette.ButtonDark), Ink.ButtonLine);
        c.FillRoundedRect(new Vector2(24, 12), new Vector2(296, 42), 15, Color.White.WithAlpha(0.3f));
    }

    public static void BarBackground(ImageCanvas c)
    {
        // Same rectangle and radius as in BarFill, so a fill laid over this track lines up with
        // it. A radius of 26 is half the height of 52, which makes the ends round.
        Ink.Rect(c, new Vector2(4, 4), new Vector2(596, 56), 26, Ink.Vertical(4, 56, Palette.BarBackTop, Palette.BarBackBottom), Ink.ButtonLine);
        c.FillRoundedRect(new Vector2(12, 9), new Vector2(588, 18), 5, Color.Black.WithAlpha(0.25f));
    }

    public static void BarFill(ImageCanvas c, uint start, uint middle, uint end)
    {
        var min = new Vector2(4, 4);
        var max = new Vector2(596, 56);
        // The gradient is tied to the full width, so a colour belongs to a place on the bar, and
        // cropping the sprite uncovers colours without squeezing them.
        c.FillRoundedRect(min, max, 26, new StopsPaint(new Vector2(4, 0), new Vector2(596, 0), Ink.Hex(start), Ink.Hex(middle), Ink.Hex(end)));
        c.FillRoundedRect(new Vector2(18, 10), new Vector2(582, 24), 7, Color.White.WithAlpha(0.35f));
        c.FillRoundedRect(new Vector2(18, 44), new Vector2(582, 52), 4, Color.Black.WithAlpha(0.12f));
        c.StrokeRoundedRect(min, max, 26, Ink.ButtonLine, Ink.Outline);
    }

    public static void PerfectBadge(ImageCanvas c)
    {
        var centre = new Vector2(130, 60);
        // The star burst peeks out above and below the ribbon.
        Ink.Polygon(c, Ink.Star(centre, 58, 40, 16), Paint.Radial(centre, 58, Ink.Hex(Palette.PaleGold), Ink.Hex(Palette.StarBadgeGold)), 4);
        // The tails mirror each other about x = 130 (6 and 254, 50 and 210). The ribbon is painted
        // over their inner ends, so it has to come after them.
        Vector2[] leftTail = [new(6, 44), new(50, 44), new(50, 92), new(6, 92), new(22, 68)];
        Vector2[] rightTail = [new(254, 44), new(210, 44), new(210, 92), new(254, 92), new(238, 68)];
        Ink.Polygon(c, leftTail, Palette.RibbonTail, 4);
        Ink.Polygon(c, rightTail, Palette.RibbonTail, 4);
        Ink.Rect(c, new Vector2(30, 36), new Vector2(230, 84), 6, Ink.Vertical(36, 84, Palette.Butter, Palette.RibbonDark), 4);
        c.FillRoundedRect(new Vector2(36, 40), new Vector2(224, 52), 5, Color.White.WithAlpha(0.35f));
        c.Line(new Vector2(38, 78), new Vector2(222, 78), 2, Ink.Hex(Palette.RibbonRule));
    }

    public static void Burst(ImageCanvas c)
    {
        var centre = new Vector2(160, 160);
        // Fades to zero alpha at its rim, so the glow has no hard edge.
        c.FillCircle(centre, 150, Paint.Radial(centre, 150, Ink.Hex(Palette.BurstLight, 0.9f), Ink.Hex(Palette.Sunflower, 0f)));
        for (var i = 0; i < 12; i++)
        {
            // Rays 30 degrees apart, from 30 to 155 px out, which stays within the 160 px
            // half-width. The bright core painted last covers the empty middle.
            var a = i * MathF.Tau / 12;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            c.FillPolygon(Ink.Leaf(centre + d * 30, centre + d * 155, 22, 0.3f), Ink.Hex(Palette.FlameYellow, 0.55f));
        }
        c.FillCircle(centre, 46, Paint.Radial(centre, 46, Color.White, Ink.Hex(Palette.PaleGold, 0f)));
    }
}
