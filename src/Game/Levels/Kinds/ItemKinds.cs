using System.Numerics;
using Cluckshot.Engine.Core;

namespace Cluckshot.Game.Levels.Kinds;

/// <summary>The pooled interactive items met in every region; the pool sizes cover a screen or two of markers.</summary>
public static class ItemKinds
{
    public static void AddTo(WorldKindRegistry registry)
    {
        Add(registry, "Barril", ItemTemplates.BarrilSize, ItemTemplates.Barril, 6);
        Add(registry, "Bomba", BombaTemplate.Size, BombaTemplate.Build, 5);
        Add(registry, "BouncyBird", ItemTemplates.BirdSize, ItemTemplates.BouncyBird, 8);
        Add(registry, "Seta", ItemTemplates.SetaSize, ItemTemplates.Seta, 8);
        Add(registry, "Rocket", BubbleTemplates.SmallSize, BubbleTemplates.Rocket, 4);
        Add(registry, "Magnet", BubbleTemplates.SmallSize, BubbleTemplates.Magnet, 4);
        Add(registry, "IceCreamItem", BubbleTemplates.BigSize, BubbleTemplates.IceCreamItem, 4);
        Add(registry, "PlaneItem", BubbleTemplates.BigSize, BubbleTemplates.PlaneItem, 4);
        Add(registry, "HuevoSorpresa", ItemTemplates.EggSize, ItemTemplates.HuevoSorpresa, 4);
    }

    private static void Add(WorldKindRegistry registry, string name, Vector2 size, Func<Transform?, GameObject> template, int poolSize) =>
        registry.Add(new WorldKind(name, Regions.Any, KindPlacement.Pooled, size, template, poolSize));
}
