using System.Numerics;

namespace Cluckshot.Engine.Tilemaps;

/// <summary>
/// One merged outline and where its walk began: the start point on the merge's lattice and its rank
/// among the loops walked from that point. Sorting loops by (start y, start x, rank) gives the order
/// one merge of every cell polygon would give them in, however the cells were split into groups.
/// </summary>
internal readonly record struct OutlineLoop(long StartY, long StartX, int Rank, List<Vector2> Points)
{
    public static int Compare(OutlineLoop a, OutlineLoop b)
    {
        var c = a.StartY.CompareTo(b.StartY);
        if (c != 0) return c;
        c = a.StartX.CompareTo(b.StartX);
        return c != 0 ? c : a.Rank.CompareTo(b.Rank);
    }
}
