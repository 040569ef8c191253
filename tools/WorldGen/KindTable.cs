using System.Numerics;
using Cluckshot.Game.Levels;

namespace Cluckshot.Tools.WorldGen;

/// <summary>
/// Every kind name the content format knows, with a default footprint, and where the generator puts it.
/// The game's registry wins on sizes: a kind registered there is written with the registry's Size, so
/// the rectangles in Tiled match the templates the game builds. Decorations come from the registry;
/// a region with none yet gets a few placeholder names so its blocks are still dressed.
/// </summary>
public sealed class KindTable
{
    private readonly Dictionary<string, KindSpec> _byName = new(StringComparer.Ordinal);
    private readonly List<KindSpec> _all = new();

    private KindTable(IEnumerable<KindSpec> kinds)
    {
        foreach (var k in kinds)
        {
            if (_byName.TryAdd(k.Name, k)) _all.Add(k);
        }
    }

    public IReadOnlyList<KindSpec> All => _all;

    /// <summary>The pooled kinds, in the order of their marker tiles.</summary>
    public static readonly string[] PooledNames =
        ["Barril", "Bomba", "BouncyBird", "Seta", "Rocket", "Magnet", "IceCreamItem", "PlaneItem", "HuevoSorpresa"];

    public static KindTable FromRegistry(WorldKindRegistry registry)
    {
        var kinds = Defaults().Select(d => registry.Get(d.Name) is { } r ? d with { Size = r.Size } : d).ToList();
        var decorations = registry.All.Where(k => k.Placement == KindPlacement.Decoration).ToList();
        foreach (var region in Regions.InWorldOrder)
        {
            var own = decorations.Where(k => k.Region == region).ToList();
            kinds.AddRange(own.Count > 0 ? SplitFarNear(own) : DefaultDecorations(region));
        }
        var table = new KindTable(kinds);
        table.Unplaced = registry.All.Where(k => k.Placement != KindPlacement.Decoration && !table.Contains(k.Name)).Select(k => k.Name).ToList();
        return table;
    }

    /// <summary>Registered kinds this table has no rule for: the generator never places them (a new kind needs a line in <see cref="Defaults"/>).</summary>
    public IReadOnlyList<string> Unplaced { get; private set; } = [];

    public KindSpec? Get(string name) => _byName.GetValueOrDefault(name);

    public KindSpec this[string name] => _byName.TryGetValue(name, out var k) ? k : throw new KeyNotFoundException($"kind '{name}' is not in the table");

    public bool Contains(string name) => _byName.ContainsKey(name);

    /// <summary>Scenery kinds of a region (tagged, one object each), without the once-only ones.</summary>
    public IEnumerable<KindSpec> SceneryOf(string region) =>
        _all.Where(k => k.Region == region && k.Placement == KindPlacement.Scenery && !k.Once);

    public IEnumerable<KindSpec> DecorationsOf(string region, KindSpot spot) =>
        _all.Where(k => k.Region == region && k.Placement == KindPlacement.Decoration && k.Spot == spot);

    // The bigger half of a region's decorations stands far behind, the rest near the ground line.
    private static IEnumerable<KindSpec> SplitFarNear(List<WorldKind> own)
    {
        var bySize = own.OrderByDescending(k => k.Size.X * k.Size.Y).ThenBy(k => k.Name, StringComparer.Ordinal).ToList();
        var far = Math.Max(1, bySize.Count / 2);
        for (var i = 0; i < bySize.Count; i++)
        {
            var k = bySize[i];
            yield return new KindSpec(k.Name, k.Region, KindPlacement.Decoration, k.Size, i < far || bySize.Count == 1 ? KindSpot.Far : KindSpot.Near);
        }
    }

