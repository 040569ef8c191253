/*
 * Draws the icon of one upgrade: Draw lays down a badge in the colour of the kind's group, then a
 * switch puts the picture on top. Pictures come from finished sprites, placed by their pivot
 * through ShopPortraits.Blit, or from the helpers here, which build shapes from offsets in pixels
 * with y running down. The coordinates assume the 128 by 128 canvas that ShopArt.UpgradeIcon
 * creates. Later calls paint over earlier ones, so the order inside a case decides what stays in
 * front.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Art;

/// <summary>
/// One 128-pixel icon per upgrade, on a round badge: the game's own wing, magnet, rocket, van and
/// plane drawings where they exist, with a small sign of what the upgrade raises (an arrow, a clock,
/// rings, speed lines, a fuel can).
/// </summary>
internal static class ShopIconDrawing
{
    /// <summary>
    /// Only the badge is placed from this point; the pictures carry their own coordinates and would
    /// stay put if it moved.
    /// </summary>
    private static readonly Vector2 Centre = new(64, 64);

    public static void Draw(ImageCanvas c, UpgradeKind kind)
    {
        Badge(c, BadgeColour(kind));
        switch (kind)
        {
            case UpgradeKind.WingPower:
                ShopPortraits.Blit(c, ChickenArt.Wing(2), new Vector2(78, 58), 1.25f, 0f);
                Arrow(c, new Vector2(34, 70), Palette.LeafGreen);
                break;
            case UpgradeKind.EnergyRecovery:
                Battery(c, new Vector2(58, 66), Palette.Emerald);
                Plus(c, new Vector2(96, 34));
                break;
            case UpgradeKind.EnergyDrain:
                Bolt(c, new Vector2(58, 64));
                Minus(c, new Vector2(98, 36));
                break;
            case UpgradeKind.ChickenSpeed:
                Dial(c);
                break;
            case UpgradeKind.MagnetTime:
                ShopPortraits.Blit(c, VehicleArt.MagnetHorseshoe, new Vector2(54, 62), 1.2f, 0f);
                Clock(c, new Vector2(92, 90));
                break;
            case UpgradeKind.MagnetPower:
                // The rings go first so the magnet lies over them. They share its centre, and the
                // outer radius of 50 stays inside the badge's 56.
                foreach (var r in new[] { 38f, 50f }) c.StrokeCircle(new Vector2(62, 64), r, 4, Ink.Hex(Palette.SkyBlue, 0.9f));
                ShopPortraits.Blit(c, VehicleArt.MagnetHorseshoe, new Vector2(62, 64), 1.1f, 0f);
                break;
            case UpgradeKind.RocketPower:
                // The flame goes first so the rocket lies over it where they overlap. Its point is
                // 28 left of and 16 below the rocket's, a slope of about 30 degrees that matches
                // the turn of both sprites, so offset and angle must change together.
                ShopPortraits.Blit(c, VehicleArt.RocketFlame, new Vector2(38, 74), 0.55f, 30f);
                ShopPortraits.Blit(c, VehicleArt.Rocket, new Vector2(66, 58), 0.8f, 30f);
                break;
            case UpgradeKind.RocketTime:
                ShopPortraits.Blit(c, VehicleArt.Rocket, new Vector2(60, 56), 0.75f, 30f);
                Clock(c, new Vector2(92, 90));
                break;
            case UpgradeKind.Food:
                Corn(c);
                break;
            case UpgradeKind.Friction:
                Skid(c);
                break;
            case UpgradeKind.IceCreamSpeed:
                // The lines come before the van, which then hides whatever reaches behind it.
                SpeedLines(c, new Vector2(22, 64));
                ShopPortraits.Blit(c, VehicleArt.Van, new Vector2(70, 70), 0.34f, 0f);
                break;
            case UpgradeKind.IceCreamGas:
                ShopPortraits.Blit(c, VehicleArt.Van, new Vector2(58, 62), 0.32f, 0f);
                ShopPortraits.Blit(c, VehicleArt.GasIcon, new Vector2(92, 88), 0.72f, 0f);
                break;
            case UpgradeKind.PlaneSpeed:
                SpeedLines(c, new Vector2(20, 64));
                ShopPortraits.Blit(c, VehicleArt.Plane, new Vector2(72, 66), 0.3f, 0f);
                break;
            // Catches each kind without a case of its own, so a newly added kind shows the plane
            // and gas icon until it gets a case.
            default:
                ShopPortraits.Blit(c, VehicleArt.Plane, new Vector2(58, 58), 0.28f, 0f);
                ShopPortraits.Blit(c, VehicleArt.GasIcon, new Vector2(92, 88), 0.72f, 0f);
                break;
        }
    }

    /// <summary>
    /// The colour is chosen apart from the switch in Draw, so a new kind needs a look in both
    /// places. The van and plane kinds, and any kind not listed, share the last colour.
    /// </summary>
    private static uint BadgeColour(UpgradeKind kind) => kind switch
    {
        UpgradeKind.WingPower or UpgradeKind.EnergyRecovery or UpgradeKind.EnergyDrain or UpgradeKind.Food => Palette.BadgeWings,
        UpgradeKind.ChickenSpeed or UpgradeKind.Friction => Palette.BadgeSpeed,
        UpgradeKind.MagnetTime or UpgradeKind.MagnetPower => Palette.BadgeMagnet,
        UpgradeKind.RocketPower or UpgradeKind.RocketTime => Palette.BadgeRocket,
        _ => Palette.BadgeOther,
    };

    private static void Badge(ImageCanvas c, uint rgb)
    {
        // The shadow is 2 pixels larger and 4 lower than the badge, so it ends at y = 126, still
        // inside the canvas.
        c.FillCircle(Centre + new Vector2(0, 4), 58, Ink.Hex(Palette.Outline, 0.35f));
        // The gradient's white centre lies about 26 pixels up and left of the badge's middle. The
        // lower right edge is then about 82 pixels away, just past the radius of 80, and gets the
        // full group colour.
        Ink.Circle(c, Centre, 56, Paint.Radial(Centre - new Vector2(16, 20), 80, Ink.Hex(Palette.White), Ink.Hex(rgb)));
    }

    private static void Arrow(ImageCanvas c, Vector2 at, uint rgb)
    {
        // The points run round the outline from the tip, 30 pixels above the given point, so
        // negative y is up.
        Vector2[] arrow = [at + new Vector2(0, -30), at + new Vector2(18, -8), at + new Vector2(7, -8), at + new Vector2(7, 24), at + new Vector2(-7, 24), at + new Vector2(-7, -8), at + new Vector2(-18, -8)];
        Ink.Polygon(c, arrow, rgb, 3.5f);
    }

    private static void Plus(ImageCanvas c, Vector2 at)
    {
        Ink.Rect(c, at - new Vector2(14, 5), at + new Vector2(14, 5), 3, Palette.LeafGreen, 3);
        Ink.Rect(c, at - new Vector2(5, 14), at + new Vector2(5, 14), 3, Palette.LeafGreen, 3);
        // Must come last: it paints over the outline of the upright bar where that crosses the
        // level one, so the two read as a single sign.
        c.FillRoundedRect(at - new Vector2(12, 3), at + new Vector2(12, 3), 2, Ink.Hex(Palette.LeafGreen));
    }

    private static void Minus(ImageCanvas c, Vector2 at) => Ink.Rect(c, at - new Vector2(15, 6), at + new Vector2(15, 6), 3, Palette.SkyBlue, 3);

    private static void Battery(ImageCanvas c, Vector2 at, uint rgb)
    {
        // The terminal goes first because the case starts 2 pixels above its lower edge and hides
        // the join.
        Ink.Rect(c, at + new Vector2(-10, -40), at + new Vector2(10, -30), 3, Palette.Silver, 3);
        Ink.Rect(c, at + new Vector2(-24, -32), at + new Vector2(24, 38), 8, Palette.White, 4);
        // The solid charge is 37 pixels high and the faint part above it 14, so the battery looks
        // mostly full.
        c.FillRoundedRect(at + new Vector2(-17, -6), at + new Vector2(17, 31), 4, Ink.Hex(rgb));
        c.FillRoundedRect(at + new Vector2(-17, -24), at + new Vector2(17, -10), 4, Ink.Hex(rgb, 0.35f));
    }

    private static void Bolt(ImageCanvas c, Vector2 at)
    {
        Vector2[] bolt = [at + new Vector2(8, -42), at + new Vector2(-22, 6), at + new Vector2(-2, 6), at + new Vector2(-10, 42), at + new Vector2(22, -8), at + new Vector2(2, -8)];
        // The gradient spans the same 84 pixels as the bolt, so both end colours are reached
        // exactly at its tips.
        Ink.Polygon(c, bolt, Paint.Linear(at - new Vector2(0, 42), at + new Vector2(0, 42), Ink.Hex(Palette.TreasureGlow), Ink.Hex(Palette.CoinGold)), 4);
    }

    private static void Dial(ImageCanvas c)
    {
        var hub = new Vector2(64, 80);
        Ink.Circle(c, hub, 44, Palette.White, 4);
        for (var i = 0; i <= 6; i++)
        {
            // Seven ticks sweep a half circle from left to right: i = 0 gives 180 degrees, i = 3
            // points straight up and i = 6 gives 0. The sine is negated because y runs down. The
            // last two ticks, at 30 and 0 degrees, are red.
            var a = MathF.PI * (1 - i / 6f);
            var dir = new Vector2(MathF.Cos(a), -MathF.Sin(a));
            c.Line(hub + dir * 32, hub + dir * 40, 3, i >= 5 ? Ink.Hex(Palette.Red) : Ink.Outline);
        }
        // About 40 degrees, which puts the needle between the ticks at 60 and 30, just short of
        // the red ones.
        var needle = new Vector2(MathF.Cos(MathF.PI * 0.22f), -MathF.Sin(MathF.PI * 0.22f));
        c.Line(hub, hub + needle * 34, 5, Ink.Hex(Palette.Red));
        // Drawn after the needle to cover its blunt start.
        Ink.Circle(c, hub, 7, Palette.Outline, 0);
    }

    private static void Clock(ImageCanvas c, Vector2 at)
    {
        Ink.Circle(c, at, 20, Palette.White, 3.5f);
        // One hand of 13 pixels points straight up and a shorter one to the right, both well
        // inside the face's radius of 20.
        c.Line(at, at + new Vector2(0, -13), 3, Ink.Outline);
        c.Line(at, at + new Vector2(10, 3), 3, Ink.Outline);
    }

    private static void Corn(ImageCanvas c)
    {
        var at = new Vector2(64, 62);
        // Both leaves go down before the cob so that it overlaps them.
        Ink.Polygon(c, Ink.Leaf(at + new Vector2(-6, 44), at + new Vector2(-40, -10), 22), Palette.LeafGreen, 3);
        Ink.Polygon(c, Ink.Leaf(at + new Vector2(6, 44), at + new Vector2(40, -6), 22), Palette.CornLeaf, 3);
        // The gradient runs sideways across the cob's exact width, 20 pixels each way from the
        // middle.
        Ink.Ellipse(c, at + new Vector2(0, -4), new Vector2(20, 42), Paint.Linear(at - new Vector2(20, 0), at + new Vector2(20, 0), Ink.Hex(Palette.LampYellow), Ink.Hex(Palette.CoinGold)), 4);
        for (var y = -36; y <= 28; y += 10)
        {
            for (var x = -12; x <= 12; x += 8) c.FillCircle(at + new Vector2(x + (y / 10 % 2 == 0 ? 0 : 4), y), 3, Ink.Hex(Palette.PaleGold));
        }
    }

    private static void Skid(ImageCanvas c)
    {
        // A block of ice sliding over the ground, with dust behind it.
        c.Line(new Vector2(16, 100), new Vector2(112, 100), 5, Ink.Outline);
        // The block's lower edge at y = 98 overlaps the ground line, 5 thick around y = 100, so no
        // gap shows between them.
        Ink.Rect(c, new Vector2(50, 54), new Vector2(100, 98), 8, Paint.Linear(new Vector2(0, 54), new Vector2(0, 98), Ink.Hex(Palette.SkidIceLight), Ink.Hex(Palette.SkidIce)), 4);
        c.Line(new Vector2(60, 64), new Vector2(74, 64), 4, Ink.Hex(Palette.White, 0.9f));
        // The lowest line ends at x = 18 + 8 + 24 = 50, just where the block begins.
        SpeedLines(c, new Vector2(18, 66));
    }

    private static void SpeedLines(ImageCanvas c, Vector2 at)
    {
        // A wide white pass goes under a narrow blue one, leaving a white border of about 1.5
        // pixels that keeps the lines visible on the coloured badge. Each line sits 16 lower and 4
        // further right than the one before.
        for (var i = 0; i < 3; i++) c.Line(at + new Vector2(i * 4, -16 + i * 16), at + new Vector2(24 + i * 4, -16 + i * 16), 5, Ink.Hex(Palette.White));
        for (var i = 0; i < 3; i++) c.Line(at + new Vector2(i * 4, -16 + i * 16), at + new Vector2(24 + i * 4, -16 + i * 16), 2, Ink.Hex(Palette.SkyBlue));
    }
}
