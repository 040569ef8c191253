/*
 * Drops one ball through a trigger area onto solid ground and compares what three components on it
 * were told. ContactProbe overrides all six callbacks, so its journal is the reference count.
 * StayCounter overrides two of them and InheritedCounter gets the same two only through its base.
 * The end of the test asks ContactCallbacks.Wants directly which callbacks a type takes.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;

namespace Cluckshot.Engine.Tests.Physics;

/// <summary>
/// Contacts are delivered only to components whose type overrides the callback; an override a class
/// inherits from its base counts as its own.
/// </summary>
public class ContactCallbackTests
{
    /// <summary>
    /// Overrides one trigger and one collision callback, so both kinds of contact are covered.
    /// </summary>
    private class StayCounter : Component
    {
        public int Stays;
        public int Enters;
        protected internal override void OnTriggerStay2D(Collider2D other) => Stays++;
        protected internal override void OnCollisionEnter2D(Collision2D collision) => Enters++;
    }

    // Overrides nothing itself: every callback it gets comes through its base.
    private sealed class InheritedCounter : StayCounter
    {
    }

    [Fact]
    public void Inherited_overrides_are_called_and_only_the_callbacks_a_type_overrides()
    {
        using var host = new HeadlessHost(frameDelta: 0.02);
        var area = new GameObject("area");
        var areaBox = area.AddComponent<BoxCollider2D>();
        areaBox.Size = new Vector2(4f, 4f);
        areaBox.IsTrigger = true;
        var ground = new GameObject("ground");
        ground.Transform.Position = new Vector2(0f, -3f);
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(10f, 1f);

        var ball = new GameObject("ball");
        ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<CircleCollider2D>().Radius = 0.25f;
        var own = ball.AddComponent<StayCounter>();
        var inherited = ball.AddComponent<InheritedCounter>();
        var journal = ball.AddComponent<ContactProbe>();

        // 1.2 s: the ball falls 2.25 units to the ground's top at y = -2.5, which takes about 0.7
        // s.
        host.Step(60);

        Assert.True(journal.Count("TriggerStay") > 0, "the ball stays in the area for a while");
        Assert.Equal(1, journal.Count("CollisionEnter"));
        Assert.Equal(journal.Count("TriggerStay"), own.Stays);
        Assert.Equal(journal.Count("TriggerStay"), inherited.Stays);
        Assert.Equal(1, own.Enters);
        Assert.Equal(1, inherited.Enters);
        // With trigger set, phase 1 is the stay callback, the one trigger callback StayCounter
        // overrides; phase 0 is one it leaves alone.
        Assert.True(ContactCallbacks.Wants(inherited, trigger: true, phase: 1));
        Assert.False(ContactCallbacks.Wants(inherited, trigger: true, phase: 0));
        Assert.False(ContactCallbacks.Wants(ball.Transform.GameObject.GetComponent<Rigidbody2D>()!, trigger: false, phase: 1));
    }
}
