using Cluckshot.Engine.Core;
using Cluckshot.Engine.Tilemaps;
using Cluckshot.Game.Scripts.Game.InteractionObjects;

namespace Cluckshot.Game.Levels;

/// <summary>The level blocks as built into a scene, in the three parallel lists the world manager walks.</summary>
public sealed class LoadedWorld
{
    public required GameObject Root { get; init; }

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

    public int CoinTilemapCount => TilemapsMonedasData.Sum(d => d.tilemapsParent is null ? 0 : d.tilemapsParent.Transform.ChildCount - 1);
}
