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
    public const float BodyPpu = 32f;
    public const int CoreSize = 256;
    public const int CellWidth = 192, CellHeight = 230;
    public const int PadWidth = 256, PadHeight = 72;

    /// <summary>Centres of the five cores from the reactor's centre, in units, left to right.</summary>
    public static readonly Vector2[] CoreCentres = [new(-11.5f, 1f), new(-5.75f, 1f), new(0f, 1f), new(5.75f, 1f), new(11.5f, 1f)];

    private static Vector2 Px(Vector2 units) => new(BodyWidth / 2f + units.X * BodyPpu, BodyHeight / 2f - units.Y * BodyPpu);

    public static void Body(ImageCanvas c)
    {
        // Chimneys and the dome behind the housing.
        foreach (var x in new[] { 130f, 830f })
        {
            Ink.Rect(c, new Vector2(x - 34, 50), new Vector2(x + 34, 170), 8, Ink.Vertical(50, 170, 0x7D6B91, 0x4A3B5C));
            c.FillEllipse(new Vector2(x, 50), new Vector2(30, 10), Ink.Hex(0x7CFC5A));
            c.FillCircle(new Vector2(x, 30), 22, Ink.Hex(0x7CFC5A, 0.35f));
            c.StrokeEllipse(new Vector2(x, 50), new Vector2(30, 10), Ink.Line, Ink.Outline);
        }
        var dome = Ink.Dome(new Vector2(480, 170), new Vector2(300, 130), 24);
        Ink.Polygon(c, dome, Ink.Vertical(40, 170, 0x9B8BB4, 0x5B4A75));
        Ink.Polygon(c, Ink.Dome(new Vector2(480, 170), new Vector2(200, 84), 20), Paint.Radial(new Vector2(480, 130), 200, Ink.Hex(0xD7FFC9), Ink.Hex(0x2ECC71)), Ink.Detail);
        Ink.Gleam(c, new Vector2(420, 112), new Vector2(60, 12), 0.5f);
        c.Line(new Vector2(480, 40), new Vector2(480, 6), 6, Ink.Outline);
        Ink.Circle(c, new Vector2(480, 8), 10, 0xFF4FD8, Ink.Detail);

        // The housing, its ground plinth with hazard stripes and the intake the belt feeds on the left.
        Ink.Rect(c, new Vector2(14, 160), new Vector2(946, 604), 56, Ink.Vertical(160, 604, 0x8E7CA8, 0x3E3152), Ink.Line + 1);
        Ink.Rect(c, new Vector2(0, 592), new Vector2(960, 640), 6, 0x2C2C34, 0);
        for (var x = -20f; x < 960; x += 48) c.FillPolygon([new(x, 640), new(x + 24, 592), new(x + 46, 592), new(x + 22, 640)], Ink.Hex(0xF1C40F));
        c.StrokeRoundedRect(new Vector2(0, 592), new Vector2(960, 640), 6, Ink.Line, Ink.Outline);
        Ink.Rect(c, new Vector2(14, 508), new Vector2(150, 594), 14, Paint.Radial(new Vector2(60, 560), 110, Ink.Hex(0x0B3D1E), Ink.Hex(0x05060A)));
        for (var x = 26f; x < 140; x += 22) c.FillPolygon([new(x, 510), new(x + 18, 510), new(x + 9, 526)], Ink.Hex(0xBDC3C7));

        // The pipe the cores sit on and their sockets.
        var row = Px(CoreCentres[0]).Y;
        Ink.Rect(c, new Vector2(40, row - 22), new Vector2(920, row + 22), 20, Ink.Tube(row - 22, row + 22, 0xD5D8DC, 0x5D6D7E));
        foreach (var centre in CoreCentres)
        {
            var p = Px(centre);
            Ink.Circle(c, p, 78, Ink.Vertical(p.Y - 78, p.Y + 78, 0xBDC3C7, 0x4D5656), Ink.Line + 1);
            Ink.Circle(c, p, 64, Paint.Radial(p, 64, Ink.Hex(0x0F2A1A), Ink.Hex(0x05060A)), Ink.Detail);
            for (var k = 0; k < 4; k++)
            {
                var a = (45f + k * 90f) * MathF.PI / 180f;
                Ink.Circle(c, p + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 71, 5, 0x7F8C8D, 1.5f);
            }
        }

        // The power readout: a long empty frame under the reactor's name.
        LabLettering.WriteOutlined(c, "REACTOR", new Vector2(480, 418), 30, 6, Ink.Hex(0x7CFC5A));
        Ink.Rect(c, new Vector2(200, 446), new Vector2(760, 486), 12, 0x111318, Ink.Line);
        for (var x = 214f; x < 750; x += 27) c.FillRoundedRect(new Vector2(x, 454), new Vector2(x + 20, 478), 4, Ink.Hex(0x2ECC71, 0.22f));
        foreach (var (x, color) in new[] { (240f, 0xFF4FD8u), (330f, 0xF1C40Fu), (630f, 0x7CFC5Au), (720f, 0x5DADE2u) })
            Ink.Circle(c, new Vector2(x, 540), 12, Paint.Radial(new Vector2(x - 3, 536), 14, Ink.Hex(0xFFFFFF), Ink.Hex(color)), Ink.Detail);
        for (var x = 380f; x <= 580; x += 40) Ink.Rect(c, new Vector2(x, 526), new Vector2(x + 28, 556), 4, 0x5B4A75, Ink.Detail);
        foreach (var x in new[] { 40f, 920f }) for (var y = 200f; y < 580; y += 60) c.FillCircle(new Vector2(x, y), 5, Ink.Hex(0x2A2138));
    }

    public static void Core(ImageCanvas c, bool broken)
    {
        var centre = new Vector2(CoreSize / 2f);
        if (!broken)
        {
            c.FillCircle(centre, 126, Paint.Radial(centre, 126, Ink.Hex(0xB9FF9E, 0.7f), Ink.Hex(0x7CFC5A, 0f)));
            Ink.Circle(c, centre, 100, Paint.Radial(centre - new Vector2(24, 26), 124, Ink.Hex(0xFFFFFF), Ink.Hex(0x3DDC4A)), Ink.Line + 1);
            for (var k = 0; k < 3; k++)
            {
                var a0 = k * 120f;
                var pts = new Vector2[9];
                for (var i = 0; i < pts.Length; i++)
                {
                    var a = (a0 + i * 22f) * MathF.PI / 180f;
                    var r = 26 + i * 8f;
                    pts[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
                }
                Ink.Polyline(c, pts, 7, Ink.Hex(0xFFFFFF, 0.75f));
            }
            c.FillCircle(centre, 24, Ink.Hex(0xFFFFFF));
            Ink.Gleam(c, centre + new Vector2(-42, -52), new Vector2(24, 12), 0.85f);
            return;
        }
        Ink.Circle(c, centre, 96, Paint.Radial(centre - new Vector2(20, 23), 116, Ink.Hex(0x6B7B6E), Ink.Hex(0x1C2420)), Ink.Line);
        Vector2[][] cracks =
        [
            [centre + new Vector2(-12, -93), centre + new Vector2(6, -44), centre + new Vector2(-14, -9), centre + new Vector2(17, 35), centre + new Vector2(3, 90)],
            [centre + new Vector2(-14, -9), centre + new Vector2(-58, 12), centre + new Vector2(-87, 44)],
            [centre + new Vector2(6, -44), centre + new Vector2(52, -58), centre + new Vector2(84, -29)],
        ];
        foreach (var crack in cracks) Ink.Polyline(c, crack, 8, Ink.Outline);
        foreach (var crack in cracks) Ink.Polyline(c, crack, 3.5f, Ink.Hex(0x7CFC5A, 0.8f));
        Ink.Polygon(c, [centre + new Vector2(29, -96), centre + new Vector2(67, -75), centre + new Vector2(44, -49)], 0x05060A, 0);
        foreach (var p in new[] { centre + new Vector2(75, -87), centre + new Vector2(-87, 58) })
            Ink.Polygon(c, Ink.Star(p, 20, 8, 4, 20), 0xFFE066, 2f);
        c.FillCircle(centre + new Vector2(30, -98), 20, Ink.Hex(0x4D5656, 0.55f));
        c.FillCircle(centre + new Vector2(48, -114), 12, Ink.Hex(0x4D5656, 0.35f));
    }

    public static void CellFloor(ImageCanvas c)
    {
        Ink.Rect(c, new Vector2(6, 204), new Vector2(186, 228), 6, Ink.Vertical(204, 228, 0xAEB6BF, 0x566573));
        for (var x = 20f; x < 180; x += 32) c.FillCircle(new Vector2(x, 216), 3, Ink.Hex(0x2C3E50));
    }

    public static void CellWall(ImageCanvas c)
    {
        Ink.Rect(c, new Vector2(16, 40), new Vector2(176, 208), 4, Ink.Vertical(40, 208, 0x34495E, 0x1B2631), Ink.Detail);
        for (var y = 80f; y < 200; y += 40) c.Line(new Vector2(20, y), new Vector2(172, y), 2, Ink.Hex(0x2C3E50));
        c.FillCircle(new Vector2(96, 100), 34, Ink.Hex(0x7CFC5A, 0.12f));
    }

    public static void CellBars(ImageCanvas c)
    {
        for (var x = 34f; x <= 160; x += 21)
        {
            c.Line(new Vector2(x, 44), new Vector2(x, 204), 8, Ink.Outline);
            c.Line(new Vector2(x, 44), new Vector2(x, 204), 4, Ink.Hex(0xBDC3C7));
        }
        c.Line(new Vector2(24, 126), new Vector2(168, 126), 8, Ink.Outline);
        c.Line(new Vector2(24, 126), new Vector2(168, 126), 4, Ink.Hex(0xAEB6BF));
    }

    public static void CellDoor(ImageCanvas c)
    {
        foreach (var x in new[] { 10f, 166f }) Ink.Rect(c, new Vector2(x, 40), new Vector2(x + 16, 208), 4, Ink.Vertical(40, 208, 0xD35400, 0x873600), Ink.Detail);
        // The padlock hangs in front of the bars.
        c.StrokeCircle(new Vector2(96, 148), 12, 6, Ink.Outline);
        c.StrokeCircle(new Vector2(96, 148), 12, 3, Ink.Hex(0xBDC3C7));
        Ink.Rect(c, new Vector2(80, 148), new Vector2(112, 176), 5, Ink.Vertical(148, 176, 0xF7DC6F, 0xD4AC0D), Ink.Detail);
        c.FillCircle(new Vector2(96, 160), 4, Ink.Outline);
        c.Line(new Vector2(96, 160), new Vector2(96, 168), 3, Ink.Outline);
    }

    public static void CellRoof(ImageCanvas c)
    {
        Ink.Rect(c, new Vector2(0, 22), new Vector2(192, 48), 10, Ink.Vertical(22, 48, 0xE67E22, 0xA04000));
        for (var x = 8f; x < 190; x += 26) c.FillPolygon([new(x, 46), new(x + 12, 46), new(x + 22, 26), new(x + 10, 26)], Ink.Hex(0x2C2C34, 0.85f));
        c.StrokeRoundedRect(new Vector2(0, 22), new Vector2(192, 48), 10, Ink.Line, Ink.Outline);
        Ink.Rect(c, new Vector2(84, 8), new Vector2(108, 24), 5, Paint.Radial(new Vector2(94, 12), 14, Ink.Hex(0xFFD1D1), Ink.Hex(0xE74C3C)), Ink.Detail);
    }

    public static void Pad(ImageCanvas c)
    {
        // A landing pad seen from the front: a ring of lights round a hatch, on short struts.
        foreach (var x in new[] { 40f, 216f }) Ink.Rect(c, new Vector2(x - 8, 36), new Vector2(x + 8, 70), 3, 0x566573, Ink.Detail);
        Ink.Ellipse(c, new Vector2(128, 34), new Vector2(122, 24), Ink.Vertical(10, 58, 0xD5D8DC, 0x566573));
        Ink.Ellipse(c, new Vector2(128, 30), new Vector2(80, 13), Paint.Radial(new Vector2(128, 30), 80, Ink.Hex(0x7CFC5A, 0.9f), Ink.Hex(0x145A32)), Ink.Detail);
        c.Line(new Vector2(128, 18), new Vector2(128, 43), 3, Ink.Outline.WithAlpha(0.6f));
        for (var i = 0; i < 7; i++)
        {
            var a = MathF.PI * (0.1f + 0.8f * i / 6f);
            c.FillCircle(new Vector2(128 - MathF.Cos(a) * 106, 36 + MathF.Sin(a) * 16), 5, Ink.Hex(i % 2 == 0 ? 0xFF4FD8u : 0xF1C40Fu));
        }
    }
}
