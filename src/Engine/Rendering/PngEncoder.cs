using StbImageWriteSharp;

namespace Cluckshot.Engine.Rendering;

/// <summary>
/// Writes a <see cref="PixelImage"/> as an 8-bit RGBA PNG, through StbImageWriteSharp, that
/// <see cref="PngDecoder"/> (and any image viewer or level editor) reads back unchanged. The same image
/// always gives the same bytes, which lets generated content be compared file by file.
/// </summary>
public static class PngEncoder
{
    /// <summary>The PNG file for <paramref name="image"/>.</summary>
    public static byte[] Encode(PixelImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        using var file = new MemoryStream();
        new ImageWriter().WritePng(image.Buffer, image.Width, image.Height, ColorComponents.RedGreenBlueAlpha, file);
        return file.ToArray();
    }

    /// <summary>Writes the PNG for <paramref name="image"/> to <paramref name="path"/>, replacing any file there.</summary>
    public static void Save(string path, PixelImage image) => File.WriteAllBytes(path, Encode(image));
}
