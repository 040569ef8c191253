using System.Numerics;
using System.Runtime.CompilerServices;
using Cluckshot.Engine.Core;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using World = Cluckshot.Engine.Core.World;

namespace Cluckshot.Engine.Physics;

/// <summary>
/// The physics of one <see cref="World"/>, created with its first body or collider and stepped as a
/// fixed-step system. One step: bodies, and the static colliders whose transforms told them code
/// moved them, are teleported; gravity × scale is applied to awake dynamic bodies (the Aether world itself has no
/// gravity); Aether steps; moved bodies write their poses back; then trigger and collision callbacks
/// are dispatched (enter, stay, exit) in the order the pairs first touched.
/// </summary>
public sealed class PhysicsWorld2D : IFixedStepSystem
{
    private static readonly ConditionalWeakTable<World, PhysicsWorld2D> Worlds = new();
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider2D> _staticColliders = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Collider2D> _dirty = new();
    private readonly List<Collider2D> _movedStatics = new();
    private readonly uint[] _layerMasks = new uint[32];
    private int _seenMaterialChanges = PhysicsMaterial2D.ChangeCount;
    private readonly Action? _findNewContacts;
    private bool _batchTeleports;
    private bool _teleported;

    private PhysicsWorld2D(World owner)
    {
        Owner = owner;
        Aether = StaticPairsLeftOut
            ? new AetherWorld(new MovingPairsBroadPhase()) { Gravity = new nkast.Aether.Physics2D.Common.Vector2(0f, 0f) }
            : new AetherWorld(new nkast.Aether.Physics2D.Common.Vector2(0f, 0f));
        Array.Fill(_layerMasks, uint.MaxValue);
        Aether.ContactManager.ContactFilter = LayersCollide;
        Aether.ContactManager.PreSolve = PreSolve;
        Contacts = new ContactTracker(this);
        // Aether's SetTransform looks for new contacts at once (a pass over every moved proxy in the
        // broadphase). Objects that code moves every step (balloons, bombs, clouds) would pay that pass
        // each: inside a step the moves are made without it and the one pass runs after the last of them,
        // before Aether steps, as the last teleport's own pass would have.
        _findNewContacts = typeof(ContactManager).GetMethod("FindNewContacts", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)
            ?.CreateDelegate<Action>(Aether.ContactManager);
        Queries = new PhysicsQueries(this);
    }

    private PhysicsQueries Queries { get; }

    /// <summary>
    /// Whether worlds made from now on in this host leave pairs of two static shapes out of the
    /// broadphase's reports (<see cref="MovingPairsBroadPhase"/>, the default) rather than use Aether's
    /// own broadphase, which reports them too (tests compare the two).
    /// </summary>
    public static bool StaticPairsLeftOut
    {
        get => StaticPairsSlot.Value!.On;
        set => StaticPairsSlot.Value = value ? LeftOut : Reported;
    }

    // A setting: a host starts with the value of the context it is built in, so a test can choose before the host makes its world.
    private sealed record StaticPairs(bool On);
    private static readonly StaticPairs LeftOut = new(true), Reported = new(false);
    private static readonly Hosting.HostLocal<StaticPairs> StaticPairsSlot = new(() => LeftOut, setting: true);

    /// <summary>Whether queries see triggers (default true).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>
    /// The first collider along the ray from <paramref name="origin"/> (world units) within
    /// <paramref name="distance"/>, on a layer in <paramref name="layerMask"/> (bit per layer). A ray that
    /// starts inside a collider hits it at the origin, distance 0, normal against the ray.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = -1)
    {
        if (float.IsPositiveInfinity(distance)) distance = 1e5f;
        return Queries.Raycast(origin, direction, distance, layerMask, QueriesHitTriggers);
    }

    /// <summary>A collider containing the world point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = -1) => Queries.OverlapPoint(point, layerMask, QueriesHitTriggers);

    /// <summary>A collider overlapping the circle, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask = -1) =>
        Queries.OverlapCircle(centre, radius, layerMask, QueriesHitTriggers, null);

    /// <summary>Every collider overlapping the circle, into <paramref name="results"/> (cleared first); returns their number.</summary>
    public int OverlapCircleAll(Vector2 centre, float radius, List<Collider2D> results, int layerMask = -1)
    {
        Queries.OverlapCircle(centre, radius, layerMask, QueriesHitTriggers, results);
        return results.Count;
    }

    internal AetherWorld Aether { get; }

