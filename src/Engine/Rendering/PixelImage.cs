namespace Cluckshot.Engine.Rendering;

/// <summary>An <see cref="IImage"/> held in memory; draw into it through <see cref="ImageCanvas"/>.</summary>
public sealed class PixelImage : IImage
{
    private readonly byte[] _pixels;

    public PixelImage(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "An image needs a positive size.");
        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public int Version { get; private set; }
    public ReadOnlySpan<byte> Pixels => _pixels;

    /// <summary>Raw access for drawing code; call <see cref="MarkChanged"/> afterwards.</summary>
    internal byte[] Buffer => _pixels;

    public void MarkChanged() => Version++;

    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return Color.FromBytes(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    /// <summary>Composites <paramref name="color"/> over the pixel with <paramref name="coverage"/> (0..1) as extra alpha.</summary>
    public void Blend(int x, int y, Color color, float coverage = 1f)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        var a = Math.Clamp(color.A * coverage, 0f, 1f);
        if (a <= 0f) return;
        var i = (y * Width + x) * 4;
        var dstA = _pixels[i + 3] / 255f;
        var outA = a + dstA * (1 - a);
        if (outA <= 0f) return;
        for (var c = 0; c < 3; c++)
        {
            var src = c == 0 ? color.R : c == 1 ? color.G : color.B;
            var dst = _pixels[i + c] / 255f;
            var v = (src * a + dst * dstA * (1 - a)) / outA;
            _pixels[i + c] = (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        }
        _pixels[i + 3] = (byte)Math.Clamp((int)MathF.Round(outA * 255f), 0, 255);
    }
}
