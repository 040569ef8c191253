/*
 * Lists the desert's paints as independent numbers: several are equal, such as Camel and DuneBack
 * at 0xD9A95F or PepperGreen and CactusLight at 0x6CC24A, but no constant is defined through
 * another, so an edit reaches only the name it is made on.
 */
namespace Cluckshot.Game.Art;

// The desert's colours: dunes, pyramids, cacti, rocks, the camel and the stalls.
internal static partial class Palette
{
    public const uint CactusLight = 0x6CC24A;
    public const uint CactusDark = 0x3F8A33;
    public const uint CactusSpine = 0xFFF3C4;
    public const uint PyramidLight = 0xF2D08C;
    public const uint Sandstone = 0xC99A55;
    public const uint SandstoneShadow = 0x8A6230;
    public const uint DatePalmTrunkLight = 0xC48A52;
    public const uint Dates = 0x7A4A2A;
    public const uint FrondLight = 0x8CE06A;
    public const uint Frond = 0x3F9A33;
    public const uint FrondVein = 0x2F7A2A;
    public const uint DuneBackLight = 0xF0CC84;
    public const uint DuneBack = 0xD9A95F;
    /// <summary>
    /// The front dune is brighter than the back one in both its shades: DuneFront is 227, 181, 107
    /// against 217, 169, 95 for DuneBack. That gap separates the two layers by colour.
    /// </summary>
    public const uint DuneFrontLight = 0xFADB9A;
    public const uint DuneFront = 0xE3B56B;
    public const uint BleachedBone = 0xF4ECD8;
    public const uint BoneShadow = 0xE8DCC0;
    public const uint SkullShade = 0xE2D6BA;
    public const uint RedRockLight = 0xD9703F;
    public const uint RedRock = 0x9A4424;
    public const uint MesaLight = 0xE6844E;
    public const uint Mesa = 0xA94E2A;
    public const uint MesaHighlight = 0xF7A26E;
    public const uint MesaStrata = 0xB85A30;
    /// <summary>
    /// Darker than Camel in every channel, 185, 138, 74 against 217, 169, 95, so parts painted with
    /// it stand apart from the body.
    /// </summary>
    public const uint CamelFar = 0xB98A4A;
    public const uint Camel = 0xD9A95F;
    public const uint CamelHoof = 0x7A5A30;
    public const uint CamelLegDark = 0xC99A55;
    public const uint CamelHump = 0xE3B56B;
    public const uint CamelLegLight = 0xEFC27C;
    public const uint CamelHumpLight = 0xF7D497;
    public const uint CamelBlanketDark = 0xB52A22;
    public const uint CamelEar = 0xE6B870;
    public const uint PotHandle = 0xC8643A;
    public const uint PotLight = 0xF39A62;
    public const uint Pot = 0xB4532C;
    public const uint PotRim = 0xD9703F;
    public const uint PotPattern = 0xFFD9A0;
    public const uint StoneBlockLight = 0xEACB8A;
    public const uint StoneBlock = 0xB98E4E;
    public const uint StoneBlockTop = 0xF6DEA8;
    public const uint KebabMeatLight = 0xB8643A;
    public const uint KebabMeat = 0x7A3B1E;
    public const uint PepperGreen = 0x6CC24A;
    public const uint PepperGreenDark = 0x3F9A33;
    /// <summary>
    /// Sits just above KebabMeatLight, 192, 106, 62 against 184, 100, 58, so only a small step
    /// tells the two meats apart.
    /// </summary>
    public const uint KebabLambLight = 0xC06A3E;
    public const uint KebabLamb = 0x82401F;
    public const uint OnionLight = 0xF7F1E3;
    public const uint Onion = 0xD8C9A8;
    public const uint KebabChar = 0x4A2412;
}
