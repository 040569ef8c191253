using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>
/// Pictures of the final battle and its ending: the control panel, the reactor's power bar, the
/// prizes, the egg shots and the aim reticle. Interface faces are in reference pixels (1 px per unit);
/// world pictures say their size in units.
/// </summary>
public static class BattleArt
{
    private const float Line = Ink.Line;

    /// <summary>The weapon's control panel: a dark console with a green screen edge, 1000×240.</summary>
    public static Sprite Panel => Face("battle-panel", 1000, 240, c =>
    {
        Ink.Rect(c, new Vector2(6, 6), new Vector2(994, 234), 40, Ink.Vertical(6, 234, Palette.ReactorTower, Palette.CryptDoor), Line + 2);
        c.FillRoundedRect(new Vector2(30, 28), new Vector2(970, 212), 28, Ink.Hex(Palette.BattleScreen));
        c.StrokeRoundedRect(new Vector2(30, 28), new Vector2(970, 212), 28, 5, Ink.Hex(Palette.AlienGlowGreen, 0.8f));
        for (var y = 40f; y < 206; y += 12) c.Line(new Vector2(44, y), new Vector2(956, y), 2, Ink.Hex(Palette.AlienGlowGreen, 0.07f));
        foreach (var x in new[] { 18f, 982f }) foreach (var y in new[] { 40f, 200f }) c.FillCircle(new Vector2(x, y), 6, Ink.Hex(Palette.Rivet));
    });

    /// <summary>The reactor's power: green when full, through yellow to red when nearly spent; cropped by the bar's fill.</summary>
    public static Sprite ReactorFill => Face("battle-reactor-fill", 800, 50, c =>
    {
        c.FillRoundedRect(new Vector2(0, 0), new Vector2(800, 50), 18,
            Paint.Linear(new Vector2(0, 0), new Vector2(800, 0), Ink.Hex(Palette.Beacon), Ink.Hex(Palette.AlienGlowGreen)));
        c.FillRoundedRect(new Vector2(8, 6), new Vector2(792, 18), 6, Ink.Hex(Palette.White, 0.35f));
    });

    /// <summary>A coin sack tied with a gold cord, 200×200: one of the eight prizes.</summary>
    public static Sprite Prize => Face("battle-prize", 200, 200, c =>
    {
        Vector2[] sack = [new(60, 70), new(140, 70), new(176, 130), new(168, 186), new(32, 186), new(24, 130)];
        Ink.Polygon(c, sack, Paint.Radial(new Vector2(84, 120), 120, Ink.Hex(Palette.PrizeSackLight), Ink.Hex(Palette.PrizeSack)), Line);
        Ink.Polygon(c, [new(64, 72), new(136, 72), new(158, 30), new(42, 30)], Ink.Vertical(30, 72, Palette.PrizeSackLight, Palette.PrizeSackNeck), Line);
        c.FillRoundedRect(new Vector2(54, 64), new Vector2(146, 80), 6, Ink.Hex(Palette.ChestGold));
        c.StrokeRoundedRect(new Vector2(54, 64), new Vector2(146, 80), 6, 4, Ink.Outline);
        Ink.Circle(c, new Vector2(100, 136), 34, Paint.Radial(new Vector2(90, 126), 36, Ink.Hex(Palette.TreasureGlow), Ink.Hex(Palette.StarBadgeGold)), Line);
        LabelCoin(c, new Vector2(100, 136));
        Ink.Gleam(c, new Vector2(66, 116), new Vector2(12, 26), 0.45f);
    });

    /// <summary>A golden egg fired at the reactor, about 0.7 units tall.</summary>
    public static Sprite EggShot => ArtCache.Get("battle-egg-shot", () => Sprite.Create("battle-egg-shot", 36, 46, c =>
    {
        Ink.Ellipse(c, new Vector2(18, 24), new Vector2(14, 19), Paint.Radial(new Vector2(13, 16), 22, Ink.Hex(Palette.EggShotLight), Ink.Hex(Palette.Yellow)), 3);
        Ink.Gleam(c, new Vector2(13, 16), new Vector2(4, 7), 0.6f);
    }, 64f));

    /// <summary>The aim reticle drawn over the alien the keys have picked, 4 units across.</summary>
    public static Sprite Reticle => ArtCache.Get("battle-reticle", () => Sprite.Create("battle-reticle", 160, 160, c =>
    {
        var centre = new Vector2(80, 80);
        c.StrokeCircle(centre, 62, 10, Ink.Hex(Palette.ReticleShadow, 0.6f));
        c.StrokeCircle(centre, 62, 6, Ink.Hex(Palette.ReticleRed));
        foreach (var (a, b) in new[] { (new Vector2(80, 4), new Vector2(80, 34)), (new Vector2(80, 126), new Vector2(80, 156)), (new Vector2(4, 80), new Vector2(34, 80)), (new Vector2(126, 80), new Vector2(156, 80)) })
        {
            c.Line(a, b, 12, Ink.Hex(Palette.ReticleShadow, 0.6f));
            c.Line(a, b, 7, Ink.Hex(Palette.ReticleRed));
        }
        c.FillCircle(centre, 7, Ink.Hex(Palette.ReticleRed));
    }, 40f));

    /// <summary>The weapon's bolt at an alien: a white-hot core in a magenta glow, 1 unit long; stretched to its length.</summary>
    public static Sprite Bolt => ArtCache.Get("battle-bolt", () => Sprite.Create("battle-bolt", 64, 24, c =>
    {
        c.FillRoundedRect(new Vector2(0, 2), new Vector2(64, 22), 10, Ink.Hex(Palette.AlienMagenta, 0.55f));
        c.FillRoundedRect(new Vector2(2, 8), new Vector2(62, 16), 4, Ink.Hex(Palette.White));
    }, 64f, new Vector2(0f, 0.5f)));

    /// <summary>A firework's spark: a small bright star, white so each burst tints it.</summary>
    public static Sprite FireworkSpark => ArtCache.Get("battle-firework", () => Sprite.Create("battle-firework", 32, 32, c =>
    {
        c.FillCircle(new Vector2(16, 16), 10, Paint.Radial(new Vector2(16, 16), 10, Color.White, Color.White.WithAlpha(0f)));
        c.FillPolygon(Ink.Star(new Vector2(16, 16), 15, 4, 4), Color.White);
    }, 64f));

    /// <summary>One lit segment of the reactor's power readout, white so the gauge tints it, 0.625 × 0.75 units.</summary>
    public static Sprite GaugeSegment => ArtCache.Get("battle-gauge-segment", () => Sprite.Create("battle-gauge-segment", 20, 24, c =>
    {
        c.FillRoundedRect(new Vector2(0, 0), new Vector2(20, 24), 4, Color.White.WithAlpha(0.9f));
        c.FillRoundedRect(new Vector2(3, 3), new Vector2(17, 9), 2, Color.White);
    }, 32f));

    public static IEnumerable<Sprite> All() => [Panel, ReactorFill, Prize, EggShot, Reticle, Bolt, FireworkSpark, GaugeSegment];

    private static void LabelCoin(Engine.Rendering.ImageCanvas c, Vector2 centre)
    {
        c.StrokeCircle(centre, 24, 4, Ink.Hex(Palette.CoinIconStarEdge));
        c.FillRoundedRect(centre + new Vector2(-5, -16), centre + new Vector2(5, 16), 3, Ink.Hex(Palette.CoinIconStarEdge));
    }

    private static Sprite Face(string name, int w, int h, Action<Engine.Rendering.ImageCanvas> draw) =>
        ArtCache.Get(name, () => Sprite.Create(name, w, h, draw, 1f));
}
