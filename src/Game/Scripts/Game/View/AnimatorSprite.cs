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

    // In a window a picture is drawn on a worker shortly before it comes into view, but only the frame
    // a renderer shows is seen coming: the others (a mushroom's squash, a bird's flap) were drawn in the
    // frame that first showed them, 13-20 ms each. Once the frame shown is on its way (near the view, or
    // already drawn for another of the kind's objects), the other frames follow it.
    private bool _framesAhead;

    protected override void Start() => _framesAhead = !PictureDrawAhead.Enabled;

    protected override void LateUpdate()
    {
        if (Animator is null || Target is null) return;
        Target.Sprite = Pose(Animator) ?? Target.Sprite;
        if (!_framesAhead) DrawFramesAheadOnceNear(Target.Sprite);
    }

    private Sprite? Pose(Animator animator)
    {
        if (BoolPose is { } pose && animator.GetBool(pose.Parameter)) return pose.WhenTrue;
        if (animator.CurrentStateName is { } name && FramesOf(name) is { Length: > 0 } frames)
        {
            return frames[Math.Min(frames.Length - 1, (int)(animator.NormalizedTime * frames.Length))];
        }
        return Fallback;
    }

    private void DrawFramesAheadOnceNear(Sprite? shown)
    {
        if (shown?.Image is PixelImage { WaitsForDrawing: true }) return;
        _framesAhead = true;
        foreach (var frames in _frames.Values)
        {
            foreach (var frame in frames) DrawAhead(frame);
        }
        DrawAhead(Fallback);
        if (BoolPose is { } pose) DrawAhead(pose.WhenTrue);
    }

    private static void DrawAhead(Sprite? sprite)
    {
        if (sprite?.Image is PixelImage { WaitsForDrawing: true } image) image.DrawOnWorker();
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
