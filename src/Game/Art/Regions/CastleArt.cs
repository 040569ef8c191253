/*
 * Supplies the castle land's sprites by pairing a size in units with a drawing routine and passing
 * both to Get under a name. Each property read makes that call, and the routine paints onto the
 * canvas it is given. Two kinds and three foods are drawn here, while the decorations come from
 * CastleDecorDrawing. Coordinates are absolute pixels with y growing downwards, so they hold only
 * for the size and scale paired with them. Shapes are painted back to front, and many later ones
 * hide the edges of earlier ones, so statement order is part of each picture.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;
using static Cluckshot.Game.Art.Regions.Drawn;

namespace Cluckshot.Game.Art.Regions;

/// <summary>
/// The castle land: the skull knight and the one-eyed monster (facing left), the feast they guard, and
/// the decorations of <see cref="CastleDecorDrawing"/>. Images are their kinds' footprints, pivot at the centre.
/// </summary>
public static class CastleArt
{
    /// <summary>
    /// The drawing coordinates fit these sizes at 64 pixels per unit: 1.375 × 2.25 gives the knight
    /// 88 × 144 pixels. Changing a size does not rescale its drawing, so the coordinates must
    /// change with it.
    /// </summary>
    public static readonly Vector2 SkullKnightSize = new(1.375f, 2.25f);
    public static readonly Vector2 MonsterSize = new(2.25f, 2.5f);
    public static readonly Vector2 MusloSize = new(1f, 0.875f);
    public static readonly Vector2 BrazoSize = new(1.25f, 0.875f);
    public static readonly Vector2 BurguerSize = new(1f, 0.9375f);

    public static Sprite SkullKnight => Get("castle-skull-knight", SkullKnightSize, DrawSkullKnight);
    public static Sprite Monster => Get("castle-monster", MonsterSize, DrawMonster);
    public static Sprite Muslo => Get("castle-muslo", MusloSize, DrawMuslo);
    public static Sprite Brazo => Get("castle-brazo", BrazoSize, DrawBrazo);
    public static Sprite Burguer => Get("castle-burguer", BurguerSize, DrawBurguer);

    /// <summary>
    /// The last argument lowers the scale for the big decorations: 3 × 12 units at 32 make the 96 ×
    /// 384 pixels that the tower's coordinates fill. Torch and arms leave it out and fit 64.
    /// </summary>
    public static Sprite Tower => Get("castle-tower", CastleDecorDrawing.TowerSize, CastleDecorDrawing.Tower, 32f);
    public static Sprite Wall => Get("castle-wall", CastleDecorDrawing.WallSize, CastleDecorDrawing.Wall, 32f);
    public static Sprite Banner => Get("castle-banner", CastleDecorDrawing.BannerSize, CastleDecorDrawing.Banner, 48f);
    public static Sprite Torch => Get("castle-torch", CastleDecorDrawing.TorchSize, CastleDecorDrawing.Torch);
    public static Sprite Arms => Get("castle-arms", CastleDecorDrawing.ArmsSize, CastleDecorDrawing.Arms);

    /// <summary>
    /// The list is built in full when called, so every property here is read at once. A new sprite
    /// must be added by hand to be included.
    /// </summary>
    public static IEnumerable<Sprite> All() => [SkullKnight, Monster, Muslo, Brazo, Burguer, Tower, Wall, Banner, Torch, Arms];

    private static void DrawSkullKnight(ImageCanvas c)
    {
        // One gradient over the whole 144 pixel height serves legs, torso and helmet, so the
        // shading runs on from part to part instead of restarting in each.
        var steel = Ink.Vertical(0, 144, Palette.ArmourLight, Palette.Armour);
        Ink.Polygon(c, Ink.Leaf(new(44, 16), new(76, 4), 16), Palette.HeraldRed, Ink.SceneryLine);
        Ink.Rect(c, new(30, 100), new(42, 132), 3, steel, Ink.SceneryLine);
        Ink.Rect(c, new(48, 100), new(60, 132), 3, steel, Ink.SceneryLine);
        Ink.Rect(c, new(24, 128), new(44, 141), 5, Palette.ArmourBoot, Ink.SceneryLine);
        Ink.Rect(c, new(46, 128), new(66, 141), 5, Palette.ArmourBoot, Ink.SceneryLine);
        // The blade and its guard come before the torso, which covers the guard's inner end; the
        // round pommel is added after the torso so that it stays in front.
        Ink.Limb(c, new(70, 82), new(80, 26), 6, Palette.BladeSteel);
        c.Line(new(72, 76), new(78, 34), 1.5f, Ink.Hex(Palette.BladeEdge));
        Ink.Limb(c, new(62, 78), new(80, 84), 5, Palette.Yellow);
        Ink.Rect(c, new(24, 58), new(66, 104), 8, steel, Ink.SceneryLine);
        Ink.Rect(c, new(24, 92), new(66, 101), 2, Palette.BeltLeather, Ink.SceneryLine);
        Ink.Rect(c, new(41, 92), new(49, 101), 1, Palette.Yellow, 2);
        Ink.Circle(c, new(69, 82), 7, Palette.Pommel, Ink.SceneryLine);
        // The helmet overlaps the top of the torso by two pixels (58 to 60) and covers the foot of
        // the plume. The face is then built up inside the dark visor, centred on x = 44.
        Ink.Rect(c, new(20, 14), new(68, 60), 16, steel, Ink.SceneryLine);
        Ink.Rect(c, new(28, 26), new(60, 52), 6, Palette.VisorShadow, 0);
        Ink.Circle(c, new(44, 37), 12, Palette.BoneWhite, 2);
        Ink.Rect(c, new(37, 44), new(51, 52), 3, Palette.BoneWhite, 2);
        foreach (var x in new[] { 39f, 49f })
        {
            c.FillCircle(new(x, 36), 4, Ink.Hex(Palette.PixelOutline));
            c.FillCircle(new(x, 36), 1.8f, Ink.Hex(Palette.EyeEmber));
        }
        // Draws three tooth gaps, at x = 41, 44.5 and 48. The step of 3.5 is exact in a float, so
        // the last one does meet the limit.
        for (var x = 41f; x <= 48; x += 3.5f) c.Line(new(x, 46), new(x, 51), 1.2f, Ink.Outline);
        c.Line(new(44, 16), new(44, 26), 2.5f, Ink.Hex(Palette.BladeEdge));
        // The shield goes on last because it is held in front: it covers the left side of the
        // torso and belt. The small skull on it is placed around the shield's middle, x = 20.
        Vector2[] shield = [new(4, 60), new(36, 60), new(36, 86), new(20, 106), new(4, 86)];
        Ink.Polygon(c, shield, Ink.Vertical(60, 106, Palette.HeraldRed, Palette.HeraldRedDark), Ink.SceneryLine);
        Ink.Circle(c, new(20, 78), 8, Palette.BoneWhite, 2);
        c.FillCircle(new(17, 77), 2.3f, Ink.Outline);
        c.FillCircle(new(23, 77), 2.3f, Ink.Outline);
        c.Line(new(14, 92), new(26, 92), 2.5f, Ink.Hex(Palette.BoneWhite));
    }

    private static void DrawMonster(ImageCanvas c)
    {
        // The body is mirrored about x = 72, half the 144 pixel width, so a left-hand x becomes
        // 144 - x on the right: 44 pairs with 100. Move both sides together.
        Ink.Polygon(c, Ink.Horn(new(44, 44), new(22, 30), new(20, 4), 16), Palette.MonsterHorn, Ink.SceneryLine);
        Ink.Polygon(c, Ink.Horn(new(100, 44), new(122, 30), new(124, 4), 16), Palette.MonsterHorn, Ink.SceneryLine);
        Ink.BentLimb(c, [new(26, 92), new(12, 108), new(10, 126)], [18, 15], Palette.MonsterFurDark);
        Ink.BentLimb(c, [new(118, 92), new(132, 108), new(134, 126)], [18, 15], Palette.MonsterFurDark);
        foreach (var x in new[] { 4f, 11f, 18f }) Ink.Polygon(c, [new(x, 128), new(x + 6, 128), new(x + 2, 138)], Palette.White, 2);
        // Mirrors the left claws: here x is the outer edge and the offsets are negated, so 4 with
        // its tip at 6 becomes 140 with its tip at 138.
        foreach (var x in new[] { 126f, 133f, 140f }) Ink.Polygon(c, [new(x - 6, 128), new(x, 128), new(x - 2, 138)], Palette.White, 2);
        Ink.Ellipse(c, new(46, 150), new(22, 9), Palette.MonsterFurDark, Ink.SceneryLine);
        Ink.Ellipse(c, new(98, 150), new(22, 9), Palette.MonsterFurDark, Ink.SceneryLine);
        // The two radii, 62 and 55, are close together, which gives a ragged furry edge rather
        // than long spikes. Painted after horns, arms and feet, the body hides where they join it.
        Ink.Polygon(c, Ink.Star(new(72, 92), 62, 55, 20), Paint.Radial(new(58, 64), 90, Ink.Hex(Palette.MonsterFurLight), Ink.Hex(Palette.MonsterFur)), Ink.SceneryLine);
        c.FillEllipse(new(72, 116), new(34, 28), Ink.Hex(Palette.MonsterBelly));
        Ink.Circle(c, new(72, 62), 21, Palette.White, Ink.SceneryLine);
        // Iris and pupil sit a little right of and below the white's centre, and the highlight
        // goes on after them or it would be covered.
        Ink.Circle(c, new(74, 64), 11, Paint.Radial(new(72, 60), 12, Ink.Hex(Palette.ToxicGreenLight), Ink.Hex(Palette.MonsterEye)), 0);
        c.FillCircle(new(75, 65), 5.5f, Ink.Hex(Palette.Pupil));
        c.FillCircle(new(70, 58), 3, Color.White);
        // The slanted brow crosses the top of the eye, whose white begins at y = 41, so it has to
        // follow the eye.
        c.Line(new(50, 40), new(94, 44), 4, Ink.Outline);
        Ink.Ellipse(c, new(72, 104), new(30, 13), Palette.Maw, Ink.SceneryLine);
        // Upper teeth point down from y = 93 to 103 and lower ones up from 116 to 108. Their x
        // positions are staggered, so the rows interlock.
        foreach (var x in new[] { 52f, 64f, 76f, 88f }) c.FillPolygon([new(x - 5, 93), new(x + 5, 93), new(x, 103)], Color.White);
        foreach (var x in new[] { 58f, 72f, 86f }) c.FillPolygon([new(x - 4, 116), new(x + 4, 116), new(x, 108)], Color.White);
    }

    private static void DrawMuslo(ImageCanvas c)
    {
        Ink.Limb(c, new(34, 26), new(52, 12), 8, Palette.BoneWhite);
        Ink.Circle(c, new(53, 6), 5.5f, Palette.BoneWhite, 2.5f);
        Ink.Circle(c, new(58, 13), 5.5f, Palette.BoneWhite, 2.5f);
        // A fill without an outline covers the lines where the two knobs meet the shaft, joining
        // them into one bone end.
        c.FillCircle(new(52, 12), 4.5f, Ink.Hex(Palette.BoneWhite));
        // The meat covers the lower end of the bone, so it must be drawn after it.
        Ink.Ellipse(c, new(24, 36), new(21, 16), Paint.Radial(new(18, 28), 26, Ink.Hex(Palette.RoastLight), Ink.Hex(Palette.Roast)), Ink.SceneryLine);
        Ink.Polygon(c, [new(30, 24), new(40, 20), new(44, 28), new(38, 34)], Palette.RoastCrackling, 2.5f);
        // This borderless patch hides the inner outline of the crackling, blending it into the
        // meat while the outer edge stays sharp.
        c.FillEllipse(new(32, 30), new(9, 6), Ink.Hex(Palette.RoastCrackling));
        foreach (var x in new[] { 14f, 24f }) c.Line(new(x, 28), new(x + 8, 44), 2.5f, Ink.Hex(Palette.RoastGrill, 0.7f));
        Ink.Gleam(c, new(16, 30), new(5, 3), 0.5f);
    }

    private static void DrawBrazo(ImageCanvas c)
    {
        Ink.Limb(c, new(60, 28), new(72, 28), 8, Palette.BoneWhite);
        Ink.Circle(c, new(74, 22), 5, Palette.BoneWhite, 2.5f);
        Ink.Circle(c, new(74, 34), 5, Palette.BoneWhite, 2.5f);
        // Covers the outlines between shaft and knobs, so the bone reads as one piece.
        c.FillRoundedRect(new(68, 24), new(74, 32), 1, Ink.Hex(Palette.BoneWhite));
        Ink.BentLimb(c, [new(64, 28), new(40, 31), new(20, 27)], [22, 17], Palette.ZombieArm);
        // The cut end is 22 pixels high, the same as the arm's thickness there, and hides the
        // joint between flesh and bone.
        Ink.Ellipse(c, new(63, 28), new(4, 11), Palette.DeepRed, 2);
        // Four stitches, at y = 21, 26, 31 and 36, each tilted by a pixel; the next line draws the
        // seam they cross.
        for (var y = 21f; y <= 37; y += 5) c.Line(new(44, y), new(50, y + 1), 2, Ink.Outline);
        c.Line(new(47, 19), new(47, 40), 1.5f, Ink.Outline);
        // Each pair gives the middle of a nail, which spans from x + 8 to its tip at x - 4. The
        // hand is painted afterwards and covers part of the bases.
        foreach (var (x, y) in new[] { (6f, 16f), (3f, 26f), (6f, 36f) }) Ink.Polygon(c, [new(x + 8, y - 3), new(x + 8, y + 3), new(x - 4, y)], Palette.PaleCream, 2);
        Ink.Circle(c, new(16, 26), 11, Paint.Radial(new(12, 22), 14, Ink.Hex(Palette.ZombieHandLight), Ink.Hex(Palette.ZombieSkinDark)), Ink.SceneryLine);
        foreach (var (x, y) in new[] { (30f, 24f), (56f, 33f) }) c.FillCircle(new(x, y), 2.5f, Ink.Hex(Palette.ZombieScar));
    }

    private static void DrawBurguer(ImageCanvas c)
    {
        // The burger is stacked from the bottom up, each layer overlapping the one below, so no
        // gap shows between them.
        Ink.Rect(c, new(6, 46), new(58, 57), 6, Ink.Vertical(46, 57, Palette.BunLight, Palette.Biscuit), Ink.SceneryLine);
        Ink.Rect(c, new(3, 36), new(61, 47), 6, Ink.Vertical(36, 47, Palette.PattyLight, Palette.Patty), Ink.SceneryLine);
        Ink.Polygon(c, [new(6, 33), new(58, 33), new(58, 37), new(50, 44), new(44, 37), new(26, 37), new(18, 45), new(12, 37), new(6, 37)], Palette.Cheese, 2);
        // Seven circles, from x = 6 to 54, make the frilled edge. The plain band that follows
        // hides their upper outlines and leaves only the lower scallops.
        for (var x = 6f; x <= 58; x += 8) Ink.Circle(c, new(x, 32), 5, Palette.Lettuce, 2);
        c.FillRoundedRect(new(5, 28), new(59, 33), 2, Ink.Hex(Palette.Lettuce));
        // The bottom corners are added right then left to close the dome's outline. They must
        // follow on from the dome's right end, or the polygon would cross itself.
        var top = new List<Vector2>(Ink.Dome(new(32, 28), new(29, 24))) { new(61, 30), new(3, 30) };
        Ink.Polygon(c, top.ToArray(), Paint.Radial(new(24, 10), 40, Ink.Hex(Palette.BunTopLight), Ink.Hex(Palette.BunTop)), Ink.SceneryLine);
        foreach (var (x, y) in new[] { (20f, 14f), (32f, 10f), (44f, 14f), (26f, 20f), (40f, 21f) }) Ink.Ellipse(c, new(x, y), new(2.6f, 1.6f), Palette.Sesame, 1);
    }
}
