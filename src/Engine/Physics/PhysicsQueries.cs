/*
 * Answers ray, point and circle queries by letting Aether propose fixtures and deciding in
 * callbacks which of them count. Each public method stores its arguments in fields, runs the
 * Aether call under AetherGate.Lock, and reads the answer its callback left in those fields.
 * Accepts is the common filter for liveness, triggers and layers. Because the fields are shared,
 * one query on an instance must finish before another begins; Raycast runs OverlapPoint first,
 * with the same mask and trigger setting, before it resets its own result.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Cluckshot.Engine.Physics;

/// <summary>
/// Ray and overlap queries against the colliders that are in the world. Delegates and the probe
/// shape are made once, so a query allocates nothing (except the result list the caller passes).
/// </summary>
internal sealed class PhysicsQueries
{
    private readonly PhysicsWorld2D _physics;
    private readonly RayCastReportFixtureDelegate _rayCallback;
    private readonly QueryReportFixtureDelegate _pointCallback;
    private readonly QueryReportFixtureDelegate _circleCallback;
    private readonly CircleShape _probe = new(1f, 1f);
    private int _mask;
    private bool _hitTriggers;
    private RaycastHit2D _best;
    private float _length;
    private AVec _point;
    private Collider2D? _found;
    private List<Collider2D>? _all;

    public PhysicsQueries(PhysicsWorld2D physics)
    {
        _physics = physics;
        _rayCallback = OnRayHit;
        _pointCallback = OnPointCandidate;
        _circleCallback = OnCircleCandidate;
    }

    /// <summary>
    /// The collider is null whenever this returns false. Layer 3 passes a mask of 8, since 1
    /// &lt;&lt; 3 = 8; a layer outside 0..31 has no bit to test and passes any mask, negative ones
    /// included because the cast makes them large.
    /// </summary>
    private bool Accepts(Fixture f, out Collider2D collider)
    {
        collider = null!;
        if (f.Tag is not Collider2D c || !c.Live || !f.Body.Enabled) return false;
        if (f.IsSensor && !_hitTriggers) return false;
        var layer = c.GameObject.Layer;
        if ((uint)layer < 32 && (_mask & (1 << layer)) == 0) return false;
        collider = c;
        return true;
    }

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, bool hitTriggers)
    {
        // Written as a negated comparison so that a NaN distance is turned away along with zero
        // and negative ones.
        if (direction == Vector2.Zero || !(distance > 0)) return default;
        var dir = Vector2.Normalize(direction);
        _mask = layerMask;
        _hitTriggers = hitTriggers;
        // A ray that starts inside a collider hits it where it starts.
        var inside = OverlapPoint(origin, layerMask, hitTriggers);
        // There is no surface crossing to take a normal from, so the hit faces back along the ray.
        if (inside is not null) return new RaycastHit2D(inside, origin, -dir, 0f, 0f);
        _best = default;
        _length = distance;
        var end = origin + dir * distance;
        lock (AetherGate.Lock) _physics.Aether.RayCast(_rayCallback, origin.ToAether(), end.ToAether());
        return _best;
    }

    private float OnRayHit(Fixture fixture, AVec point, AVec normal, float fraction)
    {
        // Returning -1 tells Aether to go on as if this fixture were not there, leaving the ray's
        // length unchanged.
        if (!Accepts(fixture, out var collider)) return -1f;
        // Each accepted hit replaces the last, which leaves the nearest one. With a length of 10,
        // a fraction of 0.5 gives a distance of 5.
        _best = new RaycastHit2D(collider, point.ToNumerics(), normal.ToNumerics(), fraction * _length, fraction);
        return fraction; // clip the ray: only closer hits are reported from here on
    }

    public Collider2D? OverlapPoint(Vector2 point, int layerMask, bool hitTriggers)
    {
        _mask = layerMask;
        _hitTriggers = hitTriggers;
        _point = point.ToAether();
        _found = null;
        // The tiny box only gathers candidates; TestPoint makes the exact decision.
        var box = new AABB(_point, 0.001f, 0.001f);
        lock (AetherGate.Lock) _physics.Aether.QueryAABB(_pointCallback, ref box);
        return _found;
    }

    private bool OnPointCandidate(Fixture fixture)
    {
        if (!Accepts(fixture, out var collider) || !fixture.TestPoint(ref _point)) return true;
        _found = collider;
        // False ends the search, so where colliders overlap the one met first is returned.
        return false;
    }

    public Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask, bool hitTriggers, List<Collider2D>? all)
    {
        _mask = layerMask;
        _hitTriggers = hitTriggers;
        _probe.Radius = radius;
        _point = centre.ToAether();
        _found = null;
        _all = all;
        all?.Clear();
        var box = new AABB(_point, radius * 2, radius * 2);
        lock (AetherGate.Lock) _physics.Aether.QueryAABB(_circleCallback, ref box);
        // Dropped so that this object does not keep the caller's list alive between queries.
        _all = null;
        return _found;
    }

    private bool OnCircleCandidate(Fixture fixture)
    {
        if (!Accepts(fixture, out var collider)) return true;
        // The body's transform only rotates and moves, so the radius holds unchanged in local
        // space.
        fixture.Body.GetTransform(out var xf);
        // In the shape's own space the probe is just a point and a radius.
        var local = nkast.Aether.Physics2D.Common.Transform.Divide(ref _point, ref xf).ToNumerics();
        if (!CircleTouches(fixture.Shape, local, _probe.Radius)) return true;
        _found ??= collider;
        // Without a list one touching collider is enough; with one the search goes on, and
        // Contains keeps a collider with several fixtures from being listed twice.
        if (_all is null) return false;
        if (!_all.Contains(collider)) _all.Add(collider);
        return true;
    }

    // Aether's general overlap test allocates its GJK scratch; circles against our shapes need only distances.
    private static bool CircleTouches(Shape shape, Vector2 p, float r)
    {
        switch (shape)
        {
            case CircleShape c:
                var rr = r + c.Radius;
                // Strictly less, so circles that just touch do not overlap: radii 1 and 2 at
                // distance 3 compare 9 < 9.
                return Vector2.DistanceSquared(p, c.Position.ToNumerics()) < rr * rr;
            case PolygonShape poly:
            {
                var v = poly.Vertices;
                var inside = true;
                var best = float.MaxValue;
                for (var i = 0; i < v.Count; i++)
                {
                    var a = v[i].ToNumerics();
                    var b = v[(i + 1) % v.Count].ToNumerics();
                    var e = b - a;
                    // A negative cross product puts p to the right of the edge, hence outside: for
                    // (0,0) to (1,0) and p = (0.5,-1) it is -1.
                    if (e.X * (p.Y - a.Y) - e.Y * (p.X - a.X) < 0) inside = false; // counter-clockwise polygon
                    best = MathF.Min(best, SegmentDistanceSquared(p, a, b));
                }
                var reach = r + poly.Radius;
                return inside || best < reach * reach;
            }
            case EdgeShape edge:
                return SegmentDistanceSquared(p, edge.Vertex1.ToNumerics(), edge.Vertex2.ToNumerics()) < r * r;
            case ChainShape chain:
            {
                var v = chain.Vertices;
                for (var i = 0; i + 1 < v.Count; i++)
                {
                    if (SegmentDistanceSquared(p, v[i].ToNumerics(), v[i + 1].ToNumerics()) < r * r) return true;
                }
                return false;
            }
            default:
                return false;
        }
    }

    private static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment: from (0,0) to (4,0) with p = (6,3), t =
        // 24/16 becomes 1 and the result is 4 + 9 = 13. A zero-length segment uses a, avoiding a
        // division by zero.
        var t = len2 > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t);
    }
}
