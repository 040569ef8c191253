using System.Buffers;
using System.Numerics;
using Key = Cluckshot.Engine.Tilemaps.TileOutlineBuilder.Key;

namespace Cluckshot.Engine.Tilemaps;

/// <summary>
/// The merge of <see cref="TileOutlineBuilder"/> for whole grid cells of one size on one lattice (every
/// coin map, most ground), done on arrays over the cells' lattice instead of dictionaries of points and
/// edges. A coin taken merges its group of cells again inside the physics step, and the dictionaries
/// were most of that. It walks the same edges in the same order and picks the same turns, so its loops
/// are the general merge's, point for point (tests compare the two).
/// </summary>
internal static class LatticeOutlines
{
    // A lattice much larger than its cells (a long diagonal of corner-touching cells) is left to the
    // general merge rather than given arrays mostly empty.
    private const int SparseFactor = 64;
    private const int SparseAllowance = 4096;

    [ThreadStatic] private static List<(Key A, Key B)>? _edges;

    // The four ways along the lattice, counter-clockwise from east.
    private static ReadOnlySpan<int> StepX => [1, 0, -1, 0];
    private static ReadOnlySpan<int> StepY => [0, 1, 0, -1];

    /// <summary>Adds the loops of <paramref name="polygons"/> if they are all boxes of one lattice; false (nothing added) if not.</summary>
    public static bool TryBuild(IReadOnlyList<Vector2[]> polygons, List<OutlineLoop> loops)
    {
        var edges = _edges ??= new List<(Key A, Key B)>();
        edges.Clear();
        try
        {
            return TryBuild(polygons, edges, loops);
        }
        finally
        {
            // Kept for the next merge on this thread, unless a large map's would stay behind.
            if (edges.Capacity > 4096) _edges = null;
        }
    }

    private static bool TryBuild(IReadOnlyList<Vector2[]> polygons, List<(Key A, Key B)> edges, List<OutlineLoop> loops)
    {
        var lattice = new TileOutlineBuilder.Lattice();
        for (var p = 0; p < polygons.Count; p++)
        {
            var polygon = polygons[p];
            if (polygon.Length < 3) continue;
            var ccw = TileOutlineBuilder.SignedArea(polygon) >= 0;
            var first = edges.Count;
            for (var i = 0; i < polygon.Length; i++)
            {
                TileOutlineBuilder.EdgeEnds(polygon, ccw, i, out var a, out var b);
                var ka = TileOutlineBuilder.KeyOf(a);
                var kb = TileOutlineBuilder.KeyOf(b);
                if (ka != kb) edges.Add((ka, kb));
            }
            lattice.Add(edges, first, polygon.Length);
            if (!lattice.Holds) return false;
        }
        if (edges.Count == 0) return true;
        var grid = new Grid(lattice, edges);
        if (grid.Columns * (long)grid.Rows > SparseFactor * (long)edges.Count + SparseAllowance) return false;
        grid.Walk(edges, loops);
        return true;
    }

