using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Engine.Rendering;

/// <summary>
/// Moves its object (usually the camera) to <see cref="Target"/>'s position plus <see cref="Offset"/>
/// in LateUpdate, after everything has moved. With <see cref="SmoothTime"/> above 0 it closes the
/// gap exponentially (about 63 % per SmoothTime of scaled time); otherwise it snaps. Each axis can be
/// left alone, and the result can be clamped to <see cref="Min"/>/<see cref="Max"/>.
/// </summary>
public sealed class CameraFollow : Component
{
    public Transform? Target { get; set; }
    public Vector2 Offset { get; set; }
    public float SmoothTime { get; set; }
    public bool FollowX { get; set; } = true;
    public bool FollowY { get; set; } = true;

    /// <summary>Lower-left limit of the followed position, if any.</summary>
    public Vector2? Min { get; set; }

    /// <summary>Upper-right limit of the followed position, if any.</summary>
    public Vector2? Max { get; set; }

    protected internal override void LateUpdate() => Follow(Time.DeltaTime);

    /// <summary>Moves to the target at once, ignoring smoothing (after a teleport or a scene start).</summary>
    public void SnapToTarget() => Follow(float.PositiveInfinity);

    private void Follow(float deltaTime)
    {
        if (Target is null || Target.GameObject.IsDestroyed) return;
        var current = Transform.Position;
        var goal = Target.Position + Offset;
        if (!FollowX) goal.X = current.X;
        if (!FollowY) goal.Y = current.Y;
        var next = goal;
        if (SmoothTime > 0 && !float.IsPositiveInfinity(deltaTime))
        {
            var t = 1f - MathF.Exp(-deltaTime / SmoothTime);
            next = Vector2.Lerp(current, goal, t);
        }
        if (Min is { } min) next = Vector2.Max(next, min);
        if (Max is { } max) next = Vector2.Min(next, max);
        Transform.Position = next;
    }
}
