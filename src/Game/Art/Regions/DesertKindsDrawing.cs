/*
 * Paints the things met in the desert through a RegionPen, in units from the picture's centre with
 * y up. Each public method is a complete drawing that stands alone, holds no state and can be
 * called in any order. Inside a method the order is fixed: shadow or support first, then the main
 * body over the loose ends of limbs, handles or skewer, then surface details. Shapes drawn with a
 * final false have no ink line, and serve to blend parts or to add markings.
 */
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
        // Far legs are listed first, so the near ones cover them where they cross. Both pairs are
        // drawn before the body, which hides their upper ends.
        foreach (var (x, back) in new[] { (0.95f, true), (-0.15f, true), (0.75f, false), (-0.35f, false) })
        {
            var shade = back ? Palette.CamelFar : Palette.Camel;
            p.Stroke(V(x, -0.2f), V(x + 0.03f, -0.7f), 0.13f, shade);
            p.Stroke(V(x + 0.03f, -0.7f), V(x, -1.1f), 0.11f, shade);
            // Drawn after both halves of the leg, to round off the knee where they meet at a
            // slight angle.
            p.Circle(V(x + 0.03f, -0.7f), 0.08f, shade);
            p.Ellipse(V(x - 0.02f, -1.13f), V(0.12f, 0.06f), Palette.CamelHoof);
        }
        p.Stroke(V(1.2f, 0.1f), V(1.3f, -0.3f), 0.05f, Palette.CamelLegDark);
        p.Ellipse(V(1.31f, -0.36f), V(0.05f, 0.09f), Palette.CamelHoof);
        // These inked humps supply the outer line. The body then covers their lower part, and
        // smaller inkless copies restore the fill, 0.34 inside 0.38 for this one. Each copy must
        // keep its hump's centre, or the rim becomes uneven.
        p.Circle(V(0.0f, 0.3f), 0.38f, Palette.CamelHump);
        p.Circle(V(0.68f, 0.28f), 0.35f, Palette.CamelHump);
        // The neck curves up from under the body to the head.
        p.Poly([V(-0.3f, 0.1f), V(-0.5f, -0.3f), V(-0.85f, 0.0f), V(-1.1f, 0.7f), V(-0.85f, 0.94f), V(-0.68f, 0.5f)], p.Vertical(0.94f, -0.3f, Palette.CamelLegLight, Palette.Camel));
        p.Ellipse(V(0.35f, -0.05f), V(0.9f, 0.42f), p.Vertical(0.4f, -0.47f, Palette.CamelLegLight, Palette.CamelLegDark));
        // The humps drawn again without ink over the body's top line, so they read as one shape with it.
        p.Circle(V(0.0f, 0.3f), 0.34f, p.Lit(V(0.0f, 0.3f), 0.34f, Palette.CamelHumpLight, Palette.CamelHump), false);
        p.Circle(V(0.68f, 0.28f), 0.31f, p.Lit(V(0.68f, 0.28f), 0.31f, Palette.CamelHumpLight, Palette.CamelHump), false);
        // A smaller inkless ellipse inside the body. It covers the lower ends of the hump copies
        // and what is left of the lines between them, so it must come after both.
        p.Ellipse(V(0.35f, -0.02f), V(0.84f, 0.3f), p.Vertical(0.3f, -0.3f, Palette.CamelLegLight, Palette.Camel), false);
        // Saddle blanket hanging between the humps, with a fringe.
        Vector2[] blanket = [V(0.2f, 0.2f), V(0.48f, 0.2f), V(0.55f, -0.35f), V(0.12f, -0.35f)];
        p.Poly(blanket, p.Vertical(0.2f, -0.35f, Palette.Red, Palette.CamelBlanketDark));
        p.Rect(V(0.15f, -0.12f), V(0.53f, -0.04f), 0f, Palette.EggYellow, false);
        // Tassels start at -0.36, just under the blanket's hem at -0.35. Steps of 0.07 from 0.15
        // give six, the last at about 0.50.
        for (var x = 0.15f; x < 0.55f; x += 0.07f) p.Line(V(x, -0.36f), V(x, -0.44f), 0.025f, Palette.EggYellow);
        // Neck and head.
        p.Ellipse(V(-0.86f, 1.0f), V(0.1f, 0.06f), Palette.Camel);
        p.Ellipse(V(-1.1f, 0.86f), V(0.32f, 0.19f), p.Lit(V(-1.1f, 0.86f), 0.3f, Palette.CamelHumpLight, Palette.Camel));
        p.Ellipse(V(-1.34f, 0.8f), V(0.12f, 0.12f), Palette.CamelEar);
        p.Ellipse(V(-1.38f, 0.86f), V(0.025f, 0.04f), Palette.DeepBrown, false);
        p.InkLine(V(-1.42f, 0.72f), V(-1.28f, 0.72f), p.Thin);
        // A sleepy half-closed eye with long lashes.
        p.Circle(V(-1.06f, 0.93f), 0.07f, Palette.White);
        p.Circle(V(-1.08f, 0.92f), 0.04f, Palette.Outline, false);
        // The eyelid goes over white and pupil. The eye is centred on y = 0.93 with radius 0.07,
        // so a lid from 0.93 to 1.01 hides just the upper half, and the ink line after it marks
        // the lid's edge.
        p.Rect(V(-1.14f, 0.93f), V(-0.98f, 1.01f), 0f, Palette.CamelEar, false);
        p.InkLine(V(-1.14f, 0.93f), V(-0.98f, 0.93f), p.Thin);
    }

    /// <summary>A terracotta pot with two handles and a painted band, 1 × 1.2 units.</summary>
    public static void Pot(RegionPen p)
    {
        p.Shadow(0f, 0.45f);
        // Handles come before the pot, whose body covers their lower ends and leaves only the
        // outer part showing.
        p.Stroke(V(-0.2f, 0.35f), V(-0.4f, 0.18f), 0.06f, Palette.PotHandle);
        p.Stroke(V(0.2f, 0.35f), V(0.4f, 0.18f), 0.06f, Palette.PotHandle);
        // The outline runs down the left side and up the right, with each right-hand point
        // mirroring a left-hand one. Change them in pairs to keep the pot even.
        Vector2[] pot =
        [
            V(-0.2f, 0.52f), V(-0.16f, 0.36f), V(-0.38f, 0.15f), V(-0.45f, -0.1f), V(-0.38f, -0.35f), V(-0.2f, -0.52f), V(-0.16f, -0.6f),
            V(0.16f, -0.6f), V(0.2f, -0.52f), V(0.38f, -0.35f), V(0.45f, -0.1f), V(0.38f, 0.15f), V(0.16f, 0.36f), V(0.2f, 0.52f),
        ];
        p.Poly(pot, p.Lit(V(0f, -0.05f), 0.5f, Palette.PotLight, Palette.Pot));
        p.Rect(V(-0.26f, 0.48f), V(0.26f, 0.57f), 0.03f, Palette.PotRim);
        p.Rect(V(-0.43f, -0.12f), V(0.43f, 0.02f), 0f, Palette.Outline, false);
        // Each triangle is as wide as the 0.12 step, so neighbours touch at the base and form a
        // zigzag. They span -0.1 to 0.0 inside a band from -0.12 to 0.02, leaving a dark edge of
        // 0.02 above and below.
        for (var x = -0.36f; x < 0.4f; x += 0.12f) p.Poly([V(x, -0.1f), V(x + 0.06f, 0.0f), V(x + 0.12f, -0.1f)], Palette.PotPattern, false);
        p.Gleam(V(-0.22f, 0.1f), V(0.05f, 0.12f), 0.45f);
    }

    /// <summary>A sandstone block with carved marks and a chipped corner, 1.4 × 1.4 units.</summary>
    public static void StoneBlock(RegionPen p)
    {
        p.Shadow(0f, 0.7f);
        p.Poly([V(-0.66f, -0.7f), V(-0.66f, 0.6f), V(0.48f, 0.6f), V(0.66f, 0.44f), V(0.66f, -0.7f)], p.Vertical(0.6f, -0.7f, Palette.StoneBlockLight, Palette.StoneBlock));
        p.Rect(V(-0.66f, 0.48f), V(0.5f, 0.6f), 0f, Palette.StoneBlockTop, false);
        // The edge of the top face stops at x = 0.56, short of the chipped corner, whose slope is
        // at about 0.615 at this height.
        p.InkLine(V(-0.66f, 0.48f), V(0.56f, 0.48f), p.Thin);
        // Carved signs: an eye, a wavy line, a bird-like hook.
        p.Ellipse(V(-0.3f, 0.2f), V(0.16f, 0.08f), Palette.StoneBlock);
        p.Circle(V(-0.3f, 0.2f), 0.04f, Palette.DeepBrown, false);
        // A sine wave made of twelve straight pieces, each starting where the last one ended. The
        // angle grows by 60 degrees a step, so six pieces make one wave and the whole holds two,
        // from x = 0.02 to 0.44 and 0.05 above and below y = 0.18.
        for (var i = 1; i <= 12; i++)
        {
            float X(int k) => 0.02f + k * 0.035f;
            float Y(int k) => 0.18f + 0.05f * MathF.Sin(k * MathF.PI / 3f);
            p.Line(V(X(i - 1), Y(i - 1)), V(X(i), Y(i)), 0.035f, Palette.SandstoneShadow);
        }
        p.Stroke(V(-0.35f, -0.35f), V(-0.35f, -0.05f), 0.03f, Palette.StoneBlock);
        p.Stroke(V(-0.35f, -0.05f), V(-0.18f, -0.12f), 0.03f, Palette.StoneBlock);
        p.Circle(V(0.25f, -0.25f), 0.15f, Palette.StoneBlock);
        p.Circle(V(0.25f, -0.25f), 0.06f, Palette.StoneBlockLight, false);
        // Two ink lines meeting at (0.52, -0.5) make a crack that runs from the block's base to
        // its right side.
        p.InkLine(V(0.45f, -0.7f), V(0.52f, -0.5f), p.Thin);
        p.InkLine(V(0.52f, -0.5f), V(0.66f, -0.45f), p.Thin);
    }

    /// <summary>A kebab: chunks of meat, pepper, tomato and onion on a wooden skewer, 0.7 × 1.3 units.</summary>
    public static void Kebab(RegionPen p)
    {
        // The skewer goes first, so the pieces cover it and it shows only at the ends and in the
        // narrow gaps, such as between -0.26 and -0.24.
        p.Stroke(V(0f, -0.6f), V(0f, 0.58f), 0.05f, Palette.Camel);
        p.Poly([V(-0.04f, 0.55f), V(0f, 0.64f), V(0.04f, 0.55f)], Palette.Camel);
        p.Circle(V(0f, -0.56f), 0.06f, Palette.WoodBrown);
        (float y, uint light, uint dark, float half, float tall)[] pieces =
        [
            (-0.36f, Palette.KebabMeatLight, Palette.KebabMeat, 0.26f, 0.1f),
            (-0.18f, Palette.PepperGreen, Palette.PepperGreenDark, 0.24f, 0.06f),
            (-0.01f, Palette.KebabLambLight, Palette.KebabLamb, 0.28f, 0.1f),
            (0.16f, Palette.TomatoLight, Palette.TomatoDark, 0.23f, 0.07f),
            (0.33f, Palette.KebabMeatLight, Palette.KebabMeat, 0.26f, 0.1f),
            (0.47f, Palette.OnionLight, Palette.Onion, 0.2f, 0.05f),
        ];
        // Half and tall are half-sizes around the piece's centre: the first piece reaches from
        // -0.46 to -0.26. The gradient uses the same two heights, so each piece is shaded from its
        // own top to its own bottom.
        foreach (var (y, light, dark, half, tall) in pieces)
            p.Rect(V(-half, y - tall), V(half, y + tall), 0.05f, p.Vertical(y + tall, y - tall, light, dark));
        // Grill marks on the meat.
        foreach (var y in new[] { -0.36f, -0.01f, 0.33f })
            for (var x = -0.16f; x < 0.2f; x += 0.12f) p.Line(V(x, y - 0.07f), V(x + 0.06f, y + 0.07f), 0.02f, Palette.KebabChar);
        p.Gleam(V(-0.12f, 0.19f), V(0.06f, 0.025f), 0.7f);
    }
}
