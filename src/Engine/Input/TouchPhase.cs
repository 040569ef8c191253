namespace Cluckshot.Engine.Input;

public enum TouchPhase
{
    /// <summary>The finger (or button) went down this frame.</summary>
    Began,
    Moved,
    Stationary,
    /// <summary>The finger lifted this frame; the touch is gone next frame.</summary>
    Ended,
}
