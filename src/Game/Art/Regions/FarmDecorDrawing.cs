/*
 * Paints the farm's scenery through a RegionPen, in units from the picture's centre with y up.
 * Each public method is a separate drawing without shared state, and within it later shapes cover
 * earlier ones. Leafy shapes take two passes: inked blobs first, then slightly smaller inkless
 * ones that wipe out the lines between them and leave a single outer contour. Those passes repeat
 * the same coordinates, so both lists have to be edited together.
 */
using System.Numerics;

namespace Cluckshot.Game.Art.Regions;

/// <summary>What makes the farm look like a farm: a red barn, a windmill, trees, fences, hay and bushes.</summary>
internal static class FarmDecorDrawing
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A red barn with white trim, a hayloft door and big crossed doors, 6 × 5 units.</summary>
    public static void Barn(RegionPen p)
    {
        p.Poly([V(-2.7f, -2.5f), V(-2.7f, 0.6f), V(-1.6f, 1.9f), V(0f, 2.45f), V(1.6f, 1.9f), V(2.7f, 0.6f), V(2.7f, -2.5f)],
            p.Vertical(2.45f, -2.5f, Palette.Red, Palette.BarnRedDark));
        // Board seams end at 0.4 × (2.7 - |x|), so they are longer towards the middle: up to 0.2
        // at x = -2.2 and up to 1.0 at x = -0.2. They are drawn before doors, windows and loft,
        // which then cover them.
        for (var x = -2.2f; x < 2.7f; x += 0.5f) p.InkLine(V(x, -2.45f), V(x, 0.55f + (2.7f - MathF.Abs(x)) * 0.4f - 0.55f), p.Thin);
        // The roof: a dark band along the gambrel's edges.
        Vector2[] roof = [V(-2.95f, 0.45f), V(-1.7f, 2.0f), V(0f, 2.5f), V(1.7f, 2.0f), V(2.95f, 0.45f)];
        // Five points give four strokes, each joining a point to the one before. They lie over the
        // wall's upper outline and reach 0.25 past it on both sides as eaves.
        for (var i = 1; i < roof.Length; i++) p.Stroke(roof[i - 1], roof[i], 0.22f, Palette.BarnRoofTrim);
        p.Rect(V(-0.45f, 0.75f), V(0.45f, 1.55f), 0.05f, Palette.BarnLoft);
        p.Stroke(V(-0.45f, 0.75f), V(0.45f, 1.55f), 0.08f, Palette.White);
        p.Stroke(V(-0.45f, 1.55f), V(0.45f, 0.75f), 0.08f, Palette.White);
        // Two doors, each a white frame with a white cross brace over dark red boards.
        foreach (var (x0, x1) in new[] { (-1.2f, 0f), (0f, 1.2f) })
        {
            p.Rect(V(x0, -2.5f), V(x1, 0.2f), 0f, Palette.BarnDoor);
            // The first corner is repeated at the end because the strokes are drawn pair by pair;
            // without it the frame would lack its bottom edge.
            Vector2[] frame = [V(x0 + 0.06f, -2.44f), V(x0 + 0.06f, 0.14f), V(x1 - 0.06f, 0.14f), V(x1 - 0.06f, -2.44f), V(x0 + 0.06f, -2.44f)];
            for (var i = 1; i < frame.Length; i++) p.Stroke(frame[i - 1], frame[i], 0.1f, Palette.White);
            // The braces end 0.1 inside the door, under the frame's corners in position but
            // painted over them, so the white strokes run together.
            p.Stroke(V(x0 + 0.1f, -2.4f), V(x1 - 0.1f, 0.1f), 0.1f, Palette.White);
            p.Stroke(V(x0 + 0.1f, 0.1f), V(x1 - 0.1f, -2.4f), 0.1f, Palette.White);
        }
        p.Rect(V(-2.2f, -0.8f), V(-1.6f, -0.1f), 0.04f, Palette.BarnWindow);
        p.Rect(V(1.6f, -0.8f), V(2.2f, -0.1f), 0.04f, Palette.BarnWindow);
    }

    /// <summary>A round leafy tree on a brown trunk, 3.5 × 5 units.</summary>
    public static void Tree(RegionPen p)
    {
        p.Shadow(0f, 1.0f);
        // Trunk and branch come before the leaves, which hide their upper ends.
        p.Poly([V(-0.3f, -2.5f), V(-0.2f, 0.2f), V(0.2f, 0.2f), V(0.3f, -2.5f)], p.Vertical(0.2f, -2.5f, Palette.WoodBrown, Palette.DarkWood));
        p.Stroke(V(0f, -0.3f), V(0.6f, 0.4f), 0.12f, Palette.WoodGrainDark);
        foreach (var (x, y, r) in new[] { (-1.0f, 0.6f, 0.8f), (1.0f, 0.7f, 0.8f), (0f, 1.5f, 0.95f), (-0.5f, 0.4f, 0.7f), (0.55f, 0.35f, 0.75f) })
            p.Circle(V(x, y), r, Palette.Grass);
        // The second pass uses radii smaller by 0.05, so 0.8 becomes 0.75. It must wait until all
        // the inked circles are down, since it has to cover the lines they leave inside one
        // another.
        foreach (var (x, y, r) in new[] { (-1.0f, 0.6f, 0.8f), (1.0f, 0.7f, 0.8f), (0f, 1.5f, 0.95f), (-0.5f, 0.4f, 0.7f), (0.55f, 0.35f, 0.75f) })
            p.Circle(V(x + 0.02f, y + 0.02f), r - 0.05f, p.Lit(V(x, y), r, Palette.FoliageLight, Palette.Foliage), false);
        foreach (var (x, y) in new[] { (-0.9f, 0.9f), (0.4f, 1.7f), (1.1f, 0.5f), (-0.2f, 0.6f) })
            p.Circle(V(x, y), 0.11f, Palette.Red);
    }

    /// <summary>A white picket fence, three posts and two rails, 3 × 1 units.</summary>
    public static void Fence(RegionPen p)
    {
        p.Rect(V(-1.45f, -0.1f), V(1.45f, 0.05f), 0.03f, Palette.FencePaint);
        p.Rect(V(-1.45f, -0.4f), V(1.45f, -0.25f), 0.03f, Palette.FencePaint);
        // Steps of 0.52 from -1.3 give six pickets, the last at about 1.3. The limit of 1.31
        // leaves room for rounding in the repeated float addition, which could otherwise drop that
        // one. Pickets follow the rails and so stand in front of them.
        for (var x = -1.3f; x <= 1.31f; x += 0.52f)
            p.Poly([V(x - 0.1f, -0.5f), V(x - 0.1f, 0.28f), V(x, 0.45f), V(x + 0.1f, 0.28f), V(x + 0.1f, -0.5f)], p.Vertical(0.45f, -0.5f, Palette.White, Palette.FenceShade));
    }

    /// <summary>A golden haystack with straws sticking out, 2 × 1.5 units.</summary>
    public static void Haystack(RegionPen p)
    {
        p.Shadow(0f, 0.95f);
        p.Poly([V(-0.95f, -0.7f), V(-0.85f, 0.0f), V(-0.45f, 0.55f), V(0f, 0.72f), V(0.45f, 0.55f), V(0.85f, 0.0f), V(0.95f, -0.7f)],
            p.Vertical(0.72f, -0.7f, Palette.Butter, Palette.Hay));
        // Each pair holds a straw's two ends. Most lie on the stack's face, while the last two
        // start at its crown and point up and outwards.
        foreach (var (a, b) in new[] { (V(-0.6f, 0.1f), V(-0.3f, 0.35f)), (V(0.1f, 0.4f), V(0.35f, 0.2f)), (V(-0.3f, -0.3f), V(0.1f, -0.1f)),
                     (V(0.4f, -0.35f), V(0.7f, -0.15f)), (V(-0.75f, -0.45f), V(-0.45f, -0.3f)), (V(0f, 0.72f), V(0.1f, 0.88f)), (V(-0.2f, 0.68f), V(-0.35f, 0.82f)) })
            p.Line(a, b, 0.035f, Palette.HayStraw);
        p.Rect(V(-0.93f, -0.35f), V(0.93f, -0.22f), 0f, Palette.HayStraw, false);
    }

    /// <summary>A white windmill tower with four sails and a little door, 4 × 9 units.</summary>
    public static void Windmill(RegionPen p)
    {
        p.Poly([V(-1.2f, -4.5f), V(-0.7f, 1.9f), V(0.7f, 1.9f), V(1.2f, -4.5f)], p.Vertical(1.9f, -4.5f, Palette.White, Palette.WindmillShade));
        // The cap's base at 1.8 lies 0.1 below the tower's top, and it is drawn later, so no gap
        // or tower edge shows between them.
        p.Poly([V(-0.95f, 1.8f), V(0f, 2.9f), V(0.95f, 1.8f)], p.Vertical(2.9f, 1.8f, Palette.Red, Palette.BarnRedDark));
        p.Rect(V(-0.35f, -4.5f), V(0.35f, -3.4f), 0.3f, Palette.WoodGrainDark);
        p.Rect(V(-0.25f, -0.8f), V(0.25f, -0.2f), 0.2f, Palette.WindmillWindow);
        var hub = V(0f, 1.6f);
        for (var i = 0; i < 4; i++)
        {
            // The sails stand at 20, 110, 200 and 290 degrees, a quarter turn apart and tilted so
            // that they do not form an upright cross.
            var a = (20f + i * 90f) * MathF.PI / 180f;
            var dir = V(MathF.Cos(a), MathF.Sin(a));
            // The arm's direction turned a quarter anticlockwise. As it turns with the arm, the
            // cloth hangs on the same side of all four, like a pinwheel.
            var side = V(-dir.Y, dir.X);
            var tip = hub + dir * 2.4f;
            p.Poly([hub + dir * 0.4f + side * 0.05f, tip + side * 0.05f, tip + side * 0.55f, hub + dir * 0.6f + side * 0.45f], Palette.FencePaint);
            // Three ribs cross the cloth at 0.97, 1.44 and 1.91 from the hub, between its inner
            // end and the tip at 2.4.
            for (var k = 1; k < 4; k++) p.InkLine(hub + dir * (0.5f + k * 0.47f) + side * 0.05f, hub + dir * (0.5f + k * 0.47f) + side * 0.5f, p.Thin);
            // The arm follows the cloth and ribs, to cover their inner edge. The hub is painted
            // after the loop, over the point where all four arms start.
            p.Stroke(hub, tip, 0.1f, Palette.WoodGrainDark);
        }
        p.Circle(hub, 0.22f, Palette.BarnRoofTrim);
    }

    /// <summary>A low round bush with little flowers, 1.4 × 0.8 units.</summary>
    public static void Bush(RegionPen p)
    {
        foreach (var (x, y, r) in new[] { (-0.35f, -0.1f, 0.32f), (0.3f, -0.1f, 0.33f), (0f, 0.05f, 0.35f) }) p.Circle(V(x, y), r, Palette.Grass);
        p.Rect(V(-0.62f, -0.4f), V(0.62f, -0.15f), 0.1f, Palette.Grass);
        foreach (var (x, y, r) in new[] { (-0.35f, -0.1f, 0.32f), (0.3f, -0.1f, 0.33f), (0f, 0.05f, 0.35f) })
            p.Circle(V(x, y + 0.02f), r - 0.05f, p.Lit(V(x, y), r, Palette.FoliageLight, Palette.Foliage), false);
        // Fills the base block just inside its inked edge, by 0.04 at the sides and 0.03 at the
        // bottom. Coming after the round fills, it also removes the lines where the puffs meet the
        // base.
        p.Rect(V(-0.58f, -0.37f), V(0.58f, -0.18f), 0.08f, Palette.Foliage, false);
        foreach (var (x, y) in new[] { (-0.3f, 0.0f), (0.15f, 0.2f), (0.4f, -0.15f) }) p.Circle(V(x, y), 0.06f, Palette.LemonYellow);
    }
}
