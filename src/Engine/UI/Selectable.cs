using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Engine.UI;

/// <summary>
/// Base of elements the player operates (buttons, sliders). It answers input only when it and every
/// canvas group above it are interactable; a non-interactable element still blocks the pointer. Its
/// <see cref="TargetGraphic"/> (by default the graphic on the same object) is tinted by state.
/// </summary>
public abstract class Selectable : Component
{
    private Graphic? _target;

    public bool Interactable { get; set; } = true;

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.92f, 0.92f, 0.92f);
    public Color PressedColor { get; set; } = new(0.75f, 0.75f, 0.75f);
    public Color DisabledColor { get; set; } = new(0.75f, 0.75f, 0.75f, 0.5f);

    public Graphic? TargetGraphic
    {
        get => _target;
        set
        {
            if (_target is not null && _target.TintedBy == this) _target.TintedBy = null;
            _target = value;
            if (value is not null) value.TintedBy = this;
        }
    }

    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; internal set; }
    public bool IsFocused { get; internal set; }

    /// <summary>Interactable itself and under every canvas group above it.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { } g && !g.Interactable) return false;
        }
        return true;
    }

    /// <summary>The tint for the current state, multiplied into the target graphic's colour.</summary>
    public Color CurrentTint =>
        !IsInteractable() ? DisabledColor : IsPressed ? PressedColor : IsHovered || IsFocused ? HighlightedColor : NormalColor;

    internal override bool ShapesInterface => true;

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
    }

    /// <summary>The pointer went down on the element (position in canvas units).</summary>
    internal virtual void PointerDown(Vector2 canvasPosition) { }

    /// <summary>The pointer moved while held after going down on the element.</summary>
    internal virtual void PointerDrag(Vector2 canvasPosition) { }

    /// <summary>The pointer went up over the same element it went down on.</summary>
    internal virtual void PointerClick() { }

    /// <summary>Submit (Enter, pad A) while focused.</summary>
    internal virtual void Submit() { }

    /// <summary>Increase/Decrease while focused: +1 or -1.</summary>
    internal virtual void Move(int direction) { }
}
