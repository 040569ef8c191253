/*
 * Checks that bounciness and friction shape a body's motion, and that changing a material in use
 * reaches the bodies that share it. ReboundHeight runs a whole drop in a host of its own, so the
 * bounce test can compare three materials under equal conditions. The other tests let a body
 * settle, give it a speed or a new height, and measure what follows.
 */
using System.Numerics;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;

namespace Cluckshot.Engine.Tests.Physics;

public class MaterialTests
{
    private static HeadlessHost NewHost() => new(frameDelta: 0.02);

    /// <summary>Drops a ball from y = 5 onto tile ground and returns the highest point after its first bounce.</summary>
    private static float ReboundHeight(float bounciness)
    {
        using var host = NewHost();
        var rubber = new PhysicsMaterial2D("rubber", 0.4f, bounciness);
        PhysicsScene.Ground(10);
        var ball = PhysicsScene.Ball("ball", new Vector2(5, 5), material: rubber);
        var probe = ball.GameObject.AddComponent<ContactProbe>();
        host.RunUntil(() => probe.Count("CollisionEnter") > 0, 200);
        // Measuring starts at the impact, so the drop height of 5 cannot pass for a rebound.
        var top = ball.Transform.Position.Y;
        for (var i = 0; i < 150; i++)
        {
            host.Step();
            top = Math.Max(top, ball.Transform.Position.Y);
        }
        return top;
    }

    [Fact]
    public void Bounciness_sets_how_high_a_dropped_ball_comes_back()
    {
        var dead = ReboundHeight(0f);
        var lively = ReboundHeight(0.5f);
        var superBall = ReboundHeight(0.9f);
        Assert.InRange(dead, 1.45f, 1.6f);           // stays on the ground (centre at 1.5)
        // For 0.5 that is 0.25 * 3.5 = 0.875 above the resting height, about 2.4; for 0.9 it is
        // 0.81 * 3.5, about 4.3, hence the gap of more than 1 below.
        Assert.InRange(lively, 1.5f + 0.2f * 3.5f, 1.5f + 0.3f * 3.5f); // ≈ e² of the 3.5 fall
        Assert.True(superBall > lively + 1f, $"0.9 rebounds to {superBall}, 0.5 to {lively}");
    }

    [Theory]
    [InlineData(0f, 10f)]   // no friction: keeps sliding at full speed
    [InlineData(0.5f, 0f)]  // µ g = 4.9 units/s²: stops within ~2 s
    public void Friction_decides_whether_a_sliding_crate_keeps_its_speed(float friction, float expectedSpeedAfter3s)
    {
        using var host = NewHost();
        var ice = new PhysicsMaterial2D("surface", friction, 0f);
        // Long enough that a crate without friction, covering 30 units in 3 s, never reaches the
        // end.
        PhysicsScene.Ground(200, fromX: -10, material: ice);
        var crate = PhysicsScene.Crate("crate", new Vector2(0, 1.5f), Vector2.One, ice);
        host.Step(30);
        crate.Velocity = new Vector2(10, 0);
        host.Step(150);
        Assert.Equal(expectedSpeedAfter3s, crate.Velocity.X, 1);
    }

    [Fact]
    public void Changing_a_shared_material_applies_at_once_to_a_body_already_on_the_ground()
    {
        using var host = NewHost();
        var shared = new PhysicsMaterial2D("shared", 0f, 0f);
        PhysicsScene.Ground(400, fromX: -10, material: shared);
        var crate = PhysicsScene.Crate("crate", new Vector2(0, 1.5f), Vector2.One, shared);
        host.Step(30);
        crate.Velocity = new Vector2(10, 0);
        host.Step(25);
        // Confirms that the crate slides without loss first, so the slowing measured below comes
        // from the new friction alone.
        Assert.Equal(10f, crate.Velocity.X, 2);

        shared.Friction = 1f; // µ g = 9.81 units/s²: 0.196 units/s less per step
        host.Step(10);
        // Ten steps take off about 1.96, leaving roughly 8.04.
        Assert.Equal(10f - 10 * 9.81f * 0.02f, crate.Velocity.X, 1);
    }

    [Fact]
    public void Changing_bounciness_reaches_a_ball_resting_on_the_ground_on_its_next_impact()
    {
        using var host = NewHost();
        var shared = new PhysicsMaterial2D("shared", 0.4f, 0f);
        PhysicsScene.Ground(10, material: shared);
        var ball = PhysicsScene.Ball("ball", new Vector2(5, 1.5f), material: shared);
        host.Step(100); // asleep on the ground by now
        shared.Bounciness = 1f;
        ball.Transform.Position = new Vector2(5, 4);
        // The fall from 4 to 1.5 takes about 0.7 s, so after these 1.2 s the ball has already hit
        // the ground. The loop then sees only the rebound; a ball that did not bounce would stay
        // near 1.5.
        host.Step(60);
        var top = 0f;
        for (var i = 0; i < 60; i++)
        {
            host.Step();
            top = Math.Max(top, ball.Transform.Position.Y);
        }
        Assert.True(top > 3f, $"rebound top {top}");
    }
}
