/*
 * Supplies fixed colour numbers, one const uint per painted part, packed as 0xRRGGBB with the top
 * byte at zero, so BeachSand reads as red 242, green 210, blue 139 and carries no opacity.
 */
namespace Cluckshot.Game.Art;

// The beach's colours: sand, palms, the lifeguard tower, shells and the beach ball.
internal static partial class Palette
{
    public const uint BeachBallBlue = 0x2F80D1;
    public const uint BeachBallGreen = 0x4CBB47;
    public const uint BeachSand = 0xF2D28B;
    public const uint BeachSandDark = 0xC9A25E;
    public const uint PalmRing = 0x7A4E24;
    public const uint Coconut = 0x8D5A2B;
    public const uint DriftwoodLight = 0xE0B07A;
    public const uint Driftwood = 0xA0703E;
    public const uint DriftwoodPost = 0xC98A4E;
    public const uint LifeguardRed = 0xD43A2F;
    public const uint LifeguardWindow = 0xBFE9FF;
    public const uint WetSand = 0x8A6A3A;
    /// <summary>
    /// Equal to BeachBallBlue but declared apart, so recolouring the ball leaves the flag alone;
    /// change both to keep them matched.
    /// </summary>
    public const uint FlagBlue = 0x2F80D1;
    public const uint ShellPink = 0xFFB6C1;
    public const uint ScallopLight = 0xFFE0E6;
    public const uint Scallop = 0xFF8FA3;
    public const uint ScallopRib = 0xD9677E;
    public const uint StarfishLight = 0xFFC48A;
    public const uint Starfish = 0xF0803C;
    public const uint SnailShell = 0xF5E6C8;
    public const uint SnailSpiral = 0xB89A6A;
}
