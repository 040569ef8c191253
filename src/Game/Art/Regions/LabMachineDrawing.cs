/*
 * Paints the lab's machinery, one static method per picture, with shapes set at fixed pixel
 * coordinates inside frames sized by the constants at the top. Nothing is kept between calls, so
 * the canvas and the frame number alone decide the result. Later shapes cover earlier ones, which
 * makes the order of statements the depth order, from the parts furthest back to outlines and
 * small details. The tower and its blades are separate pictures. Blades and Belt take a frame
 * number and repeat after four frames; y grows downwards throughout.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art.Regions;

/// <summary>The lab's machines at 64 px per unit: the alien truck, the energy barrel, the turbine and the conveyor belt.</summary>
internal static class LabMachineDrawing
{
    public const int TruckWidth = 448, TruckHeight = 232;
    public const int BarrelWidth = 90, BarrelHeight = 116;
    public const int TowerWidth = 192, TowerHeight = 448;
    public const int BladesSize = 272;
    public const int WreckWidth = 256, WreckHeight = 448;
    public const int BeltWidth = 1280, BeltHeight = 128;
    /// <summary>
    /// Belt divides the stripe spacing by this number, but its rollers turn by a fixed 30° a frame,
    /// which is 120° / 4. Changing the count means changing that angle too, or the rollers jump
    /// when the loop restarts.
    /// </summary>
    public const int BeltFrames = 4;
    /// <summary>
    /// Blades does not read this number: its 30° step is 120° / 4 written out, so the two have to
    /// change together.
    /// </summary>
    public const int BladeFrames = 4;

    private static readonly Color Glow = Ink.Hex(Palette.AlienGlowGreen);

    public static void Truck(ImageCanvas c)
    {
        // Chassis and wheels first, then the goo tank on the back and the bubble cab in front (facing +x).
        Ink.Rect(c, new Vector2(14, 164), new Vector2(434, 192), 8, Ink.Vertical(164, 192, Palette.Steel, Palette.Midnight));
        for (var x = 30; x < 420; x += 36) c.FillPolygon([new(x, 166), new(x + 16, 166), new(x + 4, 190), new(x - 12, 190)], Ink.Hex(Palette.Yellow, 0.9f));
        Ink.Rect(c, new Vector2(20, 60), new Vector2(290, 166), 14, Ink.Vertical(60, 166, Palette.TruckViolet, Palette.TruckVioletDark));
        Ink.Rect(c, new Vector2(40, 74), new Vector2(270, 150), 30, Paint.Linear(new Vector2(0, 74), new Vector2(0, 150), Ink.Hex(Palette.TruckTankLight, 0.9f), Ink.Hex(Palette.Emerald)));
        // The height repeats every two bubbles and the radius (6, 8, 10) every three, so the six
        // bubbles show six different pairs of height and size.
        for (var i = 0; i < 6; i++) c.FillCircle(new Vector2(70 + i * 36, 120 - (i % 2) * 22), 6 + i % 3 * 2, Ink.Hex(Palette.TruckBubble, 0.7f));
        Ink.Gleam(c, new Vector2(110, 86), new Vector2(50, 6), 0.6f);
        c.StrokeRoundedRect(new Vector2(40, 74), new Vector2(270, 150), 30, Ink.Detail, Ink.Outline);
        foreach (var x in new[] { 90f, 155f, 220f }) c.Line(new Vector2(x, 62), new Vector2(x, 164), 6, Ink.Hex(Palette.TruckRib));
        Ink.Rect(c, new Vector2(84, 30), new Vector2(226, 58), 8, Palette.TruckVioletDark, 0);
        LabLettering.WriteOutlined(c, "ENERGY", new Vector2(155, 44), 20, 4, Ink.Hex(Palette.Yellow));
        Vector2[] cab = [new(296, 166), new(296, 70), new(330, 40), new(392, 40), new(436, 100), new(436, 166)];
        Ink.Polygon(c, cab, Ink.Vertical(40, 166, Palette.Teal, Palette.TealDark));
        Ink.Polygon(c, [new(334, 56), new(388, 56), new(420, 100), new(334, 100)], Paint.Linear(new Vector2(334, 56), new Vector2(420, 100), Ink.Hex(Palette.CabGlassLight), Ink.Hex(Palette.CabGlass)), Ink.Detail);
        // The alien at the wheel.
        Ink.Circle(c, new Vector2(362, 86), 13, Palette.AlienGreen, 2f);
        c.FillCircle(new Vector2(366, 84), 5, Ink.Hex(Palette.White));
        c.FillCircle(new Vector2(368, 84), 2.5f, Ink.Outline);
        c.Line(new Vector2(358, 74), new Vector2(352, 60), 2.5f, Ink.Hex(Palette.AlienAntenna));
        Ink.Rect(c, new Vector2(420, 120), new Vector2(440, 136), 4, Palette.PaleGold, 2f);
        foreach (var x in new[] { 80f, 230f, 380f })
        {
            // The wheels come after chassis and cab to cover their lower edges. A radius of 32
            // round y = 190 gives the gradient its 158 to 222 and leaves 10 px free below.
            Ink.Circle(c, new Vector2(x, 190), 32, Ink.Vertical(158, 222, Palette.LabTyre, Palette.LabTyreDark));
            Ink.Circle(c, new Vector2(x, 190), 14, Paint.Radial(new Vector2(x, 190), 16, Ink.Hex(Palette.HubGlow), Glow), Ink.Detail);
        }
        for (var x = 300f; x < 430; x += 22) c.FillCircle(new Vector2(x + 6, 150), 3, Ink.Hex(Palette.TealDeep));
        Ink.Circle(c, new Vector2(320, 30), 7, Palette.AlienMagenta, 2f);
        c.Line(new Vector2(320, 38), new Vector2(320, 48), 3, Ink.Outline);
    }

    public static void Barrel(ImageCanvas c)
    {
        // The sides lie evenly about x = 45, the middle of the 90 px frame, where the lettering
        // and the lid are centred by plain numbers. Moving one side alone would leave those off
        // centre.
        const float l = 8, r = 82, top = 10, bottom = 110;
        Ink.Rect(c, new Vector2(l, top), new Vector2(r, bottom), 12,
            Paint.Linear(new Vector2(l, 0), new Vector2(r, 0), Ink.Hex(Palette.ToxicBarrelLight), Ink.Hex(Palette.ToxicBarrel)));
        c.FillRoundedRect(new Vector2(l + 10, top + 4), new Vector2(l + 20, bottom - 4), 5, Ink.Hex(Palette.ToxicBarrelShine, 0.55f));
        foreach (var y in new[] { top + 12f, bottom - 12f })
        {
            Ink.Rect(c, new Vector2(l - 2, y - 4), new Vector2(r + 2, y + 4), 3, Palette.ToxicBarrelHoop, 2);
        }
        c.StrokeRoundedRect(new Vector2(l, top), new Vector2(r, bottom), 12, Ink.Line, Ink.Outline);
        // The white label with the drink's name and a lightning bolt.
        Ink.Rect(c, new Vector2(l + 3, 34), new Vector2(r - 3, 86), 4, Palette.LabelWhite, 2.5f);
        LabLettering.Write(c, "CHICKEN", new Vector2(45, 46), 10, 2.3f, Ink.Hex(Palette.DeepRed));
        LabLettering.Write(c, "ENERGY", new Vector2(45, 76), 11, 2.4f, Ink.Hex(Palette.EmeraldDark));
        Ink.Polygon(c, [new(48, 54), new(38, 62), new(45, 62), new(40, 70), new(52, 60), new(45, 60)], Palette.Yellow, 1.5f);
        Ink.Ellipse(c, new Vector2(45, top + 2), new Vector2(30, 6), Palette.Carrot, 2.5f);
        Ink.Circle(c, new Vector2(58, top + 2), 4, Palette.SteelGrey, 2f);
    }

    public static void Tower(ImageCanvas c)
    {
        // A tapering mast from the ground up to the nacelle that the blades turn on.
        Vector2[] mast = [new(80, 60), new(112, 60), new(128, 430), new(64, 430)];
        Ink.Polygon(c, mast, Paint.Linear(new Vector2(64, 0), new Vector2(128, 0), Ink.Hex(Palette.MastLight), Ink.Hex(Palette.MastShade)));
        // The inset grows with height to follow the taper: 14 px at y = 150 gives a band from 84
        // to 108, and 3.5 px at y = 360 gives 73.5 to 118.5. Dividing by 20f keeps the half pixel
        // that integer division would drop.
        for (var y = 150; y < 420; y += 70) c.FillRoundedRect(new Vector2(70 + (430 - y) / 20f, y), new Vector2(122 - (430 - y) / 20f, y + 10), 2, Ink.Hex(Palette.Beacon));
        c.StrokePolygon(mast, Ink.Line, Ink.Outline);
        Ink.Rect(c, new Vector2(44, 424), new Vector2(148, 446), 5, Ink.Vertical(424, 446, Palette.Silver, Palette.DarkSteel));
        Ink.Rect(c, new Vector2(66, 388), new Vector2(88, 420), 3, Palette.Midnight, Ink.Detail);
        c.FillCircle(new Vector2(82, 396), 3, Glow);
        // This reaches down to y = 66 and so hides the mast's top edge at y = 60, which is why it
        // has to follow the mast.
        Ink.Rect(c, new Vector2(58, 18), new Vector2(150, 66), 20, Ink.Vertical(18, 66, Palette.TurbineNacelleLight, Palette.TurbineNacelle));
        c.FillCircle(new Vector2(136, 30), 5, Ink.Hex(Palette.AlienMagenta));
    }

    /// <summary>Three blades round a hub; each frame turns them 30°, a quarter of their 120° symmetry, so four frames loop.</summary>
    public static void Blades(ImageCanvas c, int frame)
    {
        var hub = new Vector2(BladesSize / 2f, BladesSize / 2f);
        for (var i = 0; i < 3; i++)
        {
            // Taking off 90° points the first blade straight up, since y grows downwards. Frame 0
            // gives -90°, 30° and 150°; frame 1 gives -60°, 60° and 180°, a clockwise turn; frame
            // 4 would give frame 0's directions again.
            var a = (frame * 30f + i * 120f - 90f) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The root, 10 px from the centre, disappears under the hub disc of radius 17 drawn
            // after the loop. The tip at 128 px stays 8 px inside the frame.
            var blade = Ink.Leaf(hub + dir * 10, hub + dir * 128, 30, 0.3f);
            Ink.Polygon(c, blade, Paint.Linear(hub, hub + dir * 128, Ink.Hex(Palette.White), Ink.Hex(Palette.TurbineBlade)), Ink.Detail + 0.5f);
            c.Line(hub + dir * 96, hub + dir * 116, 5, Ink.Hex(Palette.Beacon));
        }
        // The light's offset is not turned with the frame, so the highlight stays at the upper
        // left while the blades go round.
        Ink.Circle(c, hub, 17, Paint.Radial(hub - new Vector2(5, 5), 20, Ink.Hex(Palette.White), Ink.Hex(Palette.Silver)));
        c.FillCircle(hub, 6, Ink.Hex(Palette.Steel));
    }

    public static void Wreck(ImageCanvas c)
    {
        // The mast snapped halfway, its top lying bent, blades broken on the ground, smoke rising.
        Vector2[] stump = [new(96, 250), new(134, 236), new(160, 430), new(96, 430)];
        Ink.Polygon(c, stump, Paint.Linear(new Vector2(96, 0), new Vector2(160, 0), Ink.Hex(Palette.LabSteelLight), Ink.Hex(Palette.WreckShade)));
        Ink.Polygon(c, [new(96, 250), new(106, 238), new(116, 252), new(124, 232), new(134, 236), new(120, 262)], Palette.WreckScorch, Ink.Detail);
        Ink.Rect(c, new Vector2(76, 424), new Vector2(180, 446), 5, Ink.Vertical(424, 446, Palette.Silver, Palette.DarkSteel));
        Vector2[] fallen = [new(10, 400), new(30, 384), new(118, 420), new(108, 430)];
        Ink.Polygon(c, fallen, Palette.WreckPanel, Ink.Detail);
        Ink.Rect(c, new Vector2(2, 370), new Vector2(48, 404), 12, Palette.WreckRubble, Ink.Detail);
        Ink.Polygon(c, Ink.Leaf(new Vector2(190, 436), new Vector2(250, 400), 22, 0.3f), Palette.WreckBladeShard, Ink.Detail);
        Ink.Polygon(c, Ink.Leaf(new Vector2(170, 440), new Vector2(236, 444), 20, 0.3f), Palette.TurbineBlade, Ink.Detail);
        // The puffs fade as they climb, from 0.75 at y = 210 to 0.3 at y = 44, and the top one
        // still ends 10 px below the frame's upper edge.
        foreach (var (p, r, a) in new (Vector2, float, float)[] { (new(120, 210), 26, 0.75f), (new(104, 160), 32, 0.6f), (new(126, 100), 38, 0.45f), (new(100, 44), 34, 0.3f) })
            c.FillCircle(p, r, Ink.Hex(Palette.LabTyre, a));
        foreach (var p in new Vector2[] { new(112, 244), new(130, 250), new(40, 390) })
            Ink.Polygon(c, Ink.Star(p, 12, 5, 5), Palette.EggYellow, 1.5f);
    }

    /// <summary>One frame of the belt: the tread's stripes moved on by a quarter of their spacing per frame, the rollers turned with them.</summary>
    public static void Belt(ImageCanvas c, int frame)
    {
        const float top = 18, bottom = 110, spacing = 64;
        // Frames 0 to 3 shift by 0, 16, 32 and 48 px. The number is not wrapped: 4 would shift a
        // whole spacing and leave out the first stripe on the left.
        var shift = frame * spacing / BeltFrames;
        Ink.Rect(c, new Vector2(6, top), new Vector2(BeltWidth - 6, bottom), 46, Ink.Vertical(top, bottom, Palette.LabTyre, Palette.DeepNavy));
        // Stripes only along the straight top, clear of the rounded ends.
        for (var x = 40 + shift; x < BeltWidth - 80; x += spacing)
        {
            // In frame 0 the last stripe starts at x = 1192 and its lower corner reaches 1228,
            // just where the straight edge ends (1274 less the corner radius of 46).
            c.FillPolygon([new(x, top + 3), new(x + 22, top + 3), new(x + 36, top + 14), new(x + 14, top + 14)], Ink.Hex(Palette.Yellow));
        }
        // Rollers inside the loop.
        for (var x = 64f; x < BeltWidth - 40; x += 96)
        {
            var hub = new Vector2(x, 66);
            Ink.Circle(c, hub, 30, Ink.Vertical(36, 96, Palette.LabAlloy, Palette.DarkSteel), Ink.Detail);
            for (var k = 0; k < 3; k++)
            {
                // Growing angles turn the spokes clockwise, which agrees with stripes moving right
                // along the top. Three spokes look the same after 120°, so four steps of 30° close
                // the loop.
                var a = (frame * 30f + k * 120f) * MathF.PI / 180f;
                c.Line(hub, hub + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 24, 5, Ink.Hex(Palette.Midnight));
            }
            Ink.Circle(c, hub, 7, Palette.Yellow, 2f);
        }
        c.StrokeRoundedRect(new Vector2(6, top), new Vector2(BeltWidth - 6, bottom), 46, Ink.Line, Ink.Outline);
        // Legs down to the floor.
        foreach (var x in new[] { 120f, 640f, 1160f })
            Ink.Rect(c, new Vector2(x - 10, bottom - 4), new Vector2(x + 10, BeltHeight - 2), 3, Palette.Steel, Ink.Detail);
    }
}
