using Cluckshot.Engine.Core;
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
/// kinematic body entering a static area. This scan finds those overlaps after each step.
/// <para>
/// The broadphase reports every pair of shapes whose fat boxes start to overlap, as it does for
/// Aether's own contacts; the pairs with a kinematic body and no dynamic one are kept here until their
/// boxes part, and each step tests only them, the way Aether updates its contacts, instead of querying
/// the whole tree for every kinematic shape. The overlaps it reports are the query's: the same tests on
/// the same shapes. A step that would start two or more new pairs runs the query instead, so new pairs
/// are met in the query's order.
/// </para>
/// </summary>
internal sealed class UnpairedTriggerScan
{
    private readonly record struct Candidate(Fixture A, int ChildA, int ProxyA, Fixture B, int ChildB, int ProxyB);

    private readonly PhysicsWorld2D _physics;
    private readonly QueryReportFixtureDelegate _onCandidate;
    private readonly Action<Collider2D, Collider2D> _report;
    private readonly Func<Collider2D, Collider2D, bool> _isPaired;
    // Sized for a flight of the shipped world, so that growing them does not allocate in flight frames.
    private readonly List<Candidate> _candidates = new(256);
    private readonly HashSet<long> _candidateKeys = new(256);
    private readonly List<(Collider2D A, Collider2D B)> _hits = new(32);
    private readonly HashSet<(Collider2D, Collider2D)> _check = new();
    private Fixture? _probe;
    private int _probeChild;
    private AetherTransform _probeTransform;

    public UnpairedTriggerScan(PhysicsWorld2D physics, Action<Collider2D, Collider2D> report, Func<Collider2D, Collider2D, bool> isPaired)
    {
        _physics = physics;
        _report = report;
        _isPaired = isPaired;
        _onCandidate = OnCandidate;
        var contacts = physics.Aether.ContactManager;
        var aetherPairs = contacts.OnBroadphaseCollision;
        contacts.OnBroadphaseCollision = (a, b) =>
        {
            aetherPairs(a, b);
            OnBroadphasePair(a, b);
        };
    }

    /// <summary>Also runs the whole-tree query every step and fails when the two disagree (tests).</summary>
    internal bool Verify { get; set; }

    // Called for each pair of proxies whose fat boxes overlap, as the broadphase finds new pairs.
    private void OnBroadphasePair(int proxyA, int proxyB)
    {
        var broadPhase = _physics.Aether.ContactManager.BroadPhase;
        var a = broadPhase.GetProxy(proxyA);
        var b = broadPhase.GetProxy(proxyB);
        var bodyA = a.Fixture.Body;
        var bodyB = b.Fixture.Body;
        if (bodyA == bodyB || bodyA.BodyType == BodyType.Dynamic || bodyB.BodyType == BodyType.Dynamic) return;
        // Two static shapes never meet here; a body made kinematic later has its proxies reported again.
        if (bodyA.BodyType != BodyType.Kinematic && bodyB.BodyType != BodyType.Kinematic) return;
        if (!_candidateKeys.Add(((long)proxyA << 32) | (uint)proxyB)) return;
        _candidates.Add(new Candidate(a.Fixture, a.ChildIndex, proxyA, b.Fixture, b.ChildIndex, proxyB));
    }

    [System.Runtime.CompilerServices.MethodImpl(HotPath.OncePerFrame)]
    public void Run()
    {
        _hits.Clear();
        var broadPhase = _physics.Aether.ContactManager.BroadPhase;
        for (var i = _candidates.Count - 1; i >= 0; i--)
        {
            var c = _candidates[i];
            if (!IsLive(c.A, c.ChildA, c.ProxyA) || !IsLive(c.B, c.ChildB, c.ProxyB) || !broadPhase.TestOverlap(c.ProxyA, c.ProxyB))
            {
                _candidateKeys.Remove(((long)c.ProxyA << 32) | (uint)c.ProxyB);
                _candidates[i] = _candidates[^1];
                _candidates.RemoveAt(_candidates.Count - 1);
                continue;
            }
            if (!TryPair(c.A, c.ChildA, c.B, c.ChildB)) TryPair(c.B, c.ChildB, c.A, c.ChildA);
        }

        var fresh = 0;
        for (var i = 0; i < _hits.Count; i++)
        {
            if (_isPaired(_hits[i].A, _hits[i].B)) continue;
            fresh++;
            // The same new pair can come from several shape pairs; only distinct ones count.
            for (var k = 0; k < i; k++)
            {
                if (SamePair(_hits[k], _hits[i]))
                {
                    fresh--;
                    break;
                }
            }
        }
        if (Verify) VerifyAgainstQuery();
        if (fresh >= 2)
        {
            RunQuery(_report);
            return;
        }
        foreach (var (a, b) in _hits) _report(a, b);
    }

