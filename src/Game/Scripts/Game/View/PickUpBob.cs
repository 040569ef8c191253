using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Game.Scripts.Game.View;

/// <summary>
/// Floats a piece of art (a pick-up, a hovering ghost) gently up and down about where it was placed,
/// on game time, so it rests while the game is paused. Each copy starts at its own phase, by its
/// position, so a row of food ripples instead of bobbing in step.
/// </summary>
public sealed class PickUpBob : Component
{
    /// <summary>Half the travel, in world units.</summary>
    public float Height { get; set; } = 0.08f;

    /// <summary>Seconds for one full rise and fall; 0 or less holds the art still.</summary>
    public float Period { get; set; } = 1.4f;

    private Vector2 _home;
    private float _phase;

    protected override void Start()
    {
        _home = Transform.LocalPosition;
        _phase = Transform.Position.X * 0.37f;
    }

    protected override void Update()
    {
        if (Period <= 0f) return;
        var t = (float)(Time.Elapsed / Period) * MathF.PI * 2f + _phase;
        Transform.LocalPosition = _home + new Vector2(0f, Height * MathF.Sin(t));
    }
}
