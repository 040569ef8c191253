using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Engine.UI;

/// <summary>
/// Base of a visible interface element, placed by the object's <see cref="UI.RectTransform"/>.
/// Its colour is multiplied by the canvas groups above it (alpha) and by the tint of the button or
/// slider that targets it. <see cref="RaycastTarget"/> says whether it can take pointer hits.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? _rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the element takes (and so blocks) pointer hits.</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set
        {
            if (_raycastTarget == value) return;
            _raycastTarget = value;
            InterfaceChanged();
        }
    }

    private bool _raycastTarget = true;

    internal override bool ShapesInterface => true;

    public RectTransform RectTransform => _rect is { IsDestroyed: false } r ? r : _rect = UI.RectTransform.Of(GameObject);

    /// <summary>The selectable whose pressed/hover tint applies to this graphic.</summary>
    internal Selectable? TintedBy { get; set; }

    /// <summary>Draws the element in <paramref name="rect"/> (canvas units) with the final colour <paramref name="color"/>.</summary>
    protected internal abstract void Draw(UiDrawContext context, Rect rect, Color color);
}
