using System.Numerics;
using Cluckshot.Engine.Rendering;
using static Cluckshot.Game.Art.Cartoon;

namespace Cluckshot.Game.Art;

/// <summary>
/// The cross-promotion row's drawings: one picture per promoted game (found by the name the catalogue
/// gives, and by nothing else), the store badge and the promotion card.
/// </summary>
public static class PromoArt
{
    private const int W = 400, H = 268;

    public const string SheepSurfName = "sheep_surf";
    public const string MooMooRallyName = "moo_moo_rally";
    public const string PiggyParachuteName = "piggy_parachute";

    private static readonly Dictionary<string, Func<Sprite>> ByName = new(StringComparer.Ordinal)
    {
        [SheepSurfName] = () => SheepSurf,
        [MooMooRallyName] = () => MooMooRally,
        [PiggyParachuteName] = () => PiggyParachute,
    };

    /// <summary>The names a catalogue may give; a picture is one of these or none.</summary>
    public static IReadOnlyCollection<string> Names => ByName.Keys;

    /// <summary>
    /// The picture named <paramref name="name"/>, compared exactly against the drawings above: a name is a
    /// key, never a path or an address, so nothing outside the game's own pictures can be reached.
    /// Any other name gives <see cref="Missing"/>.
    /// </summary>
    public static Sprite Picture(string? name) => name is not null && ByName.TryGetValue(name, out var draw) ? draw() : Missing;

    /// <summary>Every drawing of the row (for drawing them ahead of time).</summary>
    public static IEnumerable<Sprite> All() => [SheepSurf, MooMooRally, PiggyParachute, Missing, StoreBadge, Card];

    public static Sprite SheepSurf => MenuArt.Cached("promo-sheep-surf", W, H, c =>
    {
        Sky(c, W, H, Palette.SurfSkyTop, Palette.SurfSkyBottom);
        Ink.Circle(c, new Vector2(330, 62), 34, Palette.SurfSun, Ink.PictureLine * 0.6f);
        Cloud(c, new Vector2(110, 58), 0.55f, 0.9f);
        // The sea, and the wave curling over behind the rider.
        c.FillRoundedRect(new Vector2(4, 168), new Vector2(W - 4, H - 4), 24, Paint.Linear(new Vector2(0, 168), new Vector2(0, H), Ink.Hex(Palette.SurfSeaLight), Ink.Hex(Palette.SurfSeaDeep)));
        Vector2[] wave = [new(4, 190), new(20, 120), new(60, 86), new(104, 84), new(128, 104), new(108, 112), new(92, 130), new(110, 176), new(4, 200)];
        Ink.Polygon(c, wave, Paint.Linear(new Vector2(0, 84), new Vector2(0, 200), Ink.Hex(Palette.SurfSeaLight), Ink.Hex(Palette.SurfSeaDeep)), Ink.PictureLine * 0.7f);
        Ink.Polyline(c, [new(26, 122), new(62, 92), new(104, 90), new(122, 104)], 7, Ink.Hex(Palette.WaterFoam));
        for (var x = 150; x < W - 20; x += 64) c.Line(new Vector2(x, 196), new Vector2(x + 34, 192), 6, Ink.Hex(Palette.WaterFoam));
        // The board, tilted up the wave face, with a stripe.
        Ink.Polygon(c, Ink.Leaf(new Vector2(120, 200), new Vector2(330, 170), 40, 0.5f, 14), Palette.SurfBoard, Ink.PictureLine * 0.8f);
        c.Line(new Vector2(150, 195), new Vector2(300, 175), 6, Ink.Hex(Palette.SurfBoardStripe));
        // The sheep: legs, a cloud of wool, the dark face with its ears.
        foreach (var x in new[] { 190f, 214f, 244f, 268f }) c.Line(new Vector2(x, 160), new Vector2(x - 4, 188 - (x - 190) * 0.14f), 9, Ink.Hex(Palette.SurfSheepFace));
        Vector2[] puffs = [new(200, 138), new(228, 124), new(258, 136), new(232, 152), new(206, 158), new(262, 158), new(182, 150)];
        foreach (var p in puffs) c.FillCircle(p, 26, Ink.Outline);
        foreach (var p in puffs) c.FillCircle(p, 22, Ink.Hex(Palette.SheepWoolShade));
        foreach (var p in puffs) c.FillCircle(p - new Vector2(3, 4), 18, Ink.Hex(Palette.SheepWool));
        Ink.Ellipse(c, new Vector2(294, 122), new Vector2(24, 30), Palette.SurfSheepFace, Ink.PictureLine * 0.7f);
        Ink.Ellipse(c, new Vector2(270, 106), new Vector2(14, 7), Palette.SurfSheepFace, Ink.PictureLine * 0.5f);
        Ink.Circle(c, new Vector2(290, 98), 14, Palette.SheepWool, Ink.PictureLine * 0.5f);
        Ink.Circle(c, new Vector2(302, 118), 7, Color.White, 2.5f);
        c.FillCircle(new Vector2(304, 118), 3.5f, Ink.Outline);
        c.Line(new Vector2(292, 140), new Vector2(304, 142), 3, Ink.Hex(Palette.White));
        Frame(c, W, H);
    });

