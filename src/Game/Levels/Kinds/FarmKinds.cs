/*
 * Registers the farm's kinds through AddTo, all under Regions.Farm. Pig and cow go through
 * Squashing, which takes three pictures each, while the sheep is a plain Bouncer with one. Mud,
 * pond, crate and milk follow, then the backdrop. Outlines and the pond box are local to their
 * object, so a change to an animal's drawing or size needs its outline checked too.
 */
using System.Numerics;
using Cluckshot.Game.Art.Regions;
using static Cluckshot.Game.Levels.Kinds.KindShapes;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Levels.Kinds;

/// <summary>The farm: pigs, cows and sheep to bounce on, mud, ponds, crates, milk, and a barnyard behind.</summary>
public static class FarmKinds
{
    // Solid outlines over the head and back of each animal (local units, the chicken comes from the left).
    internal static readonly Vector2[] PigOutline = [new(-0.95f, -0.2f), new(-0.92f, 0.2f), new(-0.72f, 0.5f), new(-0.4f, 0.55f), new(0.1f, 0.43f), new(0.6f, 0.3f), new(0.9f, 0f)];
    /// <summary>
    /// The head is the high part, 0.88 between x -0.95 and -0.55; the back then runs almost level
    /// near 0.47.
    /// </summary>
    internal static readonly Vector2[] CowOutline = [new(-1.3f, 0.05f), new(-1.22f, 0.6f), new(-0.95f, 0.88f), new(-0.55f, 0.88f), new(-0.35f, 0.5f), new(0.2f, 0.47f), new(1.12f, 0.45f), new(1.2f, 0f)];
    internal static readonly Vector2[] SheepOutline = [new(-0.88f, 0.05f), new(-0.8f, 0.4f), new(-0.6f, 0.56f), new(-0.3f, 0.42f), new(0.1f, 0.5f), new(0.5f, 0.4f), new(0.85f, 0.05f)];

    /// <summary>
    /// Full size, centred on the offset below: x runs from -1.75 to 1.75 and y from -0.55 to 0.35.
    /// </summary>
    internal static readonly Vector2 PondBox = new(3.5f, 0.9f);
    internal static readonly Vector2 PondBoxOffset = new(0f, -0.1f);

    public static void AddTo(WorldKindRegistry registry)
    {
        const string farm = Regions.Farm;
        // The three pictures are bundled inside the lambda, in the order rest, squash, stretch.
        registry.Add(Squashing(Tags.Cerdo, farm, FarmArt.PigSize, () => new ReactionFrames(FarmArt.Pig, FarmArt.PigSquash, FarmArt.PigStretch), PigOutline));
        registry.Add(Squashing(Tags.Vaca, farm, FarmArt.CowSize, () => new ReactionFrames(FarmArt.Cow, FarmArt.CowSquash, FarmArt.CowStretch), CowOutline));
        registry.Add(Bouncer(Tags.Oveja, farm, FarmArt.SheepSize, () => FarmArt.Sheep, SheepOutline));
        registry.Add(Mud(Tags.Barro, farm, FarmArt.MudSize, () => FarmArt.Mud));
        // The last vector takes its height from the pond drawing's own constant, so it follows the
        // drawn surface if that moves.
        registry.Add(Water(Tags.Agua, farm, FarmArt.PondSize, () => FarmArt.Pond, PondBox, PondBoxOffset, new Vector2(0f, FarmPropsDrawing.PondSurface)));
        registry.Add(Breakable(Tags.Caja, farm, FarmArt.CrateSize, () => FarmArt.Crate, triggerFirst: true));
        // The chicken counts this pick-up as milk.
        registry.Add(Food(Tags.Maiz, farm, FarmArt.MilkSize, () => FarmArt.Milk, FoodLook.PlainChildren));

        // Draw order decides depth, not the order of registration: the windmill at -11 stands
        // behind this barn at -10.
        registry.Add(Decoration("FarmBarn", farm, FarmArt.BarnSize, -10, () => FarmArt.Barn));
        registry.Add(Decoration("FarmWindmill", farm, FarmArt.WindmillSize, -11, () => FarmArt.Windmill));
        registry.Add(Decoration("FarmTree", farm, FarmArt.TreeSize, -6, () => FarmArt.Tree));
        registry.Add(Decoration("FarmHaystack", farm, FarmArt.HaystackSize, -5, () => FarmArt.Haystack));
        registry.Add(Decoration("FarmFence", farm, FarmArt.FenceSize, -4, () => FarmArt.Fence));
        registry.Add(Decoration("FarmBush", farm, FarmArt.BushSize, -4, () => FarmArt.Bush));
    }
}
