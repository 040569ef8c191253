using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>The barrels: a tapering tube from the breech (left) to the muzzle face, each cannon in its own metal.</summary>
internal static class BarrelDrawing
{
    private const float Breech = 20f, Y = CannonGeometry.BarrelAxisY;

    private readonly record struct Metal(uint Light, uint Dark, uint Trim, uint TrimDark);

    private static Metal MetalOf(int n) => n switch
    {
        1 => new(Palette.Bronze, Palette.BronzeDark, Palette.Iron, Palette.IronDark),
        2 => new(Palette.GunmetalLight, Palette.GunmetalDark, Palette.Steel, Palette.SteelDark),
        3 => new(Palette.CopperLight, Palette.CopperDark, Palette.BrassLight, Palette.BrassDark),
        4 => new(Palette.ChromeLight, Palette.DarkSteel, Palette.Silver, Palette.SilverDark),
        5 => new(Palette.GoldLight, Palette.GoldDark, Palette.GoldTrimLight, Palette.GoldTrimDark),
        _ => new(Palette.White, Palette.SpaceHullDark, Palette.SpaceGlow, Palette.SpaceGlowDark),
    };

    public static void Draw(ImageCanvas c, int n)
    {
        var shape = CannonGeometry.Of(n);
        var m = MetalOf(n);
        var lipStart = shape.MuzzleX - (n == 4 ? 26 : 16);
        float RadiusAt(float x) => shape.BreechRadius + (shape.MuzzleRadius - shape.BreechRadius) * (x - Breech) / (lipStart - Breech);
        var rb = shape.BreechRadius;
        var tube = Ink.Tube(Y - rb, Y + rb, m.Light, m.Dark);
        var trim = Ink.Tube(Y - rb - 4, Y + rb + 4, m.Trim, m.TrimDark);

        // The cascabel: the knob at the back that gunners haul the barrel by.
        Ink.Circle(c, new Vector2(Breech - 9, Y), 7, trim, Ink.Detail);
        Ink.Rect(c, new Vector2(Breech - 8, Y - 4), new Vector2(Breech + 2, Y + 4), 2, trim, Ink.Detail);

        Ink.Polygon(c, [new(Breech, Y - rb + 8), new(Breech + 8, Y - rb), new(lipStart, Y - shape.MuzzleRadius),
            new(lipStart, Y + shape.MuzzleRadius), new(Breech + 8, Y + rb), new(Breech, Y + rb - 8)], tube);

        void Band(float x, float width, float grow = 3f)
        {
            var r = RadiusAt(x) + grow;
            Ink.Rect(c, new Vector2(x - width / 2, Y - r), new Vector2(x + width / 2, Y + r), 3, trim, Ink.Detail);
        }

        switch (n)
        {
            case 1:
                foreach (var k in new[] { -0.5f, 0f, 0.5f })
                    c.Line(new Vector2(Breech + 6, Y + rb * k), new Vector2(lipStart, Y + shape.MuzzleRadius * k), 1.8f, Ink.Hex(Palette.DeepBrown, 0.7f));
                foreach (var x in new[] { 60f, 150f, 220f }) Band(x, 9);
                break;
            case 2:
                Band(Breech + 14, 12); Band(140, 8);
                break;
            case 3:
                Band(Breech + 14, 14); Band(118, 8); Band(176, 6); Band(lipStart - 12, 8);
                break;
            case 4:
                Band(Breech + 14, 16, 4); Band(150, 10, 4);
                for (var x = 46f; x < lipStart - 10; x += 22)
                {
                    if (MathF.Abs(x - 150) < 12 || MathF.Abs(x - CannonGeometry.TrunnionX) < 12) continue;
                    c.FillCircle(new Vector2(x, Y - RadiusAt(x) + 7), 2.4f, Ink.Outline);
                    c.FillCircle(new Vector2(x, Y + RadiusAt(x) - 7), 2.4f, Ink.Outline);
                }
                break;
            case 5:
                Band(Breech + 14, 14); Band(130, 10); Band(200, 10);
                foreach (var x in new[] { Breech + 14, 130f, 200f })
                    Ink.Polygon(c, Ink.Star(new Vector2(x, Y - 2), 6, 3, 4), Palette.Red, 1.6f);
                foreach (var x in new[] { 160f, 230f })
                    c.StrokeCircle(new Vector2(x, Y - 6), 5, 2, Ink.Hex(m.TrimDark));
                break;
            default:
                // Energy rings rather than bands: glowing cyan over a white hull.
                c.FillRoundedRect(new Vector2(Breech + 20, Y - 5), new Vector2(lipStart - 6, Y + 5), 4, Ink.Hex(Palette.Midnight));
                c.FillRoundedRect(new Vector2(Breech + 22, Y - 2), new Vector2(lipStart - 8, Y + 2), 2, Ink.Hex(Palette.SpaceGlow));
                foreach (var x in new[] { 120f, 170f, 215f })
                {
                    var r = RadiusAt(x) + 4;
                    c.FillRoundedRect(new Vector2(x - 8, Y - r - 3), new Vector2(x + 8, Y + r + 3), 6, Ink.Hex(Palette.SpaceGlow, 0.35f));
                    Band(x, 7);
                }
                Ink.Polygon(c, [new(Breech + 14, Y - rb + 2), new(Breech + 44, Y - rb - 10), new(Breech + 70, Y - rb - 10), new(Breech + 60, Y - rb + 1)], Palette.Red, Ink.Detail);
                Ink.Polygon(c, [new(Breech + 14, Y + rb - 2), new(Breech + 44, Y + rb + 10), new(Breech + 70, Y + rb + 10), new(Breech + 60, Y + rb - 1)], Palette.Red, Ink.Detail);
                break;
        }

        DrawMuzzle(c, n, shape, lipStart, trim);
        Ink.Gleam(c, new Vector2((Breech + lipStart) / 2, Y - rb * 0.55f), new Vector2((lipStart - Breech) * 0.32f, 2.5f), n == 1 ? 0.25f : 0.5f);

        // The trunnion pin, the point the barrel swings about.
        Ink.Circle(c, new Vector2(CannonGeometry.TrunnionX, Y), 8, trim, Ink.Detail);
        c.FillCircle(new Vector2(CannonGeometry.TrunnionX, Y), 2.5f, Ink.Outline);
    }

