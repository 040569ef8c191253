/*
 * Checks the static physics queries, rays and overlaps, against small scenes whose hit points can
 * be worked out by hand. A test creates a host, places colliders and steps once before it asks
 * anything. The queries take no world argument and answer for the host's world, whose settings are
 * reached through Physics2D.For.
 */
using System.Numerics;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;

namespace Cluckshot.Engine.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void Raycast_finds_the_nearest_collider_on_the_masked_layers_with_point_normal_and_distance()
    {
        using var host = new HeadlessHost(frameDelta: 0.02);
        PhysicsScene.Ground(20);
        var near = PhysicsScene.StaticBox("near", new Vector2(5, 5), Vector2.One);
        near.GameObject.Layer = 4;
        PhysicsScene.StaticBox("far", new Vector2(10, 5), Vector2.One);
        host.Step();

        // The near box is centred at x = 5 and one unit wide, so the ray meets its left face at
        // 4.5, with the normal pointing back at the origin.
        var hit = Physics2D.Raycast(new Vector2(0, 5), Vector2.UnitX, 20);
        Assert.Same(near, hit.Collider);
        Assert.Equal(4.5f, hit.Point.X, 2);
        Assert.Equal(4.5f, hit.Distance, 2);
        Assert.Equal(-1f, hit.Normal.X, 3);

        // All bits but bit 4, so the ray passes through the near box and reaches the far one.
        var skipLayer4 = ~(1 << 4);
        Assert.Equal("far", Physics2D.Raycast(new Vector2(0, 5), Vector2.UnitX, 20, skipLayer4).Collider!.Name);
        // A hit converts to bool; 3 units end short of the face at 4.5.
        Assert.False(Physics2D.Raycast(new Vector2(0, 5), Vector2.UnitX, 3));

        var down = Physics2D.Raycast(new Vector2(3.3f, 4), -Vector2.UnitY);
        Assert.Equal("Ground", down.Collider!.Name);
        Assert.Equal(1f, down.Point.Y, 3);
        Assert.Equal(1f, down.Normal.Y, 3);

        // Overlaps against the ground's outline chain: touching its top face, or just clear of it.
        Assert.Equal("Ground", Physics2D.OverlapCircle(new Vector2(3, 1.3f), 0.4f)!.Name);
        Assert.Null(Physics2D.OverlapCircle(new Vector2(3, 1.5f), 0.4f));

        // A ray that starts inside a collider reports that collider at distance 0.
        var fromInside = Physics2D.Raycast(new Vector2(5, 5), Vector2.UnitX, 5);
        Assert.Same(near, fromInside.Collider);
        Assert.Equal(0f, fromInside.Distance);
    }

    [Fact]
    public void Overlaps_see_enabled_colliders_only_and_triggers_unless_told_not_to()
    {
        using var host = new HeadlessHost(frameDelta: 0.02);
        var area = PhysicsScene.StaticBox("area", Vector2.Zero, new Vector2(2, 2), trigger: true);
        var off = PhysicsScene.StaticBox("off", new Vector2(3, 0), new Vector2(2, 2));
        off.Enabled = false;
        var ball = PhysicsScene.Ball("ball", new Vector2(0, 3));
        ball.GravityScale = 0;
        host.Step();

        Assert.Same(area, Physics2D.OverlapPoint(new Vector2(0.9f, 0.9f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3, 0)));
        var found = new List<Collider2D>();
        // The circle spans y = 0.9 to 2.7, overlapping the area's top edge at 1 and the ball's
        // lowest point at 2.5.
        Assert.Equal(2, Physics2D.OverlapCircleAll(new Vector2(0, 1.8f), 0.9f, found));
        Assert.Contains(area, found);
        Assert.Contains(ball.GetComponent<Collider2D>()!, found);

        // With triggers left out, the point finds nothing and the circle finds the ball alone.
        Physics2D.For(host.World).QueriesHitTriggers = false;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0.9f, 0.9f)));
        Assert.Same(ball.GetComponent<Collider2D>(), Physics2D.OverlapCircle(new Vector2(0, 1.8f), 0.9f));
    }
}