    public static Sprite MooMooRally => MenuArt.Cached("promo-moo-moo-rally", W, H, c =>
    {
        Sky(c, W, H, Palette.RallySkyTop, Palette.RallySkyBottom);
        Hills(c, W, H, 120);
        // The dirt track with its ruts.
        c.FillRoundedRect(new Vector2(4, 196), new Vector2(W - 4, H - 4), 22, Paint.Linear(new Vector2(0, 196), new Vector2(0, H), Ink.Hex(Palette.RallyTrack), Ink.Hex(Palette.RallyTrackDark)));
        for (var x = 24; x < W; x += 80) c.Line(new Vector2(x, 240), new Vector2(x + 40, 240), 5, Ink.Hex(Palette.RallyTrackDark));
        // A chequered flag on its pole.
        c.Line(new Vector2(46, 200), new Vector2(46, 48), 6, Ink.Outline);
        for (var row = 0; row < 4; row++)
        for (var col = 0; col < 5; col++)
            c.FillRoundedRect(new Vector2(49 + col * 14, 50 + row * 14), new Vector2(63 + col * 14, 64 + row * 14), 0, Ink.Hex((row + col) % 2 == 0 ? Palette.FlagDark : Palette.White));
        c.StrokeRoundedRect(new Vector2(49, 50), new Vector2(119, 106), 2, 3, Ink.Outline);
        // Speed lines, then the little racer.
        foreach (var y in new[] { 150f, 172f, 194f }) c.Line(new Vector2(104, y), new Vector2(150, y), 6, Ink.Hex(Palette.White, 0.8f));
        Vector2[] body = [new(150, 206), new(162, 160), new(218, 150), new(238, 128), new(290, 128), new(318, 160), new(358, 168), new(362, 206)];
        Ink.Polygon(c, body, Paint.Linear(new Vector2(0, 128), new Vector2(0, 206), Ink.Hex(Palette.RallyCarLight), Ink.Hex(Palette.RallyCar)), Ink.PictureLine);
        Ink.Circle(c, new Vector2(330, 186), 14, Palette.White, 3);
        Star(c, new Vector2(330, 186), 10, Palette.Yellow);
        // The cow in the cockpit: horns, ears, spotted head, pink snout.
        Ink.Polygon(c, [new(236, 80), new(226, 56), new(246, 74)], Palette.RallyCowHorn, 3);
        Ink.Polygon(c, [new(284, 80), new(296, 56), new(274, 74)], Palette.RallyCowHorn, 3);
        Ink.Ellipse(c, new Vector2(222, 96), new Vector2(16, 9), Palette.CowWhite, 3);
        Ink.Ellipse(c, new Vector2(298, 96), new Vector2(16, 9), Palette.CowWhite, 3);
        Ink.Ellipse(c, new Vector2(260, 104), new Vector2(36, 34), Palette.CowWhite, Ink.PictureLine * 0.8f);
        c.FillEllipse(new Vector2(242, 88), new Vector2(11, 9), Ink.Hex(Palette.CowSpot));
        c.FillEllipse(new Vector2(280, 84), new Vector2(8, 6), Ink.Hex(Palette.CowSpot));
        Ink.Ellipse(c, new Vector2(260, 124), new Vector2(26, 15), Palette.CowSnout, 3);
        c.FillCircle(new Vector2(250, 124), 3.5f, Ink.Outline);
        c.FillCircle(new Vector2(270, 124), 3.5f, Ink.Outline);
        c.FillCircle(new Vector2(248, 100), 5, Ink.Outline);
        c.FillCircle(new Vector2(272, 100), 5, Ink.Outline);
        Ink.Rect(c, new Vector2(204, 138), new Vector2(316, 152), 6, Palette.Tyre, 3);
        foreach (var x in new[] { 190f, 320f })
        {
            Ink.Circle(c, new Vector2(x, 210), 26, Palette.Tyre, Ink.PictureLine);
            c.FillCircle(new Vector2(x, 210), 10, Ink.Hex(Palette.MetalLight));
        }
        Frame(c, W, H);
    });

