/*
 * Serves the still pictures with their own constants: ChickenBody is 0xF2C94C while Feather is
 * 0xF7D35C, so recolouring the chicken in one place does not reach the other. Several skies are
 * given as two shades, named Top and Bottom. Nothing in the palette joins such a pair, so the code
 * that draws a sky must name both.
 */
namespace Cluckshot.Game.Art;

// The colours of the menu, story, guide and gift pictures.
internal static partial class Palette
{
    public const uint ChickenWing = 0xE9B93A;
    public const uint ChickenBodyLight = 0xFFF6D8;
    public const uint ChickenBody = 0xF2C94C;
    public const uint CoinLight = 0xFFF1A8;
    public const uint CoinRim = 0xC98A00;
    public const uint MetalDark = 0x6C7A89;
    public const uint Pink = 0xFF6FA8;
    public const uint HillGreen = 0x5DBB4A;
    public const uint SkyHaze = 0xD8F3FF;
    /// <summary>
    /// In each sky here with both a Top and a Bottom, the bottom is at least as bright in all
    /// channels: 255, 233, 168 goes to 255, 248, 224 in this pair. Swapping a pair would put the
    /// pale horizon overhead.
    /// </summary>
    public const uint WarmSkyTop = 0xFFE9A8;
    public const uint WarmSkyBottom = 0xFFF8E0;
    public const uint WaterLight = 0x4FC3F7;
    public const uint WaterDeep = 0x1565C0;
    public const uint WaterFoam = 0xE1F5FE;
    public const uint Azure = 0x2E9BE6;
    public const uint GaugeBack = 0x1E2A44;
    public const uint VanPink = 0xFFC2DC;
    public const uint WindowBlue = 0xBDE8FF;
    public const uint WindowLight = 0xFFF4C2;
    public const uint IceCreamCone = 0xE0A060;
    public const uint DaySkyTop = 0x4FB3F6;
    public const uint DaySkyBottom = 0xE3F6FF;
    public const uint Tangerine = 0xFF9A3C;
    public const uint NightSkyTop = 0x2A1F5C;
    public const uint NightSkyBottom = 0x6A4FB3;
    public const uint DuskSkyBottom = 0x8A4F9F;
    public const uint AlienGlow = 0xE8FFD0;
    public const uint PeachSkyTop = 0xFFD8A8;
    public const uint PeachSkyBottom = 0xFFF4E0;
    public const uint BarnRed = 0xD9443A;
    public const uint EggViolet = 0xC99BFF;
    public const uint MintSkyTop = 0xC8F0C0;
    public const uint MintSkyBottom = 0xF0FFF0;
    public const uint HandSkin = 0xFFD9B3;
    public const uint MenuSkyBottom = 0xCFF1FF;
    public const uint FieldLight = 0x8EE06A;
    public const uint Field = 0x6CC955;
    public const uint BarnRoof = 0x8E2F28;
    public const uint Parchment = 0xFBE9B7;
    public const uint ParchmentRule = 0xE0B872;
    public const uint KeyShade = 0xDCE3EA;
    public const uint PadGreenLight = 0x8FF08A;
    public const uint SunsetSkyTop = 0xFFB86B;
    public const uint SunsetSkyBottom = 0xFFE8B0;
    public const uint SettingSun = 0xFF8A3C;
    public const uint AbductionSkyTop = 0x1B1B4F;
    public const uint AbductionSkyBottom = 0x4A3B8F;
    public const uint TractorBeam = 0xB8FF8A;
}
