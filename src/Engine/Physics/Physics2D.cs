using System.Numerics;
using Cluckshot.Engine.Core;

namespace Cluckshot.Engine.Physics;

/// <summary>
/// The game-facing physics settings of the current world (<see cref="World.Current"/>): gravity and
/// the layer collision matrix. Each world has its own; a new host starts from the defaults.
/// </summary>
public static class Physics2D
{
    /// <summary>The physics of <paramref name="world"/> (created on first use).</summary>
    public static PhysicsWorld2D For(World world) => PhysicsWorld2D.For(world);

    private static PhysicsWorld2D Current =>
        PhysicsWorld2D.For(World.Current ?? throw new InvalidOperationException("No world: use physics inside a host."));

    /// <summary>Gravity in units/s², default (0, −9.81).</summary>
    public static Vector2 Gravity
    {
        get => Current.Gravity;
        set => Current.Gravity = value;
    }

    /// <summary>Sets whether layers <paramref name="a"/> and <paramref name="b"/> (0..31) collide (both ways).</summary>
    public static void SetLayerCollision(int a, int b, bool collide) => Current.SetLayerCollision(a, b, collide);

    /// <summary>Unity's spelling of the same switch: <c>ignore = true</c> stops the two layers colliding.</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => Current.SetLayerCollision(a, b, !ignore);

    public static bool GetLayerCollision(int a, int b) => Current.GetLayerCollision(a, b);

    /// <summary>See <see cref="PhysicsWorld2D.Raycast"/>.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = -1) =>
        Current.Raycast(origin, direction, distance, layerMask);

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = -1) => Current.OverlapPoint(point, layerMask);

    public static Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask = -1) => Current.OverlapCircle(centre, radius, layerMask);

    public static int OverlapCircleAll(Vector2 centre, float radius, List<Collider2D> results, int layerMask = -1) =>
        Current.OverlapCircleAll(centre, radius, results, layerMask);
}