    /// <summary>
    /// Calls <paramref name="seen"/> with each pair of shapes the broadphase reports from now on, in its
    /// order, before the contact manager sees it: the two shapes' colliders (null for a shape that is not
    /// a collider's), their child indices and whether both bodies are static (diagnostics and tests).
    /// </summary>
    public void WatchPairs(Action<Collider2D?, int, Collider2D?, int, bool> seen)
    {
        var contacts = Aether.ContactManager;
        var next = contacts.OnBroadphaseCollision;
        contacts.OnBroadphaseCollision = (a, b) =>
        {
            var pa = contacts.BroadPhase.GetProxy(a);
            var pb = contacts.BroadPhase.GetProxy(b);
            seen(pa.Fixture.Tag as Collider2D, pa.ChildIndex, pb.Fixture.Tag as Collider2D, pb.ChildIndex,
                pa.Fixture.Body.BodyType == BodyType.Static && pb.Fixture.Body.BodyType == BodyType.Static);
            next(a, b);
        };
    }
    internal ContactTracker Contacts { get; }
    public World Owner { get; }

    /// <summary>World gravity in units/s²; each body feels it times its gravity scale.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Fixed steps run so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>The physics of <paramref name="world"/>, created and registered as a fixed-step system on first use.</summary>
    public static PhysicsWorld2D For(World world)
    {
        if (Worlds.TryGetValue(world, out var existing)) return existing;
        var created = new PhysicsWorld2D(world);
        Worlds.Add(world, created);
        world.FixedStepSystems.Add(created);
        return created;
    }

    internal static PhysicsWorld2D? Existing(World world) => Worlds.TryGetValue(world, out var w) ? w : null;

    /// <summary>Whether objects on layers <paramref name="a"/> and <paramref name="b"/> (0..31) collide; all pairs do by default.</summary>
    public bool GetLayerCollision(int a, int b) => (_layerMasks[CheckLayer(a)] & (1u << CheckLayer(b))) != 0;

