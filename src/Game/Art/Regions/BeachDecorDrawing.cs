/*
 * Paints each beach decoration onto a canvas in fixed pixel coordinates, with y growing downwards.
 * BeachArt pairs each method with its size in units and, for the larger pictures, a
 * pixels-per-unit figure, and gets a sprite back. The methods share no state and can run in any
 * order, but inside each one the order of calls is the depth order: later shapes cover earlier
 * ones, which is how joints and cut ends are hidden. A change to a size or to its scale in
 * BeachArt must be matched by the coordinates here.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art.Regions;

/// <summary>The beach's decorations: palms and a lifeguard tower behind, umbrellas, sand castles and shells in front.</summary>
internal static class BeachDecorDrawing
{
    /// <summary>
    /// BeachArt pairs this with 32 px per unit, so the palm is laid out on 4 x 32 = 128 by 7 x 32 =
    /// 224 px.
    /// </summary>
    public static readonly Vector2 PalmSize = new(4f, 7f);
    public static readonly Vector2 LifeguardTowerSize = new(4f, 6f);
    /// <summary>
    /// At the 48 px per unit BeachArt gives, this is 120 by 132 px.
    /// </summary>
    public static readonly Vector2 UmbrellaSize = new(2.5f, 2.75f);
    public static readonly Vector2 SandCastleSize = new(2.5f, 2f);
    /// <summary>
    /// The coordinates in Shells fit 64 px per unit: 80 by 32 px.
    /// </summary>
    public static readonly Vector2 ShellsSize = new(1.25f, 0.5f);
    public static readonly Vector2 SurfboardSize = new(0.75f, 2.5f);

    /// <summary>
    /// The trunk starts on the bottom edge of the canvas, at y = 224, so the palm stands on the
    /// ground without a gap.
    /// </summary>
    public static void Palm(ImageCanvas c)
    {
        // Five points make four stretches of trunk, matching the four widths, which taper from 16
        // to 10. Add a point and a width together.
        Vector2[] trunk = [new(52, 224), new(56, 180), new(64, 136), new(74, 96), new(80, 58)];
        float[] widths = [16, 14, 12, 10];
        Ink.BentLimb(c, trunk, widths, Palette.Oak, Ink.FarLine);
        // Gives nine rings, from t = 0.1 to about 0.9. They follow the straight line from (52,
        // 220) to (80, 60), not the bent trunk, so moving the trunk points means adjusting these
        // formulas: t = 0.5 gives (66, 140), near the trunk point (64, 136).
        for (var t = 0.1f; t < 1f; t += 0.1f)
        {
            var y = 220 - t * 160;
            var x = 52 + t * 28;
            c.Line(new(x - 7, y), new(x + 7, y - 3), 1.5f, Ink.Hex(Palette.PalmRing));
        }
        // Sits at the trunk's top end, (80, 58), so the fronds' shared root covers it. Each
        // gradient runs from here to its own tip, which keeps every frond light at the root and
        // darker outwards.
        var crown = new Vector2(80, 56);
        foreach (var tip in new Vector2[] { new(8, 78), new(20, 30), new(64, 6), new(118, 24), new(126, 80), new(100, 100), new(44, 96) })
            Ink.Polygon(c, Ink.Leaf(crown, tip, 22, 0.4f), Paint.Linear(crown, tip, Ink.Hex(Palette.LeafGreen), Ink.Hex(Palette.ForestGreen)), Ink.FarLine);
        // Drawn last so the coconuts hang in front of the frond roots.
        foreach (var p in new Vector2[] { new(72, 64), new(84, 66), new(78, 72) }) Ink.Circle(c, p, 6, Palette.Coconut, Ink.FarLine);
    }

    public static void LifeguardTower(ImageCanvas c)
    {
        // The gradient spans y 80 to 192, but the platform that uses it covers only 86 to 100, so
        // just the light end shows.
        var wood = Ink.Vertical(80, 192, Palette.DriftwoodLight, Palette.Driftwood);
        // The legs mirror each other about x = 64, the middle of the 128 px canvas, and spread by
        // 16 px towards the ground.
        foreach (var (top, bottom) in new[] { (new Vector2(36, 96), new Vector2(20, 190)), (new Vector2(92, 96), new Vector2(108, 190)) })
        {
            Ink.Limb(c, top, bottom, 10, Palette.DriftwoodPost, Ink.FarLine);
        }
        c.Line(new(30, 140), new(98, 140), 5, Ink.Hex(Palette.Driftwood));
        c.Line(new(32, 120), new(100, 172), 4, Ink.Hex(Palette.Driftwood));
        // The fill has zero opacity, so only the outline appears and forms the ladder's frame; the
        // rungs follow at 14 px steps from y = 112 to 182.
        Ink.Rect(c, new(56, 100), new(72, 190), 1, Paint.Solid(Ink.Hex(0, 0f)), Ink.FarLine);
        for (var y = 112f; y < 190; y += 14) c.Line(new(57, y), new(71, y), 3, Ink.Hex(Palette.Coconut));
        // Comes after the legs and ladder to cover their top ends. The cabin then overlaps it by 2
        // px, and the roof in turn overlaps the cabin's top edge.
        Ink.Rect(c, new(14, 86), new(114, 100), 2, wood, Ink.FarLine);
        Ink.Rect(c, new(24, 44), new(104, 88), 3, Ink.Vertical(44, 88, Palette.TomatoLight, Palette.LifeguardRed), Ink.FarLine);
        c.FillRoundedRect(new(24, 60), new(104, 70), 0, Ink.Hex(Palette.White));
        Ink.Rect(c, new(40, 50), new(88, 64), 2, Ink.Vertical(50, 64, Palette.LifeguardWindow, Palette.SkyBlue), Ink.FarLine);
        Ink.Polygon(c, [new(12, 46), new(64, 20), new(116, 46)], Ink.Vertical(20, 46, Palette.White, Palette.SteelLight), Ink.FarLine);
        c.Line(new(64, 22), new(64, 2), 2, Ink.Outline);
        Ink.Polygon(c, [new(64, 3), new(84, 8), new(64, 14)], Palette.Red, 1.5f);
    }

    public static void Umbrella(ImageCanvas c)
    {
        Ink.Rect(c, new(57, 40), new(63, 128), 2, Palette.BoneWhite, Ink.SceneryLine);
        // The dome supplies the upper edge and the loop adds the scalloped hem from right to left,
        // closing the shape. Seven scallops of 16 px make 112 px, twice the dome's radius of 56;
        // change these together.
        var canopy = new List<Vector2>(Ink.Dome(new(60, 54), new(56, 44), 20));
        for (var i = 6; i >= 0; i--)
        {
            var x = 4 + i * 16f;
            canopy.Add(new(x + 8, 62));
            canopy.Add(new(x, 54));
        }
        // Filled with no line here, because the red panels would paint over it; the outline is
        // stroked after them.
        Ink.Polygon(c, canopy.ToArray(), Palette.White, 0);
        // Steps by two, so panels 0, 2, 4 and 6 are red and the white base shows between them.
        for (var i = 0; i < 7; i += 2)
        {
            var x = 4 + i * 16f;
            c.FillPolygon([new(60, 11), new(x + 1, 55), new(x + 8, 61), new(x + 15, 55)], Ink.Hex(Palette.Red));
        }
        c.StrokePolygon(canopy.ToArray(), Ink.SceneryLine, Ink.Outline);
        Ink.Circle(c, new(60, 9), 4, Palette.Red, 2);
        // Drawn last so the sand hides the foot of the pole.
        Ink.Ellipse(c, new(60, 128), new(30, 3), Palette.BeachSandDark, 0);
    }

    public static void SandCastle(ImageCanvas c)
    {
        // One gradient over the full 96 px height serves all the blocks, so walls and towers have
        // the same tone at the same height.
        var sand = Ink.Vertical(0, 96, Palette.BeachSand, Palette.BeachSandDark);
        Ink.Rect(c, new(10, 52), new(110, 94), 3, sand, Ink.SceneryLine);
        // The middle tower comes last in the list and so stands in front of the others.
        foreach (var (x0, x1, top) in new[] { (8f, 38f, 30f), (82f, 112f, 30f), (44f, 76f, 14f) })
        {
            Ink.Rect(c, new(x0, top), new(x1, 94), 2, sand, Ink.SceneryLine);
            // Splits the tower's width into five slots and puts a battlement on slots 0, 2 and 4.
            // The left tower is 30 px wide, so w = 6 and they cover x 8 to 14, 20 to 26 and 32 to
            // 38.
            var w = (x1 - x0) / 5;
            for (var k = 0; k < 5; k += 2) Ink.Rect(c, new(x0 + k * w, top - 8), new(x0 + (k + 1) * w, top + 2), 1, sand, Ink.SceneryLine);
            // Paints out the outlines where the battlements meet the tower, so they read as one
            // piece. The 1.5 px inset spares most of the side outlines.
            c.FillRoundedRect(new(x0 + 1.5f, top - 1), new(x1 - 1.5f, top + 3), 0, Ink.Hex(Palette.BeachSand));
        }
        var door = new List<Vector2>(Ink.Dome(new(60, 76), new(9, 9))) { new(69, 94), new(51, 94) };
        Ink.Polygon(c, door.ToArray(), Palette.WetSand, 2);
        foreach (var (x, y) in new[] { (22f, 48f), (96f, 48f), (60f, 36f) }) c.FillRoundedRect(new(x - 3, y - 5), new(x + 3, y + 5), 3, Ink.Hex(Palette.WetSand));
        c.Line(new(60, 6), new(60, -8), 2, Ink.Outline);
        c.Line(new(60, 8), new(60, 0), 2, Ink.Outline);
        Ink.Polygon(c, [new(60, 0), new(74, 4), new(60, 9)], Palette.FlagBlue, 1.5f);
        foreach (var (x, y) in new[] { (30f, 70f), (88f, 64f), (70f, 84f) }) Ink.Ellipse(c, new(x, y), new(3, 2), Palette.ShellPink, 1);
    }

    public static void Shells(ImageCanvas c)
    {
        var centre = new Vector2(18, 28);
        // Starts at the hinge, then takes eleven points over the upper half circle: angles from pi
        // to 2 pi have a negative sine, which is up on screen. It runs from (3, 28) over (18, 10)
        // to (33, 28).
        var fan = new List<Vector2> { centre };
        for (var k = 0; k <= 10; k++)
        {
            var a = MathF.PI + MathF.PI * k / 10;
            fan.Add(centre + new Vector2(MathF.Cos(a) * 15, MathF.Sin(a) * 18));
        }
        Ink.Polygon(c, fan.ToArray(), Paint.Radial(centre, 18, Ink.Hex(Palette.ScallopLight), Ink.Hex(Palette.Scallop)), 2.5f);
        // Uses the same angles as every second point of the fan, leaving out the ends, with
        // shorter radii so the ribs stop inside the edge.
        for (var k = 2; k <= 8; k += 2)
        {
            var a = MathF.PI + MathF.PI * k / 10;
            c.Line(centre, centre + new Vector2(MathF.Cos(a) * 14, MathF.Sin(a) * 16), 1.5f, Ink.Hex(Palette.ScallopRib));
        }
        Ink.Polygon(c, Ink.Star(new(60, 18), 13, 5.5f), Paint.Radial(new(58, 16), 14, Ink.Hex(Palette.StarfishLight), Ink.Hex(Palette.Starfish)), 2.5f);
        Ink.Ellipse(c, new(40, 25), new(7, 5), Palette.SnailShell, 2);
        c.StrokeCircle(new(40, 25), 2.5f, 1.5f, Ink.Hex(Palette.SnailSpiral));
    }

    /// <summary>A surfboard stuck upright in the sand, nose up.</summary>
    public static void Surfboard(ImageCanvas c)
    {
        Ink.Ellipse(c, new(24, 82), new(19, 70), Paint.Linear(new(6, 0), new(42, 0), Ink.Hex(Palette.SkyBlue), Ink.Hex(Palette.FlagBlue)), Ink.SceneryLine);
        // The red ellipse that follows is 3 px narrower on each side, leaving a white border along
        // the stripe.
        c.FillEllipse(new(24, 82), new(6, 66), Ink.Hex(Palette.White));
        c.FillEllipse(new(24, 82), new(3, 64), Ink.Hex(Palette.Red));
        Ink.Polygon(c, Ink.Star(new(24, 46), 8, 3.5f), Palette.EggYellow, 1.5f);
        Ink.Gleam(c, new(14, 48), new(3, 16), 0.5f);
        // The mound goes over the board's lower tip, which reaches y = 152, so the board looks
        // planted in the sand.
        c.FillEllipse(new(24, 154), new(22, 6), Ink.Hex(Palette.BeachSandDark));
        c.FillEllipse(new(24, 152), new(18, 4), Ink.Hex(Palette.BeachSand));
    }
}
