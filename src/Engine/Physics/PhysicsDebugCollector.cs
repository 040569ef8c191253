/*
 * Turns the physics world's enabled bodies into plain outlines that can be drawn without knowing
 * Aether's types. Collect empties the caller's geometry, walks the fixtures of each enabled body,
 * moves their local points into world space with the body's transform and appends circles or
 * segments, sending polygons and chains through AddLoop. It then appends the points of current,
 * non-trigger contact pairs. The geometry belongs to the caller, and what it held before is lost
 * on each call.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Cluckshot.Engine.Physics;

/// <summary>Reads the shapes that are in the world (enabled bodies only) into renderer-free geometry.</summary>
internal static class PhysicsDebugCollector
{
    public static void Collect(PhysicsWorld2D physics, PhysicsDebugGeometry geometry)
    {
        geometry.Clear();
        foreach (Body body in physics.Aether.BodyList)
        {
            if (!body.Enabled) continue;
            body.GetTransform(out var xf);
            foreach (Fixture fixture in body.FixtureList)
            {
                var trigger = fixture.IsSensor;
                switch (fixture.Shape)
                {
                    case CircleShape circle:
                    {
                        var centre = Transform.Multiply(circle.Position, ref xf).ToNumerics();
                        var dir = new Vector2(MathF.Cos(body.Rotation), MathF.Sin(body.Rotation));
                        geometry.Circles.Add(new DebugCircle(centre, circle.Radius, dir, trigger));
                        break;
                    }
                    case PolygonShape polygon:
                        AddLoop(polygon.Vertices, ref xf, closed: true, trigger, geometry);
                        break;
                    case EdgeShape edge:
                        geometry.Segments.Add(new DebugSegment(
                            Transform.Multiply(edge.Vertex1, ref xf).ToNumerics(),
                            Transform.Multiply(edge.Vertex2, ref xf).ToNumerics(), trigger));
                        break;
                    case ChainShape chain:
                        // A loop chain repeats its first vertex at the end, so an open walk draws it whole.
                        AddLoop(chain.Vertices, ref xf, closed: false, trigger, geometry);
                        break;
                }
            }
        }
        foreach (var pair in physics.Contacts.Pairs)
        {
            // A pair counts only while its stamp equals the contacts' current one, so pairs left
            // with another stamp add no points. Reading ForA alone adds a pair's points once.
            if (pair.Stamp != physics.Contacts.Stamp || pair.Trigger) continue;
            for (var i = 0; i < pair.ForA.ContactCount; i++) geometry.ContactPoints.Add(pair.ForA.GetContact(i).Point);
        }
    }

    private static void AddLoop(Vertices vertices, ref Transform xf, bool closed, bool trigger, PhysicsDebugGeometry geometry)
    {
        var n = vertices.Count;
        if (n < 2) return;
        // Four vertices give four segments when closed, the last from index 3 to (3 + 1) % 4 = 0;
        // left open they give three, and the modulo never wraps.
        var last = closed ? n : n - 1;
        for (var i = 0; i < last; i++)
        {
            var a = Transform.Multiply(vertices[i], ref xf).ToNumerics();
            var b = Transform.Multiply(vertices[(i + 1) % n], ref xf).ToNumerics();
            geometry.Segments.Add(new DebugSegment(a, b, trigger));
        }
    }
}
