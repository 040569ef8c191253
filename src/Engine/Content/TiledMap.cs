namespace Cluckshot.Engine.Content;

/// <summary>A Tiled map (.tmj) as read: size in tiles, tile size in pixels, tilesets and layers.</summary>
public sealed class TiledMap
{
    /// <summary>The file it was read from.</summary>
    public string Path { get; init; } = "";
    public string Orientation { get; init; } = "orthogonal";
    public int Width { get; init; }
    public int Height { get; init; }
    public int TileWidth { get; init; }
    public int TileHeight { get; init; }
    public bool Infinite { get; init; }
    public IReadOnlyList<TiledTileset> Tilesets { get; init; } = Array.Empty<TiledTileset>();
    public IReadOnlyList<TiledLayer> Layers { get; init; } = Array.Empty<TiledLayer>();
    public TiledProperties Properties { get; init; } = TiledProperties.Empty;

    /// <summary>The tileset holding a global id (flags removed), or null.</summary>
    public TiledTileset? TilesetFor(int gid)
    {
        TiledTileset? found = null;
        foreach (var t in Tilesets)
        {
            if (t.FirstGid <= gid && (found is null || t.FirstGid > found.FirstGid)) found = t;
        }
        return found;
    }

    /// <summary>Every layer, groups flattened in drawing order.</summary>
    public IEnumerable<TiledLayer> AllLayers() => Flatten(Layers);

    private static IEnumerable<TiledLayer> Flatten(IEnumerable<TiledLayer> layers)
    {
        foreach (var layer in layers)
        {
            if (layer is TiledGroupLayer group)
            {
                foreach (var inner in Flatten(group.Layers)) yield return inner;
            }
            else
            {
                yield return layer;
            }
        }
    }
}
