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
/// shows exactly what it would have shown had it been stepped all along. A segment added with its look
/// still to make (<see cref="AddWaiting"/>) gets it, in its kept place of the creation order, then.
/// Segments stay where they were when the ceiling first sorted them along the world (the storm does not
/// move), so a frame looks only at those in reach, and at those switched off, which their roots report.
/// </summary>
public sealed class StormCeiling : Component
{
    /// <summary>The camera the storm is seen through; null steps every segment every frame.</summary>
    public Camera? view;

    /// <summary>How far beyond the view's half width a segment's centre may lie and still be stepped: half a segment (32) and some.</summary>
    public float viewMargin = 80f;

    private sealed class Segment
    {
        public required GameObject Root;
        public StormFlicker? Flicker;
        public Func<GameObject, StormFlicker>? MakeLook;
        public CreationSlot? Slot;
        // How many of the frames' times it has run through.
        public int Done;
        // Where it lies along the world, read once when the ceiling sorts its segments: the storm does not move.
        public float X = float.NaN;
    }

    private readonly List<Segment> _segments = new();

    // The segments by where they lie along the world, sorted again when segments were added.
    private Segment[] _byX = [];

    // The segments switched off: each leaves out every frame it is off, in reach or not.
    private readonly List<Segment> _off = new();
    private readonly Dictionary<GameObject, Segment> _byRoot = new();
    private readonly Action<GameObject> _onActiveSelfChanged;

    public StormCeiling() => _onActiveSelfChanged = OnActiveSelfChanged;

    // Every frame's time since the start; frames of no time change nothing and are left out.
    private readonly List<float> _times = new();
    private bool _started;

    /// <summary>Takes over <paramref name="flicker"/>, a segment's, which stops stepping itself.</summary>
    public void Add(StormFlicker flicker)
    {
        flicker.Enabled = false;
        Track(new Segment { Root = flicker.GameObject, Flicker = flicker });
    }

    /// <summary>
    /// Takes a segment made without its look; <paramref name="makeLook"/> makes it (its clouds, flashes
    /// and flicker) when the segment first comes into reach, with the place in the creation order it has now.
    /// </summary>
    public void AddWaiting(GameObject segment, Func<GameObject, StormFlicker> makeLook) =>
        Track(new Segment { Root = segment, MakeLook = makeLook, Slot = CreationSlot.Reserve(64) });

    private void Track(Segment segment)
    {
        _segments.Add(segment);
        _byRoot[segment.Root] = segment;
        segment.Root.ActiveSelfChanged += _onActiveSelfChanged;
        if (!segment.Root.ActiveSelf) _off.Add(segment);
    }

    private void OnActiveSelfChanged(GameObject root)
    {
        if (!_byRoot.TryGetValue(root, out var segment)) return;
        if (root.ActiveSelf) _off.Remove(segment);
        else if (!_off.Contains(segment)) _off.Add(segment);
    }

    protected override void OnDestroy()
    {
        foreach (var segment in _segments) segment.Root.ActiveSelfChanged -= _onActiveSelfChanged;
    }

    protected override void Start()
    {
        foreach (var segment in _segments) segment.Flicker?.Begin();
        _started = true;
    }

    [System.Runtime.CompilerServices.MethodImpl(HotPath.OncePerFrame)]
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
        for (var i = 0; i < _off.Count; i++)
        {
            var segment = _off[i];
            if (segment.Root.IsDestroyed) continue;
            // A switched-off segment does not run this frame, as its own Update would not: it runs
            // what came before and then leaves this frame out.
            CatchUp(segment, _times.Count - (dt != 0f ? 1 : 0));
            segment.Done = _times.Count;
        }
        if (_byX.Length != _segments.Count) SortAlongTheWorld();
        // The offset from the view is worked out the same way for the search and the test, and grows
        // with the segment's place, so the segments it finds are exactly those within reach.
        var k = 0;
        for (var step = _byX.Length; step > 0; step /= 2)
        {
            while (k + step <= _byX.Length && _byX[k + step - 1].X - viewX < -reach) k += step;
        }
        for (; k < _byX.Length && _byX[k].X - viewX <= reach; k++)
        {
            var segment = _byX[k];
            if (segment.Root.IsDestroyed || !segment.Root.ActiveSelf) continue;
            CatchUp(segment, _times.Count);
        }
    }

    private void SortAlongTheWorld()
    {
        foreach (var segment in _segments)
        {
            if (float.IsNaN(segment.X)) segment.X = segment.Root.Transform.Position.X;
        }
        _byX = _segments.OrderBy(segment => segment.X).ToArray();
    }

    /// <summary>Makes every waiting segment's look and brings every segment up to this frame (what a full view would show).</summary>
    public void ShowAll()
    {
        foreach (var segment in _segments)
        {
            if (!segment.Root.IsDestroyed) CatchUp(segment, _times.Count);
        }
    }

    private void CatchUp(Segment segment, int upTo)
    {
        if (segment.Flicker is null)
        {
            if (segment.Done >= upTo && segment.MakeLook is null) return;
            MakeLook(segment);
        }
        var flicker = segment.Flicker!;
        for (var i = segment.Done; i < upTo; i++) flicker.Step(_times[i]);
        if (upTo > segment.Done) segment.Done = upTo;
    }

    private void MakeLook(Segment segment)
    {
        using (segment.Slot!.Use()) segment.Flicker = segment.MakeLook!(segment.Root);
        segment.MakeLook = null;
        segment.Flicker.Enabled = false;
        // Its Start would have come with the others', before any frame's time.
        if (_started) segment.Flicker.Begin();
    }
}
