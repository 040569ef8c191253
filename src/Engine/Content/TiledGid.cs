using System.Numerics;

namespace Cluckshot.Engine.Content;

/// <summary>
/// Tiled stores flips in the top bits of a global tile id. These turn them into a cell matrix in
/// y-up cell space (centre origin), where flip flags only ever give 90° steps and mirrors.
/// </summary>
public static class TiledGid
{
    public const uint FlippedHorizontally = 0x80000000;
    public const uint FlippedVertically = 0x40000000;
    public const uint FlippedDiagonally = 0x20000000;
    public const uint RotatedHexagonal120 = 0x10000000;
    private const uint FlagMask = FlippedHorizontally | FlippedVertically | FlippedDiagonally | RotatedHexagonal120;

    /// <summary>The tile id without its flags.</summary>
    public static int Id(uint raw) => (int)(raw & ~FlagMask);

    /// <summary>
    /// The matrix the flags stand for. Tiled applies the diagonal flip (swap of the image's x and y)
    /// first, then the horizontal, then the vertical flip; with y pointing up the diagonal swap becomes
    /// the anti-diagonal mirror.
    /// </summary>
    public static Matrix3x2 Matrix(uint raw)
    {
        var m = Matrix3x2.Identity;
        if ((raw & FlippedDiagonally) != 0) m *= new Matrix3x2(0, -1, -1, 0, 0, 0);
        if ((raw & FlippedHorizontally) != 0) m *= Matrix3x2.CreateScale(-1, 1);
        if ((raw & FlippedVertically) != 0) m *= Matrix3x2.CreateScale(1, -1);
        return m;
    }
}
