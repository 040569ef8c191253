using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art.Regions;

/// <summary>The desert's sprites, each exactly its kind's footprint (pivot at the centre, feet on the bottom edge).</summary>
public static class DesertArt
{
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

    public static Sprite Camel => FarmArt.Get("desert-camel", CamelSize, FarmArt.KindPpu, DesertKindsDrawing.Camel);
    public static Sprite Pot => FarmArt.Get("desert-pot", PotSize, FarmArt.KindPpu, DesertKindsDrawing.Pot);
    public static Sprite StoneBlock => FarmArt.Get("desert-stone-block", StoneBlockSize, FarmArt.KindPpu, DesertKindsDrawing.StoneBlock);
    public static Sprite Kebab => FarmArt.Get("desert-kebab", KebabSize, FarmArt.KindPpu, DesertKindsDrawing.Kebab);
    public static Sprite Cactus => FarmArt.Get("desert-cactus", CactusSize, FarmArt.NearPpu, DesertDecorDrawing.Cactus);
    public static Sprite Pyramid => FarmArt.Get("desert-pyramid", PyramidSize, FarmArt.FarPpu, DesertDecorDrawing.Pyramid);
    public static Sprite Palm => FarmArt.Get("desert-palm", PalmSize, FarmArt.NearPpu, DesertDecorDrawing.Palm);
    public static Sprite Dune => FarmArt.Get("desert-dune", DuneSize, FarmArt.FarPpu, DesertDecorDrawing.Dune);
    public static Sprite Bones => FarmArt.Get("desert-bones", BonesSize, FarmArt.NearPpu, DesertDecorDrawing.Bones);
    public static Sprite Rocks => FarmArt.Get("desert-rocks", RocksSize, FarmArt.NearPpu, DesertDecorDrawing.Rocks);

    public static IEnumerable<Sprite> All() =>
    [
        Camel, Pot, StoneBlock, Kebab,
        Cactus, Pyramid, Palm, Dune, Bones, Rocks,
    ];
}
