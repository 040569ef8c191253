using System.Numerics;

namespace Cluckshot.Engine.Physics;

/// <summary>One point of a solid contact, in world units.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);
