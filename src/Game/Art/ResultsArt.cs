/*
 * Builds the results, coins and leaderboard sprites in code and keeps each in a static field after
 * its first read. A property either returns its field or runs a drawing callback through
 * Sprite.Create, in pixel coordinates with y growing downwards. Card, RoundButton, DrawChestBody
 * and StarPoints hold the shapes that several sprites share. Panel, LevelUpPanel and Strip
 * initialise through LazyInitializer and so may be first read on several threads at once; the rest
 * use a plain ??=, which does no synchronising. Within a callback, later calls paint over earlier
 * ones.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>
/// Drawings of the results screen, the coins display and the leaderboard: panels, coin and egg icons,
/// the level bar, the level-up chests, the exit buttons and the dancing chick. Interface sprites are
/// stretched over their element, so each is drawn at the aspect ratio its screen uses. Made once, on
/// first use (the large cards safely from any thread, since a window draws them ahead on workers).
/// </summary>
public static class ResultsArt
{
    /// <summary>
    /// Null means not drawn yet. Nothing in this class clears a field, so a sprite lasts as long as
    /// the process and later changes to its inputs don't show. A sprite that is to be drawn ahead
    /// on a worker needs LazyInitializer in its property, as Panel has.
    /// </summary>
    private static Sprite? _panel, _strip, _row, _coin, _egg, _barBack, _barFill, _chestClosed, _chestOpen;
    private static Sprite? _play, _shop, _eggs, _menu, _chick, _badge, _sparkle, _star, _close, _levelPanel;

    /// <summary>The cream results card, 1000×600.</summary>
    public static Sprite Panel => LazyInitializer.EnsureInitialized(ref _panel, static () => Card("results-panel", 1000, 600, Palette.Ivory, Palette.ResultsCardEdge));

    /// <summary>The level-up card, 900×560, warmer than the results card.</summary>
    public static Sprite LevelUpPanel => LazyInitializer.EnsureInitialized(ref _levelPanel, static () => Card("levelup-panel", 900, 560, Palette.LevelUpCard, Palette.Apricot));

    /// <summary>The coins display's strip along the top of the screen, 1800×130.</summary>
    public static Sprite Strip => LazyInitializer.EnsureInitialized(ref _strip, static () => Sprite.Create("coins-strip", 1800, 130, c =>
    {
        // The shadow reaches y 128 and the strip stops at 120, so 8 pixels show beneath it.
        c.FillRoundedRect(new Vector2(4, 10), new Vector2(1796, 128), 44, Ink.Hex(Palette.StripShadow, 0.35f));
        c.FillRoundedRect(new Vector2(4, 4), new Vector2(1796, 120), 44,
            Paint.Linear(new Vector2(0, 4), new Vector2(0, 120), Ink.Hex(Palette.ShopBlueLight), Ink.Hex(Palette.StripBlue)));
        // Moved in by 2 with the radius cut from 44 to 42, which keeps the line's corners
        // concentric with the fill's.
        c.StrokeRoundedRect(new Vector2(6, 6), new Vector2(1794, 118), 42, Ink.ButtonLine, Ink.Outline);
    }));

    /// <summary>One leaderboard row, 570×62.</summary>
    public static Sprite Row => _row ??= Sprite.Create("leaderboard-row", 570, 62, c =>
    {
        c.FillRoundedRect(new Vector2(4, 4), new Vector2(566, 58), 24, Ink.Hex(Palette.Cream));
        c.StrokeRoundedRect(new Vector2(5, 5), new Vector2(565, 57), 23, 4, Ink.Outline);
    });

    /// <summary>A gold coin with a star, 96×96.</summary>
    public static Sprite Coin => _coin ??= Sprite.Create("icon-coin", 96, 96, c =>
    {
        var centre = new Vector2(48, 48);
        // The gradient's centre lies up and left of the coin's, so the light seems to come from
        // there.
        c.FillCircle(centre, 42, Paint.Radial(new Vector2(38, 36), 52, Ink.Hex(Palette.CoinIconLight), Ink.Hex(Palette.Amber)));
        c.StrokeCircle(centre, 30, 4, Ink.Hex(Palette.CoinIconRim));
        Vector2[] star = StarPoints(centre, 18, 8);
        c.FillPolygon(star, Ink.Hex(Palette.CoinIconStar));
        c.StrokePolygon(star, 3, Ink.Hex(Palette.CoinIconStarEdge));
        // The rim goes last to cover the edge of the gold fill, which has the same radius of 42.
        c.StrokeCircle(centre, 42, Ink.ButtonLine, Ink.Outline);
    });

    /// <summary>A speckled egg, 80×96.</summary>
    public static Sprite Egg => _egg ??= Sprite.Create("icon-egg", 80, 96, c =>
    {
        var centre = new Vector2(40, 52);
        var radii = new Vector2(32, 40);
        // The egg's speckles follow this fill and the outline follows them, so neither is hidden
        // by the shell.
        c.FillEllipse(centre, radii, Paint.Radial(new Vector2(30, 38), 48, Color.White, Ink.Hex(Palette.EggShell)));
        c.FillCircle(new Vector2(28, 60), 5, Ink.Hex(Palette.EggSpeckle));
        c.FillCircle(new Vector2(50, 42), 4, Ink.Hex(Palette.EggSpeckle));
        c.FillCircle(new Vector2(46, 72), 3, Ink.Hex(Palette.EggSpeckle));
        c.StrokeEllipse(centre, radii, Ink.ButtonLine, Ink.Outline);
    });

    /// <summary>The level bar's groove, 1000×60.</summary>
    public static Sprite BarBack => _barBack ??= Sprite.Create("levelbar-back", 1000, 60, c =>
    {
        c.FillRoundedRect(new Vector2(3, 3), new Vector2(997, 57), 27, Ink.Hex(Palette.LevelBarBack));
        c.StrokeRoundedRect(new Vector2(4, 4), new Vector2(996, 56), 26, Ink.ButtonLine, Ink.Outline);
    });

    /// <summary>The level bar's fill (stretched over the filled part), 1000×60.</summary>
    public static Sprite BarFill => _barFill ??= Sprite.Create("levelbar-fill", 1000, 60, c =>
    {
        // Same canvas as the groove but inset 6 instead of 3, so a rim of groove stays visible
        // around a full bar. Stretching squeezes the ends: shown 500 wide, the 24-pixel corners
        // become 12 across and stay 24 high.
        c.FillRoundedRect(new Vector2(6, 6), new Vector2(994, 54), 24,
            Paint.Linear(new Vector2(0, 6), new Vector2(0, 54), Ink.Hex(Palette.LevelBarLight), Ink.Hex(Palette.LevelBarGreen)));
        c.FillRoundedRect(new Vector2(20, 12), new Vector2(980, 22), 5, Ink.Hex(Palette.White, 0.45f));
    });

    /// <summary>A closed wooden treasure chest, 220×200.</summary>
    public static Sprite ChestClosed => _chestClosed ??= Sprite.Create("chest-closed", 220, 200, c =>
    {
        // Body first: the lid reaches down to y 104, over the body's top at 96, and the gold band
        // from 96 to 110 then covers the seam. The lock comes last, centred on x 110 like the
        // chest.
        DrawChestBody(c);
        c.FillRoundedRect(new Vector2(14, 40), new Vector2(206, 104), 30,
            Paint.Linear(new Vector2(0, 40), new Vector2(0, 104), Ink.Hex(Palette.ChestLight), Ink.Hex(Palette.Sienna)));
        c.StrokeRoundedRect(new Vector2(14, 40), new Vector2(206, 104), 30, Ink.ButtonLine, Ink.Outline);
        c.FillRoundedRect(new Vector2(30, 96), new Vector2(190, 110), 3, Ink.Hex(Palette.ChestGold));
        Ink.Rect(c, new Vector2(92, 84), new Vector2(128, 128), 8, Palette.ChestGold, 4);
        c.FillCircle(new Vector2(110, 106), 6, Ink.Outline);
    });

    /// <summary>The same chest with its lid thrown back and gold shining out, 220×200.</summary>
    public static Sprite ChestOpen => _chestOpen ??= Sprite.Create("chest-open", 220, 200, c =>
    {
        // The lid stands open behind the body: its dark inside faces us, edged in gold.
        Vector2[] lid = [new(22, 98), new(198, 98), new(182, 10), new(38, 10)];
        c.FillPolygon(lid, Paint.Linear(new Vector2(0, 10), new Vector2(0, 98), Ink.Hex(Palette.ChestLid), Ink.Hex(Palette.ChestLidDark)));
        c.StrokePolygon(lid, Ink.ButtonLine, Ink.Outline);
        Vector2[] rim = [new(40, 88), new(180, 88), new(170, 22), new(50, 22)];
        c.StrokePolygon(rim, 4, Ink.Hex(Palette.ChestGold));
        // Lies between lid and body in the painting order, so it lights the lid while the body
        // hides its part below y 96.
        c.FillEllipse(new Vector2(110, 84), new Vector2(92, 40), Ink.Hex(Palette.TreasureGlow, 0.75f));
        DrawChestBody(c);
        // Coins sit at x 50, 80, 110, 140 and 170, with every second one 8 pixels higher.
        // Neighbours are about 31 apart with radius 16 and so just overlap; drawing the rings in a
        // second loop keeps a later fill from covering an earlier ring.
        for (var i = 0; i < 5; i++) c.FillCircle(new Vector2(50 + i * 30, 102 - (i % 2) * 8), 16, Ink.Hex(Palette.ChickYellow));
        for (var i = 0; i < 5; i++) c.StrokeCircle(new Vector2(50 + i * 30, 102 - (i % 2) * 8), 16, 3, Ink.Hex(Palette.CoinIconStarEdge));
        // The band covers the lower part of the coins, which reach y 118, so they seem to lie
        // inside the chest.
        c.FillRoundedRect(new Vector2(14, 108), new Vector2(206, 122), 3, Ink.Hex(Palette.ChestGold));
    });

    /// <summary>Green "play again" button with a play triangle, 200×200.</summary>
    public static Sprite PlayButton => _play ??= RoundButton("button-play", Palette.LeafGreen, Palette.PlayGreenDark, c =>
    {
        // The corners average to about (100.7, 100), so the triangle is centred by weight on the
        // button. Centring its bounding box instead would shift it left.
        Vector2[] tri = [new(78, 58), new(146, 100), new(78, 142)];
        Ink.Polygon(c, tri, Color.White, 5);
    });

    /// <summary>Blue shop button with a cart, 200×200.</summary>
    public static Sprite ShopButton => _shop ??= RoundButton("button-shop", Palette.ShopBlueLight, Palette.ShopBlueDark, c =>
    {
        Vector2[] basket = [new(58, 72), new(150, 72), new(138, 122), new(72, 122)];
        // The handle lies behind the basket, which is painted next.
        c.Line(new Vector2(40, 62), new Vector2(60, 62), 8, Ink.Outline);
        Ink.Polygon(c, basket, Color.White, 5);
        Ink.Circle(c, new Vector2(80, 142), 10, Color.White, 4);
        Ink.Circle(c, new Vector2(130, 142), 10, Color.White, 4);
    });

    /// <summary>Orange eggs button with an egg, 200×200.</summary>
    public static Sprite EggsButton => _eggs ??= RoundButton("button-eggs", Palette.Apricot, Palette.BurntOrange, c =>
    {
        c.FillEllipse(new Vector2(100, 104), new Vector2(36, 46), Color.White);
        c.FillCircle(new Vector2(88, 112), 6, Ink.Hex(Palette.BurntOrange));
        c.FillCircle(new Vector2(112, 92), 5, Ink.Hex(Palette.BurntOrange));
        c.StrokeEllipse(new Vector2(100, 104), new Vector2(36, 46), 5, Ink.Outline);
    });

    /// <summary>Purple menu button with a house, 200×200.</summary>
    public static Sprite MenuButton => _menu ??= RoundButton("button-menu", Palette.MenuVioletLight, Palette.MenuViolet, c =>
    {
        Vector2[] house = [new(100, 52), new(150, 96), new(136, 96), new(136, 146), new(64, 146), new(64, 96), new(50, 96)];
        Ink.Polygon(c, house, Color.White, 5);
        // Filled with the button's own dark colour, so the door looks like an opening through the
        // white house.
        c.FillRoundedRect(new Vector2(88, 112), new Vector2(112, 146), 4, Ink.Hex(Palette.MenuViolet));
    });

    /// <summary>Red round close button with a cross, 200×200.</summary>
    public static Sprite CloseButton => _close ??= RoundButton("button-close", Palette.CloseRedLight, Palette.CloseRed, c =>
    {
        // Both dark bars go down before both white ones, so the white arms join cleanly where they
        // cross; finishing one bar at a time would lay a dark edge across the first. Widths 22 and
        // 12 leave a 5-pixel border on each side.
        c.Line(new Vector2(68, 68), new Vector2(132, 132), 22, Ink.Outline);
        c.Line(new Vector2(132, 68), new Vector2(68, 132), 22, Ink.Outline);
        c.Line(new Vector2(68, 68), new Vector2(132, 132), 12, Color.White);
        c.Line(new Vector2(132, 68), new Vector2(68, 132), 12, Color.White);
    });

    /// <summary>The dancing chick, 200×200.</summary>
    public static Sprite Chick => _chick ??= Sprite.Create("chick", 200, 200, c =>
    {
        var body = new Vector2(100, 116);
        c.FillEllipse(new Vector2(100, 190), new Vector2(56, 8), Ink.Hex(Palette.StripShadow, 0.25f));
        c.FillCircle(body, 68, Paint.Radial(new Vector2(82, 92), 90, Ink.Hex(Palette.Sunlight), Ink.Hex(Palette.ChickYellow)));
        c.StrokeCircle(body, 68, Ink.ButtonLine, Ink.Outline);
        // The wings follow the body's outline because they straddle it: the left one spans x 26 to
        // 62 and the body begins at 32.
        Ink.Ellipse(c, new Vector2(44, 124), new Vector2(18, 26), Palette.ChickWing, 4);
        Ink.Ellipse(c, new Vector2(156, 124), new Vector2(18, 26), Palette.ChickWing, 4);
        c.FillCircle(new Vector2(76, 98), 11, Color.White);
        // Pupils sit 3 pixels towards the middle from the centre of each eye, so the left is at 76
        // + 3 and the right at 124 - 3.
        c.FillCircle(new Vector2(79, 99), 6, Ink.Outline);
        c.FillCircle(new Vector2(124, 98), 11, Color.White);
        c.FillCircle(new Vector2(121, 99), 6, Ink.Outline);
        Vector2[] beak = [new(86, 118), new(114, 118), new(100, 136)];
        Ink.Polygon(c, beak, Palette.Beak, 4);
        c.FillCircle(new Vector2(62, 122), 8, Ink.Hex(Palette.ChickBlush, 0.8f));
        c.FillCircle(new Vector2(138, 122), 8, Ink.Hex(Palette.ChickBlush, 0.8f));
        // The tufts start at y 50, just inside the body's top at 48, so no gap opens between them
        // and the head.
        c.Line(new Vector2(96, 50), new Vector2(90, 30), 6, Ink.Outline);
        c.Line(new Vector2(104, 50), new Vector2(112, 32), 6, Ink.Outline);
    });

    /// <summary>The red round badge behind the doubled coins' "x2", 120×120.</summary>
    public static Sprite Badge => _badge ??= Sprite.Create("badge-double", 120, 120, c =>
    {
        // Twelve points with radii as close as 56 and 44 give a seal with shallow teeth rather
        // than a star.
        Vector2[] burst = StarPoints(new Vector2(60, 60), 56, 44, 12);
        Ink.Polygon(c, burst, Palette.BadgeRed, 5);
    });

    /// <summary>A gold star beside the best flight, 120×120.</summary>
    public static Sprite Star => _star ??= Sprite.Create("icon-star", 120, 120, c =>
    {
        // Centred 2 pixels below the middle, since a five-pointed star reaches 54 up from its
        // centre but only about 44 down.
        Vector2[] star = StarPoints(new Vector2(60, 62), 54, 24);
        c.FillPolygon(star, Paint.Radial(new Vector2(52, 50), 60, Ink.Hex(Palette.TreasureGlow), Ink.Hex(Palette.StarIconGold)));
        c.StrokePolygon(star, Ink.ButtonLine, Ink.Outline);
    });

    /// <summary>A soft four-pointed sparkle, tinted by the effects.</summary>
    public static Sprite Sparkle => _sparkle ??= Sprite.Create("sparkle", 48, 48, c =>
    {
        // White throughout, so that the tint alone sets the colour. The core fades to 0.3 opacity
        // at its edge, and the star's points reach 23 of the 24 pixels available.
        c.FillCircle(new Vector2(24, 24), 10, Paint.Radial(new Vector2(24, 24), 10, Color.White, Color.White.WithAlpha(0.3f)));
        Vector2[] star = StarPoints(new Vector2(24, 24), 23, 5, 4);
        c.FillPolygon(star, Color.White);
    });

    /// <summary>
    /// Everything is measured from w and h, so both cards share margins and corners at differing
    /// sizes. The shadow ends at h - 2 and the face at h - 12, leaving a 10-pixel lip: on the
    /// 600-high card the face stops at 588 and the shadow at 598.
    /// </summary>
    private static Sprite Card(string name, int w, int h, uint face, uint edge) => Sprite.Create(name, w, h, c =>
    {
        c.FillRoundedRect(new Vector2(6, 16), new Vector2(w - 6, h - 2), 48, Ink.Hex(Palette.StripShadow, 0.35f));
        c.FillRoundedRect(new Vector2(6, 6), new Vector2(w - 6, h - 12), 48,
            Paint.Linear(new Vector2(0, 6), new Vector2(0, h - 12), Ink.Hex(face), Ink.Hex(edge)));
        c.StrokeRoundedRect(new Vector2(8, 8), new Vector2(w - 8, h - 14), 46, Ink.ButtonLine + 2, Ink.Outline);
        c.StrokeRoundedRect(new Vector2(24, 24), new Vector2(w - 24, h - 30), 32, 3, Ink.Hex(Palette.White, 0.7f));
    });

    /// <summary>
    /// Paints the shadow, face, gloss and rim, then calls icon on the same canvas, so the symbol
    /// lies above the gloss. Icons draw in the full 200 × 200 space around (100, 100) and have to
    /// keep within the 88 radius themselves, as nothing clips them.
    /// </summary>
    private static Sprite RoundButton(string name, uint light, uint dark, Action<ImageCanvas> icon) => Sprite.Create(name, 200, 200, c =>
    {
        c.FillCircle(new Vector2(100, 108), 88, Ink.Hex(Palette.StripShadow, 0.4f));
        c.FillCircle(new Vector2(100, 100), 88, Paint.Radial(new Vector2(80, 70), 120, Ink.Hex(light), Ink.Hex(dark)));
        c.FillEllipse(new Vector2(86, 52), new Vector2(44, 18), Ink.Hex(Palette.White, 0.35f));
        c.StrokeCircle(new Vector2(100, 100), 88, Ink.ButtonLine + 1, Ink.Outline);
        icon(c);
    });

    /// <summary>
    /// Shared so both chests match when one replaces the other. The callers place it differently:
    /// the closed chest paints it first, under the lid, and the open one after the lid and glow.
    /// The straps are mirrored about x 110.
    /// </summary>
    private static void DrawChestBody(ImageCanvas c)
    {
        c.FillRoundedRect(new Vector2(20, 96), new Vector2(200, 190), 14,
            Paint.Linear(new Vector2(0, 96), new Vector2(0, 190), Ink.Hex(Palette.ChestBody), Ink.Hex(Palette.ChestLid)));
        c.FillRoundedRect(new Vector2(40, 96), new Vector2(56, 190), 2, Ink.Hex(Palette.ChestGold));
        c.FillRoundedRect(new Vector2(164, 96), new Vector2(180, 190), 2, Ink.Hex(Palette.ChestGold));
        c.StrokeRoundedRect(new Vector2(20, 96), new Vector2(200, 190), 14, Ink.ButtonLine, Ink.Outline);
    }

    /// <summary>
    /// Returns points * 2 corners that alternate between the outer and inner radius, beginning with
    /// an outer one straight above the centre and going clockwise on screen. With points at 0 the
    /// array is empty and the loop, with its division, never runs.
    /// </summary>
    private static Vector2[] StarPoints(Vector2 centre, float outer, float inner, int points = 5)
    {
        var result = new Vector2[points * 2];
        for (var i = 0; i < result.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Starts at -90 degrees, which is up because y grows downwards, and steps half a point
            // at a time. For the coin's star that is 36 degrees: corner 0 is (48, 30) and corner
            // 1, at radius 8, is about (52.7, 41.5).
            var a = -MathF.PI / 2 + i * MathF.PI / points;
            result[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return result;
    }
}
