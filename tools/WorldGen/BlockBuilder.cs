using Cluckshot.Game.Levels;

namespace Cluckshot.Tools.WorldGen;

/// <summary>
/// Lays out one block from its fixed seed, in an order that gives the scarce things room first: the
/// ground and its ponds, the lab's hand-placed pieces, the coins that must close each coin layer, one of
/// every scenery kind of the region, the pooled markers, more scenery and coins as the density allows,
/// and last the decorations in the gaps.
/// </summary>
public sealed partial class BlockBuilder
{
    /// <summary>Block 0 keeps x −32…+25 (columns 0–56) clear: the cannon stands at x ≈ 0 and the chicken leaves low.</summary>
    public const int CannonClearColumns = 57;

    private readonly BlockPlan _plan;
    private readonly Rng _rng;
    private readonly KindTable _kinds;
    private readonly float _density;

    private BlockBuilder(int index, KindTable kinds)
    {
        _plan = new BlockPlan(index);
        _rng = new Rng(WorldLayout.SeedOf(index));
        _kinds = kinds;
        _density = WorldLayout.Density(index);
        First = index == 0 ? CannonClearColumns : 1;
        Last = WorldLayout.Width - 1;
    }

    /// <summary>The first column things may occupy.</summary>
    private int First { get; }

    /// <summary>The last column things may occupy.</summary>
    private int Last { get; }

    public static BlockPlan Build(int index, KindTable kinds)
    {
        var b = new BlockBuilder(index, kinds);
        b.Run();
        return b._plan;
    }

    private void Run()
    {
        var terrainFirst = _plan.Index == 0 ? CannonClearColumns + 5 : 4;
        foreach (var water in Terrain.Build(_plan, _rng, _kinds, terrainFirst, WorldLayout.Width - 6))
        {
            _plan.Escenario.Add(new PlacedObject("Agua", water));
            _plan.Taken.Take(water);
        }
        if (IsLab) PlaceLabPieces();
        PlaceClosingCoins();
        var scenery = IsLab ? [] : _kinds.SceneryOf(_plan.Region).Where(k => k.Spot != KindSpot.Water).ToList();
        // The widest first, while there is room for them.
        foreach (var kind in scenery.OrderByDescending(k => k.Size.X).ThenBy(k => k.Name, StringComparer.Ordinal)) PlaceKind(kind, 400);
        if (!IsFinal)
        {
            PlaceMarkers();
            PlaceCommonScenery();
        }
        if (scenery.Count > 0)
        {
            var extra = (int)MathF.Round((8 + scenery.Count) * _density * _rng.Range(0.9f, 1.1f));
            for (var i = 0; i < extra; i++) PlaceKind(_rng.PickWeighted(scenery, k => k.Weight), 30);
        }
        PlaceCoinPatterns();
        if (!IsLab) PlaceDecorations();
    }

    private void PlaceCommonScenery()
    {
        var balloons = (int)MathF.Round(3 * _density) + _rng.Int(0, 2);
        for (var i = 0; i < balloons; i++) PlaceKind(_kinds["Globo"], 30);
        var coins = (int)MathF.Round(_rng.Int(3, 6) * _density);
        for (var i = 0; i < coins; i++) PlaceKind(_kinds["Moneda"], 30);
        if (_plan.Index % 3 == 1) PlaceKind(_kinds["EnergyShop"], 200);
    }

    private void PlaceDecorations()
    {
        var far = _kinds.DecorationsOf(_plan.Region, KindSpot.Far).ToList();
        var near = _kinds.DecorationsOf(_plan.Region, KindSpot.Near).ToList();
        if (far.Count > 0)
        {
            var count = _rng.Int(7, 11);
            for (var i = 0; i < count; i++) PlaceKind(_rng.Pick(far), 30);
        }
        if (near.Count > 0)
        {
            var count = _rng.Int(5, 8);
            for (var i = 0; i < count; i++) PlaceKind(_rng.Pick(near), 30);
        }
    }

    /// <summary>Puts one object of <paramref name="kind"/> where its spot allows, trying up to <paramref name="tries"/> places.</summary>
    private bool PlaceKind(KindSpec kind, int tries)
    {
        var (w, h) = (kind.Size.X, kind.Size.Y);
        var far = kind.Spot == KindSpot.Far;
        var layer = far ? _plan.Fondo : _plan.Escenario;
        var taken = far ? _plan.TakenFar : _plan.Taken;
        for (var t = 0; t < tries; t++)
        {
            if (Last - First < w + 1) return false;
            var cx = MathF.Round(_rng.Range(First + w / 2, Last + 1 - w / 2) * 4) / 4;
            var (x0, x1) = (cx - w / 2, cx + w / 2);
            float bottom;
            switch (kind.Spot)
            {
                case KindSpot.Ground:
                case KindSpot.Near:
                    if (_plan.LevelGround(x0, x1) is not { } level) continue;
                    bottom = level;
                    break;
                case KindSpot.Low:
                    bottom = _plan.GroundMax(x0, x1) + _rng.Range(0.8f, 5f);
                    break;
                case KindSpot.Float:
                    var (lo, hi) = kind.Name switch { "Fantasma" => (1.5f, 9f), "Globo" => (3f, 24f), _ => (2f, 20f) };
                    bottom = MathF.Max(0, _plan.GroundMax(x0, x1)) + _rng.Range(lo, hi);
                    break;
                case KindSpot.Far:
                    bottom = MathF.Min(0, _plan.GroundMin(x0, x1));
                    break;
                default:
                    return false;
            }
            var box = Box.FromBottom(cx, MathF.Round(bottom * 4) / 4, w, h);
            if (box.MaxY > WorldLayout.TopY) continue;
            if (!taken.TryTake(box, far ? 0.5f : 0.6f)) continue;
            var flip = kind.Spot is KindSpot.Ground or KindSpot.Near or KindSpot.Far && _rng.Chance(0.5f);
            layer.Add(new PlacedObject(kind.Name, box, flip));
            return true;
        }
        return false;
    }
}
