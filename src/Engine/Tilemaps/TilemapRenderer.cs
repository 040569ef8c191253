using Cluckshot.Engine.Core;

namespace Cluckshot.Engine.Tilemaps;

/// <summary>
/// Marks a <see cref="Tilemap"/> as drawn. The drawing backend walks enabled renderers, reads the
/// cells (<see cref="Tilemap.GetCells"/>) and draws each tile's picture with
/// <see cref="Tilemap.GetCellToWorldMatrix"/>; lower <see cref="SortingOrder"/> draws first.
/// </summary>
public sealed class TilemapRenderer : Component
{
    public int SortingOrder { get; set; }

    /// <summary>Multiplied into every tile's colour (RGBA, 0..1).</summary>
    public System.Numerics.Vector4 Color { get; set; } = System.Numerics.Vector4.One;

    public Tilemap? Tilemap => GetComponent<Tilemap>();
}
