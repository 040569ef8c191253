using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Game.Art.Regions;
using Cluckshot.Game.Scripts.Game.Coins;
using static Cluckshot.Game.Levels.Kinds.KindParts;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Levels.Kinds;

/// <summary>Templates of the standalone balloon, the energy stall and the standalone coin.</summary>
internal static class CommonTemplates
{
    public static readonly Vector2 GloboSize = new(1.2f, 2.6f);
    public static readonly Vector2 ShopSize = new(4f, 3.6f);
    public static readonly Vector2 CoinSize = new(1f, 1f);

    public const float CoinRadius = 0.4f;

    private static readonly AnimatorController GloboController = BombaTemplate.MakeGloboController();

    /// <summary>
    /// An untagged root holding the balloon child: the chicken switches the child off 0.2 s after the pop
    /// and the root 0.5 s after, so the popped frame shows for a moment before both go.
    /// </summary>
    public static GameObject Globo(Transform? parent)
    {
        var root = Root("Globo", parent);
        var balloon = Node(root.Transform, "Globo", new Vector2(0f, GloboSize.Y / 2f - 0.55f), Tags.Globo);
        var sr = Sprite(balloon, CommonArt.Globo(popped: false), 1);
        Circle(balloon, 0.45f, trigger: true);
        var animator = Animator(balloon, GloboController, enabled: true);
        Frames(balloon, animator, sr,
            ("GloboVolando", [CommonArt.Globo(popped: false)]),
            ("GloboExplota", [CommonArt.Globo(popped: true)]));
        Float(root, 0.12f, balloon.Transform);
        return Done(root);
    }

    /// <summary>The stall, a bouncer: its awning and front outline first (solid), then a trigger round it for vehicles.</summary>
    public static GameObject EnergyShop(Transform? parent)
    {
        var root = Root("EnergyShop", parent, Tags.EnergyShop);
        Sprite(root, CommonArt.EnergyShop, 1);
        var feet = -ShopSize.Y / 2f;
        const float awningTop = 1.68f;
        // The stall's front is a wall; a ramp up to its awning throws a rolling chicken over it, like the animals.
        var outline = KindShapes.WithRamp([new Vector2(-1.6f, feet), new Vector2(-1.85f, 0.6f), new Vector2(-1.8f, awningTop), new Vector2(1.9f, awningTop), new Vector2(1.95f, 0.6f)], ShopSize);
        Edge(root, outline).SharedMaterial = KindShapes.BouncerSkin;
        var left = outline[0].X - KindShapes.RampLead;
        const float right = 1.95f + 0.3f;
        Box(root, new Vector2(right - left, awningTop - feet + 0.6f), trigger: true, new Vector2((left + right) / 2f, (awningTop + feet) / 2f));
        return Done(root);
    }

    /// <summary>A coin standing in the scenery: taken by the chicken or turned into a magnet coin by the magnet circle.</summary>
    public static GameObject Moneda(Transform? parent)
    {
        var root = Root("Moneda", parent, Tags.Moneda);
        Circle(root, CoinRadius, trigger: true);
        var art = Node(root.Transform, "Art");
        Sprite(art, CommonArt.Coin, 1);
        Float(root, 0.06f, art.Transform);
        root.AddComponent<GoCoin>();
        return Done(root);
    }
}
