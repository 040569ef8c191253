using System.Numerics;
using Cluckshot.Engine.Rendering;
using static Cluckshot.Game.Art.Cartoon;

namespace Cluckshot.Game.Art;

/// <summary>The opening story's three pictures (640×440) and the small chicken of the loading screen.</summary>
public static class StoryArt
{
    private const int W = 640, H = 440;

    public static Sprite ChickenIcon => MenuArt.Cached("story-chicken-icon", 160, 160, c => Chicken(c, new Vector2(76, 86), 1f, wingUp: true, happy: true));

    /// <summary>A chicken on the farm, dreaming of flying among the clouds.</summary>
    public static Sprite FarmDream => MenuArt.Cached("story-dream", W, H, c =>
    {
        Sky(c, W, H, Palette.SunsetSkyTop, Palette.SunsetSkyBottom);
        c.FillCircle(new Vector2(520, 330), 80, Ink.Hex(Palette.SettingSun, 0.8f));
        Hills(c, W, H, 300);
        // Coop behind the chicken.
        Ink.Rect(c, new Vector2(40, 250), new Vector2(190, 380), 6, Palette.BarnRed, Ink.PictureLine);
        Vector2[] roof = [new(25, 260), new(115, 195), new(205, 260)];
        Ink.Polygon(c, roof, Palette.BarnRoof, Ink.PictureLine);
        c.FillRoundedRect(new Vector2(90, 300), new Vector2(140, 380), 20, Ink.Outline);
        Chicken(c, new Vector2(300, 350), 0.9f, happy: true);
        // The dream bubble: the chicken flying free.
        c.FillCircle(new Vector2(360, 270), 10, Color.White);
        c.FillCircle(new Vector2(385, 235), 16, Color.White);
        Ink.Ellipse(c, new Vector2(470, 130), new Vector2(150, 100), Color.White, Ink.PictureLine);
        c.FillEllipse(new Vector2(470, 130), new Vector2(135, 86), Ink.Hex(Palette.WindowBlue));
        Cloud(c, new Vector2(410, 170), 0.5f);
        Cloud(c, new Vector2(540, 90), 0.4f);
        Chicken(c, new Vector2(470, 120), 0.55f, wingUp: true, happy: true);
        Frame(c, W, H);
    });

    /// <summary>Night: a saucer beams the eggs up to the aliens' reactor.</summary>
    public static Sprite Abduction => MenuArt.Cached("story-abduction", W, H, c =>
    {
        Sky(c, W, H, Palette.AbductionSkyTop, Palette.AbductionSkyBottom);
        for (var i = 0; i < 14; i++) c.FillCircle(new Vector2(30 + i * 47 % W, 20 + i * 73 % 200), 3, Ink.Hex(Palette.WindowLight));
        c.FillCircle(new Vector2(80, 70), 40, Ink.Hex(Palette.WindowLight));
        Hills(c, W, H, 320);
        Vector2[] beam = [new(240, 150), new(360, 150), new(430, 400), new(170, 400)];
        c.FillPolygon(beam, Paint.Linear(new Vector2(0, 150), new Vector2(0, 400), Ink.Hex(Palette.TractorBeam, 0.75f), Ink.Hex(Palette.TractorBeam, 0.2f)));
        Egg(c, new Vector2(270, 300), 0.8f);
        Egg(c, new Vector2(330, 250), 0.7f, Palette.WindowLight);
        Egg(c, new Vector2(300, 200), 0.6f);
        Saucer(c, new Vector2(300, 130), 1.2f);
        // The reactor they feed, glowing in the distance.
        Ink.Rect(c, new Vector2(470, 210), new Vector2(600, 380), 20, Palette.MetalDark, Ink.PictureLine);
        c.FillCircle(new Vector2(535, 270), 38, Paint.Radial(new Vector2(535, 270), 38, Ink.Hex(Palette.AlienGlow), Ink.Hex(Palette.AlienGreen)));
        c.StrokeCircle(new Vector2(535, 270), 38, Ink.PictureLine, Ink.Outline);
        Chicken(c, new Vector2(110, 370), 0.6f);
        Frame(c, W, H);
    });

    /// <summary>The chicken climbs into the cannon, aimed at the sky: time to fly and take them back.</summary>
    public static Sprite ToTheCannon => MenuArt.Cached("story-cannon", W, H, c =>
    {
        Sky(c, W, H);
        Cloud(c, new Vector2(470, 90), 0.9f);
        Cloud(c, new Vector2(180, 70), 0.6f);
        Hills(c, W, H, 330);
        Cannon(c, new Vector2(200, 360), 1.2f, 35);
        Chicken(c, new Vector2(330, 215), 0.7f, wingUp: true);
        // A dotted trajectory up and away to the right.
        for (var i = 0; i < 7; i++)
        {
            var t = i / 6f;
            c.FillCircle(new Vector2(380 + 220 * t, 190 - 120 * t + 60 * t * t), 7, Color.White);
        }
        Star(c, new Vector2(600, 120), 26);
        Frame(c, W, H);
    });
}
