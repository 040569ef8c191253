using Cluckshot.Engine.Core;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Game.Scripts.Game.View;

/// <summary>
/// Steps the lightning of every segment of the storm ceiling (some 170 over the world) in one call a
/// frame instead of one each. The segments are its direct children, made right after it, so their
/// flickers start and run in the order, and with the times, their own Start and Update would have.
/// </summary>
public sealed class StormCeiling : Component
{
    private readonly List<StormFlicker> _segments = new();

    /// <summary>Takes over <paramref name="flicker"/>, a segment's, which stops stepping itself.</summary>
    public void Add(StormFlicker flicker)
    {
        flicker.Enabled = false;
        _segments.Add(flicker);
    }

    protected override void Start()
    {
        foreach (var segment in _segments) segment.Begin();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        // A segment switched off stops as its own Update would (this object being on, its child's own flag says it).
        foreach (var segment in _segments)
        {
            if (segment.GameObject.ActiveSelf) segment.Step(dt);
        }
    }
}
