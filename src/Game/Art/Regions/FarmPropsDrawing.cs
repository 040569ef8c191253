using System.Numerics;

namespace Cluckshot.Game.Art.Regions;

/// <summary>The farm's things the chicken goes through: mud, a pond, a wooden crate, a bottle of milk.</summary>
internal static class FarmPropsDrawing
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A flat puddle of mud with lumps and bubbles, 3 × 0.5 units.</summary>
    public static void Mud(RegionPen p)
    {
        p.Ellipse(V(0f, -0.1f), V(1.45f, 0.14f), p.Vertical(0.04f, -0.24f, Palette.WoodGrainDark, Palette.MudDark));
        foreach (var (x, r) in new[] { (-0.9f, 0.16f), (-0.3f, 0.2f), (0.5f, 0.17f), (1.0f, 0.13f) })
        {
            p.Ellipse(V(x, -0.06f), V(r * 1.6f, r * 0.5f), p.Vertical(0.04f, -0.14f, Palette.MudLump, Palette.DarkWood), false);
            p.Gleam(V(x - r * 0.4f, -0.02f), V(r * 0.6f, r * 0.12f), 0.35f);
        }
        p.Ellipse(V(0f, -0.14f), V(1.2f, 0.05f), Palette.MudDeep, false);
        foreach (var (x, y, r) in new[] { (-0.6f, 0.05f, 0.05f), (0.15f, 0.08f, 0.07f), (0.8f, 0.05f, 0.04f) })
        {
            p.Circle(V(x, y), r, Palette.MudSplash);
            p.Gleam(V(x - r * 0.3f, y + r * 0.3f), V(r * 0.35f, r * 0.3f), 0.7f);
        }
        // Splashes flicked up at the rim.
        p.Circle(V(-1.35f, 0.05f), 0.04f, Palette.DarkWood);
        p.Circle(V(1.38f, 0.08f), 0.035f, Palette.DarkWood);
    }

    /// <summary>The water's surface height in the pond's drawing (units from its centre).</summary>
    public const float PondSurface = 0.12f;

    /// <summary>A round pond in a ring of stones, reeds at its right end, 4 × 1.2 units.</summary>
    public static void Pond(RegionPen p)
    {
        p.Ellipse(V(0f, -0.12f), V(1.95f, 0.46f), p.Vertical(0.3f, -0.58f, Palette.GreyRockLight, Palette.GreyRock));
        p.Ellipse(V(0f, -0.08f), V(1.72f, 0.36f), p.Vertical(PondSurface, -0.44f, Palette.PondWater, Palette.Cobalt));
        // The surface seen at a slant: a lighter band with ripples.
        p.Ellipse(V(0f, 0.02f), V(1.6f, 0.14f), p.Vertical(0.16f, -0.12f, Palette.PondSurfaceLight, Palette.PondSurface), false);
        p.Line(V(-1.0f, 0.02f), V(-0.55f, 0.02f), 0.03f, Palette.PondGlint);
        p.Line(V(0.2f, -0.04f), V(0.7f, -0.04f), 0.03f, Palette.PondGlint);
        p.Line(V(-0.3f, -0.2f), V(0.05f, -0.2f), 0.025f, Palette.PondRipple);
        foreach (var (x, y, r) in new[] { (-1.75f, -0.2f, 0.16f), (-1.35f, -0.44f, 0.14f), (-0.7f, -0.55f, 0.13f), (0.1f, -0.56f, 0.14f),
                     (0.85f, -0.52f, 0.13f), (1.5f, -0.38f, 0.15f), (1.85f, -0.1f, 0.13f), (-1.85f, 0.1f, 0.11f) })
            p.Ellipse(V(x, y), V(r * 1.3f, r), p.Lit(V(x, y), r, Palette.PebbleLight, Palette.Pebble));
        // A lily pad with a pink flower.
        p.Ellipse(V(-0.9f, -0.1f), V(0.24f, 0.08f), Palette.HillGreen);
        p.Circle(V(-0.85f, -0.05f), 0.07f, Palette.CandyPink);
        // Cattails: green stems with brown heads.
        foreach (var (x, top) in new[] { (1.3f, 0.52f), (1.45f, 0.58f), (1.6f, 0.45f) })
        {
            p.Stroke(V(x, -0.25f), V(x, top), 0.035f, Palette.Grass);
            p.Rect(V(x - 0.045f, top - 0.2f), V(x + 0.045f, top), 0.04f, Palette.Cattail);
        }
        p.Poly([V(1.2f, -0.25f), V(1.05f, 0.25f), V(1.28f, -0.1f)], Palette.Reed);
        p.Poly([V(1.7f, -0.25f), V(1.88f, 0.2f), V(1.62f, -0.05f)], Palette.Reed);
    }

    /// <summary>A wooden crate: planks in a frame with a diagonal brace, 1.2 × 1.2 units.</summary>
    public static void Crate(RegionPen p)
    {
        const float h = 0.56f;
        p.Shadow(0f, 0.6f);
        p.Rect(V(-h, -0.6f), V(h, h - 0.04f), 0.05f, p.Vertical(h, -0.6f, Palette.CrateLight, Palette.Crate));
        for (var y = -0.36f; y < 0.45f; y += 0.24f) p.InkLine(V(-h + 0.12f, y), V(h - 0.12f, y), p.Thin);
        p.Stroke(V(-h + 0.14f, -0.46f), V(h - 0.14f, 0.38f), 0.09f, Palette.CrateBrace);
        foreach (var (a, b) in new[] { (V(-h, -0.6f), V(h, -0.46f)), (V(-h, 0.38f), V(h, h - 0.04f)), (V(-h, -0.6f), V(-h + 0.14f, h - 0.04f)), (V(h - 0.14f, -0.6f), V(h, h - 0.04f)) })
            p.Rect(a, b, 0.02f, p.Vertical(b.Y, a.Y, Palette.CratePlankLight, Palette.CratePlank));
        foreach (var (x, y) in new[] { (-h + 0.07f, -0.53f), (h - 0.07f, -0.53f), (-h + 0.07f, 0.45f), (h - 0.07f, 0.45f) })
            p.Circle(V(x, y), 0.025f, Palette.DeepBrown, false);
    }

    /// <summary>A glass bottle of milk with a red cap and a blue label, 0.7 × 1 unit.</summary>
    public static void Milk(RegionPen p)
    {
        Vector2[] glass =
        [
            V(-0.27f, -0.42f), V(-0.27f, 0.04f), V(-0.13f, 0.2f), V(-0.13f, 0.34f), V(0.13f, 0.34f), V(0.13f, 0.2f), V(0.27f, 0.04f), V(0.27f, -0.42f),
            V(0.22f, -0.48f), V(-0.22f, -0.48f),
        ];
        p.Poly(glass, p.Vertical(0.34f, -0.48f, Palette.White, Palette.MilkGlassShade));
        p.Rect(V(-0.27f, -0.26f), V(0.27f, -0.02f), 0f, Palette.MilkLabel);
        p.InkLine(V(-0.27f, -0.26f), V(0.27f, -0.26f), p.Thin);
        p.InkLine(V(-0.27f, -0.02f), V(0.27f, -0.02f), p.Thin);
        // A milk drop on the label.
        p.Poly([V(0f, 0.0f), V(-0.07f, -0.13f), V(-0.05f, -0.2f), V(0.05f, -0.2f), V(0.07f, -0.13f)], Palette.White, false);
        p.Circle(V(0f, -0.16f), 0.065f, Palette.White, false);
        p.Rect(V(-0.16f, 0.33f), V(0.16f, 0.46f), 0.04f, p.Vertical(0.46f, 0.33f, Palette.TomatoLight, Palette.TomatoDark));
        p.Gleam(V(-0.17f, -0.18f), V(0.04f, 0.18f), 0.7f);
        p.Gleam(V(-0.07f, 0.26f), V(0.02f, 0.05f), 0.8f);
    }
}
