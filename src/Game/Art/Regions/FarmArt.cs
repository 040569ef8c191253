using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art.Regions;

/// <summary>
/// The farm's sprites. Each is exactly its kind's footprint (pivot at the centre, feet on the bottom
/// edge); the things the chicken meets at 96 px per unit, the scenery behind at 64 or 48.
/// </summary>
public static class FarmArt
{
    internal const float KindPpu = 96f;
    internal const float NearPpu = 64f;
    internal const float FarPpu = 48f;

    internal static readonly Vector2 PigSize = new(2f, 1.4f);
    internal static readonly Vector2 CowSize = new(2.8f, 2f);
    internal static readonly Vector2 SheepSize = new(1.9f, 1.4f);
    internal static readonly Vector2 MudSize = new(3f, 0.5f);
    internal static readonly Vector2 PondSize = new(4f, 1.2f);
    internal static readonly Vector2 CrateSize = new(1.2f, 1.2f);
    internal static readonly Vector2 MilkSize = new(0.7f, 1f);
    internal static readonly Vector2 BarnSize = new(6f, 5f);
    internal static readonly Vector2 TreeSize = new(3.5f, 5f);
    internal static readonly Vector2 FenceSize = new(3f, 1f);
    internal static readonly Vector2 HaystackSize = new(2f, 1.5f);
    internal static readonly Vector2 WindmillSize = new(4f, 9f);
    internal static readonly Vector2 BushSize = new(1.4f, 0.8f);

    /// <summary>How a reacting animal is squashed by a landing and stretched as it springs back.</summary>
    internal static readonly Vector2 Squashed = new(1.08f, 0.8f);
    internal static readonly Vector2 Stretched = new(0.93f, 1.06f);

    public static Sprite Pig => Get("farm-pig", PigSize, KindPpu, FarmAnimalsDrawing.Pig);
    public static Sprite PigSquash => Get("farm-pig-squash", PigSize, KindPpu, FarmAnimalsDrawing.Pig, Squashed);
    public static Sprite PigStretch => Get("farm-pig-stretch", PigSize, KindPpu, FarmAnimalsDrawing.Pig, Stretched);
    public static Sprite Cow => Get("farm-cow", CowSize, KindPpu, FarmAnimalsDrawing.Cow);
    public static Sprite CowSquash => Get("farm-cow-squash", CowSize, KindPpu, FarmAnimalsDrawing.Cow, Squashed);
    public static Sprite CowStretch => Get("farm-cow-stretch", CowSize, KindPpu, FarmAnimalsDrawing.Cow, Stretched);
    public static Sprite Sheep => Get("farm-sheep", SheepSize, KindPpu, FarmAnimalsDrawing.Sheep);
    public static Sprite Mud => Get("farm-mud", MudSize, KindPpu, FarmPropsDrawing.Mud);
    public static Sprite Pond => Get("farm-pond", PondSize, KindPpu, FarmPropsDrawing.Pond);
    public static Sprite Crate => Get("farm-crate", CrateSize, KindPpu, FarmPropsDrawing.Crate);
    public static Sprite Milk => Get("farm-milk", MilkSize, KindPpu, FarmPropsDrawing.Milk);
    public static Sprite Barn => Get("farm-barn", BarnSize, FarPpu, FarmDecorDrawing.Barn);
    public static Sprite Tree => Get("farm-tree", TreeSize, NearPpu, FarmDecorDrawing.Tree);
    public static Sprite Fence => Get("farm-fence", FenceSize, NearPpu, FarmDecorDrawing.Fence);
    public static Sprite Haystack => Get("farm-haystack", HaystackSize, NearPpu, FarmDecorDrawing.Haystack);
    public static Sprite Windmill => Get("farm-windmill", WindmillSize, FarPpu, FarmDecorDrawing.Windmill);
    public static Sprite Bush => Get("farm-bush", BushSize, NearPpu, FarmDecorDrawing.Bush);

    public static IEnumerable<Sprite> All() =>
    [
        Pig, PigSquash, PigStretch, Cow, CowSquash, CowStretch, Sheep, Mud, Pond, Crate, Milk,
        Barn, Tree, Fence, Haystack, Windmill, Bush,
    ];

    internal static Sprite Get(string name, Vector2 size, float ppu, Action<RegionPen> draw, Vector2? squash = null) =>
        ArtCache.Get(name, () => RegionPen.Sprite(name, size, ppu, draw, squash));
}
