using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Cluckshot.Engine.Physics;

/// <summary>
/// Aether pairs fixtures only when one of their bodies is dynamic, so a kinematic body never meets a
/// static collider or another kinematic body. Solid contacts between those are rightly never made,
/// but a trigger must still report them: a kinematic cloud drifting into a body-less end area, a
/// kinematic body entering a static area. This scan finds those overlaps after each step, for the
/// few live kinematic bodies only, through the broadphase; it allocates nothing while nothing overlaps.
/// </summary>
internal sealed class UnpairedTriggerScan
{
    private readonly PhysicsWorld2D _physics;
    private readonly QueryReportFixtureDelegate _onCandidate;
    private readonly Action<Collider2D, Collider2D> _report;
    private Fixture? _probe;
    private int _probeChild;
    private AetherTransform _probeTransform;

    public UnpairedTriggerScan(PhysicsWorld2D physics, Action<Collider2D, Collider2D> report)
    {
        _physics = physics;
        _report = report;
        _onCandidate = OnCandidate;
    }

    public void Run()
    {
        var bodies = _physics.LiveBodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.BodyType != RigidbodyType2D.Kinematic || rb.Body is not { Enabled: true } body) continue;
            body.GetTransform(out _probeTransform);
            var colliders = rb.Colliders;
            for (var c = 0; c < colliders.Count; c++)
            {
                var collider = colliders[c];
                if (!collider.Live) continue;
                var fixtures = collider.Fixtures;
                for (var f = 0; f < fixtures.Count; f++)
                {
                    _probe = fixtures[f];
                    for (var child = 0; child < _probe.Shape.ChildCount; child++)
                    {
                        _probeChild = child;
                        // From the pose of now: a fixture's own copy of its proxy box lags behind a teleport.
                        _probe.Shape.ComputeAABB(out var box, ref _probeTransform, child);
                        _physics.Aether.QueryAABB(_onCandidate, ref box);
                    }
                }
            }
        }
        _probe = null;
    }

    private bool OnCandidate(Fixture other)
    {
        var probe = _probe!;
        var otherBody = other.Body;
        // Dynamic bodies are Aether's own pairs; a body does not meet itself.
        if (otherBody == probe.Body || otherBody.BodyType == BodyType.Dynamic) return true;
        if (!probe.IsSensor && !other.IsSensor) return true;
        if (probe.Tag is not Collider2D a || other.Tag is not Collider2D b || !b.Live) return true;
        // Two kinematic bodies see each other from both sides: report the pair once.
        if (otherBody.BodyType == BodyType.Kinematic && b.Id < a.Id) return true;
        if (!_physics.LayersCollide(probe, other)) return true;
        otherBody.GetTransform(out var otherTransform);
        for (var child = 0; child < other.Shape.ChildCount; child++)
        {
            if (!Overlap(probe.Shape, _probeChild, other.Shape, child, ref _probeTransform, ref otherTransform)) continue;
            _report(a, b);
            break;
        }
        return true;
    }

    // Aether's own overlap test, with each shape's distance proxy made once instead of on every test
    // (a proxy copies the shape's vertices; shapes do not change once their fixture exists).
    private static readonly ConditionalWeakTable<Shape, DistanceProxy?[]> Proxies = new();

    private static bool Overlap(Shape a, int childA, Shape b, int childB, ref AetherTransform xfA, ref AetherTransform xfB)
    {
        var input = new DistanceInput
        {
            ProxyA = ProxyOf(a, childA),
            ProxyB = ProxyOf(b, childB),
            TransformA = xfA,
            TransformB = xfB,
            UseRadii = true,
        };
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance < 10.0f * nkast.Aether.Physics2D.Settings.Epsilon;
    }

    private static DistanceProxy ProxyOf(Shape shape, int child)
    {
        var proxies = Proxies.GetValue(shape, static s => new DistanceProxy?[s.ChildCount]);
        return proxies[child] ??= new DistanceProxy(shape, child);
    }
}
