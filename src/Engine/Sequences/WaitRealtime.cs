namespace Cluckshot.Engine.Sequences;

/// <summary>Waits this many seconds of real time (the host clock, unaffected by time scale).</summary>
public sealed class WaitRealtime(float seconds) : Wait
{
    public float Duration { get; } = seconds;
}
