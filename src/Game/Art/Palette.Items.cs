/*
 * Gives flat colour numbers for bombs, bubbles, rockets, magnets, the van, the plane and balloons,
 * many as a light shade with a darker partner that drawing code can pair for shading.
 */
namespace Cluckshot.Game.Art;

// Items
internal static partial class Palette
{
    public const uint BombFuse = 0xE8C07A;
    public const uint BombLight = 0x6A6F80;
    /// <summary>
    /// Not pure black: at 23, 24, 31 it keeps a slight blue tint and leaves room for something
    /// darker against it.
    /// </summary>
    public const uint BombBlack = 0x17181F;
    public const uint BombCapLight = 0xFFD86B;
    public const uint BombCap = 0xB8860B;
    public const uint BubbleSheen = 0xE8FBFF;
    public const uint BubbleTint = 0x7FE0FF;
    public const uint BubbleRim = 0x2E9FD0;
    public const uint RocketFlame = 0xFFB52E;
    /// <summary>
    /// Paler than RocketFlame, with blue at 160 against 46, so the centre reads as hotter than the
    /// flame around it.
    /// </summary>
    public const uint RocketFlameCore = 0xFFF2A0;
    public const uint RocketFin = 0x3C7DD9;
    public const uint RocketRedLight = 0xFF6B5B;
    public const uint RocketRed = 0xC42020;
    public const uint Porthole = 0xBFEFFF;
    public const uint MagnetRedLight = 0xFF7B6B;
    public const uint MagnetRed = 0xD21F1F;
    public const uint MagnetTipLight = 0xF2F6FA;
    public const uint MagnetTip = 0x9AA6B2;
    public const uint VanShade = 0xDDE6F0;
    public const uint CandyPinkDark = 0xE0518E;
    public const uint VanWindow = 0x8FE3FF;
    public const uint IceCreamWafer = 0xE8A552;
    public const uint IceCreamScoop = 0xFFB3D1;
    public const uint Cherry = 0xE8403A;
    public const uint VanTyre = 0x3A3A46;
    public const uint HubCap = 0xC9D3DC;
    public const uint PlaneYellow = 0xFFE45C;
    public const uint PlaneEngine = 0x6B7884;
    public const uint BalloonRedDark = 0xC41F2B;
    public const uint BalloonYellowDark = 0xD69A00;
}
