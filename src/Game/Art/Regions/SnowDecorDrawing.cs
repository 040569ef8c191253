/*
 * Paints snow scenery through a RegionPen, in world units measured from the sprite's centre with y
 * growing upwards. Shapes are laid down back to front, so statement order decides what covers
 * what. Pine works from the pen's half-size and fits differing footprints; the other drawings use
 * literal coordinates that suit one size each.
 */
using System.Numerics;

namespace Cluckshot.Game.Art.Regions;

/// <summary>The snowfield behind the chicken: snowy pines, an igloo, snowbanks, ice rocks and a far mountain.</summary>
internal static class SnowDecorDrawing
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A dark green pine in three snow-capped tiers, filling <paramref name="p"/>'s footprint.</summary>
    public static void Pine(RegionPen p)
    {
        var h = p.Half;
        p.Shadow(0f, h.X * 0.6f);
        // The trunk reaches up to -0.6 of the half-height, past the lowest tier's edge at -0.7, so
        // no gap shows between them.
        p.Rect(V(-h.X * 0.1f, -h.Y), V(h.X * 0.1f, -h.Y * 0.6f), 0.02f, Palette.DarkWood);
        // Tiers go from the bottom up, each covering the point of the one below.
        for (var tier = 0; tier < 3; tier++)
        {
            // As fractions of the half-height, the tiers start at -0.7, -0.15 and 0.4 and would
            // peak at 0.15, 0.7 and 1.25. The last lies outside the sprite, so the polygon's point
            // is capped at 0.98, while the gradient keeps the uncapped top.
            var bottom = -h.Y * 0.7f + tier * h.Y * 0.55f;
            var top = bottom + h.Y * 0.85f;
            var half = h.X * (0.95f - tier * 0.22f);
            p.Poly([V(-half, bottom), V(0f, MathF.Min(top, h.Y * 0.98f)), V(half, bottom)], p.Vertical(top, bottom, Palette.PineLight, Palette.Pine));
            // Snow lying on the tier's lower edge and along its slopes.
            var snow = bottom + h.Y * 0.1f;
            p.Poly([V(-half * 0.95f, bottom + 0.02f), V(-half * 0.8f, snow), V(-half * 0.3f, snow + 0.05f), V(0f, snow - 0.02f),
                V(half * 0.35f, snow + 0.06f), V(half * 0.85f, snow), V(half * 0.95f, bottom + 0.02f)], Palette.PineSnow);
        }
        // Shares the top tier's point at 0.98. At its base, 0.72, that tier is still about 0.23 of
        // the half-width to each side, so a cap of 0.2 stays on the green.
        p.Poly([V(-h.X * 0.2f, h.Y * 0.72f), V(0f, h.Y * 0.98f), V(h.X * 0.2f, h.Y * 0.72f)], Palette.White);
    }

    /// <summary>An igloo of snow bricks with a dark round door, 4 × 2.4 units.</summary>
    public static void Igloo(RegionPen p)
    {
        p.Shadow(0f, 1.9f);
        var dome = RegionPen.Arc(V(0f, -1.15f), V(1.85f, 2.2f), 180, 0, 20);
        p.Poly(dome, p.Vertical(1.05f, -1.15f, Palette.White, Palette.SnowShade));
        for (var row = 1; row < 5; row++)
        {
            var y = -1.15f + row * 0.45f;
            // Half the dome's width at height y, from the ellipse equation: about 1.81 for row 1
            // and 1.06 for row 4. A fifth row would rise 2.25 above the base, more than the 2.2
            // radius, and there Max keeps the square root from giving NaN.
            var half = 1.85f * MathF.Sqrt(MathF.Max(0f, 1f - MathF.Pow((y + 1.15f) / 2.2f, 2)));
            p.InkLine(V(-half + 0.05f, y), V(half - 0.05f, y), p.Thin);
            // Joints hang from this row's line to the one below, 0.6 apart. Odd rows start 0.3
            // further in, which staggers the bricks.
            for (var x = -half + (row % 2) * 0.3f + 0.3f; x < half - 0.1f; x += 0.6f) p.InkLine(V(x, y), V(x, y - 0.45f), p.Thin);
        }
        // The door goes over the brick lines to hide them. Its opening sits 0.05 right of the
        // frame, leaving a rim 0.25 wide on the left and 0.15 on the right.
        p.Poly(RegionPen.Arc(V(0.75f, -1.15f), V(0.6f, 0.95f), 180, 0, 14), Palette.IglooBlock);
        p.Poly(RegionPen.Arc(V(0.8f, -1.15f), V(0.4f, 0.7f), 180, 0, 12), Palette.IglooDoor);
    }

    /// <summary>A low drift of snow, swept long by the wind, glinting, 3 × 0.9 units.</summary>
    public static void Snowbank(RegionPen p)
    {
        p.Poly(RegionPen.Arc(V(-0.75f, -0.45f), V(0.72f, 0.38f), 180, 0, 14), p.Vertical(-0.07f, -0.45f, Palette.White, Palette.SnowbankShade));
        // The larger drift overlaps the smaller one. Its gradient starts at 0.37, the arc's top:
        // -0.45 + 0.82.
        p.Poly(RegionPen.Arc(V(0.2f, -0.45f), V(1.25f, 0.82f), 180, 0, 20), p.Vertical(0.37f, -0.45f, Palette.White, Palette.SnowbankShade));
        p.Gleam(V(0.0f, 0.18f), V(0.5f, 0.06f), 0.7f);
        foreach (var (x, y) in new[] { (-0.3f, -0.05f), (0.6f, 0.05f), (1.0f, -0.25f) })
        {
            p.Line(V(x - 0.06f, y), V(x + 0.06f, y), 0.02f, Palette.IceGlint);
            p.Line(V(x, y - 0.06f), V(x, y + 0.06f), 0.02f, Palette.IceGlint);
        }
    }

    /// <summary>Grey rocks with ice crusted on them, 2.4 × 1.4 units.</summary>
    public static void IceRocks(RegionPen p)
    {
        p.Shadow(0f, 1.1f);
        p.Poly([V(-1.15f, -0.7f), V(-1.0f, -0.1f), V(-0.55f, 0.25f), V(-0.1f, 0.0f), V(0.05f, -0.7f)], p.Vertical(0.25f, -0.7f, Palette.GreyRockLight, Palette.GreyRock));
        p.Poly([V(-0.3f, -0.7f), V(-0.15f, 0.3f), V(0.35f, 0.65f), V(0.9f, 0.35f), V(1.15f, -0.7f)], p.Vertical(0.65f, -0.7f, Palette.IceRockLight, Palette.IceRock));
        p.Poly([V(-0.2f, 0.25f), V(0.35f, 0.62f), V(0.85f, 0.35f), V(0.6f, 0.3f), V(0.35f, 0.42f), V(0.05f, 0.2f)], Palette.IceRockSnow);
        p.Poly([V(-0.95f, -0.15f), V(-0.55f, 0.22f), V(-0.2f, 0.02f), V(-0.5f, 0.05f)], Palette.IceRockSnow);
        p.Poly([V(0.5f, -0.7f), V(0.6f, -0.2f), V(0.75f, -0.7f)], Palette.IceRockCrystal);
    }

    /// <summary>A far snowy mountain with two peaks, 14 × 9 units.</summary>
    public static void Mountain(RegionPen p)
    {
        p.Poly([V(-7f, -4.5f), V(-2.2f, 3.9f), V(0.2f, 1.2f), V(2.6f, 4.4f), V(7f, -4.5f)], p.Vertical(4.4f, -4.5f, Palette.MountainLight, Palette.Mountain));
        // Both caps repeat their peak's point from the outline, and this one's left corner lies on
        // the slope: 1.4 left of the peak at 1.75 per unit gives 1.45. Moving a peak means moving
        // its cap.
        p.Poly([V(-3.6f, 1.45f), V(-2.2f, 3.9f), V(-0.9f, 2.45f), V(-1.6f, 2.0f), V(-2.2f, 2.5f), V(-2.8f, 1.7f)], Palette.White);
        p.Poly([V(1.2f, 2.55f), V(2.6f, 4.4f), V(4.1f, 2.1f), V(3.3f, 2.5f), V(2.7f, 2.0f), V(2.0f, 2.7f)], Palette.White);
        // Comes after the caps so the shade falls across snow and rock alike on the right-hand
        // face.
        p.Poly([V(2.6f, 4.4f), V(4.1f, 2.1f), V(7f, -4.5f), V(3.5f, -4.5f)], PaintShade(p), false);
    }

    private static Engine.Rendering.Paint PaintShade(RegionPen p) => Engine.Rendering.Paint.Solid(Ink.Hex(Palette.MountainShade, 0.25f));
}
