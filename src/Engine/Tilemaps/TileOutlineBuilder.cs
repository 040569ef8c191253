using System.Numerics;

namespace Cluckshot.Engine.Tilemaps;

/// <summary>
/// Merges cell polygons into the outlines of their union: edges two neighbouring cells share (in
/// opposite directions) cancel, edges that meet a neighbour's corner part-way are split there first,
/// and what is left is walked into closed loops with collinear points removed. A body rolling along
/// such a loop meets one smooth chain instead of a seam at every tile.
/// </summary>
internal static class TileOutlineBuilder
{
    // Points are compared on a 1/4096 lattice so cell corners computed in floating point still meet.
    internal const float Quantum = 1f / 4096f;

    internal readonly record struct Key(long X, long Y);

    /// <summary>The margin within which two polygons can change each other's outline (points meet or lie on an edge).</summary>
    internal const float Reach = 4 * Quantum;

    public static List<List<Vector2>> Build(IEnumerable<Vector2[]> polygons)
    {
        var keyed = new List<OutlineLoop>();
        BuildKeyed(polygons, keyed);
        var loops = new List<List<Vector2>>(keyed.Count);
        foreach (var loop in keyed) loops.Add(loop.Points);
        return loops;
    }

    /// <summary>
    /// Adds the outlines to <paramref name="loops"/> in walk order, each with its start point and rank.
    /// Polygons farther than <see cref="Reach"/> apart never affect each other's loops, so groups of
    /// them merged apart and sorted by <see cref="OutlineLoop.Compare"/> give exactly this list.
    /// </summary>
    public static void BuildKeyed(IEnumerable<Vector2[]> polygons, List<OutlineLoop> loops) => BuildKeyed(polygons, loops, latticeShortcut: true);

    /// <param name="latticeShortcut">
    /// Whether polygons that are all boxes of one size on one lattice (whole grid cells, as coin maps
    /// have) skip the search for corners lying part-way along edges: there can be none, so the loops
    /// are the same either way (tests compare the two).
    /// </param>
    internal static void BuildKeyed(IEnumerable<Vector2[]> polygons, List<OutlineLoop> loops, bool latticeShortcut)
    {
        if (latticeShortcut && polygons is IReadOnlyList<Vector2[]> list && LatticeOutlines.TryBuild(list, loops)) return;
        var edges = new List<(Key A, Key B)>();
        var points = new Dictionary<Key, Vector2>();
        var buckets = new Dictionary<(int, int), List<Key>>();
        var lattice = latticeShortcut ? new Lattice() : null;
        foreach (var polygon in polygons)
        {
            if (polygon.Length < 3) continue;
            var ccw = SignedArea(polygon) >= 0;
            var first = edges.Count;
            for (var i = 0; i < polygon.Length; i++)
            {
                EdgeEnds(polygon, ccw, i, out var a, out var b);
                var ka = Quantize(a, points, buckets);
                var kb = Quantize(b, points, buckets);
                if (ka != kb) edges.Add((ka, kb));
            }
            lattice?.Add(edges, first, polygon.Length);
        }

        // Split edges at corners of other polygons lying on them (a half step beside a full cell).
        var split = lattice is { Holds: true } ? edges : SplitAtCorners(edges, points, buckets);

        WalkLoops(split, points, loops);
    }

    /// <summary>The ends of a polygon's <paramref name="i"/>th edge, walked counter-clockwise whichever way its points run.</summary>
    internal static void EdgeEnds(Vector2[] polygon, bool ccw, int i, out Vector2 a, out Vector2 b)
    {
        var n = polygon.Length;
        a = polygon[ccw ? i : n - 1 - i];
        b = polygon[ccw ? (i + 1) % n : (2 * n - 2 - i) % n];
    }

    internal static Key KeyOf(Vector2 p) => new((long)MathF.Round(p.X / Quantum), (long)MathF.Round(p.Y / Quantum));

    internal static Vector2 PointOf(Key key) => new(key.X * Quantum, key.Y * Quantum);

