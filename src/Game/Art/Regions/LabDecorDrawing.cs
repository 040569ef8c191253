/*
 * Paints seven set pieces for the lab, each in one method using fixed pixel coordinates with y
 * growing downwards. LabArt pairs each method with its width and height constants and passes them
 * to Sprite.Create through a cache keyed by name. Parts are laid back to front, and Building, Wall
 * and Tank stroke their outline again once other paint has gone over the edge. Changing a size
 * constant resizes the canvas, not the drawing on it.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art.Regions;

/// <summary>The lab's dressing: buildings and antennas far behind (32 px per unit), tanks, pipes, screens, walls and signs near (64).</summary>
internal static class LabDecorDrawing
{
    public const int BuildingWidth = 512, BuildingHeight = 384;
    public const int AntennaWidth = 128, AntennaHeight = 384;
    /// <summary>
    /// LabArt makes the wall at 32 px per unit, like the building and the antenna, so it measures 8
    /// × 4 units.
    /// </summary>
    public const int WallWidth = 256, WallHeight = 128;
    public const int TankWidth = 192, TankHeight = 320;
    public const int PipesWidth = 384, PipesHeight = 256;
    public const int ScreenWidth = 160, ScreenHeight = 224;
    public const int SignWidth = 102, SignHeight = 166;

    public static void Building(ImageCanvas c)
    {
        Ink.Rect(c, new Vector2(8, 70), new Vector2(504, 384), 10, Ink.Vertical(70, 384, Palette.LabConcreteLight, Palette.LabConcrete));
        Ink.Rect(c, new Vector2(60, 20), new Vector2(200, 74), 8, Palette.LabRoof, Ink.Detail);
        // The dome's foot is 2 px inside the body, whose top is at y 70. Its own top is 72 - 60 =
        // 12, where the shading starts and the mast stands.
        Ink.Polygon(c, Ink.Dome(new Vector2(380, 72), new Vector2(96, 60), 16), Ink.Vertical(12, 72, Palette.LabDomeLight, Palette.LabConcreteLight));
        c.Line(new Vector2(380, 12), new Vector2(380, 0), 4, Ink.Outline);
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 6; col++)
            {
                var p = new Vector2(40 + col * 78, 110 + row * 70);
                // A fixed diagonal pattern leaves two windows dark in each row: columns 0 and 3,
                // then 2 and 5, then 1 and 4.
                var lit = (row + col) % 3 != 0;
                Ink.Rect(c, p, p + new Vector2(52, 40), 5, lit ? Paint.Radial(p + new Vector2(26, 20), 40, Ink.Hex(Palette.LabWindowLight), Ink.Hex(Palette.LabWindow)) : Paint.Solid(Ink.Hex(Palette.Midnight)), Ink.Detail);
            }
        Ink.Rect(c, new Vector2(210, 320), new Vector2(302, 384), 6, Palette.Asphalt, Ink.Detail);
        c.Line(new Vector2(256, 322), new Vector2(256, 384), 2.5f, Ink.Outline);
        for (var x = 8f; x < 504; x += 40) c.FillPolygon([new(x, 384), new(x + 20, 364), new(x + 38, 364), new(x + 18, 384)], Ink.Hex(Palette.Yellow, 0.85f));
        // Stroked again because the stripes have been painted over the lower edge.
        c.StrokeRoundedRect(new Vector2(8, 70), new Vector2(504, 384), 10, Ink.Line, Ink.Outline);
    }

    public static void Antenna(ImageCanvas c)
    {
        Vector2[] left = [new(40, 384), new(60, 110)], right = [new(88, 384), new(68, 110)];
        c.Line(left[0], left[1], 6, Ink.Outline);
        c.Line(right[0], right[1], 6, Ink.Outline);
        for (var y = 370f; y > 120; y -= 36)
        {
            // t is 0 at the legs' feet (y 384) and 1 at their tops (y 110), so 40 + 20t and 88 -
            // 20t lie on the two legs. At y 370, t is about 0.05 and the level strut runs from x
            // 41 to 87.
            var t = (384 - y) / 274f;
            c.Line(new Vector2(40 + 20 * t, y), new Vector2(88 - 20 * t, y - 36), 3, Ink.Hex(Palette.Steel));
            c.Line(new Vector2(40 + 20 * t, y), new Vector2(88 - 20 * t, y), 3, Ink.Hex(Palette.Steel));
        }
        // Light 3 px lines over the dark 6 px ones leave a 1.5 px edge on each side and cover the
        // strut ends.
        c.Line(left[0], left[1], 3, Ink.Hex(Palette.LabAlloy));
        c.Line(right[0], right[1], 3, Ink.Hex(Palette.LabAlloy));
        // The dish, tilted up at the sky.
        Ink.Ellipse(c, new Vector2(64, 76), new Vector2(54, 26), Ink.Vertical(50, 102, Palette.DishLight, Palette.Silver));
        Ink.Ellipse(c, new Vector2(64, 72), new Vector2(38, 16), Palette.LabSteelLight, 2f);
        c.Line(new Vector2(64, 76), new Vector2(64, 30), 4, Ink.Outline);
        Ink.Circle(c, new Vector2(64, 24), 9, Paint.Radial(new Vector2(61, 21), 10, Ink.Hex(Palette.BeaconLight), Ink.Hex(Palette.Beacon)), Ink.Detail);
        c.FillCircle(new Vector2(64, 24), 20, Ink.Hex(Palette.Beacon, 0.2f));
    }

    public static void Wall(ImageCanvas c)
    {
        Ink.Rect(c, new Vector2(4, 24), new Vector2(252, 128), 6, Ink.Vertical(24, 128, Palette.LabWallLight, Palette.LabWall));
        for (var x = 4f; x < 252; x += 28) c.FillPolygon([new(x, 128), new(x + 14, 108), new(x + 26, 108), new(x + 12, 128)], Ink.Hex(Palette.Yellow, 0.9f));
        foreach (var x in new[] { 36f, 128f, 220f })
        {
            Ink.Rect(c, new Vector2(x - 10, 4), new Vector2(x + 10, 28), 4, Palette.Steel, Ink.Detail);
            c.FillCircle(new Vector2(x, 10), 12, Ink.Hex(Palette.AlienGlowGreen, 0.3f));
            c.FillCircle(new Vector2(x, 10), 5, Ink.Hex(Palette.LabWindowLight));
        }
        // Gives two panels, at x 70 and 162, each centred between two lamp posts: 82 is midway
        // between 36 and 128.
        for (var x = 70f; x < 240; x += 92) Ink.Rect(c, new Vector2(x, 48), new Vector2(x + 24, 84), 3, Palette.LabWallDark, 2f);
        c.StrokeRoundedRect(new Vector2(4, 24), new Vector2(252, 128), 6, Ink.Line - 1, Ink.Outline);
    }

    public static void Tank(ImageCanvas c)
    {
        // A glass cylinder of bubbling green liquid on legs.
        foreach (var x in new[] { 44f, 148f }) Ink.Rect(c, new Vector2(x - 8, 270), new Vector2(x + 8, 318), 3, Palette.Steel, Ink.Detail);
        // The glass gets no outline yet, since the liquid and bubbles would paint over it; the
        // stroke follows once they are in.
        Ink.Rect(c, new Vector2(30, 40), new Vector2(162, 280), 30, Paint.Solid(Ink.Hex(Palette.TankGlass, 0.45f)), 0);
        c.FillRoundedRect(new Vector2(34, 96), new Vector2(158, 276), 26, Paint.Linear(new Vector2(34, 0), new Vector2(158, 0), Ink.Hex(Palette.TankLiquid), Ink.Hex(Palette.EmeraldDark)));
        // The liquid's surface shares the centre and 62 px half width of the liquid's box, so its
        // ends meet the sides at x 34 and 158.
        c.FillEllipse(new Vector2(96, 96), new Vector2(62, 8), Ink.Hex(Palette.LabWindowLight));
        foreach (var (x, y, r) in new[] { (70f, 230f, 8f), (110f, 190f, 6f), (84f, 150f, 10f), (126f, 130f, 5f), (60f, 120f, 4f) })
            c.StrokeCircle(new Vector2(x, y), r, 2, Ink.Hex(Palette.White, 0.8f));
        Ink.Gleam(c, new Vector2(52, 160), new Vector2(6, 60), 0.45f);
        c.StrokeRoundedRect(new Vector2(30, 40), new Vector2(162, 280), 30, Ink.Line, Ink.Outline);
        // The bands overlap the cylinder's ends, at y 40 and 280, and the lower one also hides the
        // tops of the legs.
        foreach (var y in new[] { 30f, 270f }) Ink.Rect(c, new Vector2(22, y), new Vector2(170, y + 20), 6, Ink.Vertical(y, y + 20, Palette.LabSteelLight, Palette.TankBand));
        Ink.Limb(c, new Vector2(96, 30), new Vector2(96, 6), 4, Palette.LabAlloy, 2);
    }

    public static void Pipes(ImageCanvas c)
    {
        (Vector2[] path, uint light, uint dark)[] pipes =
        [
            ([new(40, 256), new(40, 60), new(200, 60), new(200, 24), new(350, 24), new(350, 256)], Palette.LabAlloy, Palette.Steel),
            ([new(110, 256), new(110, 120), new(300, 120), new(300, 256)], Palette.LabWindow, Palette.EmeraldDark),
            ([new(170, 256), new(170, 180), new(250, 180), new(250, 256)], Palette.PipeOrangeLight, Palette.PipeOrange),
        ];
        foreach (var (path, light, dark) in pipes)
        {
            // Three strokes along one path make the pipe look round: a dark 34 px, a shade 26 px
            // and a light 12 px, leaving a 4 px edge on each side. The right-hand legs are 50 px
            // apart, so 16 px stay free between pipes.
            Ink.Polyline(c, path, 34, Ink.Outline);
            Ink.Polyline(c, path, 26, Ink.Hex(dark));
            Ink.Polyline(c, path, 12, Ink.Hex(light));
        }
        // Each centre must lie on a pipe's leg. The collars are 36 px wide, 1 px more on either
        // side than the pipe.
        foreach (var p in new Vector2[] { new(40, 140), new(300, 190), new(350, 140), new(250, 220) })
            Ink.Rect(c, p - new Vector2(18, 8), p + new Vector2(18, 8), 3, Palette.TankBand, Ink.Detail);
        // Where the pipes go into the ground.
        Ink.Rect(c, new Vector2(16, 240), new Vector2(374, 256), 4, Palette.DarkSteel, Ink.Detail);
        // A valve wheel and a pressure gauge.
        Ink.Circle(c, new Vector2(110, 190), 20, Palette.Beacon, Ink.Detail);
        c.Line(new Vector2(92, 190), new Vector2(128, 190), 4, Ink.Outline);
        c.Line(new Vector2(110, 172), new Vector2(110, 208), 4, Ink.Outline);
        Ink.Circle(c, new Vector2(250, 84), 22, Palette.White, Ink.Detail);
        c.Line(new Vector2(250, 84), new Vector2(264, 72), 3, Ink.Hex(Palette.Beacon));
        c.FillCircle(new Vector2(250, 84), 3, Ink.Outline);
    }

    public static void Screen(ImageCanvas c)
    {
        // The post goes first so that the foot plate and the housing cover its ends.
        Ink.Rect(c, new Vector2(70, 120), new Vector2(90, 206), 3, Palette.Steel, Ink.Detail);
        Ink.Rect(c, new Vector2(30, 200), new Vector2(130, 220), 6, Palette.SteelGrey, Ink.Detail);
        Ink.Rect(c, new Vector2(6, 12), new Vector2(154, 126), 10, Palette.Asphalt);
        Ink.Rect(c, new Vector2(16, 22), new Vector2(144, 114), 4, Paint.Radial(new Vector2(80, 68), 90, Ink.Hex(Palette.ScreenGreen), Ink.Hex(Palette.ScreenDark)), 2f);
        // A chicken on the screen, under a target and a rising trace.
        Ink.Polyline(c, [new(22, 100), new(46, 88), new(66, 96), new(92, 60), new(116, 70), new(138, 36)], 3, Ink.Hex(Palette.AlienGlowGreen));
        c.StrokeCircle(new Vector2(86, 56), 18, 2.5f, Ink.Hex(Palette.ScreenAlert));
        c.Line(new Vector2(86, 32), new Vector2(86, 80), 2, Ink.Hex(Palette.ScreenAlert));
        c.Line(new Vector2(62, 56), new Vector2(110, 56), 2, Ink.Hex(Palette.ScreenAlert));
        c.FillEllipse(new Vector2(86, 58), new Vector2(9, 8), Ink.Hex(Palette.LampYellow));
        // The lamps sit at y 118, in the strip of housing between the glass (down to 114) and the
        // lower edge (126).
        for (var i = 0; i < 3; i++) c.FillCircle(new Vector2(30 + i * 14, 118), 3, Ink.Hex(i == 0 ? Palette.AlienGlowGreen : Palette.Yellow));
    }

    public static void Sign(ImageCanvas c)
    {
        Ink.Rect(c, new Vector2(45, 80), new Vector2(57, 164), 3, Palette.SteelGrey, Ink.Detail);
        Vector2[] tri = [new(51, 6), new(98, 88), new(4, 88)];
        Ink.Polygon(c, tri, Palette.Yellow, Ink.Line + 1);
        c.StrokePolygon([new(51, 20), new(86, 81), new(16, 81)], 3, Ink.Outline);
        // One letter is 34 × 0.62 = 21.08 px wide, so the glyph starts at x 40.46 and its stroke,
        // at half that width, falls on 51, straight below the triangle's tip.
        LabLettering.Write(c, "!", new Vector2(51, 58), 34, 7, Ink.Outline);
    }
}
