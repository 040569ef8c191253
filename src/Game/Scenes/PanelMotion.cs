using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.UI;

namespace Cluckshot.Game.Scenes;

/// <summary>
/// Poses a panel from its animator: while the state plays, the panel rises from
/// <see cref="Offset"/> below its place and fades in, with a small overshoot at the end.
/// </summary>
public sealed class PanelMotion : Component
{
    public Animator? Animator { get; set; }
    public Vector2 Offset { get; set; } = new(0, -160);

    private RectTransform? _rect;
    private CanvasGroup? _group;
    private Vector2 _home;

    protected override void Start()
    {
        _rect = GetComponent<RectTransform>();
        _group = GetComponent<CanvasGroup>();
        if (_rect is not null) _home = _rect.AnchoredPosition;
    }

    protected override void LateUpdate()
    {
        if (Animator?.CurrentState is null || _rect is null) return;
        var t = Animator.NormalizedTime;
        // Ease out with a little bounce past the rest position.
        var eased = 1 + 2.2f * MathF.Pow(t - 1, 3) + 1.2f * MathF.Pow(t - 1, 2);
        _rect.AnchoredPosition = _home + Offset * (1 - eased);
        if (_group is not null) _group.Alpha = Math.Clamp(t * 3, 0, 1);
    }

    /// <summary>An animator with one state that plays once: what the panel's entrance is timed by.</summary>
    public static Animator Attach(GameObject panel, string state, float seconds)
    {
        var controller = new AnimatorController(state);
        controller.AddState(state, seconds);
        controller.DefaultState = state;
        var animator = panel.AddComponent<Animator>();
        animator.Controller = controller;
        panel.AddComponent<PanelMotion>().Animator = animator;
        return animator;
    }
}
