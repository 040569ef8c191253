namespace Cluckshot.Engine.Core;

/// <summary>A system that advances inside the fixed step (the physics world plugs in here).</summary>
public interface IFixedStepSystem
{
    /// <summary>Advances by <paramref name="dt"/> seconds (always the fixed step) and dispatches its callbacks.</summary>
    void Step(float dt);
}
