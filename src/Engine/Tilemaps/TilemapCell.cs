using System.Numerics;

namespace Cluckshot.Engine.Tilemaps;

/// <summary>One filled cell: where, which tile, and the cell's matrix (rotation / mirror about the cell centre, tilemap-local).</summary>
public readonly record struct TilemapCell(Vector3Int Position, Tile Tile, Matrix3x2 Matrix);
