/*
 * Checks that KindTable.FromRegistry carries each registered kind's name, region, placement and
 * size over from a WorldKinds registry, and how it fills in spot, weight and the once flag. The
 * first test compares the whole shared registry, the second adds a kind to one taken from Build.
 */
using Cluckshot.Game.Levels;
using Cluckshot.Tools.WorldGen;

namespace Cluckshot.Game.Tests.Levels;

/// <summary>The generator's kinds come from the game's registry, so a kind added to the game is placed without a second list.</summary>
public class KindTableTests
{
    [Fact]
    public void Every_registered_kind_is_written_with_the_registry_s_region_placement_and_size()
    {
        var registry = WorldKinds.Shared;
        var table = KindTable.FromRegistry(registry);

        // Sorted by ordinal name on both sides, so order does not matter but a missing, extra or
        // doubled kind fails.
        Assert.Equal(registry.All.Select(k => k.Name).Order(StringComparer.Ordinal), table.All.Select(k => k.Name).Order(StringComparer.Ordinal));
        foreach (var kind in registry.All)
            Assert.Equal((kind.Region, kind.Placement, kind.Size), (table[kind.Name].Region, table[kind.Name].Placement, table[kind.Name].Size));
        // Not sorted here: PooledNames has to follow the registry's own order.
        Assert.Equal(registry.All.Where(k => k.Placement == KindPlacement.Pooled).Select(k => k.Name), KindTable.PooledNames);
    }

    [Fact]
    public void A_kind_new_to_the_registry_stands_on_the_ground_of_its_region_and_a_one_off_piece_is_never_scattered()
    {
        var registry = WorldKinds.Build();
        // The factory throws, so the test also fails if filling the table builds a template.
        registry.Add(new WorldKind("TestHaybale", Regions.Farm, KindPlacement.Scenery, new(2f, 1.5f), _ => throw new InvalidOperationException("not built here")));

        var table = KindTable.FromRegistry(registry);

        var added = table["TestHaybale"];
        Assert.Equal((KindSpot.Ground, 1f, false), (added.Spot, added.Weight, added.Once));
        Assert.Contains(added, table.SceneryOf(Regions.Farm));
        Assert.DoesNotContain(table.SceneryOf(Regions.Lab), k => k.Name is "Reactor" or "ArmaX");
        Assert.All(registry.All.Where(k => k.Placement == KindPlacement.Special), k => Assert.Equal((KindSpot.Fixed, true), (table[k.Name].Spot, table[k.Name].Once)));
    }
}
