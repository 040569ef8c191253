/*
 * Checks when scene loads trigger a garbage collection. The policy reads the heap size and
 * collects through two delegates, so a fake heap replaces the real one and makes the outcome
 * exact. One test drives the policy directly with growth figures; the other goes through the scene
 * manager to see which loads reach it.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Scenes;

namespace Cluckshot.Engine.Tests.Scenes;

public sealed class GarbageAfterLoadsTests
{
    // A heap that grows by what the test says and shrinks to its live part when collected.
    private sealed class FakeHeap
    {
        public long Size;
        public long Live;
        public int Collected;

        /// <summary>
        /// Dropping Size to Live gives the policy a new, lower level to measure growth from.
        /// </summary>
        public void Collect()
        {
            Collected++;
            Size = Live;
        }
    }

    [Theory]
    // Growth before each load, in MB (the threshold is 16): which loads collect.
    [InlineData(new[] { 40, 1, 1 }, new[] { true, false, false })]
    [InlineData(new[] { 10, 10, 10 }, new[] { false, true, false })]
    [InlineData(new[] { 0, 0, 16 }, new[] { false, false, true })]
    public void A_load_collects_once_the_heap_has_grown_by_the_threshold_since_the_last_collection(int[] growthMb, bool[] collects)
    {
        // Counted from nothing: the first load after start-up sweeps what the start-up left, if that is enough.
        var heap = new FakeHeap { Size = 2L << 20, Live = 2L << 20 };
        var policy = new GarbageAfterLoads(() => heap.Size, heap.Collect, threshold: 16L << 20);
        for (var i = 0; i < growthMb.Length; i++)
        {
            // Comparing the count around each load pins the collection to that load, not just to
            // the total.
            var before = heap.Collected;
            heap.Size += (long)growthMb[i] << 20;
            heap.Live += 1L << 20;
            policy.AfterLoad("Scene" + i);
            Assert.Equal(collects[i], heap.Collected > before);
        }
        Assert.Equal(collects.Count(c => c), policy.Collections);
    }

    [Fact]
    public void Single_loads_sweep_and_additive_loads_and_hosts_without_a_policy_do_not()
    {
        using var host = new HeadlessHost();
        var scenes = host.World.Scenes;
        foreach (var name in new[] { "HomeScene", "CanvasShopScene" }) scenes.Register(new Definition(name));
        var heap = new FakeHeap();
        scenes.LoadScene("HomeScene");
        host.Step();
        Assert.Equal(0, heap.Collected);

        // With a threshold of one byte and a size of 10, growth is enough for any load, so the
        // load mode alone decides.
        scenes.Garbage = new GarbageAfterLoads(() => heap.Size, heap.Collect, threshold: 1);
        heap.Size = 10;
        scenes.LoadScene("CanvasShopScene", LoadSceneMode.Additive);
        host.Step();
        Assert.Equal(0, heap.Collected);
        scenes.LoadScene("HomeScene");
        host.Step();
        Assert.Equal(1, heap.Collected);
        Assert.NotNull(GameObject.Find("HomeSceneRoot"));
    }

    private sealed class Definition(string name) : SceneDefinition
    {
        public override string Name => name;

        public override void Build(Scene scene) => _ = new GameObject(name + "Root");
    }
}
