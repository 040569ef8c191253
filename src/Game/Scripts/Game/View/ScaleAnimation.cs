using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Game.Scripts.Game.View;

/// <summary>Sets its object's local scale from scaled time every frame: flames flicker, propellers spin, fields pulse.</summary>
public sealed class ScaleAnimation : Component
{
    /// <summary>The local scale at a time in seconds since the object showed.</summary>
    public Func<float, Vector2>? ScaleAt { get; set; }

    private float _time;

    protected override void OnEnable() => _time = 0f;

    protected override void Update()
    {
        if (ScaleAt is null) return;
        _time += Time.DeltaTime;
        Transform.LocalScale = ScaleAt(_time);
    }
}
