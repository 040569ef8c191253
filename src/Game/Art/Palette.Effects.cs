/*
 * Provides effect colours in small families of lighter and darker shades that are plain numbers,
 * so the order within a family is held only by the values chosen.
 */
namespace Cluckshot.Game.Art;

// The colours of the effects: splashes, splinters, shards, bolts and stains.
internal static partial class Palette
{
    public const uint MudBlobDark = 0x7A4B22;
    public const uint MudBlobLight = 0x9C6B3A;
    public const uint GooDark = 0x4E9A2A;
    public const uint GooLight = 0x8BD94A;
    public const uint StarLight = 0xFFF6B0;
    public const uint StarGold = 0xF5B70F;
    public const uint DropletLight = 0xE8F8FF;
    public const uint Droplet = 0x4FB4E8;
    public const uint DropletRim = 0x1F6FA8;
    public const uint SplinterLight = 0xE0A868;
    public const uint SplinterDark = 0xA8682E;
    public const uint SplinterGrain = 0x7A4A1E;
    public const uint PlankLight = 0xD89A58;
    public const uint PlankDark = 0x9A5E2A;
    public const uint PlankGrain = 0x6E4220;
    public const uint IceLight = 0xF4FDFF;
    public const uint Ice = 0x8FD3F0;
    public const uint IceCrack = 0x5AAED6;
    public const uint Bone = 0xF7F1E1;
    public const uint BoneShade = 0xC9BFA5;
    public const uint DebrisLight = 0x7F7064;
    public const uint DebrisDark = 0x3E342C;
    public const uint DebrisScratch = 0xA59585;
    public const uint RubberGrey = 0x808080;
    public const uint BoltGlow = 0x8E7CFF;
    public const uint BoltEdge = 0x4A3A8C;
    /// <summary>
    /// Yellow, at 255, 232, 59, where BoltGlow and BoltEdge are violet with blue as the strongest
    /// channel. The contrast makes the core stand out from its surround, so shift it towards blue
    /// with care.
    /// </summary>
    public const uint BoltCore = 0xFFE83B;
    public const uint MudStain = 0x6B4423;
    public const uint MudStainLight = 0x9A6A3C;
}
