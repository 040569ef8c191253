using System.Runtime.CompilerServices;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Game.Scripts.Game.View;

/// <summary>
/// Steps every storm segment of one world in one pass a frame: a long world lays well over a hundred
/// of them, and each would otherwise cost an Update callback a frame to count its flashes down.
/// A segment is in the pass from its Start while it is active and enabled, as its Update would run.
/// </summary>
internal sealed class StormLightning : IFrameSystem
{
    private static readonly ConditionalWeakTable<World, StormLightning> Table = new();

    private readonly World _world;
    private readonly List<StormFlicker> _segments = new();

    private StormLightning(World world) => _world = world;

    public static StormLightning For(World world) => Table.GetValue(world, static w =>
    {
        var made = new StormLightning(w);
        w.FrameSystems.Add(made);
        return made;
    });

    public int Count => _segments.Count;

    public void Add(StormFlicker segment)
    {
        if (!_segments.Contains(segment)) _segments.Add(segment);
    }

    public void Remove(StormFlicker segment) => _segments.Remove(segment);

    public void Update()
    {
        var dt = Time.DeltaTime;
        var segments = _segments;
        for (var i = 0; i < segments.Count; i++)
        {
            var s = segments[i];
            if (!s.IsActiveAndEnabled) continue;
            if (_world.RethrowExceptions) s.Step(dt);
            else
            {
                try { s.Step(dt); }
                catch (Exception e) { Lifecycle.LogFailure(s, e); }
            }
        }
    }
}
