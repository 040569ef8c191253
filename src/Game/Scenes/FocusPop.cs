using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Timing;
using Cluckshot.Engine.UI;

namespace Cluckshot.Game.Scenes;

/// <summary>
/// Grows a button a little while the pointer is over it or the keyboard/pad focus is on it, so a
/// player without a mouse can see which button Enter or A will press. Runs on unscaled time.
/// </summary>
public sealed class FocusPop : Component
{
    public const float Grow = 1.1f;

    private Selectable? _selectable;
    private RectTransform? _rect;
    private Vector2 _size;
    private float _factor = 1f;

    protected override void Start()
    {
        _selectable = GetComponent<Selectable>();
        _rect = GetComponent<RectTransform>();
        if (_rect is not null) _size = _rect.SizeDelta;
    }

    protected override void Update()
    {
        if (_selectable is null || _rect is null) return;
        var target = _selectable.IsInteractable() && (_selectable.IsFocused || _selectable.IsHovered) ? Grow : 1f;
        _factor += (target - _factor) * Math.Min(1f, Time.UnscaledDeltaTime * 14f);
        _rect.SizeDelta = _size * _factor;
    }
}
