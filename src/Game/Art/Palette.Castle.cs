/*
 * Adds a block of compile-time colour constants to the one Palette class, where the partial
 * declarations merge, so a name taken here cannot be declared again in another part and callers
 * reach it as Palette.CastleStone wherever it is declared.
 */
namespace Cluckshot.Game.Art;

// The castle's colours: stone, towers, banners, torches, the knight, the monster and the feast.
internal static partial class Palette
{
    public const uint ArmourLight = 0xE3E9EC;
    public const uint Armour = 0x78909C;
    public const uint HeraldRed = 0xE53935;
    public const uint ArmourBoot = 0x546E7A;
    public const uint BladeSteel = 0xECEFF1;
    public const uint BladeEdge = 0x90A4AE;
    public const uint BeltLeather = 0x6D4C41;
    public const uint Pommel = 0xB0BEC5;
    public const uint VisorShadow = 0x1C1C28;
    public const uint EyeEmber = 0xFF3D00;
    /// <summary>
    /// Darker partner of HeraldRed, down from 229, 57, 53 to 160, 24, 24. BannerRedDark is close at
    /// 158, 27, 27 but is its own constant, so a change here does not carry over to it.
    /// </summary>
    public const uint HeraldRedDark = 0xA01818;
    public const uint MonsterFur = 0x8E5BD6;
    public const uint MonsterFurDark = 0x5E35A1;
    public const uint MonsterHorn = 0xFFF3D6;
    public const uint MonsterFurLight = 0xC7A6FF;
    public const uint MonsterBelly = 0xC9B0F5;
    public const uint MonsterEye = 0x43A047;
    public const uint Pupil = 0x1B1B1B;
    public const uint RoastLight = 0xE8954A;
    public const uint Roast = 0xA04A1C;
    public const uint RoastCrackling = 0xC0652A;
    public const uint RoastGrill = 0x6D2E10;
    public const uint ZombieArm = 0x8BC34A;
    public const uint ZombieHandLight = 0xB5E07A;
    public const uint BunLight = 0xF0B860;
    public const uint PattyLight = 0x8D4E2A;
    public const uint Patty = 0x5D2E14;
    public const uint Cheese = 0xFFC928;
    public const uint Lettuce = 0x6CC24A;
    public const uint BunTopLight = 0xFFD58A;
    public const uint BunTop = 0xE09A40;
    public const uint Sesame = 0xFFF8E1;
    public const uint CastleStone = 0xB3B1C4;
    public const uint CastleStoneDark = 0x85839A;
    /// <summary>
    /// Lies between CastleStone and CastleStoneDark in all three channels, with red at 142 against
    /// 179 and 133. Moving either stone shade past it would turn the joints lighter or darker than
    /// both.
    /// </summary>
    public const uint Mortar = 0x8E8CA3;
    public const uint TowerRoofLight = 0x5C6BC0;
    public const uint TowerRoof = 0x283593;
    public const uint LitWindowLight = 0xFFE082;
    public const uint LitWindow = 0xFFA000;
    public const uint CastleDoor = 0x5D3A1E;
    public const uint GateShadow = 0x2A2030;
    public const uint Portcullis = 0x6D6A7A;
    public const uint BannerRedDark = 0x9E1B1B;
    public const uint TorchHandleLight = 0x8D6E63;
    public const uint TorchHandle = 0x5D4037;
    public const uint TorchFlameLight = 0xFFF176;
    public const uint TorchFlame = 0xFF6F00;
    public const uint TorchCup = 0x455A64;
}
