using System.Numerics;

namespace Cluckshot.Game.Art.Regions;

/// <summary>The snow's things the chicken meets: a snowman, a moose, an ice block, an ice cream, a leaping fish.</summary>
internal static class SnowKindsDrawing
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A snowman of two balls and a head, coal eyes, carrot nose, red scarf and a top hat, 1.5 × 2.3 units.</summary>
    public static void SnowMan(RegionPen p)
    {
        p.Shadow(0f, 0.7f);
        p.Stroke(V(-0.3f, 0.15f), V(-0.72f, 0.45f), 0.05f, Palette.Twig);
        p.Stroke(V(-0.6f, 0.37f), V(-0.68f, 0.58f), 0.04f, Palette.Twig);
        p.Stroke(V(0.3f, 0.15f), V(0.7f, 0.5f), 0.05f, Palette.Twig);
        p.Circle(V(0f, -0.62f), 0.52f, p.Lit(V(0f, -0.62f), 0.52f, Palette.White, Palette.SnowShade));
        p.Circle(V(0f, 0.1f), 0.4f, p.Lit(V(0f, 0.1f), 0.4f, Palette.White, Palette.SnowShade));
        p.Circle(V(0f, 0.68f), 0.3f, p.Lit(V(0f, 0.68f), 0.3f, Palette.White, Palette.SnowShade));
        foreach (var y in new[] { 0.25f, 0.05f, -0.45f, -0.7f }) p.Circle(V(0f, y), 0.045f, Palette.Coal, false);
        p.Rect(V(-0.32f, 0.42f), V(0.32f, 0.52f), 0.05f, Palette.Red);
        p.Poly([V(0.1f, 0.45f), V(0.3f, 0.1f), V(0.42f, 0.16f), V(0.24f, 0.46f)], Palette.ScarfRed);
        p.Poly([V(-0.02f, 0.66f), V(-0.42f, 0.6f), V(-0.02f, 0.58f)], Palette.Orange);
        p.Circle(V(-0.12f, 0.76f), 0.04f, Palette.Coal, false);
        p.Circle(V(0.1f, 0.76f), 0.04f, Palette.Coal, false);
        p.Rect(V(-0.32f, 0.9f), V(0.32f, 0.98f), 0.03f, Palette.Coal);
        p.Rect(V(-0.2f, 0.96f), V(0.2f, 1.14f), 0.03f, Palette.Coal);
        p.Rect(V(-0.2f, 0.97f), V(0.2f, 1.02f), 0f, Palette.Red, false);
    }

    /// <summary>A brown moose with wide flat antlers, facing left, 2.8 × 2.8 units.</summary>
    public static void Moose(RegionPen p)
    {
        p.Shadow(0.2f, 1.1f);
        foreach (var (x, back) in new[] { (0.95f, true), (-0.2f, true), (0.75f, false), (-0.4f, false) })
        {
            p.Stroke(V(x, -0.3f), V(x, -1.28f), 0.15f, back ? Palette.MooseFar : Palette.Moose);
            p.Rect(V(x - 0.1f, -1.39f), V(x + 0.1f, -1.26f), 0.03f, Palette.MooseHoof);
        }
        p.Stroke(V(1.1f, 0.2f), V(1.22f, 0.05f), 0.07f, Palette.MooseFar);
        // The body, high at the shoulders' hump, sloping to the rump.
        p.Poly([V(-0.7f, -0.45f), V(-0.75f, 0.25f), V(-0.45f, 0.66f), V(-0.1f, 0.6f), V(0.3f, 0.45f), V(1.0f, 0.4f), V(1.18f, 0.1f), V(1.12f, -0.45f), V(0.6f, -0.55f), V(-0.3f, -0.55f)],
            p.Vertical(0.66f, -0.55f, Palette.MooseLight, Palette.MooseFar));
        p.Gleam(V(0.4f, 0.25f), V(0.4f, 0.06f), 0.25f);
        // Antlers: broad palms with points, behind the head.
        foreach (var s in new[] { -1f, 1f })
        {
            var root = V(-0.65f + s * 0.1f, 0.72f);
            Vector2 A(float dx, float y) => V(root.X + s * dx * 0.85f, y - 0.1f);
            Vector2[] palm = [root, A(0.25f, 1.0f), A(0.45f, 1.33f), A(0.5f, 1.15f), A(0.62f, 1.3f), A(0.62f, 1.05f), A(0.74f, 1.02f), A(0.55f, 0.85f), A(0.15f, 0.7f)];
            p.Poly(palm, p.Vertical(1.23f, 0.6f, Palette.AntlerLight, Palette.Antler));
        }
        p.Ellipse(V(-0.9f, 0.78f), V(0.13f, 0.07f), Palette.Moose);
        p.Ellipse(V(-0.4f, 0.78f), V(0.13f, 0.07f), Palette.Moose);
        p.Poly([V(-0.47f, 0.85f), V(-0.85f, 0.85f), V(-1.05f, 0.4f), V(-1.1f, 0.18f), V(-0.95f, 0.08f), V(-0.7f, 0.15f), V(-0.4f, 0.45f)],
            p.Vertical(0.85f, 0.08f, Palette.MooseHeadLight, Palette.MooseHead));
        // The big droopy nose a moose is known by.
        p.Ellipse(V(-0.98f, 0.2f), V(0.16f, 0.14f), p.Lit(V(-0.98f, 0.2f), 0.16f, Palette.MooseMuzzleLight, Palette.MooseHead));
        p.Ellipse(V(-1.06f, 0.2f), V(0.04f, 0.03f), Palette.MooseHoof, false);
        p.Eye(V(-0.73f, 0.62f), 0.08f, V(-1f, -0.3f));
        // The dewlap under the chin.
        p.Poly([V(-0.75f, 0.15f), V(-0.7f, -0.1f), V(-0.6f, 0.18f)], Palette.MooseFar);
    }

    /// <summary>A clear block of ice with a bevelled top, cracks and a shine, 1.4 × 1.4 units.</summary>
    public static void IceBlock(RegionPen p)
    {
        p.Shadow(0f, 0.7f);
        p.Rect(V(-0.66f, -0.7f), V(0.66f, 0.62f), 0.1f, p.Vertical(0.62f, -0.7f, Palette.IceBlockLight, Palette.IceBlock));
        p.Poly([V(-0.56f, 0.52f), V(0.56f, 0.52f), V(0.42f, 0.38f), V(-0.42f, 0.38f)], Palette.IceBlockShine, false);
        p.Rect(V(-0.42f, -0.46f), V(0.42f, 0.38f), 0.05f, p.Vertical(0.38f, -0.46f, Palette.IceBlockInnerLight, Palette.IceBlockCore), false);
        p.Line(V(-0.42f, 0.38f), V(-0.56f, 0.52f), 0.025f, Palette.White);
        p.Line(V(0.42f, 0.38f), V(0.56f, 0.52f), 0.025f, Palette.White);
        p.Line(V(-0.42f, -0.46f), V(-0.56f, -0.6f), 0.025f, Palette.IceBlockCrack);
        p.Line(V(0.42f, -0.46f), V(0.56f, -0.6f), 0.025f, Palette.IceBlockCrack);
        p.Line(V(0.1f, 0.1f), V(0.25f, -0.1f), 0.02f, Palette.White);
        p.Line(V(0.25f, -0.1f), V(0.2f, -0.3f), 0.02f, Palette.White);
        p.Line(V(0.25f, -0.1f), V(0.38f, -0.18f), 0.02f, Palette.White);
        p.Gleam(V(-0.25f, 0.15f), V(0.06f, 0.18f), 0.8f);
        p.Gleam(V(-0.1f, 0.22f), V(0.03f, 0.08f), 0.7f);
    }

    /// <summary>An ice cream: a waffle cone with a pink and a white scoop and a cherry, 0.7 × 1.2 units.</summary>
    public static void IceCream(RegionPen p)
    {
        p.Poly([V(-0.22f, 0.02f), V(0f, -0.58f), V(0.22f, 0.02f)], p.Vertical(0.02f, -0.58f, Palette.ConeLight, Palette.Biscuit));
        for (var i = 0; i < 3; i++)
        {
            p.InkLine(V(-0.18f + i * 0.12f, 0.0f), V(0.04f + i * 0.06f, -0.42f + i * 0.12f), p.Thin);
            p.InkLine(V(0.18f - i * 0.12f, 0.0f), V(-0.04f - i * 0.06f, -0.42f + i * 0.12f), p.Thin);
        }
        p.Circle(V(0f, 0.1f), 0.25f, p.Lit(V(0f, 0.1f), 0.25f, Palette.StrawberryScoopLight, Palette.StrawberryScoop));
        p.Circle(V(0f, 0.36f), 0.2f, p.Lit(V(0f, 0.36f), 0.2f, Palette.White, Palette.VanillaScoopShade));
        // Drips running over the scoop's edge.
        p.Ellipse(V(-0.13f, -0.08f), V(0.04f, 0.07f), Palette.StrawberryScoop, false);
        p.Ellipse(V(0.1f, -0.1f), V(0.035f, 0.06f), Palette.StrawberryScoop, false);
        p.Stroke(V(0.03f, 0.55f), V(0.09f, 0.62f), 0.015f, Palette.Grass);
        p.Circle(V(0f, 0.53f), 0.07f, p.Lit(V(0f, 0.53f), 0.07f, Palette.CherryLight, Palette.CherryDark));
        p.Gleam(V(-0.08f, 0.42f), V(0.05f, 0.03f), 0.8f);
    }

    // The fish's leap: its body tilts nose up to the left, tail dipping back towards the hole.
    private const float FishTilt = -28f;
    private const float FishScale = 1.15f;
    private static readonly Vector2 FishCentre = new(-0.05f, 0.02f);

    /// <summary>A point of the fish's own frame (u along the body from nose to tail, v up) in the sprite's units.</summary>
    private static Vector2 F(float u, float v) => FishCentre + Turn(V(u, v) * FishScale, FishTilt);

    /// <summary>The upper edge of the fish's body, nose to tail: what the chicken bounces off.</summary>
    public static Vector2[] FishTop()
    {
        var pts = new Vector2[9];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = MathF.PI - i * MathF.PI / (pts.Length - 1);
            pts[i] = F(MathF.Cos(a) * 0.58f, MathF.Sin(a) * 0.34f);
        }
        return pts;
    }

    /// <summary>A fat orange fish leaping from a hole in the ice, splashing, 1.8 × 2 units.</summary>
    public static void Fish(RegionPen p)
    {
        p.Ellipse(V(0f, -0.82f), V(0.85f, 0.17f), p.Vertical(-0.65f, -0.99f, Palette.White, Palette.FishBelly));
        p.Ellipse(V(0f, -0.8f), V(0.62f, 0.1f), p.Vertical(-0.7f, -0.9f, Palette.Cobalt, Palette.FishDeep), false);
        // A streak of water the fish has pulled up out of the hole.
        p.Poly([V(0.15f, -0.8f), V(0.45f, -0.35f), V(0.62f, -0.38f), V(0.5f, -0.8f)], Engine.Rendering.Paint.Solid(Ink.Hex(Palette.FishFin, 0.8f)), false);
        // Tail fin, then the body, then the fins and face on it.
        p.Poly([F(0.45f, 0f), F(0.75f, 0.3f), F(0.68f, 0f), F(0.75f, -0.3f)], Palette.FishTail);
        var body = new Vector2[24];
        for (var i = 0; i < body.Length; i++)
        {
            var a = i * MathF.PI * 2 / body.Length;
            body[i] = F(MathF.Cos(a) * 0.58f, MathF.Sin(a) * 0.34f * (MathF.Sin(a) > 0 ? 1f : 0.85f));
        }
        p.Poly(body, p.Lit(FishCentre, 0.55f, Palette.FishLight, Palette.Fish));
        p.Poly([F(-0.1f, 0.3f), F(0.12f, 0.5f), F(0.3f, 0.26f)], Palette.FishTail);
        p.InkLine(F(-0.22f, 0.26f), F(-0.22f, -0.24f), p.Thin);
        p.Eye(F(-0.36f, 0.08f), 0.085f, V(-1f, 0.4f));
        p.InkLine(F(-0.56f, -0.06f), F(-0.46f, -0.1f));
        p.Gleam(F(-0.05f, 0.2f), V(0.14f, 0.04f), 0.5f);
        foreach (var (x, y, r) in new[] { (-0.62f, -0.5f, 0.06f), (0.72f, -0.55f, 0.07f), (0.8f, -0.25f, 0.045f), (-0.35f, -0.62f, 0.05f) })
            p.Circle(V(x, y), r, Palette.FishFin);
    }

    private static Vector2 Turn(Vector2 v, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector2(v.X * MathF.Cos(a) - v.Y * MathF.Sin(a), v.X * MathF.Sin(a) + v.Y * MathF.Cos(a));
    }
}
