/*
 * Stores the shop's cream, gold and brown shades, plus a pale colour for each kind of upgrade
 * badge.
 */
namespace Cluckshot.Game.Art;

// The shop's colours: its cards, boards, level pips and the upgrade badges.
internal static partial class Palette
{
    public const uint ShopCardLight = 0xFFF7DE;
    public const uint ShopCard = 0xF7E2AE;
    public const uint ShopGoldLight = 0xFFD66B;
    public const uint ShopCardChosenEdge = 0xE8A317;
    public const uint ShopDetailLight = 0x6B4424;
    public const uint ShopDetail = 0x57361C;
    public const uint LevelPipUnlit = 0x8A6A4A;
    /// <summary>
    /// The five upgrade badge shades are pale, with no channel below 168; BadgeRed and BadgeDark
    /// share the prefix but belong to other groups.
    /// </summary>
    public const uint BadgeWings = 0xFFE9A8;
    public const uint BadgeSpeed = 0xD6F0FF;
    public const uint BadgeMagnet = 0xFFD6D6;
    public const uint BadgeRocket = 0xFFE0C2;
    public const uint BadgeOther = 0xDFF5C8;
    public const uint CornLeaf = 0x5DBB3A;
    public const uint SkidIceLight = 0xE8FAFF;
    public const uint SkidIce = 0x8FD3F4;
}
