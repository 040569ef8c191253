namespace Cluckshot.Engine.Sequences;

/// <summary>Resumes on the first frame (sequence phase) at which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}
