/*
 * Pairs each snow drawing with a name, a footprint in world units and a pixel density, and gets
 * the finished sprite from RegionPen.Cached. The drawing methods live in SnowKindsDrawing and
 * SnowDecorDrawing and receive a RegionPen to paint with. Apart from the pine, those drawings use
 * literal unit coordinates, so a size here and the coordinates there must change together.
 */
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
    /// <summary>
    /// Half of 4 × 2.4 gives the igloo a range of ±2 by ±1.2, which its dome, standing at y -1.15,
    /// is drawn to fit.
    /// </summary>
    internal static readonly Vector2 IglooSize = new(4f, 2.4f);
    internal static readonly Vector2 SnowbankSize = new(3f, 0.9f);
    internal static readonly Vector2 IceRocksSize = new(2.4f, 1.4f);
    internal static readonly Vector2 MountainSize = new(14f, 9f);

    public static Sprite SnowMan => RegionPen.Cached("snow-snowman", SnowManSize, RegionPen.KindPpu, SnowKindsDrawing.SnowMan);
    public static Sprite Moose => RegionPen.Cached("snow-moose", MooseSize, RegionPen.KindPpu, SnowKindsDrawing.Moose);
    /// <summary>
    /// Squash and stretch run the same drawing at the same size as Moose and differ only in name
    /// and final argument, so an edit to the moose reaches all three poses.
    /// </summary>
    public static Sprite MooseSquash => RegionPen.Cached("snow-moose-squash", MooseSize, RegionPen.KindPpu, SnowKindsDrawing.Moose, RegionPen.Squashed);
    public static Sprite MooseStretch => RegionPen.Cached("snow-moose-stretch", MooseSize, RegionPen.KindPpu, SnowKindsDrawing.Moose, RegionPen.Stretched);
    public static Sprite IceBlock => RegionPen.Cached("snow-ice-block", IceBlockSize, RegionPen.KindPpu, SnowKindsDrawing.IceBlock);
    public static Sprite IceCream => RegionPen.Cached("snow-ice-cream", IceCreamSize, RegionPen.KindPpu, SnowKindsDrawing.IceCream);
    public static Sprite Fish => RegionPen.Cached("snow-fish", FishSize, RegionPen.KindPpu, SnowKindsDrawing.Fish);
    public static Sprite Pine => RegionPen.Cached("snow-pine", PineSize, RegionPen.NearPpu, SnowDecorDrawing.Pine);
    /// <summary>
    /// Shares the pine's drawing method, which scales to the pen's footprint, so this tree is also
    /// slimmer: 3.4 × 8 against 2.2 × 4.5.
    /// </summary>
    public static Sprite TallPine => RegionPen.Cached("snow-pine-tall", TallPineSize, RegionPen.FarPpu, SnowDecorDrawing.Pine);
    public static Sprite Igloo => RegionPen.Cached("snow-igloo", IglooSize, RegionPen.NearPpu, SnowDecorDrawing.Igloo);
    public static Sprite Snowbank => RegionPen.Cached("snow-bank", SnowbankSize, RegionPen.NearPpu, SnowDecorDrawing.Snowbank);
    public static Sprite IceRocks => RegionPen.Cached("snow-ice-rocks", IceRocksSize, RegionPen.NearPpu, SnowDecorDrawing.IceRocks);
    public static Sprite Mountain => RegionPen.Cached("snow-mountain", MountainSize, RegionPen.FarPpu, SnowDecorDrawing.Mountain);

    /// <summary>
    /// The collection is built in full on the call, so every getter runs then, not as the caller
    /// enumerates. A new sprite has to be added to this list by hand.
    /// </summary>
    public static IEnumerable<Sprite> All() =>
    [
        SnowMan, Moose, MooseSquash, MooseStretch, IceBlock, IceCream, Fish,
        Pine, TallPine, Igloo, Snowbank, IceRocks, Mountain,
    ];
}
