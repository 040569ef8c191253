/*
 * Pins down when component callbacks run, from Awake on adding to OnDestroy at the end of a frame,
 * and how lookups and reparenting behave. Most tests add probes that write each callback to one
 * static journal, step a HeadlessHost and compare the journal with the expected order. Because the
 * journal outlives a test, each test that reads it clears it first. Steps advance time by a fixed
 * frame delta, so the results do not depend on real time.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;

namespace Cluckshot.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Probe : Component
    {
        /// <summary>
        /// Shared by all probes, so that calls on different objects land in one ordered list. The
        /// tests of one xUnit class run one after another by default, which keeps their entries
        /// apart.
        /// </summary>
        public static List<string> Journal { get; } = new();
        public string Id { get; set; } = "";
        private void Note(string what) => Journal.Add($"{Id}.{what}");
        protected internal override void Awake() => Note("Awake");
        protected internal override void OnEnable() => Note("OnEnable");
        protected internal override void Start() => Note("Start");
        protected internal override void FixedUpdate() => Note("FixedUpdate");
        protected internal override void Update() => Note("Update");
        protected internal override void LateUpdate() => Note("LateUpdate");
        protected internal override void OnDisable() => Note("OnDisable");
        protected internal override void OnDestroy() => Note("OnDestroy");
    }

    private static Probe AddProbe(GameObject go, string id)
    {
        // The id is set before AddComponent because Awake and OnEnable can run inside that call
        // and already write it.
        var p = new Probe { Id = id };
        return go.AddComponent(p);
    }

    [Fact]
    public void First_frame_runs_awake_enable_start_then_the_frame_phases_in_order()
    {
        Probe.Journal.Clear();
        using var host = new HeadlessHost(frameDelta: 0.02);
        var go = new GameObject("a");
        AddProbe(go, "a");
        // Awake and OnEnable have run before any step; Start waits for the first frame.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, Probe.Journal);

        host.Step();
        // A step of 0.02 seconds brings exactly one FixedUpdate here, which runs before Update.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, Probe.Journal);
    }

    [Fact]
    public void Components_run_in_the_order_their_objects_were_created()
    {
        Probe.Journal.Clear();
        using var host = new HeadlessHost(frameDelta: 0.02);
        var first = new GameObject("first");
        var second = new GameObject("second");
        // The probes are added in the reverse of the order their objects were made, so the result
        // shows that object creation decides and not the order of adding.
        AddProbe(second, "second");
        AddProbe(first, "first");
        host.Step();
        // The first frame also holds the Awake, OnEnable and Start entries; clearing here leaves
        // one plain frame to compare.
        Probe.Journal.Clear();
        host.Step();
        Assert.Equal(new[] { "first.FixedUpdate", "second.FixedUpdate", "first.Update", "second.Update", "first.LateUpdate", "second.LateUpdate" }, Probe.Journal);
    }

    [Fact]
    public void Object_created_inactive_awakes_on_first_activation_and_deactivation_disables_the_subtree()
    {
        Probe.Journal.Clear();
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        // Switched off before the child exists, so the child is inactive in the hierarchy from the
        // start and its probe gets no Awake yet.
        parent.SetActive(false);
        var child = new GameObject("child", parent.Transform);
        AddProbe(child, "child");
        Assert.Empty(Probe.Journal);

        parent.SetActive(true);
        Assert.Equal(new[] { "child.Awake", "child.OnEnable" }, Probe.Journal);
        host.Step();
        Probe.Journal.Clear();

        parent.SetActive(false);
        Assert.Equal(new[] { "child.OnDisable" }, Probe.Journal);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        host.Step();
        // The step added nothing: a probe under an inactive parent gets no updates.
        Assert.Equal(new[] { "child.OnDisable" }, Probe.Journal);

        parent.SetActive(true);
        // The second activation brings OnEnable alone, since Awake runs once in a component's
        // life.
        Assert.Equal(new[] { "child.OnDisable", "child.OnEnable" }, Probe.Journal);
    }

    [Fact]
    public void Disabled_component_gets_no_updates_and_starts_when_enabled()
    {
        Probe.Journal.Clear();
        using var host = new HeadlessHost(frameDelta: 0.02);
        var go = new GameObject("a");
        var p = AddProbe(go, "a");
        // Disabled after Awake and OnEnable but before the first step, so Start is still owed and
        // comes only in the first step after it is enabled again.
        p.Enabled = false;
        host.Step();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.OnDisable" }, Probe.Journal);
        p.Enabled = true;
        host.Step();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.OnDisable", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, Probe.Journal);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_takes_the_children()
    {
        Probe.Journal.Clear();
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        AddProbe(parent, "p");
        AddProbe(child, "c");
        host.Step();
        Probe.Journal.Clear();

        GameObject.Destroy(parent);
        // Destroy only marks the object; the next step carries it out, for the child as well.
        Assert.False(parent.IsDestroyed);
        host.Step();
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Contains("p.OnDestroy", Probe.Journal);
        Assert.Contains("c.OnDestroy", Probe.Journal);
        // A component that is still enabled gets OnDisable before its OnDestroy.
        Assert.True(Probe.Journal.IndexOf("c.OnDisable") < Probe.Journal.IndexOf("c.OnDestroy"));
        Assert.DoesNotContain(host.World.Scenes.ActiveScene.RootObjects, r => r == parent);
        // The count is taken after the destroying step, so any callback in the next frame would
        // make it grow.
        var updatesAfter = Probe.Journal.Count;
        host.Step();
        Assert.Equal(updatesAfter, Probe.Journal.Count);
    }

    [Fact]
    public void Destroy_with_a_delay_waits_scaled_seconds()
    {
        using var host = new HeadlessHost(frameDelta: 0.1);
        var go = new GameObject("later");
        GameObject.Destroy(go, 0.5f);
        // Four steps of 0.1 make 0.4 seconds, short of the 0.5 asked for. Two more make 0.6, which
        // leaves a margin against rounding at exactly 0.5.
        host.Step(4);
        Assert.False(go.IsDestroyed);
        host.Step(2);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Lookups_find_components_in_parents_and_in_inactive_children_when_asked()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        var mid = new GameObject("mid", root.Transform);
        var leaf = new GameObject("leaf", mid.Transform);
        var top = AddProbe(root, "top");
        var deep = AddProbe(leaf, "deep");
        // This makes leaf inactive as well, though its own switch stays on; root remains active.
        mid.SetActive(false);

        Assert.Same(top, mid.GetComponentInParent<Probe>(includeInactive: true));
        Assert.Same(deep, leaf.GetComponentInParent<Probe>(includeInactive: true));
        // Without includeInactive the search passes over the probe on the inactive leaf itself and
        // goes on up to root.
        Assert.Same(top, leaf.GetComponentInParent<Probe>());
        Assert.Same(top, root.GetComponentInChildren<Probe>());
        Assert.Single(root.GetComponentsInChildren<Probe>());
        // The parent's probe comes before the one deeper down.
        Assert.Equal(new[] { top, deep }, root.GetComponentsInChildren<Probe>(includeInactive: true));
        Assert.Same(leaf.Transform, root.Transform.Find("mid/leaf"));
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_and_rotation()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new(10, 5);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new(2, 2);
        var child = new GameObject("child");
        child.Transform.Position = new(10, 7);
        child.Transform.Rotation = 30;
        // No argument asks for the world pose to be kept, so keeping it is the default.
        child.Transform.SetParent(parent.Transform);

        Assert.Equal(10f, child.Transform.Position.X, 4);
        Assert.Equal(7f, child.Transform.Position.Y, 4);
        Assert.Equal(30f, child.Transform.Rotation, 4);
        Assert.Equal(1f, child.Transform.LocalPosition.X, 4); // 2 world units up = 1 local unit along x after a 90° turn and scale 2
        Assert.Equal(0f, child.Transform.LocalPosition.Y, 4);
        // The local turn is 30 - 90 = -60 degrees; read as an Euler angle it comes back as 360 -
        // 60 = 300.
        Assert.Equal(Angles.QuaternionZ(-60), child.Transform.LocalQuaternionZ, 5);
        Assert.Equal(300f, child.Transform.LocalEulerZ, 3);
    }
}
