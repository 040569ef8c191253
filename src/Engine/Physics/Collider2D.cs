using System.Numerics;
using Cluckshot.Engine.Core;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Cluckshot.Engine.Physics;

/// <summary>
/// Base of every 2D collider. It attaches to the nearest <see cref="Rigidbody2D"/> on its object or a
/// parent; without one it sits on a static body of its own that follows its object's transform
/// (a moved or re-activated pooled object moves its collider). Disabling the component or
/// deactivating the object takes its shapes out of the world at once: its contacts end, the other
/// side gets its exit callback, and this side reports nothing more. Geometry is in the object's local
/// space (scaled by its transform), shifted by <see cref="Offset"/>.
/// </summary>
public abstract class Collider2D : Component, ITransformWatcher
{
    // Counted per host, so the order contacts are paired and reported in is the same however many
    // hosts run side by side.
    private static readonly Hosting.HostLocal<System.Runtime.CompilerServices.StrongBox<int>> NextId = new(() => new System.Runtime.CompilerServices.StrongBox<int>());
    private readonly List<Fixture> _fixtures = new();
    private readonly List<Shape> _shapeScratch = new();
    private Vector2 _offset;
    private bool _isTrigger;
    private Body? _ownBody;

    internal int Id { get; } = ++NextId.Value!.Value;
    internal PhysicsWorld2D? Physics { get; private set; }
    internal bool Live { get; private set; }
    internal int LiveIndex = -1;
    private int _filteredLayer;
    private Vector2 _builtScale;
    internal Body? Body => AttachedRigidbody?.Body ?? _ownBody;
    internal IReadOnlyList<Fixture> Fixtures => _fixtures;
    internal Vector2 SyncedPosition;
    internal float SyncedRotation;

    /// <summary>The body this collider moves with, or null when it is static on its own.</summary>
    public Rigidbody2D? AttachedRigidbody { get; private set; }

