using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Cluckshot.Engine.Physics;

/// <summary>
/// An open polyline (two or more points, local space). Consecutive segments share their ends, so a
/// body slides across the joints without catching on them.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = { new(-0.5f, 0f), new(0.5f, 0f) };

    /// <summary>The polyline's points; setting them rebuilds the collider. Fewer than two points gives no shape.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => _points;
        set
        {
            _points = value.ToArray();
            Rebuild();
        }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        if (_points.Length < 2) return;
        if (_points.Length == 2)
        {
            shapes.Add(new EdgeShape(Vector2.Transform(_points[0], toBody).ToAether(), Vector2.Transform(_points[1], toBody).ToAether()));
            return;
        }
        var vertices = new Vertices(_points.Length);
        foreach (var p in _points) vertices.Add(Vector2.Transform(p, toBody).ToAether());
        shapes.Add(new ChainShape(vertices, createLoop: false));
    }
}
