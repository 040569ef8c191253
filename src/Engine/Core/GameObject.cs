using System.Runtime.CompilerServices;
using Cluckshot.Engine.Scenes;

namespace Cluckshot.Engine.Core;

/// <summary>
/// A scene object: a name, a tag, a layer, a transform and components. Created active in the scene
/// being built (or the active scene), or under a parent. Destruction is deferred to the end of the
/// frame; <see cref="IsDestroyed"/> tells a stale reference from a live one.
/// </summary>
public sealed class GameObject
{
    private static long _nextSerial;
    internal readonly List<Component> ComponentList = new();
    private bool _activeSelf = true;
    // Whether this object and every ancestor are active themselves: kept up to date whenever an
    // object is switched or re-parented, so the per-frame checks need not walk the parent chain.
    private bool _chainActive = true;
    // Set once an interface component is attached: switching or moving this object then changes the interface.
    private bool _hasInterface;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        World = World.Current ?? throw new InvalidOperationException("No world: create objects inside a host.");
        Serial = World.CreationSlot is { } slot && slot.TryTake(out var kept) ? kept : Interlocked.Increment(ref _nextSerial);
        Transform = new Transform(this);
        if (parent is not null)
        {
            Transform.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            Scene = World.Scenes.SceneForNewObjects;
            Scene.AddRoot(this);
        }
    }

    /// <summary>The tag every object starts with.</summary>
    public const string UntaggedTag = "Untagged";

    public string Name { get; set; }
    public string Tag { get; set; } = UntaggedTag;
    private int _layer;

    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            // Static colliders re-check their layer only when told.
            Transform.NotifyWatchers();
        }
    }
    public Transform Transform { get; }
    public Scene? Scene { get; private set; }
    public bool IsDestroyed { get; private set; }
    public bool IsMarkedForDestroy { get; internal set; }
    internal long Serial { get; }

    /// <summary>Takes <paramref name="count"/> places of the creation order (shared by every host) and returns the first.</summary>
    internal static long ReserveSerials(long count) => Interlocked.Add(ref _nextSerial, count) - count + 1;
    internal World World { get; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Raised after <see cref="SetActive"/> changed <see cref="ActiveSelf"/>: for a component that keeps
    /// many objects (a storm of segments) and must know which are switched off without looking at
    /// every one of them every frame.
    /// </summary>
    public event Action<GameObject>? ActiveSelfChanged;

    public bool ActiveInHierarchy
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => _chainActive && !IsDestroyed;
    }

    /// <summary>Recomputes the cached chain state after this object's own state or its parent changed, and passes a change down.</summary>
    internal void RefreshActiveChain()
    {
        var parent = Transform.Parent;
        var value = _activeSelf && (parent is null || parent.GameObject._chainActive);
        if (value == _chainActive) return;
        _chainActive = value;
        if (_hasInterface) World.InterfaceChanged();
        if (value)
        {
            // Its components may run again: each pass takes them back at their place.
            var lifecycle = World.Lifecycle;
            for (var i = 0; i < ComponentList.Count; i++) lifecycle.Wake(ComponentList[i]);
        }
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++) t.GetChild(i).GameObject.RefreshActiveChain();
    }

    public IReadOnlyList<Component> Components => ComponentList;

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    /// <summary>Adds an already constructed component (for components that need constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        AttachComponent(component);
        return component;
    }

    private void AttachComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        if (component.Owner is not null) throw new InvalidOperationException("A component belongs to one object.");
        component.Owner = this;
        component.Serial = World.NextComponentSerial();
        if (component.ShapesInterface)
        {
            _hasInterface = true;
            World.InterfaceChanged();
        }
        ComponentList.Add(component);
        World.Register(component);
        if (ActiveInHierarchy) World.Lifecycle.Activate(component);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in ComponentList)
        {
            if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var found = GetComponent<T>();
        component = found!;
        return found is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in ComponentList)
        {
            if (c is T t && !c.IsDestroyed) results.Add(t);
        }
    }

    /// <summary>First matching component on this object or its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            var found = go.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>First matching component on this object or its descendants, depth first in child order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        // Indexed: a foreach over the read-only list would box its enumerator at every node.
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = t.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++) t.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>
    /// Activates or deactivates the object. Components in the part of the hierarchy whose activity
    /// changes get OnEnable/OnDisable (Awake first, on a first activation); deactivation stops their
    /// timed sequences.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = value;
        RefreshActiveChain();
        OnHierarchyActivityMaybeChanged(wasActive);
        ActiveSelfChanged?.Invoke(this);
    }

    internal void OnHierarchyActivityMaybeChanged(bool wasActive)
    {
        var isActive = ActiveInHierarchy;
        if (wasActive == isActive) return;
        if (isActive) World.Lifecycle.ActivateTree(this);
        else World.Lifecycle.DeactivateTree(this);
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++) t.GetChild(i).GameObject.SetSceneRecursive(scene);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        if (_hasInterface) World.InterfaceChanged();
    }

    /// <summary>Whether this object or one below it holds an interface component.</summary>
    internal bool SubtreeHasInterface()
    {
        if (_hasInterface) return true;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i).GameObject.SubtreeHasInterface()) return true;
        }
        return false;
    }

    /// <summary>Destroys the object and its children at the end of this frame, or after a delay in scaled seconds.</summary>
    public static void Destroy(GameObject? gameObject, float delay = 0f)
    {
        if (gameObject is null || gameObject.IsDestroyed) return;
        gameObject.World.Lifecycle.ScheduleDestroy(gameObject, delay);
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed || component.Owner is null) return;
        component.Owner.World.Lifecycle.ScheduleDestroy(component);
    }

    /// <summary>Keeps a root object (and its children) alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject gameObject)
    {
        var root = gameObject.Transform;
        while (root.Parent is not null) root = root.Parent;
        gameObject.World.Scenes.MoveToPersistent(root.GameObject);
    }

    /// <summary>The first active object with this name in any loaded scene.</summary>
    public static GameObject? Find(string name) => World.Current?.Scenes.FindObject(go => go.Name == name);

    public static GameObject? FindWithTag(string tag) => World.Current?.Scenes.FindObject(go => go.Tag == tag);

    internal void MoveToScene(Scene scene) => SetSceneRecursive(scene);

    public override string ToString() => Name;
}
