namespace Cluckshot.Engine.Animation;

/// <summary>
/// A way out of a state. With a parameter, it is taken when that Boolean has the wanted value; with
/// <see cref="OnEnd"/>, only when the state reaches its end (each pass, for a looping state). With
/// neither, it would fire at once, so a transition with no parameter is always an on-end transition.
/// The target state is entered from its start.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string target, string? parameter, bool value, bool onEnd)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(target);
        Target = target;
        Parameter = parameter;
        Value = value;
        OnEnd = onEnd || parameter is null;
    }

    public string Target { get; }
    public string? Parameter { get; }
    public bool Value { get; }
    public bool OnEnd { get; }

    public override string ToString() =>
        $"→ {Target}{(Parameter is null ? "" : $" when {Parameter} = {Value}")}{(OnEnd ? " at end" : "")}";
}
