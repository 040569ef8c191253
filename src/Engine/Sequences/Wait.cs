namespace Cluckshot.Engine.Sequences;

/// <summary>
/// The things a timed sequence can yield. Yielding <c>null</c> waits one frame. Wait objects hold
/// only their parameters, so one instance can be created once and yielded again and again.
/// </summary>
public abstract class Wait
{
    /// <summary>Resumes in the end-of-frame phase of the current frame (after drawing).</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    public static WaitSeconds Seconds(float seconds) => new(seconds);
    public static WaitRealtime Realtime(float seconds) => new(seconds);
    public static WaitUntil Until(Func<bool> condition) => new(condition);

    private sealed class EndOfFrameWait : Wait { }
}
