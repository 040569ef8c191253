using Cluckshot.Engine.Core;

namespace Cluckshot.Engine.UI;

/// <summary>
/// The root of an interface tree, drawn over the world. Canvases draw in ascending
/// <see cref="SortOrder"/> (then creation order), so an overlay scene's canvas with a higher order
/// draws over the full-screen scene and takes the pointer first. Elements draw in hierarchy order:
/// a later sibling draws over an earlier one.
/// </summary>
public sealed class Canvas : Component
{
    private int _sortOrder;

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            InterfaceChanged();
        }
    }

    internal override bool ShapesInterface => true;

    /// <summary>
    /// A modal canvas owns the keyboard and the pads while it is shown, as its blocking elements own
    /// the pointer: every key or pad button pressed meanwhile is claimed by the topmost modal canvas
    /// until released (the world and the canvases below never see it), and Submit, focus moves and
    /// button shortcuts act only on it and on canvases above it.
    /// </summary>
    public bool Modal { get; set; }

    /// <summary>
    /// The camera the canvas belongs to. Canvases are always laid over the whole screen here, so this
    /// only records the assignment screens make; it does not move or scale the canvas.
    /// </summary>
    public Rendering.Camera? WorldCamera { get; set; }

    internal long CreationOrder => Serial;

    protected internal override void OnEnable()
    {
        UiSystem.For(GameObject.World).Canvases.Add(this);
        InterfaceChanged();
    }

    protected internal override void OnDisable()
    {
        UiSystem.For(GameObject.World).Canvases.Remove(this);
        InterfaceChanged();
    }
}
