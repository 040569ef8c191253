using System.Numerics;
using System.Runtime.InteropServices;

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
    private readonly List<Vector2[]> _cellPolygons = new();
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
        AddGroups(tilemap, cells, keep, lookUp: true);
    }

    /// <summary>Merges again only the groups the changed cells belong to or come near, with the cells as they are now.</summary>
    public void Update(Tilemap tilemap, IEnumerable<Vector3Int> changed)
    {
        var affected = new HashSet<Group>();
        var cells = new HashSet<Vector3Int>();
        foreach (var cell in changed)
        {
            if (_groupOf.TryGetValue(cell, out var own)) affected.Add(own);
            _polygons.Clear();
            var box = CellBox(tilemap, cell, _polygons, out var min, out var max);
            _polygons.Clear();
            if (!box) continue;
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
        AddGroups(tilemap, list, keep: false, lookUp: false);
    }

    /// <summary>Every group's loops into <paramref name="loops"/> (cleared first), in the order of one merge of the whole map.</summary>
    public void CollectLoops(List<OutlineLoop> loops)
    {
        loops.Clear();
        foreach (var group in _groups) loops.AddRange(group.Loops);
        loops.Sort(OutlineLoop.Compare);
    }

    // Cells in row-then-column order; each group keeps that order.
    private void AddGroups(Tilemap tilemap, List<Vector3Int> cells, bool keep, bool lookUp)
    {
        // Each cell's polygons are made once: for its box here, and for its group's merge below.
        var boxes = new List<(Vector3Int Cell, Vector2 Min, Vector2 Max, int First, int Count)>(cells.Count);
        _cellPolygons.Clear();
        foreach (var cell in cells)
        {
            var first = _cellPolygons.Count;
            if (CellBox(tilemap, cell, _cellPolygons, out var min, out var max)) boxes.Add((cell, min, max, first, _cellPolygons.Count - first));
            else _cellPolygons.RemoveRange(first, _cellPolygons.Count - first);
        }
        if (boxes.Count == 0) return;
        var parent = new int[boxes.Count];
        for (var i = 0; i < parent.Length; i++) parent[i] = i;
        UnionOverlapping(boxes, parent);

        // Groups in the order of their first cells, each with its cells in order.
        var groupOf = new int[boxes.Count];
        var firstGroup = _groups.Count;
        var byRoot = new Dictionary<int, int>();
        for (var i = 0; i < boxes.Count; i++)
        {
            var root = Find(parent, i);
            if (!byRoot.TryGetValue(root, out var g))
            {
                byRoot[root] = g = _groups.Count - firstGroup;
                _groups.Add(new Group());
            }
            groupOf[i] = g;
            var group = _groups[firstGroup + g];
            var (cell, min, max, _, _) = boxes[i];
            group.Cells.Add(cell);
            group.Min = Vector2.Min(group.Min, min);
            group.Max = Vector2.Max(group.Max, max);
            _groupOf[cell] = group;
        }
        var groups = _groups.Count - firstGroup;
        var polygons = new List<Vector2[]>[groups];
        for (var i = 0; i < boxes.Count; i++)
        {
            var list = polygons[groupOf[i]] ??= new List<Vector2[]>();
            list.AddRange(CollectionsMarshal.AsSpan(_cellPolygons).Slice(boxes[i].First, boxes[i].Count));
        }
        for (var g = 0; g < groups; g++) _groups[firstGroup + g].Loops = OutlineCache.Outlines(polygons[g], keep, lookUp);
        _cellPolygons.Clear();
    }

    // Joins the boxes that overlap. Buckets as large as the largest box, so each box is looked up in at
    // most four; a bucket's boxes are a chain through `next`, newest first.
    private static void UnionOverlapping(List<(Vector3Int Cell, Vector2 Min, Vector2 Max, int First, int Count)> boxes, int[] parent)
    {
        var size = 1e-3f;
        foreach (var (_, min, max, _, _) in boxes) size = Math.Max(size, Math.Max(max.X - min.X, max.Y - min.Y));
        var heads = new Dictionary<(int, int), int>(boxes.Count);
        var next = new List<int>(boxes.Count * 2);
        var entryBox = new List<int>(boxes.Count * 2);
        for (var i = 0; i < boxes.Count; i++)
        {
            var (_, min, max, _, _) = boxes[i];
            for (var bx = (int)MathF.Floor(min.X / size); bx <= (int)MathF.Floor(max.X / size); bx++)
            {
                for (var by = (int)MathF.Floor(min.Y / size); by <= (int)MathF.Floor(max.Y / size); by++)
                {
                    ref var head = ref CollectionsMarshal.GetValueRefOrAddDefault(heads, (bx, by), out var existed);
                    if (!existed) head = -1;
                    for (var e = head; e >= 0; e = next[e])
                    {
                        var j = entryBox[e];
                        if (Overlaps(min, max, boxes[j].Min, boxes[j].Max)) Union(parent, i, j);
                    }
                    next.Add(head);
                    entryBox.Add(i);
                    head = entryBox.Count - 1;
                }
            }
        }
    }

    // The box of a cell's polygons (added to `polygons`) grown by the merge's reach; false for a cell that gives no polygon.
    private bool CellBox(Tilemap tilemap, Vector3Int cell, List<Vector2[]> polygons, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        var first = polygons.Count;
        AddCellPolygons(tilemap, cell, _cellSize, polygons);
        var any = false;
        for (var i = first; i < polygons.Count; i++)
        {
            var polygon = polygons[i];
            // The merge skips what is not a polygon.
            if (polygon.Length < 3) continue;
            any = true;
            foreach (var p in polygon)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }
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
    internal static void AddCellPolygons(Tilemap tilemap, Vector3Int cell, List<Vector2[]> polygons) =>
        AddCellPolygons(tilemap, cell, tilemap.CellSize, polygons);

    private static void AddCellPolygons(Tilemap tilemap, Vector3Int cell, Vector2 cellSize, List<Vector2[]> polygons)
    {
        if (!tilemap.TryGetCellToLocal(cell, cellSize, out var tile, out var m)) return;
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
