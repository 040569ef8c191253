using System.Numerics;
using Cluckshot.Engine.Core;

namespace Cluckshot.Engine.Tilemaps;

/// <summary>
/// Cells holding tiles, each with its own matrix (any rotation or mirror about the cell centre).
/// Cell (x, y) covers local [x·w, (x+1)·w) × [y·h, (y+1)·h) where (w, h) is the parent
/// <see cref="Grid"/>'s cell size (1 × 1 without a grid). <see cref="CellBounds"/> grows as cells are
/// set and only shrinks on <see cref="CompressBounds"/>. A <see cref="TilemapRenderer"/> draws it and a
/// <see cref="TilemapCollider2D"/> collides with it; each is enabled on its own.
/// </summary>
public sealed class Tilemap : Component
{
    private readonly Dictionary<Vector3Int, (Tile Tile, Matrix3x2 Matrix)> _cells = new();
    private BoundsInt _bounds;
    private bool _hasBounds;

    /// <summary>Raised after any cell changed (tile or matrix); colliders rebuild on the next fixed step.</summary>
    public event Action<Tilemap>? Changed;

    /// <summary>Raised with <see cref="Changed"/>: the one cell that changed, or null when many may have.</summary>
    internal event Action<Vector3Int?>? Edited;

    /// <summary>Counts changes, so readers can tell whether what they built is current.</summary>
    public int Version { get; private set; }

    public int TileCount => _cells.Count;

    public BoundsInt CellBounds => _bounds;

    public Vector2 CellSize => GetComponentInParent<Grid>(includeInactive: true)?.CellSize ?? Vector2.One;

    public Tile? GetTile(Vector3Int cell) => _cells.TryGetValue(cell, out var c) ? c.Tile : null;

    public bool HasTile(Vector3Int cell) => _cells.ContainsKey(cell);

    /// <summary>Puts <paramref name="tile"/> in the cell (keeping the cell's matrix); null empties the cell.</summary>
    public void SetTile(Vector3Int cell, Tile? tile)
    {
        if (tile is null)
        {
            if (!_cells.Remove(cell)) return;
        }
        else
        {
            var matrix = _cells.TryGetValue(cell, out var old) ? old.Matrix : Matrix3x2.Identity;
            if (old.Tile == tile) return;
            _cells[cell] = (tile, matrix);
            Grow(cell);
        }
        OnChanged(cell);
    }

    /// <summary>Makes room for <paramref name="cells"/> cells at once (a map being filled from a file), instead of growing cell by cell.</summary>
    public void EnsureCapacity(int cells) => _cells.EnsureCapacity(cells);

    /// <summary>Sets tile and matrix together (one change).</summary>
    public void SetTile(Vector3Int cell, Tile tile, Matrix3x2 matrix)
    {
        _cells[cell] = (tile, matrix);
        Grow(cell);
        OnChanged(cell);
    }

    /// <summary>The cell's matrix (tilemap-local, about the cell centre); identity for an empty cell.</summary>
    public Matrix3x2 GetTransformMatrix(Vector3Int cell) => _cells.TryGetValue(cell, out var c) ? c.Matrix : Matrix3x2.Identity;

    /// <summary>Sets the matrix of a filled cell; an empty cell ignores it.</summary>
    public void SetTransformMatrix(Vector3Int cell, Matrix3x2 matrix)
    {
        if (!_cells.TryGetValue(cell, out var c) || c.Matrix == matrix) return;
        _cells[cell] = (c.Tile, matrix);
        OnChanged(cell);
    }

    /// <summary>The cell's rotation in degrees, read from its matrix.</summary>
    public float GetCellRotation(Vector3Int cell)
    {
        var m = GetTransformMatrix(cell);
        return MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
    }

    public void ClearAllTiles()
    {
        if (_cells.Count == 0) return;
        _cells.Clear();
        OnChanged(null);
    }

    /// <summary>Shrinks <see cref="CellBounds"/> to the filled cells (empty map: zero size at the origin).</summary>
    public void CompressBounds()
    {
        _hasBounds = false;
        _bounds = default;
        foreach (var cell in _cells.Keys) Grow(cell);
    }

