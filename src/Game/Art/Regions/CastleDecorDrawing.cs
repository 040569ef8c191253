/*
 * Paints the castle land's decorations onto canvases supplied by the caller; CastleArt passes
 * these methods on together with the sizes declared here. The methods share no state and do not
 * call each other. Coordinates are absolute pixels that match each size at the scale CastleArt
 * chooses, so size, scale and drawing must change together. Within a method, later shapes cover
 * the joins and loose ends of earlier ones.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art.Regions;

/// <summary>The castle land's decorations: towers and walls far away, banners and torches near.</summary>
internal static class CastleDecorDrawing
{
    /// <summary>
    /// In pixels, at CastleArt's scales, these come to 96 × 384 for the tower, 192 × 160 for the
    /// wall, 48 × 144 for the banner, 32 × 112 for the torch and 96 × 96 for the arms.
    /// </summary>
    public static readonly Vector2 TowerSize = new(3f, 12f);
    public static readonly Vector2 WallSize = new(6f, 5f);
    public static readonly Vector2 BannerSize = new(1f, 3f);
    public static readonly Vector2 TorchSize = new(0.5f, 1.75f);
    public static readonly Vector2 ArmsSize = new(1.5f, 1.5f);

    public static void Tower(ImageCanvas c)
    {
        // The pole runs down to y = 30, ten pixels below the roof's tip, and the roof painted
        // later hides that end.
        c.Line(new(48, 2), new(48, 30), 2, Ink.Outline);
        Ink.Polygon(c, [new(48, 4), new(70, 10), new(48, 16)], Palette.HeraldRed, 1.5f);
        Ink.Rect(c, new(12, 74), new(84, 384), 0, Ink.Vertical(74, 384, Palette.CastleStone, Palette.CastleStoneDark), Ink.FarLine);
        for (var y = 90f; y < 384; y += 16)
        {
            c.Line(new(13, y), new(83, y), 1.5f, Ink.Hex(Palette.Mortar));
            // Staggers the joints by half a 24 pixel brick in alternate courses. At y = 90 the row
            // number is 5, odd, giving joints at 36 and 60; at y = 106 it is 6, giving 24, 48 and
            // 72.
            var shift = (int)(y / 16) % 2 == 0 ? 0f : 12f;
            for (var x = 24f + shift; x < 84; x += 24) c.Line(new(x, y - 16), new(x, y), 1.5f, Ink.Hex(Palette.Mortar));
        }
        // The ledge hides the wall's top edge, and the roof then overlaps the ledge.
        Ink.Rect(c, new(4, 62), new(92, 78), 2, Palette.CastleStone, Ink.FarLine);
        Ink.Polygon(c, [new(2, 64), new(48, 20), new(94, 64)], Ink.Vertical(20, 64, Palette.TowerRoofLight, Palette.TowerRoof), Ink.FarLine);
        foreach (var y in new[] { 120f, 220f })
        {
            // The arch spans y - 10 to y + 26, the same range as its gradient, so both windows are
            // shaded alike. The corners go right then left, continuing the dome's outline.
            var window = new List<Vector2>(Ink.Dome(new(48, y), new(10, 10))) { new(58, y + 26), new(38, y + 26) };
            Ink.Polygon(c, window.ToArray(), Ink.Vertical(y - 10, y + 26, Palette.LitWindowLight, Palette.LitWindow), Ink.FarLine);
        }
        // The door reaches y = 384, the canvas's bottom edge, so it stands on the ground.
        var door = new List<Vector2>(Ink.Dome(new(48, 350), new(16, 16))) { new(64, 384), new(32, 384) };
        Ink.Polygon(c, door.ToArray(), Palette.CastleDoor, Ink.FarLine);
    }

    public static void Wall(ImageCanvas c)
    {
        Ink.Rect(c, new(2, 30), new(190, 160), 0, Ink.Vertical(30, 160, Palette.CastleStone, Palette.CastleStoneDark), Ink.FarLine);
        // Six merlons, 18 wide with gaps of 14, start at x = 2 and end at 180. They reach two
        // pixels into the wall to cover its top line.
        for (var x = 2f; x < 190; x += 32) Ink.Rect(c, new(x, 10), new(x + 18, 32), 1, Palette.CastleStone, Ink.FarLine);
        for (var y = 46f; y < 160; y += 16)
        {
            c.Line(new(3, y), new(189, y), 1.5f, Ink.Hex(Palette.Mortar));
            // As on the tower, but with 32 pixel bricks: y = 46 is row 2 with joints from x = 16,
            // and y = 62 is row 3 with joints from x = 32.
            var shift = (int)(y / 16) % 2 == 0 ? 0f : 16f;
            for (var x = 16f + shift; x < 190; x += 32) c.Line(new(x, y - 16), new(x, y), 1.5f, Ink.Hex(Palette.Mortar));
        }
        // The gate is painted over the finished brickwork so no mortar shows in the opening, and
        // the portcullis bars go over it in turn.
        var gate = new List<Vector2>(Ink.Dome(new(96, 104), new(32, 32))) { new(128, 160), new(64, 160) };
        Ink.Polygon(c, gate.ToArray(), Palette.GateShadow, Ink.FarLine);
        for (var x = 72f; x <= 120; x += 12) c.Line(new(x, 76), new(x, 158), 2.5f, Ink.Hex(Palette.Portcullis));
        for (var y = 96f; y <= 150; y += 18) c.Line(new(66, y), new(126, y), 2.5f, Ink.Hex(Palette.Portcullis));
    }

    public static void Banner(ImageCanvas c)
    {
        Vector2[] cloth = [new(6, 10), new(42, 10), new(42, 130), new(24, 114), new(6, 130)];
        Ink.Polygon(c, cloth, Ink.Vertical(10, 130, Palette.HeraldRed, Palette.BannerRedDark), Ink.SceneryLine);
        // The trim follows the cloth about five pixels inside its sides, with its own notch at y =
        // 108 above the cloth's at 114. Change both outlines together.
        c.StrokePolygon([new(11, 14), new(37, 14), new(37, 120), new(24, 108), new(11, 120)], 2, Ink.Hex(Palette.Yellow));
        Ink.Polygon(c, Ink.Star(new(24, 54), 12, 5), Palette.Yellow, 2);
        // Drawn last so that the rod covers the cloth's top edge.
        Ink.Rect(c, new(1, 4), new(47, 11), 3, Palette.OldGold, Ink.SceneryLine);
    }

    public static void Torch(ImageCanvas c)
    {
        // The glow fades to zero alpha at radius 16, the circle's own radius, so no rim shows. It
        // goes behind everything else.
        c.FillCircle(new(16, 22), 16, Paint.Radial(new(16, 22), 16, Ink.Hex(Palette.LitWindowLight, 0.7f), Ink.Hex(Palette.LitWindowLight, 0f)));
        Ink.Rect(c, new(12, 42), new(20, 110), 2, Ink.Vertical(42, 110, Palette.TorchHandleLight, Palette.TorchHandle), Ink.SceneryLine);
        Ink.Polygon(c, Ink.Leaf(new(16, 40), new(15, 4), 20, 0.35f), Paint.Radial(new(16, 30), 26, Ink.Hex(Palette.TorchFlameLight), Ink.Hex(Palette.TorchFlame)), 2.5f);
        c.FillPolygon(Ink.Leaf(new(16, 40), new(16, 20), 9, 0.35f), Ink.Hex(Palette.PaleCream));
        // The cup comes last because it hides the top of the handle and the base of both flames at
        // y = 40.
        Ink.Rect(c, new(6, 36), new(26, 46), 3, Palette.TorchCup, Ink.SceneryLine);
    }

    /// <summary>A round shield over two crossed swords, as hung on a castle wall or propped by a gate.</summary>
    public static void Arms(ImageCanvas c)
    {
        // The second sword mirrors the first about x = 48, so 16 becomes 80 and 82 becomes 14.
        foreach (var (hilt, tip) in new[] { (new Vector2(16, 84), new Vector2(82, 10)), (new Vector2(80, 84), new Vector2(14, 10)) })
        {
            Ink.Limb(c, hilt, tip, 6, Palette.BladeSteel);
            // A unit vector along the blade, and below it the same vector turned a quarter, place
            // the fittings at any angle: the guard is 20 pixels long, 12 up from the hilt, and the
            // pommel sits 3 behind it. Hilt and tip must differ, or the direction is undefined.
            var d = Vector2.Normalize(tip - hilt);
            var side = new Vector2(-d.Y, d.X);
            var guard = hilt + d * 12;
            Ink.Limb(c, guard - side * 10, guard + side * 10, 5, Palette.Yellow);
            Ink.Circle(c, hilt - d * 3, 4, Palette.Yellow, 2);
        }
        // The shield covers the point where the blades cross, near (48, 48), and leaves guards and
        // tips showing.
        Ink.Circle(c, new(48, 52), 30, Paint.Radial(new(40, 42), 36, Ink.Hex(Palette.TowerRoofLight), Ink.Hex(Palette.TowerRoof)), Ink.SceneryLine);
        c.StrokeCircle(new(48, 52), 24, 3, Ink.Hex(Palette.Yellow));
        Ink.Polygon(c, Ink.Star(new(48, 53), 13, 5.5f), Palette.Yellow, 2);
        Ink.Circle(c, new(48, 53), 4, Palette.PaleGold, 1.5f);
    }
}
