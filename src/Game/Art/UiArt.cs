using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>Faces of the flight's on-screen controls and bars (reference-pixel sprites for the canvas, 1 px per unit).</summary>
public static class UiArt
{
    public static Sprite FlapButton => Face("ui-flap", 220, 220, c => UiDrawing.RoundButton(c, 220, Palette.FlapButtonLight, Palette.FlapButtonDark, UiDrawing.WingIcon));
    public static Sprite TurboButton => Face("ui-turbo", 180, 180, c => UiDrawing.RoundButton(c, 180, Palette.Salmon, Palette.DeepRed, UiDrawing.FlameIcon));
    public static Sprite PauseButton => Face("ui-pause", 120, 120, c => UiDrawing.RoundButton(c, 120, Palette.SlateLight, Palette.Slate, UiDrawing.PauseIcon));
    public static Sprite PanelBackground => Face("ui-panel", 600, 400, UiDrawing.Panel);
    public static Sprite ButtonFace => Face("ui-button", 320, 110, UiDrawing.ButtonFace);
    public static Sprite BarBackground => Face("ui-bar-back", 600, 60, UiDrawing.BarBackground);

    /// <summary>Red at the empty end through orange to yellow at the full end; cropped by the bar's fill.</summary>
    public static Sprite PowerFill => Face("ui-power-fill", 600, 60, c => UiDrawing.BarFill(c, Palette.PowerLow, Palette.FlameOrange, Palette.FlameYellow));

    public static Sprite EnergyFill => Face("ui-energy-fill", 600, 60, c => UiDrawing.BarFill(c, Palette.EmeraldDark, Palette.Emerald, Palette.EnergyHigh));

    /// <summary>A golden ribbon over a star burst; its words are drawn on top by the canvas.</summary>
    public static Sprite PerfectBadge => Face("ui-perfect", 260, 120, UiDrawing.PerfectBadge);

    /// <summary>A large radiant burst behind the badge when a perfect shot lands (pivot at its centre).</summary>
    public static Sprite PerfectBurst => Face("ui-perfect-burst", 320, 320, UiDrawing.Burst);

    /// <summary>A gold star (coins won, level stars), 64 reference pixels.</summary>
    public static Sprite Star => Face("ui-star", 64, 64, c =>
        Ink.Polygon(c, Ink.Star(new Vector2(32, 34), 29, 13), Paint.Radial(new Vector2(26, 24), 34, Ink.Hex(Palette.PaleGold), Ink.Hex(Palette.StarBadgeGold)), 4));

    /// <summary>A small soft particle (sparkle, smoke puff), tinted by its emitter; about 0.25 units in the world.</summary>
    public static Sprite Particle => ArtCache.Get("particle", () => Sprite.Create("particle", 32, 32, c =>
        c.FillCircle(new Vector2(16, 16), 15, Paint.Radial(new Vector2(16, 16), 15, Color.White, Color.White.WithAlpha(0f))), 128f));

    /// <summary>A four-pointed sparkle particle, white so emitters can tint it (about 0.25 units).</summary>
    public static Sprite Spark => ArtCache.Get("spark", () => Sprite.Create("spark", 32, 32, c =>
    {
        c.FillCircle(new Vector2(16, 16), 8, Paint.Radial(new Vector2(16, 16), 8, Color.White.WithAlpha(0.8f), Color.White.WithAlpha(0f)));
        c.FillPolygon(Ink.Star(new Vector2(16, 16), 15, 3, 4), Color.White);
    }, 128f));

    private static Sprite Face(string name, int w, int h, Action<ImageCanvas> draw) =>
        ArtCache.Get(name, () => Sprite.Create(name, w, h, draw, 1f));
}
