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
        _tilemap.Changed += OnTilemapChanged;
        base.Awake();
    }

    protected internal override void OnDestroy()
    {
        if (_tilemap is not null) _tilemap.Changed -= OnTilemapChanged;
        base.OnDestroy();
    }

    // Cells taken away one by one (coins) make a new set each time: only the map as it was built is worth keeping.
    private bool _edited;

    private void OnTilemapChanged(Tilemap _)
    {
        _edited = true;
        Physics?.QueueRebuild(this);
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        ShapeCount = 0;
        if (_tilemap is null) return;
        var polygons = CellPolygons(_tilemap);
        if (!_mergeOutlines)
        {
            foreach (var polygon in polygons)
            {
                PolygonCollider2D.AddPolygon(polygon, toBody, shapes, Name);
            }
            ShapeCount = shapes.Count;
            return;
        }
        foreach (var loop in _edited ? TileOutlineBuilder.Build(polygons) : OutlineCache.Outlines(polygons))
        {
            var vertices = new Vertices(loop.Count);
            foreach (var p in loop) vertices.Add(Vector2.Transform(p, toBody).ToAether());
            shapes.Add(new ChainShape(vertices, createLoop: true));
            ShapeCount++;
        }
    }

    /// <summary>Each colliding cell's polygons in tilemap-local space.</summary>
    private List<Vector2[]> CellPolygons(Tilemap tilemap)
    {
        tilemap.GetCells(_cells);
        var polygons = new List<Vector2[]>(_cells.Count);
        foreach (var cell in _cells)
        {
            var m = tilemap.GetCellToLocalMatrix(cell.Position);
            switch (cell.Tile.ColliderType)
            {
                case TileColliderType.Grid:
                    polygons.Add(new[]
                    {
                        Vector2.Transform(new Vector2(-0.5f, -0.5f), m), Vector2.Transform(new Vector2(0.5f, -0.5f), m),
                        Vector2.Transform(new Vector2(0.5f, 0.5f), m), Vector2.Transform(new Vector2(-0.5f, 0.5f), m),
                    });
                    break;
                case TileColliderType.Shape:
                    foreach (var shape in cell.Tile.Shapes)
                    {
                        var transformed = new Vector2[shape.Length];
                        for (var i = 0; i < shape.Length; i++) transformed[i] = Vector2.Transform(shape[i], m);
                        polygons.Add(transformed);
                    }
                    break;
            }
        }
        _cells.Clear();
        return polygons;
    }
}
