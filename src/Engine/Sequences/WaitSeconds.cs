namespace Cluckshot.Engine.Sequences;

/// <summary>Waits this many seconds of scaled time (it does not advance at time scale 0).</summary>
public sealed class WaitSeconds(float seconds) : Wait
{
    public float Duration { get; } = seconds;
}
