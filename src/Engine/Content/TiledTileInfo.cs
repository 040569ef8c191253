namespace Cluckshot.Engine.Content;

/// <summary>What a tileset says about one of its tiles: class, properties, collision shapes, own image.</summary>
public sealed class TiledTileInfo
{
    public int Id { get; init; }
    public string Type { get; init; } = "";
    public TiledProperties Properties { get; init; } = TiledProperties.Empty;

    /// <summary>Collision shapes in the tile's pixels (y down, origin at the tile's top-left).</summary>
    public IReadOnlyList<TiledObject> CollisionObjects { get; init; } = Array.Empty<TiledObject>();

    /// <summary>The tile's own image (image-collection tilesets), resolved against the tileset file; else null.</summary>
    public string? Image { get; init; }
    public int ImageWidth { get; init; }
    public int ImageHeight { get; init; }
}
