/*
 * Fills a registry with the desert's kinds when AddTo runs: one bouncer, two breakables, one food
 * and six decorations, all filed under Regions.Desert. Each registration passes its art as a
 * lambda, so the picture is fetched when that lambda runs and not while registering. The static
 * outline and boxes give the collider shapes in units local to each object.
 */
using System.Numerics;
using Cluckshot.Game.Art.Regions;
using static Cluckshot.Game.Levels.Kinds.KindShapes;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Levels.Kinds;

/// <summary>The desert: camels to bounce on, clay pots and stone blocks to break, kebabs, and sand and pyramids behind.</summary>
public static class DesertKinds
{
    // Over the head, down the neck and over both humps (local units, the chicken comes from the left).
    internal static readonly Vector2[] CamelOutline =
    [
        new(-1.45f, 0.6f), new(-1.42f, 0.95f), new(-1.1f, 1.06f), new(-0.8f, 0.95f), new(-0.6f, 0.5f), new(-0.35f, 0.55f),
        new(0f, 0.68f), new(0.34f, 0.5f), new(0.68f, 0.63f), new(1f, 0.45f), new(1.25f, 0f),
    ];

    /// <summary>
    /// Full width and height, centred on the offset below: 1.15 tall and shifted by -0.03, it spans
    /// y from -0.605 to 0.545.
    /// </summary>
    internal static readonly Vector2 PotBox = new(0.9f, 1.15f);
    internal static readonly Vector2 PotBoxOffset = new(0f, -0.03f);
    /// <summary>
    /// With its offset of -0.05 this box spans y from -0.7 to 0.6.
    /// </summary>
    internal static readonly Vector2 StoneBlockBox = new(1.32f, 1.3f);
    internal static readonly Vector2 StoneBlockBoxOffset = new(0f, -0.05f);
    internal static readonly Vector2 KebabBox = new(0.6f, 1.2f);

    public static void AddTo(WorldKindRegistry registry)
    {
        const string desert = Regions.Desert;
        registry.Add(Bouncer(Tags.Camel, desert, DesertArt.CamelSize, () => DesertArt.Camel, CamelOutline));
        registry.Add(Breakable(Tags.Vasija, desert, DesertArt.PotSize, () => DesertArt.Pot, PotBox, PotBoxOffset, triggerFirst: true));
        registry.Add(Breakable(Tags.BloquePiedra, desert, DesertArt.StoneBlockSize, () => DesertArt.StoneBlock, StoneBlockBox, StoneBlockBoxOffset, triggerFirst: true));
        registry.Add(Food(Tags.Kebab, desert, DesertArt.KebabSize, () => DesertArt.Kebab, FoodLook.PlainChildren, KebabBox));

        // The number is the draw order, farthest first: the pyramid at -12 lies behind the dune at
        // -10, and rocks and bones share -4.
        registry.Add(Decoration("DesertPyramid", desert, DesertArt.PyramidSize, -12, () => DesertArt.Pyramid));
        registry.Add(Decoration("DesertDune", desert, DesertArt.DuneSize, -10, () => DesertArt.Dune));
        registry.Add(Decoration("DesertPalm", desert, DesertArt.PalmSize, -6, () => DesertArt.Palm));
        registry.Add(Decoration("DesertCactus", desert, DesertArt.CactusSize, -5, () => DesertArt.Cactus));
        registry.Add(Decoration("DesertRocks", desert, DesertArt.RocksSize, -4, () => DesertArt.Rocks));
        registry.Add(Decoration("DesertBones", desert, DesertArt.BonesSize, -4, () => DesertArt.Bones));
    }
}