    /// <summary>Adds every filled cell to <paramref name="results"/> (cleared first), ordered by y, then x.</summary>
    public void GetCells(List<TilemapCell> results)
    {
        results.Clear();
        foreach (var (pos, c) in _cells) results.Add(new TilemapCell(pos, c.Tile, c.Matrix));
        results.Sort(static (a, b) => a.Position.Y != b.Position.Y ? a.Position.Y.CompareTo(b.Position.Y) : a.Position.X.CompareTo(b.Position.X));
    }

    /// <summary>
    /// Adds the filled cells inside <paramref name="area"/> to <paramref name="results"/> (cleared first),
    /// by y then x. Costs the area, not the map: what a renderer calls with the cells the camera sees.
    /// </summary>
    public void GetCells(BoundsInt area, List<TilemapCell> results)
    {
        results.Clear();
        for (var y = area.YMin; y < area.YMax; y++)
        {
            for (var x = area.XMin; x < area.XMax; x++)
            {
                var pos = new Vector3Int(x, y);
                if (_cells.TryGetValue(pos, out var c)) results.Add(new TilemapCell(pos, c.Tile, c.Matrix));
            }
        }
    }

    /// <summary>The cell containing a world point.</summary>
    public Vector3Int WorldToCell(Vector2 world)
    {
        var local = Transform.InverseTransformPoint(world);
        var size = CellSize;
        return new Vector3Int((int)MathF.Floor(local.X / size.X), (int)MathF.Floor(local.Y / size.Y));
    }

    /// <summary>The world position of the cell's lower-left corner.</summary>
    public Vector2 CellToWorld(Vector3Int cell) => Transform.TransformPoint(CellToLocal(cell));

    public Vector2 CellToLocal(Vector3Int cell)
    {
        var size = CellSize;
        return new Vector2(cell.X * size.X, cell.Y * size.Y);
    }

    public Vector2 GetCellCenterLocal(Vector3Int cell) => CellToLocal(cell) + CellSize / 2f;

    public Vector2 GetCellCenterWorld(Vector3Int cell) => Transform.TransformPoint(GetCellCenterLocal(cell));

    /// <summary>
    /// Cell-unit space of a tile (centre origin, −0.5..0.5) → world: the cell's matrix, scaled to the
    /// cell size, placed at the cell centre, then the tilemap's transform. What a renderer draws a
    /// tile's picture with.
    /// </summary>
    public Matrix3x2 GetCellToWorldMatrix(Vector3Int cell) => GetCellToLocalMatrix(cell) * Transform.LocalToWorld;

    internal Matrix3x2 GetCellToLocalMatrix(Vector3Int cell) =>
        GetTransformMatrix(cell) * Matrix3x2.CreateScale(CellSize) * Matrix3x2.CreateTranslation(GetCellCenterLocal(cell));

    /// <summary>
    /// The filled cell's tile and its cell-to-local matrix (as <see cref="GetCellToLocalMatrix(Vector3Int)"/>),
    /// with the grid's <paramref name="cellSize"/> looked up once by a caller going over many cells.
    /// </summary>
    internal bool TryGetCellToLocal(Vector3Int cell, Vector2 cellSize, out Tile tile, out Matrix3x2 matrix)
    {
        if (!_cells.TryGetValue(cell, out var c))
        {
            (tile, matrix) = (null!, default);
            return false;
        }
        var centre = new Vector2(cell.X * cellSize.X, cell.Y * cellSize.Y) + cellSize / 2f;
        (tile, matrix) = (c.Tile, c.Matrix * Matrix3x2.CreateScale(cellSize) * Matrix3x2.CreateTranslation(centre));
        return true;
    }

    private void Grow(Vector3Int cell)
    {
        if (!_hasBounds)
        {
            _bounds = new BoundsInt(cell, new Vector3Int(1, 1, 1));
            _hasBounds = true;
            return;
        }
        var minX = Math.Min(_bounds.XMin, cell.X);
        var minY = Math.Min(_bounds.YMin, cell.Y);
        var maxX = Math.Max(_bounds.XMax, cell.X + 1);
        var maxY = Math.Max(_bounds.YMax, cell.Y + 1);
        _bounds = new BoundsInt(new Vector3Int(minX, minY, 0), new Vector3Int(maxX - minX, maxY - minY, 1));
    }

    private void OnChanged(Vector3Int? cell)
    {
        Version++;
        Edited?.Invoke(cell);
        Changed?.Invoke(this);
    }
}