    public static Sprite PiggyParachute => MenuArt.Cached("promo-piggy-parachute", W, H, c =>
    {
        Sky(c, W, H, Palette.ParachuteSkyTop, Palette.ParachuteSkyBottom);
        Cloud(c, new Vector2(70, 150), 0.6f, 0.9f);
        Cloud(c, new Vector2(340, 200), 0.5f, 0.9f);
        // The mud puddle waiting below.
        Ink.Ellipse(c, new Vector2(300, 246), new Vector2(80, 14), Palette.MudLump, 3);
        c.FillEllipse(new Vector2(290, 244), new Vector2(40, 6), Ink.Hex(Palette.MudDark));
        // A striped canopy in six panels, the strings, then the pig hanging from them.
        var top = new Vector2(200, 92);
        var radii = new Vector2(130, 70);
        const int Panels = 6;
        for (var i = 0; i < Panels; i++)
        {
            var pts = new List<Vector2> { top };
            for (var k = 0; k <= 6; k++)
            {
                var a = MathF.PI + MathF.PI * (i + k / 6f) / Panels;
                pts.Add(top + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y));
            }
            c.FillPolygon(pts.ToArray(), Ink.Hex(i % 2 == 0 ? Palette.CanopyPink : Palette.CanopyYellow));
        }
        c.StrokePolygon(Ink.Dome(top, radii, 24), Ink.PictureLine, Ink.Outline);
        c.Line(top - new Vector2(radii.X, 0), top + new Vector2(radii.X, 0), Ink.PictureLine, Ink.Outline);
        var pig = new Vector2(200, 186);
        foreach (var x in new[] { -radii.X, -radii.X / 3, radii.X / 3, radii.X }) c.Line(top + new Vector2(x, 0), pig + new Vector2(x * 0.18f, -30), 2.5f, Ink.Hex(Palette.ParachuteString));
        foreach (var x in new[] { -24f, -8f, 8f, 24f }) c.Line(pig + new Vector2(x, 26), pig + new Vector2(x * 1.1f, 46), 9, Ink.Hex(Palette.ParachutePigSnout));
        Ink.Polygon(c, [pig + new Vector2(-30, -28), pig + new Vector2(-36, -56), pig + new Vector2(-12, -36)], Palette.PigPink, 3);
        Ink.Polygon(c, [pig + new Vector2(30, -28), pig + new Vector2(36, -56), pig + new Vector2(12, -36)], Palette.PigPink, 3);
        Ink.Circle(c, pig, 42, Paint.Radial(pig - new Vector2(12, 14), 56, Ink.Hex(Palette.PigPinkLight), Ink.Hex(Palette.PigPink)), Ink.PictureLine);
        Ink.Ellipse(c, pig + new Vector2(0, 10), new Vector2(17, 12), Palette.ParachutePigSnout, 3);
        c.FillEllipse(pig + new Vector2(-6, 10), new Vector2(3, 5), Ink.Outline);
        c.FillEllipse(pig + new Vector2(6, 10), new Vector2(3, 5), Ink.Outline);
        c.FillCircle(pig + new Vector2(-16, -12), 5, Ink.Outline);
        c.FillCircle(pig + new Vector2(16, -12), 5, Ink.Outline);
        c.FillCircle(pig + new Vector2(-26, 6), 6, Ink.Hex(Palette.Blush, 0.7f));
        c.FillCircle(pig + new Vector2(26, 6), 6, Ink.Hex(Palette.Blush, 0.7f));
        Frame(c, W, H);
    });

    /// <summary>Stands in for a picture name that is not one of the game's: a plain card with a star.</summary>
    public static Sprite Missing => MenuArt.Cached("promo-missing", W, H, c =>
    {
        Sky(c, W, H, Palette.PromoMissing, Palette.SkyHaze);
        Star(c, new Vector2(W / 2f, H / 2f), 70, Palette.White);
        Frame(c, W, H);
    });

    /// <summary>The store badge: a dark pill with a shopping bag; the words go on it as a label in the player's language.</summary>
    public static Sprite StoreBadge => MenuArt.Cached("promo-store-badge", 420, 96, c =>
    {
        c.FillRoundedRect(new Vector2(4, 8), new Vector2(416, 94), 22, Ink.Hex(Palette.Outline, 0.4f));
        c.FillRoundedRect(new Vector2(4, 4), new Vector2(416, 88), 22, Ink.Hex(Palette.BadgeDark));
        c.StrokeRoundedRect(new Vector2(4, 4), new Vector2(416, 88), 22, 4, Ink.Hex(Palette.BadgeRim));
        Ink.Rect(c, new Vector2(24, 30), new Vector2(76, 76), 8, Palette.White, 3);
        c.StrokeCircle(new Vector2(50, 30), 14, 5, Ink.Hex(Palette.White));
        Vector2[] play = [new(42, 42), new(62, 53), new(42, 64)];
        c.FillPolygon(play, Ink.Hex(Palette.BadgeGreen));
    });

    /// <summary>The card one promotion sits on: warm paper with the ink outline and a soft shadow.</summary>
    public static Sprite Card => MenuArt.Cached("promo-card", 460, 128, c =>
    {
        c.FillRoundedRect(new Vector2(6, 12), new Vector2(456, 126), 26, Ink.Hex(Palette.Outline, 0.35f));
        c.FillRoundedRect(new Vector2(4, 4), new Vector2(452, 118), 26, Paint.Linear(Vector2.Zero, new Vector2(0, 118), Ink.Hex(Palette.PromoCard), Ink.Hex(Palette.PromoCardEdge)));
        c.StrokeRoundedRect(new Vector2(4, 4), new Vector2(452, 118), 26, 5, Ink.Outline);
    });
}
