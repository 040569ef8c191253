using System.Numerics;

namespace Cluckshot.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object, relative to its parent. World units, y up;
/// rotation in degrees about z, counter-clockwise. Children keep their order (sibling index), which
/// is also the order lookups and drawing visit them in.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector2 _localPosition;
    private float _localRotation;
    private Vector2 _localScale = Vector2.One;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public IReadOnlyList<Transform> Children => _children;

    // World values are cached and recomputed only after a change above or at this transform. A dirty
    // transform's descendants are always dirty too, so marking stops at the first one already dirty.
    private bool _dirty = true;
    private Matrix3x2 _world;
    private float _worldRotation;
    private Vector2 _lossyScale;
    private bool _mirrored;

    private List<ITransformWatcher>? _watchers;

    /// <summary>
    /// Asks to be told when the world pose may change. The watcher must read the pose (or call
    /// <see cref="EnsureClean"/>) after each notice: a transform that is already dirty tells nobody again.
    /// </summary>
    internal void AddWatcher(ITransformWatcher watcher) => (_watchers ??= new List<ITransformWatcher>(1)).Add(watcher);

    internal void RemoveWatcher(ITransformWatcher watcher) => _watchers?.Remove(watcher);

    /// <summary>Computes the cached world values now, so the next change is noticed.</summary>
    internal void EnsureClean() => Refresh();

    /// <summary>Tells the watchers without a change of pose (the object changed layer).</summary>
    internal void NotifyWatchers()
    {
        if (_watchers is null) return;
        for (var i = 0; i < _watchers.Count; i++) _watchers[i].TransformChanged();
    }

    public Vector2 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Invalidate();
        }
    }

    /// <summary>Local rotation in degrees; any value is kept as given (no wrapping).</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            Invalidate();
        }
    }

    public Vector2 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Invalidate();
        }
    }

    /// <summary>Local → world matrix (scale, then rotate, then translate, then the parent's).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            Refresh();
            return _world;
        }
    }

    public Vector2 Position
    {
        get
        {
            if (Parent is null) return _localPosition;
            Parent.Refresh();
            return Vector2.Transform(_localPosition, Parent._world);
        }
        set
        {
            if (Parent is null) { LocalPosition = value; return; }
            Parent.Refresh();
            Matrix3x2.Invert(Parent._world, out var inverse);
            LocalPosition = Vector2.Transform(value, inverse);
        }
    }

    /// <summary>World rotation in degrees (the sum along the parent chain; a mirrored parent flips the sense).</summary>
    public float Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        set
        {
            if (Parent is null) { LocalRotation = value; return; }
            Parent.Refresh();
            var relative = value - Parent._worldRotation;
            LocalRotation = Parent._mirrored ? -relative : relative;
        }
    }

    /// <summary>Product of the scales along the chain (no shear is assumed).</summary>
    public Vector2 LossyScale
    {
        get
        {
            Refresh();
            return _lossyScale;
        }
    }

    private void Refresh()
    {
        if (!_dirty) return;
        var local = Matrix3x2.CreateScale(_localScale)
                    * Matrix3x2.CreateRotation(_localRotation * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(_localPosition);
        if (Parent is null)
        {
            _world = local;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            Parent.Refresh();
            _world = local * Parent._world;
            _worldRotation = Parent._worldRotation + (Parent._mirrored ? -_localRotation : _localRotation);
            _lossyScale = _localScale * Parent._lossyScale;
        }
        _mirrored = _lossyScale.X * _lossyScale.Y < 0;
        _dirty = false;
    }

    private void Invalidate()
    {
        if (_dirty) return;
        _dirty = true;
        NotifyWatchers();
        for (var i = 0; i < _children.Count; i++) _children[i].Invalidate();
    }

    /// <summary>The z component of the local rotation as a unit quaternion: sin(angle / 2).</summary>
    public float LocalQuaternionZ => MathF.Sin(_localRotation * MathF.PI / 360f);

    /// <summary>The local rotation as an Euler z angle in [0, 360).</summary>
    public float LocalEulerZ => Angles.Normalize360(_localRotation);

    /// <summary>The world rotation as an Euler z angle in [0, 360).</summary>
    public float EulerZ => Angles.Normalize360(Rotation);

    /// <summary>The object's local x axis in world space (unit length).</summary>
    public Vector2 Right
    {
        get
        {
            var r = Rotation * MathF.PI / 180f;
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    /// <summary>The object's local y axis in world space (unit length).</summary>
    public Vector2 Up
    {
        get
        {
            var r = Rotation * MathF.PI / 180f;
            return new Vector2(-MathF.Sin(r), MathF.Cos(r));
        }
    }

    public void Translate(Vector2 worldDelta) => Position += worldDelta;

    /// <summary>Rotates about the local z axis by <paramref name="degrees"/>.</summary>
    public void Rotate(float degrees) => LocalRotation = _localRotation + degrees;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(LocalToWorld, out var inverse);
        return Vector2.Transform(world, inverse);
    }

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? GameObject.Scene?.RootIndexOf(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
        if (GameObject.SubtreeHasInterface()) GameObject.World.InterfaceChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.GameObject.Name == part) { next = child; break; }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other) return true;
        }
        return false;
    }

    /// <summary>
    /// Re-parents this transform. With <paramref name="worldPositionStays"/> the world position and
    /// rotation are kept; otherwise the local values are kept. A parent in another scene moves the
    /// object (and its children) to that scene.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent '{GameObject.Name}' under its own descendant '{parent.GameObject.Name}'.");

        var worldPos = Position;
        var worldRot = Rotation;
        var wasActive = GameObject.ActiveInHierarchy;

        if (Parent is not null) Parent._children.Remove(this);
        else GameObject.Scene?.RemoveRoot(GameObject);

        Parent = parent;
        GameObject.RefreshActiveChain();
        if (GameObject.SubtreeHasInterface()) GameObject.World.InterfaceChanged();
        Invalidate();
        if (parent is not null)
        {
            parent._children.Add(this);
            GameObject.SetSceneRecursive(parent.GameObject.Scene);
        }
        else
        {
            GameObject.Scene?.AddRoot(GameObject);
        }

        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
        }
        GameObject.OnHierarchyActivityMaybeChanged(wasActive);
    }

    internal void DetachForDestroy()
    {
        if (Parent is not null) Parent._children.Remove(this);
        Parent = null;
        GameObject.RefreshActiveChain();
        Invalidate();
    }
}
