using Cluckshot.Engine.Core;

namespace Cluckshot.Engine.UI;

/// <summary>
/// Opacity and input for a whole subtree of interface elements. The effective values multiply
/// (alpha) or combine with AND (interactable, blocks pointer) along nested groups.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Opacity in [0, 1], applied to everything below the group.</summary>
    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }

    /// <summary>Whether buttons and sliders below the group answer input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether elements below the group can take pointer hits at all; when false, hits pass through to what lies below.</summary>
    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set
        {
            if (_blocksRaycasts == value) return;
            _blocksRaycasts = value;
            InterfaceChanged();
        }
    }

    private bool _blocksRaycasts = true;

    internal override bool ShapesInterface => true;
}
