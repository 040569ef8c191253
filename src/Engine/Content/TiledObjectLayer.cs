/*
 * Holds an object layer's entries, which TilemapBuilder checks and builds in list order.
 */
namespace Cluckshot.Engine.Content;

/// <summary>An object layer ("objectgroup").</summary>
public sealed class TiledObjectLayer : TiledLayer
{
    public IReadOnlyList<TiledObject> Objects { get; init; } = Array.Empty<TiledObject>();
}
