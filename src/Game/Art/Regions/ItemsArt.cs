using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art.Regions;

/// <summary>
/// The pooled interactive items met in every region: barrel cannon, balloon bomb, bird, mushroom,
/// bubbles with their pick-ups and the surprise egg. Pivots sit where the templates hang the parts.
/// </summary>
public static class ItemsArt
{
    public const float Ppu = 128f;

    /// <summary>Size in units of the canvas the balloon bomb's strings are drawn on (centred on the bomb's root).</summary>
    public static readonly Vector2 BombaFrame = new(2f, 3.2f);

    /// <summary>Where, relative to the bomb's root, each balloon's knot hangs: red, green, yellow.</summary>
    public static readonly IReadOnlyList<Vector2> BombaKnots = [new(-0.5f, 0.45f), new(0.5f, 0.45f), new(0f, 0.72f)];

    /// <summary>The bomb's centre relative to the root, and its radius.</summary>
    public static readonly Vector2 BombaBomb = new(0f, -1.05f);
    public const float BombRadius = 0.4f;

    /// <summary>The fuse tip relative to the bomb's centre, where the sparks and smoke come from.</summary>
    public static readonly Vector2 FuseTip = new(36f / Ppu, 74f / Ppu);

    private static readonly (string Name, uint Rgb, uint Dark)[] BalloonColours =
        [("red", Palette.BrightRed, Palette.BalloonRedDark), ("green", Palette.BrightGreen, Palette.BrightGreenDark), ("yellow", Palette.Sunflower, Palette.BalloonYellowDark)];

    private static Sprite Make(string name, int w, int h, Action<ImageCanvas> draw, Vector2? pivot = null) =>
        ArtCache.Get(name, () => Sprite.Create(name, w, h, draw, Ppu, pivot));

    /// <summary>Barrel frames: 0 idle, 1 and 2 swelling before the shot, 3 the blast. Pivot at the barrel's middle.</summary>
    public static Sprite Barrel(int frame) => Make($"items.barrel.{frame}", ItemsDrawing.BarrelW, ItemsDrawing.BarrelH,
        c => ItemsDrawing.Barrel(c, frame switch { 1 => 0.5f, 2 => 1f, _ => 0f }, frame == 3), new Vector2(118f / ItemsDrawing.BarrelW, 0.5f));

    public const int BarrelFrames = 4;

    /// <summary>Bird frames: 0 wings up, 1 wings down, 2 dazed.</summary>
    public static Sprite Bird(int frame) => Make($"items.bird.{frame}", ItemsDrawing.BirdW, ItemsDrawing.BirdH, c => ItemsDrawing.Bird(c, frame),
        new Vector2(96f / ItemsDrawing.BirdW, 1 - 86f / ItemsDrawing.BirdH));

    /// <summary>Mushroom frames: 0 standing, 1 squashed, 2 stretched. Pivot at the middle of its feet.</summary>
    public static Sprite Mushroom(int frame) => Make($"items.mushroom.{frame}", ItemsDrawing.MushroomW, ItemsDrawing.MushroomH,
        c => ItemsDrawing.Mushroom(c, frame switch { 1 => 1f, 2 => -0.6f, _ => 0f }), new Vector2(0.5f, 4f / ItemsDrawing.MushroomH));

    public static Sprite Egg => Make("items.egg", ItemsDrawing.EggW, ItemsDrawing.EggH, ItemsDrawing.Egg, new Vector2(0.5f, 1 - 104f / ItemsDrawing.EggH));

    public static Sprite EggGlow => Make("items.eggGlow", 240, 240, ItemsDrawing.EggGlow);

    /// <summary>The bubble of the rocket and magnet (1.6 units across) or of the vehicles (2.2 units).</summary>
    public static Sprite Bubble(bool big) => big
        ? Make("items.bubble.big", 282, 282, c => BubbleDrawing.Bubble(c, 282))
        : Make("items.bubble.small", 205, 205, c => BubbleDrawing.Bubble(c, 205));

    public static Sprite Rocket => Make("items.rocket", 148, 140, BubbleDrawing.Rocket);
    public static Sprite Magnet => Make("items.magnet", 128, 128, BubbleDrawing.Magnet);
    public static Sprite Van => Make("items.van", 180, 128, BubbleDrawing.Van, new Vector2(90f / 180, 1 - 66f / 128));
    public static Sprite Plane => Make("items.plane", 180, 112, BubbleDrawing.Plane, new Vector2(88f / 180, 1 - 62f / 112));

    /// <summary>Balloon by colour index (0 red, 1 green, 2 yellow), intact or burst; pivot at the knot.</summary>
    public static Sprite Balloon(int colour, bool popped)
    {
        var (name, rgb, dark) = BalloonColours[colour];
        return Make($"items.balloon.{name}.{(popped ? "popped" : "intact")}", BalloonDrawing.BalloonW, BalloonDrawing.BalloonH,
            c => { if (popped) BalloonDrawing.Popped(c, rgb, dark); else BalloonDrawing.Balloon(c, rgb, dark); },
            new Vector2(0.5f, 1 - 116f / BalloonDrawing.BalloonH));
    }

    /// <summary>The string from balloon <paramref name="colour"/>'s knot down to the bomb's cap, on a canvas centred on the bomb's root.</summary>
    public static Sprite BombaString(int colour) => Make($"items.bombaString.{colour}", (int)(BombaFrame.X * Ppu), (int)(BombaFrame.Y * Ppu), c =>
    {
        Vector2 Px(Vector2 u) => new((u.X + BombaFrame.X / 2) * Ppu, (BombaFrame.Y / 2 - u.Y) * Ppu);
        var cap = BombaBomb + new Vector2(0f, 0.44f);
        BalloonDrawing.String(c, Px(BombaKnots[colour]), Px(cap + new Vector2((colour - 1) * 0.05f, 0f)), colour == 1 ? -4f : 4f);
    });

    public static Sprite Bomb => Make("items.bomb", BalloonDrawing.BombW, BalloonDrawing.BombH, BalloonDrawing.Bomb,
        new Vector2(60f / BalloonDrawing.BombW, 1 - 88f / BalloonDrawing.BombH));

    public static Sprite Puff => Make("items.puff", 48, 48, BalloonDrawing.Puff);
    public static Sprite Spark => Make("items.spark", 32, 32, BalloonDrawing.Spark);

    public static IEnumerable<Sprite> All()
    {
        for (var i = 0; i < BarrelFrames; i++) yield return Barrel(i);
        for (var i = 0; i < 3; i++) yield return Bird(i);
        for (var i = 0; i < 3; i++) yield return Mushroom(i);
        yield return Egg;
        yield return EggGlow;
        yield return Bubble(false);
        yield return Bubble(true);
        yield return Rocket;
        yield return Magnet;
        yield return Van;
        yield return Plane;
        for (var i = 0; i < 3; i++)
        {
            yield return Balloon(i, false);
            yield return Balloon(i, true);
        }
        for (var i = 0; i < 3; i++) yield return BombaString(i);
        yield return Bomb;
        yield return Puff;
        yield return Spark;
    }
}
