using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.UI;

namespace Cluckshot.Game.Scripts.Game.Final;

/// <summary>
/// Draws the final chest from its animator: a slow breath while it waits, a jolt on every tap, and
/// thrown open at the end; its hint counts the taps still needed.
/// </summary>
public sealed class FinalChestView : Component
{
    public Animator? Animator { get; set; }
    public Text? Hint { get; set; }
    public Sprite? Closed { get; set; }
    public Sprite? Open { get; set; }
    public bool Spanish { get; set; }
    public GameCtrl? Game { get; set; }

    private RectTransform? _rect;
    private Image? _image;
    private Vector2 _size;

    protected override void Awake()
    {
        _rect = GetComponent<RectTransform>();
        _image = GetComponent<Image>();
        _size = _rect?.SizeDelta ?? Vector2.One;
    }

    protected override void Update()
    {
        if (Animator is null || _rect is null) return;
        var t = Animator.StateTime;
        var scale = Animator.CurrentStateName switch
        {
            "FinalChestTouch" => 1f + 0.12f * MathF.Sin(MathF.Min(t / 0.25f, 1f) * MathF.PI),
            "FinalChestEnd" => 1f + 0.25f * MathF.Min(t / 0.4f, 1f),
            _ => 1f + 0.03f * MathF.Sin(t / 1.2f * MathF.Tau),
        };
        _rect.SizeDelta = _size * scale;
        if (_image is not null) _image.Sprite = Animator.IsInState("FinalChestEnd") ? Open : Closed;
        if (Hint is null) return;
        var left = Game?.ChestTapsLeft ?? 0;
        Hint.Value = Spanish ? $"¡Toca el cofre! ({left})" : $"Tap the chest! ({left})";
    }
}
