using System.Numerics;

namespace Cluckshot.Engine.Tilemaps;

/// <summary>
/// The merged outlines of a tilemap kept by groups of cells whose polygons touch (come within
/// <see cref="TileOutlineBuilder.Reach"/> of each other). Merging never looks across groups, so when a
/// cell changes (a coin taken) only the groups near it are merged again, and the loops of all groups
/// sorted by where their walks began are exactly the loops one merge of the whole map gives, in its order.
/// </summary>
internal sealed class TileOutlineGroups
{
    private sealed class Group
    {
        public readonly List<Vector3Int> Cells = new();
        public List<OutlineLoop> Loops = null!;
        public Vector2 Min = new(float.MaxValue);
        public Vector2 Max = new(float.MinValue);
    }

    private readonly List<Group> _groups = new();
    private readonly Dictionary<Vector3Int, Group> _groupOf = new();
    private readonly List<TilemapCell> _cells = new();
    private readonly List<Vector2[]> _polygons = new();
    private Vector2 _cellSize;
    private bool _built;

    /// <summary>Whether the groups were built, for <paramref name="tilemap"/>'s present cell size.</summary>
    public bool IsBuiltFor(Tilemap tilemap) => _built && tilemap.CellSize == _cellSize;

    /// <summary>Groups every colliding cell of the map afresh and merges each (kept outlines when <paramref name="keep"/>).</summary>
    public void BuildAll(Tilemap tilemap, bool keep)
    {
        _groups.Clear();
        _groupOf.Clear();
        _cellSize = tilemap.CellSize;
        _built = true;
        tilemap.GetCells(_cells);
        var cells = new List<Vector3Int>(_cells.Count);
        foreach (var cell in _cells) cells.Add(cell.Position);
        _cells.Clear();
        AddGroups(tilemap, cells, keep);
    }

    /// <summary>Merges again only the groups the changed cells belong to or come near, with the cells as they are now.</summary>
    public void Update(Tilemap tilemap, IEnumerable<Vector3Int> changed)
    {
        var affected = new HashSet<Group>();
        var cells = new HashSet<Vector3Int>();
        foreach (var cell in changed)
        {
            if (_groupOf.TryGetValue(cell, out var own)) affected.Add(own);
            if (!CellBox(tilemap, cell, out var min, out var max)) continue;
            cells.Add(cell);
            foreach (var group in _groups)
            {
                if (Overlaps(min, max, group.Min, group.Max)) affected.Add(group);
            }
        }
        foreach (var group in affected)
        {
            _groups.Remove(group);
            foreach (var cell in group.Cells)
            {
                _groupOf.Remove(cell);
                cells.Add(cell);
            }
        }
        var list = cells.ToList();
        // The order one merge of the whole map would see the cells in: by row, then column.
        list.Sort(static (a, b) => a.Y != b.Y ? a.Y.CompareTo(b.Y) : a.X.CompareTo(b.X));
        AddGroups(tilemap, list, keep: false);
    }

    /// <summary>Every group's loops into <paramref name="loops"/> (cleared first), in the order of one merge of the whole map.</summary>
    public void CollectLoops(List<OutlineLoop> loops)
    {
        loops.Clear();
        foreach (var group in _groups) loops.AddRange(group.Loops);
        loops.Sort(OutlineLoop.Compare);
    }

