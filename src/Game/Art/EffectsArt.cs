using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>
/// The pieces the flight's particle effects throw about (droplets, splinters, shards, goo, bones,
/// stars, smoke, debris, rubber, confetti, the lightning bolt) and the mud stains that stay on the
/// chicken. Particles are drawn white or pale where their emitter tints them; all at 128 px per unit,
/// pivot at their centre unless said otherwise.
/// </summary>
public static class EffectsArt
{
    private const float Ppu = 128f;

    /// <summary>A falling drop of water, pale blue with a gleam.</summary>
    public static Sprite Droplet => Get("fx-droplet", 24, 32, EffectsDrawing.Droplet);

    /// <summary>A flat white ring seen on a surface (water), tinted by its emitter.</summary>
    public static Sprite SplashRing => Get("fx-splash-ring", 128, 40, c =>
    {
        c.StrokeEllipse(new Vector2(64, 20), new Vector2(58, 15), 6, Color.White.WithAlpha(0.9f));
        c.StrokeEllipse(new Vector2(64, 20), new Vector2(44, 10), 3, Color.White.WithAlpha(0.5f));
    });

    /// <summary>A round white shock ring, tinted by its emitter.</summary>
    public static Sprite ShockRing => Get("fx-shock-ring", 96, 96, c =>
    {
        c.StrokeCircle(new Vector2(48, 48), 42, 8, Color.White.WithAlpha(0.85f));
        c.StrokeCircle(new Vector2(48, 48), 34, 4, Color.White.WithAlpha(0.35f));
    });

    /// <summary>A lumpy blob of mud.</summary>
    public static Sprite MudBlob => Get("fx-mud-blob", 32, 32, c => EffectsDrawing.Blob(c, 16, Palette.MudBlobDark, Palette.MudBlobLight, 3));

    /// <summary>A thin sliver of wood.</summary>
    public static Sprite Splinter => Get("fx-splinter", 40, 14, EffectsDrawing.Splinter);

    /// <summary>A short broken plank with its grain and a nail.</summary>
    public static Sprite Plank => Get("fx-plank", 72, 22, EffectsDrawing.Plank);

    /// <summary>A sharp shard of ice.</summary>
    public static Sprite IceShard => Get("fx-ice-shard", 28, 38, EffectsDrawing.IceShard);

    /// <summary>A blob of green goo.</summary>
    public static Sprite Goo => Get("fx-goo", 32, 32, c => EffectsDrawing.Blob(c, 16, Palette.GooDark, Palette.GooLight, 7));

    /// <summary>A little cartoon bone.</summary>
    public static Sprite Bone => Get("fx-bone", 44, 22, EffectsDrawing.Bone);

    /// <summary>A bright gold star.</summary>
    public static Sprite Star => Get("fx-star", 36, 36, c =>
        Ink.Polygon(c, Ink.Star(new Vector2(18, 19), 16, 7), Paint.Radial(new Vector2(15, 14), 18, Ink.Hex(Palette.StarLight), Ink.Hex(Palette.StarGold)), 2.5f));

    /// <summary>A soft, lumpy puff of smoke or dust, white for tinting.</summary>
    public static Sprite Puff => Get("fx-puff", 48, 48, EffectsDrawing.Puff);

    /// <summary>A dark chunk of rubble.</summary>
    public static Sprite Debris => Get("fx-debris", 24, 24, EffectsDrawing.Debris);

    /// <summary>A torn scrap of balloon rubber, white for tinting.</summary>
    public static Sprite RubberScrap => Get("fx-rubber", 30, 22, EffectsDrawing.RubberScrap);

    /// <summary>A paper confetti strip, white for tinting.</summary>
    public static Sprite Confetti => Get("fx-confetti", 16, 10, c => c.FillRoundedRect(new Vector2(1, 1), new Vector2(15, 9), 2, Color.White));

    /// <summary>A jagged lightning bolt (0.8 × 3.5 units), its pivot at the bottom tip where it strikes; two shapes so a flicker changes.</summary>
    public static Sprite Bolt(int shape)
    {
        var n = Math.Clamp(shape, 0, BoltShapes - 1);
        return ArtCache.Get($"fx-bolt-{n}", () => Sprite.Create($"fx-bolt-{n}", EffectsDrawing.BoltWidth, EffectsDrawing.BoltHeight,
            c => EffectsDrawing.Bolt(c, n), Ppu, new Vector2(0.5f, 0f)));
    }

    public const int BoltShapes = 2;

    /// <summary>Mud on the body of a pose: the same frame and pivot as <see cref="ChickenArt.Body"/>, so it sits on it.</summary>
    public static Sprite MudBody(ChickenPose pose) =>
        ArtCache.Get($"mud-body-{pose}", () => Sprite.Create($"mud-body-{pose}", ChickenDrawing.Size, ChickenDrawing.Size,
            c => StainDrawing.Body(c, pose), ChickenArt.PixelsPerUnit));

    /// <summary>Mud on the cheek and neck, in the body's frame (the head does not move between poses).</summary>
    public static Sprite MudFace => ArtCache.Get("mud-face", () => Sprite.Create("mud-face", ChickenDrawing.Size, ChickenDrawing.Size,
        StainDrawing.Face, ChickenArt.PixelsPerUnit));

    /// <summary>Mud on a wing frame: the same frame and pivot as <see cref="ChickenArt.Wing"/>.</summary>
    public static Sprite MudWing(int frame)
    {
        var f = ((frame % ChickenArt.WingFrames) + ChickenArt.WingFrames) % ChickenArt.WingFrames;
        return ArtCache.Get($"mud-wing-{f}", () => Sprite.Create($"mud-wing-{f}", ChickenDrawing.WingWidth, ChickenDrawing.WingHeight,
            c => StainDrawing.Wing(c, f), ChickenArt.PixelsPerUnit, ChickenDrawing.WingPivot));
    }

    /// <summary>Every sprite of the effects and stains.</summary>
    public static IReadOnlyList<Sprite> All()
    {
        var all = new List<Sprite>
        {
            Droplet, SplashRing, ShockRing, MudBlob, Splinter, Plank, IceShard, Goo, Bone, Star, Puff, Debris, RubberScrap, Confetti,
        };
        for (var i = 0; i < BoltShapes; i++) all.Add(Bolt(i));
        foreach (var pose in Enum.GetValues<ChickenPose>()) all.Add(MudBody(pose));
        all.Add(MudFace);
        for (var f = 0; f < ChickenArt.WingFrames; f++) all.Add(MudWing(f));
        return all;
    }

    private static Sprite Get(string name, int w, int h, Action<ImageCanvas> draw) =>
        ArtCache.Get(name, () => Sprite.Create(name, w, h, draw, Ppu));
}
