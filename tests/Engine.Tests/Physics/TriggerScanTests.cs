/*
 * Drives a small scene through random changes with the contact code's own trigger check switched
 * on. The test builds movers, fixed areas and an edge, then makes one change and runs one host
 * step, 400 times over. The loop itself asserts nothing: the comparison belongs to the contacts
 * object, through VerifyTriggerScan, and the last line only proves that enough overlaps were
 * reported for the run to mean something.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;

namespace Cluckshot.Engine.Tests.Physics;

/// <summary>
/// Trigger overlaps of kinematic bodies come from the pairs the broadphase reports and keeps; a query of
/// the whole tree, run beside it every step, must find the very same overlaps whatever the scene does:
/// bodies teleported and driven, colliders switched off and on, triggers and layers changed, bodies
/// turned kinematic, dynamic or static.
/// </summary>
public class TriggerScanTests
{
    /// <summary>
    /// The seed fixes both the layout and the sequence of changes, so a failing case can be
    /// replayed. One generator serves all of it, so an added or removed draw shifts everything
    /// after it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Kept_pairs_find_what_a_whole_tree_query_finds_through_every_kind_of_change(int seed)
    {
        using var host = new HeadlessHost(frameDelta: 0.02);
        var physics = PhysicsWorld2D.For(host.World);
        physics.Gravity = Vector2.Zero;
        var contacts = physics.Contacts;
        contacts.VerifyTriggerScan = true;
        // Layers 3 and 4 ignore each other. Cases 3 and 8 below move objects between layers 3, 4
        // and 0, so a pair can start or stop counting without anything moving.
        physics.SetLayerCollision(3, 4, false);
        var random = new Random(seed);
        var movers = new List<Rigidbody2D>();
        var statics = new List<Collider2D>();
        for (var i = 0; i < 8; i++)
        {
            var go = new GameObject($"mover{i}");
            go.Transform.Position = new Vector2(random.Next(0, 12), random.Next(0, 6));
            var rb = go.AddComponent<Rigidbody2D>();
            rb.BodyType = RigidbodyType2D.Kinematic;
            Collider2D c = i % 2 == 0 ? go.AddComponent<BoxCollider2D>() : go.AddComponent<CircleCollider2D>();
            // Movers 0, 3 and 6 start solid and the other five as triggers, so both shapes occur
            // in both roles.
            c.IsTrigger = i % 3 != 0;
            movers.Add(rb);
        }
        for (var i = 0; i < 10; i++)
        {
            var go = new GameObject($"area{i}");
            go.Transform.Position = new Vector2(random.Next(0, 12), random.Next(0, 6));
            // Areas 0, 4 and 8 get a static body, the rest are colliders without one, so both
            // kinds of fixed collider are met.
            if (i % 4 == 0) go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;
            var box = go.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(1f + random.Next(3), 1f + random.Next(3));
            box.IsTrigger = i % 2 == 0;
            statics.Add(box);
        }
        var edge = new GameObject("edge").AddComponent<EdgeCollider2D>();
        edge.Points = new[] { new Vector2(0f, 3f), new Vector2(4f, 3.5f), new Vector2(8f, 3f), new Vector2(12f, 4f) };
        edge.IsTrigger = true;

        var reportsBefore = contacts.TriggerScanReports;
        for (var step = 0; step < 400; step++)
        {
            var rb = movers[random.Next(movers.Count)];
            // Values 0 to 8 each pick one kind of change, while 9, 10 and 11 fall to the default,
            // so a quarter of the steps on average move a body by its transform.
            switch (random.Next(12))
            {
                case 0: rb.GameObject.SetActive(!rb.GameObject.ActiveSelf); break;
                // A static body is not kinematic, so it turns kinematic here; this is the way back
                // from case 5.
                case 1: rb.BodyType = rb.BodyType == RigidbodyType2D.Kinematic ? RigidbodyType2D.Dynamic : RigidbodyType2D.Kinematic; break;
                case 2: rb.GetComponent<Collider2D>()!.IsTrigger ^= true; break;
                case 3: rb.GameObject.Layer = random.Next(2) == 0 ? 3 : 4; break;
                case 4: rb.Velocity = new Vector2(random.Next(-6, 7), random.Next(-6, 7)); break;
                case 5: rb.BodyType = RigidbodyType2D.Static; break;
                case 6:
                    var area = statics[random.Next(statics.Count)];
                    area.Transform.Position += new Vector2(random.Next(-2, 3) * 0.5f, random.Next(-2, 3) * 0.5f);
                    break;
                case 7:
                    var toggled = statics[random.Next(statics.Count)];
                    toggled.Enabled = !toggled.Enabled;
                    break;
                case 8: statics[random.Next(statics.Count)].GameObject.Layer = random.Next(2) == 0 ? 3 : 0; break;
                default:
                    // Moved by its transform, a little or a jump, as scenery that follows the camera is.
                    var jump = random.Next(4) == 0 ? 3f : 0.2f;
                    // Each axis moves by at most jump either way: a draw of 0.75 with a jump of 3
                    // gives 0.25 * 2 * 3 = 1.5.
                    rb.Transform.Position += new Vector2((float)(random.NextDouble() - 0.5) * 2 * jump, (float)(random.NextDouble() - 0.5) * 2 * jump);
                    break;
            }
            host.Step();
        }
        Assert.True(contacts.TriggerScanReports - reportsBefore > 50, "kinematic bodies met triggers");
    }
}
