/*
 * Draws white or pale symbols for VehicleArt's controls. Pedal, Arrow and Target are callbacks
 * that UiDrawing.RoundButton runs after painting the button, and they give their points as
 * fractions of r so that one drawing fits several sizes. FuelCan stands alone, in fixed pixels on
 * its own 70 by 80 image.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>Icons of the vehicles' on-screen controls, drawn into a round button of radius r.</summary>
internal static class VehicleIcons
{
    public static void Pedal(ImageCanvas c, Vector2 centre, float r)
    {
        Vector2[] pedal = [centre + new Vector2(-0.35f, -0.55f) * r, centre + new Vector2(0.3f, -0.5f) * r, centre + new Vector2(0.4f, 0.5f) * r, centre + new Vector2(-0.4f, 0.55f) * r];
        Ink.Polygon(c, pedal, Palette.RocketWhite, Ink.ButtonLine);
        for (var i = 0; i < 4; i++)
        {
            // Grooves at -0.3, -0.08, 0.14 and 0.36 of r, within the pedal's height of about -0.55
            // to 0.55.
            var y = -0.3f + i * 0.22f;
            c.Line(centre + new Vector2(-0.22f, y) * r, centre + new Vector2(0.22f, y) * r, 4, Ink.Hex(Palette.SlateLight));
        }
    }

    public static void Arrow(ImageCanvas c, Vector2 centre, float r)
    {
        // Corners in order round the outline, starting at the tip; negative y is up. The head is
        // 1.0 r wide and the shaft 0.4 r. The jump and climb buttons both use it.
        Vector2[] arrow =
        [
            centre + new Vector2(0, -0.6f) * r, centre + new Vector2(0.5f, 0) * r, centre + new Vector2(0.2f, 0) * r,
            centre + new Vector2(0.2f, 0.55f) * r, centre + new Vector2(-0.2f, 0.55f) * r, centre + new Vector2(-0.2f, 0) * r,
            centre + new Vector2(-0.5f, 0) * r,
        ];
        Ink.Polygon(c, arrow, Palette.White, Ink.ButtonLine);
    }

    public static void Target(ImageCanvas c, Vector2 centre, float r)
    {
        // A stroke 4 px wider goes underneath, so the white ring keeps a thin dark edge.
        c.StrokeCircle(centre, r * 0.5f, Ink.ButtonLine + 4, Ink.Outline);
        c.StrokeCircle(centre, r * 0.5f, Ink.ButtonLine, Ink.Hex(Palette.White));
        Ink.Circle(c, centre, r * 0.16f, Palette.White, Ink.ButtonLine - 2);
        // The hairs cross the ring at 0.5 r and start at 0.3 r, leaving a gap round the dot of
        // 0.16 r.
        foreach (var d in new[] { new Vector2(1, 0), new Vector2(-1, 0), new Vector2(0, 1), new Vector2(0, -1) })
            c.Line(centre + d * r * 0.3f, centre + d * r * 0.72f, Ink.ButtonLine, Ink.Hex(Palette.White));
    }

    public static void FuelCan(ImageCanvas c)
    {
        Ink.Rect(c, new Vector2(8, 18), new Vector2(58, 76), 8, Ink.Vertical(18, 76, Palette.CoralRed, Palette.Crimson));
        // Overlaps the can's top by 2 px so that the spout looks attached.
        Ink.Rect(c, new Vector2(34, 6), new Vector2(52, 20), 4, Palette.SlateLight);
        c.Line(new Vector2(18, 34), new Vector2(48, 64), 5, Ink.Hex(Palette.White, 0.8f));
        c.Line(new Vector2(48, 34), new Vector2(18, 64), 5, Ink.Hex(Palette.White, 0.8f));
    }
}
