/*
 * Paints the two 520 by 360 pictures of the gift screen. Each property hands a key, the size and a
 * drawing callback to MenuArt.Cached, and the callback paints back to front: sky, scenery,
 * subject, then the frame. Coordinates are pixels with y growing downwards, and later calls cover
 * earlier ones.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;
using static Cluckshot.Game.Art.Cartoon;

namespace Cluckshot.Game.Art;

/// <summary>The gift screen's two pictures: a pile of coins marked ×2, and the chicken in a bubble over the water.</summary>
public static class GiftArt
{
    private const int W = 520, H = 360;

    public static Sprite Doubler => MenuArt.Cached("gift-doubler", W, H, c =>
    {
        Sky(c, W, H, Palette.WarmSkyTop, Palette.WarmSkyBottom);
        // Twelve white rays fan out from the picture's centre (260, 180). Each starts 0.52 radians
        // after the last and is 0.2 wide; 12 × 0.52 = 6.24 falls just short of a full turn, so no
        // two rays overlap.
        for (var i = 0; i < 12; i++) c.FillPolygon([new(260, 180), new(260 + 300 * MathF.Cos(i * 0.52f), 180 + 300 * MathF.Sin(i * 0.52f)), new(260 + 300 * MathF.Cos(i * 0.52f + 0.2f), 180 + 300 * MathF.Sin(i * 0.52f + 0.2f))], Ink.Hex(Palette.White, 0.5f));
        Coin(c, new Vector2(150, 250), 60);
        Coin(c, new Vector2(230, 210), 66);
        Coin(c, new Vector2(190, 130), 56);
        Ink.Rect(c, new Vector2(300, 110), new Vector2(470, 250), 40, Palette.Red, Ink.PictureLine * 1.4f);
        // The "×2" drawn as strokes, so it reads at any size.
        c.Line(new Vector2(330, 150), new Vector2(380, 210), 16, Color.White);
        c.Line(new Vector2(380, 150), new Vector2(330, 210), 16, Color.White);
        c.Line(new Vector2(400, 152), new Vector2(440, 150), 14, Color.White);
        c.Line(new Vector2(440, 150), new Vector2(442, 176), 14, Color.White);
        c.Line(new Vector2(442, 176), new Vector2(402, 212), 14, Color.White);
        c.Line(new Vector2(402, 212), new Vector2(446, 212), 14, Color.White);
        Frame(c, W, H);
    });

    public static Sprite WaterShield => MenuArt.Cached("gift-water", W, H, c =>
    {
        Sky(c, W, H);
        Cloud(c, new Vector2(410, 70), 0.6f);
        c.FillRoundedRect(new Vector2(4, 240), new Vector2(W - 4, H - 4), 20, Paint.Linear(new Vector2(0, 240), new Vector2(0, H), Ink.Hex(Palette.WaterLight), Ink.Hex(Palette.WaterDeep)));
        for (var x = 20; x < W; x += 70) c.Line(new Vector2(x, 262), new Vector2(x + 36, 262), 6, Ink.Hex(Palette.WaterFoam));
        // The tinted fill goes under the chicken, and the rim and gleam go over it, so the bird
        // keeps its own colours yet looks enclosed.
        c.FillCircle(new Vector2(250, 180), 110, Ink.Hex(Palette.EggBlue, 0.45f));
        Chicken(c, new Vector2(250, 185), 0.95f, wingUp: true, happy: true);
        c.StrokeCircle(new Vector2(250, 180), 110, 7, Ink.Hex(Palette.Azure));
        c.FillEllipse(new Vector2(200, 110), new Vector2(30, 14), Ink.Hex(Palette.White, 0.7f));
        Frame(c, W, H);
    });
}