    private static List<(Key A, Key B)> SplitAtCorners(List<(Key A, Key B)> edges, Dictionary<Key, Vector2> points, Dictionary<(int, int), List<Key>> buckets)
    {
        var split = new List<(Key A, Key B)>(edges.Count);
        var onEdge = new List<(float T, Key K)>();
        foreach (var (ka, kb) in edges)
        {
            var a = points[ka];
            var b = points[kb];
            onEdge.Clear();
            var minX = (int)MathF.Floor(MathF.Min(a.X, b.X)) - 1;
            var maxX = (int)MathF.Floor(MathF.Max(a.X, b.X)) + 1;
            var minY = (int)MathF.Floor(MathF.Min(a.Y, b.Y)) - 1;
            var maxY = (int)MathF.Floor(MathF.Max(a.Y, b.Y)) + 1;
            var d = b - a;
            var len2 = d.LengthSquared();
            for (var x = minX; x <= maxX; x++)
            {
                for (var y = minY; y <= maxY; y++)
                {
                    if (!buckets.TryGetValue((x, y), out var list)) continue;
                    foreach (var k in list)
                    {
                        if (k == ka || k == kb) continue;
                        var p = points[k];
                        var t = Vector2.Dot(p - a, d) / len2;
                        if (t <= 1e-4f || t >= 1 - 1e-4f) continue;
                        var cross = (p.X - a.X) * d.Y - (p.Y - a.Y) * d.X;
                        if (MathF.Abs(cross) / MathF.Sqrt(len2) > Quantum) continue;
                        onEdge.Add((t, k));
                    }
                }
            }
            if (onEdge.Count == 0)
            {
                split.Add((ka, kb));
                continue;
            }
            onEdge.Sort(static (l, r) => l.T.CompareTo(r.T));
            var from = ka;
            foreach (var (_, k) in onEdge)
            {
                if (k == from) continue;
                split.Add((from, k));
                from = k;
            }
            split.Add((from, kb));
        }
        return split;
    }

    private static void WalkLoops(List<(Key A, Key B)> split, Dictionary<Key, Vector2> points, List<OutlineLoop> loops)
    {
        // Shared edges appear once each way: they are inside the union.
        var counts = new Dictionary<(Key, Key), int>();
        foreach (var e in split) counts[e] = counts.GetValueOrDefault(e) + 1;
        var outgoing = new Dictionary<Key, List<Key>>();
        foreach (var (e, n) in counts)
        {
            var remaining = n - counts.GetValueOrDefault((e.Item2, e.Item1));
            for (var i = 0; i < remaining; i++)
            {
                if (!outgoing.TryGetValue(e.Item1, out var list)) outgoing[e.Item1] = list = new List<Key>();
                list.Add(e.Item2);
            }
        }

        var starts = new List<Key>(outgoing.Keys);
        starts.Sort(static (l, r) => l.Y != r.Y ? l.Y.CompareTo(r.Y) : l.X.CompareTo(r.X));
        foreach (var start in starts)
        {
            var rank = 0;
            while (outgoing.TryGetValue(start, out var first) && first.Count > 0)
            {
                var loop = new List<Vector2> { points[start] };
                var prev = start;
                var current = first[0];
                first.RemoveAt(0);
                var guard = split.Count + 1;
                while (current != start && guard-- > 0)
                {
                    loop.Add(points[current]);
                    if (!outgoing.TryGetValue(current, out var next) || next.Count == 0) break;
                    var pick = PickRightmost(points[prev], points[current], next, points);
                    prev = current;
                    current = next[pick];
                    next.RemoveAt(pick);
                }
                if (current != start) continue; // an open run: geometry that does not close; dropped
                var simplified = RemoveCollinear(loop);
                if (simplified.Count >= 3) loops.Add(new OutlineLoop(start.Y, start.X, rank++, simplified));
            }
        }
    }

    // Where two solids touch only at a corner, turning right keeps each solid's outline separate.
    private static int PickRightmost(Vector2 prev, Vector2 at, List<Key> options, Dictionary<Key, Vector2> points)
    {
        if (options.Count == 1) return 0;
        var best = 0;
        var bestAngle = float.MaxValue;
        for (var i = 0; i < options.Count; i++)
        {
            var angle = Turn(prev, at, points[options[i]]);
            if (angle < bestAngle)
            {
                bestAngle = angle;
                best = i;
            }
        }
        return best;
    }

