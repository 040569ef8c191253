/*
 * Supplies colour numbers as compile-time constants, which drawing code passes to Ink.Hex or
 * straight to helpers such as Ink.Circle and Ink.Rect. A value packs three 8-bit channels and no
 * opacity, so a caller that wants transparency gives it beside the colour, as in
 * Ink.Hex(Palette.White, 0.45f). There is no state and no order of calls to respect. Because the
 * class is partial, a name must be unique across all its parts or the build fails.
 */
namespace Cluckshot.Game.Art;

/// <summary>
/// Every colour the art is drawn in, by name (0xRRGGBB), so a colour used for the same thing in
/// several pictures is one entry and a change of tone is made in one place. The entries are split by
/// subject over the Palette.*.cs files; this one holds the colours several subjects share.
/// </summary>
internal static partial class Palette
{
    /// <summary>The dark brown ink round every drawing.</summary>
    public const uint Outline = 0x3B2314;

    /// <summary>The near-black ring round the pixel land's cell shapes.</summary>
    public const uint PixelOutline = 0x2A1A10;

    /// <summary>
    /// The puff and spark sprites are painted in this and tinted later by their emitter, so a shade
    /// here would shift their tints too.
    /// </summary>
    public const uint White = 0xFFFFFF;
    /// <summary>
    /// Also serves as shading: the beach ball lays it on from opacity 0 to 0.18 to darken one side.
    /// </summary>
    public const uint Black = 0x000000;
    public const uint Orange = 0xF39C12;
    public const uint Steel = 0x5D6D7E;
    public const uint Silver = 0x95A5A6;
    public const uint DeepBrown = 0x5A3A1E;
    /// <summary>
    /// Channel order matters to code that takes a colour apart. BalloonDrawing's Lighten moves each
    /// channel halfway to 255, so this value would become 0xF3A29D: red 232 + 23 / 2 = 243, with
    /// the division rounding down.
    /// </summary>
    public const uint Red = 0xE8453C;
    public const uint Oak = 0xB07A45;
    public const uint DarkWood = 0x6E4524;
    public const uint Oxblood = 0x8E2A1F;
    public const uint DeepRed = 0xC0392B;
    public const uint Brass = 0xE0A53A;
    /// <summary>
    /// Equal to Orange but a separate constant, so changing one leaves the other as it was.
    /// </summary>
    public const uint Beak = 0xF39C12;
    public const uint EggYellow = 0xFFD447;
    public const uint Cream = 0xFFFBEA;
    public const uint CoinGold = 0xF5B800;
    public const uint Gunmetal = 0x5C6B7A;
    public const uint Tyre = 0x2F3B48;
    public const uint WoodBrown = 0x9B6A3C;
    public const uint Glass = 0xBDF5FF;
    public const uint AlienGreen = 0x6ED36B;
    public const uint MetalLight = 0xC7CED6;
    /// <summary>
    /// Used beyond lamps: the magnet's pull lines are drawn in it.
    /// </summary>
    public const uint LampYellow = 0xFFE066;
    public const uint LeafGreen = 0x7ED957;
    /// <summary>
    /// Shared by unlike things, among them the lifeguard tower's window and one edge of the
    /// surfboard, so a new tone shows in both.
    /// </summary>
    public const uint SkyBlue = 0x6EC6FF;
    public const uint Sunflower = 0xFFD93B;
    public const uint Blush = 0xFF8A80;
    public const uint Carrot = 0xE67E22;
    public const uint Butter = 0xFFE27A;
    public const uint EggBlue = 0x8FD3FF;
    public const uint SteelGrey = 0x7F8C8D;
    public const uint Pewter = 0x9AA5B1;
    public const uint Clover = 0x2EAF4A;
    public const uint Yellow = 0xF1C40F;
    public const uint Sienna = 0xA0522D;
    public const uint Crimson = 0xB03A2E;
    public const uint SteelLight = 0xD5DDE3;
    public const uint Ivory = 0xFFF4D6;
    public const uint Sunlight = 0xFFF7B0;
    public const uint Amber = 0xF5A623;
    public const uint PlankLightWarm = 0xD9A066;
    public const uint PlankWarm = 0xB8804A;
    public const uint WoodGrainDark = 0x8A5A2E;
    public const uint Apricot = 0xFFB347;
    public const uint CoinIconStarEdge = 0xB8701A;
    public const uint ChestGold = 0xF5C542;
    public const uint TreasureGlow = 0xFFF59D;
    public const uint PlayGreenDark = 0x2E9E3F;
    public const uint BurntOrange = 0xE8741A;
    public const uint Salmon = 0xFF7A5C;
    public const uint SlateLight = 0x8FA3B5;
    public const uint Slate = 0x3E4F63;
    public const uint FlameOrange = 0xFF8C1A;
    public const uint FlameYellow = 0xFFE14D;
    public const uint EmeraldDark = 0x1E8449;
    public const uint Emerald = 0x2ECC71;
    public const uint PaleGold = 0xFFF3A0;
    public const uint StarBadgeGold = 0xF1A90F;
    public const uint FlameCore = 0xFFFBE0;
    public const uint SkyBluePale = 0xD6F1FF;
    public const uint SkyBlueMid = 0x74C0F0;
    public const uint Biscuit = 0xC98A3C;
    public const uint Tan = 0xC49A6C;
    /// <summary>
    /// Drawn as a 2 px line over a 4.5 px line of ink, so it has to stand out against the dark
    /// outline.
    /// </summary>
    public const uint BalloonString = 0xF4F0E6;
    public const uint TomatoLight = 0xFF6B5E;
    public const uint BoneWhite = 0xF5F1E6;
    public const uint CandyPink = 0xFF8FC0;
    /// <summary>
    /// The lower end of the plane's body gradient, below PlaneYellow; the two need to stay close
    /// enough to read as one surface.
    /// </summary>
    public const uint GoldenYellowDark = 0xE0A800;
    public const uint ToxicGreenLight = 0xCCFF90;
    public const uint Maw = 0x3B1F2B;
    public const uint PaleCream = 0xFFFDE7;
    public const uint ZombieSkinDark = 0x7CB342;
    public const uint ZombieScar = 0x558B2F;
    public const uint OldGold = 0xC9A227;
    public const uint BrightGreen = 0x5BD16A;
    public const uint BrightGreenDark = 0x23963A;
    public const uint BrightRed = 0xFF4B4B;
    public const uint LemonYellow = 0xFFF27A;
    public const uint TomatoDark = 0xC8302A;
    public const uint GreyRockLight = 0x9AA3AD;
    public const uint GreyRock = 0x5E6770;
    public const uint CryptDoor = 0x1E1828;
    public const uint EggGlow = 0xFFF3B0;
    public const uint Beacon = 0xE74C3C;
    public const uint AlienGlowGreen = 0x7CFC5A;
    public const uint AlienMagenta = 0xFF4FD8;
    public const uint ReactorTower = 0x4A3B5C;
    public const uint Rivet = 0x2A2138;
}
