/*
 * Runs small physics scenes in a headless host at 0.02 s a step and checks which contacts begin,
 * last and end, and where bodies come to rest. PhysicsScene builds the usual shapes and
 * ContactProbe journals the callbacks an object receives. A typical test builds its scene, steps
 * the host, changes a collider, layer or transform, then steps again and compares. Many expected
 * heights follow from two sizes: the ground's top is at y = 1 and a ball's radius is 0.5 unless
 * given, so a ball rests half a unit above its support.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;

namespace Cluckshot.Engine.Tests.Physics;

public class ContactTests
{
    private static HeadlessHost NewHost() => new(frameDelta: 0.02);

    [Fact]
    public void Body_passing_through_a_trigger_gets_one_enter_stays_while_inside_and_one_exit_on_both_sides()
    {
        using var host = NewHost();
        var area = PhysicsScene.StaticBox("area", new Vector2(5, 0), new Vector2(2, 2), trigger: true);
        var areaProbe = area.GameObject.AddComponent<ContactProbe>();
        // The collider sits on a child; the body's object hears it too.
        var rb = new GameObject("runner").AddComponent<Rigidbody2D>();
        rb.GravityScale = 0;
        var child = new GameObject("runnerShape", rb.Transform);
        child.AddComponent<CircleCollider2D>().Radius = 0.25f;
        var bodyProbe = rb.GameObject.AddComponent<ContactProbe>();
        var childProbe = child.AddComponent<ContactProbe>();
        host.Step();
        rb.Velocity = new Vector2(5, 0); // 0.1 units per step: inside for (2 + 0.5) / 0.1 ≈ 25 steps

        // 200 steps carry the runner 20 units, well past the area, which spans x = 4 to 6, so the
        // exit is sure to fall within the run.
        host.Step(200);

        foreach (var probe in new[] { bodyProbe, childProbe })
        {
            Assert.Equal(1, probe.Count("TriggerEnter"));
            Assert.Equal(1, probe.Count("TriggerExit"));
            // Of the 25 or so overlapping steps the first gives the enter, which leaves about 24
            // stays.
            Assert.InRange(probe.Count("TriggerStay"), 22, 26);
            Assert.Equal("TriggerEnter:area", probe.Journal[0]);
            Assert.Equal("TriggerExit:area", probe.Journal[^1]);
            Assert.Equal(0, probe.Count("CollisionEnter"));
        }
        // The area is told the name of the child that holds the collider, not that of the body's
        // object.
        Assert.Equal("TriggerEnter:runnerShape", areaProbe.Journal[0]);
        Assert.Equal(1, areaProbe.Count("TriggerExit"));
        Assert.Equal(new Vector2(5, 0), rb.Velocity); // triggers never push
    }

    [Fact]
    public void Solid_contact_reports_points_on_the_touching_face_normal_and_velocity_after_the_solve()
    {
        using var host = NewHost();
        PhysicsScene.Ground(10);
        var crate = PhysicsScene.Crate("crate", new Vector2(4.5f, 3f), new Vector2(1f, 1f));
        var probe = crate.GameObject.AddComponent<ContactProbe>();
        host.RunUntil(() => probe.Count("CollisionEnter") == 1, 200);
        // One stay is due per step after the enter; the check below allows one fewer than these
        // 50.
        host.Step(50);

        Assert.Equal(1, probe.Count("CollisionEnter"));
        Assert.Equal("CollisionEnter:Ground", probe.Journal[0]);
        Assert.True(probe.Count("CollisionStay") >= 49);
        Assert.Equal(2, probe.LastPoints.Count); // a box on a face: both bottom corners
        foreach (var point in probe.LastPoints)
        {
            // The touching face is the ground's top at y = 1, and the crate, 1 wide and centred on
            // x = 4.5, has its corners at 4 and 5. Both ranges leave a little slack for the
            // solver.
            Assert.InRange(point.Point.Y, 0.97f, 1.03f);
            Assert.InRange(point.Point.X, 3.95f, 5.05f);
            Assert.True(point.Normal.Y > 0.99f, $"normal {point.Normal} should point up, towards the crate");
        }
        // The probe overwrites this value on every stay, so it belongs to the last resting step
        // and not to the impact.
        Assert.True(probe.LastRelativeVelocity.Length() < 0.05f, $"resting crate reports {probe.LastRelativeVelocity}");
    }

    [Fact]
    public void Report_only_contact_begins_stays_every_step_ends_and_leaves_velocity_unchanged()
    {
        using var host = NewHost();
        var coins = PhysicsScene.StaticBox("coins", new Vector2(0, 0), new Vector2(4, 1));
        coins.ReportOnly = true;
        var coinProbe = coins.GameObject.AddComponent<ContactProbe>();
        var ball = PhysicsScene.Ball("chicken", new Vector2(-5, 0), 0.25f);
        ball.GravityScale = 0;
        var probe = ball.GameObject.AddComponent<ContactProbe>();
        host.Step();
        ball.Velocity = new Vector2(10, 0); // 0.2 units per step
        var steps = 0;
        var inContact = 0;
        // Exactly 100 steps, or 20 units: the ball goes from x = -5 to 15, right through the
        // coins, which span -2 to 2. Velocity is compared after each step, so a push would show in
        // the step it happened.
        while (steps++ < 100)
        {
            host.Step();
            Assert.Equal(new Vector2(10, 0), ball.Velocity);
            if (coins.IsTouching(ball.GetComponent<Collider2D>()!)) inContact++;
        }

        Assert.Equal(1, probe.Count("CollisionEnter"));
        Assert.Equal(1, probe.Count("CollisionExit"));
        // The first touching step is reported as the enter, and every later one as a stay.
        Assert.Equal(inContact - 1, probe.Count("CollisionStay"));
        Assert.InRange(inContact, 20, 25); // (4 + 0.5) / 0.2 steps
        Assert.Equal(1, coinProbe.Count("CollisionEnter"));
        Assert.Equal(1, coinProbe.Count("CollisionExit"));
        var journal = probe.Journal;
        Assert.Equal("CollisionEnter:coins", journal[0]);
        Assert.Equal("CollisionExit:coins", journal[^1]);
        Assert.All(journal.Skip(1).SkipLast(1), j => Assert.Equal("CollisionStay:coins", j));
    }

    [Fact]
    public void Disabling_a_collider_ends_its_contacts_at_once_the_other_side_hears_the_exit_and_it_does_not()
    {
        using var host = NewHost();
        var floor = PhysicsScene.StaticBox("floor", new Vector2(0, -0.5f), new Vector2(20, 1));
        var floorProbe = floor.GameObject.AddComponent<ContactProbe>();
        var ball = PhysicsScene.Ball("ball", new Vector2(0, 2));
        var ballProbe = ball.GameObject.AddComponent<ContactProbe>();
        // 3 s is ample for the fall of 1.5 units and for settling at y = 0.5, on the floor's top
        // at 0.
        host.Step(150);
        Assert.Equal(1, ballProbe.Count("CollisionEnter"));
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);

        floor.Enabled = false;
        // Read before any step: the collider has left the world and its contact is gone as soon as
        // Enabled is set.
        Assert.False(floor.IsInWorld);
        Assert.False(floor.IsTouching(ball.GetComponent<Collider2D>()!));
        host.Step();
        // One step is enough for the ball to have heard the exit, while the collider that was
        // switched off hears nothing.
        Assert.Equal(1, ballProbe.Count("CollisionExit"));
        Assert.Equal(0, floorProbe.Count("CollisionExit"));
        host.Step(30);
        Assert.True(ball.Transform.Position.Y < 0f, "the ball falls through the disabled floor");

        // Re-enabled, the floor collides again (the ball is below it now, so lift it above).
        ball.Transform.Position = new Vector2(0, 2);
        // Clears the speed gained in falling, so the second drop starts from rest like the first.
        ball.Velocity = Vector2.Zero;
        floor.Enabled = true;
        host.Step(150);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);
        // The count covers the whole test: one landing before the floor was disabled and one
        // after.
        Assert.Equal(2, ballProbe.Count("CollisionEnter"));
    }

    [Fact]
    public void Deactivating_an_object_ends_its_contacts_and_a_moved_pooled_static_collider_collides_where_it_is()
    {
        using var host = NewHost();
        var shelf = PhysicsScene.StaticBox("shelf", new Vector2(0, 0), new Vector2(2, 1));
        var ball = PhysicsScene.Ball("ball", new Vector2(10, 3));
        // Without gravity the ball waits at x = 10 while the shelf is moved under it.
        ball.GravityScale = 0;
        host.Step();

        shelf.GameObject.SetActive(false);
        // Moved while inactive, as a pooled object would be. If the collider came back at its old
        // place, the ball would miss it.
        shelf.Transform.Position = new Vector2(10, 0);
        shelf.GameObject.SetActive(true);
        ball.GravityScale = 1;
        host.Step(150);
        // The shelf's top is at 0.5, so the ball's centre rests at 1.
        Assert.InRange(ball.Transform.Position.Y, 0.95f, 1.05f);
    }

    [Fact]
    public void Rescaling_an_object_rebuilds_its_collider()
    {
        using var host = NewHost();
        var floor = PhysicsScene.StaticBox("floor", new Vector2(0, -0.5f), new Vector2(2, 1));
        // At first the floor spans x = -1 to 1, so a ball at x = 3 would fall past it. Scaled by 4
        // it spans -4 to 4, and only a rebuilt collider can stop the ball.
        var ball = PhysicsScene.Ball("ball", new Vector2(3, 2));
        ball.GravityScale = 0;
        host.Step();
        floor.Transform.LocalScale = new Vector2(4, 1); // now 8 wide: under the ball
        ball.GravityScale = 1;
        host.Step(100);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Layers_switched_off_in_the_matrix_do_not_collide()
    {
        using var host = NewHost();
        var floor = PhysicsScene.StaticBox("floor", new Vector2(0, -0.5f), new Vector2(20, 1));
        floor.GameObject.Layer = 3;
        var ghost = PhysicsScene.Ball("ghost", new Vector2(0, 2));
        ghost.GameObject.Layer = 8;
        var solid = PhysicsScene.Ball("solid", new Vector2(4, 2));
        Physics2D.SetLayerCollision(3, 8, false);
        // Read with the layers swapped: the setting belongs to the pair, whatever the order.
        Assert.False(Physics2D.GetLayerCollision(8, 3));
        // In 2 s the ghost drops far below the floor, while the ball left on its default layer
        // lands on it, which shows that the floor itself still works.
        host.Step(100);
        Assert.True(ghost.Transform.Position.Y < -2f);
        Assert.InRange(solid.Transform.Position.Y, 0.45f, 0.55f);

        // Moving a resting object onto a layer that does not collide lets it drop at once.
        solid.GameObject.Layer = 8;
        host.Step(30);
        Assert.True(solid.Transform.Position.Y < 0f, $"still at {solid.Transform.Position.Y}");
    }

    [Fact]
    public void Debug_geometry_lists_enabled_colliders_in_world_units_and_the_contact_points()
    {
        using var host = NewHost();
        PhysicsScene.StaticBox("area", new Vector2(10, 10), new Vector2(2, 2), trigger: true);
        var hidden = PhysicsScene.StaticBox("hidden", new Vector2(-10, 0), new Vector2(1, 1));
        // The disabled box lies around x = -10, so the check for segments left of -5 would find it
        // if it were listed.
        hidden.Enabled = false;
        PhysicsScene.Ground(5);
        var ball = PhysicsScene.Ball("ball", new Vector2(2.5f, 3f));
        host.Step(150);

        var geometry = new PhysicsDebugGeometry();
        Physics2D.For(host.World).CollectDebugGeometry(geometry);
        var circle = Assert.Single(geometry.Circles);
        Assert.Equal(0.5f, circle.Radius, 4);
        Assert.Equal(ball.Transform.Position, circle.Center, new Vector2Comparer(1e-3f));
        Assert.Equal(4, geometry.Segments.Count(s => s.IsTrigger));
        // The area spans 9 to 11 on both axes, with 0.1 of slack. This shows that the segments are
        // in world units and include the object's position.
        Assert.Contains(geometry.Segments, s => s.IsTrigger && s.From.X is > 8.9f and < 11.1f && s.From.Y is > 8.9f and < 11.1f);
        Assert.DoesNotContain(geometry.Segments, s => s.From.X < -5);
        Assert.Equal(4, geometry.Segments.Count(s => !s.IsTrigger)); // the ground strip merges into one rectangle
        // A ball touches the flat ground in a single point, at the ground's top; the area is too
        // far away to add another.
        var point = Assert.Single(geometry.ContactPoints);
        Assert.Equal(1f, point.Y, 1);
    }

    [Fact]
    public void Object_deactivated_inside_a_trigger_gets_no_exit_the_trigger_does_and_reactivation_enters_again()
    {
        using var host = NewHost();
        var area = PhysicsScene.StaticBox("area", Vector2.Zero, new Vector2(4, 4), trigger: true);
        var areaProbe = area.GameObject.AddComponent<ContactProbe>();
        var egg = PhysicsScene.Ball("egg", Vector2.Zero, 0.25f);
        egg.GravityScale = 0;
        var eggProbe = egg.GameObject.AddComponent<ContactProbe>();
        host.Step(3);
        Assert.Equal(1, eggProbe.Count("TriggerEnter"));

        // The egg is still inside the area, so the exit comes from the deactivation and not from
        // movement.
        egg.GameObject.SetActive(false);
        host.Step(3);
        Assert.Equal(1, areaProbe.Count("TriggerExit"));
        Assert.Equal(0, eggProbe.Count("TriggerExit"));

        // The broad phase pairs re-inserted shapes during the next step; they touch from the one after.
        egg.GameObject.SetActive(true);
        host.Step(2);
        Assert.Equal(2, eggProbe.Count("TriggerEnter"));
        Assert.Equal(2, areaProbe.Count("TriggerEnter"));
    }

    /// <summary>
    /// Each row pairs a shape with the height of the ball's centre at rest: the surface under x = 0
    /// plus the radius of 0.5.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        { "edge", 0.5f },     // open polyline along y = 0
        { "polygon", 1.5f },  // concave U: the ball drops into its 1-unit-deep notch
        { "box", 1.5f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_ball_dropped_on_each_static_shape_rests_on_its_surface(string shape, float restY)
    {
        using var host = NewHost();
        var go = new GameObject(shape);
        switch (shape)
        {
            case "edge":
                // The middle point lies right under the ball, so it lands on the joint between the
                // two segments.
                go.AddComponent<EdgeCollider2D>().Points = new[] { new Vector2(-5, 0), new Vector2(0, 0), new Vector2(5, 0) };
                break;
            case "polygon":
                // The notch runs from x = -1.5 to 1.5 with its floor at y = 1, between walls that
                // reach y = 3. If the hollow were filled in, the ball would rest at 3.5 instead of
                // 1.5.
                go.AddComponent<PolygonCollider2D>().Points = new[]
                {
                    new Vector2(-5, 0), new Vector2(5, 0), new Vector2(5, 3), new Vector2(1.5f, 3),
                    new Vector2(1.5f, 1), new Vector2(-1.5f, 1), new Vector2(-1.5f, 3), new Vector2(-5, 3),
                };
                break;
            default:
                var box = go.AddComponent<BoxCollider2D>();
                box.Size = new Vector2(10, 2);
                // The offset of +1 and the object's position of -1 cancel out, so the box spans y
                // = -1 to 1 and the ball rests at 1.5. Ignoring either one would shift that height
                // by a whole unit.
                box.Offset = new Vector2(0, 1);
                go.Transform.Position = new Vector2(0, -1);
                break;
        }
        var ball = PhysicsScene.Ball("ball", new Vector2(0, 6));
        host.Step(200);
        Assert.Equal(restY, ball.Transform.Position.Y, 1);
    }

    [Fact]
    public void Solid_contacts_list_what_holds_a_body_up_but_no_trigger_nor_report_only_collider()
    {
        using var host = NewHost();
        PhysicsScene.Ground(10);
        var ball = PhysicsScene.Ball("ball", new Vector2(4f, 2f));
        // Overlapping the ball where it comes to rest: an area and a collider that only reports.
        var area = PhysicsScene.StaticBox("area", new Vector2(4f, 1.5f), new Vector2(3f, 1f), trigger: true);
        var coins = PhysicsScene.StaticBox("coins", new Vector2(4f, 1.5f), new Vector2(3f, 1f));
        coins.ReportOnly = true;
        var found = new List<Collider2D>();
        // The list is emptied before every call, so the count and the names speak for the latest
        // query alone.
        host.RunUntil(() => { found.Clear(); return ball.GetSolidContacts(found) > 0; }, 200, "the ball on the ground");
        host.Step(20);

        found.Clear();
        Assert.Equal(1, ball.GetSolidContacts(found));
        Assert.Equal("Ground", found.Single().GameObject.Name);
        var ballCollider = ball.GetComponent<CircleCollider2D>()!;
        // Without this check the single result above could simply mean that the two never
        // overlapped the ball.
        Assert.True(ballCollider.IsTouching(area) && ballCollider.IsTouching(coins), "the area and the coins overlap it");
        // Lifted clear, nothing holds it.
        ball.Position = new Vector2(4f, 6f);
        host.Step();
        found.Clear();
        Assert.Equal(0, ball.GetSolidContacts(found));
    }
}
