using System.Numerics;
using Cluckshot.Game.Art.Regions;
using static Cluckshot.Game.Levels.Kinds.TaggedScenery;

namespace Cluckshot.Game.Levels.Kinds;

/// <summary>The farm: pigs, cows and sheep to bounce on, mud, ponds, crates, milk, and a barnyard behind.</summary>
public static class FarmKinds
{
    // Solid outlines over the head and back of each animal (local units, the chicken comes from the left).
    internal static readonly Vector2[] PigOutline = [new(-0.95f, -0.2f), new(-0.92f, 0.2f), new(-0.72f, 0.5f), new(-0.4f, 0.55f), new(0.1f, 0.43f), new(0.6f, 0.3f), new(0.9f, 0f)];
    internal static readonly Vector2[] CowOutline = [new(-1.3f, 0.05f), new(-1.22f, 0.6f), new(-0.95f, 0.88f), new(-0.55f, 0.88f), new(-0.35f, 0.5f), new(0.2f, 0.47f), new(1.12f, 0.45f), new(1.2f, 0f)];
    internal static readonly Vector2[] SheepOutline = [new(-0.88f, 0.05f), new(-0.8f, 0.4f), new(-0.6f, 0.56f), new(-0.3f, 0.42f), new(0.1f, 0.5f), new(0.5f, 0.4f), new(0.85f, 0.05f)];

    internal static readonly Vector2 PondBox = new(3.5f, 0.9f);
    internal static readonly Vector2 PondBoxOffset = new(0f, -0.1f);

    public static void AddTo(WorldKindRegistry registry)
    {
        const string farm = Regions.Farm;
        registry.Add(Kind("Cerdo", farm, KindPlacement.Scenery, FarmArt.PigSize, parent =>
            ReactingBouncer(parent, "Cerdo", FarmArt.PigSize, PigOutline, new ReactionFrames(FarmArt.Pig, FarmArt.PigSquash, FarmArt.PigStretch))));
        registry.Add(Kind("Vaca", farm, KindPlacement.Scenery, FarmArt.CowSize, parent =>
            ReactingBouncer(parent, "Vaca", FarmArt.CowSize, CowOutline, new ReactionFrames(FarmArt.Cow, FarmArt.CowSquash, FarmArt.CowStretch))));
        registry.Add(Kind("Oveja", farm, KindPlacement.Scenery, FarmArt.SheepSize, parent =>
            Bouncer(parent, "Oveja", FarmArt.SheepSize, FarmArt.Sheep, SheepOutline)));
        registry.Add(Kind("Barro", farm, KindPlacement.Scenery, FarmArt.MudSize, parent =>
            Mud(parent, "Barro", FarmArt.MudSize, Vector2.Zero, FarmArt.Mud)));
        registry.Add(Kind("Agua", farm, KindPlacement.Scenery, FarmArt.PondSize, parent =>
            Water(parent, "Agua", PondBox, PondBoxOffset, FarmArt.Pond, new Vector2(0f, FarmPropsDrawing.PondSurface))));
        registry.Add(Kind("Caja", farm, KindPlacement.Scenery, FarmArt.CrateSize, parent =>
            Breakable(parent, "Caja", FarmArt.CrateSize, FarmArt.Crate)));
        // The chicken counts this pick-up as milk.
        registry.Add(Kind("Maiz", farm, KindPlacement.Scenery, FarmArt.MilkSize, parent =>
            Food(parent, "Maiz", FarmArt.MilkSize, FarmArt.Milk)));

        registry.Add(Kind("FarmBarn", farm, KindPlacement.Decoration, FarmArt.BarnSize, parent => Decoration(parent, "FarmBarn", FarmArt.Barn, -10)));
        registry.Add(Kind("FarmWindmill", farm, KindPlacement.Decoration, FarmArt.WindmillSize, parent => Decoration(parent, "FarmWindmill", FarmArt.Windmill, -11)));
        registry.Add(Kind("FarmTree", farm, KindPlacement.Decoration, FarmArt.TreeSize, parent => Decoration(parent, "FarmTree", FarmArt.Tree, -6)));
        registry.Add(Kind("FarmHaystack", farm, KindPlacement.Decoration, FarmArt.HaystackSize, parent => Decoration(parent, "FarmHaystack", FarmArt.Haystack, -5)));
        registry.Add(Kind("FarmFence", farm, KindPlacement.Decoration, FarmArt.FenceSize, parent => Decoration(parent, "FarmFence", FarmArt.Fence, -4)));
        registry.Add(Kind("FarmBush", farm, KindPlacement.Decoration, FarmArt.BushSize, parent => Decoration(parent, "FarmBush", FarmArt.Bush, -4)));
    }
}