    private const float BoxMargin = 0.01f;

    private static bool Apart(ref AABB a, ref AABB b) =>
        b.LowerBound.X - a.UpperBound.X > BoxMargin || a.LowerBound.X - b.UpperBound.X > BoxMargin
        || b.LowerBound.Y - a.UpperBound.Y > BoxMargin || a.LowerBound.Y - b.UpperBound.Y > BoxMargin;

    private static bool SamePair((Collider2D A, Collider2D B) x, (Collider2D A, Collider2D B) y) =>
        (x.A == y.A && x.B == y.B) || (x.A == y.B && x.B == y.A);

    private static bool IsLive(Fixture fixture, int child, int proxy) =>
        fixture.ProxyCount > child && fixture.Proxies[child].ProxyId == proxy;

    // The query's tests for a probe shape of a kinematic body against another shape, in its order.
    private bool TryPair(Fixture probe, int probeChild, Fixture other, int otherChild)
    {
        if (probe.Tag is not Collider2D a || other.Tag is not Collider2D b) return false;
        var rb = a.AttachedRigidbody;
        if (rb is null || rb.LiveIndex < 0 || rb.BodyType != RigidbodyType2D.Kinematic || rb.Body is not { Enabled: true } body) return false;
        if (!a.Live || probe.Body != body) return false;
        var otherBody = other.Body;
        if (otherBody == body || otherBody.BodyType == BodyType.Dynamic) return false;
        if (!probe.IsSensor && !other.IsSensor) return false;
        if (!b.Live) return false;
        if (otherBody.BodyType == BodyType.Kinematic && b.Id < a.Id) return false;
        if (!_physics.LayersCollide(probe, other)) return false;
        body.GetTransform(out var probeTransform);
        otherBody.GetTransform(out var otherTransform);
        // Shapes whose boxes (radius included) lie well apart cannot overlap: the distance test, and
        // the distance proxy it makes for a shape the first time, are spared. The margin is far
        // above the test's own tolerance, so no pair it would report is skipped.
        probe.Shape.ComputeAABB(out var probeBox, ref probeTransform, probeChild);
        other.Shape.ComputeAABB(out var otherBox, ref otherTransform, otherChild);
        if (Apart(ref probeBox, ref otherBox)) return false;
        if (!Overlap(probe.Shape, probeChild, other.Shape, otherChild, ref probeTransform, ref otherTransform)) return false;
        _hits.Add((a, b));
        return true;
    }

    private void VerifyAgainstQuery()
    {
        _check.Clear();
        RunQuery((a, b) => _check.Add(a.Id < b.Id ? (a, b) : (b, a)));
        var kept = new HashSet<(Collider2D, Collider2D)>();
        foreach (var (a, b) in _hits) kept.Add(a.Id < b.Id ? (a, b) : (b, a));
        if (!kept.SetEquals(_check))
        {
            throw new InvalidOperationException($"Trigger scan: the kept pairs give {kept.Count} overlaps, the query {_check.Count}.");
        }
    }

    // The whole-tree query: every shape of every live kinematic body against what the tree holds there.
    private void RunQuery(Action<Collider2D, Collider2D> report)
    {
        _queryReport = report;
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
        _queryReport = null;
    }

    private Action<Collider2D, Collider2D>? _queryReport;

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
            _queryReport!(a, b);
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

    // Every child's proxy is made when the shape is first met, so a chain met edge by edge allocates
    // in one step rather than in many.
    private static DistanceProxy ProxyOf(Shape shape, int child) =>
        Proxies.GetValue(shape, static s =>
        {
            var made = new DistanceProxy?[s.ChildCount];
            for (var i = 0; i < made.Length; i++) made[i] = new DistanceProxy(s, i);
            return made;
        })[child]!.Value;
}
