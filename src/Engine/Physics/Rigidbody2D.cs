using System.Numerics;
using Cluckshot.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;

namespace Cluckshot.Engine.Physics;

/// <summary>
/// A body moved by the physics world and kept in step with its object's transform: before each fixed
/// step a transform moved by code teleports the body; after the step a dynamic or kinematic body
/// writes its position and rotation back. Colliders on this object and on its children (down to the
/// next body) attach to it. Units: world units, seconds, mass 1 = 1 unit; gravity is the world's
/// (default (0, −9.81) units/s²) times <see cref="GravityScale"/>.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _simulated = true;
    private bool _freezeRotation;
    private bool _isBullet;

    internal Body? Body { get; private set; }
    internal PhysicsWorld2D? Physics { get; private set; }
    internal bool Live { get; private set; }
    internal int LiveIndex = -1;
    internal readonly List<Collider2D> Colliders = new();
    private bool _hasMoveTarget;
    private Vector2 _moveTarget;
    private Vector2 _velocityBeforeMove;
    internal Vector2 SyncedPosition;
    internal float SyncedRotation;

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            _bodyType = value;
            if (Body is not null) Body.BodyType = ToAether(value);
            ApplyMass();
        }
    }

    /// <summary>Mass in mass units (1 = one unit); the colliders' shapes only place the centre and inertia.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), "Mass must be positive.");
            _mass = value;
            ApplyMass();
        }
    }

    /// <summary>Multiplies the world's gravity for this body; 0 = no gravity.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>Linear drag (1/s): each fixed step the velocity is multiplied by 1 / (1 + dt · drag).</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = Math.Max(0f, value);
            if (Body is not null) Body.LinearDamping = AetherDamping(_drag);
        }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = Math.Max(0f, value);
            if (Body is not null) Body.AngularDamping = AetherDamping(_angularDrag);
        }
    }

    /// <summary>When false the body and its colliders leave the simulation (no contacts, no motion).</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            _simulated = value;
            if (Body is not null) Body.Enabled = value && Live;
        }
    }

    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            if (Body is not null) Body.FixedRotation = value;
        }
    }

    /// <summary>Continuous collision against other dynamic bodies too (fast projectiles).</summary>
    public bool IsBullet
    {
        get => _isBullet;
        set
        {
            _isBullet = value;
            if (Body is not null) Body.IsBullet = value;
        }
    }

    /// <summary>Material for attached colliders that have none of their own.</summary>
    public PhysicsMaterial2D? SharedMaterial { get; set; }

    /// <summary>Linear velocity in units/s.</summary>
    public Vector2 Velocity
    {
        get => Body?.LinearVelocity.ToNumerics() ?? Vector2.Zero;
        set
        {
            if (Body is null) return;
            Body.LinearVelocity = value.ToAether();
            if (value != Vector2.Zero) Body.Awake = true;
        }
    }

    /// <summary>Angular velocity in degrees/s, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => (Body?.AngularVelocity ?? 0f) * AetherConvert.RadToDeg;
        set
        {
            if (Body is null) return;
            Body.AngularVelocity = value * AetherConvert.DegToRad;
            if (value != 0) Body.Awake = true;
        }
    }

    /// <summary>The body's position (its object's world position); setting it teleports both.</summary>
    public Vector2 Position
    {
        get => Body?.Position.ToNumerics() ?? Transform.Position;
        set
        {
            Transform.Position = value;
            SyncToBody(force: true);
        }
    }

    /// <summary>The body's rotation in degrees; setting it turns both.</summary>
    public float Rotation
    {
        get => Body is null ? Transform.Rotation : Body.Rotation * AetherConvert.RadToDeg;
        set
        {
            Transform.Rotation = value;
            SyncToBody(force: true);
        }
    }

    public bool IsAwake => Body?.Awake ?? false;

    /// <summary>
    /// Adds to <paramref name="results"/> the colliders in solid contact with any of this body's colliders
    /// after the last step (see <see cref="Collider2D.GetSolidContacts"/>); returns how many it added.
    /// </summary>
    public int GetSolidContacts(List<Collider2D> results)
    {
        var added = 0;
        foreach (var collider in Colliders) added += collider.GetSolidContacts(results);
        return added;
    }

    public void WakeUp()
    {
        if (Body is not null) Body.Awake = true;
    }

    public void Sleep()
    {
        if (Body is not null) Body.Awake = false;
    }

    /// <summary>Adds a force (over the next step) or an impulse (at once) through the centre of mass.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is null || _bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(force.ToAether());
        else Body.ApplyForce(force.ToAether());
    }

    /// <summary>
    /// Moves the body to <paramref name="position"/> during the next fixed step, sweeping through the
    /// space between (a kinematic platform carries and pushes what it meets, unlike a teleport). Its
    /// velocity is back to what it was after that step.
    /// </summary>
    public void MovePosition(Vector2 position)
    {
        _moveTarget = position;
        _hasMoveTarget = true;
    }

    internal void BeginMove(float dt)
    {
        if (!_hasMoveTarget || Body is null) return;
        _velocityBeforeMove = Body.LinearVelocity.ToNumerics();
        Body.LinearVelocity = ((_moveTarget - Body.Position.ToNumerics()) / dt).ToAether();
        Body.Awake = true;
    }

    internal void EndMove()
    {
        if (!_hasMoveTarget || Body is null) return;
        _hasMoveTarget = false;
        Body.LinearVelocity = _velocityBeforeMove.ToAether();
    }

    /// <summary>Like <see cref="AddForce"/>, applied at a world point: off the centre of mass it also turns the body.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 worldPoint, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is null || _bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(force.ToAether(), worldPoint.ToAether());
        else Body.ApplyForce(force.ToAether(), worldPoint.ToAether());
    }

    /// <summary>Adds a torque (mass·units²/s², over the next step) or an angular impulse (at once), counter-clockwise.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is null || _bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) Body.ApplyAngularImpulse(torque);
        else Body.ApplyTorque(torque);
    }

    protected internal override void Awake()
    {
        Physics = PhysicsWorld2D.For(GameObject.World);
        var p = Transform.Position;
        var r = Transform.Rotation;
        Body = Physics.Aether.CreateBody(p.ToAether(), r * AetherConvert.DegToRad, ToAether(_bodyType));
        Body.Tag = this;
        Body.LinearDamping = AetherDamping(_drag);
        Body.AngularDamping = AetherDamping(_angularDrag);
        Body.FixedRotation = _freezeRotation;
        Body.IsBullet = _isBullet;
        Body.Enabled = false;
        SyncedPosition = p;
        SyncedRotation = r;
        // Colliders created before the body sit on static bodies of their own: move them here.
        foreach (var collider in GameObject.GetComponentsInChildren<Collider2D>(includeInactive: true)) collider.Reattach();
        ApplyMass();
    }

    protected internal override void OnEnable()
    {
        Live = true;
        SyncToBody(force: false);
        if (Body is null) return;
        Body.Enabled = _simulated;
        Physics?.AddBody(this);
    }

    protected internal override void OnDisable()
    {
        Live = false;
        Physics?.RemoveBody(this);
        if (Body is not null) Body.Enabled = false;
    }

    protected internal override void OnDestroy()
    {
        Live = false;
        if (Body is null || Physics is null) return;
        var body = Body;
        Physics.RemoveBody(this);
        Body = null;
        // Colliders left behind (the body alone was removed) fall back to static bodies of their own;
        // when the whole object goes, they go with it.
        if (!GoingWithObject())
        {
            foreach (var collider in GameObject.GetComponentsInChildren<Collider2D>(includeInactive: true)) collider.Reattach();
        }
        Physics.Aether.Remove(body);
    }

    private bool GoingWithObject()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.IsMarkedForDestroy || t.GameObject.IsDestroyed) return true;
        }
        return false;
    }

    /// <summary>Teleports the body to the transform when code moved the object since the last sync.</summary>
    internal void SyncToBody(bool force)
    {
        if (Body is null) return;
        var p = Transform.Position;
        var r = Transform.Rotation;
        if (!force && p == SyncedPosition && r == SyncedRotation) return;
        if (Physics is { } physics) physics.Teleport(Body, p.ToAether(), r * AetherConvert.DegToRad);
        else lock (AetherGate.Lock) Body.SetTransform(p.ToAether(), r * AetherConvert.DegToRad);
        Body.Awake = true;
        SyncedPosition = p;
        SyncedRotation = r;
    }

    /// <summary>Writes the simulated pose back to the transform.</summary>
    internal void SyncFromBody()
    {
        if (Body is null || _bodyType == RigidbodyType2D.Static || !Body.Awake) return;
        var t = Transform;
        t.Position = Body.Position.ToNumerics();
        t.Rotation = Body.Rotation * AetherConvert.RadToDeg;
        // Read back what the transform holds, so only a later move by code counts as a teleport.
        SyncedPosition = t.Position;
        SyncedRotation = t.Rotation;
    }

    /// <summary>Shapes give the centre of mass and the shape of the inertia; the mass is the one set here.</summary>
    internal void ApplyMass()
    {
        var body = Body;
        if (body is null || _bodyType != RigidbodyType2D.Dynamic) return;
        body.ResetMassData();
        var autoMass = body.Mass;
        var inertia = body.Inertia;
        body.Mass = _mass;
        if (autoMass > 0 && inertia > 0 && !_freezeRotation) body.Inertia = inertia * _mass / autoMass;
    }

    // Aether damps by (1 − dt·d); the drag the game expects damps by 1 / (1 + dt·drag). At the fixed
    // step the two agree when d = drag / (1 + dt·drag).
    private static float AetherDamping(float drag) => drag / (1f + Timing.Time.FixedStep * drag);

    private static BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };
}
