/*
 * Builds the menus' sprites on demand and keeps them in one dictionary by name. The sprite
 * properties and methods pass a name, a pixel size and a drawing lambda to Get, which looks the
 * name up under a lock and creates the sprite only on a miss. Cached opens the same store to other
 * art classes, so a name must be unique across all of them. RoundFace and PillFace put the colour
 * into the name, which gives each colour its own sprite. Inside a lambda the order of calls is the
 * stacking order.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;
using static Cluckshot.Game.Art.Cartoon;

namespace Cluckshot.Game.Art;

/// <summary>
/// The menus' drawings: the farm backdrop, the title badge, button faces and their icons, panels.
/// Each is drawn once on first use and shared; canvas sprites are stretched to their rect.
/// </summary>
public static class MenuArt
{
    /// <summary>
    /// Nothing is ever removed, so a sprite stays here once made. Names are case-sensitive, and
    /// this object is also the lock that guards it.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    private static Sprite Get(string name, int w, int h, Action<ImageCanvas> draw)
    {
        // The lock is held while the sprite is created, so two threads asking for the same name
        // cannot both create it; a thread that wants any other sprite waits meanwhile. It is
        // re-entrant, so a drawing may request another sprite on the same thread.
        lock (Cache)
        {
            // Only the name is compared: a known name with another size or drawing still returns
            // the first sprite. If creation throws, nothing is stored and the next call tries
            // again.
            if (!Cache.TryGetValue(name, out var sprite)) Cache[name] = sprite = Sprite.Create(name, w, h, draw);
            return sprite;
        }
    }

    /// <summary>Sky, sun, clouds, hills and a red barn: the backdrop of the intro, home and loading screens.</summary>
    public static Sprite FarmBackdrop => Get("menu-farm", 960, 540, c =>
    {
        c.FillRoundedRect(new Vector2(-2, -2), new Vector2(962, 542), 0, Paint.Linear(Vector2.Zero, new Vector2(0, 540), Ink.Hex(Palette.DaySkyTop), Ink.Hex(Palette.MenuSkyBottom)));
        c.FillCircle(new Vector2(820, 90), 70, Paint.Radial(new Vector2(820, 90), 70, Ink.Hex(Palette.Sunlight), Ink.Hex(Palette.EggYellow)));
        Cloud(c, new Vector2(150, 90), 1.1f, 0.95f);
        Cloud(c, new Vector2(560, 60), 0.8f, 0.9f);
        Cloud(c, new Vector2(380, 170), 0.6f, 0.8f);
        // Both hills are the tops of large circles centred below the canvas: 820 - 420 and 880 -
        // 480 each put the crest at y = 400. The barn's foot at y = 440 lies below that ridge, so
        // no sky shows under it.
        c.FillCircle(new Vector2(180, 820), 420, Ink.Hex(Palette.FieldLight));
        c.FillCircle(new Vector2(820, 880), 480, Ink.Hex(Palette.Field));
        // Barn on the right hill.
        var barnMin = new Vector2(700, 330);
        Vector2[] roof = [new(680, 340), new(775, 270), new(870, 340)];
        Ink.Rect(c, barnMin, new Vector2(850, 440), 4, Palette.BarnRed, Ink.PictureLine);
        // The roof follows the walls because its base at y = 340 overlaps their top edge at 330
        // and hides it.
        Ink.Polygon(c, roof, Palette.BarnRoof, Ink.PictureLine);
        c.FillRoundedRect(new Vector2(748, 372), new Vector2(802, 440), 2, Ink.Hex(Palette.WindowLight));
        c.Line(new Vector2(748, 372), new Vector2(802, 440), 5, Ink.Hex(Palette.BarnRed));
        c.Line(new Vector2(802, 372), new Vector2(748, 440), 5, Ink.Hex(Palette.BarnRed));
        c.StrokeRoundedRect(new Vector2(748, 372), new Vector2(802, 440), 2, 4, Ink.Outline);
        // Fence along the front.
        for (var x = 20; x < 960; x += 60) c.FillRoundedRect(new Vector2(x, 450), new Vector2(x + 14, 510), 3, Ink.Hex(Palette.WindowLight));
        c.FillRoundedRect(new Vector2(0, 466), new Vector2(960, 476), 3, Ink.Hex(Palette.WindowLight));
        c.FillRoundedRect(new Vector2(0, 490), new Vector2(960, 500), 3, Ink.Hex(Palette.WindowLight));
        c.FillRoundedRect(new Vector2(-2, 510), new Vector2(962, 542), 0, Ink.Hex(Palette.WoodBrown));
    });

    /// <summary>The title's badge: a sunburst with a ribbon for the name, a chicken bursting out of a cannon.</summary>
    public static Sprite LogoBadge => Get("menu-logo", 1000, 420, c =>
    {
        // Rays start every 22.5° and are 11.25° wide, so gaps and rays are equal. The radius of
        // 205 around y = 210 keeps them inside the 420 px height.
        for (var i = 0; i < 16; i++)
        {
            var a0 = i * MathF.PI / 8;
            var a1 = a0 + MathF.PI / 16;
            var o = new Vector2(500, 210);
            Vector2[] ray = [o, o + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * 205, o + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * 205];
            c.FillPolygon(ray, Ink.Hex(Palette.CoinLight, 0.55f));
        }
        // The points at x = 80 and 920 cut a notch 40 px deep into each end. The plate drawn next
        // covers the middle, from 120 to 880, and leaves the two tails showing.
        Vector2[] ribbon = [new(40, 170), new(960, 170), new(920, 235), new(960, 300), new(40, 300), new(80, 235)];
        c.FillPolygon(ribbon, Paint.Linear(new Vector2(0, 170), new Vector2(0, 300), Ink.Hex(Palette.Tangerine), Ink.Hex(Palette.Red)));
        c.StrokePolygon(ribbon, 8, Ink.Outline);
        c.FillRoundedRect(new Vector2(120, 150), new Vector2(880, 320), 60, Paint.Linear(new Vector2(0, 150), new Vector2(0, 320), Ink.Hex(Palette.LampYellow), Ink.Hex(Palette.Amber)));
        c.StrokeRoundedRect(new Vector2(120, 150), new Vector2(880, 320), 60, 8, Ink.Outline);
        Cannon(c, new Vector2(120, 360), 0.8f, 40);
        Chicken(c, new Vector2(880, 110), 0.9f, wingUp: true, happy: true);
        Star(c, new Vector2(200, 70), 26);
        Star(c, new Vector2(720, 50), 18, Palette.Pink);
    });

    /// <summary>A round glossy face in the given colour (icon buttons).</summary>
    public static Sprite RoundFace(uint rgb) => Get($"menu-round-{rgb:X6}", 200, 200, c =>
    {
        // This ink disc is 2 px larger than the face and centred 8 px lower, so what remains
        // visible below the face reads as the button's thickness.
        c.FillCircle(new Vector2(100, 106), 90, Ink.Outline);
        c.FillCircle(new Vector2(100, 98), 88, Paint.Linear(new Vector2(0, 10), new Vector2(0, 186), Lighten(rgb), Ink.Hex(rgb)));
        c.StrokeCircle(new Vector2(100, 98), 88, 7, Ink.Outline);
        c.FillEllipse(new Vector2(82, 44), new Vector2(40, 16), Color.White.WithAlpha(0.45f));
    });

    /// <summary>A wide glossy face in the given colour (text buttons).</summary>
    public static Sprite PillFace(uint rgb) => Get($"menu-pill-{rgb:X6}", 520, 170, c =>
    {
        // The same shape as the face but 12 px lower, which leaves a dark lip under the button.
        c.FillRoundedRect(new Vector2(6, 18), new Vector2(514, 164), 70, Ink.Outline);
        c.FillRoundedRect(new Vector2(6, 6), new Vector2(514, 152), 70, Paint.Linear(new Vector2(0, 6), new Vector2(0, 152), Lighten(rgb), Ink.Hex(rgb)));
        c.StrokeRoundedRect(new Vector2(6, 6), new Vector2(514, 152), 70, 7, Ink.Outline);
        c.FillRoundedRect(new Vector2(60, 20), new Vector2(460, 50), 15, Color.White.WithAlpha(0.35f));
    });

    /// <summary>Cream paper with a brown border: the panel behind texts.</summary>
    public static Sprite Paper => Get("menu-paper", 900, 600, c =>
    {
        // A translucent shadow, painted first so that the paper hides all but its lower edge, from
        // y = 580 to 592.
        c.FillRoundedRect(new Vector2(10, 18), new Vector2(890, 592), 50, Ink.Hex(Palette.Outline, 0.45f));
        c.FillRoundedRect(new Vector2(8, 8), new Vector2(892, 580), 50, Paint.Linear(new Vector2(0, 0), new Vector2(0, 580), Ink.Hex(Palette.Cream), Ink.Hex(Palette.Parchment)));
        c.StrokeRoundedRect(new Vector2(8, 8), new Vector2(892, 580), 50, 8, Ink.Outline);
        c.StrokeRoundedRect(new Vector2(30, 30), new Vector2(870, 558), 34, 3, Ink.Hex(Palette.ParchmentRule));
    });

    /// <summary>A wooden board of planks with nails: the guides' background.</summary>
    public static Sprite WoodBoard => Get("menu-wood", 1000, 680, c =>
    {
        c.FillRoundedRect(new Vector2(10, 20), new Vector2(990, 676), 40, Ink.Hex(Palette.Outline, 0.5f));
        c.FillRoundedRect(new Vector2(8, 8), new Vector2(992, 664), 40, Ink.Hex(Palette.Oak));
        // Eight planks, the last starting at y = 582. Each is 70 px high on a pitch of 82, so 12
        // px of the darker base board shows between neighbours. The border and the nails follow,
        // to lie on top.
        for (var y = 8; y < 660; y += 82)
        {
            c.FillRoundedRect(new Vector2(20, y + 6), new Vector2(980, y + 76), 14, Paint.Linear(new Vector2(0, y), new Vector2(0, y + 80), Ink.Hex(Palette.PlankLightWarm), Ink.Hex(Palette.PlankWarm)));
            c.Line(new Vector2(60, y + 40), new Vector2(300, y + 36), 2, Ink.Hex(Palette.WoodGrainDark, 0.6f));
            c.Line(new Vector2(520, y + 30), new Vector2(900, y + 34), 2, Ink.Hex(Palette.WoodGrainDark, 0.6f));
        }
        c.StrokeRoundedRect(new Vector2(8, 8), new Vector2(992, 664), 40, 9, Ink.Outline);
        foreach (var n in new[] { new Vector2(44, 44), new Vector2(956, 44), new Vector2(44, 628), new Vector2(956, 628) })
        {
            Ink.Circle(c, n, 10, Palette.Pewter, 3);
        }
    });

    /// <summary>A keyboard key cap; the key's name is a text laid over it.</summary>
    public static Sprite KeyCap => Get("menu-key", 160, 120, c =>
    {
        // The ink base reaches 14 px below the cap, which gives the key its height.
        c.FillRoundedRect(new Vector2(6, 14), new Vector2(154, 114), 22, Ink.Outline);
        c.FillRoundedRect(new Vector2(6, 6), new Vector2(154, 100), 22, Paint.Linear(new Vector2(0, 6), new Vector2(0, 100), Color.White, Ink.Hex(Palette.KeyShade)));
        c.StrokeRoundedRect(new Vector2(6, 6), new Vector2(154, 100), 22, 6, Ink.Outline);
    });

    /// <summary>A pad's face button (A green); its letter is a text laid over it.</summary>
    public static Sprite PadButton => Get("menu-pad-a", 120, 120, c =>
    {
        c.FillCircle(new Vector2(60, 64), 52, Ink.Outline);
        c.FillCircle(new Vector2(60, 58), 50, Paint.Linear(new Vector2(0, 8), new Vector2(0, 108), Ink.Hex(Palette.PadGreenLight), Ink.Hex(Palette.Clover)));
        c.StrokeCircle(new Vector2(60, 58), 50, 6, Ink.Outline);
    });

    /// <summary>A mouse with its left button lit.</summary>
    public static Sprite Mouse => Get("menu-mouse", 100, 140, c =>
    {
        c.FillRoundedRect(new Vector2(10, 10), new Vector2(90, 130), 40, Color.White);
        c.FillRoundedRect(new Vector2(10, 10), new Vector2(50, 60), 18, Ink.Hex(Palette.Apricot));
        c.StrokeRoundedRect(new Vector2(10, 10), new Vector2(90, 130), 40, 6, Ink.Outline);
        // The dividers come after the lit button and cover its inner edges at x = 50 and y = 60.
        c.Line(new Vector2(50, 12), new Vector2(50, 60), 5, Ink.Outline);
        c.Line(new Vector2(12, 60), new Vector2(88, 60), 5, Ink.Outline);
    });

    /// <summary>
    /// Moves the colour 45 percent of the way to white; the glossy faces use it as the top of their
    /// gradient and the plain colour as the bottom.
    /// </summary>
    internal static Color Lighten(uint rgb) => Color.Lerp(Ink.Hex(rgb), Color.White, 0.45f);

    /// <summary>
    /// Shares the lock and the names of Get, so callers prefix their names, as in "icon-" or
    /// "promo-", to keep clear of the "menu-" ones here.
    /// </summary>
    internal static Sprite Cached(string name, int w, int h, Action<ImageCanvas> draw) => Get(name, w, h, draw);
}
