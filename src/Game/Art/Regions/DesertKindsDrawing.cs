using System.Numerics;

namespace Cluckshot.Game.Art.Regions;

/// <summary>The desert's things the chicken meets: a camel, a clay pot, a sandstone block, a kebab.</summary>
internal static class DesertKindsDrawing
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A two-humped camel in a red saddle blanket, facing left, 3 × 2.4 units.</summary>
    public static void Camel(RegionPen p)
    {
        p.Shadow(0.25f, 1.1f);
        foreach (var (x, back) in new[] { (0.95f, true), (-0.15f, true), (0.75f, false), (-0.35f, false) })
        {
            var shade = back ? 0xB98A4Au : 0xD9A95Fu;
            p.Stroke(V(x, -0.2f), V(x + 0.03f, -0.7f), 0.13f, shade);
            p.Stroke(V(x + 0.03f, -0.7f), V(x, -1.1f), 0.11f, shade);
            p.Circle(V(x + 0.03f, -0.7f), 0.08f, shade);
            p.Ellipse(V(x - 0.02f, -1.13f), V(0.12f, 0.06f), 0x7A5A30);
        }
        p.Stroke(V(1.2f, 0.1f), V(1.3f, -0.3f), 0.05f, 0xC99A55);
        p.Ellipse(V(1.31f, -0.36f), V(0.05f, 0.09f), 0x7A5A30);
        p.Circle(V(0.0f, 0.3f), 0.38f, 0xE3B56B);
        p.Circle(V(0.68f, 0.28f), 0.35f, 0xE3B56B);
        // The neck curves up from under the body to the head.
        p.Poly([V(-0.3f, 0.1f), V(-0.5f, -0.3f), V(-0.85f, 0.0f), V(-1.1f, 0.7f), V(-0.85f, 0.94f), V(-0.68f, 0.5f)], p.Vertical(0.94f, -0.3f, 0xEFC27C, 0xD9A95F));
        p.Ellipse(V(0.35f, -0.05f), V(0.9f, 0.42f), p.Vertical(0.4f, -0.47f, 0xEFC27C, 0xC99A55));
        // The humps drawn again without ink over the body's top line, so they read as one shape with it.
        p.Circle(V(0.0f, 0.3f), 0.34f, p.Lit(V(0.0f, 0.3f), 0.34f, 0xF7D497, 0xE3B56B), false);
        p.Circle(V(0.68f, 0.28f), 0.31f, p.Lit(V(0.68f, 0.28f), 0.31f, 0xF7D497, 0xE3B56B), false);
        p.Ellipse(V(0.35f, -0.02f), V(0.84f, 0.3f), p.Vertical(0.3f, -0.3f, 0xEFC27C, 0xD9A95F), false);
        // Saddle blanket hanging between the humps, with a fringe.
        Vector2[] blanket = [V(0.2f, 0.2f), V(0.48f, 0.2f), V(0.55f, -0.35f), V(0.12f, -0.35f)];
        p.Poly(blanket, p.Vertical(0.2f, -0.35f, 0xE8453C, 0xB52A22));
        p.Rect(V(0.15f, -0.12f), V(0.53f, -0.04f), 0f, 0xFFD447, false);
        for (var x = 0.15f; x < 0.55f; x += 0.07f) p.Line(V(x, -0.36f), V(x, -0.44f), 0.025f, 0xFFD447);
        // Neck and head.
        p.Ellipse(V(-0.86f, 1.0f), V(0.1f, 0.06f), 0xD9A95F);
        p.Ellipse(V(-1.1f, 0.86f), V(0.32f, 0.19f), p.Lit(V(-1.1f, 0.86f), 0.3f, 0xF7D497, 0xD9A95F));
        p.Ellipse(V(-1.34f, 0.8f), V(0.12f, 0.12f), 0xE6B870);
        p.Ellipse(V(-1.38f, 0.86f), V(0.025f, 0.04f), 0x5A3A1E, false);
        p.InkLine(V(-1.42f, 0.72f), V(-1.28f, 0.72f), p.Thin);
        // A sleepy half-closed eye with long lashes.
        p.Circle(V(-1.06f, 0.93f), 0.07f, 0xFFFFFF);
        p.Circle(V(-1.08f, 0.92f), 0.04f, 0x3B2314, false);
        p.Rect(V(-1.14f, 0.93f), V(-0.98f, 1.01f), 0f, 0xE6B870, false);
        p.InkLine(V(-1.14f, 0.93f), V(-0.98f, 0.93f), p.Thin);
    }

    /// <summary>A terracotta pot with two handles and a painted band, 1 × 1.2 units.</summary>
    public static void Pot(RegionPen p)
    {
        p.Shadow(0f, 0.45f);
        p.Stroke(V(-0.2f, 0.35f), V(-0.4f, 0.18f), 0.06f, 0xC8643A);
        p.Stroke(V(0.2f, 0.35f), V(0.4f, 0.18f), 0.06f, 0xC8643A);
        Vector2[] pot =
        [
            V(-0.2f, 0.52f), V(-0.16f, 0.36f), V(-0.38f, 0.15f), V(-0.45f, -0.1f), V(-0.38f, -0.35f), V(-0.2f, -0.52f), V(-0.16f, -0.6f),
            V(0.16f, -0.6f), V(0.2f, -0.52f), V(0.38f, -0.35f), V(0.45f, -0.1f), V(0.38f, 0.15f), V(0.16f, 0.36f), V(0.2f, 0.52f),
        ];
        p.Poly(pot, p.Lit(V(0f, -0.05f), 0.5f, 0xF39A62, 0xB4532C));
        p.Rect(V(-0.26f, 0.48f), V(0.26f, 0.57f), 0.03f, 0xD9703F);
        p.Rect(V(-0.43f, -0.12f), V(0.43f, 0.02f), 0f, 0x3B2314, false);
        for (var x = -0.36f; x < 0.4f; x += 0.12f) p.Poly([V(x, -0.1f), V(x + 0.06f, 0.0f), V(x + 0.12f, -0.1f)], 0xFFD9A0, false);
        p.Gleam(V(-0.22f, 0.1f), V(0.05f, 0.12f), 0.45f);
    }

    /// <summary>A sandstone block with carved marks and a chipped corner, 1.4 × 1.4 units.</summary>
    public static void StoneBlock(RegionPen p)
    {
        p.Shadow(0f, 0.7f);
        p.Poly([V(-0.66f, -0.7f), V(-0.66f, 0.6f), V(0.48f, 0.6f), V(0.66f, 0.44f), V(0.66f, -0.7f)], p.Vertical(0.6f, -0.7f, 0xEACB8A, 0xB98E4E));
        p.Rect(V(-0.66f, 0.48f), V(0.5f, 0.6f), 0f, 0xF6DEA8, false);
        p.InkLine(V(-0.66f, 0.48f), V(0.56f, 0.48f), p.Thin);
        // Carved signs: an eye, a wavy line, a bird-like hook.
        p.Ellipse(V(-0.3f, 0.2f), V(0.16f, 0.08f), 0xB98E4E);
        p.Circle(V(-0.3f, 0.2f), 0.04f, 0x5A3A1E, false);
        for (var i = 1; i <= 12; i++)
        {
            float X(int k) => 0.02f + k * 0.035f;
            float Y(int k) => 0.18f + 0.05f * MathF.Sin(k * MathF.PI / 3f);
            p.Line(V(X(i - 1), Y(i - 1)), V(X(i), Y(i)), 0.035f, 0x8A6230);
        }
        p.Stroke(V(-0.35f, -0.35f), V(-0.35f, -0.05f), 0.03f, 0xB98E4E);
        p.Stroke(V(-0.35f, -0.05f), V(-0.18f, -0.12f), 0.03f, 0xB98E4E);
        p.Circle(V(0.25f, -0.25f), 0.15f, 0xB98E4E);
        p.Circle(V(0.25f, -0.25f), 0.06f, 0xEACB8A, false);
        p.InkLine(V(0.45f, -0.7f), V(0.52f, -0.5f), p.Thin);
        p.InkLine(V(0.52f, -0.5f), V(0.66f, -0.45f), p.Thin);
    }

    /// <summary>A kebab: chunks of meat, pepper, tomato and onion on a wooden skewer, 0.7 × 1.3 units.</summary>
    public static void Kebab(RegionPen p)
    {
        p.Stroke(V(0f, -0.6f), V(0f, 0.58f), 0.05f, 0xD9A95F);
        p.Poly([V(-0.04f, 0.55f), V(0f, 0.64f), V(0.04f, 0.55f)], 0xD9A95F);
        p.Circle(V(0f, -0.56f), 0.06f, 0x9B6A3C);
        (float y, uint light, uint dark, float half, float tall)[] pieces =
        [
            (-0.36f, 0xB8643A, 0x7A3B1E, 0.26f, 0.1f),
            (-0.18f, 0x6CC24A, 0x3F9A33, 0.24f, 0.06f),
            (-0.01f, 0xC06A3E, 0x82401F, 0.28f, 0.1f),
            (0.16f, 0xFF6B5E, 0xC8302A, 0.23f, 0.07f),
            (0.33f, 0xB8643A, 0x7A3B1E, 0.26f, 0.1f),
            (0.47f, 0xF7F1E3, 0xD8C9A8, 0.2f, 0.05f),
        ];
        foreach (var (y, light, dark, half, tall) in pieces)
            p.Rect(V(-half, y - tall), V(half, y + tall), 0.05f, p.Vertical(y + tall, y - tall, light, dark));
        // Grill marks on the meat.
        foreach (var y in new[] { -0.36f, -0.01f, 0.33f })
            for (var x = -0.16f; x < 0.2f; x += 0.12f) p.Line(V(x, y - 0.07f), V(x + 0.06f, y + 0.07f), 0.02f, 0x4A2412);
        p.Gleam(V(-0.12f, 0.19f), V(0.06f, 0.025f), 0.7f);
    }
}
