/*
 * Builds the graveyard's sprites in code: each public property hands Get a name, a size in units
 * and a routine that paints the image on an ImageCanvas. The private routines here paint the
 * creatures and breakables, while the scenery's sizes and routines come from
 * GraveyardDecorDrawing. The routines share no state and use fixed pixel positions with y growing
 * downwards, so each fits one canvas size. Within a routine the order of calls is the depth order:
 * what is painted later covers what came before.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;
using static Cluckshot.Game.Art.Regions.Drawn;

namespace Cluckshot.Game.Art.Regions;

/// <summary>
/// The graveyard: its creatures and breakables at 64 px per unit, each image exactly its kind's
/// footprint (pivot at the centre), and its decorations (<see cref="GraveyardDecorDrawing"/>).
/// Creatures face left, towards the chicken coming from the cannon.
/// </summary>
public static class GraveyardArt
{
    /// <summary>
    /// Sizes are in units and, at 64 px per unit, give the canvas the matching routine is laid out
    /// for: 1.25 × 2 makes 80 × 128 px, and the zombi's shoes end at y = 125. The routines use
    /// literal pixels and don't read these fields, so a changed size needs its drawing reworked
    /// too.
    /// </summary>
    public static readonly Vector2 ZombiSize = new(1.25f, 2f);
    public static readonly Vector2 TumbaSize = new(1.25f, 1.5f);
    public static readonly Vector2 FantasmaSize = new(1.375f, 1.625f);
    public static readonly Vector2 CalderoSize = new(1.625f, 1.375f);
    public static readonly Vector2 EsqueletoSize = new(1.125f, 1.875f);
    public static readonly Vector2 PocionSize = new(0.75f, 1f);
    public static readonly Vector2 HeladoMonsterSize = new(0.875f, 1.25f);

    /// <summary>
    /// No sprite is held in this class: each read of a property calls Get again with the same name,
    /// size and routine.
    /// </summary>
    public static Sprite Zombi => Get("graveyard-zombi", ZombiSize, DrawZombi);
    public static Sprite Tumba => Get("graveyard-tumba", TumbaSize, DrawTumba);
    public static Sprite Fantasma => Get("graveyard-fantasma", FantasmaSize, DrawFantasma);
    public static Sprite Caldero => Get("graveyard-caldero", CalderoSize, DrawCaldero);
    public static Sprite Esqueleto => Get("graveyard-esqueleto", EsqueletoSize, DrawEsqueleto);
    public static Sprite Pocion => Get("graveyard-pocion", PocionSize, DrawPocion);
    public static Sprite HeladoMonster => Get("graveyard-helado-monster", HeladoMonsterSize, DrawHeladoMonster);

    /// <summary>
    /// The far scenery passes 32 px per unit, so 4 × 6 units become 128 × 192 px; the fence passes
    /// 48, which makes 192 × 72 px. These figures must agree with the pixel positions in the decor
    /// routines, which don't scale themselves.
    /// </summary>
    public static Sprite DeadTree => Get("graveyard-dead-tree", GraveyardDecorDrawing.DeadTreeSize, GraveyardDecorDrawing.DeadTree, 32f);
    public static Sprite Fence => Get("graveyard-fence", GraveyardDecorDrawing.FenceSize, GraveyardDecorDrawing.Fence, 48f);
    public static Sprite Crypt => Get("graveyard-crypt", GraveyardDecorDrawing.CryptSize, GraveyardDecorDrawing.Crypt, 32f);
    public static Sprite Crow => Get("graveyard-crow", GraveyardDecorDrawing.CrowSize, GraveyardDecorDrawing.Crow);
    public static Sprite Lantern => Get("graveyard-lantern", GraveyardDecorDrawing.LanternSize, GraveyardDecorDrawing.Lantern);
    public static Sprite Pumpkins => Get("graveyard-pumpkins", GraveyardDecorDrawing.PumpkinsSize, GraveyardDecorDrawing.Pumpkins);

    /// <summary>
    /// The list is written by hand, so a new property has to be added here to be included. Its
    /// elements are evaluated when the method is called, so one call asks Get for the whole list at
    /// once and not during enumeration.
    /// </summary>
    public static IEnumerable<Sprite> All() =>
        [Zombi, Tumba, Fantasma, Caldero, Esqueleto, Pocion, HeladoMonster, DeadTree, Fence, Crypt, Crow, Lantern, Pumpkins];

    /// <summary>
    /// Painted from back to front: far arm in the darker skin, legs, shoes, shirt, near arm, head.
    /// The shirt hides the far arm's shoulder at x = 32, while the near arm starts on top of the
    /// shirt at x = 42; that order puts one arm behind the body and the other in front.
    /// </summary>
    private static void DrawZombi(ImageCanvas c)
    {
        Ink.Limb(c, new(32, 60), new(8, 62), 9, Palette.ZombieSkinDark);
        Ink.Circle(c, new(7, 62), 6, Palette.ZombieSkinDark, Ink.SceneryLine);
        Ink.Rect(c, new(26, 90), new(38, 120), 3, Palette.ZombieTrousers, Ink.SceneryLine);
        Ink.Rect(c, new(44, 90), new(56, 120), 3, Palette.ZombieTrousers, Ink.SceneryLine);
        Ink.Rect(c, new(20, 114), new(40, 125), 5, Palette.ZombieShoe, Ink.SceneryLine);
        Ink.Rect(c, new(42, 114), new(62, 125), 5, Palette.ZombieShoe, Ink.SceneryLine);
        // After the shoulders the points zigzag between y = 90 and 98 to make a torn hem. The
        // trousers start at y = 90, so the notches reach just up to their top edge; a higher notch
        // would open a gap above the legs.
        Vector2[] shirt = [new(22, 52), new(60, 52), new(63, 96), new(56, 90), new(50, 98), new(44, 90), new(36, 98), new(30, 90), new(21, 96)];
        Ink.Polygon(c, shirt, Ink.Vertical(52, 98, Palette.ZombieShirtLight, Palette.ZombieShirt), Ink.SceneryLine);
        c.Line(new(40, 56), new(36, 88), 2, Ink.Hex(Palette.ZombieShirtSeam));
        Ink.Circle(c, new(48, 76), 5, Paint.Solid(Ink.Hex(Palette.ZombieSkin)), 2);
        Ink.Limb(c, new(42, 62), new(12, 72), 11, Palette.ZombieSkin);
        Ink.Circle(c, new(10, 72), 7, Palette.ZombieSkin, Ink.SceneryLine);
        Ink.Circle(c, new(44, 30), 21, Paint.Radial(new(38, 22), 26, Ink.Hex(Palette.ZombieSkinLight), Ink.Hex(Palette.ZombieSkin)), Ink.SceneryLine);
        foreach (var x in new[] { 36f, 44f, 52f }) c.Line(new(x, 10), new(x + 3, 3), 3, Ink.Outline);
        Ink.Circle(c, new(35, 27), 8, Palette.White, 2);
        c.FillCircle(new(33, 28), 3.5f, Ink.Outline);
        Ink.Circle(c, new(52, 25), 5, Palette.PaleCream, 2);
        c.FillCircle(new(51, 26), 2, Ink.Outline);
        c.Line(new(30, 41), new(52, 40), 3, Ink.Outline);
        // Steps through x = 34, 39 and 44, giving three stitches across the mouth line; the next
        // value, 49, is past the limit.
        for (var x = 34f; x <= 48; x += 5) c.Line(new(x, 37), new(x, 44), 2, Ink.Outline);
        c.Line(new(46, 14), new(58, 20), 2, Ink.Hex(Palette.ZombieScar));
        c.Line(new(50, 13), new(50, 19), 1.5f, Ink.Hex(Palette.ZombieScar));
        c.Line(new(55, 15), new(54, 21), 1.5f, Ink.Hex(Palette.ZombieScar));
    }

    private static void DrawTumba(ImageCanvas c)
    {
        Ink.Ellipse(c, new(40, 90), new(38, 7), Palette.GraveSoil, 2);
        // The dome gives the rounded top, x = 12 to 68 from its centre and radius of 28, and the
        // two added corners carry the sides down to y = 88. The right corner comes first so that
        // the outline runs on from the dome's right end without crossing itself.
        var stone = new List<Vector2>(Ink.Dome(new(40, 40), new(28, 28))) { new(68, 88), new(12, 88) };
        Ink.Polygon(c, stone.ToArray(), Ink.Vertical(12, 88, Palette.GraveStoneLight, Palette.GraveStone), Ink.SceneryLine);
        // The carved border repeats the shape 7 px further in, its radius being 21 against 28, and
        // is stroked without a fill so that the stone's gradient stays visible.
        var inner = new List<Vector2>(Ink.Dome(new(40, 42), new(21, 21))) { new(61, 82), new(19, 82) };
        c.StrokePolygon(inner.ToArray(), 2, Ink.Hex(Palette.GraveStoneCarving));
        Ink.Gleam(c, new(28, 26), new(6, 9), 0.45f);
        var ink = Ink.Hex(Palette.Charcoal);
        // R I P, chiselled.
        c.Line(new(24, 40), new(24, 58), 3, ink);
        c.Line(new(24, 40), new(30, 41), 3, ink);
        c.Line(new(30, 41), new(31, 47), 3, ink);
        c.Line(new(31, 47), new(24, 49), 3, ink);
        c.Line(new(26, 49), new(32, 58), 3, ink);
        c.Line(new(40, 40), new(40, 58), 3, ink);
        c.Line(new(49, 40), new(49, 58), 3, ink);
        c.Line(new(49, 40), new(55, 41), 3, ink);
        c.Line(new(55, 41), new(56, 47), 3, ink);
        c.Line(new(56, 47), new(49, 49), 3, ink);
        Ink.Polyline(c, [new(58, 22), new(52, 30), new(56, 36), new(50, 44)], 2, ink);
        // Strokes left of the middle at x = 40 lean left and the others lean right: the one from
        // 14 ends at 11, the one from 66 at 69.
        foreach (var x in new[] { 14f, 20f, 60f, 66f }) c.Line(new(x, 88), new(x + (x < 40 ? -3 : 3), 78), 2.5f, Ink.Hex(Palette.ZombieScar));
    }

    private static void DrawFantasma(ImageCanvas c)
    {
        // The arms come before the sheet so that it covers their inner ends. The left one spans x
        // = 2 to 20 and shows only beyond the sheet's edge near x = 10.
        Ink.Ellipse(c, new(11, 60), new(9, 6), Palette.GhostWhite, Ink.SceneryLine);
        Ink.Ellipse(c, new(77, 56), new(9, 6), Palette.GhostWhite, Ink.SceneryLine);
        // The hem is listed from right to left because the dome ends on the right. Low points at y
        // = 96 and 100 alternate with notches at 86 and 88, and the last point, (9, 82), lets the
        // polygon close up the left side.
        var sheet = new List<Vector2>(Ink.Dome(new(44, 40), new(34, 34)))
        {
            new(79, 82), new(72, 96), new(63, 86), new(54, 100), new(44, 88), new(34, 100), new(25, 86), new(16, 96), new(9, 82),
        };
        Ink.Polygon(c, sheet.ToArray(), Paint.Radial(new(36, 26), 80, Ink.Hex(Palette.White), Ink.Hex(Palette.GhostShade)), Ink.SceneryLine);
        Ink.Ellipse(c, new(32, 42), new(6, 9), Palette.GhostEye, 0);
        Ink.Ellipse(c, new(54, 42), new(6, 9), Palette.GhostEye, 0);
        c.FillCircle(new(30, 38), 2.2f, Color.White);
        c.FillCircle(new(52, 38), 2.2f, Color.White);
        Ink.Ellipse(c, new(43, 64), new(7, 9), Palette.Maw, 0);
        c.FillEllipse(new(22, 54), new(5, 3), Ink.Hex(Palette.GhostBlush, 0.7f));
        c.FillEllipse(new(64, 54), new(5, 3), Ink.Hex(Palette.GhostBlush, 0.7f));
    }

    private static void DrawCaldero(ImageCanvas c)
    {
        // Each flame rises from y = 88 with a yellow core 0.55 times as tall: for h = 24 the tips
        // are at y = 64 and 74.8. Flames are painted before the pot, whose underside is at y = 74,
        // so the taller tips vanish behind it.
        foreach (var (x, h) in new[] { (34f, 18f), (46f, 24f), (58f, 20f), (70f, 16f) })
        {
            Ink.Polygon(c, Ink.Leaf(new(x, 88), new(x + 2, 88 - h), 12), Palette.CauldronFire, 2);
            c.FillPolygon(Ink.Leaf(new(x, 88), new(x + 1, 88 - h * 0.55f), 6), Ink.Hex(Palette.LampYellow));
        }
        Ink.Rect(c, new(20, 64), new(30, 84), 2, Palette.DarkSlate, 2);
        Ink.Rect(c, new(74, 64), new(84, 84), 2, Palette.DarkSlate, 2);
        Ink.Ellipse(c, new(52, 48), new(44, 26), Paint.Radial(new(38, 38), 60, Ink.Hex(Palette.GraveStoneCarving), Ink.Hex(Palette.Cauldron)), Ink.SceneryLine);
        Ink.Gleam(c, new(30, 46), new(8, 5), 0.35f);
        // The rim covers the pot's top, and the brew then goes over the rim from y = 15 to 27, so
        // the liquid rises above the rim's upper edge at y = 20.
        Ink.Rect(c, new(6, 20), new(98, 32), 6, Ink.Vertical(20, 32, Palette.GraveStone, Palette.Charcoal), Ink.SceneryLine);
        Ink.Ellipse(c, new(52, 21), new(40, 6), Paint.Radial(new(46, 19), 40, Ink.Hex(Palette.ToxicGreenLight), Ink.Hex(Palette.Brew)), 2);
        // Shading centre and glint sit a third of the radius up and to the left, so they scale
        // with the bubble: r = 6 at (34, 13) puts the glint at (32, 11) with radius 2. The highest
        // bubble's circle tops out at y = 0.5, leaving no room to raise it.
        foreach (var (x, y, r) in new[] { (34f, 13f, 6f), (58f, 9f, 8f), (74f, 15f, 4.5f), (46f, 3.5f, 3f) })
        {
            Ink.Circle(c, new(x, y), r, Paint.Radial(new(x - r / 3, y - r / 3), r * 1.4f, Ink.Hex(Palette.BrewBubbleLight), Ink.Hex(Palette.BrewBubble)), 2);
            c.FillCircle(new(x - r / 3, y - r / 3), r / 3, Color.White.WithAlpha(0.8f));
        }
    }

    /// <summary>
    /// The skull is painted after the jaw to hide its upper part: the skull's circle ends at y = 37
    /// and the jaw at 41, which leaves a chin of about 4 px.
    /// </summary>
    private static void DrawEsqueleto(ImageCanvas c)
    {
        Ink.Limb(c, new(30, 78), new(27, 110), 6, Palette.BoneWhite);
        Ink.Limb(c, new(42, 78), new(46, 110), 6, Palette.BoneWhite);
        Ink.Ellipse(c, new(24, 113), new(8, 4), Palette.BoneWhite, 2.5f);
        Ink.Ellipse(c, new(49, 113), new(8, 4), Palette.BoneWhite, 2.5f);
        Ink.Limb(c, new(25, 46), new(12, 62), 5, Palette.BoneWhite);
        Ink.Limb(c, new(12, 62), new(5, 48), 5, Palette.BoneWhite);
        Ink.Limb(c, new(47, 46), new(60, 62), 5, Palette.BoneWhite);
        Ink.Limb(c, new(60, 62), new(66, 48), 5, Palette.BoneWhite);
        Ink.Limb(c, new(36, 40), new(36, 76), 5, Palette.BoneWhite);
        // Ribs are centred on the spine at x = 36 and narrow downwards: half = 12 runs from x = 24
        // to 48, half = 9 from 27 to 45.
        foreach (var (y, half) in new[] { (50f, 12f), (58f, 11f), (66f, 9f) }) Ink.Limb(c, new(36 - half, y), new(36 + half, y), 4, Palette.BoneWhite);
        Ink.Ellipse(c, new(36, 77), new(12, 6), Palette.BoneWhite, 2.5f);
        Ink.Rect(c, new(27, 28), new(45, 41), 4, Palette.BoneWhite, 2.5f);
        Ink.Circle(c, new(36, 21), 16, Paint.Radial(new(31, 15), 20, Ink.Hex(Palette.White), Ink.Hex(Palette.SkullShadeGrey)), Ink.SceneryLine);
        c.FillCircle(new(30, 21), 5, Ink.Hex(Palette.PixelOutline));
        c.FillCircle(new(42, 21), 5, Ink.Hex(Palette.PixelOutline));
        c.FillCircle(new(30, 20), 1.6f, Ink.Hex(Palette.SkeletonEye));
        c.FillCircle(new(42, 20), 1.6f, Ink.Hex(Palette.SkeletonEye));
        c.FillPolygon([new(36, 25), new(33, 31), new(39, 31)], Ink.Hex(Palette.PixelOutline));
        // The limit is inclusive, so teeth fall at x = 31, 36 and 41, evenly about the centre.
        // Running from y = 34 to 40, they cross the skull's lower edge and tie it to the jaw.
        for (var x = 31f; x <= 41; x += 5) c.Line(new(x, 34), new(x, 40), 1.5f, Ink.Outline);
    }

    /// <summary>
    /// Overlaps join the parts: the flask, whose top is at y = 26, hides the neck's foot at 28, and
    /// the cork reaches 3 px down over the neck. Painting the neck later would lay its outline
    /// across both.
    /// </summary>
    private static void DrawPocion(ImageCanvas c)
    {
        Ink.Rect(c, new(18, 10), new(30, 28), 2, Paint.Solid(Ink.Hex(Palette.PotionNeck)), Ink.SceneryLine);
        Ink.Circle(c, new(24, 44), 18, Paint.Radial(new(18, 38), 24, Ink.Hex(Palette.PotionLight), Ink.Hex(Palette.Potion)), Ink.SceneryLine);
        c.FillEllipse(new(24, 32), new(12, 3), Ink.Hex(Palette.PotionGlint, 0.8f));
        Ink.Rect(c, new(16, 2), new(32, 13), 3, Ink.Vertical(2, 13, Palette.CorkLight, Palette.Cork), Ink.SceneryLine);
        Ink.Gleam(c, new(16, 42), new(3, 7), 0.7f);
        foreach (var (x, y, r) in new[] { (28f, 48f, 2.5f), (32f, 40f, 1.8f), (24f, 54f, 1.6f) }) c.FillCircle(new(x, y), r, Color.White.WithAlpha(0.8f));
    }

    private static void DrawHeladoMonster(ImageCanvas c)
    {
        Vector2[] cone = [new(10, 40), new(46, 40), new(28, 78)];
        Ink.Polygon(c, cone, Ink.Vertical(40, 78, Palette.GhoulConeLight, Palette.Biscuit), Ink.SceneryLine);
        // The second line mirrors the first about x = 28. The lower ends climb as i grows, (30,
        // 70) for i = 0 and (42, 52) for i = 3, to keep close to the cone's slanting edge.
        for (var i = 0; i < 4; i++)
        {
            c.Line(new(14 + i * 9, 42), new(30 + i * 4, 70 - i * 6), 1.5f, Ink.Hex(Palette.GhoulConeGrid));
            c.Line(new(42 - i * 9, 42), new(26 - i * 4, 70 - i * 6), 1.5f, Ink.Hex(Palette.GhoulConeGrid));
        }
        // The horns start at y = 16, inside the scoop's circle, so painting the scoop afterwards
        // hides their bases.
        Ink.Polygon(c, Ink.Horn(new(18, 16), new(12, 8), new(14, 1), 8), Palette.GhoulHorn, 2);
        Ink.Polygon(c, Ink.Horn(new(38, 16), new(44, 8), new(42, 1), 8), Palette.GhoulHorn, 2);
        Ink.Circle(c, new(28, 30), 20, Paint.Radial(new(22, 22), 26, Ink.Hex(Palette.GhoulLight), Ink.Hex(Palette.Ghoul)), Ink.SceneryLine);
        Ink.Circle(c, new(13, 42), 5, Palette.Ghoul, 2);
        Ink.Circle(c, new(41, 44), 6, Palette.Ghoul, 2);
        // A band without an outline covers the ink where scoop and drips meet, merging them into
        // one mass. It must precede the face, since the mouth overlaps it.
        c.FillRoundedRect(new(10, 36), new(46, 42), 2, Ink.Hex(Palette.Ghoul));
        Ink.Circle(c, new(21, 25), 7, Palette.White, 2);
        c.FillCircle(new(20, 26), 3.5f, Ink.Outline);
        Ink.Circle(c, new(36, 23), 5, Palette.White, 2);
        c.FillCircle(new(35, 24), 2.5f, Ink.Outline);
        Ink.Ellipse(c, new(28, 36), new(9, 4), Palette.Maw, 0);
        c.FillPolygon([new(22, 33), new(26, 33), new(24, 39)], Color.White);
        c.FillPolygon([new(30, 33), new(34, 33), new(32, 39)], Color.White);
    }
}
