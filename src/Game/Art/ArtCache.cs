using System.Collections.Concurrent;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>
/// Draws each sprite of the catalogue once, on first use, and keeps it: every sprite becomes one
/// texture, so handing out a fresh drawing per call would upload a new texture each time.
/// </summary>
internal static class ArtCache
{
    private sealed record Entry(Func<Sprite> Draw, Lazy<Sprite> Sprite);

    private static readonly ConcurrentDictionary<string, Entry> Entries = new();

    public static Sprite Get(string name, Func<Sprite> draw) =>
        Entries.GetOrAdd(name, _ => new Entry(draw, new Lazy<Sprite>(draw, LazyThreadSafetyMode.ExecutionAndPublication))).Sprite.Value;

    /// <summary>Every sprite requested so far, as cached.</summary>
    public static IReadOnlyList<Sprite> Cached() => Entries.Values.Where(e => e.Sprite.IsValueCreated).Select(e => e.Sprite.Value).ToList();

    /// <summary>Draws every sprite requested so far once more, pixels included, without touching the cached ones.</summary>
    public static IReadOnlyList<Sprite> RedrawAll() => Entries.Values.Select(e => Drawn(e.Draw())).ToList();

    private static Sprite Drawn(Sprite s)
    {
        (s.Image as PixelImage)?.EnsureDrawn();
        return s;
    }
}