    /// <summary>The signed turn from the way in (<paramref name="prev"/> to <paramref name="at"/>) to the way out; the smallest is the rightmost.</summary>
    internal static float Turn(Vector2 prev, Vector2 at, Vector2 to)
    {
        var inDir = Vector2.Normalize(at - prev);
        var outDir = Vector2.Normalize(to - at);
        return MathF.Atan2(inDir.X * outDir.Y - inDir.Y * outDir.X, Vector2.Dot(inDir, outDir));
    }

    internal static List<Vector2> RemoveCollinear(List<Vector2> loop)
    {
        var result = new List<Vector2>(loop.Count);
        var n = loop.Count;
        for (var i = 0; i < n; i++)
        {
            var prev = loop[(i + n - 1) % n];
            var p = loop[i];
            var next = loop[(i + 1) % n];
            var cross = (p.X - prev.X) * (next.Y - p.Y) - (p.Y - prev.Y) * (next.X - p.X);
            if (MathF.Abs(cross) > 1e-5f) result.Add(p);
        }
        return result;
    }

    private static Key Quantize(Vector2 p, Dictionary<Key, Vector2> points, Dictionary<(int, int), List<Key>> buckets)
    {
        var key = KeyOf(p);
        if (points.TryAdd(key, PointOf(key)))
        {
            var bucket = ((int)MathF.Floor(p.X), (int)MathF.Floor(p.Y));
            if (!buckets.TryGetValue(bucket, out var list)) buckets[bucket] = list = new List<Key>();
            list.Add(key);
        }
        return key;
    }

    /// <summary>
    /// Whether every polygon so far is an axis-aligned box of one width and height, with its corners on
    /// one lattice of that spacing. Then no corner lies part-way along another box's edge: along an
    /// edge's line the other corners stand whole spacings apart, and off it at least one spacing (many
    /// quanta) away.
    /// </summary>
    internal sealed class Lattice
    {
        private bool _any;

        public bool Holds { get; private set; } = true;

        /// <summary>The boxes' width and height, and the corner of the first, in quanta.</summary>
        public long Width { get; private set; }
        public long Height { get; private set; }
        public long OriginX { get; private set; }
        public long OriginY { get; private set; }

        /// <summary>Looks at the polygon of <paramref name="corners"/> corners whose edges were added to <paramref name="edges"/> from <paramref name="first"/> on.</summary>
        public void Add(List<(Key A, Key B)> edges, int first, int corners)
        {
            if (!Holds) return;
            if (corners != 4 || edges.Count - first != 4 || !IsBox(edges, first, out var min, out var width, out var height))
            {
                Holds = false;
                return;
            }
            if (!_any)
            {
                _any = true;
                (Width, Height, OriginX, OriginY) = (width, height, min.X, min.Y);
            }
            Holds = width >= 4 && height >= 4 && width == Width && height == Height
                    && (min.X - OriginX) % Width == 0 && (min.Y - OriginY) % Height == 0;
        }

        // A closed run of four edges turning from one axis to the other at every corner: a box.
        private static bool IsBox(List<(Key A, Key B)> edges, int first, out Key min, out long width, out long height)
        {
            min = default;
            width = height = 0;
            var horizontalFirst = edges[first].A.Y == edges[first].B.Y;
            for (var i = 0; i < 4; i++)
            {
                var (a, b) = edges[first + i];
                if (b != edges[first + (i + 1) % 4].A) return false;
                var horizontal = (i % 2 == 0) == horizontalFirst;
                if (horizontal ? a.Y != b.Y : a.X != b.X) return false;
            }
            var (p, q) = (edges[first].A, edges[first + 2].A);
            min = new Key(Math.Min(p.X, q.X), Math.Min(p.Y, q.Y));
            width = Math.Abs(p.X - q.X);
            height = Math.Abs(p.Y - q.Y);
            return true;
        }
    }

    internal static float SignedArea(IReadOnlyList<Vector2> polygon)
    {
        var area = 0f;
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area / 2f;
    }
}
