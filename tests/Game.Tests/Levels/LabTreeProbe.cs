/*
 * Helpers that read a built template for the lab tests: Tree walks its objects, while Opaque and
 * Bounds look at the pixels of its sprites. Both pixel readers cast the sprite's image to
 * PixelImage, so any other image type throws.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Tests.Levels;

/// <summary>Looks into a built template: its objects, and where its pictures actually put ink.</summary>
internal static class LabTreeProbe
{
    /// <summary>
    /// Lazy and depth first: the root comes first, then each child followed by its own descendants.
    /// </summary>
    public static IEnumerable<GameObject> Tree(GameObject root)
    {
        yield return root;
        foreach (var child in root.Transform.Children)
            foreach (var go in Tree(child.GameObject)) yield return go;
    }

    public static int Opaque(Sprite sprite)
    {
        var image = (PixelImage)sprite.Image;
        var count = 0;
        // Samples every second pixel both ways, so the result is about a quarter of the true count
        // and serves to tell drawn from empty.
        for (var y = 0; y < image.Height; y += 2)
            for (var x = 0; x < image.Width; x += 2)
                if (image.GetPixel(x, y).A > 0.1f) count++;
        return count;
    }

    /// <summary>Bounds of the renderers' opaque pixels, in the root's space (the root at the origin, unscaled).</summary>
    public static (Vector2 Min, Vector2 Max) Bounds(IEnumerable<SpriteRenderer> renderers)
    {
        // Starts inside out so the first picture sets both corners; with nothing opaque it is
        // returned that way.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var r in renderers)
        {
            var s = r.Sprite!;
            var image = (PixelImage)s.Image;
            int x0 = image.Width, y0 = image.Height, x1 = -1, y1 = -1;
            for (var y = 0; y < image.Height; y++)
                for (var x = 0; x < image.Width; x++)
                {
                    if (image.GetPixel(x, y).A < 0.1f) continue;
                    x0 = Math.Min(x0, x); x1 = Math.Max(x1, x);
                    y0 = Math.Min(y0, y); y1 = Math.Max(y1, y);
                }
            // Still -1 when no pixel counted: an empty picture must not widen the bounds.
            if (x1 < 0) continue;
            var pivot = s.Pivot * new Vector2(image.Width, image.Height);
            // Image rows run down; world y runs up.
            var lo = new Vector2(x0 - pivot.X, image.Height - 1 - y1 - pivot.Y) / s.PixelsPerUnit + r.Transform.Position;
            // Adding 1 takes in the last pixel's far edge: columns 0 to 99 with the pivot at 50
            // and 10 pixels per unit end at +5.
            var hi = new Vector2(x1 + 1 - pivot.X, image.Height - y0 - pivot.Y) / s.PixelsPerUnit + r.Transform.Position;
            min = Vector2.Min(min, lo);
            max = Vector2.Max(max, hi);
        }
        return (min, max);
    }
}
