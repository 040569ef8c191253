/*
 * Builds small scenes out of game objects, so that a test states just the sizes and positions it
 * cares about. The methods create their objects in whatever world is current, so a test makes its
 * host first and steps it after setup. Colliders get their size and material here; velocity,
 * gravity scale and body type are left to the caller.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Tilemaps;

namespace Cluckshot.Engine.Tests.Physics;

/// <summary>Small factories for the scenes the physics tests build.</summary>
internal static class PhysicsScene
{
    public static readonly Tile Solid = new("solid");

    /// <summary>A row of <paramref name="width"/> solid cells at y = 0 (top face at y = 1), starting at x = <paramref name="fromX"/>.</summary>
    public static Tilemap Ground(int width, int fromX = 0, PhysicsMaterial2D? material = null, bool merge = true)
    {
        var grid = new GameObject("Grid");
        grid.AddComponent<Grid>();
        var go = new GameObject("Ground", grid.Transform);
        var map = go.AddComponent<Tilemap>();
        // Cell x covers x to x + 1, so the default row with width 20 spans 0 to 20.
        for (var x = fromX; x < fromX + width; x++) map.SetTile(new Vector3Int(x, 0), Solid);
        var collider = go.AddComponent<TilemapCollider2D>();
        collider.MergeOutlines = merge;
        collider.SharedMaterial = material;
        return map;
    }

    /// <summary>
    /// A circle with a body; on Ground it rests at y = 1 + radius.
    /// </summary>
    public static Rigidbody2D Ball(string name, Vector2 at, float radius = 0.5f, PhysicsMaterial2D? material = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var rb = go.AddComponent<Rigidbody2D>();
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.SharedMaterial = material;
        return rb;
    }

    /// <summary>
    /// The collider is added before the body, an order the pooling test depends on. Rotation is
    /// frozen, so a crate stays upright.
    /// </summary>
    public static Rigidbody2D Crate(string name, Vector2 at, Vector2 size, PhysicsMaterial2D? material = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.SharedMaterial = material;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.FreezeRotation = true;
        return rb;
    }

    /// <summary>
    /// A box with no body of its own, centred on the given point.
    /// </summary>
    public static BoxCollider2D StaticBox(string name, Vector2 at, Vector2 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }
}
