/*
 * Paints the reactor's body, its cores whole or broken, the layers of a chick cell and a landing
 * pad, each method drawing into a frame of fixed size. The body has a scale of its own, and Px
 * turns positions in units into its pixels, so the sockets follow CoreCentres. The five Cell
 * methods share the coordinates of one 192 × 230 frame, which lets floor, wall, bars, door and
 * roof line up when laid over one another. Within a picture, later shapes cover earlier ones.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art.Regions;

/// <summary>
/// The reactor and what stands round it: the machine's body (32 px per unit, 30 × 20 units), its cores,
/// the chick cells and the aliens' landing pads (64 px per unit).
/// </summary>
internal static class LabReactorDrawing
{
    public const int BodyWidth = 960, BodyHeight = 640;
    /// <summary>
    /// Tied to the body's size: 960 / 32 = 30 units across and 640 / 32 = 20 high. Changing the
    /// scale alone would move the sockets but not the shapes drawn at plain pixel positions.
    /// </summary>
    public const float BodyPpu = 32f;
    /// <summary>
    /// At 64 px per unit this is 4 units, the same as the 128 px opening of a socket at the body's
    /// 32 px per unit.
    /// </summary>
    public const int CoreSize = 256;
    public const int CellWidth = 192, CellHeight = 230;
    public const int PadWidth = 256, PadHeight = 72;

    /// <summary>Centres of the five cores from the reactor's centre, in units, left to right.</summary>
    public static readonly Vector2[] CoreCentres = [new(-11.5f, 1f), new(-5.75f, 1f), new(0f, 1f), new(5.75f, 1f), new(11.5f, 1f)];

    /// <summary>
    /// Units start at the reactor's centre with y upwards, pixels at the top left with y downwards,
    /// hence the minus. The first core at (-11.5, 1) lands at (480 - 368, 320 - 32) = (112, 288).
    /// </summary>
    private static Vector2 Px(Vector2 units) => new(BodyWidth / 2f + units.X * BodyPpu, BodyHeight / 2f - units.Y * BodyPpu);

    public static void Body(ImageCanvas c)
    {
        // Chimneys and the dome behind the housing.
        foreach (var x in new[] { 130f, 830f })
        {
            // The chimneys run down to y = 170, 10 px behind the housing drawn later, so their
            // lower edges stay hidden.
            Ink.Rect(c, new Vector2(x - 34, 50), new Vector2(x + 34, 170), 8, Ink.Vertical(50, 170, Palette.ReactorTowerLight, Palette.ReactorTower));
            c.FillEllipse(new Vector2(x, 50), new Vector2(30, 10), Ink.Hex(Palette.AlienGlowGreen));
            c.FillCircle(new Vector2(x, 30), 22, Ink.Hex(Palette.AlienGlowGreen, 0.35f));
            c.StrokeEllipse(new Vector2(x, 50), new Vector2(30, 10), Ink.Line, Ink.Outline);
        }
        var dome = Ink.Dome(new Vector2(480, 170), new Vector2(300, 130), 24);
        Ink.Polygon(c, dome, Ink.Vertical(40, 170, Palette.LabWallLight, Palette.LabWall));
        Ink.Polygon(c, Ink.Dome(new Vector2(480, 170), new Vector2(200, 84), 20), Paint.Radial(new Vector2(480, 130), 200, Ink.Hex(Palette.LabWindowLight), Ink.Hex(Palette.Emerald)), Ink.Detail);
        Ink.Gleam(c, new Vector2(420, 112), new Vector2(60, 12), 0.5f);
        c.Line(new Vector2(480, 40), new Vector2(480, 6), 6, Ink.Outline);
        Ink.Circle(c, new Vector2(480, 8), 10, Palette.AlienMagenta, Ink.Detail);

        // The housing, its ground plinth with hazard stripes and the intake the belt feeds on the left.
        Ink.Rect(c, new Vector2(14, 160), new Vector2(946, 604), 56, Ink.Vertical(160, 604, Palette.ReactorHullLight, Palette.LabWallDark), Ink.Line + 1);
        Ink.Rect(c, new Vector2(0, 592), new Vector2(960, 640), 6, Palette.ReactorFloor, 0);
        // The first stripe starts at x = -20 and the last at 940, so the pattern runs past both
        // ends of the plinth and leaves no bare corner.
        for (var x = -20f; x < 960; x += 48) c.FillPolygon([new(x, 640), new(x + 24, 592), new(x + 46, 592), new(x + 22, 640)], Ink.Hex(Palette.Yellow));
        c.StrokeRoundedRect(new Vector2(0, 592), new Vector2(960, 640), 6, Ink.Line, Ink.Outline);
        Ink.Rect(c, new Vector2(14, 508), new Vector2(150, 594), 14, Paint.Radial(new Vector2(60, 560), 110, Ink.Hex(Palette.ReactorMawGlow), Ink.Hex(Palette.ReactorMaw)));
        for (var x = 26f; x < 140; x += 22) c.FillPolygon([new(x, 510), new(x + 18, 510), new(x + 9, 526)], Ink.Hex(Palette.ReactorTooth));

        // The pipe the cores sit on and their sockets.
        var row = Px(CoreCentres[0]).Y;
        // The pipe takes its height from the first core alone, y = 288. It suits the others
        // because all five centres share the same y; a core at another height would sit off the
        // pipe.
        Ink.Rect(c, new Vector2(40, row - 22), new Vector2(920, row + 22), 20, Ink.Tube(row - 22, row + 22, Palette.LabSteelLight, Palette.Steel));
        foreach (var centre in CoreCentres)
        {
            var p = Px(centre);
            Ink.Circle(c, p, 78, Ink.Vertical(p.Y - 78, p.Y + 78, Palette.ReactorTooth, Palette.LabTyre), Ink.Line + 1);
            Ink.Circle(c, p, 64, Paint.Radial(p, 64, Ink.Hex(Palette.PortholeGlow), Ink.Hex(Palette.ReactorMaw)), Ink.Detail);
            for (var k = 0; k < 4; k++)
            {
                var a = (45f + k * 90f) * MathF.PI / 180f;
                // A distance of 71 is halfway between the opening's radius of 64 and the collar's
                // 78, so the bolts sit in the middle of the ring.
                Ink.Circle(c, p + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 71, 5, Palette.SteelGrey, 1.5f);
            }
        }

        // The power readout: a long empty frame under the reactor's name.
        LabLettering.WriteOutlined(c, "REACTOR", new Vector2(480, 418), 30, 6, Ink.Hex(Palette.AlienGlowGreen));
        Ink.Rect(c, new Vector2(200, 446), new Vector2(760, 486), 12, Palette.ControlPanel, Ink.Line);
        // Twenty faint cells fit: the last starts at x = 727 and ends at 747, 13 px short of the
        // frame's right side.
        for (var x = 214f; x < 750; x += 27) c.FillRoundedRect(new Vector2(x, 454), new Vector2(x + 20, 478), 4, Ink.Hex(Palette.Emerald, 0.22f));
        foreach (var (x, color) in new[] { (240f, Palette.AlienMagenta), (330f, Palette.Yellow), (630f, Palette.AlienGlowGreen), (720f, Palette.LampBlue) })
            Ink.Circle(c, new Vector2(x, 540), 12, Paint.Radial(new Vector2(x - 3, 536), 14, Ink.Hex(Palette.White), Ink.Hex(color)), Ink.Detail);
        for (var x = 380f; x <= 580; x += 40) Ink.Rect(c, new Vector2(x, 526), new Vector2(x + 28, 556), 4, Palette.LabWall, Ink.Detail);
        foreach (var x in new[] { 40f, 920f }) for (var y = 200f; y < 580; y += 60) c.FillCircle(new Vector2(x, y), 5, Ink.Hex(Palette.Rivet));
    }

    public static void Core(ImageCanvas c, bool broken)
    {
        var centre = new Vector2(CoreSize / 2f);
        if (!broken)
        {
            // The glow fades to nothing at 126 px, just inside the frame's half-width of 128, so
            // no hard edge shows.
            c.FillCircle(centre, 126, Paint.Radial(centre, 126, Ink.Hex(Palette.CoreGlow, 0.7f), Ink.Hex(Palette.AlienGlowGreen, 0f)));
            Ink.Circle(c, centre, 100, Paint.Radial(centre - new Vector2(24, 26), 124, Ink.Hex(Palette.White), Ink.Hex(Palette.Core)), Ink.Line + 1);
            for (var k = 0; k < 3; k++)
            {
                var a0 = k * 120f;
                var pts = new Vector2[9];
                for (var i = 0; i < pts.Length; i++)
                {
                    // Each arm is a spiral of nine points: the angle grows by 22° a step, 176° in
                    // all, while the radius grows from 26 to 90. It starts just outside the white
                    // centre of radius 24 and stops inside the ball of radius 100.
                    var a = (a0 + i * 22f) * MathF.PI / 180f;
                    var r = 26 + i * 8f;
                    pts[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
                }
                Ink.Polyline(c, pts, 7, Ink.Hex(Palette.White, 0.75f));
            }
            c.FillCircle(centre, 24, Ink.Hex(Palette.White));
            Ink.Gleam(c, centre + new Vector2(-42, -52), new Vector2(24, 12), 0.85f);
            return;
        }
        Ink.Circle(c, centre, 96, Paint.Radial(centre - new Vector2(20, 23), 116, Ink.Hex(Palette.CoreShellLight), Ink.Hex(Palette.CoreShell)), Ink.Line);
        // The side cracks begin at points of the first one, (-14, -9) and (6, -44), so they branch
        // from it. Moving either point means changing it in both places.
        Vector2[][] cracks =
        [
            [centre + new Vector2(-12, -93), centre + new Vector2(6, -44), centre + new Vector2(-14, -9), centre + new Vector2(17, 35), centre + new Vector2(3, 90)],
            [centre + new Vector2(-14, -9), centre + new Vector2(-58, 12), centre + new Vector2(-87, 44)],
            [centre + new Vector2(6, -44), centre + new Vector2(52, -58), centre + new Vector2(84, -29)],
        ];
        // All dark strokes go down before any glowing ones. Finishing one crack at a time would
        // let the next dark stroke cut across the glow where they branch.
        foreach (var crack in cracks) Ink.Polyline(c, crack, 8, Ink.Outline);
        foreach (var crack in cracks) Ink.Polyline(c, crack, 3.5f, Ink.Hex(Palette.AlienGlowGreen, 0.8f));
        Ink.Polygon(c, [centre + new Vector2(29, -96), centre + new Vector2(67, -75), centre + new Vector2(44, -49)], Palette.ReactorMaw, 0);
        foreach (var p in new[] { centre + new Vector2(75, -87), centre + new Vector2(-87, 58) })
            Ink.Polygon(c, Ink.Star(p, 20, 8, 4, 20), Palette.LampYellow, 2f);
        c.FillCircle(centre + new Vector2(30, -98), 20, Ink.Hex(Palette.LabTyre, 0.55f));
        c.FillCircle(centre + new Vector2(48, -114), 12, Ink.Hex(Palette.LabTyre, 0.35f));
    }

    public static void CellFloor(ImageCanvas c)
    {
        Ink.Rect(c, new Vector2(6, 204), new Vector2(186, 228), 6, Ink.Vertical(204, 228, Palette.LabAlloy, Palette.DarkSteel));
        for (var x = 20f; x < 180; x += 32) c.FillCircle(new Vector2(x, 216), 3, Ink.Hex(Palette.Midnight));
    }

    public static void CellWall(ImageCanvas c)
    {
        Ink.Rect(c, new Vector2(16, 40), new Vector2(176, 208), 4, Ink.Vertical(40, 208, Palette.Asphalt, Palette.DeepNavy), Ink.Detail);
        for (var y = 80f; y < 200; y += 40) c.Line(new Vector2(20, y), new Vector2(172, y), 2, Ink.Hex(Palette.Midnight));
        c.FillCircle(new Vector2(96, 100), 34, Ink.Hex(Palette.AlienGlowGreen, 0.12f));
    }

    public static void CellBars(ImageCanvas c)
    {
        // Seven bars stand at x = 34, 55 and so on to 160. The last lands exactly on the limit, so
        // the comparison has to include it.
        for (var x = 34f; x <= 160; x += 21)
        {
            Ink.Limb(c, new Vector2(x, 44), new Vector2(x, 204), 4, Palette.ReactorTooth, 2);
        }
        Ink.Limb(c, new Vector2(24, 126), new Vector2(168, 126), 4, Palette.LabAlloy, 2);
    }

    public static void CellDoor(ImageCanvas c)
    {
        foreach (var x in new[] { 10f, 166f }) Ink.Rect(c, new Vector2(x, 40), new Vector2(x + 16, 208), 4, Ink.Vertical(40, 208, Palette.ToxicBarrel, Palette.CellDoorDark), Ink.Detail);
        // The padlock hangs in front of the bars.
        c.StrokeCircle(new Vector2(96, 148), 12, 6, Ink.Outline);
        // The thinner stroke over the 6 px dark one leaves a 1.5 px outline on both sides of the
        // shackle. The lock's body then covers the ring's lower half.
        c.StrokeCircle(new Vector2(96, 148), 12, 3, Ink.Hex(Palette.ReactorTooth));
        Ink.Rect(c, new Vector2(80, 148), new Vector2(112, 176), 5, Ink.Vertical(148, 176, Palette.CellPlateLight, Palette.CellPlate), Ink.Detail);
        c.FillCircle(new Vector2(96, 160), 4, Ink.Outline);
        c.Line(new Vector2(96, 160), new Vector2(96, 168), 3, Ink.Outline);
    }

    public static void CellRoof(ImageCanvas c)
    {
        Ink.Rect(c, new Vector2(0, 22), new Vector2(192, 48), 10, Ink.Vertical(22, 48, Palette.Carrot, Palette.CellRoof));
        // The last stripe starts at x = 164 and ends at 186; the next, at 190, would leave the
        // frame, and the strict comparison stops it.
        for (var x = 8f; x < 190; x += 26) c.FillPolygon([new(x, 46), new(x + 12, 46), new(x + 22, 26), new(x + 10, 26)], Ink.Hex(Palette.ReactorFloor, 0.85f));
        c.StrokeRoundedRect(new Vector2(0, 22), new Vector2(192, 48), 10, Ink.Line, Ink.Outline);
        Ink.Rect(c, new Vector2(84, 8), new Vector2(108, 24), 5, Paint.Radial(new Vector2(94, 12), 14, Ink.Hex(Palette.BeaconLight), Ink.Hex(Palette.Beacon)), Ink.Detail);
    }

    public static void Pad(ImageCanvas c)
    {
        // A landing pad seen from the front: a ring of lights round a hatch, on short struts.
        foreach (var x in new[] { 40f, 216f }) Ink.Rect(c, new Vector2(x - 8, 36), new Vector2(x + 8, 70), 3, Palette.DarkSteel, Ink.Detail);
        Ink.Ellipse(c, new Vector2(128, 34), new Vector2(122, 24), Ink.Vertical(10, 58, Palette.LabSteelLight, Palette.DarkSteel));
        Ink.Ellipse(c, new Vector2(128, 30), new Vector2(80, 13), Paint.Radial(new Vector2(128, 30), 80, Ink.Hex(Palette.AlienGlowGreen, 0.9f), Ink.Hex(Palette.ScreenGreen)), Ink.Detail);
        c.Line(new Vector2(128, 18), new Vector2(128, 43), 3, Ink.Outline.WithAlpha(0.6f));
        for (var i = 0; i < 7; i++)
        {
            // Seven lamps from 18° to 162° in steps of 24°. The sine stays positive, so they
            // follow the near edge of the deck, and the minus before the cosine runs them left to
            // right: the first is at about (27, 41), the fourth at (128, 52).
            var a = MathF.PI * (0.1f + 0.8f * i / 6f);
            c.FillCircle(new Vector2(128 - MathF.Cos(a) * 106, 36 + MathF.Sin(a) * 16), 5, Ink.Hex(i % 2 == 0 ? Palette.AlienMagenta : Palette.Yellow));
        }
    }
}
