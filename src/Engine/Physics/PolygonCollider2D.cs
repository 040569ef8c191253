/*
 * Turns an outline into Aether polygon shapes: BuildShapes hands the stored points to AddPolygon,
 * which moves them into body space, drops outlines without area, and adds one convex shape or
 * several pieces.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace Cluckshot.Engine.Physics;

/// <summary>
/// A closed polygon (three or more points, local space, either winding). A concave outline is split
/// into convex pieces; a degenerate one gives no shape and a warning.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };

    public IReadOnlyList<Vector2> Points
    {
        get => _points;
        set
        {
            _points = value.ToArray();
            Rebuild();
        }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes) => AddPolygon(_points, toBody, shapes, Name);

    internal static void AddPolygon(IReadOnlyList<Vector2> points, Matrix3x2 toBody, List<Shape> shapes, string owner)
    {
        if (points.Count < 3) return;
        var vertices = new Vertices(points.Count);
        foreach (var p in points) vertices.Add(Vector2.Transform(p, toBody).ToAether());
        // The signed area is negative for clockwise points, hence Abs. It is measured after
        // toBody, so a scale that flattens the outline is caught too.
        if (Math.Abs(vertices.GetSignedArea()) < 1e-6f)
        {
            Diagnostics.Log.Warn("Physics", $"Polygon collider on '{owner}' has no area; it is ignored.");
            return;
        }
        // IsConvex and the ear clipping expect counter-clockwise points, so this must come before
        // both.
        vertices.ForceCounterClockWise();
        if (vertices.IsConvex() && vertices.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices)
        {
            // Density 1 gives only a provisional mass; on a dynamic body, Rigidbody2D.ApplyMass
            // replaces it and scales the inertia to match.
            shapes.Add(new PolygonShape(vertices, 1f));
            return;
        }
        foreach (var piece in Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Earclip, true, 0.001f, false))
        {
            if (piece.Count >= 3) shapes.Add(new PolygonShape(piece, 1f));
        }
    }
}
