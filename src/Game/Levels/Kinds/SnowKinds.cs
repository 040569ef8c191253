using System.Numerics;
using Cluckshot.Game.Art.Regions;
using static Cluckshot.Game.Levels.Kinds.KindShapes;
using Cluckshot.Game.Scripts.Utils;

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
        registry.Add(Breakable(Tags.SnowMan, snow, SnowArt.SnowManSize, () => SnowArt.SnowMan, SnowManBox, triggerFirst: true));
        registry.Add(Squashing(Tags.Alce, snow, SnowArt.MooseSize, () => new ReactionFrames(SnowArt.Moose, SnowArt.MooseSquash, SnowArt.MooseStretch), MooseOutline));
        registry.Add(Breakable(Tags.BloqueHielo, snow, SnowArt.IceBlockSize, () => SnowArt.IceBlock, IceBlockBox, IceBlockBoxOffset, triggerFirst: true));
        registry.Add(Food(Tags.Helado, snow, SnowArt.IceCreamSize, () => SnowArt.IceCream, FoodLook.PlainChildren, IceCreamBox));
        registry.Add(Bouncer(Tags.BouncyFish, snow, SnowArt.FishSize, () => SnowArt.Fish, SnowKindsDrawing.FishTop(), body: FishBody));

        registry.Add(Decoration("SnowMountain", snow, SnowArt.MountainSize, -12, () => SnowArt.Mountain));
        registry.Add(Decoration("SnowPineTall", snow, SnowArt.TallPineSize, -10, () => SnowArt.TallPine));
        registry.Add(Decoration("SnowIgloo", snow, SnowArt.IglooSize, -6, () => SnowArt.Igloo));
        registry.Add(Decoration("SnowPine", snow, SnowArt.PineSize, -5, () => SnowArt.Pine));
        registry.Add(Decoration("SnowIceRocks", snow, SnowArt.IceRocksSize, -4, () => SnowArt.IceRocks));
        registry.Add(Decoration("SnowBank", snow, SnowArt.SnowbankSize, -4, () => SnowArt.Snowbank));
    }
}
