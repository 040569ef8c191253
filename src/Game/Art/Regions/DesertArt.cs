/*
 * Supplies the desert's sprites by handing RegionPen.Cached a name, a size in units, a scale and a
 * drawing method. The drawing itself is done in DesertKindsDrawing and DesertDecorDrawing; this
 * class only ties the pieces together. Reading a property makes the call, so no sprite is
 * requested until then.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art.Regions;

/// <summary>The desert's sprites, each exactly its kind's footprint (pivot at the centre, feet on the bottom edge).</summary>
public static class DesertArt
{
    /// <summary>
    /// Sizes are in units, and the scale passed beside them below sets the pixels. A drawing with
    /// fixed coordinates has to be adjusted when either one changes.
    /// </summary>
    internal static readonly Vector2 CamelSize = new(3f, 2.4f);
    internal static readonly Vector2 PotSize = new(1f, 1.2f);
    internal static readonly Vector2 StoneBlockSize = new(1.4f, 1.4f);
    internal static readonly Vector2 KebabSize = new(0.7f, 1.3f);
    internal static readonly Vector2 CactusSize = new(1.4f, 2.6f);
    internal static readonly Vector2 PyramidSize = new(14f, 8f);
    internal static readonly Vector2 PalmSize = new(3f, 5.5f);
    internal static readonly Vector2 DuneSize = new(8f, 2f);
    internal static readonly Vector2 BonesSize = new(2.2f, 0.8f);
    internal static readonly Vector2 RocksSize = new(2.5f, 1.6f);

    /// <summary>
    /// The four kinds use KindPpu.
    /// </summary>
    public static Sprite Camel => RegionPen.Cached("desert-camel", CamelSize, RegionPen.KindPpu, DesertKindsDrawing.Camel);
    public static Sprite Pot => RegionPen.Cached("desert-pot", PotSize, RegionPen.KindPpu, DesertKindsDrawing.Pot);
    public static Sprite StoneBlock => RegionPen.Cached("desert-stone-block", StoneBlockSize, RegionPen.KindPpu, DesertKindsDrawing.StoneBlock);
    public static Sprite Kebab => RegionPen.Cached("desert-kebab", KebabSize, RegionPen.KindPpu, DesertKindsDrawing.Kebab);
    /// <summary>
    /// Decorations use NearPpu, except the pyramid and the dune, the two widest, which use FarPpu.
    /// </summary>
    public static Sprite Cactus => RegionPen.Cached("desert-cactus", CactusSize, RegionPen.NearPpu, DesertDecorDrawing.Cactus);
    public static Sprite Pyramid => RegionPen.Cached("desert-pyramid", PyramidSize, RegionPen.FarPpu, DesertDecorDrawing.Pyramid);
    public static Sprite Palm => RegionPen.Cached("desert-palm", PalmSize, RegionPen.NearPpu, DesertDecorDrawing.Palm);
    public static Sprite Dune => RegionPen.Cached("desert-dune", DuneSize, RegionPen.FarPpu, DesertDecorDrawing.Dune);
    public static Sprite Bones => RegionPen.Cached("desert-bones", BonesSize, RegionPen.NearPpu, DesertDecorDrawing.Bones);
    public static Sprite Rocks => RegionPen.Cached("desert-rocks", RocksSize, RegionPen.NearPpu, DesertDecorDrawing.Rocks);

    /// <summary>
    /// Builds the whole list when called, reading all ten properties. A sprite added above is left
    /// out until it is listed here too.
    /// </summary>
    public static IEnumerable<Sprite> All() =>
    [
        Camel, Pot, StoneBlock, Kebab,
        Cactus, Pyramid, Palm, Dune, Bones, Rocks,
    ];
}
