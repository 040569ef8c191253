using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Scenes;

namespace Cluckshot.Engine.Tests.Scenes;

/// <summary>
/// The search for the first component of a type answers from an index by type; it must give what a
/// walk of every loaded scene (then the kept objects) in order gives: live, active unless asked
/// otherwise, a base type or interface matching its subtypes, and among several the first in scene order.
/// </summary>
public sealed class FindFirstTests
{
    private interface IMarked;

    private class Marker : Component, IMarked;

    private sealed class LateMarker : Marker;

    [Fact]
    public void The_first_match_is_the_scene_walk_s_through_destruction_deactivation_and_reloads()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        Assert.Null(world.FindFirst<Marker>());

        var late = new GameObject("late");
        var first = new GameObject("first");
        var early = first.AddComponent<Marker>();
        // Its component is made later, but its object is the first root: the walk meets it first.
        var second = late.AddComponent<LateMarker>();
        Assert.Same(second, world.FindFirst<Marker>());
        Assert.Same(second, world.FindFirst<IMarked>());
        Assert.Same(second, world.FindFirst<LateMarker>());

        late.SetActive(false);
        Assert.Same(early, world.FindFirst<Marker>());
        Assert.Same(second, world.FindFirst<Marker>(includeInactive: true));
        Assert.Null(world.FindFirst<LateMarker>());
        first.SetActive(false);
        Assert.Null(world.FindFirst<Marker>());

        // Kept objects come after the loaded scenes; everything else goes with a single load.
        var kept = new GameObject("kept");
        var keptMarker = kept.AddComponent<Marker>();
        GameObject.DontDestroyOnLoad(kept);
        GameObject.Destroy(late);
        host.Step();
        Assert.Same(keptMarker, world.FindFirst<Marker>());
        Assert.Same(early, world.FindFirst<Marker>(includeInactive: true));

        world.Scenes.Register(new Empty());
        world.Scenes.LoadScene("Empty");
        host.Step();
        Assert.Same(keptMarker, world.FindFirst<Marker>(includeInactive: true));
        GameObject.Destroy(keptMarker);
        host.Step();
        Assert.Null(world.FindFirst<IMarked>(includeInactive: true));
    }

    private sealed class Empty : SceneDefinition
    {
        public override string Name => "Empty";

        public override void Build(Scene scene)
        {
        }
    }
}
