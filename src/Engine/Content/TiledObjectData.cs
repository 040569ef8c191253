using Cluckshot.Engine.Core;
using Cluckshot.Engine.Tilemaps;

namespace Cluckshot.Engine.Content;

/// <summary>Put on every object built from a map object: what the level said about it, for game code to read.</summary>
public sealed class TiledObjectData : Component
{
    public TiledObject Object { get; internal set; } = null!;

    /// <summary>The object layer it came from.</summary>
    public string LayerName { get; internal set; } = "";

    /// <summary>The tile of a tile object (flags removed), else null.</summary>
    public Tile? Tile { get; internal set; }

    /// <summary>Width and height in world units (a tile object's picture covers this, centred on the object).</summary>
    public System.Numerics.Vector2 Size { get; internal set; }

    /// <summary>The tile object's flips as a matrix about its centre (identity for other objects).</summary>
    public System.Numerics.Matrix3x2 FlipMatrix { get; internal set; } = System.Numerics.Matrix3x2.Identity;

    public TiledProperties Properties => Object.Properties;
}
