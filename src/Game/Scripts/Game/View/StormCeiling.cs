using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Game.Scripts.Game.View;

/// <summary>
/// Steps the lightning of every segment of the storm ceiling (some 170 over the world) in one call a
/// frame instead of one each. The segments are its direct children, made right after it, so their
/// flickers start and run in the order, and with the times, their own Start and Update would have.
/// With <see cref="view"/> set, only segments the camera could show are stepped each frame; one out of
/// sight keeps the frames' times and runs through them, step by step, when it comes into reach, so it
/// shows exactly what it would have shown had it been stepped all along.
/// </summary>
public sealed class StormCeiling : Component
{
    /// <summary>The camera the storm is seen through; null steps every segment every frame.</summary>
    public Camera? view;

    /// <summary>How far beyond the view's half width a segment's centre may lie and still be stepped: half a segment (32) and some.</summary>
    public float viewMargin = 80f;

    private readonly List<StormFlicker> _segments = new();

    // Every frame's time since the start (frames of no time change nothing and are left out), and for
    // each segment how many of them it has run through.
    private readonly List<float> _times = new();
    private int[] _done = [];

    /// <summary>Takes over <paramref name="flicker"/>, a segment's, which stops stepping itself.</summary>
    public void Add(StormFlicker flicker)
    {
        flicker.Enabled = false;
        _segments.Add(flicker);
    }

    protected override void Start()
    {
        foreach (var segment in _segments) segment.Begin();
        _done = new int[_segments.Count];
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        // A frame of no time leaves every flash as it is (each wait is above zero after every step).
        if (dt != 0f) _times.Add(dt);
        var reach = float.PositiveInfinity;
        var viewX = 0f;
        if (view is not null && IsAlive(view))
        {
            viewX = view.Transform.Position.X;
            reach = MathF.Max(view.HalfExtents(new System.Numerics.Vector2(Screen.Width, Screen.Height)).X, view.OrthographicSize * 4f) + viewMargin;
        }
        for (var s = 0; s < _segments.Count; s++)
        {
            var segment = _segments[s];
            if (!segment.GameObject.ActiveSelf)
            {
                // A switched-off segment does not run this frame, as its own Update would not: it runs
                // what came before and then leaves this frame out.
                CatchUp(s, _times.Count - (dt != 0f ? 1 : 0));
                _done[s] = _times.Count;
                continue;
            }
            if (MathF.Abs(segment.Transform.Position.X - viewX) <= reach) CatchUp(s, _times.Count);
        }
    }

    private void CatchUp(int s, int upTo)
    {
        var segment = _segments[s];
        for (var i = _done[s]; i < upTo; i++) segment.Step(_times[i]);
        if (upTo > _done[s]) _done[s] = upTo;
    }
}
