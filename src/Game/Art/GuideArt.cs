/*
 * Paints the how-to pictures, the pointing hand and the two layers of the demo gas bar. Each
 * property passes a key, a size and a drawing callback to MenuArt.Cached, and the callback works
 * on nothing but the canvas it is given. Scenes go from sky to scenery to subject, and Frame comes
 * last so that it lies over whatever reaches the edge. Arrow and Wheel are the helpers kept here,
 * while the figures and backgrounds come from Cartoon.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;
using static Cluckshot.Game.Art.Cartoon;

namespace Cluckshot.Game.Art;

/// <summary>The guides' pictures (560×400), the pointing hand, the demo gas bar and the demo weapon buttons.</summary>
public static class GuideArt
{
    /// <summary>
    /// The framed scenes share this size; the hand and the two gas bar layers pass their own.
    /// </summary>
    private const int W = 560, H = 400;

    /// <summary>Aim, power, flap: the cannon with its angle arc and power bar, the chicken flapping up.</summary>
    public static Sprite HowToPlay => MenuArt.Cached("guide-play", W, H, c =>
    {
        Sky(c, W, H);
        Cloud(c, new Vector2(420, 80), 0.7f);
        Hills(c, W, H, 320);
        // Nine dots mark the aiming arc, from 10 to 74 degrees in steps of 8, 150 px from the
        // cannon at (110, 330). The angle is negated because y grows downwards: the first dot
        // lands near (258, 304) and the last near (151, 186).
        for (var i = 0; i <= 8; i++)
        {
            var a = -(10 + i * 8) * MathF.PI / 180;
            c.FillCircle(new Vector2(110, 330) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 150, 5, Ink.Hex(Palette.White, 0.9f));
        }
        Cannon(c, new Vector2(110, 330), 0.9f, 40);
        c.FillRoundedRect(new Vector2(24, 120), new Vector2(52, 300), 12, Ink.Hex(Palette.GaugeBack));
        // The gradient runs upwards, green at y 296 and red at y 150, so a longer bar means more
        // power. The fill stops short of the gauge's top at 120, which shows a strong shot but not
        // a full one.
        c.FillRoundedRect(new Vector2(28, 150), new Vector2(48, 296), 10, Paint.Linear(new Vector2(0, 296), new Vector2(0, 150), Ink.Hex(Palette.LeafGreen), Ink.Hex(Palette.Red)));
        c.StrokeRoundedRect(new Vector2(24, 120), new Vector2(52, 300), 12, 4, Ink.Outline);
        Chicken(c, new Vector2(360, 180), 0.8f, wingUp: true, happy: true);
        Arrow(c, new Vector2(440, 230), new Vector2(440, 130));
        Arrow(c, new Vector2(480, 250), new Vector2(480, 150));
        Frame(c, W, H);
    });

    public static Sprite HowToDrive => MenuArt.Cached("guide-drive", W, H, c =>
    {
        Sky(c, W, H);
        Cloud(c, new Vector2(130, 70), 0.6f);
        Hills(c, W, H, 330);
        // The ice-cream van with the chicken at the wheel.
        Ink.Rect(c, new Vector2(120, 200), new Vector2(420, 330), 26, Palette.VanPink, Ink.PictureLine);
        Ink.Rect(c, new Vector2(330, 220), new Vector2(400, 275), 12, Palette.WindowBlue, 4);
        // Painted after the window so the small chicken appears in it.
        Chicken(c, new Vector2(362, 245), 0.32f);
        Ink.Ellipse(c, new Vector2(210, 170), new Vector2(34, 26), Palette.WindowLight, 4);
        // The cone is painted over the lower part of the scoop, and its tip at y 200 just touches
        // the van's roof.
        Vector2[] cone = [new(186, 180), new(234, 180), new(210, 200)];
        Ink.Polygon(c, cone, Palette.IceCreamCone, 4);
        // Five trim patches, starting at x 140, 184, 228, 272 and 316. The last ends at 340, well
        // inside the van's right side at 420.
        for (var x = 140; x < 320; x += 44) c.FillRoundedRect(new Vector2(x, 290), new Vector2(x + 24, 310), 6, Ink.Hex(Palette.Pink));
        // The wheels follow the body because their centres lie 5 px below its bottom edge, so they
        // must cover that edge.
        Wheel(c, new Vector2(180, 335));
        Wheel(c, new Vector2(360, 335));
        Arrow(c, new Vector2(440, 290), new Vector2(530, 290));
        Frame(c, W, H);
    });

    public static Sprite HowToFly => MenuArt.Cached("guide-fly", W, H, c =>
    {
        Sky(c, W, H, Palette.DaySkyTop, Palette.DaySkyBottom);
        Cloud(c, new Vector2(110, 300), 0.8f);
        Cloud(c, new Vector2(460, 320), 0.7f);
        Cloud(c, new Vector2(440, 80), 0.5f);
        Vector2[] body = [new(120, 200), new(380, 180), new(430, 200), new(380, 225), new(130, 225)];
        Ink.Polygon(c, body, Palette.Red, Ink.PictureLine);
        Vector2[] wing = [new(220, 205), new(300, 205), new(250, 290), new(200, 290)];
        Ink.Polygon(c, wing, Palette.Tangerine, Ink.PictureLine);
        Vector2[] tail = [new(120, 200), new(100, 140), new(150, 140), new(170, 196)];
        Ink.Polygon(c, tail, Palette.Tangerine, Ink.PictureLine);
        // The propeller is centred on y 200, the height of the nose point (430, 200) in the body
        // polygon. Move the two together.
        c.FillRoundedRect(new Vector2(430, 160), new Vector2(442, 240), 5, Ink.Hex(Palette.SteelGrey));
        Chicken(c, new Vector2(300, 160), 0.45f, happy: true);
        Arrow(c, new Vector2(480, 200), new Vector2(480, 100));
        Frame(c, W, H);
    });

    public static Sprite HowToArmaX => MenuArt.Cached("guide-armax", W, H, c =>
    {
        Sky(c, W, H, Palette.NightSkyTop, Palette.NightSkyBottom);
        // The stars are scattered by remainders instead of random numbers, so the sky is the same
        // on every drawing. The products are taken before the remainder: star 11 gets x = 20 + 583
        // % 560 = 43 and y = 20 + 407 % 180 = 67.
        for (var i = 0; i < 12; i++) c.FillCircle(new Vector2(20 + i * 53 % W, 20 + i * 37 % 180), 3, Ink.Hex(Palette.WindowLight));
        Chicken(c, new Vector2(150, 220), 0.8f, wingUp: true);
        c.FillRoundedRect(new Vector2(170, 230), new Vector2(300, 262), 12, Ink.Hex(Palette.Pewter));
        c.FillRoundedRect(new Vector2(280, 222), new Vector2(320, 270), 10, Ink.Hex(Palette.Gunmetal));
        c.StrokeRoundedRect(new Vector2(170, 230), new Vector2(320, 270), 12, Ink.PictureLine, Ink.Outline);
        // The four shots climb towards the saucer and shrink with distance: the radius goes 12,
        // 10.5, 9, 7.5 while x moves on by 34 and y rises by 8 each time.
        for (var i = 0; i < 4; i++) c.FillCircle(new Vector2(350 + i * 34, 246 - i * 8), 12 - i * 1.5f, Ink.Hex(Palette.Tangerine, 0.9f));
        Saucer(c, new Vector2(470, 150), 0.7f);
        Arrow(c, new Vector2(80, 330), new Vector2(80, 230));
        Frame(c, W, H);
    });

    public static Sprite HowToFinal => MenuArt.Cached("guide-final", W, H, c =>
    {
        Sky(c, W, H, Palette.NightSkyTop, Palette.DuskSkyBottom);
        Ink.Rect(c, new Vector2(360, 110), new Vector2(530, 370), 26, Palette.MetalDark, Ink.PictureLine);
        c.FillCircle(new Vector2(445, 200), 56, Paint.Radial(new Vector2(445, 200), 56, Ink.Hex(Palette.AlienGlow), Ink.Hex(Palette.AlienGreen)));
        c.StrokeCircle(new Vector2(445, 200), 56, Ink.PictureLine, Ink.Outline);
        c.FillRoundedRect(new Vector2(380, 300), new Vector2(510, 330), 10, Ink.Hex(Palette.GaugeBack));
        // The red part is 76 px of the 122 px that fit inside the 4 px border, so the enemy's bar
        // reads as a little over half full.
        c.FillRoundedRect(new Vector2(384, 304), new Vector2(460, 326), 8, Ink.Hex(Palette.Red));
        Chicken(c, new Vector2(110, 260), 0.75f);
        Egg(c, new Vector2(210, 220), 0.6f);
        Egg(c, new Vector2(270, 200), 0.6f);
        Egg(c, new Vector2(330, 195), 0.6f);
        // The burst sits on the upper left rim of the green circle, where the line of three eggs
        // is heading.
        Star(c, new Vector2(395, 160), 22, Palette.Tangerine);
        Frame(c, W, H);
    });

    public static Sprite HowToEggs => MenuArt.Cached("guide-eggs", W, H, c =>
    {
        Sky(c, W, H, Palette.PeachSkyTop, Palette.PeachSkyBottom);
        for (var i = 0; i < 3; i++)
        {
            // The three stands are centred at x 100, 280 and 460. Each is 140 wide, which leaves
            // 40 px between neighbours.
            var x = 100 + i * 180;
            Ink.Rect(c, new Vector2(x - 70, 230), new Vector2(x + 70, 340), 24, Palette.BarnRed, Ink.PictureLine);
            Ink.Ellipse(c, new Vector2(x, 230), new Vector2(62, 18), Palette.LampYellow, 4);
            Egg(c, new Vector2(x, 195), 1.1f, i switch { 0 => Palette.EggBlue, 1 => Palette.EggYellow, _ => Palette.EggViolet });
            c.FillRoundedRect(new Vector2(x - 50, 300), new Vector2(x + 50, 318), 8, Ink.Hex(Palette.GaugeBack));
            // The fill grows with the column: 30, 60, then 90 px. The track has room for 92 inside
            // its border, so the third egg looks almost done and a fourth step would overflow.
            c.FillRoundedRect(new Vector2(x - 46, 303), new Vector2(x - 46 + 30 * (i + 1), 315), 6, Ink.Hex(Palette.LeafGreen));
        }
        Frame(c, W, H);
    });

    public static Sprite FirstShop => MenuArt.Cached("guide-shop", W, H, c =>
    {
        Sky(c, W, H, Palette.WarmSkyTop, Palette.WarmSkyBottom);
        Chicken(c, new Vector2(190, 240), 1.1f, happy: true);
        Ink.Ellipse(c, new Vector2(196, 170), new Vector2(58, 30), Palette.Pewter, Ink.PictureLine);
        Coin(c, new Vector2(400, 280), 44);
        Coin(c, new Vector2(460, 220), 40);
        Coin(c, new Vector2(390, 180), 36);
        Arrow(c, new Vector2(300, 330), new Vector2(300, 230));
        Frame(c, W, H);
    });

    public static Sprite FirstQuest => MenuArt.Cached("guide-quest", W, H, c =>
    {
        Sky(c, W, H, Palette.MintSkyTop, Palette.MintSkyBottom);
        Ink.Rect(c, new Vector2(140, 50), new Vector2(420, 360), 20, Color.White, Ink.PictureLine);
        Ink.Rect(c, new Vector2(230, 30), new Vector2(330, 70), 12, Palette.WoodBrown, 4);
        for (var i = 0; i < 3; i++)
        {
            var y = 120 + i * 80;
            c.StrokeRoundedRect(new Vector2(170, y - 22), new Vector2(214, y + 22), 8, 5, Ink.Outline);
            // The tick is two strokes that meet at (190, y + 14). It comes after the box outline
            // because its long stroke ends on the box's right edge.
            c.Line(new Vector2(176, y), new Vector2(190, y + 14), 8, Ink.Hex(Palette.Clover));
            c.Line(new Vector2(190, y + 14), new Vector2(214, y - 18), 8, Ink.Hex(Palette.Clover));
            c.Line(new Vector2(236, y), new Vector2(390, y), 8, Ink.Hex(Palette.MetalLight));
        }
        Star(c, new Vector2(450, 90), 34);
        Egg(c, new Vector2(470, 300), 0.9f);
        Coin(c, new Vector2(90, 300), 34);
        Frame(c, W, H);
    });

    /// <summary>A cartoon hand pointing down with its finger at the bottom centre (200 px).</summary>
    public static Sprite PointingHand => MenuArt.Cached("guide-hand", 200, 200, c =>
    {
        Ink.Rect(c, new Vector2(50, 20), new Vector2(150, 120), 34, Palette.HandSkin, Ink.PictureLine);
        // The finger overlaps the palm by 20 px so that the two join. Its tip is at (100, 190), 10
        // px above the image's bottom edge, which matters when the hand is lined up with a target.
        Ink.Rect(c, new Vector2(84, 100), new Vector2(116, 190), 16, Palette.HandSkin, Ink.PictureLine);
        Ink.Rect(c, new Vector2(40, 4), new Vector2(160, 34), 10, Palette.Azure, Ink.PictureLine);
    });

    /// <summary>The demo fuel bar's frame with a pump icon at its left end.</summary>
    public static Sprite GasBarFrame => MenuArt.Cached("guide-gas-frame", 600, 90, c =>
    {
        // The whole picture is one rounded panel, kept 4 px from the edges to leave room for its
        // outline.
        Ink.Rect(c, new Vector2(4, 4), new Vector2(596, 86), 40, Palette.GaugeBack, 6);
    });

    /// <summary>
    /// Colour follows position and not fuel level: red at the left end, green at the right. The
    /// corner radius 28 is half of the 56 px height, which makes the ends half circles.
    /// </summary>
    public static Sprite GasBarFill => MenuArt.Cached("guide-gas-fill", 560, 60, c =>
        c.FillRoundedRect(new Vector2(2, 2), new Vector2(558, 58), 28, Paint.Linear(Vector2.Zero, new Vector2(560, 0), Ink.Hex(Palette.Red), Ink.Hex(Palette.LeafGreen))));

    /// <summary>
    /// Draws an arrow whose tip is exactly at the second point. For (440, 230) to (440, 130) the
    /// shaft stops at (440, 150) and the head's back corners are (462, 164) and (418, 164).
    /// </summary>
    private static void Arrow(ImageCanvas c, Vector2 from, Vector2 to)
    {
        // The two points must differ, since normalising a zero vector gives NaN and every later
        // point is built from this direction.
        var dir = Vector2.Normalize(to - from);
        var side = new Vector2(-dir.Y, dir.X);
        // The shaft ends 20 px before the tip and the head reaches back 34, so the head, painted
        // second, hides the shaft's end.
        Ink.Limb(c, from, to - dir * 20, 9, Palette.White, 4.5f);
        Vector2[] head = [to, to - dir * 34 + side * 22, to - dir * 34 - side * 22];
        Ink.Polygon(c, head, Color.White, 5);
    }

    private static void Wheel(ImageCanvas c, Vector2 at)
    {
        Ink.Circle(c, at, 30, Palette.Tyre, Ink.PictureLine);
        c.FillCircle(at, 11, Ink.Hex(Palette.MetalLight));
    }
}
