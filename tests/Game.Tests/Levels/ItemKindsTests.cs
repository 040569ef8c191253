/*
 * Checks the item kinds that are spawned from pools, first as built and then through a full turn
 * of spawn, use, return and spawn again. The Use table stands in for the chicken: for each kind it
 * makes the calls or changes that a contact makes, without any flight. AssertWhole defines what an
 * unused item looks like and is applied before the use and after the return, while Whole turns it
 * into a yes or no to prove that the use really changed something. Each test runs in its own
 * headless host with a cleared notification centre and log.
 */
using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Particles;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Scripts.Game.InteractionObjects;
using Cluckshot.Game.Scripts.Managers;
using Microsoft.Extensions.Logging;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Levels;

/// <summary>The pooled item kinds: what the chicken's contacts rely on, and a full turn through a real pool.</summary>
public sealed class ItemKindsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the host and the log recorder
    /// are set up anew every time.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly RecordingLoggerProvider _log = RecordingLoggerProvider.Install();

    /// <summary>
    /// The notification centre is static and would carry observers over from an earlier test, so it
    /// is dropped here and again in Dispose. With rethrowing on, an exception inside a component
    /// fails the test, and clearing the log keeps earlier warnings out of the checks at the end.
    /// </summary>
    public ItemKindsTests()
    {
        NotificationCenter.defaultCenter = null;
        _host.World.RethrowExceptions = true;
        _log.Clear();
    }

    public void Dispose()
    {
        _host.Dispose();
        NotificationCenter.defaultCenter = null;
    }

    /// <summary>
    /// An unknown name stops the test with a message naming the kind, instead of a null reference
    /// further on.
    /// </summary>
    private static WorldKind Kind(string name) => WorldKinds.Build().Get(name) ?? throw new Xunit.Sdk.XunitException($"no kind {name}");

    /// <summary>Where the chicken's contact lands: the object (a path under the root, "" = the root) and its collider.</summary>
    [Theory]
    [InlineData("Barril", "", "Barril", typeof(CircleCollider2D), true)]
    [InlineData("BouncyBird", "", "BouncyBird", typeof(CircleCollider2D), true)]
    [InlineData("Seta", "", "Seta", typeof(EdgeCollider2D), false)]
    [InlineData("HuevoSorpresa", "", "HuevoSorpresa", typeof(BoxCollider2D), true)]
    [InlineData("Bomba", "Globos", "Globo", typeof(CircleCollider2D), true)]
    [InlineData("Bomba", "Bomba", "Bomba", typeof(CircleCollider2D), false)]
    [InlineData("Rocket", "Rocket", "Rocket", typeof(CircleCollider2D), true)]
    [InlineData("Magnet", "Magnet", "Magnet", typeof(CircleCollider2D), true)]
    [InlineData("IceCreamItem", "IceCreamItem", "IceCreamItem", typeof(CircleCollider2D), true)]
    [InlineData("PlaneItem", "PlaneItem", "PlaneItem", typeof(CircleCollider2D), true)]
    public void A_spawned_item_carries_the_tag_where_the_chicken_reads_it_on_the_collider_it_touches(
        string kind, string path, string tag, Type colliderType, bool trigger)
    {
        var k = Kind(kind);
        Assert.Equal(KindPlacement.Pooled, k.Placement);
        Assert.Equal(Regions.Any, k.Region);
        Assert.InRange(k.PoolSize, 4, 10);
        // Goes through a pool and not straight to the template, because the tag is checked on an
        // item as the pool hands it out.
        var pool = new InteractionObjectsPool(p => k.Template(p), 1, new GameObject("Pool").Transform, kind);
        var go = pool.SpawnObject();

        var touched = path == "" ? go : go.Transform.Find(path)!.GameObject;
        Assert.Equal(tag, touched.Tag);
        // The search also returns colliders of descendants, so it is narrowed to the touched
        // object. The first one left must be of the expected type, which makes the order of the
        // colliders part of the contract.
        var colliders = touched.GetComponentsInChildren<Collider2D>().Where(c => c.GameObject == touched).ToList();
        Assert.IsType(colliderType, colliders[0]);
        Assert.Equal(trigger, colliders[0].IsTrigger);
        Assert.True(colliders[0].Enabled);
        // The chicken hands balloon and bomb contacts to the touched object's parent, bubble contacts to the nearest bubble up.
        if (kind == "Bomba") Assert.NotNull(touched.Transform.Parent!.GameObject.GetComponent<GloboBomba>());
        // An empty path means that the root itself is touched; the bubble items are touched on a
        // child, from which the bubble must be found by going up.
        if (path != "" && kind != "Bomba") Assert.NotNull(touched.GetComponentInParent<CtrlBubbleItem>());
        Assert.All(go.GetComponentsInChildren<SpriteRenderer>(), sr => Assert.True(sr.Sprite is { Image.Width: > 0 }));
        // A warning logged while building or spawning fails the case, even if every check above
        // holds.
        Assert.DoesNotContain(_log.Records, r => r.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_mushroom_bounces_off_its_cap_then_lets_vehicles_through_and_waits_with_its_animator_off()
    {
        var go = Kind("Seta").Template(null);
        var colliders = go.GetComponentsInChildren<Collider2D>().Where(c => c.GameObject == go).ToList();
        Assert.Collection(colliders,
            c => Assert.False(Assert.IsType<EdgeCollider2D>(c).IsTrigger),
            c => Assert.True(Assert.IsType<BoxCollider2D>(c).IsTrigger));
        var animator = go.GetComponent<Animator>()!;
        Assert.False(animator.Enabled);
        Assert.NotNull(animator.Controller!.GetState("SetaPush"));
        // The script must hold the solid edge, not the trigger box, as its collider; the two sit
        // on the same object and could be mixed up.
        Assert.Same(colliders[0], go.GetComponent<Seta>()!.myCollider);
    }

    [Fact]
    public void The_barrels_muzzle_is_ahead_along_its_right_so_a_turned_marker_turns_the_shot()
    {
        var go = Kind("Barril").Template(null);
        // A quarter turn takes the right direction from (1, 0) to (0, 1), so the muzzle must point
        // up and lie above the barrel instead of beside it.
        go.Transform.Rotation = 90f;
        var barril = go.GetComponent<CtrlBarril>()!;
        Assert.NotNull(barril.efectoDisparo);
        Assert.NotNull(barril.barrilSfx);
        Assert.Equal(0f, barril.firePoint!.Right.X, 3);
        Assert.Equal(1f, barril.firePoint.Right.Y, 3);
        Assert.True(barril.firePoint.Position.Y > go.Transform.Position.Y + 0.5f);
        var shoot = barril.myAnimator!.Controller!.GetState("BarrilShoot")!;
        // The shot is fired by an event in the animation, found by method name, so renaming the
        // method or dropping the event would leave the barrel silent.
        Assert.Contains(shoot.Events, e => e.MethodName == nameof(CtrlBarril.disparaBarril));
    }

    /// <summary>What the chicken's contact takes away from each kind, done the way the contact does it.</summary>
    private static readonly Dictionary<string, Action<GameObject, HeadlessHost>> Use = new()
    {
        ["Barril"] = (go, _) =>
        {
            // Leaves the barrel as it is just after taking the chicken: untouchable, with its
            // animator running.
            var b = go.GetComponent<CtrlBarril>()!;
            b.myCollider!.Enabled = false;
            b.myAnimator!.Enabled = true;
            b.myAnimator.Play("BarrilShoot", 0f);
        },
        ["Bomba"] = (go, host) =>
        {
            // The 0.7 seconds let the explosion play on, so the bomb is returned well into its
            // reaction.
            go.GetComponent<GloboBomba>()!.CustomOnTriggerChicken_Globo();
            host.StepSeconds(0.7);
        },
        ["BouncyBird"] = (go, _) => go.GetComponent<BouncyBird>()!.myCollider!.Enabled = false,
        ["Seta"] = (go, _) =>
        {
            // Besides the collider and the animator the scale is distorted by hand, as if the item
            // went back in the middle of its squash; the return must restore that as well.
            go.GetComponent<EdgeCollider2D>()!.Enabled = false;
            go.GetComponent<Animator>()!.Enabled = true;
            go.Transform.LocalScale = new Vector2(1.3f, 0.6f);
        },
        ["Rocket"] = TakePowerUp,
        ["Magnet"] = TakePowerUp,
        ["IceCreamItem"] = (go, _) => go.GetComponent<CtrlBubbleItem>()!.CustomOnTriggerChicken(),
        ["PlaneItem"] = (go, _) => go.GetComponent<CtrlBubbleItem>()!.CustomOnTriggerChicken(),
        ["HuevoSorpresa"] = (go, _) => go.GetComponent<HuevoSorpresa>()!.CustomOnTriggerChicken(),
    };

    /// <summary>
    /// Shared by the rocket and the magnet. The bubble is burst first, then the pick-up's animator
    /// is enabled and started from the beginning, and the time that follows moves the pick-up away
    /// from its original pose.
    /// </summary>
    private static void TakePowerUp(GameObject go, HeadlessHost host)
    {
        go.GetComponent<CtrlBubbleItem>()!.CustomOnTriggerChickenRocketMagnet();
        var animator = go.GetComponentInChildren<RocketMagnet>()!.myAnimator!;
        animator.Enabled = true;
        animator.Play("ItemStand", 0f);
        host.StepSeconds(0.7);
    }

    /// <summary>
    /// The second column tells whether a returned item stays active while it waits in the pool or
    /// is switched off.
    /// </summary>
    [Theory]
    [InlineData("Barril", true)]
    [InlineData("Bomba", true)]
    [InlineData("BouncyBird", true)]
    [InlineData("Seta", true)]
    [InlineData("Rocket", false)]
    [InlineData("Magnet", false)]
    [InlineData("IceCreamItem", true)]
    [InlineData("PlaneItem", true)]
    [InlineData("HuevoSorpresa", true)]
    public void A_used_item_comes_back_from_its_pool_whole_as_the_same_instance(string kind, bool staysActiveWhenFree)
    {
        var k = Kind(kind);
        // Two objects, so that the second spawn has a choice and must still give back the one that
        // was used.
        var pool = new InteractionObjectsPool(p => k.Template(p), 2, new GameObject("Pool").Transform, kind);
        _host.Step();
        var go = pool.SpawnObject();
        Assert.Same(pool.pool[0], go);
        go.Transform.Position = new Vector2(40f, 12f);
        _host.Step(2);
        AssertWhole(go);

        Use[kind](go, _host);
        // Proves that the use had an effect. Without this, the last check would also pass for a
        // kind whose entry in the table does nothing.
        Assert.False(Whole(go), $"{kind}: using it should take something away");
        pool.DespawnObject(go);

        Assert.Equal(Tags.Untagged, go.Tag);
        // A free item is moved left by PARK_DISTANCE from where it was, keeping its height, so an
        // item that stays active is out of the way.
        Assert.Equal(new Vector2(40f - InteractionObjectsPool.PARK_DISTANCE, 12f), go.Transform.Position);
        Assert.Equal(staysActiveWhenFree, go.ActiveSelf);
        _host.Step(2);

        var again = pool.SpawnObject();
        // The same instance must come back, since a fresh one would be whole without the pool
        // having repaired anything.
        Assert.Same(go, again);
        Assert.True(again.ActiveSelf);
        _host.Step(2);
        AssertWhole(again);
        // The pool has neither grown nor lost an object over the round trip.
        Assert.Equal(2, pool.pool.Count);
        Assert.DoesNotContain(_log.Records, r => r.Level >= LogLevel.Warning);
    }

    private static bool Whole(GameObject go)
    {
        // Only failed assertions count as not whole; another exception, such as a null reference,
        // still ends the test.
        try
        {
            AssertWhole(go);
            return true;
        }
        catch (Xunit.Sdk.XunitException)
        {
            return false;
        }
    }

    /// <summary>Everything shown and touchable, nothing mid-reaction, pick-ups at their own pose.</summary>
    private static void AssertWhole(GameObject go)
    {
        // The argument true includes inactive objects, so a part left switched off cannot hide a
        // disabled renderer or a faded colour.
        Assert.All(go.GetComponentsInChildren<SpriteRenderer>(true), sr => Assert.True(sr.Enabled && sr.Color.A == 1f, $"{sr.GameObject.Name} shown"));
        Assert.All(go.GetComponentsInChildren<Collider2D>(true), c => Assert.True(c.Enabled, $"{c.GameObject.Name} collider on"));
        Assert.All(go.GetComponentsInChildren<ParticleEmitter>(true), e => Assert.True(e.IsPlaying, $"{e.GameObject.Name} emitting"));
        // The list is empty for kinds without a rocket or magnet, and the check then passes, which
        // lets one method serve all kinds.
        Assert.All(go.GetComponentsInChildren<RocketMagnet>(true), p =>
        {
            Assert.False(p.myAnimator!.Enabled);
            // The pose is compared with the values the component itself keeps as original, so each
            // pick-up may have its own place in the bubble.
            Assert.Equal(p.originalPosition, p.Transform.LocalPosition);
            Assert.Equal(p.originalScale, p.Transform.LocalScale);
        });
        // The pattern skips the check when the component is absent, here and in the lines below.
        if (go.GetComponent<CtrlBarril>() is { } barril) Assert.False(barril.myAnimator!.Enabled);
        if (go.GetComponent<Seta>() is { } seta)
        {
            Assert.False(seta.myAnimator!.Enabled);
            // Undoes the (1.3, 0.6) squash applied in the Use table.
            Assert.Equal(Vector2.One, go.Transform.LocalScale);
        }
        if (go.GetComponent<GloboBomba>() is { } bomba) Assert.False(bomba.globoAnimator!.GetBool("aExplotar"));
        if (go.GetComponent<CtrlBubbleItem>() is { } bubble) Assert.False(bubble.explotada);
    }
}
