/*
 * Paints three fixed scenes and hands them out by promotion index. For picks a property, and the
 * property asks MenuArt.Cached for its sprite under a name of its own, so the drawing lambda is
 * needed only while that name is missing from the shared cache. Each lambda paints from back to
 * front: sky first, then the ground, then the vehicle and its animal, with Frame last over the
 * whole scene. Moving a call therefore changes what covers what.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;
using static Cluckshot.Game.Art.Cartoon;

namespace Cluckshot.Game.Art;

/// <summary>One picture for each of the maker's other games the adverts promote: a surfing sheep, a cow in a kart, a pig under a parachute.</summary>
public static class HousePromotionArt
{
    /// <summary>
    /// Backgrounds, repeated marks and frames follow these sizes, but animals and vehicles stand at
    /// fixed pixels, so a new size means placing them again.
    /// </summary>
    private const int W = 640, H = 440;

    /// <summary>The picture of promotion <paramref name="index"/> (out-of-range indexes give the first).</summary>
    public static Sprite For(int index) => index switch
    {
        1 => MooMooRally,
        2 => PiggyParachute,
        _ => SheepSurf,
    };

    public static Sprite SheepSurf => MenuArt.Cached("promo-sheep-surf", W, H, c =>
    {
        Sky(c, W, H);
        Cloud(c, new Vector2(120, 80), 0.8f);
        c.FillRoundedRect(new Vector2(4, 280), new Vector2(W - 4, H - 4), 20, Paint.Linear(new Vector2(0, 280), new Vector2(0, H), Ink.Hex(Palette.WaterLight), Ink.Hex(Palette.WaterDeep)));
        // Seven crests, from x = 20 to 560. Each is 68 px wide, which leaves 22 px between them,
        // and spans y 276 to 296, so it breaks the sea's straight top edge at 280.
        for (var x = 20; x < W; x += 90) c.FillEllipse(new Vector2(x, 286), new Vector2(34, 10), Ink.Hex(Palette.WaveCrest));
        Vector2[] board = [new(170, 300), new(470, 280), new(500, 292), new(190, 318)];
        c.FillPolygon(board, Ink.Hex(Palette.SurfboardRed));
        c.StrokePolygon(board, Ink.PictureLine, Ink.Outline);
        c.Line(new Vector2(200, 304), new Vector2(470, 287), 6, Ink.Hex(Palette.SurfboardStripe));
        // The legs end 76 px below this point, at y = 296. Under the left leg the board runs from
        // about y 292 to 309, so the sheep stands on it; move both together.
        Sheep(c, new Vector2(330, 220));
        Frame(c, W, H);
    });

    public static Sprite MooMooRally => MenuArt.Cached("promo-moo-moo-rally", W, H, c =>
    {
        Sky(c, W, H, Palette.WarmSkyTop, Palette.WarmSkyBottom);
        Hills(c, W, H, 250);
        c.FillRoundedRect(new Vector2(4, 330), new Vector2(W - 4, H - 4), 16, Ink.Hex(Palette.TrackGrey));
        for (var x = 30; x < W; x += 110) c.Line(new Vector2(x, 385), new Vector2(x + 60, 385), 8, Ink.Hex(Palette.White));
        c.FillRoundedRect(new Vector2(190, 260), new Vector2(470, 340), 30, Ink.Hex(Palette.KartBlue));
        c.StrokeRoundedRect(new Vector2(190, 260), new Vector2(470, 340), 30, Ink.PictureLine, Ink.Outline);
        foreach (var x in new[] { 240f, 420f })
        {
            c.FillCircle(new Vector2(x, 345), 34, Ink.Hex(Palette.Black));
            c.FillCircle(new Vector2(x, 345), 14, Ink.Hex(Palette.Silver));
        }
        // The cow sits in the kart, head up, spots and pink muzzle.
        c.FillEllipse(new Vector2(320, 230), new Vector2(70, 50), Ink.Hex(Palette.White));
        c.FillEllipse(new Vector2(300, 220), new Vector2(22, 16), Ink.Hex(Palette.CowPatch));
        c.FillEllipse(new Vector2(390, 180), new Vector2(48, 42), Ink.Hex(Palette.White));
        c.StrokeEllipse(new Vector2(390, 180), new Vector2(48, 42), Ink.PictureLine, Ink.Outline);
        c.FillEllipse(new Vector2(410, 200), new Vector2(30, 18), Ink.Hex(Palette.CowMuzzle));
        c.FillCircle(new Vector2(380, 170), 6, Ink.Outline);
        c.Line(new Vector2(360, 142), new Vector2(348, 122), 8, Ink.Outline);
        c.Line(new Vector2(410, 140), new Vector2(422, 120), 8, Ink.Outline);
        // Speed lines behind the kart, 50 px long; each next one starts 30 px further left and 18
        // px lower.
        for (var i = 0; i < 3; i++) c.Line(new Vector2(150 - i * 30, 280 + i * 18), new Vector2(100 - i * 30, 280 + i * 18), 6, Ink.Hex(Palette.White, 0.8f));
        Frame(c, W, H);
    });

    public static Sprite PiggyParachute => MenuArt.Cached("promo-piggy-parachute", W, H, c =>
    {
        Sky(c, W, H);
        Cloud(c, new Vector2(520, 110), 0.7f);
        c.FillRoundedRect(new Vector2(4, 370), new Vector2(W - 4, H - 4), 16, Ink.Hex(Palette.MudBrown));
        // The canopy: alternating panels over the pig.
        for (var i = 0; i < 6; i++)
        {
            // With y down, angles from π to 2π run over the top from left to right. Six wedges of
            // 30° fill that half circle, from (150, 160) to (490, 160), which are also the ends of
            // the rim line drawn after them.
            var a0 = MathF.PI + i * MathF.PI / 6;
            var a1 = a0 + MathF.PI / 6;
            Vector2 centre = new(320, 160);
            Vector2[] panel = [centre, centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * 170, centre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * 170];
            c.FillPolygon(panel, Ink.Hex(i % 2 == 0 ? Palette.ParachuteOrange : Palette.ParachuteYellow));
        }
        c.Line(new Vector2(150, 160), new Vector2(490, 160), Ink.PictureLine, Ink.Outline);
        // The cords meet at y = 280, inside the pig's body (254 to 346), which is painted
        // afterwards and hides the knot.
        foreach (var x in new[] { 160f, 320f, 480f }) c.Line(new Vector2(x, 160), new Vector2(320, 280), 3, Ink.Outline);
        c.FillEllipse(new Vector2(320, 300), new Vector2(60, 46), Ink.Hex(Palette.Pig));
        c.StrokeEllipse(new Vector2(320, 300), new Vector2(60, 46), Ink.PictureLine, Ink.Outline);
        c.FillEllipse(new Vector2(320, 312), new Vector2(22, 15), Ink.Hex(Palette.PigSnout));
        c.FillCircle(new Vector2(313, 312), 4, Ink.Outline);
        c.FillCircle(new Vector2(327, 312), 4, Ink.Outline);
        c.FillCircle(new Vector2(300, 288), 5, Ink.Outline);
        c.FillCircle(new Vector2(340, 288), 5, Ink.Outline);
        Frame(c, W, H);
    });

    private static void Sheep(ImageCanvas c, Vector2 at)
    {
        // Each circle is outlined before the next is filled, so later ones cover parts of the
        // earlier outlines and the fleece looks lumpy.
        foreach (var (dx, dy, r) in new[] { (-50f, 0f, 40f), (0f, -20f, 46f), (50f, 0f, 40f), (0f, 24f, 42f) })
        {
            c.FillCircle(at + new Vector2(dx, dy), r, Ink.Hex(Palette.Wool));
            c.StrokeCircle(at + new Vector2(dx, dy), r, 3, Ink.Hex(Palette.WoolShade));
        }
        c.FillEllipse(at + new Vector2(80, -40), new Vector2(26, 32), Ink.Hex(Palette.SheepFace));
        c.FillCircle(at + new Vector2(88, -48), 5, Ink.Hex(Palette.White));
        c.Line(at + new Vector2(-30, 60), at + new Vector2(-36, 76), 8, Ink.Hex(Palette.SheepFace));
        c.Line(at + new Vector2(30, 60), at + new Vector2(36, 76), 8, Ink.Hex(Palette.SheepFace));
    }
}
