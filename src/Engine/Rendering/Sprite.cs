using System.Numerics;

namespace Cluckshot.Engine.Rendering;

/// <summary>
/// An image with the facts needed to place it in the world: how many image pixels make one world
/// unit, and the pivot (0..1 of the image, from its bottom-left) that sits on the object's position.
/// </summary>
public sealed class Sprite
{
    public Sprite(IImage image, float pixelsPerUnit = 100f, Vector2? pivot = null, string name = "sprite")
    {
        if (pixelsPerUnit <= 0) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit));
        Image = image;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Name = name;
    }

    public IImage Image { get; }
    public float PixelsPerUnit { get; }
    public Vector2 Pivot { get; }
    public string Name { get; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Image.Width / PixelsPerUnit, Image.Height / PixelsPerUnit);

    /// <summary>
    /// A <paramref name="width"/>×<paramref name="height"/> sprite that <paramref name="draw"/> paints the
    /// first time its pixels are wanted (<see cref="PixelImage.OnDemand"/>): its size, pivot and scale
    /// are known at once, so layout and physics never wait for the drawing.
    /// </summary>
    public static Sprite Create(string name, int width, int height, Action<ImageCanvas> draw, float pixelsPerUnit = 100f, Vector2? pivot = null) =>
        new(PixelImage.OnDemand(width, height, draw), pixelsPerUnit, pivot, name);

    public override string ToString() => Name;
}
