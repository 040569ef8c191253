using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>
/// The far scenery of each region: a range of mountains and a nearer band of hills, each a strip that
/// repeats seamlessly sideways (its outline is a sum of waves whose periods divide the strip's width).
/// </summary>
public static class BackdropArt
{
    private const float Ppu = 32f;
    public const int Width = 512;
    public const float WorldWidth = Width / Ppu;

    /// <summary>The far strip of <paramref name="region"/> (pivot at its bottom centre).</summary>
    public static Sprite Far(string region) => ArtCache.Get($"backdrop-far-{region}", () =>
        Sprite.Create($"backdrop-far-{region}", Width, 200, c => BackdropDrawing.Far(c, region), Ppu, new Vector2(0.5f, 0f)));

    /// <summary>The near strip of <paramref name="region"/> (pivot at its bottom centre).</summary>
    public static Sprite Near(string region) => ArtCache.Get($"backdrop-near-{region}", () =>
        Sprite.Create($"backdrop-near-{region}", Width, 120, c => BackdropDrawing.Near(c, region), Ppu, new Vector2(0.5f, 0f)));

    /// <summary>The sky colour over <paramref name="region"/>.</summary>
    public static Color Sky(string region) => Ink.Hex(BackdropDrawing.ColoursOf(region).Sky);

    public static IEnumerable<Sprite> All()
    {
        foreach (var region in Levels.Regions.InWorldOrder)
        {
            yield return Far(region);
            yield return Near(region);
        }
    }
}
