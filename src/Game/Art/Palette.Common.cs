/*
 * Keeps one set of colour constants for scenery that is not tied to a region, so an edit here
 * shows wherever the constant is used once the code is rebuilt.
 */
namespace Cluckshot.Game.Art;

// The colours of the things every region shares: the balloon stall, the energy shop, the storm.
internal static partial class Palette
{
    public const uint GloboPinkLight = 0xFF5FA2;
    public const uint GloboPinkDark = 0xC8246B;
    public const uint GloboLight = 0xFFB8D8;
    public const uint Globo = 0xD92E7A;
    public const uint ShopWallLight = 0x7A4A2A;
    public const uint ShopWall = 0x5A3418;
    public const uint ShopPostLight = 0xB9773F;
    public const uint ShopPost = 0x7C4A22;
    public const uint ShopSignLight = 0x2E2E3E;
    public const uint ShopSign = 0x17171F;
    public const uint CounterTop = 0xE8A552;
    public const uint CounterDark = 0xB87A30;
    public const uint CounterFrontLight = 0x43C463;
    public const uint CounterFront = 0x228A3C;
    public const uint CanBlue = 0x39A7F0;
    public const uint CanRed = 0xFF5B5B;
    public const uint CanViolet = 0xA24BE8;
    public const uint BatteryTerminal = 0xC9D3DC;
    public const uint BatteryCharge = 0xC9FF7A;
    /// <summary>
    /// The storm shades share a cold cast: in all six, red is below green and green below blue.
    /// StormCloudLight is the brightest and StormUnderside the darkest in each channel, so a new
    /// cloud shade belongs between 0x1E1F30 and 0x6B6F92.
    /// </summary>
    public const uint StormSkyTop = 0x2A2B40;
    public const uint StormSky = 0x3C3F58;
    public const uint StormCloudLow = 0x4A4D6A;
    public const uint StormCloudHigh = 0x3A3C55;
    public const uint StormCloudLight = 0x6B6F92;
    public const uint StormUnderside = 0x1E1F30;
    public const uint LightningGlow = 0xFFF6C8;
}
