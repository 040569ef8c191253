using System.Buffers.Binary;
using System.IO.Compression;

namespace Cluckshot.Engine.Rendering;

/// <summary>
/// Writes a <see cref="PixelImage"/> as an 8-bit RGBA PNG that <see cref="PngDecoder"/> (and any image
/// viewer or level editor) reads back unchanged. Each row takes the filter that leaves the smallest
/// residue, so flat tile pictures stay small. The same image and runtime always give the same bytes,
/// which lets generated content be compared file by file.
/// </summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>The PNG file for <paramref name="image"/>.</summary>
    public static byte[] Encode(PixelImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        using var file = new MemoryStream();
        file.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)image.Width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)image.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", Compress(image));
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>Writes the PNG for <paramref name="image"/> to <paramref name="path"/>, replacing any file there.</summary>
    public static void Save(string path, PixelImage image) => File.WriteAllBytes(path, Encode(image));

    private static byte[] Compress(PixelImage image)
    {
        var pixels = image.Pixels;
        var stride = image.Width * 4;
        var previous = new byte[stride];
        var candidates = new byte[5][];
        for (var f = 0; f < 5; f++) candidates[f] = new byte[stride];
        using var raw = new MemoryStream();
        using (var z = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            for (var y = 0; y < image.Height; y++)
            {
                var line = pixels.Slice(y * stride, stride);
                var best = 0;
                var bestScore = long.MaxValue;
                for (var f = 0; f < 5; f++)
                {
                    var score = Filter(f, line, previous, candidates[f]);
                    if (score < bestScore) { bestScore = score; best = f; }
                }
                z.WriteByte((byte)best);
                z.Write(candidates[best]);
                line.CopyTo(previous);
            }
        }
        return raw.ToArray();
    }

    // Filters one row into "output" and scores it by the sum of the residues read as signed bytes, the usual
    // way of guessing which filter deflate will like best.
    private static long Filter(int filter, ReadOnlySpan<byte> line, byte[] previous, byte[] output)
    {
        long score = 0;
        for (var i = 0; i < line.Length; i++)
        {
            int left = i >= 4 ? line[i - 4] : 0, up = previous[i], upLeft = i >= 4 ? previous[i - 4] : 0;
            var predicted = filter switch
            {
                0 => 0,
                1 => left,
                2 => up,
                3 => (left + up) / 2,
                _ => Paeth(left, up, upLeft),
            };
            var v = (byte)(line[i] - predicted);
            output[i] = v;
            score += v < 128 ? v : 256 - v;
        }
        return score;
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, (uint)data.Length);
        s.Write(word);
        var body = new byte[4 + data.Length];
        for (var i = 0; i < 4; i++) body[i] = (byte)type[i];
        data.CopyTo(body, 4);
        s.Write(body);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(body));
        s.Write(word);
    }

    private static uint Crc(byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var d in data) crc = CrcTable[(crc ^ d) & 0xFF] ^ (crc >> 8);
        return ~crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
