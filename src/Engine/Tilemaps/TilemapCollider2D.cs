using System.Numerics;
using Cluckshot.Engine.Physics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Cluckshot.Engine.Tilemaps;

/// <summary>
/// Collides with the tiles of the <see cref="Tilemap"/> on the same object. By default the cells merge
/// into smooth outlines (closed chains), so a rolling body does not snag on the seams between tiles;
/// with <see cref="MergeOutlines"/> off each cell gets its own polygon (for maps whose cells are hit one
/// by one, like coins). Cell changes rebuild the shapes at the start of the next fixed step.
/// </summary>
public sealed class TilemapCollider2D : Collider2D
{
    private readonly List<TilemapCell> _cells = new();
    private Tilemap? _tilemap;
    private bool _mergeOutlines = true;

    public bool MergeOutlines
    {
        get => _mergeOutlines;
        set
        {
            _mergeOutlines = value;
            Rebuild();
        }
    }

    /// <summary>Number of closed outlines (merged) or cell polygons the last build made.</summary>
    public int ShapeCount { get; private set; }

    protected internal override void Awake()
    {
        _tilemap = GetComponent<Tilemap>() ?? throw new InvalidOperationException($"TilemapCollider2D on '{Name}' needs a Tilemap on the same object.");
        _tilemap.Edited += OnTilemapEdited;
        base.Awake();
    }

    protected internal override void OnDestroy()
    {
        if (_tilemap is not null) _tilemap.Edited -= OnTilemapEdited;
        base.OnDestroy();
    }

    // Cells taken away one by one (coins) make a new set each time: only the map as it was built is worth keeping.
    private bool _edited;
    private readonly TileOutlineGroups _groups = new();
    private readonly List<OutlineLoop> _loops = new();
    private readonly HashSet<Vector3Int> _editedCells = new();
    private bool _wholeMapEdited;

    private void OnTilemapEdited(Vector3Int? cell)
    {
        _edited = true;
        if (cell is { } one) _editedCells.Add(one);
        else _wholeMapEdited = true;
        Physics?.QueueRebuild(this);
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        ShapeCount = 0;
        if (_tilemap is null) return;
        if (!_mergeOutlines)
        {
            foreach (var polygon in CellPolygons(_tilemap))
            {
                PolygonCollider2D.AddPolygon(polygon, toBody, shapes, Name);
            }
            ShapeCount = shapes.Count;
            return;
        }
        // Cell edits since the last build merge again only the groups of cells around them; anything
        // else (the first build, a whole-map change, geometry or scale) merges every group afresh.
        if (_editedCells.Count > 0 && !_wholeMapEdited && _groups.IsBuiltFor(_tilemap)) _groups.Update(_tilemap, _editedCells);
        else _groups.BuildAll(_tilemap, keep: !_edited);
        _editedCells.Clear();
        _wholeMapEdited = false;
        _groups.CollectLoops(_loops);
        foreach (var loop in _loops)
        {
            var vertices = new Vertices(loop.Points.Count);
            foreach (var p in loop.Points) vertices.Add(Vector2.Transform(p, toBody).ToAether());
            shapes.Add(new ChainShape(vertices, createLoop: true));
            ShapeCount++;
        }
        _loops.Clear();
    }

    /// <summary>Each colliding cell's polygons in tilemap-local space, by row, then column.</summary>
    private List<Vector2[]> CellPolygons(Tilemap tilemap)
    {
        tilemap.GetCells(_cells);
        var polygons = new List<Vector2[]>(_cells.Count);
        foreach (var cell in _cells) TileOutlineGroups.AddCellPolygons(tilemap, cell.Position, polygons);
        _cells.Clear();
        return polygons;
    }
}
