/*
 * Paints savanna scenery onto an ImageCanvas in fixed pixel coordinates, with y growing downwards
 * and the feet near the bottom edge. Each method stands alone and takes its shared line widths,
 * shapes and gradients from Ink and its colours from Palette. Later calls paint over earlier ones,
 * so the order of statements is the depth order, back to front. The size fields are not read by
 * the drawing code, so the coordinates have to be kept in proportion to them by hand.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art.Regions;

/// <summary>The savanna's decorations: flat-topped acacias and a baobab far away, rocks, tall grass and termite mounds near.</summary>
internal static class SavannaDecorDrawing
{
    /// <summary>
    /// Coordinates match these proportions: the acacia's 7 × 5 fits a 224 × 160 picture at 32
    /// pixels a unit, while the rock's 2 × 1.25 fits 128 × 80 at 64. Changing a size alone alters
    /// the aspect, not the drawing.
    /// </summary>
    public static readonly Vector2 AcaciaSize = new(7f, 5f);
    public static readonly Vector2 BaobabSize = new(5f, 7f);
    public static readonly Vector2 RockSize = new(2f, 1.25f);
    public static readonly Vector2 GrassSize = new(2f, 1f);
    public static readonly Vector2 TermiteMoundSize = new(2f, 3f);

    public static void Acacia(ImageCanvas c)
    {
        Ink.Polygon(c, [new(100, 160), new(106, 110), new(88, 60), new(96, 58), new(112, 96), new(128, 56), new(136, 58), new(118, 112), new(122, 160)], Palette.AcaciaBark, Ink.FarLine);
        Ink.Polygon(c, Ink.Horn(new(104, 100), new(70, 80), new(50, 52), 7), Palette.AcaciaBark, Ink.FarLine);
        Ink.Polygon(c, Ink.Horn(new(120, 96), new(160, 78), new(180, 52), 7), Palette.AcaciaBark, Ink.FarLine);
        (Vector2 p, Vector2 r)[] clumps = [(new(112, 40), new(70, 20)), (new(56, 48), new(40, 14)), (new(172, 46), new(44, 15)), (new(112, 26), new(46, 14))];
        // The outlines of all clumps go down before any leaf colour, so the fills hide the inner
        // edges and the four ellipses read as one canopy with a single outer line.
        foreach (var (p, r) in clumps) c.FillEllipse(p, r + new Vector2(Ink.FarLine), Ink.Outline);
        foreach (var (p, r) in clumps) c.FillEllipse(p, r, Paint.Linear(p - new Vector2(0, r.Y), p + new Vector2(0, r.Y), Ink.Hex(Palette.AcaciaLeafLight), Ink.Hex(Palette.AcaciaLeaf)));
        // Painted last, so the half-strength shadow also tints the trunk's foot at y 160.
        c.FillEllipse(new(112, 158), new(40, 4), Ink.Hex(Palette.AcaciaShadow, 0.5f));
    }

    public static void Baobab(ImageCanvas c)
    {
        // The three limbs start at y 86 to 90, below the trunk's top at 84, so the trunk painted
        // later hides their blunt ends.
        foreach (var (root, bend, tip) in new[] { (new Vector2(70, 90), new Vector2(56, 66), new Vector2(44, 48)), (new Vector2(90, 88), new Vector2(104, 66), new Vector2(118, 48)), (new Vector2(80, 86), new Vector2(80, 60), new Vector2(80, 34)) })
            Ink.Polygon(c, Ink.Horn(root, bend, tip, 14), Palette.BaobabRoot, Ink.FarLine);
        (Vector2 p, float r)[] crowns = [(new(44, 40), 24), (new(80, 30), 26), (new(118, 40), 24), (new(64, 52), 18), (new(100, 54), 18)];
        foreach (var (p, r) in crowns) c.FillCircle(p, r + Ink.FarLine, Ink.Outline);
        foreach (var (p, r) in crowns) c.FillCircle(p, r, Paint.Radial(p - new Vector2(6, 8), r * 1.4f, Ink.Hex(Palette.BaobabCrownLight), Ink.Hex(Palette.BaobabCrown)));
        // Runs up the left side and down the right, mirrored about x = 80: each left x pairs with
        // 160 - x, as 38 does with 122.
        Vector2[] trunk = [new(40, 222), new(46, 212), new(38, 190), new(40, 160), new(50, 124), new(60, 96), new(64, 84), new(96, 84), new(100, 96), new(110, 124), new(120, 160), new(122, 190), new(114, 212), new(120, 222)];
        Ink.Polygon(c, trunk, Paint.Linear(new(40, 0), new(120, 0), Ink.Hex(Palette.BaobabTrunkLight), Ink.Hex(Palette.BaobabTrunk)), Ink.FarLine);
        // Bark lines spread with the trunk: the one from x 64 ends at 54.4, the middle one stays
        // at 80 and the one from 96 ends at 105.6.
        foreach (var x in new[] { 64f, 80f, 96f }) c.Line(new(x, 100), new(x + (x - 80) * 0.6f, 214), 1.5f, Ink.Hex(Palette.BaobabBark));
        c.FillEllipse(new(66, 150), new(5, 8), Ink.Hex(Palette.BaobabHollow));
        Ink.Gleam(c, new(54, 150), new(5, 40), 0.2f);
    }

    public static void Rock(ImageCanvas c)
    {
        // The rear rock comes first, because the front one overlaps it between x 60 and 76. Each
        // gradient runs from its own rock's peak to the ground at y 78.
        Ink.Polygon(c, [new(60, 78), new(66, 36), new(88, 18), new(112, 28), new(124, 56), new(120, 78)], Ink.Vertical(18, 78, Palette.KopjeLight, Palette.BaobabTrunk), Ink.SceneryLine);
        Ink.Polygon(c, [new(4, 78), new(10, 44), new(34, 24), new(60, 30), new(76, 58), new(72, 78)], Ink.Vertical(24, 78, Palette.KopjeFrontLight, Palette.KopjeFront), Ink.SceneryLine);
        c.Line(new(30, 36), new(40, 56), 2, Ink.Hex(Palette.BaobabBark));
        c.Line(new(96, 32), new(90, 50), 2, Ink.Hex(Palette.BaobabBark));
        Ink.Gleam(c, new(26, 38), new(10, 4), 0.35f);
        foreach (var x in new[] { 8f, 56f, 118f }) c.Line(new(x, 78), new(x + 4, 64), 2.5f, Ink.Hex(Palette.OldGold));
    }

    public static void Grass(ImageCanvas c)
    {
        var blades = new (float x, float h, float lean, uint rgb)[]
        {
            (10, 40, -8, Palette.OldGold), (22, 56, 4, Palette.DryGrass), (34, 48, -6, Palette.DryGrassDark), (46, 62, 8, Palette.DryGrassLight), (58, 44, -4, Palette.OldGold),
            (70, 58, 6, Palette.DryGrass), (82, 50, -8, Palette.DryGrassDark), (94, 60, 4, Palette.DryGrassLight), (106, 46, 8, Palette.OldGold), (118, 38, -4, Palette.DryGrass),
        };
        // A blade stands on y 64 and its tip is moved by lean and h: (46, 62, 8) ends at (54, 2),
        // just inside the top.
        foreach (var (x, h, lean, rgb) in blades) Ink.Polygon(c, Ink.Leaf(new(x, 64), new(x + lean, 64 - h), 9, 0.3f), rgb, 2);
        // These pairs repeat x and h of three blades above, so moving such a blade means changing
        // it here too. For (22, 56) the seed head sits at (24, 12), just under the tip at (26, 8).
        foreach (var (x, h) in new[] { (22f, 56f), (70f, 58f), (94f, 60f) }) Ink.Ellipse(c, new(x + 2, 64 - h + 4), new(3, 6), Palette.DryGrassSeed, 1.5f);
    }

    public static void TermiteMound(ImageCanvas c)
    {
        Vector2[] mound = [new(6, 144), new(16, 110), new(22, 80), new(30, 50), new(40, 20), new(48, 6), new(56, 22), new(62, 52), new(70, 40), new(76, 46), new(74, 84), new(82, 116), new(90, 144)];
        Ink.Polygon(c, mound, Ink.Vertical(6, 144, Palette.TermiteMoundLight, Palette.TermiteMound), Ink.SceneryLine);
        // Nothing clips the holes to the mound, so their centres must stay inside the polygon.
        foreach (var (x, y) in new[] { (36f, 70f), (56f, 100f), (30f, 116f), (64f, 64f), (46f, 40f) }) c.FillEllipse(new(x, y), new(3, 4), Ink.Hex(Palette.TermiteHole));
        foreach (var (x, y) in new[] { (28f, 96f), (52f, 126f), (66f, 88f) }) c.Line(new(x, y), new(x + 8, y - 2), 2, Ink.Hex(Palette.TermiteRidge));
        Ink.Gleam(c, new(34, 60), new(4, 14), 0.25f);
    }
}
