using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;

namespace Cluckshot.Engine.Tests.Core;

/// <summary>
/// Each per-frame pass calls only the components that may run, kept in a list of its own: it must call
/// exactly those a walk of every ticking component would, including when components are switched
/// during the pass, ahead of it and behind it.
/// </summary>
public class FramePassTests
{
    private sealed class Probe : Component
    {
        public required List<string> Journal;
        protected internal override void Update() => Journal.Add(Name);
        protected internal override void LateUpdate() => Journal.Add("late " + Name);
    }

    /// <summary>Notes, as the pass reaches it, which of the probes before the switcher will run.</summary>
    private sealed class Snapshot : Component
    {
        public required Func<List<string>> Expect;
        protected internal override void Update() => Expect();
    }

    /// <summary>Switches probes in the middle of the pass, then notes which of those after it will run.</summary>
    private sealed class Switcher : Component
    {
        public required Action During;
        protected internal override void Update() => During();
    }

    private static bool Runs(Component c) => c.Started && c.IsActiveAndEnabled;

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    [InlineData(29)]
    public void Switching_components_and_objects_between_and_during_frames_runs_the_ones_a_full_walk_would(int seed)
    {
        using var host = new HeadlessHost { DrawFrames = false };
        var random = new Random(seed);
        var journal = new List<string>();
        var expected = new List<string>();
        var before = new List<Probe>();
        var after = new List<Probe>();
        var objects = new List<GameObject>();

        Probe Make(List<Probe> side)
        {
            var parent = objects.Count > 0 && random.Next(3) == 0 ? objects[random.Next(objects.Count)].Transform : null;
            var go = new GameObject($"p{objects.Count}", parent);
            objects.Add(go);
            var p = go.AddComponent(new Probe { Journal = journal });
            side.Add(p);
            return p;
        }

        void Toggle()
        {
            var go = objects[random.Next(objects.Count)];
            if (random.Next(2) == 0) go.SetActive(!go.ActiveSelf);
            else if (go.GetComponent<Probe>() is { } p) p.Enabled = !p.Enabled;
        }

        new GameObject("snapshot").AddComponent(new Snapshot
        {
            Expect = () =>
            {
                expected.AddRange(before.Where(Runs).Select(p => p.Name));
                return expected;
            },
        });
        for (var i = 0; i < 15; i++) Make(before);
        new GameObject("switcher").AddComponent(new Switcher
        {
            During = () =>
            {
                for (var k = random.Next(4); k > 0; k--) Toggle();
                expected.AddRange(after.Where(Runs).Select(p => p.Name));
            },
        });
        for (var i = 0; i < 15; i++) Make(after);

        for (var frame = 0; frame < 300; frame++)
        {
            for (var k = random.Next(3); k > 0; k--) Toggle();
            if (random.Next(20) == 0) Make(after);
            journal.Clear();
            expected.Clear();
            host.Step();
            var late = before.Concat(after).Where(Runs).OrderBy(p => objects.IndexOf(p.GameObject)).Select(p => "late " + p.Name);
            Assert.Equal(expected.Concat(late), journal);
        }
    }
}
