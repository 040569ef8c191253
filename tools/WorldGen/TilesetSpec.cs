using System.Numerics;

namespace Cluckshot.Tools.WorldGen;

/// <summary>A tileset file to write: its picture's name and size, and what each tile is.</summary>
public sealed record TilesetSpec(string Name, string Image, int Columns, int ImageWidth, int ImageHeight, IReadOnlyList<TilesetSpec.Tile> Tiles)
{
    /// <summary>One tile: class, custom properties and an optional collision polygon in its pixels (y down).</summary>
    public sealed record Tile(int Id, string Type, (string Name, string Type, object Value)[] Properties, Vector2[]? Collision = null);
}
