using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Scripts.Game.View;

/// <summary>
/// Poses a sprite from an animator: each state names its frames, spread evenly over the state's
/// length. A state with no frames of its own shows <see cref="Fallback"/>.
/// </summary>
public sealed class AnimatorSprite : Component
{
    private readonly Dictionary<string, Sprite[]> _frames = new(StringComparer.Ordinal);
    // The frames of the state last looked up, by the name's instance: a state keeps its name, so most
    // frames need no dictionary lookup.
    private string? _lookedUp;
    private Sprite[]? _lookedUpFrames;

    public Animator? Animator { get; set; }
    public SpriteRenderer? Target { get; set; }
    public Sprite? Fallback { get; set; }

    /// <summary>Optional: overrides the pose by a Boolean parameter (e.g. the gunner's firing pose).</summary>
    public (string Parameter, Sprite WhenTrue)? BoolPose { get; set; }

    public AnimatorSprite Frames(string state, params Sprite[] frames)
    {
        _frames[state] = frames;
        _lookedUp = null;
        return this;
    }

    protected override void LateUpdate()
    {
        if (Animator is null || Target is null) return;
        if (BoolPose is { } pose && Animator.GetBool(pose.Parameter))
        {
            Target.Sprite = pose.WhenTrue;
            return;
        }
        if (Animator.CurrentStateName is { } name && FramesOf(name) is { Length: > 0 } frames)
        {
            var i = Math.Min(frames.Length - 1, (int)(Animator.NormalizedTime * frames.Length));
            Target.Sprite = frames[i];
            return;
        }
        if (Fallback is not null) Target.Sprite = Fallback;
    }

    private Sprite[]? FramesOf(string state)
    {
        if (!ReferenceEquals(state, _lookedUp))
        {
            _lookedUpFrames = _frames.GetValueOrDefault(state);
            _lookedUp = state;
        }
        return _lookedUpFrames;
    }
}
