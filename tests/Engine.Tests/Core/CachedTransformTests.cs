using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Tests.Physics;

namespace Cluckshot.Engine.Tests.Core;

/// <summary>
/// World poses are cached and static colliders are looked at only when told their transform moved:
/// a change anywhere up the chain must reach every cached value and every collider below, however
/// often it happens between reads.
/// </summary>
public class CachedTransformTests
{
    [Fact]
    public void World_values_follow_every_change_up_the_chain_between_reads()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        var mid = new GameObject("mid", root.Transform);
        var leaf = new GameObject("leaf", mid.Transform);
        mid.Transform.LocalPosition = new Vector2(2, 0);
        leaf.Transform.LocalPosition = new Vector2(1, 0);
        Assert.Equal(new Vector2(3, 0), leaf.Transform.Position);

        // Two changes above with no read between them, then a rotation and a mirror.
        root.Transform.LocalPosition = new Vector2(10, 0);
        mid.Transform.LocalPosition = new Vector2(0, 2);
        AssertNear(new Vector2(11, 2), leaf.Transform.Position);
        root.Transform.LocalRotation = 90;
        AssertNear(new Vector2(8, 1), leaf.Transform.Position);
        Assert.Equal(90f, leaf.Transform.Rotation, 3);
        root.Transform.LocalScale = new Vector2(-1, 1);
        leaf.Transform.LocalRotation = 30;
        Assert.Equal(60f, leaf.Transform.Rotation, 3);
        Assert.Equal(new Vector2(-1, 1), leaf.Transform.LossyScale);

        // A new parent: the world pose stays, and later moves of the new parent carry the leaf.
        var other = new GameObject("other");
        other.Transform.Position = new Vector2(-5, -5);
        var before = leaf.Transform.Position;
        leaf.Transform.SetParent(other.Transform);
        AssertNear(before, leaf.Transform.Position);
        other.Transform.Translate(new Vector2(1, 0));
        AssertNear(before + new Vector2(1, 0), leaf.Transform.Position);
    }

    [Fact]
    public void A_static_collider_follows_its_parent_and_its_layer_each_time_code_changes_them()
    {
        using var host = new HeadlessHost(frameDelta: 0.02);
        var holder = new GameObject("holder");
        var box = new GameObject("box", holder.Transform).AddComponent<BoxCollider2D>();
        box.Size = Vector2.One;
        host.Step();
        Assert.Same(box, Physics2D.OverlapPoint(Vector2.Zero));

        foreach (var x in new[] { 5f, 9f, 9f, 20f })
        {
            // Moved twice before the step: only the last place counts.
            holder.Transform.Position = new Vector2(x - 3, 0);
            holder.Transform.Position = new Vector2(x, 0);
            host.Step();
            Assert.Same(box, Physics2D.OverlapPoint(new Vector2(x, 0)));
            Assert.Null(Physics2D.OverlapPoint(new Vector2(x - 3, 0)));
        }

        var ball = PhysicsScene.Ball("ball", new Vector2(20, 3));
        Physics2D.SetLayerCollision(0, 7, false);
        box.GameObject.Layer = 7;
        host.StepSeconds(1.5);
        Assert.True(ball.Position.Y < -1f, "on a layer that does not collide, the ball falls through the box");
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
