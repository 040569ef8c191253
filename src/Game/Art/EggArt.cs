using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>
/// The eggs screen's pictures: the four prize eggs (plain and cracking, in five stages), the warmer
/// they incubate in, a shell chip for the burst and a clock face for the countdown.
/// </summary>
public static class EggArt
{
    /// <summary>Crack stages an egg shows on its way from whole (0) to about to burst.</summary>
    public const int CrackStages = 5;

    private const int EggW = 240, EggH = 300;

    /// <summary>Shell colour and speckle colour of each egg colour: blue, yellow, purple, burgundy.</summary>
    private static readonly (uint Shell, uint Light, uint Spot)[] Colours =
    [
        (Palette.BlueEggShell, Palette.BlueEggLight, Palette.BlueEggSpot),
        (Palette.YellowEggShell, Palette.YellowEggLight, Palette.YellowEggSpot),
        (Palette.PurpleEggShell, Palette.PurpleEggLight, Palette.PurpleEggSpot),
        (Palette.BurgundyEggShell, Palette.BurgundyEggLight, Palette.BurgundyEggSpot),
    ];

    /// <summary>The egg of <paramref name="colour"/> (0-3) with <paramref name="cracks"/> (0 to <see cref="CrackStages"/> - 1) stages of cracks.</summary>
    public static Sprite Egg(int colour, int cracks = 0)
    {
        colour = Math.Clamp(colour, 0, Colours.Length - 1);
        cracks = Math.Clamp(cracks, 0, CrackStages - 1);
        return MenuArt.Cached($"egg-{colour}-{cracks}", EggW, EggH, c => DrawEgg(c, Colours[colour], cracks));
    }

    private static void DrawEgg(ImageCanvas c, (uint Shell, uint Light, uint Spot) k, int cracks)
    {
        var centre = new Vector2(EggW / 2f, EggH / 2f + 12);
        var radii = new Vector2(96, 128);
        c.FillEllipse(centre + new Vector2(0, 118), new Vector2(80, 14), Ink.Hex(Palette.Black, 0.18f));
        c.FillEllipse(centre, radii, Paint.Radial(centre + new Vector2(-34, -54), 170, Ink.Hex(k.Light), Ink.Hex(k.Shell)));
        // Speckles and a band: a prize egg, not a breakfast one.
        Vector2[] spots = [new(-40, -60), new(30, -80), new(52, -20), new(-58, 10), new(-20, 70), new(46, 60), new(0, -10)];
        foreach (var s in spots) c.FillEllipse(centre + s, new Vector2(11, 8), Ink.Hex(k.Spot, 0.75f));
        c.Line(centre + new Vector2(-92, 30), centre + new Vector2(92, 30), 10, Ink.Hex(Palette.White, 0.55f));
        c.StrokeEllipse(centre, radii, Ink.PictureLine * 1.3f, Ink.Outline);
        c.FillEllipse(centre + new Vector2(-42, -70), new Vector2(16, 26), Ink.Hex(Palette.White, 0.65f));
        DrawCracks(c, centre, cracks);
    }

    /// <summary>Each stage adds a jagged crack to the ones before, so the egg visibly gives way touch by touch.</summary>
    private static void DrawCracks(ImageCanvas c, Vector2 centre, int stages)
    {
        Vector2[][] cracks =
        [
            [new(-30, -110), new(-18, -80), new(-34, -58), new(-14, -34)],
            [new(60, -88), new(40, -60), new(58, -38), new(34, -8), new(50, 14)],
            [new(-88, -6), new(-60, 2), new(-66, 28), new(-36, 34), new(-40, 62)],
            [new(-14, -34), new(8, -20), new(-4, 4), new(20, 20), new(6, 48), new(30, 80)],
        ];
        for (var s = 0; s < stages && s < cracks.Length; s++)
        {
            var line = cracks[s];
            for (var i = 1; i < line.Length; i++) c.Line(centre + line[i - 1], centre + line[i], 7, Ink.Outline);
        }
    }

    /// <summary>A straw-lined warmer under a warm lamp, 360×300; the egg picture sits on top of it.</summary>
    public static Sprite Warmer => MenuArt.Cached("egg-warmer", 360, 300, c =>
    {
        c.FillEllipse(new Vector2(180, 150), new Vector2(170, 120), Paint.Radial(new Vector2(180, 130), 170, Ink.Hex(Palette.WarmerGlow, 0.85f), Ink.Hex(Palette.WarmerGlowEdge, 0f)));
        // The lamp hanging above.
        c.Line(new Vector2(180, 0), new Vector2(180, 30), 8, Ink.Outline);
        Vector2[] shade = [new(130, 60), new(230, 60), new(206, 26), new(154, 26)];
        c.FillPolygon(shade, Ink.Hex(Palette.Red));
        c.StrokePolygon(shade, Ink.PictureLine, Ink.Outline);
        c.FillEllipse(new Vector2(180, 64), new Vector2(26, 12), Ink.Hex(Palette.WarmerBulb));
        // The box of the warmer, with straw spilling over its rim.
        c.FillRoundedRect(new Vector2(40, 190), new Vector2(320, 288), 24, Paint.Linear(new Vector2(0, 190), new Vector2(0, 288), Ink.Hex(Palette.WarmerWoodLight), Ink.Hex(Palette.WarmerWoodDark)));
        c.StrokeRoundedRect(new Vector2(40, 190), new Vector2(320, 288), 24, Ink.PictureLine, Ink.Outline);
        c.FillEllipse(new Vector2(180, 196), new Vector2(150, 30), Ink.Hex(Palette.Straw));
        for (var i = 0; i < 14; i++)
        {
            var x = 50 + i * 19;
            c.Line(new Vector2(x, 200), new Vector2(x + 14 * MathF.Sin(i * 1.7f), 176 + 10 * MathF.Cos(i * 2.3f)), 5, Ink.Hex(Palette.StrawDark));
        }
        c.StrokeEllipse(new Vector2(180, 196), new Vector2(150, 30), 4, Ink.Hex(Palette.StrawRim));
        c.FillRoundedRect(new Vector2(140, 236), new Vector2(220, 264), 8, Ink.Hex(Palette.WarmerPanel));
        c.FillCircle(new Vector2(160, 250), 7, Ink.Hex(Palette.WarmerLightOff));
        c.FillCircle(new Vector2(200, 250), 7, Ink.Hex(Palette.LeafGreen));
    });

    /// <summary>A piece of shell for the burst, 64×64.</summary>
    public static Sprite ShellChip => MenuArt.Cached("egg-shell-chip", 64, 64, c =>
    {
        Vector2[] chip = [new(8, 40), new(20, 12), new(34, 22), new(46, 6), new(58, 34), new(36, 58)];
        c.FillPolygon(chip, Ink.Hex(Palette.EggshellInside));
        c.StrokePolygon(chip, 4, Ink.Outline);
    });

    /// <summary>A small alarm clock beside the countdown, 96×96.</summary>
    public static Sprite Clock => MenuArt.Cached("egg-clock", 96, 96, c =>
    {
        c.FillCircle(new Vector2(24, 20), 12, Ink.Hex(Palette.Red));
        c.FillCircle(new Vector2(72, 20), 12, Ink.Hex(Palette.Red));
        c.FillCircle(new Vector2(48, 52), 38, Ink.Hex(Palette.White));
        c.StrokeCircle(new Vector2(48, 52), 38, 6, Ink.Outline);
        c.Line(new Vector2(48, 52), new Vector2(48, 28), 6, Ink.Outline);
        c.Line(new Vector2(48, 52), new Vector2(66, 60), 6, Ink.Outline);
    });
}
