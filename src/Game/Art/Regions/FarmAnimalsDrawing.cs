using System.Numerics;

namespace Cluckshot.Game.Art.Regions;

/// <summary>The farm's animals, facing left to greet the chicken flying in, feet on the footprint's bottom edge.</summary>
internal static class FarmAnimalsDrawing
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A round pink pig, 2 × 1.4 units.</summary>
    public static void Pig(RegionPen p)
    {
        p.Shadow(0.1f, 0.85f);
        foreach (var (x, back) in new[] { (0.55f, true), (-0.2f, true), (0.35f, false), (-0.4f, false) })
        {
            p.Stroke(V(x, -0.3f), V(x, -0.58f), 0.17f, back ? Palette.PigLegFar : Palette.PigLeg);
            p.Rect(V(x - 0.1f, -0.69f), V(x + 0.1f, -0.57f), 0.03f, Palette.PigHoof);
        }
        // The curly tail: a little loop of short strokes.
        var tail = RegionPen.Arc(V(0.86f, 0.14f), V(0.07f, 0.08f), 200, 520, 14);
        for (var i = 1; i < tail.Length; i++) p.Line(tail[i - 1], tail[i], 0.05f, Ink.Outline);
        for (var i = 1; i < tail.Length; i++) p.Line(tail[i - 1], tail[i], 0.022f, Palette.PigTail);
        p.Ellipse(V(0.15f, -0.05f), V(0.74f, 0.47f), p.Lit(V(0.15f, -0.05f), 0.74f, Palette.PigLight, Palette.Pig));
        p.Gleam(V(0.0f, 0.25f), V(0.3f, 0.08f), 0.35f);
        // Ears behind the head, the head, then the snout in front.
        p.Poly([V(-0.7f, 0.34f), V(-0.66f, 0.64f), V(-0.47f, 0.42f)], Palette.PigEar);
        p.Poly([V(-0.38f, 0.4f), V(-0.24f, 0.64f), V(-0.18f, 0.34f)], Palette.PigEar);
        p.Circle(V(-0.47f, 0.12f), 0.37f, p.Lit(V(-0.47f, 0.12f), 0.37f, Palette.PigHeadLight, Palette.PigHead));
        p.Ellipse(V(-0.8f, 0.03f), V(0.13f, 0.16f), Palette.PigSnout);
        p.Ellipse(V(-0.84f, 0.07f), V(0.025f, 0.05f), Palette.PigHoof, false);
        p.Ellipse(V(-0.76f, 0.07f), V(0.025f, 0.05f), Palette.PigHoof, false);
        p.Eye(V(-0.52f, 0.25f), 0.085f, V(-1f, 0f));
        p.Ellipse(V(-0.34f, 0.02f), V(0.09f, 0.05f), Palette.PigNostril, false);
        p.InkLine(V(-0.7f, -0.14f), V(-0.58f, -0.18f));
    }

    /// <summary>A black-and-white cow with a pink muzzle and udder, 2.8 × 2 units.</summary>
    public static void Cow(RegionPen p)
    {
        p.Shadow(0.15f, 1.2f);
        foreach (var (x, back) in new[] { (0.85f, true), (-0.3f, true), (0.6f, false), (-0.55f, false) })
        {
            p.Stroke(V(x, -0.3f), V(x, -0.86f), 0.2f, back ? Palette.CowLegFar : Palette.White);
            p.Rect(V(x - 0.12f, -0.99f), V(x + 0.12f, -0.84f), 0.03f, Palette.CowHoof);
        }
        // Tail with its tuft, hanging off the back.
        p.Stroke(V(1.12f, 0.3f), V(1.25f, -0.3f), 0.05f, Palette.White);
        p.Ellipse(V(1.26f, -0.38f), V(0.07f, 0.11f), Palette.CowHoof);
        p.Ellipse(V(0.55f, -0.32f), V(0.22f, 0.12f), Palette.CowUdder);
        p.Rect(V(-0.85f, -0.4f), V(1.15f, 0.45f), 0.38f, p.Vertical(0.45f, -0.4f, Palette.White, Palette.CowShade));
        // Patches, kept inside the body's outline.
        p.Ellipse(V(0.55f, 0.1f), V(0.3f, 0.22f), Palette.CowPatch, false);
        p.Ellipse(V(-0.15f, 0.22f), V(0.2f, 0.14f), Palette.CowPatch, false);
        p.Ellipse(V(0.05f, -0.22f), V(0.18f, 0.12f), Palette.CowPatch, false);
        p.Ellipse(V(0.95f, -0.15f), V(0.14f, 0.16f), Palette.CowPatch, false);
        p.Gleam(V(0.1f, 0.36f), V(0.45f, 0.05f), 0.45f);
        // Horns and ears behind the head.
        p.Poly([V(-1.02f, 0.78f), V(-1.1f, 0.95f), V(-0.92f, 0.82f)], Palette.CowHorn);
        p.Poly([V(-0.72f, 0.8f), V(-0.62f, 0.95f), V(-0.62f, 0.76f)], Palette.CowHorn);
        p.Ellipse(V(-1.15f, 0.62f), V(0.12f, 0.07f), Palette.White);
        p.Ellipse(V(-0.5f, 0.66f), V(0.14f, 0.07f), Palette.CowPatch);
        p.Ellipse(V(-0.86f, 0.5f), V(0.34f, 0.36f), p.Lit(V(-0.86f, 0.5f), 0.36f, Palette.White, Palette.CowHeadShade));
        p.Ellipse(V(-0.72f, 0.66f), V(0.14f, 0.11f), Palette.CowPatch, false);
        p.Ellipse(V(-0.96f, 0.22f), V(0.3f, 0.17f), Palette.CowUdder);
        p.Ellipse(V(-1.07f, 0.23f), V(0.035f, 0.05f), Palette.PigHoof, false);
        p.Ellipse(V(-0.87f, 0.23f), V(0.035f, 0.05f), Palette.PigHoof, false);
        p.Eye(V(-1.02f, 0.56f), 0.08f, V(-1f, 0f));
        p.Eye(V(-0.78f, 0.56f), 0.08f, V(-1f, 0f));
        // A bell on a red strap.
        p.Line(V(-0.7f, 0.18f), V(-0.62f, 0.02f), 0.06f, Palette.CowCollar);
        p.Circle(V(-0.62f, -0.06f), 0.09f, p.Lit(V(-0.62f, -0.06f), 0.09f, Palette.CowBellLight, Palette.GoldenYellowDark));
    }

    /// <summary>A fluffy sheep, cream wool, black face and legs, 1.9 × 1.4 units.</summary>
    public static void Sheep(RegionPen p)
    {
        p.Shadow(0.1f, 0.8f);
        foreach (var (x, back) in new[] { (0.5f, true), (-0.2f, true), (0.3f, false), (-0.4f, false) })
            p.Stroke(V(x, -0.3f), V(x, -0.64f), 0.11f, back ? Palette.SheepLegFar : Palette.SheepLeg);
        var wool = new[] { (-0.35f, 0.05f), (-0.05f, 0.22f), (0.3f, 0.24f), (0.6f, 0.08f), (0.6f, -0.22f), (0.25f, -0.3f), (-0.1f, -0.3f), (-0.4f, -0.2f) };
        // Wool puffs in ink first, then their fills over, so only the outer edge carries a line.
        foreach (var (x, y) in wool) p.Circle(V(x, y), 0.25f, Palette.Wool);
        p.Ellipse(V(0.12f, -0.03f), V(0.62f, 0.33f), Palette.Wool, false);
        foreach (var (x, y) in wool) p.Circle(V(x + 0.02f, y + 0.03f), 0.2f, p.Lit(V(x, y), 0.2f, Palette.White, Palette.WoolShade), false);
        p.Ellipse(V(-0.72f, 0.3f), V(0.13f, 0.07f), Palette.SheepLegFar);
        p.Ellipse(V(-0.62f, 0.12f), V(0.23f, 0.3f), p.Lit(V(-0.62f, 0.12f), 0.3f, Palette.SheepFaceLight, Palette.SheepFace));
        // A woolly tuft on the head.
        p.Circle(V(-0.56f, 0.42f), 0.12f, Palette.Wool);
        p.Circle(V(-0.68f, 0.4f), 0.1f, Palette.Wool);
        p.Eye(V(-0.72f, 0.18f), 0.07f, V(-1f, 0f));
        p.Eye(V(-0.55f, 0.18f), 0.07f, V(-1f, 0f));
        p.Ellipse(V(-0.65f, -0.07f), V(0.06f, 0.03f), Palette.SheepNose, false);
    }
}
