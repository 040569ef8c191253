/*
 * Turns a PixelImage into a complete PNG file in one pass. Write puts down the signature, then
 * sends IHDR, IDAT and IEND through Chunk in the order the format demands. Chunk frames each
 * payload with its length and checksum, and BigEndian stores the multi-byte numbers.
 */
using System.IO.Compression;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Tools.ArtSheet;

/// <summary>Writes an RGBA image as a PNG: one IDAT of unfiltered rows, enough for looking at art.</summary>
public static class PngWriter
{
    public static void Write(string path, PixelImage image)
    {
        using var file = File.Create(path);
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BigEndian(header, 0, (uint)image.Width);
        BigEndian(header, 4, (uint)image.Height);
        // Eight bits per sample, colour type 6 (RGBA). Bytes 10 to 12 stay zero: deflate, the
        // standard filter set, no interlacing.
        header[8] = 8; header[9] = 6;
        Chunk(file, "IHDR", header);
        using var raw = new MemoryStream();
        // Disposing the compressor writes its last block and checksum, so this scope must end
        // before raw is read.
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            var pixels = image.Pixels.ToArray();
            for (var y = 0; y < image.Height; y++)
            {
                // Each row opens with its filter type; 0 means stored as is.
                z.WriteByte(0);
                z.Write(pixels, y * image.Width * 4, image.Width * 4);
            }
        }
        Chunk(file, "IDAT", raw.ToArray());
        Chunk(file, "IEND", []);
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var buf = new byte[4];
        BigEndian(buf, 0, (uint)data.Length);
        s.Write(buf);
        // The checksum covers type and data but not the length, hence one joined buffer.
        var body = new byte[4 + data.Length];
        for (var i = 0; i < 4; i++) body[i] = (byte)type[i];
        data.CopyTo(body, 4);
        s.Write(body);
        BigEndian(buf, 0, Crc(body));
        s.Write(buf);
    }

    private static void BigEndian(byte[] b, int at, uint v)
    {
        b[at] = (byte)(v >> 24); b[at + 1] = (byte)(v >> 16); b[at + 2] = (byte)(v >> 8); b[at + 3] = (byte)v;
    }

    private static uint Crc(byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var d in data)
        {
            crc ^= d;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
