/*
 * Compares type and radius first, then the fields that define each kind of shape, by exact float
 * equality, so even a tiny shift of one vertex counts as a change.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Cluckshot.Engine.Physics;

/// <summary>Whether two shapes are the same geometry, point for point (a rebuilt collider keeps the fixtures of unchanged shapes).</summary>
internal static class ShapeComparer
{
    /// <summary>
    /// A kind of shape the switch does not list is reported as different, even from itself.
    /// </summary>
    public static bool Same(Shape a, Shape b)
    {
        if (a.ShapeType != b.ShapeType || a.Radius != b.Radius) return false;
        return (a, b) switch
        {
            (ChainShape x, ChainShape y) => Same(x.Vertices, y.Vertices) && x.PrevVertex == y.PrevVertex && x.NextVertex == y.NextVertex,
            (PolygonShape x, PolygonShape y) => Same(x.Vertices, y.Vertices),
            (CircleShape x, CircleShape y) => x.Position == y.Position,
            (EdgeShape x, EdgeShape y) => x.Vertex1 == y.Vertex1 && x.Vertex2 == y.Vertex2 && x.Vertex0 == y.Vertex0 && x.Vertex3 == y.Vertex3
                                          && x.HasVertex0 == y.HasVertex0 && x.HasVertex3 == y.HasVertex3,
            _ => false,
        };
    }

    /// <summary>
    /// Order counts: the corners a, b, c, d against b, c, d, a already differ at index 0.
    /// </summary>
    private static bool Same(nkast.Aether.Physics2D.Common.Vertices a, nkast.Aether.Physics2D.Common.Vertices b)
    {
        if (a.Count != b.Count) return false;
        for (var i = 0; i < a.Count; i++)
        {
            if (a[i] != b[i]) return false;
        }
        return true;
    }
}
