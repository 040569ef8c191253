using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Engine.Core;

/// <summary>
/// Drives the component lifecycle. New components are queued and merged into the per-callback
/// lists at the start of each phase (never while a list is being walked); destruction is queued
/// and applied at the end of the frame.
/// </summary>
public sealed class Lifecycle
{
    private readonly World _world;
    private readonly List<Component> _fixedUpdaters = new();
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _lateUpdaters = new();
    private readonly List<Component> _pending = new();
    private List<Component> _startQueue = new();
    private List<Component> _startKeep = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly List<(double Due, GameObject Target)> _delayedDestroys = new();
    private static readonly Predicate<Component> IsGone = c => c.IsDestroyed;
    private static readonly IComparer<Component> ByCreation = Comparer<Component>.Create(Compare);

    // What each pass calls: the components of its full list that may run now (RunList says how).
    private readonly RunList _fixedRun = new(CallbackTable.Callbacks.FixedUpdate, ByCreation);
    private readonly RunList _updateRun = new(CallbackTable.Callbacks.Update, ByCreation);
    private readonly RunList _lateRun = new(CallbackTable.Callbacks.LateUpdate, ByCreation);

    internal Lifecycle(World world) => _world = world;

    /// <summary>
    /// Puts a component back into the passes it takes part in when it can run now: called whenever one
    /// of the conditions comes true (started, enabled, its object active in the hierarchy).
    /// </summary>
    internal void Wake(Component c)
    {
        var ticks = c.FrameCallbacks;
        if (ticks == CallbackTable.Callbacks.None || !c.InFrameLists || !c.Started || !c.IsActiveAndEnabled) return;
        if ((ticks & CallbackTable.Callbacks.FixedUpdate) != 0) _fixedRun.Add(c);
        if ((ticks & CallbackTable.Callbacks.Update) != 0) _updateRun.Add(c);
        if ((ticks & CallbackTable.Callbacks.LateUpdate) != 0) _lateRun.Add(c);
    }

    /// <summary>Number of components that receive at least one per-frame callback.</summary>
    public int TickingComponentCount => _fixedUpdaters.Count + _updaters.Count + _lateUpdaters.Count;

    internal void Register(Component component)
    {
        component.FrameCallbacks = CallbackTable.For(component.GetType());
        if (component.FrameCallbacks != CallbackTable.Callbacks.None) _pending.Add(component);
    }

