namespace Cluckshot.Engine.Animation;

/// <summary>
/// A moment of a state at which the animator calls back: either a delegate, or a parameterless method
/// by name on every component of the animator's object (how a firing animation reaches the cannon's
/// <c>DisparaCannon</c> without the animator knowing the cannon's type).
/// </summary>
public sealed class AnimationEvent
{
    private AnimationEvent(float time, Action? callback, string? methodName)
    {
        if (float.IsNaN(time) || time < 0) throw new ArgumentOutOfRangeException(nameof(time), "An event's time is 0 or more seconds.");
        Time = time;
        Callback = callback;
        MethodName = methodName;
    }

    /// <summary>Seconds from the start of the state (in state time, before the state's speed is applied).</summary>
    public float Time { get; }

    public Action? Callback { get; }

    public string? MethodName { get; }

    public static AnimationEvent Call(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return new AnimationEvent(time, callback, null);
    }

    public static AnimationEvent Message(float time, string methodName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(methodName);
        return new AnimationEvent(time, null, methodName);
    }

    public override string ToString() => $"{MethodName ?? "callback"} at {Time}s";
}
