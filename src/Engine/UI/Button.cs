using System.Numerics;
using Cluckshot.Engine.Input;

namespace Cluckshot.Engine.UI;

/// <summary>
/// Calls <see cref="OnClick"/> when the pointer goes down and up on it (a tap), or when Submit is
/// pressed while it is focused or is the <see cref="IsDefault"/> button of the topmost canvas.
/// <see cref="OnPointerDown"/> runs as soon as the pointer goes down on it. Its <see cref="Shortcuts"/>
/// press it too.
/// </summary>
public sealed class Button : Selectable
{
    public UiEvent OnClick { get; } = new();
    public UiEvent OnPointerDown { get; } = new();

    /// <summary>Submit presses this button when nothing is focused and its canvas is the topmost one with a default.</summary>
    public bool IsDefault { get; set; }

    /// <summary>
    /// Keys or pad buttons that press this button like a click while its canvas takes the keys (it is
    /// the topmost modal canvas or above it, or no modal canvas is shown).
    /// </summary>
    public List<InputBinding> Shortcuts { get; } = new();

    /// <summary>Runs the click listeners, as a tap would (only when interactable).</summary>
    public void Click()
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    internal override void PointerDown(Vector2 canvasPosition) => OnPointerDown.Invoke();
    internal override void PointerClick() => OnClick.Invoke();
    internal override void Submit() => Click();
}
