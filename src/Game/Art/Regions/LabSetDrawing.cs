using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art.Regions;

/// <summary>
/// The final approach: the lab's gate, the ArmaX weapon on its pedestal with its armed glow and fire,
/// the faint marker of the last stretch and the firing platform.
/// </summary>
internal static class LabSetDrawing
{
    public const int GateWidth = 384, GateHeight = 416;
    public const float GatePpu = 32f;
    public const int CurtainWidth = 32, CurtainHeight = 496;
    public const int ShotAreaWidth = 32, ShotAreaHeight = 600;
    public const float MarkerPpu = 8f;
    public const int PedestalWidth = 192, PedestalHeight = 480;
    public const int WeaponWidth = 220, WeaponHeight = 112;
    public const float WeaponPpu = 128f;
    public const int FireWidth = 512, FireHeight = 96;
    public const int PlatformSize = 192;

    /// <summary>The weapon's grip, where it sits on the chicken's centre, as a pivot (0..1 from the bottom-left).</summary>
    public static readonly Vector2 WeaponPivot = new(0.36f, 0.42f);

    /// <summary>The muzzle, in units from the grip.</summary>
    public static Vector2 Muzzle => new((212 - WeaponWidth * WeaponPivot.X) / WeaponPpu, (WeaponHeight * (1 - WeaponPivot.Y) - 50) / WeaponPpu);

    public static void Gate(ImageCanvas c)
    {
        // Laser curtain between the pillars, the pillars, then the arch with the lab's sign.
        for (var x = 96f; x < 290; x += 24) c.Line(new Vector2(x, 110), new Vector2(x, 410), 4, Ink.Hex(Palette.AlienGlowGreen, 0.35f));
        c.FillRoundedRect(new Vector2(84, 104), new Vector2(300, 414), 0, Ink.Hex(Palette.AlienGlowGreen, 0.08f));
        foreach (var x in new[] { 22f, 300f })
        {
            Ink.Rect(c, new Vector2(x, 80), new Vector2(x + 62, 414), 8, Paint.Linear(new Vector2(x, 0), new Vector2(x + 62, 0), Ink.Hex(Palette.LabAlloy), Ink.Hex(Palette.LabTyre)));
            for (var y = 330f; y < 410; y += 26) c.FillPolygon([new(x + 2, y + 14), new(x + 60, y - 6), new(x + 60, y + 6), new(x + 2, y + 26)], Ink.Hex(Palette.Yellow));
            c.StrokeRoundedRect(new Vector2(x, 80), new Vector2(x + 62, 414), 8, Ink.Line, Ink.Outline);
            for (var y = 140f; y < 320; y += 50) Ink.Circle(c, new Vector2(x + 31, y), 9, Paint.Radial(new Vector2(x + 28, y - 3), 10, Ink.Hex(Palette.White), Ink.Hex(Palette.AlienGlowGreen)), 2f);
        }
        Ink.Rect(c, new Vector2(4, 36), new Vector2(380, 108), 18, Ink.Vertical(36, 108, Palette.TruckViolet, Palette.TruckVioletDark), Ink.Line + 1);
        LabLettering.WriteOutlined(c, "ALIEN LAB", new Vector2(192, 72), 36, 7, Ink.Hex(Palette.AlienGlowGreen));
        Ink.Polygon(c, Ink.Dome(new Vector2(192, 38), new Vector2(40, 30), 12), Palette.LabWallLight, Ink.Detail);
        Ink.Circle(c, new Vector2(192, 14), 9, Palette.AlienMagenta, Ink.Detail);
    }

