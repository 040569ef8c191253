using Cluckshot.Engine.Rendering;

namespace Cluckshot.Engine.Tests.Rendering;

/// <summary>Tileset pictures come from people's image editors, which save more kinds of PNG than the game writes.</summary>
public class PngDecoderTests
{
    [Fact]
    public void A_16_bit_picture_keeps_the_high_byte_of_each_channel()
    {
        // One row, two RGBA pixels of 16 bits a channel.
        byte[] row = [0x12, 0x34, 0xAB, 0xCD, 0xFF, 0x00, 0x80, 0x80, 0x00, 0xFF, 0x7F, 0x01, 0x00, 0x00, 0xFF, 0xFF];

        var image = PngDecoder.Decode(Png(2, 1, bitDepth: 16, colourType: 6, [row]));

        Assert.Equal(Color.FromBytes(0x12, 0xAB, 0xFF, 0x80), image.GetPixel(0, 0));
        Assert.Equal(Color.FromBytes(0x00, 0x7F, 0x00, 0xFF), image.GetPixel(1, 0));
    }

    [Fact]
    public void A_4_bit_grey_picture_spreads_its_levels_over_the_full_range()
    {
        // Three pixels packed two to a byte: levels 0, 5 and 15 (the last half-byte is padding).
        var image = PngDecoder.Decode(Png(3, 1, bitDepth: 4, colourType: 0, [[0x05, 0xF0]]));

        Assert.Equal([0, 85, 255], Enumerable.Range(0, 3).Select(x => (int)image.GetPixel(x, 0).ToBytes().R));
        Assert.All(Enumerable.Range(0, 3), x => Assert.Equal(255, image.GetPixel(x, 0).ToBytes().A));
    }

    [Fact]
    public void A_picture_claiming_an_enormous_size_is_refused_before_its_pixels_are_made()
    {
        var e = Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(Png(10_000, 10_000, bitDepth: 8, colourType: 6, [])));

        Assert.Contains("10000x10000", e.Message);
    }

    [Fact]
    public void A_file_cut_short_names_the_cut_and_the_path()
    {
        var whole = Png(2, 1, bitDepth: 8, colourType: 6, [new byte[8]]);
        var path = Path.Combine(Path.GetTempPath(), $"png-decoder-{Guid.NewGuid():N}.png");
        File.WriteAllBytes(path, whole[..^20]);
        try
        {
            var e = Assert.Throws<InvalidDataException>(() => PngDecoder.Load(path));
            Assert.StartsWith(path, e.Message);
            Assert.Contains("truncated", e.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>A PNG whose rows are stored unfiltered.</summary>
    private static byte[] Png(int width, int height, int bitDepth, int colourType, byte[][] rows) =>
        PngBytes.Build(width, height, bitDepth, colourType, [.. rows.SelectMany(row => row.Prepend((byte)0))]);
}
