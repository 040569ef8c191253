using Cluckshot.Engine.Core;

namespace Cluckshot.Engine.Rendering;

/// <summary>
/// Base of everything drawn in the world (sprites, particles, tilemaps). Renderers draw back to front
/// by <see cref="SortingLayer"/>, then <see cref="SortingOrder"/>, then the order the components were
/// created. Registration happens in OnEnable/OnDisable, which are therefore sealed here.
/// </summary>
public abstract class Renderer : Component
{
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    internal long CreationOrder => Serial;

    /// <summary>Draws this renderer through <paramref name="context"/>; called once per frame while enabled.</summary>
    protected internal abstract void Draw(RenderContext context);

    protected internal sealed override void OnEnable() => RenderRegistry.For(GameObject.World).Renderers.Add(this);

    protected internal sealed override void OnDisable() => RenderRegistry.For(GameObject.World).Renderers.Remove(this);
}
