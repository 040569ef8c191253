/*
 * Paints the lion, the elephant and the cotton candy straight in image pixels, with y running
 * down. Each property gives Get a name, a size and a drawing method, and the scenery properties do
 * the same with members of SavannaDecorDrawing. Nothing is erased in the three methods here: later
 * shapes cover earlier ones, so the order of the calls decides what lies in front and hides the
 * ends of limbs. The pixel numbers are tied to the sizes, so neither can change alone.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;
using static Cluckshot.Game.Art.Regions.Drawn;

namespace Cluckshot.Game.Art.Regions;

/// <summary>
/// The savanna: the lion and the elephant (facing left, towards the chicken), the cotton candy, and the
/// decorations of <see cref="SavannaDecorDrawing"/>. Images are their kinds' footprints, pivot at the centre.
/// </summary>
public static class SavannaArt
{
    /// <summary>
    /// The drawings count 64 px to a unit: 2.5 by 1.75 is 160 by 112 px, and the lion's tail tuft
    /// reaches x = 160. The elephant gets 232 by 168 and the candy 56 by 88.
    /// </summary>
    public static readonly Vector2 LeonSize = new(2.5f, 1.75f);
    public static readonly Vector2 ElefanteSize = new(3.625f, 2.625f);
    public static readonly Vector2 AlgodonSize = new(0.875f, 1.375f);

    public static Sprite Leon => Get("savanna-leon", LeonSize, DrawLeon);
    public static Sprite Elefante => Get("savanna-elefante", ElefanteSize, DrawElefante);
    public static Sprite Algodon => Get("savanna-algodon", AlgodonSize, DrawAlgodon);

    public static Sprite Acacia => Get("savanna-acacia", SavannaDecorDrawing.AcaciaSize, SavannaDecorDrawing.Acacia, 32f);
    public static Sprite Baobab => Get("savanna-baobab", SavannaDecorDrawing.BaobabSize, SavannaDecorDrawing.Baobab, 32f);
    public static Sprite Rock => Get("savanna-rock", SavannaDecorDrawing.RockSize, SavannaDecorDrawing.Rock);
    public static Sprite Grass => Get("savanna-grass", SavannaDecorDrawing.GrassSize, SavannaDecorDrawing.Grass);
    public static Sprite TermiteMound => Get("savanna-termite-mound", SavannaDecorDrawing.TermiteMoundSize, SavannaDecorDrawing.TermiteMound, 48f);

    /// <summary>
    /// Reads each property at once, so calling this requests the whole set; a new sprite has to be
    /// added by hand.
    /// </summary>
    public static IEnumerable<Sprite> All() => [Leon, Elefante, Algodon, Acacia, Baobab, Rock, Grass, TermiteMound];

    private static void DrawLeon(ImageCanvas c)
    {
        // The tail starts inside the body ellipse drawn below, which covers its root. Three points
        // take two widths, one fewer than the points, as in the other BentLimb calls.
        Ink.BentLimb(c, [new(130, 62), new(148, 52), new(152, 32)], [6, 5], Palette.LionFurDark);
        Ink.Circle(c, new(152, 28), 8, Palette.LionMane, Ink.SceneryLine);
        // The far legs are darker, go under the body and stop at 106; the near pair comes after
        // the body and reaches 108, which sets it in front.
        Ink.Rect(c, new(96, 78), new(110, 106), 5, Palette.LionFurDark, Ink.SceneryLine);
        Ink.Rect(c, new(62, 78), new(76, 106), 5, Palette.LionFurDark, Ink.SceneryLine);
        Ink.Ellipse(c, new(90, 68), new(50, 26), Paint.Radial(new(80, 52), 60, Ink.Hex(Palette.LionFurLight), Ink.Hex(Palette.LionFur)), Ink.SceneryLine);
        Ink.Rect(c, new(114, 76), new(130, 108), 6, Palette.LionFur, Ink.SceneryLine);
        Ink.Rect(c, new(44, 76), new(60, 108), 6, Palette.LionFur, Ink.SceneryLine);
        // 122 and 52 are the middles of the near legs, so each paw gets toe lines at -4, 0 and +4
        // from its centre.
        foreach (var x in new[] { 122f, 52f }) for (var k = -4; k <= 4; k += 4) c.Line(new(x + k, 102), new(x + k, 107), 1.5f, Ink.Outline);
        Ink.Polygon(c, Ink.Star(new(40, 44), 38, 27, 11), Paint.Radial(new(34, 36), 40, Ink.Hex(Palette.LionManeLight), Ink.Hex(Palette.LionMane)), Ink.SceneryLine);
        // The ears go between mane and face: they stand out against the mane, and the face, whose
        // edge overlaps them by about 3 px, covers their lower rims.
        Ink.Circle(c, new(27, 27), 6, Palette.LionFur, Ink.SceneryLine);
        Ink.Circle(c, new(53, 27), 6, Palette.LionFur, Ink.SceneryLine);
        Ink.Circle(c, new(40, 46), 20, Paint.Radial(new(34, 38), 24, Ink.Hex(Palette.LionFaceLight), Ink.Hex(Palette.LionFur)), Ink.SceneryLine);
        // Muzzle and nose sit 7 and 8 px left of the face's centre at x = 40, which turns the head
        // to the left.
        Ink.Ellipse(c, new(33, 56), new(12, 8), Palette.LionMuzzle, 2);
        c.FillPolygon([new(27, 48), new(37, 48), new(32, 54)], Ink.Hex(Palette.LionNose));
        c.Line(new(32, 54), new(32, 58), 1.5f, Ink.Outline);
        c.Line(new(32, 58), new(26, 61), 1.5f, Ink.Outline);
        c.Line(new(32, 58), new(38, 61), 1.5f, Ink.Outline);
        foreach (var x in new[] { 31f, 47f })
        {
            c.FillCircle(new(x, 40), 3.5f, Ink.Outline);
            c.FillCircle(new(x - 1, 39), 1.2f, Color.White);
            c.Line(new(x - 5, 33), new(x + 4, 34), 2, Ink.Hex(Palette.LionMane));
        }
    }

    private static void DrawElefante(ImageCanvas c)
    {
        Ink.BentLimb(c, [new(222, 68), new(228, 96)], [4], Palette.ElephantSkinDark);
        Ink.Polygon(c, Ink.Leaf(new(228, 94), new(230, 110), 8), Palette.ElephantToe, 2);
        Ink.Rect(c, new(108, 94), new(134, 160), 8, Palette.ElephantSkinDark, Ink.SceneryLine);
        Ink.Rect(c, new(192, 94), new(216, 160), 8, Palette.ElephantSkinDark, Ink.SceneryLine);
        Ink.Ellipse(c, new(142, 72), new(82, 58), Paint.Radial(new(124, 40), 100, Ink.Hex(Palette.ElephantLight), Ink.Hex(Palette.ElephantSkin)), Ink.SceneryLine);
        // Drawn after the body so these legs stand in front of it, and 4 px lower than the far
        // pair.
        Ink.Rect(c, new(80, 96), new(110, 164), 9, Palette.ElephantSkin, Ink.SceneryLine);
        Ink.Rect(c, new(168, 96), new(198, 164), 9, Palette.ElephantSkin, Ink.SceneryLine);
        // Three nails per near leg, spread 9 px either side of the leg's middle at 95 and 183.
        foreach (var x in new[] { 86f, 95f, 104f, 174f, 183f, 192f }) Ink.Ellipse(c, new(x, 161), new(3.5f, 2.5f), Palette.BoneWhite, 1.5f);
        // The trunk thins from 28 to 13 px towards its tip. Its root at (42, 68) is inside the
        // head circle, so the head must be drawn later to hide the join.
        Ink.BentLimb(c, [new(42, 68), new(28, 98), new(22, 124), new(28, 146), new(40, 148)], [28, 24, 18, 13], Palette.ElephantSkin);
        // Five wrinkles, at y = 92 to 132. Both ends drift right as y grows, the left one faster,
        // so they run from 16 to 30 at the top and from 21 to 34 at the last.
        for (var y = 92f; y < 142; y += 10) c.Line(new(16 + (y - 92) / 8, y), new(30 + (y - 92) / 10, y + 2), 1.5f, Ink.Hex(Palette.ElephantWrinkle));
        Ink.Circle(c, new(62, 54), 44, Paint.Radial(new(50, 34), 56, Ink.Hex(Palette.ElephantHeadLight), Ink.Hex(Palette.ElephantSkin)), Ink.SceneryLine);
        Ink.Polygon(c, Ink.Horn(new(54, 88), new(36, 106), new(14, 94), 12), Palette.Tusk, 2.5f);
        // The ear comes after body and head because it spans x = 66 to 134 and covers the place
        // where they meet.
        Ink.Ellipse(c, new(100, 56), new(34, 44), Paint.Radial(new(92, 42), 50, Ink.Hex(Palette.ElephantEarLight), Ink.Hex(Palette.ElephantSkinDark)), Ink.SceneryLine);
        c.FillEllipse(new(102, 58), new(23, 32), Ink.Hex(Palette.ElephantEarInner));
        c.FillCircle(new(46, 42), 5, Ink.Outline);
        c.FillCircle(new(44, 40), 1.8f, Color.White);
        c.Line(new(38, 32), new(54, 30), 2.5f, Ink.Hex(Palette.ElephantToe));
        c.FillEllipse(new(62, 68), new(6, 3), Ink.Hex(Palette.ElephantEarInner, 0.7f));
    }

    private static void DrawAlgodon(ImageCanvas c)
    {
        // The stick's top at y = 48 lies under the lowest puff, which ends at 54, so the candy
        // seems to be wound round it.
        Ink.BentLimb(c, [new(28, 48), new(28, 86)], [4], Palette.CandyStick, 2);
        (Vector2 p, float r)[] puffs = [(new(18, 28), 13), (new(38, 24), 14), (new(28, 13), 11), (new(16, 42), 11), (new(40, 40), 11), (new(28, 42), 12)];
        // All the ink discs go down before any colour. In a single loop, a later puff's ink would
        // cut across its neighbours; this way the outline survives only round the whole cloud.
        foreach (var (p, r) in puffs) c.FillCircle(p, r + Ink.SceneryLine, Ink.Outline);
        // The light is set up and to the left of each puff's centre and scales with it: a radius
        // of 13 gets a gradient of 19.5.
        foreach (var (p, r) in puffs) c.FillCircle(p, r, Paint.Radial(p - new Vector2(4, 5), r * 1.5f, Ink.Hex(Palette.CottonCandyLight), Ink.Hex(Palette.CottonCandy)));
        foreach (var (x, y) in new[] { (20f, 22f), (34f, 16f), (38f, 34f), (22f, 40f) }) c.FillCircle(new(x, y), 2.2f, Color.White.WithAlpha(0.8f));
    }
}
