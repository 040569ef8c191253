namespace Cluckshot.Engine.Rendering;

/// <summary>
/// The rows of a picture that hold anything visible (alpha above zero), first to last, top to bottom.
/// A software rasterizer shades and blends every pixel a quad covers, transparent or not; a backdrop
/// strip whose upper half is empty sky costs as much as a solid one. Knowing the rows, a backend can
/// clip the quad to the band that can change a pixel and draw exactly the same picture.
/// </summary>
internal readonly record struct VisibleRows(int First, int Last)
{
    /// <summary>No pixel of the picture is visible.</summary>
    public bool IsEmpty => Last < First;

    /// <summary>Scans the alpha of <paramref name="rgba"/> (<paramref name="width"/>×<paramref name="height"/>, 4 bytes a pixel).</summary>
    public static VisibleRows Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var stride = width * 4;
        var first = 0;
        while (first < height && !RowVisible(rgba.Slice(first * stride, stride))) first++;
        if (first == height) return new VisibleRows(0, -1);
        var last = height - 1;
        while (last > first && !RowVisible(rgba.Slice(last * stride, stride))) last--;
        return new VisibleRows(first, last);
    }

    private static bool RowVisible(ReadOnlySpan<byte> row)
    {
        for (var i = 3; i < row.Length; i += 4)
        {
            if (row[i] != 0) return true;
        }
        return false;
    }

    /// <summary>
    /// The screen rows [<c>Top</c>, <c>Bottom</c>) that drawing the picture unrotated over a quad from
    /// <paramref name="quadTop"/>, <paramref name="quadHeight"/> pixels tall, can change; rows outside
    /// sample only fully transparent texels, which blending leaves as they were. Bilinear filtering reads
    /// the two texels nearest a pixel's centre, so the band reaches half a texel past the visible rows;
    /// it is widened by one more texel and one pixel on each side for the rasterizer's rounding.
    /// <paramref name="flipY"/> mirrors the picture top to bottom.
    /// </summary>
    public (int Top, int Bottom) ScreenSpan(float quadTop, float quadHeight, int textureHeight, bool flipY)
    {
        var texel = quadHeight / textureHeight;
        var (a, b) = flipY ? (textureHeight - 1 - Last, textureHeight - 1 - First) : (First, Last);
        var top = MathF.Floor(quadTop + (a - 1.5f) * texel) - 1f;
        var bottom = MathF.Ceiling(quadTop + (b + 2.5f) * texel) + 1f;
        return ((int)Math.Clamp(top, int.MinValue / 2, int.MaxValue / 2), (int)Math.Clamp(bottom, int.MinValue / 2, int.MaxValue / 2));
    }
}
