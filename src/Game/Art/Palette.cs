namespace Cluckshot.Game.Art;

/// <summary>
/// Every colour the art is drawn in, by name (0xRRGGBB), so a colour used for the same thing in
/// several pictures is one entry and a change of tone is made in one place. The entries are split by
/// subject over the Palette.*.cs files; this one holds the colours every subject shares.
/// </summary>
internal static partial class Palette
{
    /// <summary>The dark brown ink round every drawing.</summary>
    public const uint Outline = 0x3B2314;

    /// <summary>The near-black ring round the pixel land's cell shapes.</summary>
    public const uint PixelOutline = 0x2A1A10;

    public const uint White = 0xFFFFFF;
}
