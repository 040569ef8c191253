using System.Numerics;
using Cluckshot.Engine.Core;

namespace Cluckshot.Engine.Physics;

/// <summary>What a ray hit first: the collider (null = nothing), the world point, the surface normal there, and the distance along the ray.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public bool Hit => Collider is not null;
    public Transform? Transform => Collider?.Transform;
    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    public static implicit operator bool(RaycastHit2D hit) => hit.Hit;
}
