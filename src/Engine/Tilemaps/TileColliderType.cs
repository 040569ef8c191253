namespace Cluckshot.Engine.Tilemaps;

/// <summary>What a tile adds to a tilemap collider.</summary>
public enum TileColliderType
{
    /// <summary>Nothing: decoration.</summary>
    None,

    /// <summary>The whole cell.</summary>
    Grid,

    /// <summary>The tile's own polygons (<see cref="Tile.Shapes"/>): slopes, half steps.</summary>
    Shape,
}
