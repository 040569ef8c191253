using System.Numerics;

namespace Cluckshot.Engine.Tilemaps;

/// <summary>
/// Merged outlines by the exact cell polygons they were made from (a group of cells that touch). Every
/// flight builds the same ground and coin tilemaps again from the same files, and merging is the slow
/// part of making their colliders: the second time a set of polygons is seen its outlines come from
/// here. The key is the polygons themselves (compared point by point), so a hit is always the outline a
/// fresh merge would give.
/// </summary>
internal static class OutlineCache
{
    // Generated or edited maps (tests, the sandbox) could fill it without end: past this it starts over.
    // The shipped world holds a few thousand groups.
    private const int MaxEntries = 16384;
    private static readonly Dictionary<PolygonSet, List<OutlineLoop>> Entries = new();
    private static readonly object Gate = new();

    /// <summary>
    /// The outlines of <paramref name="polygons"/>; the lists are shared and must not be changed. A set
    /// seen for the first time is kept only when <paramref name="keep"/> (a map as built, not one being
    /// edited cell by cell, whose sets are each seen once). Without <paramref name="lookUp"/> the set is
    /// merged without being looked for (the cells of a group a coin was just taken from, which no build had).
    /// </summary>
    public static List<OutlineLoop> Outlines(List<Vector2[]> polygons, bool keep, bool lookUp = true)
    {
        var built = new List<OutlineLoop>();
        if (!keep && !lookUp)
        {
            TileOutlineBuilder.BuildKeyed(polygons, built);
            return built;
        }
        var key = new PolygonSet(polygons);
        lock (Gate)
        {
            if (Entries.TryGetValue(key, out var found)) return found;
        }
        TileOutlineBuilder.BuildKeyed(polygons, built);
        if (!keep) return built;
        lock (Gate)
        {
            if (Entries.Count >= MaxEntries) Entries.Clear();
            Entries[key] = built;
        }
        return built;
    }

    private sealed class PolygonSet : IEquatable<PolygonSet>
    {
        private readonly Vector2[] _points;
        private readonly int[] _lengths;
        private readonly int _hash;

        public PolygonSet(List<Vector2[]> polygons)
        {
            _lengths = new int[polygons.Count];
            var total = 0;
            for (var i = 0; i < polygons.Count; i++)
            {
                _lengths[i] = polygons[i].Length;
                total += polygons[i].Length;
            }
            _points = new Vector2[total];
            var hash = new HashCode();
            var at = 0;
            foreach (var polygon in polygons)
            {
                hash.Add(polygon.Length);
                foreach (var p in polygon)
                {
                    _points[at++] = p;
                    hash.Add(p);
                }
            }
            _hash = hash.ToHashCode();
        }

        public bool Equals(PolygonSet? other) =>
            other is not null && other._hash == _hash
            && other._lengths.AsSpan().SequenceEqual(_lengths)
            && other._points.AsSpan().SequenceEqual(_points);

        public override bool Equals(object? obj) => Equals(obj as PolygonSet);

        public override int GetHashCode() => _hash;
    }
}
