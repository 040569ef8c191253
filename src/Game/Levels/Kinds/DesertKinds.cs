using System.Numerics;
using Cluckshot.Game.Art.Regions;
using static Cluckshot.Game.Levels.Kinds.TaggedScenery;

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

    internal static readonly Vector2 PotBox = new(0.9f, 1.15f);
    internal static readonly Vector2 PotBoxOffset = new(0f, -0.03f);
    internal static readonly Vector2 StoneBlockBox = new(1.32f, 1.3f);
    internal static readonly Vector2 StoneBlockBoxOffset = new(0f, -0.05f);
    internal static readonly Vector2 KebabBox = new(0.6f, 1.2f);

    public static void AddTo(WorldKindRegistry registry)
    {
        const string desert = Regions.Desert;
        registry.Add(Kind("Camel", desert, KindPlacement.Scenery, DesertArt.CamelSize, parent =>
            Bouncer(parent, "Camel", DesertArt.CamelSize, DesertArt.Camel, CamelOutline)));
        registry.Add(Kind("Vasija", desert, KindPlacement.Scenery, DesertArt.PotSize, parent =>
            Breakable(parent, "Vasija", PotBox, DesertArt.Pot, PotBoxOffset)));
        registry.Add(Kind("BloquePiedra", desert, KindPlacement.Scenery, DesertArt.StoneBlockSize, parent =>
            Breakable(parent, "BloquePiedra", StoneBlockBox, DesertArt.StoneBlock, StoneBlockBoxOffset)));
        registry.Add(Kind("Kebab", desert, KindPlacement.Scenery, DesertArt.KebabSize, parent =>
            Food(parent, "Kebab", KebabBox, DesertArt.Kebab)));

        registry.Add(Kind("DesertPyramid", desert, KindPlacement.Decoration, DesertArt.PyramidSize, parent => Decoration(parent, "DesertPyramid", DesertArt.Pyramid, -12)));
        registry.Add(Kind("DesertDune", desert, KindPlacement.Decoration, DesertArt.DuneSize, parent => Decoration(parent, "DesertDune", DesertArt.Dune, -10)));
        registry.Add(Kind("DesertPalm", desert, KindPlacement.Decoration, DesertArt.PalmSize, parent => Decoration(parent, "DesertPalm", DesertArt.Palm, -6)));
        registry.Add(Kind("DesertCactus", desert, KindPlacement.Decoration, DesertArt.CactusSize, parent => Decoration(parent, "DesertCactus", DesertArt.Cactus, -5)));
        registry.Add(Kind("DesertRocks", desert, KindPlacement.Decoration, DesertArt.RocksSize, parent => Decoration(parent, "DesertRocks", DesertArt.Rocks, -4)));
        registry.Add(Kind("DesertBones", desert, KindPlacement.Decoration, DesertArt.BonesSize, parent => Decoration(parent, "DesertBones", DesertArt.Bones, -4)));
    }
}
