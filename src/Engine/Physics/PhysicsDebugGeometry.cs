using System.Numerics;

namespace Cluckshot.Engine.Physics;

/// <summary>
/// What a debug overlay draws: collider outlines (segments and circles, world units, triggers flagged)
/// and the contact points of the last step. Keep one instance and refill it each drawn frame with
/// <see cref="PhysicsWorld2D.CollectDebugGeometry"/>; the lists are reused.
/// </summary>
public sealed class PhysicsDebugGeometry
{
    public List<DebugSegment> Segments { get; } = new();
    public List<DebugCircle> Circles { get; } = new();
    public List<Vector2> ContactPoints { get; } = new();

    public void Clear()
    {
        Segments.Clear();
        Circles.Clear();
        ContactPoints.Clear();
    }
}
