using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Game.InteractionObjects;

/// <summary>
/// The instances of one kind of interactive object. An instance's tag alone says whether it is free
/// ("Untagged") or in use (the pool's tag), because the chicken's contacts dispatch on tags and so
/// ignore a free instance that stays active. Instances are never destroyed; the pool grows when empty.
/// </summary>
public sealed class InteractionObjectsPool
{
    /// <summary>How far (world −x) a returned instance is parked, out of the chicken's way.</summary>
    public const float PARK_DISTANCE = 100f;

    public readonly List<GameObject> pool = new();
    public readonly Func<Transform, GameObject> template;
    public readonly Transform parent;
    public readonly string tag;
    public readonly List<GameObject> freeObjects = new();
    public GameObject? freeObjectToSpawn;

    private readonly PooledKind _kind;
    private readonly List<IPooledItem> _hooks = new();
    private readonly List<Collider2D> _colliders = new();

    /// <param name="template">Builds one instance under the given parent, at the template's local placement.</param>
    public InteractionObjectsPool(Func<Transform, GameObject> template, int initialSize, Transform parent, string tag)
    {
        this.template = template;
        this.parent = parent;
        this.tag = tag;
        _kind = KindOf(tag);
        for (var i = 0; i < initialSize; i++)
        {
            var go = Create();
            DespawnObject(go);
            pool.Add(go);
        }
    }

    /// <summary>An in-use instance: the earliest created free one, or a new one when none is free.</summary>
    public GameObject SpawnObject()
    {
        RefreshFreeObjects();
        if (freeObjects.Count > 0)
        {
            freeObjectToSpawn = freeObjects[0];
            SpawnObject(freeObjectToSpawn);
            return freeObjectToSpawn;
        }
        freeObjectToSpawn = Create();
        SpawnObject(freeObjectToSpawn);
        pool.Add(freeObjectToSpawn);
        return freeObjectToSpawn;
    }

    // Every instance is marked as pooled, so that contacts with its parts can tell a parked one.
    private GameObject Create()
    {
        var go = template(parent);
        if (go.GetComponent<PooledInstance>() is null) go.AddComponent<PooledInstance>();
        return go;
    }

    public void SpawnObject(GameObject obj)
    {
        obj.Tag = tag;
        CustomEnable(obj);
    }

    public void DespawnObject(GameObject obj)
    {
        CustomDisable(obj);
        obj.Transform.Position -= new Vector2(PARK_DISTANCE, 0f);
        obj.Tag = Tags.Untagged;
    }

    public void CustomEnable(GameObject obj)
    {
        switch (_kind)
        {
            case PooledKind.StaysActive:
                break;
            case PooledKind.Bubble:
                CallHooks(obj, enable: true);
                break;
            default:
                if (!obj.ActiveSelf) obj.SetActive(true);
                break;
        }
    }

    public void CustomDisable(GameObject obj)
    {
        switch (_kind)
        {
            case PooledKind.StaysActive:
                if (!CallHooks(obj, enable: false)) ResetParts(obj);
                break;
            case PooledKind.Bubble:
                // A bubble's alternation runs as sequences on its own components; they stop here even
                // before its item component exists.
                if (!CallHooks(obj, enable: false)) StopSequences(obj);
                break;
            default:
                if (obj.ActiveSelf) obj.SetActive(false);
                break;
        }
    }

    /// <summary>Clears <paramref name="buffer"/>, then adds every in-use instance in creation order.</summary>
    public List<GameObject> GetActiveObjects(List<GameObject> buffer)
    {
        buffer.Clear();
        foreach (var go in pool)
        {
            if (Spawned(go)) buffer.Add(go);
        }
        return buffer;
    }

    public void RefreshFreeObjects()
    {
        freeObjects.Clear();
        foreach (var go in pool)
        {
            if (NotSpawned(go)) freeObjects.Add(go);
        }
    }

    public bool Spawned(GameObject go) => go.Tag != Tags.Untagged;

    public bool NotSpawned(GameObject go) => go.Tag == Tags.Untagged;

    private bool CallHooks(GameObject obj, bool enable)
    {
        _hooks.Clear();
        obj.GetComponents(_hooks);
        foreach (var hook in _hooks)
        {
            if (enable) hook.PoolEnable();
            else hook.PoolDisable();
        }
        var any = _hooks.Count > 0;
        _hooks.Clear();
        return any;
    }

    // Until a kind has its own item component, a returned instance gets back what a hit can take
    // away from it: its parts shown again, its colliders on, its body at rest.
    private void ResetParts(GameObject obj)
    {
        var root = obj.Transform;
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (!child.GameObject.ActiveSelf) child.GameObject.SetActive(true);
        }
        _colliders.Clear();
        obj.GetComponentsInChildren(_colliders, includeInactive: true);
        foreach (var collider in _colliders)
        {
            if (!collider.Enabled) collider.Enabled = true;
        }
        _colliders.Clear();
        if (obj.GetComponent<Rigidbody2D>() is { } body)
        {
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
    }

    private static void StopSequences(GameObject obj)
    {
        foreach (var component in obj.Components) component.StopAllSequences();
    }

    private static PooledKind KindOf(string tag) => tag switch
    {
        Tags.BouncyBird or Tags.HuevoSorpresa or Tags.Bomba or Tags.Seta or Tags.Barril => PooledKind.StaysActive,
        Tags.PlaneItem or Tags.IceCreamItem => PooledKind.Bubble,
        _ => PooledKind.Toggled,
    };

    private enum PooledKind
    {
        Toggled,
        StaysActive,
        Bubble,
    }
}