    private static IEnumerable<KindSpec> DefaultDecorations(string region)
    {
        var prefix = char.ToUpperInvariant(region[0]) + region[1..];
        (string Name, float W, float H, KindSpot Spot)[] names = region switch
        {
            Regions.Farm => [("Tree", 4, 6, KindSpot.Far), ("Barn", 8, 7, KindSpot.Far), ("Fence", 4, 1.5f, KindSpot.Near), ("Bush", 2, 1.2f, KindSpot.Near)],
            Regions.Snow => [("Pine", 3, 7, KindSpot.Far), ("Cabin", 7, 6, KindSpot.Far), ("Rock", 2, 1.2f, KindSpot.Near), ("Drift", 3, 1, KindSpot.Near)],
            Regions.Desert => [("Pyramid", 12, 8, KindSpot.Far), ("Dune", 10, 3, KindSpot.Far), ("Cactus", 1.5f, 3, KindSpot.Near), ("Skull", 1.5f, 1, KindSpot.Near)],
            Regions.Graveyard => [("Chapel", 7, 10, KindSpot.Far), ("DeadTree", 4, 6, KindSpot.Far), ("Fence", 4, 1.6f, KindSpot.Near), ("Candle", 0.8f, 1.2f, KindSpot.Near)],
            Regions.Savanna => [("Acacia", 7, 6, KindSpot.Far), ("Baobab", 5, 8, KindSpot.Far), ("Grass", 2, 1.2f, KindSpot.Near), ("Rock", 2.5f, 1.5f, KindSpot.Near)],
            Regions.Pixel => [("Castle", 8, 9, KindSpot.Far), ("Cloud", 5, 3, KindSpot.Far), ("Pipe", 2, 3, KindSpot.Near), ("Bush", 3, 1.5f, KindSpot.Near)],
            Regions.Castle => [("Tower", 5, 12, KindSpot.Far), ("Wall", 10, 5, KindSpot.Far), ("Banner", 1.2f, 3, KindSpot.Near), ("Torch", 0.8f, 2, KindSpot.Near)],
            Regions.Beach => [("Palm", 4, 7, KindSpot.Far), ("Lighthouse", 4, 12, KindSpot.Far), ("Umbrella", 3, 3, KindSpot.Near), ("Shell", 1, 0.8f, KindSpot.Near)],
            _ => [("Building", 16, 12, KindSpot.Far), ("Antenna", 4, 12, KindSpot.Far), ("Wall", 8, 4, KindSpot.Near), ("Pipes", 6, 4, KindSpot.Near),
                  ("Tank", 3, 5, KindSpot.Near), ("Screen", 2.5f, 3.5f, KindSpot.Near), ("Sign", 1.6f, 2.6f, KindSpot.Near)],
        };
        return names.Select(n => new KindSpec(prefix + n.Name, region, KindPlacement.Decoration, new Vector2(n.W, n.H), n.Spot));
    }

