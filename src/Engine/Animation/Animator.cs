using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object. Each Update it takes the frame's delta
/// (scaled by default, unscaled with <see cref="AnimatorUpdateMode.UnscaledTime"/>), times
/// <see cref="Speed"/> and the state's speed, and moves the playhead: an event fires on the frame the
/// playhead reaches its time, once per pass, even when one delta jumps over several events, and again
/// on each loop (an event at 0 fires as a pass begins);
/// at the end of a pass an on-end transition is taken if one holds, a looping state starts again and
/// any other state holds its last pose. Boolean-guarded transitions are checked before the playhead
/// moves. A disabled animator (<see cref="Component.Enabled"/> false) keeps its pose, does not advance
/// and fires nothing; so does one whose delta is 0 (the game paused). Drawing reads
/// <see cref="CurrentStateName"/> and <see cref="NormalizedTime"/>.
/// </summary>
public sealed class Animator : Component
{
    // Bounds the work one frame can do when a tiny looping state meets a huge delta, or transitions chase each other.
    private const int MaxPassesPerFrame = 64;

    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private AnimatorController? _controller;
    private AnimatorState? _state;
    private float _time;
    private bool _ended;
    private bool _atPassStart;
    private int _playVersion;

    /// <summary>The state table. Setting it resets the parameters to their defaults and enters the default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _bools.Clear();
            _state = null;
            if (value is null) return;
            foreach (var (name, defaultValue) in value.Parameters) _bools[name] = defaultValue;
            if (value.DefaultState is { } first) Enter(value.States[first], 0f);
        }
    }

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>Multiplies every delta (0 freezes the animator without disabling it).</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorState? CurrentState => _state;
    public string? CurrentStateName => _state?.Name;

    /// <summary>Seconds into the current pass of the current state.</summary>
    public float StateTime => _time;

    /// <summary>How far through its current pass the state is, 0 to 1 (a zero-length state reads 1).</summary>
    public float NormalizedTime => _state is null ? 0f : _state.Length <= 0 ? 1f : Math.Clamp(_time / _state.Length, 0f, 1f);

    /// <summary>Passes of the current state completed since it was entered.</summary>
    public int CompletedPasses { get; private set; }

    /// <summary>True once a state that does not loop has reached its end and found no way out.</summary>
    public bool HasEnded => _ended;

    public bool IsInState(string name) => _state is not null && _state.Name == name;

    /// <summary>Sets a Boolean the controller declares; an undeclared name is logged once and ignored.</summary>
    public void SetBool(string name, bool value)
    {
        if (!_bools.ContainsKey(name))
        {
            WarnOnce("param:" + name, $"{this}: no Boolean parameter '{name}'.");
            return;
        }
        _bools[name] = value;
    }

    /// <summary>Reads a Boolean; an undeclared name reads false (logged once).</summary>
    public bool GetBool(string name)
    {
        if (_bools.TryGetValue(name, out var value)) return value;
        WarnOnce("param:" + name, $"{this}: no Boolean parameter '{name}'.");
        return false;
    }

    /// <summary>Enters <paramref name="stateName"/> from its start. An unknown name is logged once and changes nothing.</summary>
    public void Play(string stateName) => Play(stateName, 0f);

    /// <summary>Enters <paramref name="stateName"/> at <paramref name="normalizedTime"/> (0 = start, 1 = end) of a pass.</summary>
    public void Play(string stateName, float normalizedTime)
    {
        var state = _controller?.GetState(stateName);
        if (state is null)
        {
            WarnOnce("state:" + stateName, _controller is null
                ? $"{this}: no controller, cannot play '{stateName}'."
                : $"{this}: no state '{stateName}' in '{_controller.Name}'.");
            return;
        }
        if (float.IsNaN(normalizedTime)) normalizedTime = 0f;
        var fraction = state.Loop && normalizedTime > 1f ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0f, 1f);
        Enter(state, fraction * state.Length);
    }

    protected internal override void Update() =>
        Advance(UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    /// <summary>Moves the playhead by <paramref name="delta"/> seconds of the animator's clock.</summary>
    internal void Advance(float delta)
    {
        var budget = delta * Speed;
        if (_state is null || !(budget > 0) || !IsActiveAndEnabled) return;
        for (var pass = 0; pass < MaxPassesPerFrame; pass++)
        {
            var state = _state!;
            if (TakeTransition(state, atEnd: false)) continue;
            if (_ended)
            {
                // Holding the last pose; an on-end transition may have become true since.
                if (!TakeTransition(state, atEnd: true)) return;
                continue;
            }
            if (!(state.Speed > 0)) return;
            var version = _playVersion;
            var end = state.Length;
            var target = _time + budget * state.Speed;
            if (target < end)
            {
                if (FireEvents(state, _time, target, version)) _time = target;
                return;
            }
            if (!FireEvents(state, _time, end, version)) return;
            budget = (target - end) / state.Speed;
            CompletedPasses++;
            if (TakeTransition(state, atEnd: true)) continue;
            if (!state.Loop || end <= 0)
            {
                _time = end;
                _ended = !state.Loop;
                // A zero-length loop is one pass per frame: its events fire every frame.
                _atPassStart = state.Loop;
                return;
            }
            _time = 0f;
            _atPassStart = true;
            if (!(budget > 0)) return;
        }
    }

    private void Enter(AnimatorState state, float time)
    {
        _state = state;
        _time = time;
        _ended = false;
        _atPassStart = time <= 0f;
        CompletedPasses = 0;
        _playVersion++;
    }

    private bool TakeTransition(AnimatorState state, bool atEnd)
    {
        // Indexed: a foreach over the read-only list would box its enumerator every frame.
        var transitions = state.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.OnEnd != atEnd) continue;
            if (t.Parameter is not null && GetBool(t.Parameter) != t.Value) continue;
            var next = _controller!.GetState(t.Target);
            if (next is null)
            {
                WarnOnce("state:" + t.Target, $"{this}: transition from '{state.Name}' to missing state '{t.Target}'.");
                continue;
            }
            Enter(next, 0f);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Fires the events the playhead reaches moving from <paramref name="from"/> to <paramref name="to"/>:
    /// those in (from, to], plus one exactly at <paramref name="from"/> when a pass is just beginning.
    /// False when a callback moved the animator elsewhere (the rest of the pass is abandoned).
    /// </summary>
    private bool FireEvents(AnimatorState state, float from, float to, int version)
    {
        var includeFrom = _atPassStart;
        _atPassStart = false;
        var events = state.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time < from || (e.Time == from && !includeFrom)) continue;
            if (e.Time > to) break;
            Fire(state, e);
            if (version != _playVersion || !IsActiveAndEnabled) return false;
        }
        return true;
    }

    private void Fire(AnimatorState state, AnimationEvent e)
    {
        var rethrow = Owner?.World.RethrowExceptions ?? false;
        if (e.Callback is { } callback)
        {
            if (rethrow)
            {
                callback();
                return;
            }
            try
            {
                callback();
            }
            catch (Exception ex)
            {
                Log.Error(nameof(Animator), $"{this}: event {e} of '{state.Name}' failed: {ex}");
            }
            return;
        }
        if (AnimationMessages.Send(GameObject, e.MethodName!, rethrow) == 0)
        {
            WarnOnce("event:" + e.MethodName, $"{this}: no component has a method '{e.MethodName}' for the event of '{state.Name}'.");
        }
    }

    private void WarnOnce(string key, string message)
    {
        if (_warned.Add(key)) Log.Warn(nameof(Animator), message);
    }
}
