/*
 * Draws the ridable weapon, its pick-up glow and its beam for VehicleArt, as part of the same
 * class as the van and plane. The seat is turned into the sprite's pivot by Pivot, so the weapon
 * hangs on the chicken's centre, while the beam is laid out round the middle of its left edge.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

internal static partial class VehicleDrawing
{
    public const int ArmaXW = 260, ArmaXH = 150;

    /// <summary>The chicken rides on top of the weapon: its centre sits over the barrel's breech.</summary>
    public static readonly Vector2 ArmaXSeat = new(110, 56);

    /// <summary>
    /// The barrel overlaps the jet pack's right edge, and the muzzle starts 10 px inside the
    /// barrel, so no gap shows at either joint. The grip comes after the barrel and covers its
    /// lower edge.
    /// </summary>
    public static void ArmaX(ImageCanvas c)
    {
        // The jet pack behind, the long barrel in front, the grip under the seat.
        Ink.Rect(c, new Vector2(20, 70), new Vector2(70, 128), 14, Ink.Vertical(70, 128, Palette.SlateLight, Palette.Slate));
        Ink.Rect(c, new Vector2(8, 112), new Vector2(40, 136), 6, Palette.Tyre);
        Ink.Rect(c, new Vector2(60, 86), new Vector2(210, 118), 12, Ink.Tube(86, 118, Palette.AlienGreen, Palette.EmeraldDark));
        Ink.Rect(c, new Vector2(200, 92), new Vector2(252, 112), 6, Ink.Tube(92, 112, Palette.MetalLight, Palette.Gunmetal));
        // Rings at x 214, 226 and 238, each 6 px wide, all within the muzzle's 200 to 252.
        for (var i = 0; i < 3; i++) Ink.Rect(c, new Vector2(214 + i * 12, 88), new Vector2(220 + i * 12, 116), 2, Palette.Outline, 0);
        Ink.Rect(c, new Vector2(120, 112), new Vector2(146, 140), 6, Palette.Gunmetal);
        Ink.Circle(c, new Vector2(170, 102), 9, Palette.Glass, Ink.Detail);
        Ink.Gleam(c, new Vector2(110, 94), new Vector2(30, 4));
    }

    public static void Glow(ImageCanvas c)
    {
        var centre = new Vector2(128, 128);
        c.FillCircle(centre, 124, Paint.Radial(centre, 124, Ink.Hex(Palette.PaleGold, 0.6f), Ink.Hex(Palette.EggYellow, 0f)));
        // Rays run from the centre to the corners of a star with radii 120 and 60, so they differ
        // in length.
        foreach (var tip in Ink.Star(centre, 120, 60, 8)) c.Line(centre, tip, 3, Ink.Hex(Palette.White, 0.25f));
    }

    public static void Beam(ImageCanvas c)
    {
        // Both layers are centred on y = 24, half the image height, to stay on the pivot's line.
        // They are strongest at the muzzle; the white core fades out at 300 px, before the green
        // at 380.
        c.FillRoundedRect(new Vector2(0, 6), new Vector2(380, 42), 18, Paint.Linear(Vector2.Zero, new Vector2(380, 0), Ink.Hex(Palette.RayGreen, 0.95f), Ink.Hex(Palette.RayGreen, 0f)));
        c.FillRoundedRect(new Vector2(0, 16), new Vector2(300, 32), 8, Paint.Linear(Vector2.Zero, new Vector2(300, 0), Ink.Hex(Palette.White), Ink.Hex(Palette.White, 0f)));
    }
}
