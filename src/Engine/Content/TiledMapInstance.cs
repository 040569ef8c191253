using Cluckshot.Engine.Core;
using Cluckshot.Engine.Tilemaps;

namespace Cluckshot.Engine.Content;

/// <summary>What <see cref="TilemapBuilder.Build"/> made: the root (with the <see cref="Grid"/>), a tilemap per tile layer, an object per map object.</summary>
public sealed class TiledMapInstance
{
    internal TiledMapInstance(GameObject root, TiledMap map)
    {
        Root = root;
        Map = map;
    }

    public GameObject Root { get; }
    public TiledMap Map { get; }

    /// <summary>Tilemaps by tile layer name (the first layer wins when names repeat).</summary>
    public Dictionary<string, Tilemap> Tilemaps { get; } = new(StringComparer.Ordinal);

    /// <summary>Objects built from object layers, in file order.</summary>
    public List<GameObject> Objects { get; } = new();

    public Tilemap? GetTilemap(string layerName) => Tilemaps.GetValueOrDefault(layerName);

    /// <summary>The first built object with this name, or null.</summary>
    public GameObject? FindObject(string name) => Objects.Find(o => o.Name == name);
}
