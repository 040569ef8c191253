using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Cluckshot.Engine.Physics;

/// <summary>A circle centred on the offset; the radius is scaled by the larger axis scale of the object.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = Math.Max(0.001f, value);
            Rebuild();
        }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        shapes.Add(new CircleShape(_radius * MaxScale(toBody), 1f) { Position = Vector2.Transform(Vector2.Zero, toBody).ToAether() });
    }
}