    /// <summary>Sets the collision matrix entry for layers <paramref name="a"/> and <paramref name="b"/> (both ways); existing contacts are re-checked.</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (collide)
        {
            _layerMasks[a] |= 1u << b;
            _layerMasks[b] |= 1u << a;
        }
        else
        {
            _layerMasks[a] &= ~(1u << b);
            _layerMasks[b] &= ~(1u << a);
        }
        foreach (var body in Aether.BodyList)
        {
            foreach (var fixture in body.FixtureList)
            {
                // Changing the filter is what makes Aether re-check the fixture's existing contacts.
                var with = fixture.CollidesWith;
                fixture.CollidesWith = Category.None;
                fixture.CollidesWith = with;
            }
        }
    }

    private static int CheckLayer(int layer) =>
        (uint)layer < 32 ? layer : throw new ArgumentOutOfRangeException(nameof(layer), "Layers are 0..31.");

    public void Step(float dt)
    {
        lock (AetherGate.Lock) StepLocked(dt);
    }

    [System.Runtime.CompilerServices.MethodImpl(HotPath.OncePerFrame)]
    private void StepLocked(float dt)
    {
        StepCount++;
        for (var i = 0; i < _dirty.Count; i++) _dirty[i].RebuildNow();
        _dirty.Clear();

        _batchTeleports = _findNewContacts is not null;
        for (var i = 0; i < _movedStatics.Count; i++)
        {
            var moved = _movedStatics[i];
            moved.MoveQueued = false;
            if (moved.LiveIndex >= 0) moved.SyncStatic();
        }
        _movedStatics.Clear();
        var g = Gravity;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            rb.SyncToBody(force: false);
            var attached = rb.Colliders;
            for (var k = 0; k < attached.Count; k++) attached[k].CheckLayerAndScale();
            rb.BeginMove(dt);
            var body = rb.Body!;
            if (body.Enabled && body.Awake && rb.BodyType == RigidbodyType2D.Dynamic && rb.GravityScale != 0f)
            {
                body.ApplyForce((g * (rb.GravityScale * body.Mass)).ToAether());
            }
        }
        _batchTeleports = false;
        if (_teleported)
        {
            _teleported = false;
            _findNewContacts!();
        }
        if (PhysicsMaterial2D.ChangeCount != _seenMaterialChanges)
        {
            _seenMaterialChanges = PhysicsMaterial2D.ChangeCount;
            WakeTouchingBodies();
        }

        Aether.Step(dt);

        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            rb.EndMove();
            rb.SyncFromBody();
        }
        Contacts.Gather();
        Contacts.Dispatch();
    }

    /// <summary>Moves a body as code placed it (a teleport); inside the step's sync the search for new contacts waits for the last move.</summary>
    internal void Teleport(Body body, nkast.Aether.Physics2D.Common.Vector2 position, float rotation)
    {
        if (!_batchTeleports)
        {
            lock (AetherGate.Lock) body.SetTransform(position, rotation);
            return;
        }
        body.SetTransformIgnoreContacts(ref position, rotation);
        _teleported = true;
    }

    // A resting body sleeps and its contacts are not re-solved: a changed material must wake it.
    private void WakeTouchingBodies()
    {
        for (Contact c = Aether.ContactList.Next; c != Aether.ContactList; c = c.Next)
        {
            if (!c.IsTouching) continue;
            c.FixtureA.Body.Awake = true;
            c.FixtureB.Body.Awake = true;
        }
    }

    internal bool LayersCollide(Fixture a, Fixture b)
    {
        if (a.Tag is not Collider2D ca || b.Tag is not Collider2D cb) return true;
        var la = ca.GameObject.Layer;
        var lb = cb.GameObject.Layer;
        if ((uint)la >= 32 || (uint)lb >= 32) return true;
        return (_layerMasks[la] & (1u << lb)) != 0;
    }

    // Materials are re-mixed before every solve, so a change reaches contacts that already touch.
    private void PreSolve(Contact contact, ref Manifold oldManifold)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return;
        if (a.ReportOnly || b.ReportOnly)
        {
            contact.Enabled = false;
            return;
        }
        var ma = a.EffectiveMaterial;
        var mb = b.EffectiveMaterial;
        contact.Friction = MathF.Sqrt(ma.Friction * mb.Friction);
        contact.Restitution = Math.Max(ma.Bounciness, mb.Bounciness);
    }

    // Only live bodies and static colliders are listed, so thousands of pooled inactive objects cost
    // nothing per step; swap-removal keeps activation O(1).
    internal void AddBody(Rigidbody2D rb)
    {
        if (rb.LiveIndex >= 0) return;
        rb.LiveIndex = _bodies.Count;
        _bodies.Add(rb);
    }

    internal void RemoveBody(Rigidbody2D rb)
    {
        var i = rb.LiveIndex;
        if (i < 0) return;
        var last = _bodies[^1];
        _bodies[i] = last;
        last.LiveIndex = i;
        _bodies.RemoveAt(_bodies.Count - 1);
        rb.LiveIndex = -1;
    }

    internal void AddStaticCollider(Collider2D c)
    {
        if (c.LiveIndex >= 0) return;
        c.LiveIndex = _staticColliders.Count;
        _staticColliders.Add(c);
        c.Transform.AddWatcher(c);
        QueueStaticMove(c);
    }

    /// <summary>Looks at <paramref name="c"/> in the next step (its transform or layer changed).</summary>
    internal void QueueStaticMove(Collider2D c)
    {
        if (c.MoveQueued) return;
        c.MoveQueued = true;
        _movedStatics.Add(c);
    }

    internal void RemoveStaticCollider(Collider2D c)
    {
        var i = c.LiveIndex;
        if (i < 0) return;
        var last = _staticColliders[^1];
        _staticColliders[i] = last;
        last.LiveIndex = i;
        _staticColliders.RemoveAt(_staticColliders.Count - 1);
        c.LiveIndex = -1;
        c.Transform.RemoveWatcher(c);
    }
    internal void AddCollider(Collider2D c) => _colliders.Add(c);

    internal void RemoveCollider(Collider2D c) => _colliders.Remove(c);

    /// <summary>Rebuilds <paramref name="c"/> at the start of the next step (many cell edits cost one rebuild).</summary>
    internal void QueueRebuild(Collider2D c)
    {
        if (!_dirty.Contains(c)) _dirty.Add(c);
    }

    /// <summary>
    /// Fills <paramref name="geometry"/> (cleared first) with the outline of every collider whose shapes
    /// are in the world, in world units, and the contact points of the last step. For a debug overlay:
    /// call it once per drawn frame with the same instance; it does not allocate once its lists have grown.
    /// </summary>
    public void CollectDebugGeometry(PhysicsDebugGeometry geometry) => PhysicsDebugCollector.Collect(this, geometry);

    internal IReadOnlyList<Collider2D> AllColliders => _colliders;

    /// <summary>Bodies whose objects are active, in no particular order.</summary>
    internal IReadOnlyList<Rigidbody2D> LiveBodies => _bodies;
}
