using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>
/// Drawings of the missions screen: the mission card, its progress bar, the glow of a mission ready
/// to collect, the completed stamp and the skip button's advert icon. Interface sprites are stretched
/// over their element, so each is drawn at the aspect ratio the screen gives it. Made once, on first use.
/// </summary>
public static class MissionsArt
{
    private const float Line = Ink.ButtonLine;

    /// <summary>A cream card with an orange header band, 520×540.</summary>
    public static Sprite Card => ArtCache.Get("missions-card", () => Sprite.Create("missions-card", 520, 540, c =>
    {
        c.FillRoundedRect(new Vector2(8, 18), new Vector2(514, 536), 44, Ink.Hex(Palette.StripShadow, 0.35f));
        c.FillRoundedRect(new Vector2(6, 6), new Vector2(514, 524), 44, Paint.Linear(new Vector2(0, 6), new Vector2(0, 524), Ink.Hex(Palette.Cream), Ink.Hex(Palette.MissionCardBottom)));
        c.FillRoundedRect(new Vector2(6, 6), new Vector2(514, 92), 44, Paint.Linear(new Vector2(0, 6), new Vector2(0, 92), Ink.Hex(Palette.Apricot), Ink.Hex(Palette.BurntOrange)));
        c.FillRoundedRect(new Vector2(6, 60), new Vector2(514, 92), 0, Ink.Hex(Palette.BurntOrange));
        c.Line(new Vector2(8, 92), new Vector2(512, 92), 4, Ink.Outline);
        c.StrokeRoundedRect(new Vector2(6, 6), new Vector2(514, 524), 44, Line + 1, Ink.Outline);
        c.StrokeRoundedRect(new Vector2(24, 108), new Vector2(496, 506), 28, 3, Ink.Hex(Palette.ParchmentRule));
    }));

    /// <summary>The progress bar's groove, 440×52.</summary>
    public static Sprite BarBack => ArtCache.Get("missions-bar-back", () => Sprite.Create("missions-bar-back", 440, 52, c =>
    {
        c.FillRoundedRect(new Vector2(3, 3), new Vector2(437, 49), 23, Ink.Hex(Palette.LevelBarBack));
        c.StrokeRoundedRect(new Vector2(4, 4), new Vector2(436, 48), 22, Line, Ink.Outline);
    }));

    /// <summary>The progress bar's fill while counting (green), 440×52; shown clipped to the progress.</summary>
    public static Sprite BarFill => Fill("missions-bar-fill", Palette.LevelBarLight, Palette.LevelBarGreen);

    /// <summary>The progress bar's fill of a mission ready to collect (gold), 440×52.</summary>
    public static Sprite BarFillDone => Fill("missions-bar-done", Palette.MissionDoneLight, Palette.Amber);

    /// <summary>A golden glow around the collect button, 500×170 (the button sits in its middle).</summary>
    public static Sprite Glow => ArtCache.Get("missions-glow", () => Sprite.Create("missions-glow", 500, 170, c =>
    {
        for (var i = 0; i < 5; i++)
        {
            var inset = 4 + i * 6;
            c.StrokeRoundedRect(new Vector2(inset, inset), new Vector2(500 - inset, 170 - inset), 70 - i * 6, 7, Ink.Hex(Palette.LampYellow, 0.18f + 0.14f * i));
        }
        c.StrokeRoundedRect(new Vector2(30, 30), new Vector2(470, 140), 46, 5, Ink.Hex(Palette.Cream));
    }));

    /// <summary>A round green stamp with a white tick, 140×140.</summary>
    public static Sprite Stamp => ArtCache.Get("missions-stamp", () => Sprite.Create("missions-stamp", 140, 140, c =>
    {
        var centre = new Vector2(70, 68);
        c.FillCircle(centre + new Vector2(0, 6), 60, Ink.Hex(Palette.StripShadow, 0.35f));
        c.FillCircle(centre, 60, Paint.Radial(new Vector2(56, 50), 80, Ink.Hex(Palette.EnergyHigh), Ink.Hex(Palette.PlayGreenDark)));
        c.StrokeCircle(centre, 60, Line, Ink.Outline);
        c.StrokeCircle(centre, 48, 3, Ink.Hex(Palette.White, 0.6f));
        Vector2[] tick = [new(40, 70), new(62, 92), new(102, 46)];
        c.Line(tick[0], tick[1], 16, Ink.Outline);
        c.Line(tick[1], tick[2], 16, Ink.Outline);
        c.Line(tick[0], tick[1], 9, Ink.Hex(Palette.White));
        c.Line(tick[1], tick[2], 9, Ink.Hex(Palette.White));
    }));

    /// <summary>A small screen with a play triangle: watching an advert, 90×70.</summary>
    public static Sprite AdvertIcon => ArtCache.Get("missions-advert", () => Sprite.Create("missions-advert", 90, 70, c =>
    {
        c.FillRoundedRect(new Vector2(5, 5), new Vector2(85, 65), 12, Ink.Hex(Palette.Cream));
        c.StrokeRoundedRect(new Vector2(5, 5), new Vector2(85, 65), 12, 5, Ink.Outline);
        Vector2[] play = [new(36, 20), new(36, 50), new(60, 35)];
        c.FillPolygon(play, Ink.Hex(Palette.Red));
        c.StrokePolygon(play, 3, Ink.Outline);
    }));

    private static Sprite Fill(string name, uint light, uint dark) => ArtCache.Get(name, () => Sprite.Create(name, 440, 52, c =>
    {
        c.FillRoundedRect(new Vector2(6, 6), new Vector2(434, 46), 20, Paint.Linear(new Vector2(0, 6), new Vector2(0, 46), Ink.Hex(light), Ink.Hex(dark)));
        c.FillRoundedRect(new Vector2(18, 11), new Vector2(422, 21), 5, Ink.Hex(Palette.White, 0.45f));
    }));
}
