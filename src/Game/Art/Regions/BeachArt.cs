using System.Numerics;
using Cluckshot.Engine.Rendering;
using static Cluckshot.Game.Art.Regions.Drawn;

namespace Cluckshot.Game.Art.Regions;

/// <summary>The beach: the beach ball (its footprint, pivot at the centre) and the decorations of <see cref="BeachDecorDrawing"/>.</summary>
public static class BeachArt
{
    public static readonly Vector2 PelotaPlayaSize = new(1f, 1f);

    public static Sprite PelotaPlaya => Get("beach-pelota", PelotaPlayaSize, DrawPelota);

    public static Sprite Palm => Get("beach-palm", BeachDecorDrawing.PalmSize, BeachDecorDrawing.Palm, 32f);
    public static Sprite LifeguardTower => Get("beach-lifeguard-tower", BeachDecorDrawing.LifeguardTowerSize, BeachDecorDrawing.LifeguardTower, 32f);
    public static Sprite Umbrella => Get("beach-umbrella", BeachDecorDrawing.UmbrellaSize, BeachDecorDrawing.Umbrella, 48f);
    public static Sprite SandCastle => Get("beach-sand-castle", BeachDecorDrawing.SandCastleSize, BeachDecorDrawing.SandCastle, 48f);
    public static Sprite Shells => Get("beach-shells", BeachDecorDrawing.ShellsSize, BeachDecorDrawing.Shells);
    public static Sprite Surfboard => Get("beach-surfboard", BeachDecorDrawing.SurfboardSize, BeachDecorDrawing.Surfboard);

    public static IEnumerable<Sprite> All() => [PelotaPlaya, Palm, LifeguardTower, Umbrella, SandCastle, Shells, Surfboard];

    private static void DrawPelota(ImageCanvas c)
    {
        var centre = new Vector2(32, 32);
        const float r = 29;
        c.FillCircle(centre, r, Ink.Hex(Palette.White));
        uint[] colours = [Palette.Red, Palette.White, Palette.BeachBallBlue, Palette.EggYellow, Palette.White, Palette.BeachBallGreen];
        // Six lens-shaped panels meeting at a pole above the middle, as a ball seen a little from above.
        var pole = centre + new Vector2(-4, -10);
        for (var i = 0; i < 6; i++)
        {
            var pts = new List<Vector2> { pole };
            for (var k = 0; k <= 8; k++)
            {
                var a = (i + k / 8f) * MathF.Tau / 6 - MathF.PI / 2;
                pts.Add(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (r + 2));
            }
            c.FillPolygon(pts.ToArray(), Ink.Hex(colours[i]));
        }
        // The panels' straight chords reach a little past the ball; the outline is drawn wide enough to cover them.
        c.StrokeCircle(centre, r + 1.5f, 3.5f, Ink.Outline);
        Ink.Circle(c, pole, 6, Palette.White, 2);
        c.FillCircle(centre, r, Paint.Radial(centre + new Vector2(8, 10), r * 1.4f, Ink.Hex(Palette.Black, 0f), Ink.Hex(Palette.Black, 0.18f)));
        Ink.Gleam(c, centre + new Vector2(-12, -12), new(6, 4), 0.7f);
    }
}
