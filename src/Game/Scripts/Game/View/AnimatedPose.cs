using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;

namespace Cluckshot.Game.Scripts.Game.View;

/// <summary>
/// Poses a world object from an animator: each frame <see cref="Pose"/> turns the current state and the
/// seconds into it into a scale and an offset of <see cref="Target"/>'s rest scale and local position
/// (taken on the first frame). A disabled animator leaves the target at rest.
/// </summary>
public sealed class AnimatedPose : Component
{
    private Vector2 _restPosition;
    private Vector2 _restScale = Vector2.One;
    private bool _started;

    public Animator? Animator { get; set; }
    public Transform? Target { get; set; }

    /// <summary>(state name, seconds into the state) → scale of the rest scale and offset from the rest position, in units.</summary>
    public Func<string, float, (float Scale, Vector2 Offset)>? Pose { get; set; }

    protected override void Start()
    {
        if (Target is null) return;
        _restPosition = Target.LocalPosition;
        _restScale = Target.LocalScale;
        _started = true;
    }

    protected override void LateUpdate()
    {
        if (!_started || Target is null) return;
        if (Animator is not { Enabled: true, CurrentStateName: { } state } animator || Pose is null)
        {
            Target.LocalPosition = _restPosition;
            Target.LocalScale = _restScale;
            return;
        }
        var (scale, offset) = Pose(state, animator.StateTime);
        Target.LocalPosition = _restPosition + offset;
        Target.LocalScale = _restScale * scale;
    }
}
