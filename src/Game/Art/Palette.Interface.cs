/*
 * Names the interface's paints by role as well as by hue, so near-identical shades can be tuned
 * one at a time; BadgeRed and CrossRed, for instance, differ by only 4 in green and 8 in blue.
 */
namespace Cluckshot.Game.Art;

// The interface's colours: buttons, bars, panels, the results screen and the menu pictograms.
internal static partial class Palette
{
    public const uint PodiumBronze = 0xE0915A;
    public const uint CrossRed = 0xFF5A4F;
    public const uint ResultsCardEdge = 0xFFD98A;
    public const uint LevelUpCard = 0xFFE7A3;
    public const uint StripShadow = 0x2A1A0E;
    public const uint ShopBlueLight = 0x6FC3FF;
    public const uint StripBlue = 0x2E86DE;
    public const uint CoinIconLight = 0xFFF2A0;
    public const uint CoinIconRim = 0xD4861A;
    public const uint CoinIconStar = 0xFFE66D;
    public const uint EggShell = 0xF3E3C3;
    public const uint EggSpeckle = 0xC9A66B;
    public const uint LevelBarBack = 0x4A3020;
    public const uint LevelBarLight = 0xB6F36B;
    public const uint LevelBarGreen = 0x3DAA2E;
    public const uint ChestLight = 0xD98B3A;
    public const uint ChestLid = 0x8B4513;
    public const uint ChestLidDark = 0x4A2511;
    public const uint ChickYellow = 0xFFD23F;
    /// <summary>
    /// Differs from StripBlue only in green, 111 against 134; it is the deeper shade to
    /// ShopBlueLight, so merging the two blues would alter one of them.
    /// </summary>
    public const uint ShopBlueDark = 0x2E6FDE;
    public const uint MenuVioletLight = 0xC59BFF;
    public const uint MenuViolet = 0x7B4FD6;
    public const uint CloseRedLight = 0xFF7B6B;
    public const uint CloseRed = 0xD63031;
    public const uint ChickWing = 0xFFC21A;
    public const uint ChickBlush = 0xFF9AA2;
    public const uint BadgeRed = 0xFF5E57;
    public const uint StarIconGold = 0xFFC107;
    public const uint ChestBody = 0xC9743A;
    public const uint FlapButtonLight = 0xFFC94D;
    public const uint FlapButtonDark = 0xF08A00;
    public const uint PowerLow = 0xE0301E;
    public const uint EnergyHigh = 0x9BF08A;
    public const uint WingIconShade = 0xFFF1C9;
    public const uint PanelTop = 0x2C3E66;
    public const uint PanelBottom = 0x1A2440;
    /// <summary>
    /// Darkest of the button oranges, with red at 160 against 240 in ButtonDark, which sets the lip
    /// off from the face.
    /// </summary>
    public const uint ButtonLip = 0xA04A00;
    public const uint ButtonLight = 0xFFC266;
    public const uint ButtonDark = 0xF07800;
    /// <summary>
    /// The bar back lightens from top to bottom, 21, 28, 48 to 44, 58, 90, while PanelTop to
    /// PanelBottom darkens. Swapping these two would remove that contrast with the panel.
    /// </summary>
    public const uint BarBackTop = 0x151C30;
    public const uint BarBackBottom = 0x2C3A5A;
    public const uint RibbonTail = 0xC7790A;
    public const uint RibbonDark = 0xE39A0B;
    public const uint RibbonRule = 0xB06A05;
    public const uint BurstLight = 0xFFF6C2;
}
