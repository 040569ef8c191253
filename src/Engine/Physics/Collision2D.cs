using System.Numerics;
using Cluckshot.Engine.Core;

namespace Cluckshot.Engine.Physics;

/// <summary>
/// What a solid contact callback receives, seen from the receiving side: <see cref="Collider"/> is the
/// other collider, <see cref="OtherCollider"/> the receiver's own. The instance is reused by the
/// physics world for the same pair on every step: read it inside the callback, do not keep it.
/// </summary>
public sealed class Collision2D
{
    internal const int MaxPoints = 10;
    private readonly ContactPoint2D[] _points = new ContactPoint2D[MaxPoints];

    /// <summary>The other collider.</summary>
    public Collider2D Collider { get; internal set; } = null!;

    /// <summary>The receiver's own collider.</summary>
    public Collider2D OtherCollider { get; internal set; } = null!;

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The other side's body, or null for a collider without one.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    public string Tag => Collider.GameObject.Tag;

    /// <summary>
    /// Own linear velocity minus the other's, in units/s, read after this step's contacts were solved
    /// (so a ball that hit the ground and bounced reports its upward velocity).
    /// </summary>
    public Vector2 RelativeVelocity { get; internal set; }

    /// <summary>Number of contact points this step (0 on exit).</summary>
    public int ContactCount { get; internal set; }

    /// <summary>Contact point <paramref name="index"/>: world position and the normal pointing from the other collider towards the receiver.</summary>
    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount) throw new ArgumentOutOfRangeException(nameof(index));
        return _points[index];
    }

    /// <summary>Copies the contact points into <paramref name="results"/> (cleared first) and returns their number.</summary>
    public int GetContacts(List<ContactPoint2D> results)
    {
        results.Clear();
        for (var i = 0; i < ContactCount; i++) results.Add(_points[i]);
        return ContactCount;
    }

    internal void ClearPoints() => ContactCount = 0;

    internal void AddPoint(Vector2 point, Vector2 normal)
    {
        if (ContactCount < MaxPoints) _points[ContactCount++] = new ContactPoint2D(point, normal);
    }
}
