using System.Runtime.CompilerServices;
using System.Collections;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Sequences;

namespace Cluckshot.Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The lifecycle, written once here:
/// Awake when the object is first active; OnEnable on every activation (object active and component
/// enabled); Start once, before the first FixedUpdate or Update; OnDisable on deactivation;
/// OnDestroy when destroyed (only if Awake ran). Components run in the order their objects were
/// created. Only the per-frame callbacks a type overrides are ever called, so idle components cost
/// nothing per frame.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    internal GameObject? Owner { get; set; }
    internal long Serial { get; set; }
    internal int IndexSlot { get; set; } = -1;
    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }
    internal bool EnabledCalled { get; set; }

    // Which per-frame callbacks the type has, whether the lifecycle's lists hold it yet, and which
    // of its passes currently call it.
    internal CallbackTable.Callbacks FrameCallbacks;
    internal bool InFrameLists;
    internal CallbackTable.Callbacks RunningPasses;

    // Which contact callbacks this type overrides, looked up on the first contact (-1: not yet).
    internal int ContactCallbackMask = -1;

    public GameObject GameObject => Owner ?? throw new InvalidOperationException("Component is not attached.");
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>A disabled component gets no per-frame callbacks; its sequences keep running.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (ShapesInterface) Owner?.World.InterfaceChanged();
            if (value) Owner?.World.Lifecycle.Wake(this);
            if (Owner is null || IsDestroyed || !Owner.ActiveInHierarchy) return;
            var lifecycle = Owner.World.Lifecycle;
            if (value) lifecycle.Enable(this);
            else lifecycle.Disable(this);
        }
    }

    /// <summary>Whether this component is part of what the interface lays out and routes the pointer through.</summary>
    internal virtual bool ShapesInterface => false;

    /// <summary>Tells the world a layout value of this interface component changed.</summary>
    internal void InterfaceChanged() => Owner?.World.InterfaceChanged();

    public bool IsActiveAndEnabled
    {
        // Read for every component of every pass each frame: worth inlining into the loops.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => _enabled && !IsDestroyed && Owner is not null && Owner.ActiveInHierarchy;
    }

    /// <summary>Live and attached: the check to make on a reference that may have been destroyed.</summary>
    public static bool IsAlive(Component? c) => c is not null && !c.IsDestroyed && c.Owner is not null;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionStay2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }

    /// <summary>
    /// Starts a timed sequence owned by this component. It runs at once up to its first wait.
    /// Deactivating the object or destroying the component stops it. On an inactive object the
    /// sequence is not started (as the platform does) and the returned handle is already finished.
    /// </summary>
    public Sequence StartSequence(IEnumerator routine) => GameObject.World.Sequences.Start(routine, this);

    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    public void StopAllSequences() => GameObject.World.Sequences.StopAllOwnedBy(this);

    /// <summary>Runs the parameterless method <paramref name="methodName"/> of this component after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => GameObject.World.Sequences.Invoke(this, methodName, delay);

    public void CancelInvoke(string methodName) => GameObject.World.Sequences.CancelInvoke(this, methodName);

    public void CancelInvoke() => GameObject.World.Sequences.CancelInvoke(this, null);

    public bool IsInvoking(string methodName) => GameObject.World.Sequences.IsInvoking(this, methodName);

    public override string ToString() => $"{GetType().Name} on {Owner?.Name ?? "(detached)"}";
}
