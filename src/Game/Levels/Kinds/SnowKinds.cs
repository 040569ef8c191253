using System.Numerics;
using Cluckshot.Game.Art.Regions;
using static Cluckshot.Game.Levels.Kinds.TaggedScenery;

namespace Cluckshot.Game.Levels.Kinds;

/// <summary>The snow: snowmen and ice blocks to break, moose and leaping fish to bounce on, ice creams, and a snowfield behind.</summary>
public static class SnowKinds
{
    // Over the antlers, the hump and the back (local units, the chicken comes from the left).
    internal static readonly Vector2[] MooseOutline =
        [new(-1.14f, 0.1f), new(-1.12f, 0.4f), new(-1.32f, 0.95f), new(-1.2f, 1.2f), new(-0.3f, 1.2f), new(0.05f, 1.0f), new(-0.1f, 0.6f), new(0.3f, 0.45f), new(1.0f, 0.4f), new(1.2f, 0.05f)];

    /// <summary>The leaping fish's body (its trigger reaches <see cref="TriggerMargin"/> beyond it); the ice hole below is only looks.</summary>
    internal static readonly Vector2 FishBody = new(1.5f, 1.1f);

    internal static readonly Vector2 SnowManBox = new(1.3f, 2.2f);
    internal static readonly Vector2 IceBlockBox = new(1.32f, 1.32f);
    internal static readonly Vector2 IceBlockBoxOffset = new(0f, -0.04f);
    internal static readonly Vector2 IceCreamBox = new(0.6f, 1.1f);

    public static void AddTo(WorldKindRegistry registry)
    {
        const string snow = Regions.Snow;
        registry.Add(Kind("SnowMan", snow, KindPlacement.Scenery, SnowArt.SnowManSize, parent =>
            Breakable(parent, "SnowMan", SnowManBox, SnowArt.SnowMan)));
        registry.Add(Kind("Alce", snow, KindPlacement.Scenery, SnowArt.MooseSize, parent =>
            ReactingBouncer(parent, "Alce", SnowArt.MooseSize, MooseOutline, new ReactionFrames(SnowArt.Moose, SnowArt.MooseSquash, SnowArt.MooseStretch))));
        registry.Add(Kind("BloqueHielo", snow, KindPlacement.Scenery, SnowArt.IceBlockSize, parent =>
            Breakable(parent, "BloqueHielo", IceBlockBox, SnowArt.IceBlock, IceBlockBoxOffset)));
        registry.Add(Kind("Helado", snow, KindPlacement.Scenery, SnowArt.IceCreamSize, parent =>
            Food(parent, "Helado", IceCreamBox, SnowArt.IceCream)));
        registry.Add(Kind("BouncyFish", snow, KindPlacement.Scenery, SnowArt.FishSize, parent =>
            Bouncer(parent, "BouncyFish", FishBody, SnowArt.Fish, SnowKindsDrawing.FishTop())));

        registry.Add(Kind("SnowMountain", snow, KindPlacement.Decoration, SnowArt.MountainSize, parent => Decoration(parent, "SnowMountain", SnowArt.Mountain, -12)));
        registry.Add(Kind("SnowPineTall", snow, KindPlacement.Decoration, SnowArt.TallPineSize, parent => Decoration(parent, "SnowPineTall", SnowArt.TallPine, -10)));
        registry.Add(Kind("SnowIgloo", snow, KindPlacement.Decoration, SnowArt.IglooSize, parent => Decoration(parent, "SnowIgloo", SnowArt.Igloo, -6)));
        registry.Add(Kind("SnowPine", snow, KindPlacement.Decoration, SnowArt.PineSize, parent => Decoration(parent, "SnowPine", SnowArt.Pine, -5)));
        registry.Add(Kind("SnowIceRocks", snow, KindPlacement.Decoration, SnowArt.IceRocksSize, parent => Decoration(parent, "SnowIceRocks", SnowArt.IceRocks, -4)));
        registry.Add(Kind("SnowBank", snow, KindPlacement.Decoration, SnowArt.SnowbankSize, parent => Decoration(parent, "SnowBank", SnowArt.Snowbank, -4)));
    }
}
