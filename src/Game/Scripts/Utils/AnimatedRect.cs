using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.UI;

namespace Cluckshot.Game.Scripts.Utils;

/// <summary>
/// Poses an interface element from its animator: each frame <see cref="Pose"/> turns the current
/// state and the seconds into it into a scale and an offset of the element's rest size and position
/// (taken on the first frame). A disabled animator leaves the element at rest.
/// </summary>
public sealed class AnimatedRect : Component
{
    private RectTransform? _rect;
    private Vector2 _restSize;
    private Vector2 _restPosition;

    public Animator? Animator { get; set; }

    /// <summary>(state name, seconds into the state) → scale of the rest size and offset from the rest position.</summary>
    public Func<string, float, (float Scale, Vector2 Offset)>? Pose { get; set; }

    protected override void Start()
    {
        _rect = GetComponent<RectTransform>();
        if (_rect is null) return;
        _restSize = _rect.SizeDelta;
        _restPosition = _rect.AnchoredPosition;
    }

    protected override void LateUpdate()
    {
        if (_rect is null) return;
        if (Animator is not { Enabled: true, CurrentStateName: { } state } animator || Pose is null)
        {
            _rect.SizeDelta = _restSize;
            _rect.AnchoredPosition = _restPosition;
            return;
        }
        var (scale, offset) = Pose(state, animator.StateTime);
        _rect.SizeDelta = _restSize * scale;
        _rect.AnchoredPosition = _restPosition + offset;
    }
}
