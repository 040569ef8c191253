/*
 * Defines the snow land's shades as compile-time constants, many of them close blues and whites
 * that differ by a few steps, so compare the numbers and not the names when choosing a neighbour
 * for one.
 */
namespace Cluckshot.Game.Art;

// The snow land's colours: pines, igloos, ice, the snowman, the moose, the fish.
internal static partial class Palette
{
    public const uint PineLight = 0x2F8A5B;
    public const uint Pine = 0x1B5E3B;
    public const uint PineSnow = 0xF4FAFF;
    public const uint SnowShade = 0xC9DDF0;
    public const uint IglooBlock = 0xE8F2FB;
    public const uint IglooDoor = 0x2B3A55;
    public const uint SnowbankShade = 0xC4DAF0;
    public const uint IceGlint = 0x8FC8F0;
    public const uint IceRockLight = 0xA9B2BC;
    public const uint IceRock = 0x66707A;
    public const uint IceRockSnow = 0xE6F7FF;
    public const uint IceRockCrystal = 0x9EDCFA;
    public const uint MountainLight = 0x8FA6C4;
    public const uint Mountain = 0x5B6F8E;
    public const uint MountainShade = 0x3E4F6B;
    public const uint Twig = 0x7A4A22;
    public const uint Coal = 0x2B2B2B;
    public const uint ScarfRed = 0xD93B3B;
    public const uint MooseFar = 0x6B4226;
    public const uint Moose = 0x85552F;
    public const uint MooseHoof = 0x2B1A0E;
    public const uint MooseLight = 0xA06A3E;
    public const uint AntlerLight = 0xF1DDB0;
    public const uint Antler = 0xC9A66B;
    public const uint MooseHeadLight = 0xB07A48;
    public const uint MooseHead = 0x7A4A2A;
    public const uint MooseMuzzleLight = 0xB9875A;
    /// <summary>
    /// The ice block runs, from bright to deep, IceBlockShine, IceBlockLight, IceBlockInnerLight,
    /// IceBlock, IceBlockCore, IceBlockCrack, with red falling 242, 221, 189, 110, 88, 61. Keep the
    /// crack below the core, or it vanishes into it.
    /// </summary>
    public const uint IceBlockLight = 0xDDF6FF;
    public const uint IceBlock = 0x6EC6F0;
    public const uint IceBlockShine = 0xF2FCFF;
    public const uint IceBlockInnerLight = 0xBDEBFF;
    public const uint IceBlockCore = 0x58B4E6;
    public const uint IceBlockCrack = 0x3D9BD1;
    public const uint ConeLight = 0xF3C27A;
    public const uint StrawberryScoopLight = 0xFFD6E8;
    public const uint StrawberryScoop = 0xF48FB1;
    public const uint VanillaScoopShade = 0xF5E8D0;
    public const uint CherryLight = 0xFF6B6B;
    public const uint CherryDark = 0xC81E2A;
    /// <summary>
    /// The Fish names cover two colourings: FishBelly, FishDeep and FishFin are blue, while
    /// FishTail, FishLight and Fish are orange. Check the value before reusing one by name.
    /// </summary>
    public const uint FishBelly = 0xBFDDF2;
    public const uint FishDeep = 0x0E3F6E;
    public const uint FishFin = 0x8FD8FF;
    public const uint FishTail = 0xFF8A3D;
    public const uint FishLight = 0xFFC36B;
    public const uint Fish = 0xF07A24;
}
