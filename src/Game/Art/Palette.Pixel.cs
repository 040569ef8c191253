/*
 * Holds the flat shades for blocky scenery, with shading expressed as separate constants for
 * light, shade and shadow because a plain uint carries no lighting of its own.
 */
namespace Cluckshot.Game.Art;

// The pixel land's cell colours.
internal static partial class Palette
{
    public const uint PixelCrateLight = 0xF6C97A;
    public const uint PixelCrateDark = 0xA0602A;
    public const uint PixelCrate = 0xE0A050;
    public const uint PixelCratePlank = 0xB8742E;
    public const uint MelonRind = 0x2E7D32;
    public const uint MelonRindLight = 0x7CCF5A;
    public const uint MelonPith = 0xEAF7C8;
    public const uint MelonFleshLight = 0xFF7A70;
    public const uint MelonFlesh = 0xF0413E;
    public const uint SpringBaseLight = 0x78909C;
    public const uint SpringBase = 0x455A64;
    public const uint SpringMatRed = 0xFF6B5E;
    public const uint SpringMatGrey = 0xD5D8DC;
    public const uint SpringCoilLight = 0xE3EAEE;
    public const uint SpringCoil = 0xA7B6BF;
    public const uint SpringCoilShadow = 0x5F6F7A;
    public const uint PixelHillLight = 0x7EE07A;
    public const uint PixelHillSpeck = 0x2E8B2E;
    public const uint PixelHill = 0x4CBB47;
    public const uint PipeRim = 0x1E5A22;
    public const uint PipeShine = 0xB6F59A;
    public const uint PipeShadow = 0x1E7A2A;
    public const uint PipeShade = 0x2E9A36;
    /// <summary>
    /// Base of the pipe greens, which fall in green from PipeShine 245 through Pipe 176, PipeShade
    /// 154 and PipeShadow 122 to PipeRim 90. They are not declared in that order, so compare values
    /// before adding a step.
    /// </summary>
    public const uint Pipe = 0x3CB043;
    public const uint BrickMortar = 0x7A2E12;
    public const uint BrickLight = 0xE8794A;
    public const uint Brick = 0xC8542B;
    public const uint PixelCloudShade = 0xD6E4F0;
    public const uint PixelCloudEdge = 0x7F9CC0;
}