    internal void Activate(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            Guard(c, static x => x.Awake());
            if (c.IsDestroyed || c.Owner is null || !c.Owner.ActiveInHierarchy) return;
        }
        if (c.Enabled && !c.EnabledCalled) Enable(c);
    }

    internal void Enable(Component c)
    {
        c.EnabledCalled = true;
        Guard(c, static x => x.OnEnable());
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            _startQueue.Add(c);
        }
    }

    internal void Disable(Component c)
    {
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        Guard(c, static x => x.OnDisable());
    }

    internal void ActivateTree(GameObject go)
    {
        // A snapshot: Awake may add components, which then activate themselves.
        var count = go.ComponentList.Count;
        for (var i = 0; i < count && i < go.ComponentList.Count; i++)
        {
            var c = go.ComponentList[i];
            if (!c.IsDestroyed && go.ActiveInHierarchy) Activate(c);
        }
        for (var i = 0; i < go.Transform.ChildCount; i++)
        {
            var child = go.Transform.GetChild(i).GameObject;
            if (child.ActiveSelf && !child.IsDestroyed) ActivateTree(child);
        }
    }

    internal void DeactivateTree(GameObject go)
    {
        foreach (var c in go.ComponentList)
        {
            Disable(c);
            _world.Sequences.StopAllOwnedBy(c);
        }
        for (var i = 0; i < go.Transform.ChildCount; i++)
        {
            var child = go.Transform.GetChild(i).GameObject;
            if (child.ActiveSelf) DeactivateTree(child);
        }
    }

    internal void ScheduleDestroy(GameObject go, float delay)
    {
        if (delay > 0)
        {
            _delayedDestroys.Add((Time.Elapsed + delay, go));
            return;
        }
        if (go.IsMarkedForDestroy) return;
        go.IsMarkedForDestroy = true;
        _destroyQueue.Add(go);
    }

    internal void ScheduleDestroy(Component c)
    {
        if (!_componentDestroyQueue.Contains(c)) _componentDestroyQueue.Add(c);
    }

    /// <summary>Merges components added since the last phase into the callback lists.</summary>
    internal void MergePending()
    {
        if (_pending.Count == 0) return;
        foreach (var c in _pending)
        {
            if (c.IsDestroyed) continue;
            var callbacks = CallbackTable.For(c.GetType());
            if ((callbacks & CallbackTable.Callbacks.FixedUpdate) != 0) InsertSorted(_fixedUpdaters, c);
            if ((callbacks & CallbackTable.Callbacks.Update) != 0) InsertSorted(_updaters, c);
            if ((callbacks & CallbackTable.Callbacks.LateUpdate) != 0) InsertSorted(_lateUpdaters, c);
            c.InFrameLists = true;
            Wake(c);
        }
        _pending.Clear();
    }

    /// <summary>Calls Start on every queued component that is active and enabled; others wait their turn.</summary>
    [System.Runtime.CompilerServices.MethodImpl(HotPath.OncePerFrame)]
    internal void RunStarts()
    {
        while (_startQueue.Count > 0)
        {
            var queue = _startQueue;
            _startQueue = _startKeep;
            foreach (var c in queue)
            {
                if (c.IsDestroyed || c.Started) { c.StartQueued = false; continue; }
                if (!c.IsActiveAndEnabled)
                {
                    // It was disabled again before its first frame: start it when it comes back.
                    c.StartQueued = false;
                    continue;
                }
                c.Started = true;
                c.StartQueued = false;
                Wake(c);
                Guard(c, static x => x.Start());
            }
            queue.Clear();
            _startKeep = queue;
        }
        MergePending();
    }

    // The per-frame passes call each callback directly (no delegate) and only on components that may run.
    internal void RunFixedUpdate() => _fixedRun.Run<RunList.FixedUpdate>(_world);

    internal void RunUpdate() => _updateRun.Run<RunList.Update>(_world);

    internal void RunLateUpdate() => _lateRun.Run<RunList.LateUpdate>(_world);

    /// <summary>Applies every destruction that is due: deferred ones, then those whose delay ran out.</summary>
    internal void ProcessDestroys()
    {
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroys[i].Due <= Time.Elapsed)
            {
                ScheduleDestroy(_delayedDestroys[i].Target, 0);
                _delayedDestroys.RemoveAt(i);
            }
        }
        if (_destroyQueue.Count == 0 && _componentDestroyQueue.Count == 0) return;

        // OnDestroy may destroy more: keep going until nothing is queued.
        while (_componentDestroyQueue.Count > 0 || _destroyQueue.Count > 0)
        {
            while (_componentDestroyQueue.Count > 0)
            {
                var c = _componentDestroyQueue[^1];
                _componentDestroyQueue.RemoveAt(_componentDestroyQueue.Count - 1);
                DestroyComponentNow(c);
            }
            while (_destroyQueue.Count > 0)
            {
                var go = _destroyQueue[^1];
                _destroyQueue.RemoveAt(_destroyQueue.Count - 1);
                DestroyNow(go);
            }
        }
        _fixedUpdaters.RemoveAll(IsGone);
        _updaters.RemoveAll(IsGone);
        _lateUpdaters.RemoveAll(IsGone);
        _fixedRun.RemoveDestroyed();
        _updateRun.RemoveDestroyed();
        _lateRun.RemoveDestroyed();
    }

    /// <summary>Destroys at once (scene unloads use this); callbacks run as for a deferred destroy.</summary>
    internal void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        if (go.ActiveInHierarchy) DeactivateTree(go);
        DestroySubtree(go);
        go.Scene?.RemoveRoot(go);
        go.Transform.DetachForDestroy();
    }

    private void DestroySubtree(GameObject go)
    {
        for (var i = 0; i < go.Transform.ChildCount; i++) DestroySubtree(go.Transform.GetChild(i).GameObject);
        foreach (var c in go.ComponentList)
        {
            if (c.IsDestroyed) continue;
            _world.Sequences.StopAllOwnedBy(c);
            c.IsDestroyed = true;
            if (c.ShapesInterface) _world.InterfaceChanged();
            _world.Unregister(c);
            if (c.Awoken) Guard(c, static x => x.OnDestroy(), evenIfDestroyed: true);
        }
        go.MarkDestroyed();
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed || c.Owner is null) return;
        Disable(c);
        _world.Sequences.StopAllOwnedBy(c);
        c.IsDestroyed = true;
        if (c.ShapesInterface) _world.InterfaceChanged();
        _world.Unregister(c);
        if (c.Awoken) Guard(c, static x => x.OnDestroy(), evenIfDestroyed: true);
        c.Owner.ComponentList.Remove(c);
    }

    private void Guard(Component c, Action<Component> callback, bool evenIfDestroyed = false)
    {
        if (c.IsDestroyed && !evenIfDestroyed) return;
        if (_world.RethrowExceptions)
        {
            callback(c);
            return;
        }
        try
        {
            callback(c);
        }
        catch (Exception e)
        {
            LogFailure(c, e);
        }
    }

    /// <summary>How a component's failed callback is reported when the frame goes on.</summary>
    internal static void LogFailure(Component c, Exception e) => Log.Error(c.GetType().Name, $"{c}: {e}");

    private static void InsertSorted(List<Component> list, Component c)
    {
        var index = list.BinarySearch(c, ByCreation);
        if (index >= 0) return;
        list.Insert(~index, c);
    }

    private static int Compare(Component a, Component b)
    {
        var byObject = a.GameObject.Serial.CompareTo(b.GameObject.Serial);
        return byObject != 0 ? byObject : a.Serial.CompareTo(b.Serial);
    }
}
