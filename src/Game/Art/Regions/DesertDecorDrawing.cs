/*
 * Paints the desert backdrop in units measured from the picture's centre, with y pointing up. A
 * caller hands a RegionPen to one of the public methods, which lays down its shapes back to front.
 * Nothing but call order decides what covers what, so moving a line changes the picture. A final
 * false argument draws a shape without its ink outline, which is how overlapping pieces are made
 * to look like one. The class keeps no state of its own, and the public methods do not depend on
 * one another; Palm alone hands part of its work to a helper, Frond.
 */
using System.Numerics;

namespace Cluckshot.Game.Art.Regions;

/// <summary>The desert behind the chicken: cacti, a pyramid, palms, dunes, bleached bones and red rocks.</summary>
internal static class DesertDecorDrawing
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A saguaro cactus with two arms and a pink flower, 1.4 × 2.6 units.</summary>
    public static void Cactus(RegionPen p)
    {
        p.Shadow(0f, 0.5f);
        // One gradient over the full height serves trunk and arms alike, so pieces that overlap
        // have the same shade at the same y and their joints do not show.
        var fill = p.Vertical(1.3f, -1.3f, Palette.CactusLight, Palette.CactusDark);
        // Arms first: an elbow out, then up; the trunk covers their roots.
        p.Rect(V(-0.62f, -0.2f), V(-0.1f, 0.08f), 0.14f, fill);
        p.Rect(V(-0.62f, -0.2f), V(-0.36f, 0.75f), 0.13f, fill);
        p.Rect(V(0.1f, 0.05f), V(0.6f, 0.32f), 0.13f, fill);
        p.Rect(V(0.34f, 0.05f), V(0.6f, 0.95f), 0.13f, fill);
        // These two inkless patches lie where each elbow overlaps its upright. They paint out the
        // ink lines crossing there, so the arm reads as one bent limb; they must follow the four
        // inked arm pieces.
        p.Rect(V(-0.6f, -0.12f), V(-0.38f, 0.0f), 0.06f, fill, false);
        p.Rect(V(0.36f, 0.13f), V(0.58f, 0.24f), 0.06f, fill, false);
        p.Rect(V(-0.25f, -1.3f), V(0.25f, 1.15f), 0.25f, fill);
        foreach (var x in new[] { -0.1f, 0.1f }) p.Line(V(x, -1.2f), V(x, 1.0f), 0.025f, Palette.CactusDark);
        // The sign of x picks the side a spine points to: (-0.25, 0.6) runs out to (-0.32, 0.64),
        // and (0.6, 0.7) to (0.67, 0.74).
        foreach (var (x, y) in new[] { (-0.25f, 0.6f), (0.25f, 0.2f), (-0.25f, -0.4f), (0.25f, -0.8f), (-0.62f, 0.5f), (0.6f, 0.7f) })
            p.Line(V(x, y), V(x + (x < 0 ? -0.07f : 0.07f), y + 0.04f), 0.015f, Palette.CactusSpine);
        foreach (var (x, y) in new[] { (-0.06f, 1.2f), (0.06f, 1.2f), (0f, 1.27f) }) p.Circle(V(x, y), 0.07f, Palette.Pink);
    }

    /// <summary>A far sandstone pyramid with courses of blocks and a dark doorway, 14 × 8 units.</summary>
    public static void Pyramid(RegionPen p)
    {
        p.Poly([V(-7f, -4f), V(0.3f, 3.9f), V(7f, -4f)], p.Vertical(3.9f, -4f, Palette.PyramidLight, Palette.Sandstone));
        // The shaded side shares the apex and the right-hand slope with the face, so those corners
        // must move together. It is thinly tinted and has no ink, which leaves the face's gradient
        // and outline visible.
        p.Poly([V(0.3f, 3.9f), V(7f, -4f), V(2.2f, -4f)], Engine.Rendering.Paint.Solid(Ink.Hex(Palette.SandstoneShadow, 0.3f)), false);
        // Courses are 0.8 apart from the base at -4. Row 9 lies at y = 3.2; a tenth would be at 4,
        // above the apex at 3.9.
        for (var row = 1; row < 10; row++)
        {
            var y = -4f + row * 0.8f;
            // The share of the 7.9 height climbed so far. It moves the left end by 7.3 and the
            // right end by 6.7 in all, because the apex sits at x = 0.3 and not in the middle. Row
            // 1 has t of about 0.10 and runs from about -6.26 to 6.32.
            var t = (y + 4f) / 7.9f;
            var left = -7f + t * 7.3f;
            var right = 7f - t * 6.7f;
            p.InkLine(V(left + 0.05f, y), V(right - 0.05f, y), p.Thin);
            var offset = row % 2 == 0 ? 0f : 0.6f;
            // Joints hang from the course line down to the one below, where the pyramid is wider,
            // so they stay inside the slopes. Odd rows start 0.6 further in. Near the top there
            // may be no room: row 9 would start at about 0.85, past its limit of about 0.59, and
            // gets none.
            for (var x = left + 0.6f + offset; x < right - 0.3f; x += 1.2f) p.InkLine(V(x, y), V(x, y - 0.8f), p.Thin * 0.8f);
        }
        p.Poly([V(-0.3f, -4f), V(-0.3f, -3.2f), V(0.15f, -2.8f), V(0.6f, -3.2f), V(0.6f, -4f)], Palette.DeepBrown);
    }

    /// <summary>A palm: a curved ringed trunk, a crown of drooping fronds and coconuts, 3 × 5.5 units.</summary>
    public static void Palm(RegionPen p)
    {
        p.Shadow(0.1f, 0.8f);
        (Vector2 at, float half)[] trunk = [(V(-0.05f, -2.75f), 0.2f), (V(0.05f, -1.5f), 0.17f), (V(0.3f, -0.2f), 0.14f), (V(0.55f, 1.45f), 0.11f)];
        // Each trunk point gives a left and a right edge point. The left ones fill the array from
        // the front and the right ones from the back, so the polygon goes up one side and down the
        // other without crossing itself: point 0 takes slots 0 and 7, point 3 takes 3 and 4.
        var outline = new Vector2[trunk.Length * 2];
        for (var i = 0; i < trunk.Length; i++)
        {
            outline[i] = trunk[i].at - V(trunk[i].half, 0f);
            outline[outline.Length - 1 - i] = trunk[i].at + V(trunk[i].half, 0f);
        }
        p.Poly(outline, p.Vertical(1.45f, -2.75f, Palette.DatePalmTrunkLight, Palette.WoodGrainDark));
        for (var i = 1; i < trunk.Length; i++)
            for (var t = 0.15f; t < 1f; t += 0.3f)
            {
                // Position and half-width are interpolated together, so the rings follow both the
                // bend and the taper. With t at 0.15, 0.45 and 0.75, each of the three segments
                // gets three rings.
                var c = Vector2.Lerp(trunk[i - 1].at, trunk[i].at, t);
                var w = float.Lerp(trunk[i - 1].half, trunk[i].half, t);
                p.Line(c - V(w * 0.9f, 0.04f), c + V(w * 0.9f, 0.04f), 0.03f, Palette.DarkWood);
            }
        // Repeats the last trunk point, so a change to the trunk's top must be made here too or
        // the crown comes loose. The tips below are offsets from this point, not positions.
        var top = V(0.55f, 1.45f);
        foreach (var tip in new[] { V(-1.4f, -0.45f), V(-1.05f, 0.55f), V(-0.1f, 0.95f), V(0.85f, 0.6f), V(0.9f, -0.4f), V(0.15f, -0.95f) })
            Frond(p, top, top + tip);
        foreach (var (x, y) in new[] { (0.45f, 1.32f), (0.66f, 1.28f), (0.55f, 1.15f) }) p.Circle(V(x, y), 0.12f, Palette.Dates);
    }

    // A leaf arching up from the crown and drooping to its tip.
    private static void Frond(RegionPen p, Vector2 root, Vector2 tip)
    {
        const int steps = 12;
        // Control point of a quadratic Bezier curve, 0.6 above the middle of the straight line
        // from root to tip. The curve itself rises half as much, 0.3 above that line at t = 0.5.
        var bend = root + (tip - root) * 0.5f + V(0f, 0.6f);
        // Thirteen samples on each of two sides make 26 points. One side fills from the front and
        // the other from the back, meeting at the tip in slots 12 and 13.
        var pts = new Vector2[steps * 2 + 2];
        for (var i = 0; i <= steps; i++)
        {
            var t = (float)i / steps;
            var at = (1 - t) * (1 - t) * root + 2 * (1 - t) * t * bend + t * t * tip;
            // The curve's direction, needed to set the width square to it. It must not be zero, or
            // Normalize yields NaN. The crown's tips all have a sideways offset, which prevents
            // that; a tip 0.6 straight above the root would make it vanish at t = 0.75.
            var d = Vector2.Normalize(2 * (1 - t) * (bend - root) + 2 * t * (tip - bend));
            // Half the leaf's width at this sample. The sine closes the leaf at root and tip, and
            // the 0.7 power pulls the widest place, 0.26 to each side, towards the root, at t of
            // about 0.37.
            var n = V(-d.Y, d.X) * (0.26f * MathF.Sin(MathF.PI * MathF.Pow(t, 0.7f)));
            pts[i] = at + n;
            pts[pts.Length - 1 - i] = at - n;
        }
        p.Poly(pts, p.Vertical(root.Y + 0.9f, root.Y - 1f, Palette.FrondLight, Palette.Frond));
        // The vein follows the same curve in short straight pieces. The loop stops one step early,
        // so it ends at t = 11/12, just before the tip.
        for (var i = 1; i < steps; i++)
        {
            var t0 = (float)(i - 1) / steps;
            var t1 = (float)i / steps;
            p.Line((1 - t0) * (1 - t0) * root + 2 * (1 - t0) * t0 * bend + t0 * t0 * tip, (1 - t1) * (1 - t1) * root + 2 * (1 - t1) * t1 * bend + t1 * t1 * tip, 0.025f, Palette.FrondVein);
        }
    }

    /// <summary>Two long sand dunes, one behind the other, 8 × 2 units.</summary>
    public static void Dune(RegionPen p)
    {
        // The upper half of an ellipse, swept from 180 to 0 degrees, with its flat side on y = -1.
        // The gradient's top is centre plus height, -1 + 1.85 = 0.85, and has to change along with
        // the arc.
        var back = RegionPen.Arc(V(1.2f, -1f), V(2.7f, 1.85f), 180, 0, 20);
        p.Poly(back, p.Vertical(0.85f, -1f, Palette.DuneBackLight, Palette.DuneBack));
        var front = RegionPen.Arc(V(-1.3f, -1f), V(2.65f, 1.35f), 180, 0, 20);
        p.Poly(front, p.Vertical(0.35f, -1f, Palette.DuneFrontLight, Palette.DuneFront));
        // Wind ripples across the sand.
        foreach (var (x, y, w) in new[] { (-2.2f, -0.3f, 0.7f), (-0.9f, -0.1f, 0.6f), (0.8f, 0.2f, 0.8f), (2.1f, 0.0f, 0.6f), (-1.6f, -0.65f, 0.5f) })
            p.Line(V(x - w / 2, y), V(x + w / 2, y + 0.06f), 0.035f, Palette.Sandstone);
    }

    /// <summary>A bleached skull and bones lying in the sand, 2.2 × 0.8 units.</summary>
    public static void Bones(RegionPen p)
    {
        p.Shadow(0f, 1.0f);
        // Each bone is a shaft with two knobs at either end, 0.05 above and below the end point.
        // The second bone is drawn after the first and so lies across it.
        foreach (var (a, b) in new[] { (V(0.1f, -0.3f), V(0.95f, -0.2f)), (V(0.25f, -0.05f), V(0.9f, -0.32f)) })
        {
            p.Stroke(a, b, 0.07f, Palette.BleachedBone);
            foreach (var end in new[] { a, b })
            {
                p.Circle(end + V(0f, 0.05f), 0.06f, Palette.BleachedBone);
                p.Circle(end - V(0f, 0.05f), 0.06f, Palette.BleachedBone);
            }
        }
        // A cattle skull with its horns, facing the viewer.
        p.Poly(new[] { V(-0.55f, 0.05f), V(-0.95f, 0.3f), V(-1.05f, 0.15f), V(-0.6f, -0.05f) }, Palette.BoneShadow);
        // Mirrors the other horn about x = -0.35, the skull's middle line. Both horns come before
        // the face, which hides their roots.
        p.Poly(new[] { V(-0.15f, 0.05f), V(0.25f, 0.3f), V(0.35f, 0.15f), V(-0.1f, -0.05f) }, Palette.BoneShadow);
        p.Poly(new[] { V(-0.62f, 0.1f), V(-0.08f, 0.1f), V(-0.14f, -0.2f), V(-0.25f, -0.38f), V(-0.45f, -0.38f), V(-0.56f, -0.2f) },
            p.Vertical(0.1f, -0.38f, Palette.White, Palette.SkullShade));
        p.Ellipse(V(-0.48f, -0.02f), V(0.07f, 0.06f), Palette.DeepBrown, false);
        p.Ellipse(V(-0.22f, -0.02f), V(0.07f, 0.06f), Palette.DeepBrown, false);
        p.Ellipse(V(-0.35f, -0.27f), V(0.03f, 0.04f), Palette.DeepBrown, false);
    }

    /// <summary>A heap of red desert rocks, 2.5 × 1.6 units.</summary>
    public static void Rocks(RegionPen p)
    {
        p.Shadow(0f, 1.15f);
        p.Poly([V(-1.2f, -0.8f), V(-1.1f, -0.1f), V(-0.7f, 0.3f), V(-0.2f, 0.2f), V(0.0f, -0.8f)], p.Vertical(0.3f, -0.8f, Palette.RedRockLight, Palette.RedRock));
        // The taller rock comes second, so it covers the right flank of the first, where they
        // overlap between x = -0.4 and 0.
        p.Poly([V(-0.4f, -0.8f), V(-0.25f, 0.4f), V(0.35f, 0.78f), V(0.95f, 0.45f), V(1.2f, -0.8f)], p.Vertical(0.78f, -0.8f, Palette.MesaLight, Palette.Mesa));
        p.Line(V(-0.15f, 0.3f), V(0.95f, 0.3f), 0.05f, Palette.MesaHighlight);
        p.Line(V(-0.1f, -0.05f), V(1.05f, -0.05f), 0.04f, Palette.MesaStrata);
        p.Line(V(-1.05f, -0.3f), V(-0.15f, -0.3f), 0.04f, Palette.MesaStrata);
        p.Gleam(V(0.2f, 0.55f), V(0.2f, 0.05f), 0.3f);
    }
}