    private static IEnumerable<KindSpec> Defaults()
    {
        KindSpec P(string name, float w, float h, KindSpot spot = KindSpot.Air) => new(name, Regions.Any, KindPlacement.Pooled, new Vector2(w, h), spot);
        KindSpec S(string name, string region, float w, float h, KindSpot spot, float weight = 1f, bool once = false) =>
            new(name, region, KindPlacement.Scenery, new Vector2(w, h), spot) { Weight = weight, Once = once };
        KindSpec F(string name, string region, float w, float h) => new(name, region, KindPlacement.Special, new Vector2(w, h), KindSpot.Fixed) { Once = true };

        yield return P("Barril", 2, 2);
        yield return P("Bomba", 1.4f, 2.2f);
        yield return P("BouncyBird", 1.4f, 1.2f);
        yield return P("Seta", 1.6f, 1.4f, KindSpot.GroundMarker);
        yield return P("Rocket", 1.6f, 1.6f);
        yield return P("Magnet", 1.6f, 1.6f);
        yield return P("IceCreamItem", 1.6f, 1.6f);
        yield return P("PlaneItem", 1.6f, 1.6f);
        yield return P("HuevoSorpresa", 1.2f, 1.5f);

        yield return S("Globo", Regions.Any, 1.2f, 2.4f, KindSpot.Float);
        yield return S("EnergyShop", Regions.Any, 3, 3.5f, KindSpot.Ground);
        yield return S("Moneda", Regions.Any, 1, 1, KindSpot.Float);

        yield return S("Cerdo", Regions.Farm, 2.2f, 1.6f, KindSpot.Ground);
        yield return S("Vaca", Regions.Farm, 3, 2.2f, KindSpot.Ground, 0.8f);
        yield return S("Oveja", Regions.Farm, 2, 1.6f, KindSpot.Ground);
        yield return S("Barro", Regions.Farm, 4, 0.5f, KindSpot.Ground, 0.6f);
        yield return S("Agua", Regions.Farm, 6, 1.5f, KindSpot.Water, 0f);
        yield return S("Caja", Regions.Farm, 1.5f, 1.5f, KindSpot.Ground, 1.4f);
        yield return S("Maiz", Regions.Farm, 1, 1.2f, KindSpot.Low, 1.4f);

        yield return S("SnowMan", Regions.Snow, 1.8f, 3, KindSpot.Ground);
        yield return S("Alce", Regions.Snow, 3, 3, KindSpot.Ground, 0.8f);
        yield return S("BloqueHielo", Regions.Snow, 1.6f, 1.6f, KindSpot.Ground, 1.4f);
        yield return S("Helado", Regions.Snow, 1, 1.6f, KindSpot.Low, 1.4f);
        yield return S("BouncyFish", Regions.Snow, 1.6f, 1, KindSpot.Ground);

        yield return S("Camel", Regions.Desert, 3.4f, 3, KindSpot.Ground, 0.8f);
        yield return S("Vasija", Regions.Desert, 1.4f, 1.8f, KindSpot.Ground, 1.4f);
        yield return S("BloquePiedra", Regions.Desert, 1.8f, 1.8f, KindSpot.Ground, 1.2f);
        yield return S("Kebab", Regions.Desert, 1, 1.6f, KindSpot.Low, 1.4f);

        yield return S("Zombi", Regions.Graveyard, 1.4f, 2.4f, KindSpot.Ground);
        yield return S("Tumba", Regions.Graveyard, 1.4f, 1.8f, KindSpot.Ground, 1.3f);
        yield return S("Fantasma", Regions.Graveyard, 1.6f, 2, KindSpot.Float);
        yield return S("Caldero", Regions.Graveyard, 2, 1.6f, KindSpot.Ground);
        yield return S("Esqueleto", Regions.Graveyard, 1.4f, 2.4f, KindSpot.Ground);
        yield return S("Pocion", Regions.Graveyard, 0.9f, 1.3f, KindSpot.Ground, 1.2f);
        yield return S("HeladoMonster", Regions.Graveyard, 1.1f, 1.7f, KindSpot.Low, 1.2f);

        yield return S("Leon", Regions.Savanna, 3, 2.2f, KindSpot.Ground);
        yield return S("Elefante", Regions.Savanna, 4.5f, 3.8f, KindSpot.Ground, 0.7f);
        yield return S("Algodon", Regions.Savanna, 1, 1.8f, KindSpot.Low, 1.4f);

        yield return S("CajaPixel", Regions.Pixel, 1.5f, 1.5f, KindSpot.Ground, 1.4f);
        yield return S("TrampolinPixel", Regions.Pixel, 2.5f, 1.2f, KindSpot.Ground);
        yield return S("Sandia", Regions.Pixel, 1.4f, 1.2f, KindSpot.Low, 1.4f);

        yield return S("SkullKnight", Regions.Castle, 1.6f, 2.8f, KindSpot.Ground);
        yield return S("Monster", Regions.Castle, 3, 3.2f, KindSpot.Ground, 0.8f);
        yield return S("Muslo", Regions.Castle, 1.2f, 1.2f, KindSpot.Low);
        yield return S("Brazo", Regions.Castle, 1.4f, 1.2f, KindSpot.Low);
        yield return S("Burguer", Regions.Castle, 1.2f, 1.1f, KindSpot.Low);

        yield return S("PelotaPlaya", Regions.Beach, 1.4f, 1.4f, KindSpot.Ground, 1.5f);

        // The lab's pieces are all placed by LabLayout, at the sizes docs/lab-layout.md gives.
        yield return S("LabMan", Regions.Lab, 1.2f, 2.2f, KindSpot.Fixed);
        yield return S("Camion", Regions.Lab, 7, 3.6f, KindSpot.Fixed);
        yield return S("Turbina", Regions.Lab, 4, 9, KindSpot.Fixed);
        yield return S("EnergyBarrel", Regions.Lab, 1.4f, 1.8f, KindSpot.Fixed);
        yield return S("CeldaPollito", Regions.Lab, 3, 3.6f, KindSpot.Fixed);
        yield return S("CintaMecanica", Regions.Lab, 20, 2, KindSpot.Fixed);
        yield return S("AlienPlace", Regions.Lab, 5.5f, 6, KindSpot.Fixed);
        yield return S("ArmaX", Regions.Lab, 3, 8, KindSpot.Fixed, once: true);
        yield return S("Reactor", Regions.Lab, 30, 20, KindSpot.Fixed, once: true);

        yield return F("LimiteAltura", Regions.Any, 11008, 2);
        yield return F("AreaFinal", Regions.Lab, 12, 75);
        yield return F("FinalShotArea", Regions.Lab, 4, 75);
        yield return F("FinalShotPos", Regions.Lab, 3, 3);
    }
}
