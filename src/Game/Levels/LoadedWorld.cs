using Cluckshot.Engine.Content;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Tilemaps;
using Cluckshot.Game.Scripts.Game.InteractionObjects;

namespace Cluckshot.Game.Levels;

/// <summary>
/// The level blocks as built into a scene, in the three parallel lists the world manager walks. A world
/// loaded lazily leaves some blocks unbuilt: their entries are null (a coin set with nothing in it) until
/// <see cref="EnsureBuilt"/> builds them, as the manager does when the chicken's scans reach them.
/// </summary>
public sealed class LoadedWorld
{
    /// <summary>What one block's build hands the lists.</summary>
    public readonly record struct BuiltBlock(GameObject Fase, Tilemap Markers, CoinsTilemapsData Coins);

    private sealed record Waiting(GameObject Root, TiledMap Map, CreationSlot Slot);

    private readonly Dictionary<int, Waiting> _waiting = new();

    public required GameObject Root { get; init; }

    /// <summary>The kinds the world was built with.</summary>
    internal WorldKindRegistry Kinds { get; init; } = new();

    /// <summary>Scenery of each block; block 0 active, the rest inactive.</summary>
    public List<GameObject> Fases { get; } = new();

    /// <summary>Marker tilemap of each block, inactive until the manager scans it.</summary>
    public List<Tilemap> TilemapsObjetos { get; } = new();

    /// <summary>Per block: the parent of its coin tilemaps and its ground tilemap.</summary>
    public List<CoinsTilemapsData> TilemapsMonedasData { get; } = new();

    /// <summary>Region name and left edge (world x) of each block.</summary>
    public List<(string Region, float Left)> Blocks { get; } = new();

    /// <summary>One shared marker tile per pooled kind: the pools' keys, whatever block a marker sits in.</summary>
    public Dictionary<string, Tile> MarkerTiles { get; } = new(StringComparer.Ordinal);

    /// <summary>World x of the first block's left edge and of the last block's right edge.</summary>
    public float StartX { get; set; }
    public float EndX { get; set; }

    /// <summary>World y of the lowest block's bottom edge: nothing of the world lies below it.</summary>
    public float FloorY { get; set; } = float.MaxValue;

    /// <summary>What the content check found wrong; each was logged once and the world plays on without it.</summary>
    public List<string> Problems { get; } = new();

    /// <summary>How many blocks are still unbuilt.</summary>
    public int WaitingCount => _waiting.Count;

    public bool IsBuilt(int block) => !_waiting.ContainsKey(block);

    /// <summary>Builds block <paramref name="block"/> if it is waiting, and returns its entries.</summary>
    public BuiltBlock EnsureBuilt(int block)
    {
        if (_waiting.Remove(block, out var w))
        {
            var built = WorldLoader.BuildWaiting(block, w.Root, w.Map, w.Slot, this);
            Fases[block] = built.Fase;
            TilemapsObjetos[block] = built.Markers;
            TilemapsMonedasData[block] = built.Coins;
        }
        return new BuiltBlock(Fases[block], TilemapsObjetos[block], TilemapsMonedasData[block]);
    }

    /// <summary>Builds every waiting block, in world order.</summary>
    public void BuildAll()
    {
        for (var b = 0; b < Fases.Count; b++) EnsureBuilt(b);
    }

    internal void AddBlock(BuiltBlock block)
    {
        Fases.Add(block.Fase);
        TilemapsObjetos.Add(block.Markers);
        TilemapsMonedasData.Add(block.Coins);
    }

    internal void Defer(int block, GameObject root, TiledMap map, CreationSlot slot)
    {
        _waiting.Add(block, new Waiting(root, map, slot));
        Fases.Add(null!);
        TilemapsObjetos.Add(null!);
        TilemapsMonedasData.Add(new CoinsTilemapsData());
    }

    public int CoinTilemapCount => TilemapsMonedasData.Sum(d => d.tilemapsParent is null ? 0 : d.tilemapsParent.Transform.ChildCount - 1);
}
