using StbImageSharp;

namespace Cluckshot.Engine.Rendering;

/// <summary>
/// Reads the PNG files level content ships (tileset pictures, which people edit in their own tools)
/// into a <see cref="PixelImage"/>, through StbImageSharp: every bit depth, colour type and interlacing
/// a PNG may have, converted to 8-bit RGBA. A file that is not a usable PNG is an
/// <see cref="InvalidDataException"/> naming what is wrong.
/// </summary>
public static class PngDecoder
{
    /// <summary>Larger pictures are refused before their pixels are allocated: no tileset comes near this.</summary>
    public const long MaxPixels = 64L * 1024 * 1024;

    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    // The last chunk of every PNG: length 0 and type IEND (its check value follows).
    private static ReadOnlySpan<byte> EndChunk => [0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D'];

    public static PixelImage Load(string path)
    {
        try
        {
            return Decode(File.ReadAllBytes(path));
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }

    public static PixelImage Decode(ReadOnlySpan<byte> file) => Decode(file.ToArray());

    public static PixelImage Decode(byte[] file)
    {
        ArgumentNullException.ThrowIfNull(file);
        if (!file.AsSpan().StartsWith(Signature)) throw new InvalidDataException("not a PNG file");
        ImageResult result;
        try
        {
            var info = ImageInfo.FromStream(new MemoryStream(file, writable: false));
            if (info is { } header && (header.Width <= 0 || header.Height <= 0 || (long)header.Width * header.Height > MaxPixels))
                throw new InvalidDataException($"size {header.Width}x{header.Height} is not usable");
            result = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not (InvalidDataException or OutOfMemoryException))
        {
            // The library names the fault in a few words; whether the file is cut short is the likeliest cause to say.
            var reason = string.IsNullOrWhiteSpace(e.Message) ? "damaged image data" : e.Message.Trim();
            var truncated = file.Length < Signature.Length + EndChunk.Length + 4 || !file.AsSpan(file.Length - 12, EndChunk.Length).SequenceEqual(EndChunk);
            throw new InvalidDataException(truncated ? $"truncated before the IEND chunk ({reason})" : $"cannot be read ({reason})", e);
        }
        var image = new PixelImage(result.Width, result.Height);
        result.Data.AsSpan(0, image.Buffer.Length).CopyTo(image.Buffer);
        image.MarkChanged();
        return image;
    }
}
