/*
 * Colours each of the four egg kinds with the same trio of Shell, Light and Spot constants, and
 * the warmer and its straw with their own shades.
 */
namespace Cluckshot.Game.Art;

// The colours of the prize eggs and the warmers they incubate in.
internal static partial class Palette
{
    /// <summary>
    /// In each trio no channel rises from Light to Shell to Spot: here green goes 230, 142, 95. To
    /// match the others, a new egg kind takes all three, kept in that order of brightness.
    /// </summary>
    public const uint BlueEggShell = 0x3F8EF0;
    public const uint BlueEggLight = 0xCFE6FF;
    public const uint BlueEggSpot = 0x1F5FB8;
    public const uint YellowEggShell = 0xFFC93C;
    public const uint YellowEggLight = 0xFFF6CF;
    public const uint YellowEggSpot = 0xE09A00;
    public const uint PurpleEggShell = 0x9B5CF0;
    public const uint PurpleEggLight = 0xE9DAFF;
    public const uint PurpleEggSpot = 0x6A2FC0;
    public const uint BurgundyEggShell = 0x9E2A48;
    public const uint BurgundyEggLight = 0xF4C9D4;
    public const uint BurgundyEggSpot = 0x5E1128;
    public const uint WarmerGlow = 0xFFE9A0;
    public const uint WarmerGlowEdge = 0xFFB347;
    public const uint WarmerBulb = 0xFFF59D;
    public const uint WarmerWoodLight = 0xC98A4B;
    public const uint WarmerWoodDark = 0x8B5A2B;
    public const uint WarmerPanel = 0x5C3A1E;
    public const uint WarmerLightOff = 0xFF5252;
    public const uint Straw = 0xF2D06B;
    public const uint StrawDark = 0xD9A93A;
    public const uint StrawRim = 0xB8862B;
    public const uint EggshellInside = 0xFFF8E1;
}
