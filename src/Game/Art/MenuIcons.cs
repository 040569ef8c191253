using System.Numerics;
using Cluckshot.Engine.Rendering;
using static Cluckshot.Game.Art.Cartoon;

namespace Cluckshot.Game.Art;

/// <summary>White, outlined pictograms (128 px) laid over the round button faces.</summary>
public static class MenuIcons
{
    private static readonly Color Fill = Color.White;

    public static Sprite For(MenuIcon icon) => MenuArt.Cached($"icon-{icon}", 128, 128, c => Draw(c, icon));

    private static void Draw(ImageCanvas c, MenuIcon icon)
    {
        switch (icon)
        {
            case MenuIcon.Play:
                Shape(c, [new(40, 24), new(104, 64), new(40, 104)]);
                break;
            case MenuIcon.Shop:
                c.StrokeCircle(new Vector2(64, 44), 20, 8, Ink.Outline);
                Shape(c, [new(24, 48), new(104, 48), new(96, 110), new(32, 110)]);
                c.FillCircle(new Vector2(64, 78), 13, Ink.Hex(Palette.EggYellow));
                c.StrokeCircle(new Vector2(64, 78), 13, 4, Ink.Outline);
                break;
            case MenuIcon.Eggs:
                Egg(c, new Vector2(46, 72), 1.1f, Palette.EggBlue);
                Egg(c, new Vector2(84, 66), 1.25f, Palette.EggYellow);
                break;
            case MenuIcon.Missions:
                c.FillRoundedRect(new Vector2(28, 20), new Vector2(100, 112), 10, Fill);
                c.StrokeRoundedRect(new Vector2(28, 20), new Vector2(100, 112), 10, Ink.ButtonLine, Ink.Outline);
                c.FillRoundedRect(new Vector2(48, 12), new Vector2(80, 28), 6, Ink.Hex(Palette.WoodBrown));
                for (var i = 0; i < 3; i++)
                {
                    var y = 48 + i * 22;
                    c.Line(new Vector2(40, y), new Vector2(46, y + 6), 5, Ink.Hex(Palette.Clover));
                    c.Line(new Vector2(46, y + 6), new Vector2(56, y - 6), 5, Ink.Hex(Palette.Clover));
                    c.Line(new Vector2(64, y), new Vector2(90, y), 5, Ink.Outline);
                }
                break;
            case MenuIcon.MusicOn:
            case MenuIcon.MusicOff:
                c.FillEllipse(new Vector2(42, 94), new Vector2(16, 12), Fill);
                c.StrokeEllipse(new Vector2(42, 94), new Vector2(16, 12), Ink.ButtonLine, Ink.Outline);
                c.FillEllipse(new Vector2(90, 84), new Vector2(16, 12), Fill);
                c.StrokeEllipse(new Vector2(90, 84), new Vector2(16, 12), Ink.ButtonLine, Ink.Outline);
                Shape(c, [new(52, 30), new(104, 18), new(104, 34), new(52, 46)]);
                c.Line(new Vector2(55, 36), new Vector2(55, 92), 8, Ink.Outline);
                c.Line(new Vector2(103, 26), new Vector2(103, 82), 8, Ink.Outline);
                if (icon == MenuIcon.MusicOff) Cross(c);
                break;
            case MenuIcon.SoundOn:
            case MenuIcon.SoundOff:
                Shape(c, [new(18, 48), new(40, 48), new(68, 22), new(68, 106), new(40, 80), new(18, 80)]);
                if (icon == MenuIcon.SoundOff) Cross(c);
                else
                {
                    Arc(c, new Vector2(66, 64), 24, 6);
                    Arc(c, new Vector2(66, 64), 42, 6);
                }
                break;
            case MenuIcon.Reset:
                Arc(c, new Vector2(64, 66), 36, 12, from: -2.6f, to: 2.2f, color: Fill, outline: true);
                Shape(c, [new(10, 38), new(50, 36), new(30, 70)]);
                break;
            case MenuIcon.Leaderboard:
                Podium(c, 50, 56, Palette.MetalLight);
                Podium(c, 88, 36, Palette.EggYellow);
                Podium(c, 126, 72, Palette.PodiumBronze);
                Star(c, new Vector2(64, 24), 14);
                break;
            case MenuIcon.Exit:
                c.FillRoundedRect(new Vector2(22, 16), new Vector2(72, 112), 6, Ink.Hex(Palette.Oak));
                c.StrokeRoundedRect(new Vector2(22, 16), new Vector2(72, 112), 6, Ink.ButtonLine, Ink.Outline);
                c.FillCircle(new Vector2(62, 66), 5, Ink.Outline);
                Shape(c, [new(74, 52), new(96, 52), new(96, 38), new(122, 64), new(96, 90), new(96, 76), new(74, 76)]);
                break;
            case MenuIcon.Rate:
                Star(c, new Vector2(64, 66), 50);
                break;
            case MenuIcon.Money:
                Coin(c, new Vector2(64, 64), 44);
                break;
            case MenuIcon.Up:
                Shape(c, [new(64, 12), new(112, 64), new(84, 64), new(84, 114), new(44, 114), new(44, 64), new(16, 64)]);
                break;
            case MenuIcon.Close:
                c.Line(new Vector2(32, 32), new Vector2(96, 96), 26, Ink.Outline);
                c.Line(new Vector2(96, 32), new Vector2(32, 96), 26, Ink.Outline);
                c.Line(new Vector2(32, 32), new Vector2(96, 96), 14, Fill);
                c.Line(new Vector2(96, 32), new Vector2(32, 96), 14, Fill);
                break;
        }
    }

    private static void Shape(ImageCanvas c, Vector2[] points)
    {
        c.FillPolygon(points, Fill);
        c.StrokePolygon(points, Ink.ButtonLine, Ink.Outline);
    }

    private static void Cross(ImageCanvas c)
    {
        c.Line(new Vector2(86, 48), new Vector2(118, 92), 16, Ink.Outline);
        c.Line(new Vector2(118, 48), new Vector2(86, 92), 16, Ink.Outline);
        c.Line(new Vector2(86, 48), new Vector2(118, 92), 7, Ink.Hex(Palette.CrossRed));
        c.Line(new Vector2(118, 48), new Vector2(86, 92), 7, Ink.Hex(Palette.CrossRed));
    }

    private static void Arc(ImageCanvas c, Vector2 centre, float radius, float width, float from = -0.8f, float to = 0.8f, Color? color = null, bool outline = false)
    {
        const int steps = 14;
        for (var pass = outline ? 0 : 1; pass < 2; pass++)
        {
            var col = pass == 0 ? Ink.Outline : color ?? Ink.Outline;
            var w = pass == 0 ? width + 2 * Ink.ButtonLine : width;
            for (var i = 0; i < steps; i++)
            {
                var a = from + (to - from) * i / steps;
                var b = from + (to - from) * (i + 1) / steps;
                c.Line(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius, centre + new Vector2(MathF.Cos(b), MathF.Sin(b)) * radius, w, col);
            }
        }
    }

    private static void Podium(ImageCanvas c, float right, float top, uint rgb)
    {
        var min = new Vector2(right - 36, top + 20);
        var max = new Vector2(right, 112);
        c.FillRoundedRect(min, max, 4, Ink.Hex(rgb));
        c.StrokeRoundedRect(min, max, 4, Ink.ButtonLine * 0.8f, Ink.Outline);
    }
}