    /// <summary>The cells' lattice as arrays: vertex v = row * Columns + column, directed edge e = v * 4 + way.</summary>
    private readonly struct Grid
    {
        private readonly long _width, _height, _originX, _originY;
        private readonly long _minColumn, _minRow;
        public readonly int Columns, Rows;

        public Grid(TileOutlineBuilder.Lattice lattice, List<(Key A, Key B)> edges)
        {
            (_width, _height, _originX, _originY) = (lattice.Width, lattice.Height, lattice.OriginX, lattice.OriginY);
            long minC = long.MaxValue, minR = long.MaxValue, maxC = long.MinValue, maxR = long.MinValue;
            foreach (var (a, _) in edges)
            {
                var c = (a.X - _originX) / _width;
                var r = (a.Y - _originY) / _height;
                minC = Math.Min(minC, c);
                maxC = Math.Max(maxC, c);
                minR = Math.Min(minR, r);
                maxR = Math.Max(maxR, r);
            }
            (_minColumn, _minRow) = (minC, minR);
            Columns = (int)Math.Min(int.MaxValue, maxC - minC + 1);
            Rows = (int)Math.Min(int.MaxValue, maxR - minR + 1);
        }

        private int Vertex(Key k) => (int)(((k.Y - _originY) / _height - _minRow) * Columns + ((k.X - _originX) / _width - _minColumn));

        private Key KeyAt(int v) => new(_originX + (_minColumn + v % Columns) * _width, _originY + (_minRow + v / Columns) * _height);

        private Vector2 PointAt(int v) => TileOutlineBuilder.PointOf(KeyAt(v));

        private int Neighbour(int v, int way) => v + StepX[way] + StepY[way] * Columns;

        private static int WayOf(Key a, Key b) => b.X > a.X ? 0 : b.Y > a.Y ? 1 : b.X < a.X ? 2 : 3;

        public void Walk(List<(Key A, Key B)> edges, List<OutlineLoop> loops)
        {
            var vertices = Columns * Rows;
            var pool = ArrayPool<int>.Shared;
            var count = pool.Rent(vertices * 4);
            var seen = pool.Rent(vertices * 4);
            var start = pool.Rent(vertices + 1);
            var length = pool.Rent(vertices);
            var targets = pool.Rent(edges.Count);
            try
            {
                Array.Clear(count, 0, vertices * 4);
                // When each directed edge first came: a vertex's ways out are listed in that order.
                for (var i = 0; i < edges.Count; i++)
                {
                    var e = Vertex(edges[i].A) * 4 + WayOf(edges[i].A, edges[i].B);
                    if (count[e]++ == 0) seen[e] = i;
                }
                ListWaysOut(count, seen, start, length, targets, vertices);
                WalkLoops(start, length, targets, vertices, edges.Count + 1, loops);
            }
            finally
            {
                pool.Return(count);
                pool.Return(seen);
                pool.Return(start);
                pool.Return(length);
                pool.Return(targets);
            }
        }

        // An edge met once each way is inside the union; what is left of it, as many times as it is left,
        // goes on its start's list of ways out.
        private void ListWaysOut(int[] count, int[] seen, int[] start, int[] length, int[] targets, int vertices)
        {
            Span<int> ways = stackalloc int[4];
            var next = 0;
            for (var v = 0; v < vertices; v++)
            {
                start[v] = next;
                var n = 0;
                for (var way = 0; way < 4; way++)
                {
                    var e = v * 4 + way;
                    if (count[e] == 0) continue;
                    var back = count[Neighbour(v, way) * 4 + (way + 2) % 4];
                    if (count[e] - back <= 0) continue;
                    var at = n++;
                    while (at > 0 && seen[v * 4 + ways[at - 1]] > seen[e])
                    {
                        ways[at] = ways[at - 1];
                        at--;
                    }
                    ways[at] = way;
                }
                for (var i = 0; i < n; i++)
                {
                    var e = v * 4 + ways[i];
                    var target = Neighbour(v, ways[i]);
                    var left = count[e] - count[target * 4 + (ways[i] + 2) % 4];
                    for (var k = 0; k < left; k++) targets[next++] = target;
                }
                length[v] = next - start[v];
            }
            start[vertices] = next;
        }

        // Starts in the order of their points (by row, then column), as the general merge sorts them.
        private void WalkLoops(int[] start, int[] length, int[] targets, int vertices, int guardSteps, List<OutlineLoop> loops)
        {
            for (var v = 0; v < vertices; v++)
            {
                var rank = 0;
                while (length[v] > 0)
                {
                    var loop = new List<Vector2> { PointAt(v) };
                    var prev = v;
                    var current = Take(start, length, targets, v, 0);
                    var guard = guardSteps;
                    while (current != v && guard-- > 0)
                    {
                        loop.Add(PointAt(current));
                        if (length[current] == 0) break;
                        var pick = length[current] == 1 ? 0 : Rightmost(prev, current, start[current], length[current], targets);
                        prev = current;
                        current = Take(start, length, targets, current, pick);
                    }
                    if (current != v) continue; // an open run; dropped, as the general merge drops it
                    var simplified = TileOutlineBuilder.RemoveCollinear(loop);
                    if (simplified.Count < 3) continue;
                    var key = KeyAt(v);
                    loops.Add(new OutlineLoop(key.Y, key.X, rank++, simplified));
                }
            }
        }

        private int Rightmost(int prev, int at, int from, int n, int[] targets)
        {
            var best = 0;
            var bestAngle = float.MaxValue;
            for (var i = 0; i < n; i++)
            {
                var angle = TileOutlineBuilder.Turn(PointAt(prev), PointAt(at), PointAt(targets[from + i]));
                if (angle < bestAngle)
                {
                    bestAngle = angle;
                    best = i;
                }
            }
            return best;
        }

        private static int Take(int[] start, int[] length, int[] targets, int v, int index)
        {
            var from = start[v];
            var target = targets[from + index];
            var n = --length[v];
            for (var i = index; i < n; i++) targets[from + i] = targets[from + i + 1];
            return target;
        }
    }
}
