using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>Faces of the flight's on-screen controls and bars (reference-pixel sprites for the canvas, 1 px per unit).</summary>
public static class UiArt
{
    public static Sprite FlapButton => Face("ui-flap", 220, 220, 0xF39C12);
    public static Sprite TurboButton => Face("ui-turbo", 180, 180, 0xE74C3C);
    public static Sprite PauseButton => Face("ui-pause", 120, 120, 0x5D6D7E);
    public static Sprite PanelBackground => Face("ui-panel", 600, 400, 0x1E2A44);
    public static Sprite ButtonFace => Face("ui-button", 320, 110, 0xF39C12);
    public static Sprite BarBackground => Face("ui-bar-back", 600, 60, 0x1E2A44);
    public static Sprite PowerFill => Face("ui-power-fill", 600, 60, 0xE74C3C);
    public static Sprite EnergyFill => Face("ui-energy-fill", 600, 60, 0x2ECC71);
    public static Sprite PerfectBadge => Face("ui-perfect", 260, 120, 0xF1C40F);

    /// <summary>A small soft particle (sparkle, smoke puff), tinted by its emitter.</summary>
    public static Sprite Particle => ArtSketch.Blob("particle", 0.25f, 0.25f, 0xFFFFFF);

    private static Sprite Face(string name, int w, int h, uint rgb) => ArtSketch.Blob(name, w / 64f, h / 64f, rgb, round: false);
}
