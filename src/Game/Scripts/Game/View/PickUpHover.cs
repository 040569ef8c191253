using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Game.Scripts.Game.View;

/// <summary>
/// Floats a piece of art gently up and down about where it was placed (scaled time, so it rests while
/// the game is paused). Neighbours start at different phases by their x, so a row of pick-ups ripples
/// instead of moving in step.
/// </summary>
public sealed class PickUpHover : Component
{
    /// <summary>Half the travel, in world units.</summary>
    public float Height { get; set; } = 0.1f;

    /// <summary>Seconds for one full rise and fall.</summary>
    public float Period { get; set; } = 1.6f;

    private Vector2 _home;
    private float _phase;

    protected override void Start()
    {
        _home = Transform.LocalPosition;
        var x = Transform.Position.X * 0.37f;
        _phase = x - MathF.Floor(x);
    }

    protected override void Update()
    {
        if (Period <= 0f) return;
        var turn = (float)(Time.Elapsed / Period) + _phase;
        Transform.LocalPosition = _home + new Vector2(0f, Height * MathF.Sin(turn * MathF.Tau));
    }
}
