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

    /// <summary>Makes a <paramref name="width"/>×<paramref name="height"/> image, lets <paramref name="draw"/> paint it, and wraps it.</summary>
    public static Sprite Create(string name, int width, int height, Action<ImageCanvas> draw, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        var image = new PixelImage(width, height);
        draw(new ImageCanvas(image));
        return new Sprite(image, pixelsPerUnit, pivot, name);
    }

    public override string ToString() => Name;
}
