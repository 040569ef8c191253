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
        p.Rect(V(-h.X * 0.1f, -h.Y), V(h.X * 0.1f, -h.Y * 0.6f), 0.02f, 0x6E4524);
        for (var tier = 0; tier < 3; tier++)
        {
            var bottom = -h.Y * 0.7f + tier * h.Y * 0.55f;
            var top = bottom + h.Y * 0.85f;
            var half = h.X * (0.95f - tier * 0.22f);
            p.Poly([V(-half, bottom), V(0f, MathF.Min(top, h.Y * 0.98f)), V(half, bottom)], p.Vertical(top, bottom, 0x2F8A5B, 0x1B5E3B));
            // Snow lying on the tier's lower edge and along its slopes.
            var snow = bottom + h.Y * 0.1f;
            p.Poly([V(-half * 0.95f, bottom + 0.02f), V(-half * 0.8f, snow), V(-half * 0.3f, snow + 0.05f), V(0f, snow - 0.02f),
                V(half * 0.35f, snow + 0.06f), V(half * 0.85f, snow), V(half * 0.95f, bottom + 0.02f)], 0xF4FAFF);
        }
        p.Poly([V(-h.X * 0.2f, h.Y * 0.72f), V(0f, h.Y * 0.98f), V(h.X * 0.2f, h.Y * 0.72f)], 0xFFFFFF);
    }

    /// <summary>An igloo of snow bricks with a dark round door, 4 × 2.4 units.</summary>
    public static void Igloo(RegionPen p)
    {
        p.Shadow(0f, 1.9f);
        var dome = RegionPen.Arc(V(0f, -1.15f), V(1.85f, 2.2f), 180, 0, 20);
        p.Poly(dome, p.Vertical(1.05f, -1.15f, 0xFFFFFF, 0xC9DDF0));
        for (var row = 1; row < 5; row++)
        {
            var y = -1.15f + row * 0.45f;
            var half = 1.85f * MathF.Sqrt(MathF.Max(0f, 1f - MathF.Pow((y + 1.15f) / 2.2f, 2)));
            p.InkLine(V(-half + 0.05f, y), V(half - 0.05f, y), p.Thin);
            for (var x = -half + (row % 2) * 0.3f + 0.3f; x < half - 0.1f; x += 0.6f) p.InkLine(V(x, y), V(x, y - 0.45f), p.Thin);
        }
        p.Poly(RegionPen.Arc(V(0.75f, -1.15f), V(0.6f, 0.95f), 180, 0, 14), 0xE8F2FB);
        p.Poly(RegionPen.Arc(V(0.8f, -1.15f), V(0.4f, 0.7f), 180, 0, 12), 0x2B3A55);
    }

    /// <summary>A low drift of snow, swept long by the wind, glinting, 3 × 0.9 units.</summary>
    public static void Snowbank(RegionPen p)
    {
        p.Poly(RegionPen.Arc(V(-0.75f, -0.45f), V(0.72f, 0.38f), 180, 0, 14), p.Vertical(-0.07f, -0.45f, 0xFFFFFF, 0xC4DAF0));
        p.Poly(RegionPen.Arc(V(0.2f, -0.45f), V(1.25f, 0.82f), 180, 0, 20), p.Vertical(0.37f, -0.45f, 0xFFFFFF, 0xC4DAF0));
        p.Gleam(V(0.0f, 0.18f), V(0.5f, 0.06f), 0.7f);
        foreach (var (x, y) in new[] { (-0.3f, -0.05f), (0.6f, 0.05f), (1.0f, -0.25f) })
        {
            p.Line(V(x - 0.06f, y), V(x + 0.06f, y), 0.02f, 0x8FC8F0);
            p.Line(V(x, y - 0.06f), V(x, y + 0.06f), 0.02f, 0x8FC8F0);
        }
    }

    /// <summary>Grey rocks with ice crusted on them, 2.4 × 1.4 units.</summary>
    public static void IceRocks(RegionPen p)
    {
        p.Shadow(0f, 1.1f);
        p.Poly([V(-1.15f, -0.7f), V(-1.0f, -0.1f), V(-0.55f, 0.25f), V(-0.1f, 0.0f), V(0.05f, -0.7f)], p.Vertical(0.25f, -0.7f, 0x9AA3AD, 0x5E6770));
        p.Poly([V(-0.3f, -0.7f), V(-0.15f, 0.3f), V(0.35f, 0.65f), V(0.9f, 0.35f), V(1.15f, -0.7f)], p.Vertical(0.65f, -0.7f, 0xA9B2BC, 0x66707A));
        p.Poly([V(-0.2f, 0.25f), V(0.35f, 0.62f), V(0.85f, 0.35f), V(0.6f, 0.3f), V(0.35f, 0.42f), V(0.05f, 0.2f)], 0xE6F7FF);
        p.Poly([V(-0.95f, -0.15f), V(-0.55f, 0.22f), V(-0.2f, 0.02f), V(-0.5f, 0.05f)], 0xE6F7FF);
        p.Poly([V(0.5f, -0.7f), V(0.6f, -0.2f), V(0.75f, -0.7f)], 0x9EDCFA);
    }

    /// <summary>A far snowy mountain with two peaks, 14 × 9 units.</summary>
    public static void Mountain(RegionPen p)
    {
        p.Poly([V(-7f, -4.5f), V(-2.2f, 3.9f), V(0.2f, 1.2f), V(2.6f, 4.4f), V(7f, -4.5f)], p.Vertical(4.4f, -4.5f, 0x8FA6C4, 0x5B6F8E));
        p.Poly([V(-3.6f, 1.45f), V(-2.2f, 3.9f), V(-0.9f, 2.45f), V(-1.6f, 2.0f), V(-2.2f, 2.5f), V(-2.8f, 1.7f)], 0xFFFFFF);
        p.Poly([V(1.2f, 2.55f), V(2.6f, 4.4f), V(4.1f, 2.1f), V(3.3f, 2.5f), V(2.7f, 2.0f), V(2.0f, 2.7f)], 0xFFFFFF);
        p.Poly([V(2.6f, 4.4f), V(4.1f, 2.1f), V(7f, -4.5f), V(3.5f, -4.5f)], PaintShade(p), false);
    }

    private static Engine.Rendering.Paint PaintShade(RegionPen p) => Engine.Rendering.Paint.Solid(Ink.Hex(0x3E4F6B, 0.25f));
}