    /// <summary>Shift of the shape in the object's local space (units).</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            Rebuild();
        }
    }

    /// <summary>A trigger reports enter/stay/exit but never pushes.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            foreach (var f in _fixtures) f.IsSensor = value;
        }
    }

    /// <summary>
    /// Solid contacts with this collider are reported (collision enter, stay every step, exit, with
    /// points) but are never solved: nothing is pushed and velocities are left as they were.
    /// </summary>
    public bool ReportOnly { get; set; }

    /// <summary>This collider's material; null falls back to the body's, then to the default (friction 0.4, bounciness 0).</summary>
    public PhysicsMaterial2D? SharedMaterial { get; set; }

    internal PhysicsMaterial2D EffectiveMaterial => SharedMaterial ?? AttachedRigidbody?.SharedMaterial ?? PhysicsMaterial2D.Default;

    /// <summary>True while this collider's shapes are in the world.</summary>
    public bool IsInWorld => Live && _fixtures.Count > 0;

    /// <summary>Whether this collider touches <paramref name="other"/> after the last step.</summary>
    public bool IsTouching(Collider2D other) => Physics is not null && Live && other.Live && Physics.Contacts.AreTouching(this, other);

    /// <summary>
    /// Adds to <paramref name="results"/> every collider this one is in solid contact with after the last
    /// step: contacts the physics solves, so neither triggers nor report-only colliders. Returns how many
    /// it added (0 for a collider out of the world).
    /// </summary>
    public int GetSolidContacts(List<Collider2D> results) =>
        Physics is not null && Live ? Physics.Contacts.SolidContactsOf(this, results) : 0;

    /// <summary>Adds the collider's shapes, in the body's space given by <paramref name="toBody"/>.</summary>
    internal abstract void BuildShapes(Matrix3x2 toBody, List<Shape> shapes);

    protected internal override void Awake()
    {
        Physics = PhysicsWorld2D.For(GameObject.World);
        Physics.AddCollider(this);
    }

    protected internal override void OnEnable()
    {
        Live = true;
        if (AttachedRigidbody is null && _ownBody is null) Attach();
        else if (_fixtures.Count == 0) CreateFixtures();
        if (_ownBody is not null)
        {
            SyncToBody(force: false);
            _ownBody.Enabled = true;
            Physics?.AddStaticCollider(this);
        }
    }

    protected internal override void OnDisable()
    {
        Live = false;
        if (_ownBody is not null)
        {
            _ownBody.Enabled = false;
            Physics?.RemoveStaticCollider(this);
            return;
        }
        // When the whole body goes inactive with us it is disabled as one piece; keep the shapes so
        // re-activating a pooled object costs nothing.
        var rb = AttachedRigidbody;
        if (rb is not null && !rb.IsDestroyed && !rb.GameObject.ActiveInHierarchy) return;
        DestroyFixtures();
    }

    protected internal override void OnDestroy()
    {
        Live = false;
        Detach();
        Physics?.RemoveCollider(this);
    }

    /// <summary>Re-creates the shapes after a change of geometry; shapes that came out the same keep their fixtures.</summary>
    protected void Rebuild()
    {
        if (Physics is null || Body is null) return;
        if (!Live || _fixtures.Count == 0)
        {
            DestroyFixtures();
            if (Live) CreateFixtures();
            return;
        }
        lock (AetherGate.Lock) RebuildLocked();
    }

    // A coin taken changes the outline of its own group of cells only: the map's other chains keep
    // their fixtures, and with them their places in the broadphase and their contacts, instead of all
    // being taken out and put in again. The fixtures end up in the order of the new shapes, as a fresh
    // build would list them.
    private void RebuildLocked()
    {
        var body = Body!;
        _filteredLayer = GameObject.Layer;
        _builtScale = Transform.LossyScale;
        _shapeScratch.Clear();
        BuildShapes(ToBodySpace(), _shapeScratch);
        _oldFixtures.Clear();
        _oldFixtures.AddRange(_fixtures);
        _fixtures.Clear();
        var changed = false;
        var next = 0;
        foreach (var shape in _shapeScratch)
        {
            // Kept shapes come in their old order, so the search starts after the last one kept.
            var kept = -1;
            for (var n = 0; n < _oldFixtures.Count && kept < 0; n++)
            {
                var i = (next + n) % _oldFixtures.Count;
                if (_oldFixtures[i] is { } old && ShapeComparer.Same(old.Shape, shape)) kept = i;
            }
            if (kept >= 0)
            {
                next = kept + 1;
                _fixtures.Add(_oldFixtures[kept]!);
                _oldFixtures[kept] = null;
                continue;
            }
            _fixtures.Add(CreateFixture(body, shape));
            changed = true;
        }
        foreach (var old in _oldFixtures)
        {
            if (old is null) continue;
            old.Body?.Remove(old);
            changed = true;
        }
        _oldFixtures.Clear();
        _shapeScratch.Clear();
        if (changed) AttachedRigidbody?.ApplyMass();
    }

    private readonly List<Fixture?> _oldFixtures = new();

    internal void RebuildNow()
    {
        if (!IsDestroyed) Rebuild();
    }

    /// <summary>Re-attaches after a body was added above or removed.</summary>
    internal void Reattach()
    {
        if (IsDestroyed || Physics is null) return;
        var rb = GetComponentInParent<Rigidbody2D>(includeInactive: true);
        if (rb is not null && rb.Body is null) rb = null;
        if (rb == AttachedRigidbody && (rb is not null || _ownBody is not null)) return;
        Detach();
        if (Live) Attach();
    }

    private void Attach()
    {
        if (Physics is null) return;
        var rb = GetComponentInParent<Rigidbody2D>(includeInactive: true);
        if (rb is not null && rb.Body is not null)
        {
            AttachedRigidbody = rb;
            rb.Colliders.Add(this);
        }
        else
        {
            var p = Transform.Position;
            var r = Transform.Rotation;
            _ownBody = Physics.Aether.CreateBody(p.ToAether(), r * AetherConvert.DegToRad, BodyType.Static);
            _ownBody.Tag = this;
            SyncedPosition = p;
            SyncedRotation = r;
            if (Live) Physics.AddStaticCollider(this);
        }
        CreateFixtures();
    }

    private void Detach()
    {
        DestroyFixtures();
        if (_ownBody is not null)
        {
            Physics?.RemoveStaticCollider(this);
            lock (AetherGate.Lock) Physics?.Aether.Remove(_ownBody);
            _ownBody = null;
        }
        AttachedRigidbody?.Colliders.Remove(this);
        AttachedRigidbody = null;
    }

    private void CreateFixtures()
    {
        lock (AetherGate.Lock) CreateFixturesLocked();
    }

    private void CreateFixturesLocked()
    {
        var body = Body;
        if (body is null || Physics is null) return;
        _filteredLayer = GameObject.Layer;
        _builtScale = Transform.LossyScale;
        _shapeScratch.Clear();
        BuildShapes(ToBodySpace(), _shapeScratch);
        foreach (var shape in _shapeScratch) _fixtures.Add(CreateFixture(body, shape));
        _shapeScratch.Clear();
        AttachedRigidbody?.ApplyMass();
    }

    private Fixture CreateFixture(Body body, Shape shape)
    {
        var material = EffectiveMaterial;
        shape.Density = 1f;
        var fixture = body.CreateFixture(shape);
        fixture.Tag = this;
        fixture.IsSensor = _isTrigger;
        fixture.Friction = material.Friction;
        fixture.Restitution = material.Bounciness;
        return fixture;
    }

    private void DestroyFixtures()
    {
        if (_fixtures.Count == 0) return;
        lock (AetherGate.Lock)
        {
            foreach (var f in _fixtures) f.Body?.Remove(f);
        }
        _fixtures.Clear();
        AttachedRigidbody?.ApplyMass();
    }

    /// <summary>Object-local geometry → the body's frame (its object's position and rotation, no scale).</summary>
    private Matrix3x2 ToBodySpace()
    {
        var local = Matrix3x2.CreateTranslation(_offset) * Transform.LocalToWorld;
        Transform frame = AttachedRigidbody?.Transform ?? Transform;
        var bodyFrame = Matrix3x2.CreateRotation(frame.Rotation * AetherConvert.DegToRad) * Matrix3x2.CreateTranslation(frame.Position);
        Matrix3x2.Invert(bodyFrame, out var inverse);
        return local * inverse;
    }

    /// <summary>
    /// Called each step for live colliders. The layer matrix is applied when contacts are made, so an
    /// object moved to another layer has its contacts checked again; a rescaled object gets its shapes
    /// rebuilt.
    /// </summary>
    internal void CheckLayerAndScale()
    {
        if (_fixtures.Count == 0) return;
        if (Transform.LossyScale != _builtScale)
        {
            Rebuild();
            return;
        }
        CheckLayer();
    }

    internal bool MoveQueued;

    // A static collider is looked at in a step only after its transform or layer changed.
    void ITransformWatcher.TransformChanged()
    {
        if (LiveIndex >= 0) Physics?.QueueStaticMove(this);
    }

    /// <summary>The step's look at a static collider that was moved, rescaled or put on another layer by code.</summary>
    internal void SyncStatic()
    {
        SyncToBody(force: false);
        CheckLayerAndScale();
        // The next change must reach a clean transform to be told.
        Transform.EnsureClean();
    }

    private void CheckLayer()
    {
        var layer = GameObject.Layer;
        if (layer == _filteredLayer) return;
        _filteredLayer = layer;
        foreach (var f in _fixtures)
        {
            var with = f.CollidesWith;
            f.CollidesWith = nkast.Aether.Physics2D.Dynamics.Category.None;
            f.CollidesWith = with;
        }
    }

    /// <summary>Moves the own static body to the transform when code moved the object.</summary>
    internal void SyncToBody(bool force)
    {
        if (_ownBody is null) return;
        var p = Transform.Position;
        var r = Transform.Rotation;
        if (!force && p == SyncedPosition && r == SyncedRotation) return;
        if (Physics is { } physics) physics.Teleport(_ownBody, p.ToAether(), r * AetherConvert.DegToRad);
        else lock (AetherGate.Lock) _ownBody.SetTransform(p.ToAether(), r * AetherConvert.DegToRad);
        SyncedPosition = p;
        SyncedRotation = r;
    }

    /// <summary>The largest axis scale of a matrix, for radii.</summary>
    internal static float MaxScale(Matrix3x2 m)
    {
        var sx = new Vector2(m.M11, m.M12).Length();
        var sy = new Vector2(m.M21, m.M22).Length();
        return Math.Max(sx, sy);
    }
}
