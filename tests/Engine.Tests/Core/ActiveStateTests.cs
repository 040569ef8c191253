/*
 * Checks the active state each object reports against a plain walk up its parents, and checks what
 * callbacks and the ActiveSelfChanged event see when it changes. The random test mixes switches,
 * moves and destroys from a fixed seed and compares every object after every step, so a failing
 * run can be repeated. The other two tests play short fixed sequences and compare the recorded
 * values in order. Each test creates its HeadlessHost before its first object.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;

namespace Cluckshot.Engine.Tests.Core;

/// <summary>Whether an object is active in the hierarchy is kept, not walked for: it must follow every switch, move and destroy.</summary>
public class ActiveStateTests
{
    /// <summary>
    /// The reference answer: one switched-off object anywhere from go up to its root makes it
    /// inactive. The destroyed check comes last because a destroyed object may still have its own
    /// switch on.
    /// </summary>
    private static bool Walked(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            if (!t.GameObject.ActiveSelf) return false;
        }
        return !go.IsDestroyed;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void Switching_moving_and_destroying_objects_at_random_keeps_every_answer_the_walk_would_give(int seed)
    {
        using var host = new HeadlessHost();
        var random = new Random(seed);
        var all = new List<GameObject>();
        for (var i = 0; i < 40; i++)
        {
            // The first object is a root because the list is still empty; later ones get a random
            // earlier object as parent three times in four.
            var parent = all.Count > 0 && random.Next(4) > 0 ? all[random.Next(all.Count)].Transform : null;
            all.Add(new GameObject($"o{i}", parent));
        }
        for (var step = 0; step < 600; step++)
        {
            // Destroyed objects stay in the list, so they too are switched, moved and compared.
            var go = all[random.Next(all.Count)];
            switch (random.Next(10))
            {
                case < 5:
                    go.SetActive(!go.ActiveSelf);
                    break;
                case < 8:
                    var to = all[random.Next(all.Count)];
                    // Moving go below one of its own descendants would close the parent chain into
                    // a loop, and Walked would not end, so such a pick makes go a root instead.
                    if (!to.IsDestroyed && !to.Transform.IsChildOf(go.Transform)) go.Transform.SetParent(to.Transform, random.Next(2) == 0);
                    else go.Transform.SetParent(null);
                    break;
                case 8:
                    go.Transform.SetParent(null);
                    break;
                default:
                    // Only a roll of 9 lands here, so about one step in 80 destroys something. The
                    // host step that follows carries the destroy out before the comparison below.
                    if (random.Next(8) == 0) GameObject.Destroy(go);
                    host.Step();
                    break;
            }
            foreach (var o in all) Assert.True(Walked(o) == o.ActiveInHierarchy, $"step {step}: '{o.Name}'");
        }
    }

    private sealed class Watcher : Component
    {
        /// <summary>
        /// Must be set before the component is added, since OnEnable reads it during AddComponent.
        /// </summary>
        public GameObject? Other;
        public List<bool> Seen { get; } = new();
        protected internal override void OnEnable() => Seen.Add(Other!.ActiveInHierarchy);
        protected internal override void OnDisable() => Seen.Add(Other!.ActiveInHierarchy);
    }

    [Fact]
    public void Enable_and_disable_callbacks_already_see_the_new_state_of_the_whole_subtree()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        var first = new GameObject("first", root.Transform);
        var deep = new GameObject("deep", new GameObject("middle", root.Transform).Transform);
        var watcher = first.AddComponent(new Watcher { Other = deep });
        host.Step();

        root.SetActive(false);
        root.SetActive(true);
        // Both parents are active, so the move itself records nothing, but it puts deep under
        // first. Without it the last OnDisable would see deep still active through middle.
        deep.Transform.SetParent(first.Transform);
        first.SetActive(false);

        Assert.Equal(new[] { true, false, true, false }, watcher.Seen);
        Assert.False(deep.ActiveInHierarchy);
        Assert.True(deep.ActiveSelf);
    }

    [Fact]
    public void An_object_tells_each_change_of_its_own_switch_once_and_nothing_else()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        var told = new List<(string Name, bool Active)>();
        parent.ActiveSelfChanged += go => told.Add((go.Name, go.ActiveSelf));
        child.ActiveSelfChanged += go => told.Add((go.Name, go.ActiveSelf));

        child.SetActive(false);
        child.SetActive(false);
        parent.SetActive(false);
        child.SetActive(true);
        parent.SetActive(true);
        GameObject.Destroy(child);
        host.Step();
        // The child's switch was on when it was destroyed, so this would be a real change, yet no
        // fifth entry is expected.
        child.SetActive(false);

        // The parent's switch changes the child's place in the hierarchy, not the child's own switch.
        Assert.Equal(new[] { ("child", false), ("parent", false), ("child", true), ("parent", true) }, told);
    }
}
