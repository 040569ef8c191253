using System.Numerics;

namespace Cluckshot.Engine.Physics;

/// <summary>A circle collider in world units; <see cref="Direction"/> is a unit vector along the body's rotation, to show spin.</summary>
public readonly record struct DebugCircle(Vector2 Center, float Radius, Vector2 Direction, bool IsTrigger);
