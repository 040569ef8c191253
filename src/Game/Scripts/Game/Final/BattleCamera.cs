using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Game.Scripts.Game.Final;

/// <summary>
/// Frames the final battle: from the moment the chicken is carried to its firing platform the camera
/// stops following it and glides to a view that holds <see cref="Frame"/> whole (the platform, the
/// reactor, the belt, the cells and the aliens' pads), whatever the window's shape. A wider window
/// shows more sky, never less of the lab; the view's bottom edge stays just under the ground.
/// </summary>
public sealed class BattleCamera : Component
{
    /// <summary>Seconds for the glide to cover about two thirds of the way.</summary>
    public const float GlideTime = 0.45f;

    public CameraFollow? Follow { get; set; }
    public Camera? Lens { get; set; }
    public CtrlChicken? Chicken { get; set; }
    public GameCtrl? Game { get; set; }

    /// <summary>The world rectangle that must be seen whole: min is its lower-left corner, max its upper-right.</summary>
    public (Vector2 Min, Vector2 Max) Frame { get; set; }

    /// <summary>True once the battle's view has taken over from the follow camera.</summary>
    public bool Engaged { get; private set; }

    /// <summary>How far the view shakes now, in units; it dies away by half every tenth of a second.</summary>
    public float Shaking { get; private set; }

    private readonly Random _shake = new(42);
    private Vector2 _rest;

    /// <summary>Shakes the view by up to <paramref name="strength"/> units (a blast); shakes add up to at most a unit.</summary>
    public void Shake(float strength) => Shaking = MathF.Min(1f, Shaking + strength);

    /// <summary>The orthographic size and centre that show <paramref name="frame"/> whole on a screen of <paramref name="aspect"/> (width / height), bottom edge on the frame's bottom.</summary>
    public static (float Size, Vector2 Centre) Fit((Vector2 Min, Vector2 Max) frame, float aspect)
    {
        var width = frame.Max.X - frame.Min.X;
        var height = frame.Max.Y - frame.Min.Y;
        var size = MathF.Max(height / 2f, width / 2f / MathF.Max(aspect, 0.1f));
        return (size, new Vector2((frame.Min.X + frame.Max.X) / 2f, frame.Min.Y + size));
    }

    protected override void LateUpdate()
    {
        if (Lens is null || Chicken is null || Game is null) return;
        if (!Engaged)
        {
            if (!Chicken.finalShooting && !Game.finalReached) return;
            Engaged = true;
            if (Follow is not null) Follow.Enabled = false;
        }
        else
        {
            // The last frame's shake is taken off before the glide goes on.
            Transform.Position = _rest;
        }
        var (size, centre) = Fit(Frame, (float)Screen.Width / Screen.Height);
        var t = 1f - MathF.Exp(-Time.DeltaTime / GlideTime);
        Lens.OrthographicSize += (size - Lens.OrthographicSize) * t;
        _rest = Vector2.Lerp(Transform.Position, centre, t);
        Shaking *= MathF.Exp(-Time.DeltaTime * 6.93f);
        if (Shaking < 0.01f) Shaking = 0f;
        var offset = Shaking > 0f ? new Vector2(_shake.NextSingle() * 2f - 1f, _shake.NextSingle() * 2f - 1f) * Shaking : Vector2.Zero;
        Transform.Position = _rest + offset;
    }

    /// <summary>Puts the camera on the battle's view at once (a window resized, a test).</summary>
    public void Snap()
    {
        if (Lens is null) return;
        var (size, centre) = Fit(Frame, (float)Screen.Width / Screen.Height);
        Lens.OrthographicSize = size;
        Transform.Position = _rest = centre;
    }
}