    /// <summary>A faint band of light over the gate, up to the storm, so the entrance reads at any height.</summary>
    public static void Curtain(ImageCanvas c)
    {
        c.FillRoundedRect(new Vector2(4, 0), new Vector2(28, CurtainHeight), 0, Paint.Linear(new Vector2(0, 0), new Vector2(0, CurtainHeight), Ink.Hex(Palette.AlienGlowGreen, 0f), Ink.Hex(Palette.AlienGlowGreen, 0.18f)));
        for (var y = 16f; y < CurtainHeight; y += 32)
            Ink.Polyline(c, [new(10, y - 6), new(20, y), new(10, y + 6)], 3, Ink.Hex(Palette.CurtainGlow, 0.25f + 0.35f * y / CurtainHeight));
    }

    public static void ShotAreaMarker(ImageCanvas c)
    {
        for (var y = 4f; y < ShotAreaHeight; y += 16) c.Line(new Vector2(16, y), new Vector2(16, y + 7), 3, Ink.Hex(Palette.ScreenAlert, 0.35f));
        c.FillRoundedRect(new Vector2(10, 0), new Vector2(22, ShotAreaHeight), 0, Ink.Hex(Palette.ScreenAlert, 0.07f));
    }

    public static void Platform(ImageCanvas c)
    {
        // Light rising to where the chicken hovers, then the disc it hovers on and its thrusters.
        c.FillPolygon([new(52, 128), new(140, 128), new(170, 0), new(22, 0)], Paint.Linear(new Vector2(0, 128), new Vector2(0, 0), Ink.Hex(Palette.TeleportBeam, 0.35f), Ink.Hex(Palette.TeleportBeam, 0f)));
        foreach (var x in new[] { 58f, 134f })
            c.FillPolygon(Ink.Leaf(new Vector2(x, 150), new Vector2(x, 190), 18), Ink.Hex(Palette.TeleportBeam, 0.8f));
        Ink.Ellipse(c, new Vector2(96, 138), new Vector2(84, 18), Ink.Vertical(120, 156, Palette.PlatformLight, Palette.Steel));
        Ink.Ellipse(c, new Vector2(96, 134), new Vector2(58, 9), Paint.Radial(new Vector2(96, 134), 58, Ink.Hex(Palette.White), Ink.Hex(Palette.Teal)), Ink.Detail);
        for (var i = 0; i < 5; i++) c.FillCircle(new Vector2(36 + i * 30, 146), 4, Ink.Hex(Palette.TeleportBeam));
    }

    public static void Pedestal(ImageCanvas c)
    {
        // Holographic beam from the top of the column up to where the weapon floats.
        c.FillPolygon([new(60, 200), new(132, 200), new(176, 0), new(16, 0)], Paint.Linear(new Vector2(0, 200), new Vector2(0, 0), Ink.Hex(Palette.PedestalBeam, 0.45f), Ink.Hex(Palette.PedestalBeam, 0f)));
        for (var y = 40f; y < 190; y += 38) c.StrokeEllipse(new Vector2(96, y), new Vector2(40 + (200 - y) / 5, 8), 2, Ink.Hex(Palette.White, 0.35f));
        Ink.Rect(c, new Vector2(14, 440), new Vector2(178, 478), 8, Ink.Vertical(440, 478, Palette.Silver, Palette.LabTyre));
        Ink.Rect(c, new Vector2(50, 220), new Vector2(142, 444), 8, Paint.Linear(new Vector2(50, 0), new Vector2(142, 0), Ink.Hex(Palette.LabWallLight), Ink.Hex(Palette.LabWallDark)));
        for (var y = 260f; y < 430; y += 40) c.FillRoundedRect(new Vector2(62, y), new Vector2(130, y + 8), 3, Ink.Hex(Palette.AlienMagenta, 0.7f));
        Ink.Rect(c, new Vector2(28, 198), new Vector2(164, 226), 10, Ink.Vertical(198, 226, Palette.PlatformLight, Palette.SteelGrey));
        Ink.Ellipse(c, new Vector2(96, 200), new Vector2(50, 7), Palette.PedestalBeam, 2f);
        LabLettering.WriteOutlined(c, "X", new Vector2(96, 340), 40, 7, Ink.Hex(Palette.LampYellow));
    }

