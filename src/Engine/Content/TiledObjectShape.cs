namespace Cluckshot.Engine.Content;

/// <summary>What kind of object an object-layer entry is.</summary>
public enum TiledObjectShape
{
    Rectangle,
    Point,
    Ellipse,
    Polygon,
    Polyline,

    /// <summary>A tile placed as an object (has a gid); may have any rotation and flips.</summary>
    Tile,
    Text,
}
