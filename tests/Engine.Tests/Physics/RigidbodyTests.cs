/*
 * Checks how a rigid body answers forces, mass, gravity, drag, direct moves, deactivation and
 * removal. The tests share one pattern: create a host whose frame equals one fixed step, build
 * bodies with PhysicsScene, step, then compare with a value worked out by hand. Since a step is
 * 0.02 s, 50 steps make one second, which is where most expected numbers come from. Gravity is
 * switched off wherever it would blur the quantity being measured.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;

namespace Cluckshot.Engine.Tests.Physics;

public class RigidbodyTests
{
    // One frame of 0.02 s is exactly one fixed step.
    private static HeadlessHost NewHost() => new(frameDelta: 0.02);

    [Theory]
    [InlineData(ForceMode2D.Force, 10f, 0.2f)]   // Δv = F/m · dt = 10 · 0.02
    [InlineData(ForceMode2D.Impulse, 10f, 10f)]  // Δv = J/m
    [InlineData(ForceMode2D.Impulse, -3f, -3f)]
    public void Force_is_spread_over_one_step_and_impulse_applies_at_once(ForceMode2D mode, float amount, float expectedDv)
    {
        using var host = NewHost();
        var rb = PhysicsScene.Ball("ball", Vector2.Zero);
        rb.GravityScale = 0;
        // Steps once before measuring, so the body is already being simulated when the force
        // arrives.
        host.Step();
        var before = rb.Velocity.X;

        rb.AddForce(new Vector2(amount, 0), mode);
        // An impulse shows in the velocity before any step runs; a force shows after the next one,
        // so it is checked below only.
        if (mode == ForceMode2D.Impulse) Assert.Equal(before + expectedDv, rb.Velocity.X, 4);
        host.Step();
        Assert.Equal(before + expectedDv, rb.Velocity.X, 4);

        // A force lasts one step only: the next step adds nothing.
        host.Step();
        Assert.Equal(before + expectedDv, rb.Velocity.X, 4);
    }

    [Fact]
    public void Impulse_off_the_centre_of_mass_also_spins_the_body()
    {
        using var host = NewHost();
        var rb = PhysicsScene.Ball("ball", Vector2.Zero);
        rb.GravityScale = 0;
        rb.AngularDrag = 0;
        host.Step();
        // The ball sits at the origin, so the point is 0.5 above its centre and the push to the
        // right turns it clockwise.
        rb.AddForceAtPosition(new Vector2(1, 0), new Vector2(0, 0.5f), ForceMode2D.Impulse);
        Assert.Equal(1f, rb.Velocity.X, 4);
        // Torque r × J = −0.5 about a disc of mass 1, radius 0.5 (I = m r² / 2 = 0.125): −4 rad/s, clockwise.
        Assert.Equal(-4f * 180f / MathF.PI, rb.AngularVelocity, 1);

        // The inertia is now 2 · 0.25 / 2 = 0.25, so the same torque of −0.5 gives −2 rad/s. The
        // spin is reset first so that the second impulse is measured alone, and the point is taken
        // from the current position.
        rb.Mass = 2; // inertia follows the mass: half the spin for the same impulse
        rb.AngularVelocity = 0;
        rb.AddForceAtPosition(new Vector2(1, 0), rb.Position + new Vector2(0, 0.5f), ForceMode2D.Impulse);
        Assert.Equal(-2f * 180f / MathF.PI, rb.AngularVelocity, 1);
    }

    [Fact]
    public void Mass_divides_the_velocity_change_and_gravity_does_not_depend_on_it()
    {
        using var host = NewHost();
        var heavy = PhysicsScene.Ball("heavy", new Vector2(0, 100));
        heavy.Mass = 4;
        var light = PhysicsScene.Ball("light", new Vector2(10, 100));
        host.Step();
        heavy.AddForce(new Vector2(8, 0), ForceMode2D.Impulse);
        // 8 / 4 = 2: the impulse is divided by the mass.
        Assert.Equal(2f, heavy.Velocity.X, 4);

        host.Step(49);
        // 50 steps of −9.81 · 0.02 for both, whatever the mass.
        Assert.Equal(-9.81f, heavy.Velocity.Y, 3);
        Assert.Equal(-9.81f, light.Velocity.Y, 3);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, -0.5f * 9.81f)]
    [InlineData(2f, -2f * 9.81f)]
    public void Gravity_scale_multiplies_world_gravity_and_zero_holds_a_body_still(float scale, float expectedVy)
    {
        using var host = NewHost();
        var rb = PhysicsScene.Ball("ball", new Vector2(3, 50));
        rb.GravityScale = scale;
        // 50 steps are one second, so the speed reached equals the scaled gravity itself.
        host.Step(50);
        Assert.Equal(expectedVy, rb.Velocity.Y, 3);
        // Compared exactly: with no gravity the body may not drift at all.
        if (scale == 0) Assert.Equal(new Vector2(3, 50), rb.Transform.Position);
    }

    [Fact]
    public void Drag_slows_a_body_by_one_over_one_plus_dt_drag_per_step()
    {
        using var host = NewHost();
        var rb = PhysicsScene.Ball("ball", Vector2.Zero);
        rb.GravityScale = 0;
        rb.Drag = 5;
        host.Step();
        // Set after the first step, so exactly the ten steps below slow it: 10 / 1.1^10 is about
        // 3.86.
        rb.Velocity = new Vector2(10, 0);
        host.Step(10);
        Assert.Equal(10f * MathF.Pow(1f / (1f + 0.02f * 5f), 10), rb.Velocity.X, 3);
    }

    [Fact]
    public void Transform_moved_by_code_teleports_the_body_and_the_body_writes_its_motion_back()
    {
        using var host = NewHost();
        var rb = PhysicsScene.Ball("ball", Vector2.Zero);
        rb.GravityScale = 0;
        rb.Velocity = new Vector2(1, 0);
        host.Step(50);
        Assert.Equal(1f, rb.Transform.Position.X, 3);

        rb.Transform.Position = new Vector2(-20, 5);
        // The new position is taken over before the step moves the body, and the velocity survives
        // the teleport: one step at 1 unit/s adds 0.02 to −20.
        host.Step();
        Assert.Equal(-20f + 0.02f, rb.Transform.Position.X, 3);
        Assert.Equal(5f, rb.Transform.Position.Y, 4);
    }

    [Fact]
    public void Kinematic_body_moves_by_its_velocity_and_ignores_gravity_and_forces()
    {
        using var host = NewHost();
        var rb = PhysicsScene.Ball("platform", Vector2.Zero);
        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.Velocity = new Vector2(0, 2);
        rb.AddForce(new Vector2(100, 0), ForceMode2D.Impulse);
        // 25 steps are 0.5 s, so 2 units/s gives y = 1. An x of 0 shows that the impulse was
        // ignored, and the exact rise shows that gravity was too.
        host.Step(25);
        Assert.Equal(new Vector2(0, 1), rb.Transform.Position, new Vector2Comparer(1e-3f));
    }

    [Fact]
    public void Move_position_arrives_in_one_step_and_a_kinematic_platform_carries_what_rests_on_it()
    {
        using var host = NewHost();
        var platform = PhysicsScene.Crate("platform", new Vector2(0, 0), new Vector2(6, 1));
        platform.BodyType = RigidbodyType2D.Kinematic;
        var rider = PhysicsScene.Crate("rider", new Vector2(0, 1), Vector2.One);
        // The platform's top is at 0.5, where the rider's lower face starts. These steps let the
        // contact settle before the rider's height is recorded.
        host.Step(30);
        var riderStart = rider.Transform.Position;
        for (var i = 1; i <= 50; i++)
        {
            // The target is absolute and counted from i, so rounding does not build up; the last
            // one is y = 1.
            platform.MovePosition(new Vector2(0, 0.02f * i)); // up at 1 unit/s
            host.Step();
            Assert.Equal(0.02f * i, platform.Transform.Position.Y, 4);
        }
        // The speed needed to reach the target does not stay on the body, so the platform would
        // not coast on after the last move.
        Assert.Equal(Vector2.Zero, platform.Velocity);
        Assert.Equal(riderStart.Y + 1f, rider.Transform.Position.Y, 1);
    }

    [Fact]
    public void Deactivated_body_stops_and_resumes_where_it_is_moved_to()
    {
        using var host = NewHost();
        var rb = PhysicsScene.Ball("pooled", new Vector2(0, 10));
        host.Step(10);
        rb.GameObject.SetActive(false);
        var y = rb.Transform.Position.Y;
        host.Step(10);
        // Exact equality, since an inactive body must not move at all.
        Assert.Equal(y, rb.Transform.Position.Y);

        rb.Transform.Position = new Vector2(5, 30);
        rb.GameObject.SetActive(true);
        host.Step();
        Assert.Equal(5f, rb.Transform.Position.X, 4);
        // One step of falling is a few hundredths of a unit at most, even if the speed from before
        // the pause is kept, so the range mainly proves that the body resumed from y = 30.
        Assert.InRange(rb.Transform.Position.Y, 29f, 30f);
    }

    [Fact]
    public void Removing_only_the_body_leaves_its_collider_as_a_static_obstacle_and_destroying_the_object_removes_both()
    {
        using var host = NewHost();
        var crate = PhysicsScene.Crate("crate", new Vector2(0, 0), Vector2.One);
        crate.GravityScale = 0;
        host.Step();
        // Destroys the Rigidbody2D component, not its game object, so the box can still be fetched
        // from that object afterwards.
        GameObject.Destroy(crate);
        host.Step();
        var box = crate.GameObject.GetComponent<BoxCollider2D>()!;
        Assert.Null(box.AttachedRigidbody);
        Assert.True(box.IsInWorld);

        var ball = PhysicsScene.Ball("ball", new Vector2(0, 3));
        host.Step(100);
        // The box's top is at 0.5 and the ball's radius is 0.5, so its centre rests at 1.
        Assert.Equal(1f, ball.Transform.Position.Y, 1); // resting on the now-static crate

        GameObject.Destroy(crate.GameObject);
        // 0.8 s of free fall is about 3 units, enough to bring the ball from 1 to well below 0.
        host.Step(40);
        Assert.True(ball.Transform.Position.Y < 0f);
        var geometry = new PhysicsDebugGeometry();
        Physics2D.For(host.World).CollectDebugGeometry(geometry);
        // The ball is still in the world but its circle adds no segments, so an empty list means
        // the box's edges are gone.
        Assert.Empty(geometry.Segments);
    }

    [Fact]
    public void Pooled_crate_whose_collider_came_first_still_collides_after_reactivation()
    {
        using var host = NewHost();
        PhysicsScene.Ground(10);
        // Crate adds its collider before its body, so on reactivation the collider is met first
        // and must still end up attached to the body.
        var crate = PhysicsScene.Crate("crate", new Vector2(3, 1.5f), Vector2.One);
        host.Step(20);
        crate.GameObject.SetActive(false);
        crate.Transform.Position = new Vector2(7, 4);
        crate.GameObject.SetActive(true);
        // Two seconds are ample for the 2.5 unit drop onto the ground, whose top at 1 puts the
        // centre at 1.5.
        host.Step(100);
        Assert.Equal(new Vector2(7, 1.5f), crate.Transform.Position, new Vector2Comparer(0.02f));
    }
}

/// <summary>
/// Treats two points as equal when they lie within the tolerance of each other, as a straight-line
/// distance and not per axis.
/// </summary>
internal sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
    /// <summary>
    /// A constant, because points that compare equal must share a hash and no finer hash can
    /// promise that for a tolerance.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