    public static void Weapon(ImageCanvas c)
    {
        // Stock and grip, the egg drum (it fires eggs), the body, the ringed barrel and the emitter.
        Ink.Polygon(c, [new(6, 44), new(40, 38), new(52, 70), new(14, 80)], Palette.TruckViolet, Ink.Detail + 0.5f);
        Ink.Polygon(c, [new(70, 64), new(96, 64), new(90, 104), new(66, 104)], Palette.TruckVioletDark, Ink.Detail + 0.5f);
        Ink.Rect(c, new Vector2(34, 30), new Vector2(140, 78), 18, Ink.Tube(30, 78, Palette.ToxicBarrelLight, Palette.DeepRed), Ink.Line);
        Ink.Circle(c, new Vector2(78, 42), 24, Paint.Radial(new Vector2(72, 36), 26, Ink.Hex(Palette.White), Ink.Hex(Palette.CabGlass)), Ink.Detail + 0.5f);
        Ink.Ellipse(c, new Vector2(78, 44), new Vector2(11, 14), Paint.Radial(new Vector2(74, 38), 16, Ink.Hex(Palette.WeaponEggLight), Ink.Hex(Palette.WeaponEgg)), 2f);
        Ink.Rect(c, new Vector2(132, 38), new Vector2(200, 62), 8, Ink.Tube(38, 62, Palette.PlatformLight, Palette.SteelGrey), Ink.Detail + 0.5f);
        foreach (var x in new[] { 146f, 164f, 182f }) Ink.Rect(c, new Vector2(x, 33), new Vector2(x + 9, 67), 3, Palette.Steel, 2f);
        Ink.Rect(c, new Vector2(198, 32), new Vector2(214, 68), 5, Palette.Teal, Ink.Detail + 0.5f);
        Ink.Gleam(c, new Vector2(90, 34), new Vector2(26, 4), 0.5f);
    }

    /// <summary>The armed look over <see cref="Weapon"/>: lit coils and a charged emitter.</summary>
    public static void WeaponEnergy(ImageCanvas c)
    {
        foreach (var x in new[] { 150.5f, 168.5f, 186.5f })
        {
            c.FillRoundedRect(new Vector2(x - 7, 29), new Vector2(x + 7, 71), 5, Ink.Hex(Palette.TeleportBeam, 0.35f));
            c.Line(new Vector2(x, 36), new Vector2(x, 64), 4, Ink.Hex(Palette.WeaponEnergy));
        }
        c.FillCircle(new Vector2(212, 50), 16, Ink.Hex(Palette.TeleportBeam, 0.45f));
        c.FillCircle(new Vector2(212, 50), 7, Ink.Hex(Palette.White));
        c.FillCircle(new Vector2(100, 54), 5, Ink.Hex(Palette.AlienGlowGreen));
    }

    /// <summary>The weapon's fire: a plasma cone from the muzzle (left edge) forward.</summary>
    public static void Fire(ImageCanvas c)
    {
        c.FillPolygon([new(0, 36), new(500, 4), new(512, 48), new(500, 92), new(0, 60)], Paint.Linear(new Vector2(0, 0), new Vector2(512, 0), Ink.Hex(Palette.PedestalBeam, 0.9f), Ink.Hex(Palette.AlienMagenta, 0.15f)));
        c.FillPolygon([new(0, 42), new(420, 24), new(440, 48), new(420, 72), new(0, 54)], Paint.Linear(new Vector2(0, 0), new Vector2(440, 0), Ink.Hex(Palette.White, 0.95f), Ink.Hex(Palette.TeleportBeam, 0.2f)));
        for (var i = 0; i < 7; i++) c.FillCircle(new Vector2(60 + i * 64, 48 + (i % 2 == 0 ? -18 : 18)), 6, Ink.Hex(Palette.White, 0.8f));
    }
}
