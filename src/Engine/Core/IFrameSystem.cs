namespace Cluckshot.Engine.Core;

/// <summary>
/// A system advanced once a frame, right after every component's Update: many small views that
/// would each cost a callback a frame step together in one pass.
/// </summary>
public interface IFrameSystem
{
    /// <summary>Advances by this frame's scaled delta (<see cref="Timing.Time.DeltaTime"/>).</summary>
    void Update();
}
