namespace Cluckshot.Engine.Content;

/// <summary>A tileset, embedded in a map or read from a .tsj file (<see cref="Source"/>).</summary>
public sealed class TiledTileset
{
    /// <summary>The first global id the map gives this tileset's tile 0.</summary>
    public int FirstGid { get; init; }

    /// <summary>The external file it came from, resolved against the map; null when embedded.</summary>
    public string? Source { get; init; }
    public string Name { get; init; } = "";
    public int TileWidth { get; init; }
    public int TileHeight { get; init; }
    public int TileCount { get; init; }
    public int Columns { get; init; }
    public int Margin { get; init; }
    public int Spacing { get; init; }

    /// <summary>The tileset image, resolved against the tileset file; null for an image collection.</summary>
    public string? Image { get; init; }
    public int ImageWidth { get; init; }
    public int ImageHeight { get; init; }
    public IReadOnlyDictionary<int, TiledTileInfo> Tiles { get; init; } = new Dictionary<int, TiledTileInfo>();
    public TiledProperties Properties { get; init; } = TiledProperties.Empty;

    /// <summary>Whether the global id (flags removed) belongs to this tileset.</summary>
    public bool Contains(int gid) => gid >= FirstGid && gid < FirstGid + Math.Max(TileCount, 1);
}
