using System.Runtime.CompilerServices;
using Cluckshot.Engine.Core;

namespace Cluckshot.Engine.Rendering;

/// <summary>The enabled cameras and renderers of one world, kept by their OnEnable/OnDisable.</summary>
internal sealed class RenderRegistry
{
    private static readonly ConditionalWeakTable<World, RenderRegistry> Table = new();

    public static RenderRegistry For(World world) => Table.GetValue(world, _ => new RenderRegistry());

    public HashSet<Camera> Cameras { get; } = new();
    public HashSet<Renderer> Renderers { get; } = new();

    /// <summary>Changes whenever a renderer joins or leaves, or one that is in changes its sorting keys: the painter's order is stale then.</summary>
    public int Version { get; private set; }

    public void Add(Renderer renderer)
    {
        if (Renderers.Add(renderer)) Version++;
    }

    public void Remove(Renderer renderer)
    {
        if (Renderers.Remove(renderer)) Version++;
    }

    public void SortingKeysChanged() => Version++;

    public Camera? MainCamera()
    {
        Camera? best = null;
        foreach (var c in Cameras)
        {
            if (!c.IsActiveAndEnabled) continue;
            if (best is null || c.Depth < best.Depth || (c.Depth == best.Depth && c.Serial < best.Serial)) best = c;
        }
        return best;
    }
}
