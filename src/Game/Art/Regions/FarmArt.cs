/*
 * Ties each farm picture's name, footprint, resolution and drawing method together and offers the
 * result as a sprite. Reading a property passes these to RegionPen.Cached, which makes use of the
 * drawing method; nothing is drawn by the declarations here. The drawing methods work in units
 * from the centre, so a size and its drawing must agree. All gathers the sprites into one
 * sequence.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art.Regions;

/// <summary>
/// The farm's sprites, each exactly its kind's footprint (pivot at the centre, feet on the bottom edge).
/// </summary>
public static class FarmArt
{
    /// <summary>
    /// Sizes are width and height in world units. The drawings use fixed coordinates that reach
    /// half of these each way, so a new size here does not rescale the art. The barn, 5 high,
    /// stands on y = -2.5, and the windmill, 9 high, on -4.5.
    /// </summary>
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

    /// <summary>
    /// The three pig poses share one size and one drawing method; only the name and the final pose
    /// argument differ. An edit to the drawing therefore reaches all three, and each pose needs a
    /// name of its own.
    /// </summary>
    public static Sprite Pig => RegionPen.Cached("farm-pig", PigSize, RegionPen.KindPpu, FarmAnimalsDrawing.Pig);
    public static Sprite PigSquash => RegionPen.Cached("farm-pig-squash", PigSize, RegionPen.KindPpu, FarmAnimalsDrawing.Pig, RegionPen.Squashed);
    public static Sprite PigStretch => RegionPen.Cached("farm-pig-stretch", PigSize, RegionPen.KindPpu, FarmAnimalsDrawing.Pig, RegionPen.Stretched);
    public static Sprite Cow => RegionPen.Cached("farm-cow", CowSize, RegionPen.KindPpu, FarmAnimalsDrawing.Cow);
    public static Sprite CowSquash => RegionPen.Cached("farm-cow-squash", CowSize, RegionPen.KindPpu, FarmAnimalsDrawing.Cow, RegionPen.Squashed);
    public static Sprite CowStretch => RegionPen.Cached("farm-cow-stretch", CowSize, RegionPen.KindPpu, FarmAnimalsDrawing.Cow, RegionPen.Stretched);
    public static Sprite Sheep => RegionPen.Cached("farm-sheep", SheepSize, RegionPen.KindPpu, FarmAnimalsDrawing.Sheep);
    public static Sprite Mud => RegionPen.Cached("farm-mud", MudSize, RegionPen.KindPpu, FarmPropsDrawing.Mud);
    public static Sprite Pond => RegionPen.Cached("farm-pond", PondSize, RegionPen.KindPpu, FarmPropsDrawing.Pond);
    public static Sprite Crate => RegionPen.Cached("farm-crate", CrateSize, RegionPen.KindPpu, FarmPropsDrawing.Crate);
    public static Sprite Milk => RegionPen.Cached("farm-milk", MilkSize, RegionPen.KindPpu, FarmPropsDrawing.Milk);
    /// <summary>
    /// Scenery takes its resolution from FarPpu or NearPpu instead of KindPpu: barn and windmill
    /// use the far value, while tree, fence, haystack and bush use the near one.
    /// </summary>
    public static Sprite Barn => RegionPen.Cached("farm-barn", BarnSize, RegionPen.FarPpu, FarmDecorDrawing.Barn);
    public static Sprite Tree => RegionPen.Cached("farm-tree", TreeSize, RegionPen.NearPpu, FarmDecorDrawing.Tree);
    public static Sprite Fence => RegionPen.Cached("farm-fence", FenceSize, RegionPen.NearPpu, FarmDecorDrawing.Fence);
    public static Sprite Haystack => RegionPen.Cached("farm-haystack", HaystackSize, RegionPen.NearPpu, FarmDecorDrawing.Haystack);
    public static Sprite Windmill => RegionPen.Cached("farm-windmill", WindmillSize, RegionPen.FarPpu, FarmDecorDrawing.Windmill);
    public static Sprite Bush => RegionPen.Cached("farm-bush", BushSize, RegionPen.NearPpu, FarmDecorDrawing.Bush);

    /// <summary>
    /// The list is built in full when called, so every getter runs at once and not as the caller
    /// steps through. It is kept by hand: a sprite property added above is missing from the result
    /// until it is named here too.
    /// </summary>
    public static IEnumerable<Sprite> All() =>
    [
        Pig, PigSquash, PigStretch, Cow, CowSquash, CowStretch, Sheep, Mud, Pond, Crate, Milk,
        Barn, Tree, Fence, Haystack, Windmill, Bush,
    ];
}
