/*
 * Turns a width and height into one four-cornered Aether polygon in the body's frame; the base
 * collider calls BuildShapes when it creates or rebuilds fixtures.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Cluckshot.Engine.Physics;

/// <summary>An axis-aligned box in the object's local space, <see cref="Size"/> wide and high, centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            Rebuild();
        }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        var h = _size / 2f;
        var vertices = new Vertices(4)
        {
            Vector2.Transform(new Vector2(-h.X, -h.Y), toBody).ToAether(),
            Vector2.Transform(new Vector2(h.X, -h.Y), toBody).ToAether(),
            Vector2.Transform(new Vector2(h.X, h.Y), toBody).ToAether(),
            Vector2.Transform(new Vector2(-h.X, h.Y), toBody).ToAether(),
        };
        // An object mirrored by a negative scale on one axis turns the corner order clockwise,
        // while Aether's polygons need counter-clockwise vertices for their normals to point
        // outwards.
        vertices.ForceCounterClockWise();
        shapes.Add(new PolygonShape(vertices, 1f));
    }
}
