/*
 * Draws one pictogram for each menu icon value and serves it from the cache in MenuArt. For builds
 * the cache name from the enum value; on a miss, Draw asks DrawingOf for the matching routine and
 * runs it on a 128 px canvas. The on and off forms of music and sound share one routine with a
 * flag. Shape, Cross, Arc and Podium are the common strokes that keep ink widths alike, and later
 * strokes cover earlier ones.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;
using static Cluckshot.Game.Art.Cartoon;

namespace Cluckshot.Game.Art;

/// <summary>White, outlined pictograms (128 px) laid over the round button faces.</summary>
public static class MenuIcons
{
    private static readonly Color Fill = Color.White;

    /// <summary>
    /// The value's name becomes part of the key, such as "icon-Play". An undefined value formats as
    /// its number and gets its own cached, empty picture.
    /// </summary>
    public static Sprite For(MenuIcon icon) => MenuArt.Cached($"icon-{icon}", 128, 128, c => Draw(c, icon));

    private static void Draw(ImageCanvas c, MenuIcon icon) => DrawingOf(icon)(c);

    private static Action<ImageCanvas> DrawingOf(MenuIcon icon) => icon switch
    {
        MenuIcon.Play => Play,
        MenuIcon.Shop => Shop,
        MenuIcon.Eggs => Eggs,
        MenuIcon.Missions => Missions,
        MenuIcon.MusicOn => c => Music(c, off: false),
        MenuIcon.MusicOff => c => Music(c, off: true),
        MenuIcon.SoundOn => c => Sound(c, off: false),
        MenuIcon.SoundOff => c => Sound(c, off: true),
        MenuIcon.Reset => Reset,
        MenuIcon.Leaderboard => Leaderboard,
        MenuIcon.Exit => Exit,
        MenuIcon.Rate => Rate,
        MenuIcon.Money => Money,
        MenuIcon.Up => Up,
        MenuIcon.Close => Close,
        // A value no button uses gets a clear face rather than a crash.
        _ => _ => { },
    };

    /// <summary>
    /// The corners average to x = 61, close to the middle at 64, although the triangle's box is
    /// centred on 72; this makes it look centred on a round face.
    /// </summary>
    private static void Play(ImageCanvas c) => Shape(c, [new(40, 24), new(104, 64), new(40, 104)]);

    /// <summary>A shopping bag with a coin on it.</summary>
    private static void Shop(ImageCanvas c)
    {
        // The handle is a full ring from y = 24 to 64; the bag, painted next from y = 48 down,
        // hides its lower part.
        c.StrokeCircle(new Vector2(64, 44), 20, 8, Ink.Outline);
        Shape(c, [new(24, 48), new(104, 48), new(96, 110), new(32, 110)]);
        Ink.Circle(c, new Vector2(64, 78), 13, Palette.EggYellow, 4);
    }

    private static void Eggs(ImageCanvas c)
    {
        Egg(c, new Vector2(46, 72), 1.1f, Palette.EggBlue);
        Egg(c, new Vector2(84, 66), 1.25f, Palette.EggYellow);
    }

    /// <summary>A clipboard with three ticked lines.</summary>
    private static void Missions(ImageCanvas c)
    {
        Ink.Rect(c, new Vector2(28, 20), new Vector2(100, 112), 10, Fill, Ink.ButtonLine);
        c.FillRoundedRect(new Vector2(48, 12), new Vector2(80, 28), 6, Ink.Hex(Palette.WoodBrown));
        for (var i = 0; i < 3; i++)
        {
            // Rows fall at y = 48, 70 and 92. Each tick goes 6 px down, then 12 px up, beside its
            // line of text.
            var y = 48 + i * 22;
            c.Line(new Vector2(40, y), new Vector2(46, y + 6), 5, Ink.Hex(Palette.Clover));
            c.Line(new Vector2(46, y + 6), new Vector2(56, y - 6), 5, Ink.Hex(Palette.Clover));
            c.Line(new Vector2(64, y), new Vector2(90, y), 5, Ink.Outline);
        }
    }

    /// <summary>Two joined quavers, crossed out when the music is off.</summary>
    private static void Music(ImageCanvas c, bool off)
    {
        Ink.Ellipse(c, new Vector2(42, 94), new Vector2(16, 12), Fill, Ink.ButtonLine);
        Ink.Ellipse(c, new Vector2(90, 84), new Vector2(16, 12), Fill, Ink.ButtonLine);
        Shape(c, [new(52, 30), new(104, 18), new(104, 34), new(52, 46)]);
        // The stems come after the heads and the beam and end inside the heads, so no gap shows at
        // either joint.
        c.Line(new Vector2(55, 36), new Vector2(55, 92), 8, Ink.Outline);
        c.Line(new Vector2(103, 26), new Vector2(103, 82), 8, Ink.Outline);
        if (off) Cross(c);
    }

    /// <summary>A loudspeaker: sound waves when on, a cross when off.</summary>
    private static void Sound(ImageCanvas c, bool off)
    {
        Shape(c, [new(18, 48), new(40, 48), new(68, 22), new(68, 106), new(40, 80), new(18, 80)]);
        // Cross and waves take the same space right of the cone, so only one of them is drawn.
        if (off) Cross(c);
        else
        {
            Arc(c, new Vector2(66, 64), 24, 6);
            Arc(c, new Vector2(66, 64), 42, 6);
        }
    }

    /// <summary>A circular arrow turning back.</summary>
    private static void Reset(ImageCanvas c)
    {
        // The sweep of 4.8 radians, about 275°, leaves a gap at the left. The arrowhead comes
        // second because it covers the arc's start near (33, 47).
        Arc(c, new Vector2(64, 66), 36, 12, from: -2.6f, to: 2.2f, color: Fill, outline: true);
        Shape(c, [new(10, 38), new(50, 36), new(30, 70)]);
    }

    /// <summary>The podium: silver, gold and bronze steps under a star.</summary>
    private static void Leaderboard(ImageCanvas c)
    {
        // Arguments are the right edge and the height setting of each step. Right edges 38 px
        // apart with steps 36 px wide leave 2 px between them.
        Podium(c, 50, 56, Palette.MetalLight);
        Podium(c, 88, 36, Palette.EggYellow);
        Podium(c, 126, 72, Palette.PodiumBronze);
        Star(c, new Vector2(64, 24), 14);
    }

    /// <summary>A door with an arrow leaving through it.</summary>
    private static void Exit(ImageCanvas c)
    {
        Ink.Rect(c, new Vector2(22, 16), new Vector2(72, 112), 6, Palette.Oak, Ink.ButtonLine);
        c.FillCircle(new Vector2(62, 66), 5, Ink.Outline);
        Shape(c, [new(74, 52), new(96, 52), new(96, 38), new(122, 64), new(96, 90), new(96, 76), new(74, 76)]);
    }

    private static void Rate(ImageCanvas c) => Star(c, new Vector2(64, 66), 50);

    private static void Money(ImageCanvas c) => Coin(c, new Vector2(64, 64), 44);

    private static void Up(ImageCanvas c) =>
        Shape(c, [new(64, 12), new(112, 64), new(84, 64), new(84, 114), new(44, 114), new(44, 64), new(16, 64)]);

    /// <summary>A bold white cross in ink.</summary>
    private static void Close(ImageCanvas c)
    {
        // Both ink bars precede both white ones; finishing one bar at a time would draw the second
        // bar's ink across the first one's white. Widths 26 and 14 leave 6 px of ink on each side.
        c.Line(new Vector2(32, 32), new Vector2(96, 96), 26, Ink.Outline);
        c.Line(new Vector2(96, 32), new Vector2(32, 96), 26, Ink.Outline);
        c.Line(new Vector2(32, 32), new Vector2(96, 96), 14, Fill);
        c.Line(new Vector2(96, 32), new Vector2(32, 96), 14, Fill);
    }

    /// <summary>
    /// Fills the closed outline in white and then inks it; the points must follow the edge in
    /// order.
    /// </summary>
    private static void Shape(ImageCanvas c, Vector2[] points)
    {
        Ink.Polygon(c, points, Fill, Ink.ButtonLine);
    }

    /// <summary>
    /// Call this last, since it has to lie over the picture. It covers x 86 to 118, right of the
    /// centre, and keeps 4.5 px of ink on each side of the red.
    /// </summary>
    private static void Cross(ImageCanvas c)
    {
        c.Line(new Vector2(86, 48), new Vector2(118, 92), 16, Ink.Outline);
        c.Line(new Vector2(118, 48), new Vector2(86, 92), 16, Ink.Outline);
        c.Line(new Vector2(86, 48), new Vector2(118, 92), 7, Ink.Hex(Palette.CrossRed));
        c.Line(new Vector2(118, 48), new Vector2(86, 92), 7, Ink.Hex(Palette.CrossRed));
    }

    /// <summary>
    /// Approximates an arc with 14 straight pieces. Angles are in radians from the right and grow
    /// clockwise because y points down, so the default range opens to the right, about 46° each
    /// way.
    /// </summary>
    private static void Arc(ImageCanvas c, Vector2 centre, float radius, float width, float from = -0.8f, float to = 0.8f, Color? color = null, bool outline = false)
    {
        const int steps = 14;
        // Pass 0 lays a wider ink band under the whole arc and runs only when an outline is
        // wanted; pass 1 lays the colour. Separate passes keep the ink of one piece from covering
        // the colour of its neighbour.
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
        // The step starts 20 px below the given top, so 36 becomes y = 56. The foot is fixed at
        // 112, which means top must stay below 92.
        var min = new Vector2(right - 36, top + 20);
        var max = new Vector2(right, 112);
        Ink.Rect(c, min, max, 4, Ink.Hex(rgb), Ink.ButtonLine * 0.8f);
    }
}
