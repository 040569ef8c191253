using System.Numerics;

namespace Cluckshot.Engine.Physics;

/// <summary>One line of a collider outline in world units.</summary>
public readonly record struct DebugSegment(Vector2 From, Vector2 To, bool IsTrigger);