    // Cells in row-then-column order; each group keeps that order.
    private void AddGroups(Tilemap tilemap, List<Vector3Int> cells, bool keep)
    {
        var boxes = new List<(Vector3Int Cell, Vector2 Min, Vector2 Max)>(cells.Count);
        foreach (var cell in cells)
        {
            if (CellBox(tilemap, cell, out var min, out var max)) boxes.Add((cell, min, max));
        }
        if (boxes.Count == 0) return;
        var parent = new int[boxes.Count];
        for (var i = 0; i < parent.Length; i++) parent[i] = i;
        // Buckets as large as the largest box, so each box is looked up in at most four.
        var size = 1e-3f;
        foreach (var (_, min, max) in boxes) size = Math.Max(size, Math.Max(max.X - min.X, max.Y - min.Y));
        var buckets = new Dictionary<(int, int), List<int>>();
        for (var i = 0; i < boxes.Count; i++)
        {
            var (_, min, max) = boxes[i];
            for (var bx = (int)MathF.Floor(min.X / size); bx <= (int)MathF.Floor(max.X / size); bx++)
            {
                for (var by = (int)MathF.Floor(min.Y / size); by <= (int)MathF.Floor(max.Y / size); by++)
                {
                    if (!buckets.TryGetValue((bx, by), out var list)) buckets[(bx, by)] = list = new List<int>();
                    foreach (var j in list)
                    {
                        if (Overlaps(min, max, boxes[j].Min, boxes[j].Max)) Union(parent, i, j);
                    }
                    list.Add(i);
                }
            }
        }
        var byRoot = new Dictionary<int, Group>();
        for (var i = 0; i < boxes.Count; i++)
        {
            var root = Find(parent, i);
            if (!byRoot.TryGetValue(root, out var group))
            {
                byRoot[root] = group = new Group();
                _groups.Add(group);
            }
            var (cell, min, max) = boxes[i];
            group.Cells.Add(cell);
            group.Min = Vector2.Min(group.Min, min);
            group.Max = Vector2.Max(group.Max, max);
            _groupOf[cell] = group;
        }
        foreach (var group in byRoot.Values)
        {
            _polygons.Clear();
            foreach (var cell in group.Cells) AddCellPolygons(tilemap, cell, _polygons);
            group.Loops = OutlineCache.Outlines(_polygons, keep);
            _polygons.Clear();
        }
    }

    // The box of a cell's polygons grown by the merge's reach; false for a cell that gives no polygon.
    private bool CellBox(Tilemap tilemap, Vector3Int cell, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        _polygons.Clear();
        AddCellPolygons(tilemap, cell, _polygons);
        var any = false;
        foreach (var polygon in _polygons)
        {
            // The merge skips what is not a polygon.
            if (polygon.Length < 3) continue;
            any = true;
            foreach (var p in polygon)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }
        _polygons.Clear();
        var reach = new Vector2(TileOutlineBuilder.Reach);
        min -= reach;
        max += reach;
        return any;
    }

    private static bool Overlaps(Vector2 aMin, Vector2 aMax, Vector2 bMin, Vector2 bMax) =>
        aMin.X <= bMax.X && bMin.X <= aMax.X && aMin.Y <= bMax.Y && bMin.Y <= aMax.Y;

    private static int Find(int[] parent, int i)
    {
        while (parent[i] != i) i = parent[i] = parent[parent[i]];
        return i;
    }

    private static void Union(int[] parent, int a, int b)
    {
        a = Find(parent, a);
        b = Find(parent, b);
        if (a != b) parent[Math.Max(a, b)] = Math.Min(a, b);
    }

    /// <summary>The cell's polygons in tilemap-local space (none for an empty or non-colliding cell).</summary>
    internal static void AddCellPolygons(Tilemap tilemap, Vector3Int cell, List<Vector2[]> polygons)
    {
        var tile = tilemap.GetTile(cell);
        if (tile is null) return;
        var m = tilemap.GetCellToLocalMatrix(cell);
        switch (tile.ColliderType)
        {
            case TileColliderType.Grid:
                polygons.Add(new[]
                {
                    Vector2.Transform(new Vector2(-0.5f, -0.5f), m), Vector2.Transform(new Vector2(0.5f, -0.5f), m),
                    Vector2.Transform(new Vector2(0.5f, 0.5f), m), Vector2.Transform(new Vector2(-0.5f, 0.5f), m),
                });
                break;
            case TileColliderType.Shape:
                foreach (var shape in tile.Shapes)
                {
                    var transformed = new Vector2[shape.Length];
                    for (var i = 0; i < shape.Length; i++) transformed[i] = Vector2.Transform(shape[i], m);
                    polygons.Add(transformed);
                }
                break;
        }
    }
}
