using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;

namespace Cluckshot.Engine.Tests.Physics;

/// <summary>
/// A kinematic body moved by its transform (as scenery that drifts with the camera is) meets static
/// and kinematic colliders through triggers, although no solid contact is ever made between them.
/// </summary>
public class KinematicTriggerTests
{
    public static TheoryData<bool, bool, RigidbodyType2D?, bool> Cases => new()
    {
        // mover is a trigger, area is a trigger, the area's body (none: a collider on its own), reported
        { true, true, null, true },
        { true, false, null, true },
        { false, true, null, true },
        { true, true, RigidbodyType2D.Kinematic, true },
        { true, true, RigidbodyType2D.Static, true },
        { false, false, null, false },
        { false, false, RigidbodyType2D.Kinematic, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_kinematic_body_moved_by_its_transform_enters_stays_in_and_leaves_an_area(bool moverTrigger, bool areaTrigger, RigidbodyType2D? areaBody, bool reported)
    {
        using var host = new HeadlessHost(frameDelta: 0.02);
        var area = new GameObject("area");
        area.Transform.Position = new Vector2(5f, 0f);
        if (areaBody is { } type) area.AddComponent<Rigidbody2D>().BodyType = type;
        var areaBox = area.AddComponent<BoxCollider2D>();
        areaBox.Size = new Vector2(1f, 4f);
        areaBox.IsTrigger = areaTrigger;
        var areaProbe = area.AddComponent<ContactProbe>();

        var mover = new GameObject("cloud");
        mover.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var box = mover.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.5f, 0.5f);
        box.IsTrigger = moverTrigger;
        var probe = mover.AddComponent<ContactProbe>();

        // 0.1 units a step from x = 0 to x = 10: overlapping while within 0.75 of the area's centre.
        for (var i = 0; i <= 100; i++)
        {
            mover.Transform.Position = new Vector2(i * 0.1f, 0f);
            host.Step();
        }

        foreach (var (p, other) in new[] { (probe, "area"), (areaProbe, "cloud") })
        {
            Assert.Equal(0, p.Count("CollisionEnter"));
            if (!reported)
            {
                Assert.Empty(p.Journal);
                continue;
            }
            Assert.Equal(1, p.Count("TriggerEnter"));
            Assert.Equal(1, p.Count("TriggerExit"));
            Assert.InRange(p.Count("TriggerStay"), 12, 16);
            Assert.Equal($"TriggerEnter:{other}", p.Journal[0]);
            Assert.Equal($"TriggerExit:{other}", p.Journal[^1]);
        }
    }
}
