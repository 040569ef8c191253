/*
 * Checks a bubble that carries one or two pick-ups: how it alternates them, what hides when one is
 * taken, and what the pool restores. Pooled builds the bubble through MakeBubble inside a real
 * InteractionObjectsPool, so spawning starts its behaviour. Shown then reduces the visible
 * pick-ups to a string that can be compared after each time step. The pick-ups, their renderers
 * and their colliders sit in parallel lists, so index i must mean the same pick-up in all three.
 */
using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Scripts.Game.InteractionObjects;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Tests.Items;

public sealed class BubbleItemTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Field initializers run before this body, so the host already exists when the shared centre
    /// is cleared. Dispose clears it again once the host is gone.
    /// </summary>
    public BubbleItemTests() => NotificationCenter.defaultCenter = null;

    public void Dispose()
    {
        _host.Dispose();
        NotificationCenter.defaultCenter = null;
    }

    /// <summary>
    /// Each name becomes a child's name and tag, in the order given, and that order fixes the
    /// indexes of the three lists. The list is read from the children, so nothing else may be
    /// parented to the bubble before it is built.
    /// </summary>
    private static CtrlBubbleItem MakeBubble(GameObject go, params string[] items)
    {
        go.AddComponent<SpriteRenderer>();
        foreach (var name in items)
        {
            var item = new GameObject(name, go.Transform) { Tag = name };
            // Offset and colour differ from plain defaults, so the pool test can tell a restored
            // value from one merely reset.
            item.Transform.LocalPosition = new Vector2(0.5f, 0.25f);
            item.AddComponent<SpriteRenderer>().Color = new Color(200, 100, 50, 255);
            item.AddComponent<BoxCollider2D>().IsTrigger = true;
            var pickUp = item.AddComponent<RocketMagnet>();
            pickUp.myAnimator = item.AddComponent<Animator>();
            pickUp.myAnimator.Enabled = false;
        }
        var bubble = go.AddComponent<CtrlBubbleItem>();
        bubble.mySpriteRenderer = go.GetComponent<SpriteRenderer>();
        bubble.itemsForPickUp = go.Transform.Children.Select(t => t.GameObject).ToArray();
        bubble.itemsSR = bubble.itemsForPickUp.Select(i => i.GetComponent<SpriteRenderer>()!).ToList();
        bubble.itemsCollider = bubble.itemsForPickUp.Select(i => (Collider2D)i.GetComponent<BoxCollider2D>()!).ToList();
        return bubble;
    }

    /// <summary>
    /// Joins the visible names with "+", and gives an empty string when none is visible. It also
    /// asserts that renderer and collider agree, so a pick-up that is hidden but still touchable
    /// fails in every test that calls it.
    /// </summary>
    private static string Shown(CtrlBubbleItem b)
    {
        var parts = new List<string>();
        for (var i = 0; i < b.itemsSR.Count; i++)
        {
            Assert.Equal(b.itemsSR[i].Enabled, b.itemsCollider[i].Enabled);
            if (b.itemsSR[i].Enabled) parts.Add(b.itemsForPickUp[i].Name);
        }
        return string.Join("+", parts);
    }

    /// <summary>
    /// The factory hands the bubble out through a captured variable. The prefill of 1 has to run
    /// the factory during construction, otherwise the returned bubble would be null.
    /// </summary>
    private (InteractionObjectsPool Pool, CtrlBubbleItem Bubble) Pooled(string tag, params string[] items)
    {
        CtrlBubbleItem? bubble = null;
        var pool = new InteractionObjectsPool(p =>
        {
            var go = new GameObject("bubble", p);
            bubble = MakeBubble(go, items);
            return go;
        }, 1, new GameObject("Bubbles").Transform, tag);
        return (pool, bubble!);
    }

    [Fact]
    public void Two_pick_ups_show_together_for_01_s_then_alternate_every_01_s()
    {
        var (pool, bubble) = Pooled("PlaneItem", "Rocket", "Magnet");
        pool.SpawnObject();
        // No time has passed yet: both are visible from the spawn until the first switch.
        Assert.Equal("Rocket+Magnet", Shown(bubble));
        Assert.True(bubble.mySpriteRenderer!.Enabled);

        var seen = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            _host.StepSeconds(0.1);
            seen.Add(Shown(bubble));
        }
        // The first switch leaves the second pick-up, so the sequence starts with Magnet and not
        // Rocket.
        Assert.Equal(new[] { "Magnet", "Rocket", "Magnet", "Rocket", "Magnet", "Rocket" }, seen);
    }

    [Fact]
    public void One_pick_up_is_shown_steadily()
    {
        // With a single pick-up there is nothing to alternate with, so none of the five intervals
        // may blank it.
        var (pool, bubble) = Pooled("PlaneItem", "PlaneItem");
        pool.SpawnObject();
        for (var i = 0; i < 5; i++)
        {
            _host.StepSeconds(0.1);
            Assert.Equal("PlaneItem", Shown(bubble));
        }
    }

    [Fact]
    public void Taking_a_rocket_bursts_the_bubble_and_the_alternation_ends_within_01_s_leaving_nothing_touchable()
    {
        var (pool, bubble) = Pooled("PlaneItem", "Rocket", "Magnet");
        pool.SpawnObject();
        // Stops halfway between two switches, so the alternation is still running when the bubble
        // bursts.
        _host.StepSeconds(0.15);

        bubble.CustomOnTriggerChickenRocketMagnet();

        Assert.True(bubble.explotada);
        Assert.False(bubble.mySpriteRenderer!.Enabled);
        // Only the bubble's own sprite is checked right after the burst, since the pick-ups may
        // take up to 0.1 s to go. The later 0.5 s shows that no further switch brings one back.
        _host.StepSeconds(0.1);
        Assert.Equal("", Shown(bubble));
        _host.StepSeconds(0.5);
        Assert.Equal("", Shown(bubble));
    }

    [Fact]
    public void Taking_a_vehicle_hides_bubble_and_pick_ups()
    {
        var (pool, bubble) = Pooled("IceCreamItem", "IceCreamItem");
        pool.SpawnObject();
        // Unlike the rocket or magnet path, this one hides the pick-ups at once, so no step is
        // needed before checking.
        bubble.CustomOnTriggerChicken();
        Assert.False(bubble.mySpriteRenderer!.Enabled);
        Assert.Equal("", Shown(bubble));
    }

    [Fact]
    public void Back_from_the_pool_a_taken_bubble_is_whole_its_pick_ups_restored_and_one_alternation_runs()
    {
        var (pool, bubble) = Pooled("IceCreamItem", "Rocket", "Magnet");
        var go = pool.SpawnObject();
        _host.StepSeconds(0.05);
        bubble.CustomOnTriggerChickenRocketMagnet();
        var taken = bubble.itemsForPickUp[0];
        // From here the test imitates a pick-up's animation by leaving it moved, enlarged and
        // transparent, so that each of these must be undone.
        taken.GetComponent<Animator>()!.Enabled = true;
        taken.Transform.LocalPosition = new Vector2(3f, 3f);
        taken.Transform.LocalScale = new Vector2(2f, 2f);
        taken.GetComponent<SpriteRenderer>()!.Color = new Color(200, 100, 50, 0);
        _host.StepSeconds(0.2);

        pool.DespawnObject(go);
        // Getting the same object back shows that a reused bubble is being tested, not a fresh
        // one.
        Assert.Same(go, pool.SpawnObject());

        Assert.False(bubble.explotada);
        Assert.True(bubble.mySpriteRenderer!.Enabled);
        Assert.Equal("Rocket+Magnet", Shown(bubble));
        Assert.False(taken.GetComponent<Animator>()!.Enabled);
        Assert.Equal(new Vector2(0.5f, 0.25f), taken.Transform.LocalPosition);
        Assert.Equal(Vector2.One, taken.Transform.LocalScale);
        Assert.Equal(new Color(200, 100, 50, 255), taken.GetComponent<SpriteRenderer>()!.Color);
        // Still one alternation, not two fighting each other.
        _host.StepSeconds(0.1);
        Assert.Equal("Magnet", Shown(bubble));
        _host.StepSeconds(0.1);
        Assert.Equal("Rocket", Shown(bubble));
    }
}
