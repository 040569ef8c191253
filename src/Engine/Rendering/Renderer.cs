using Cluckshot.Engine.Core;

namespace Cluckshot.Engine.Rendering;

/// <summary>
/// Base of everything drawn in the world (sprites, particles, tilemaps). Renderers draw back to front
/// by <see cref="SortingLayer"/>, then <see cref="SortingOrder"/>, then the order the components were
/// created. Registration happens in OnEnable/OnDisable, which are therefore sealed here.
/// </summary>
public abstract class Renderer : Component
{
    private int _sortingLayer;
    private int _sortingOrder;
    private bool _registered;

    public int SortingLayer
    {
        get => _sortingLayer;
        set
        {
            if (_sortingLayer == value) return;
            _sortingLayer = value;
            SortingKeysChanged();
        }
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            SortingKeysChanged();
        }
    }

    internal long CreationOrder => Serial;

    /// <summary>Draws this renderer through <paramref name="context"/>; called once per frame while enabled.</summary>
    protected internal abstract void Draw(RenderContext context);

    protected internal sealed override void OnEnable()
    {
        RenderRegistry.For(GameObject.World).Add(this);
        _registered = true;
    }

    protected internal sealed override void OnDisable()
    {
        RenderRegistry.For(GameObject.World).Remove(this);
        _registered = false;
    }

    // The painter keeps its sorted order between frames; a drawn renderer whose keys change makes it sort again.
    private void SortingKeysChanged()
    {
        if (_registered) RenderRegistry.For(GameObject.World).SortingKeysChanged();
    }
}
