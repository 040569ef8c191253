using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art.Regions;

/// <summary>The snow's sprites, each exactly its kind's footprint (pivot at the centre, feet on the bottom edge).</summary>
public static class SnowArt
{
    internal static readonly Vector2 SnowManSize = new(1.5f, 2.3f);
    internal static readonly Vector2 MooseSize = new(2.8f, 2.8f);
    internal static readonly Vector2 IceBlockSize = new(1.4f, 1.4f);
    internal static readonly Vector2 IceCreamSize = new(0.7f, 1.2f);
    internal static readonly Vector2 FishSize = new(1.8f, 2f);
    internal static readonly Vector2 PineSize = new(2.2f, 4.5f);
    internal static readonly Vector2 TallPineSize = new(3.4f, 8f);
    internal static readonly Vector2 IglooSize = new(4f, 2.4f);
    internal static readonly Vector2 SnowbankSize = new(3f, 0.9f);
    internal static readonly Vector2 IceRocksSize = new(2.4f, 1.4f);
    internal static readonly Vector2 MountainSize = new(14f, 9f);

    public static Sprite SnowMan => FarmArt.Get("snow-snowman", SnowManSize, FarmArt.KindPpu, SnowKindsDrawing.SnowMan);
    public static Sprite Moose => FarmArt.Get("snow-moose", MooseSize, FarmArt.KindPpu, SnowKindsDrawing.Moose);
    public static Sprite MooseSquash => FarmArt.Get("snow-moose-squash", MooseSize, FarmArt.KindPpu, SnowKindsDrawing.Moose, FarmArt.Squashed);
    public static Sprite MooseStretch => FarmArt.Get("snow-moose-stretch", MooseSize, FarmArt.KindPpu, SnowKindsDrawing.Moose, FarmArt.Stretched);
    public static Sprite IceBlock => FarmArt.Get("snow-ice-block", IceBlockSize, FarmArt.KindPpu, SnowKindsDrawing.IceBlock);
    public static Sprite IceCream => FarmArt.Get("snow-ice-cream", IceCreamSize, FarmArt.KindPpu, SnowKindsDrawing.IceCream);
    public static Sprite Fish => FarmArt.Get("snow-fish", FishSize, FarmArt.KindPpu, SnowKindsDrawing.Fish);
    public static Sprite Pine => FarmArt.Get("snow-pine", PineSize, FarmArt.NearPpu, SnowDecorDrawing.Pine);
    public static Sprite TallPine => FarmArt.Get("snow-pine-tall", TallPineSize, FarmArt.FarPpu, SnowDecorDrawing.Pine);
    public static Sprite Igloo => FarmArt.Get("snow-igloo", IglooSize, FarmArt.NearPpu, SnowDecorDrawing.Igloo);
    public static Sprite Snowbank => FarmArt.Get("snow-bank", SnowbankSize, FarmArt.NearPpu, SnowDecorDrawing.Snowbank);
    public static Sprite IceRocks => FarmArt.Get("snow-ice-rocks", IceRocksSize, FarmArt.NearPpu, SnowDecorDrawing.IceRocks);
    public static Sprite Mountain => FarmArt.Get("snow-mountain", MountainSize, FarmArt.FarPpu, SnowDecorDrawing.Mountain);

    public static IEnumerable<Sprite> All() =>
    [
        SnowMan, Moose, MooseSquash, MooseStretch, IceBlock, IceCream, Fish,
        Pine, TallPine, Igloo, Snowbank, IceRocks, Mountain,
    ];
}
