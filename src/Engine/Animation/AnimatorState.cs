namespace Cluckshot.Engine.Animation;

/// <summary>
/// One named state of an <see cref="AnimatorController"/>: a length in seconds, a loop flag, a
/// speed multiplier, timed events (kept sorted by time) and the transitions out of it. Methods
/// return the state so a table reads top to bottom.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimationEvent> _events = new();
    private readonly List<AnimatorTransition> _transitions = new();

    internal AnimatorState(string name, float length, bool loop, float speed)
    {
        if (float.IsNaN(length) || length < 0) throw new ArgumentOutOfRangeException(nameof(length), "A state's length is 0 or more seconds.");
        if (float.IsNaN(speed) || speed < 0) throw new ArgumentOutOfRangeException(nameof(speed), "A state's speed is 0 or more.");
        Name = name;
        Length = length;
        Loop = loop;
        Speed = speed;
    }

    public string Name { get; }

    /// <summary>Seconds one pass takes at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>Multiplies the animator's delta while in this state.</summary>
    public float Speed { get; }

    public IReadOnlyList<AnimationEvent> Events => _events;
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>Calls <paramref name="methodName"/> on the object's components when the playhead passes <paramref name="time"/> seconds.</summary>
    public AnimatorState AddEvent(float time, string methodName) => AddEvent(AnimationEvent.Message(time, methodName));

    public AnimatorState AddEvent(float time, Action callback) => AddEvent(AnimationEvent.Call(time, callback));

    public AnimatorState AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        if (animationEvent.Time > Length) throw new ArgumentOutOfRangeException(nameof(animationEvent), $"Event {animationEvent} is past the end of '{Name}' ({Length}s).");
        var index = _events.Count;
        while (index > 0 && _events[index - 1].Time > animationEvent.Time) index--;
        _events.Insert(index, animationEvent);
        return this;
    }

    /// <summary>Leaves for <paramref name="target"/> as soon as <paramref name="parameter"/> equals <paramref name="value"/>.</summary>
    public AnimatorState When(string parameter, bool value, string target)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(parameter);
        _transitions.Add(new AnimatorTransition(target, parameter, value, onEnd: false));
        return this;
    }

    /// <summary>Leaves for <paramref name="target"/> when a pass ends (optionally only if a parameter has a value).</summary>
    public AnimatorState OnEndGoTo(string target, string? parameter = null, bool value = true)
    {
        _transitions.Add(new AnimatorTransition(target, parameter, value, onEnd: true));
        return this;
    }

    public override string ToString() => Name;
}
