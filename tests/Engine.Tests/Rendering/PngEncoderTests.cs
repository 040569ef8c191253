/*
 * Encodes images to PNG and decodes them again to show that no pixel changes, that output is
 * repeatable and that a flat picture stays small. PngDecoder serves as the check, so a failure
 * here can come from either side.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Engine.Tests.Rendering;

public class PngEncoderTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(37, 5)]   // odd width: filters must not read past a row
    [InlineData(64, 48)]
    public void Encoded_image_decodes_to_the_same_pixels_including_transparency(int width, int height)
    {
        var image = new PixelImage(width, height);
        var canvas = new ImageCanvas(image);
        canvas.FillCircle(new Vector2(width / 2f, height / 2f), Math.Min(width, height) / 2.5f, Paint.Radial(Vector2.Zero, width, Color.FromHex(0xFFF1A8), Color.FromHex(0x3B2314, 0.5f)));
        // Half-transparent pixels go along the bottom row, and the corner gets an alpha of only 7
        // out of 255, whose colour must survive too. At 1x1 all of these land on the same pixel.
        for (var x = 0; x < width; x += 3) image.Blend(x, height - 1, Color.FromHex(0x2F80D1, 0.4f));
        image.Blend(0, 0, Color.FromBytes(255, 0, 128, 7));

        var back = PngDecoder.Decode(PngEncoder.Encode(image));

        Assert.Equal(width, back.Width);
        Assert.Equal(height, back.Height);
        Assert.True(image.Pixels.SequenceEqual(back.Pixels));
    }

    [Fact]
    public void Same_image_gives_the_same_bytes_and_a_flat_picture_compresses()
    {
        var image = new PixelImage(256, 256);
        new ImageCanvas(image).Clear(Color.FromHex(0x7ED957));

        var first = PngEncoder.Encode(image);

        Assert.Equal(first, PngEncoder.Encode(image));
        // 262 144 bytes of pixels; stb's deflate codes with the fixed Huffman table, which puts a floor near 2 800 bytes under this.
        Assert.True(first.Length < 3000, $"a one-colour 256x256 picture took {first.Length} bytes");
    }

    [Fact]
    public void Save_writes_a_file_the_decoder_loads()
    {
        // The random name keeps runs at the same time apart.
        var path = Path.Combine(Path.GetTempPath(), $"png-encoder-{Guid.NewGuid():N}.png");
        var image = new PixelImage(3, 2);
        // In a 3x2 image (2, 1) is the last pixel, so swapped axes would show.
        image.Blend(2, 1, Color.Red);
        try
        {
            PngEncoder.Save(path, image);
            Assert.Equal(Color.Red, PngDecoder.Load(path).GetPixel(2, 1));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
