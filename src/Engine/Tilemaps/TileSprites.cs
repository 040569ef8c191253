using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Engine.Tilemaps;

/// <summary>
/// Turns a tile's picture (a rectangle of a tileset image file) into a sprite one unit wide, once:
/// each image file is read once and each rectangle cut once. A picture that cannot be read is
/// logged once and the tile is simply not drawn.
/// </summary>
public static class TileSprites
{
    private static readonly Dictionary<string, PixelImage?> Images = new(StringComparer.Ordinal);
    private static readonly Dictionary<(string, int, int, int, int), Sprite?> Cut = new();
    private static readonly object Gate = new();

    /// <summary>The sprite to draw for <paramref name="tile"/>: its own, else one cut from its image, else null.</summary>
    public static Sprite? For(Tile tile)
    {
        if (tile.Sprite is not null || tile.ImagePath is null) return tile.Sprite;
        var r = tile.SourceRect;
        var key = (tile.ImagePath, r.X, r.Y, r.Width, r.Height);
        lock (Gate)
        {
            if (!Cut.TryGetValue(key, out var sprite))
            {
                sprite = CutOut(tile.ImagePath, r);
                Cut[key] = sprite;
            }
            tile.Sprite = sprite;
            return sprite;
        }
    }

    private static Sprite? CutOut(string path, (int X, int Y, int Width, int Height) r)
    {
        if (!Images.TryGetValue(path, out var image))
        {
            try
            {
                image = PngDecoder.Load(path);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Log.Warn(nameof(TileSprites), $"Tile picture not drawn: {e.Message}");
                image = null;
            }
            Images[path] = image;
        }
        if (image is null || r.Width <= 0 || r.Height <= 0 || r.X < 0 || r.Y < 0 || r.X + r.Width > image.Width || r.Y + r.Height > image.Height)
        {
            if (image is not null) Log.Warn(nameof(TileSprites), $"{path}: tile rectangle {r} lies outside the {image.Width}x{image.Height} image.");
            return null;
        }
        var piece = new PixelImage(r.Width, r.Height);
        var src = image.Pixels;
        for (var y = 0; y < r.Height; y++)
        {
            src.Slice(((r.Y + y) * image.Width + r.X) * 4, r.Width * 4).CopyTo(piece.Buffer.AsSpan(y * r.Width * 4));
        }
        piece.MarkChanged();
        return new Sprite(piece, r.Width, name: $"{Path.GetFileName(path)}@{r.X},{r.Y}");
    }
}