    private static void DrawMuzzle(ImageCanvas c, int n, CannonGeometry.BarrelShape shape, float lipStart, Paint trim)
    {
        var r = shape.MuzzleRadius;
        var face = shape.MuzzleX - Ink.Line / 2;
        switch (n)
        {
            case 5:
                // A flared bell with a rolled rim.
                Ink.Polygon(c, [new(lipStart - 6, Y - r), new(face - 6, Y - r - 9), new(face, Y - r - 9),
                    new(face, Y + r + 9), new(face - 6, Y + r + 9), new(lipStart - 6, Y + r)], trim);
                break;
            case 4:
                Ink.Rect(c, new Vector2(lipStart, Y - r - 7), new Vector2(face, Y + r + 7), 5, trim);
                foreach (var x in new[] { lipStart + 8, lipStart + 16 })
                    c.FillRoundedRect(new Vector2(x - 2, Y - r - 2), new Vector2(x + 2, Y - r + 8), 2, Ink.Outline);
                break;
            case 6:
                Ink.Rect(c, new Vector2(lipStart, Y - r - 6), new Vector2(face, Y + r + 6), 8, trim);
                c.FillRoundedRect(new Vector2(face - 7, Y - r - 2), new Vector2(face - 2, Y + r + 2), 2, Ink.Hex(Palette.White, 0.9f));
                break;
            default:
                Ink.Rect(c, new Vector2(lipStart, Y - r - 5), new Vector2(face, Y + r + 5), 4, trim);
                break;
        }
    }
}
