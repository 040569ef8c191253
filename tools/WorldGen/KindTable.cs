using Cluckshot.Game.Levels;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Tools.WorldGen;

/// <summary>
/// The kinds the generator writes: every kind of the game's registry, with the registry's name, region,
/// placement and size (so the rectangles in Tiled match the templates the game builds), plus where in a
/// block the generator puts it and how often. That part is the generator's own: a kind stands on the
/// ground, once in the whole world for the one-off pieces, at its marker cell in the air for pooled kinds,
/// and at a fixed place in the lab and the final approach, unless <see cref="Rules"/> says otherwise.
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

    /// <summary>The pooled kinds, in the order of their marker tiles: the registry's order.</summary>
    public static readonly string[] PooledNames =
        [.. WorldKinds.Shared.All.Where(k => k.Placement == KindPlacement.Pooled).Select(k => k.Name)];

    public static KindTable FromRegistry(WorldKindRegistry registry)
    {
        var stale = Rules.Keys.Where(name => registry.Get(name) is null).ToList();
        if (stale.Count > 0)
            throw new InvalidOperationException($"The generator has placement rules for kinds the game does not register: {string.Join(", ", stale)}.");
        var kinds = registry.All.Where(k => k.Placement != KindPlacement.Decoration).Select(Placed).ToList();
        var decorations = registry.All.Where(k => k.Placement == KindPlacement.Decoration).ToList();
        foreach (var region in Regions.InWorldOrder) kinds.AddRange(SplitFarNear(decorations.Where(k => k.Region == region).ToList()));
        return new KindTable(kinds);
    }

    public KindSpec? Get(string name) => _byName.GetValueOrDefault(name);

    public KindSpec this[string name] => _byName.TryGetValue(name, out var k) ? k : throw new KeyNotFoundException($"kind '{name}' is not in the table");

    public bool Contains(string name) => _byName.ContainsKey(name);

    /// <summary>Scenery kinds of a region (tagged, one object each), without the once-only ones.</summary>
    public IEnumerable<KindSpec> SceneryOf(string region) =>
        _all.Where(k => k.Region == region && k.Placement == KindPlacement.Scenery && !k.Once);

    public IEnumerable<KindSpec> DecorationsOf(string region, KindSpot spot) =>
        _all.Where(k => k.Region == region && k.Placement == KindPlacement.Decoration && k.Spot == spot);

    private static KindSpec Placed(WorldKind kind)
    {
        var fixedPlace = kind.Placement == KindPlacement.Special || kind.Region == Regions.Lab;
        var usual = kind.Placement == KindPlacement.Pooled ? KindSpot.Air : fixedPlace ? KindSpot.Fixed : KindSpot.Ground;
        var rule = Rules.GetValueOrDefault(kind.Name);
        return new KindSpec(kind.Name, kind.Region, kind.Placement, kind.Size, rule.Spot ?? usual)
        {
            Weight = rule.Weight ?? 1f,
            Once = rule.Once || kind.Placement == KindPlacement.Special,
        };
    }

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

    /// <summary>A kind placed otherwise than usual: another spot, another share of a block's scenery (1 = usual), or once in the whole world.</summary>
    private readonly record struct Rule(KindSpot? Spot = null, float? Weight = null, bool Once = false);

    // Food floats low, within reach of a chicken skimming the ground; breakables come more often than big animals.
    private static readonly Dictionary<string, Rule> Rules = new(StringComparer.Ordinal)
    {
        [Tags.Seta] = new(KindSpot.GroundMarker),
        [Tags.Globo] = new(KindSpot.Float),
        [Tags.Moneda] = new(KindSpot.Float),
        [Tags.Fantasma] = new(KindSpot.Float),
        [Tags.Agua] = new(KindSpot.Water, 0f),
        [Tags.Vaca] = new(Weight: 0.8f),
        [Tags.Barro] = new(Weight: 0.6f),
        [Tags.Caja] = new(Weight: 1.4f),
        [Tags.Maiz] = new(KindSpot.Low, 1.4f),
        [Tags.Alce] = new(Weight: 0.8f),
        [Tags.BloqueHielo] = new(Weight: 1.4f),
        [Tags.Helado] = new(KindSpot.Low, 1.4f),
        [Tags.Camel] = new(Weight: 0.8f),
        [Tags.Vasija] = new(Weight: 1.4f),
        [Tags.BloquePiedra] = new(Weight: 1.2f),
        [Tags.Kebab] = new(KindSpot.Low, 1.4f),
        [Tags.Tumba] = new(Weight: 1.3f),
        [Tags.Pocion] = new(Weight: 1.2f),
        [Tags.HeladoMonster] = new(KindSpot.Low, 1.2f),
        [Tags.Elefante] = new(Weight: 0.7f),
        [Tags.Algodon] = new(KindSpot.Low, 1.4f),
        [Tags.CajaPixel] = new(Weight: 1.4f),
        [Tags.Sandia] = new(KindSpot.Low, 1.4f),
        [Tags.Monster] = new(Weight: 0.8f),
        [Tags.Muslo] = new(KindSpot.Low),
        [Tags.Brazo] = new(KindSpot.Low),
        [Tags.Burguer] = new(KindSpot.Low),
        [Tags.PelotaPlaya] = new(Weight: 1.5f),
        // The lab's pieces are all placed by LabLayout, at the sizes docs/lab-layout.md gives; these two once.
        [Tags.ArmaX] = new(Once: true),
        [Tags.Reactor] = new(Once: true),
    };
}
