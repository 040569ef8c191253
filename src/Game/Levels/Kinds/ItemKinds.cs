/*
 * Registers the pooled items, each usable in any region, by handing a size, a template method and
 * a pool size to one private helper. The templates are passed as delegates, so registering builds
 * no objects.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Levels.Kinds;

/// <summary>The pooled interactive items met in every region; the pool sizes cover a screen or two of markers.</summary>
public static class ItemKinds
{
    public static void AddTo(WorldKindRegistry registry)
    {
        Add(registry, Tags.Barril, ItemTemplates.BarrilSize, ItemTemplates.Barril, 6);
        Add(registry, Tags.Bomba, BombaTemplate.Size, BombaTemplate.Build, 5);
        Add(registry, Tags.BouncyBird, ItemTemplates.BirdSize, ItemTemplates.BouncyBird, 8);
        Add(registry, Tags.Seta, ItemTemplates.SetaSize, ItemTemplates.Seta, 8);
        // Rocket and magnet share the 1.6 bubble size; the two vehicle bubbles below use the 2.2
        // one.
        Add(registry, Tags.Rocket, BubbleTemplates.SmallSize, BubbleTemplates.Rocket, 4);
        Add(registry, Tags.Magnet, BubbleTemplates.SmallSize, BubbleTemplates.Magnet, 4);
        Add(registry, Tags.IceCreamItem, BubbleTemplates.BigSize, BubbleTemplates.IceCreamItem, 4);
        Add(registry, Tags.PlaneItem, BubbleTemplates.BigSize, BubbleTemplates.PlaneItem, 4);
        Add(registry, Tags.HuevoSorpresa, ItemTemplates.EggSize, ItemTemplates.HuevoSorpresa, 4);
    }

    /// <summary>
    /// Fixes the region and the pooled placement for the whole table, so the rows differ only in
    /// name, size, template and count.
    /// </summary>
    private static void Add(WorldKindRegistry registry, string name, Vector2 size, Func<Transform?, GameObject> template, int poolSize) =>
        registry.Add(new WorldKind(name, Regions.Any, KindPlacement.Pooled, size, template, poolSize));
}
