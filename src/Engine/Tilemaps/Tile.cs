using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Engine.Tilemaps;

/// <summary>
/// A tile a tilemap cell can hold: its picture (a rectangle of a tileset image, for the renderer),
/// its collision geometry and its custom properties. Tiles are shared by reference between cells.
/// Shapes are polygons in cell units with the cell's centre at (0, 0): the cell spans −0.5..0.5.
/// </summary>
public sealed class Tile
{
    public Tile(string name = "Tile") => Name = name;

    public string Name { get; set; }

    /// <summary>The tile's class in the level editor (empty when none).</summary>
    public string Type { get; set; } = "";

    public TileColliderType ColliderType { get; set; } = TileColliderType.Grid;

    /// <summary>Collision polygons (cell units, centre origin, any winding) used when <see cref="ColliderType"/> is Shape.</summary>
    public List<Vector2[]> Shapes { get; } = new();

    /// <summary>Path of the image the picture comes from (as the level gave it, resolved against the tileset file), or null.</summary>
    public string? ImagePath { get; set; }

    /// <summary>The picture's rectangle in the image, in pixels (x, y from the top-left, width, height).</summary>
    public (int X, int Y, int Width, int Height) SourceRect { get; set; }

    /// <summary>A picture drawn by code (one unit wide); when null, the renderer cuts one from <see cref="ImagePath"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Custom properties, values as text (numbers in invariant culture, booleans as "true"/"false").</summary>
    public Dictionary<string, string> Properties { get; } = new();

    public override string ToString() => Name;
}
