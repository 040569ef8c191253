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
    private const float Quantum = 1f / 4096f;

    private readonly record struct Key(long X, long Y);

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
    public static void BuildKeyed(IEnumerable<Vector2[]> polygons, List<OutlineLoop> loops)
    {
        var edges = new List<(Key A, Key B)>();
        var points = new Dictionary<Key, Vector2>();
        var buckets = new Dictionary<(int, int), List<Key>>();
        foreach (var polygon in polygons)
        {
            if (polygon.Length < 3) continue;
            var ccw = SignedArea(polygon) >= 0;
            for (var i = 0; i < polygon.Length; i++)
            {
                var a = polygon[ccw ? i : polygon.Length - 1 - i];
                var b = polygon[ccw ? (i + 1) % polygon.Length : (2 * polygon.Length - 2 - i) % polygon.Length];
                var ka = Quantize(a, points, buckets);
                var kb = Quantize(b, points, buckets);
                if (ka != kb) edges.Add((ka, kb));
            }
        }

        // Split edges at corners of other polygons lying on them (a half step beside a full cell).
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

        var starts = outgoing.Keys.OrderBy(k => k.Y).ThenBy(k => k.X).ToList();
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
        var inDir = Vector2.Normalize(at - prev);
        var best = 0;
        var bestAngle = float.MaxValue;
        for (var i = 0; i < options.Count; i++)
        {
            var outDir = Vector2.Normalize(points[options[i]] - at);
            var angle = MathF.Atan2(inDir.X * outDir.Y - inDir.Y * outDir.X, Vector2.Dot(inDir, outDir));
            if (angle < bestAngle)
            {
                bestAngle = angle;
                best = i;
            }
        }
        return best;
    }

    private static List<Vector2> RemoveCollinear(List<Vector2> loop)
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
        var key = new Key((long)MathF.Round(p.X / Quantum), (long)MathF.Round(p.Y / Quantum));
        if (points.TryAdd(key, new Vector2(key.X * Quantum, key.Y * Quantum)))
        {
            var bucket = ((int)MathF.Floor(p.X), (int)MathF.Floor(p.Y));
            if (!buckets.TryGetValue(bucket, out var list)) buckets[bucket] = list = new List<Key>();
            list.Add(key);
        }
        return key;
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
