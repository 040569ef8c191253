/*
 * Sets out the plants, animals and rocks as runs of shades between highlight and shadow, stored as
 * unrelated numbers; LionNose and TermiteHole, for example, are both 0x5A2E1A yet change
 * separately.
 */
namespace Cluckshot.Game.Art;

// The savanna's colours: acacias, baobabs, rocks, grass, the lion and the elephant.
internal static partial class Palette
{
    public const uint LionFur = 0xF2BE5C;
    public const uint LionFurDark = 0xD69A3C;
    public const uint LionMane = 0x8D4A14;
    public const uint LionFurLight = 0xFFD98A;
    public const uint LionManeLight = 0xD4772A;
    public const uint LionFaceLight = 0xFFE0A0;
    public const uint LionMuzzle = 0xFFEBC2;
    public const uint LionNose = 0x5A2E1A;
    /// <summary>
    /// The elephant's greys, apart from the pink ElephantEarInner, keep red below green and green
    /// below blue, here 170, 183, 194. A shade that breaks this order would look warm beside the
    /// rest.
    /// </summary>
    public const uint ElephantSkin = 0xAAB7C2;
    public const uint ElephantSkinDark = 0x8896A3;
    public const uint ElephantToe = 0x5F6B75;
    public const uint ElephantLight = 0xC9D3DB;
    public const uint ElephantWrinkle = 0x6F7C88;
    public const uint ElephantHeadLight = 0xD2DBE2;
    public const uint Tusk = 0xFFF8E1;
    public const uint ElephantEarLight = 0xC2CDD6;
    public const uint ElephantEarInner = 0xF2B4C0;
    public const uint CandyStick = 0xF5E6C8;
    public const uint CottonCandyLight = 0xFFD6EC;
    public const uint CottonCandy = 0xFF8CC6;
    public const uint AcaciaBark = 0x6B4A2E;
    public const uint AcaciaLeafLight = 0xA8C25A;
    public const uint AcaciaLeaf = 0x5E7D2A;
    public const uint AcaciaShadow = 0x7A5A30;
    public const uint BaobabRoot = 0x9C7A5E;
    public const uint BaobabCrownLight = 0xB5CC66;
    public const uint BaobabCrown = 0x66852E;
    /// <summary>
    /// The baobab's wood darkens in every channel from BaobabTrunkLight through BaobabRoot,
    /// BaobabTrunk and BaobabBark to BaobabHollow, with red at 191, 156, 138, 122 and 90, so the
    /// hollow stays the deepest.
    /// </summary>
    public const uint BaobabTrunkLight = 0xBFA083;
    public const uint BaobabTrunk = 0x8A6A50;
    public const uint BaobabBark = 0x7A5A42;
    public const uint BaobabHollow = 0x5A3E2B;
    public const uint KopjeLight = 0xC9A98A;
    public const uint KopjeFrontLight = 0xD8BB9C;
    public const uint KopjeFront = 0x96765A;
    public const uint DryGrass = 0xE0BC48;
    public const uint DryGrassDark = 0xB8901E;
    public const uint DryGrassLight = 0xE8C858;
    public const uint DryGrassSeed = 0xD9A441;
    public const uint TermiteMoundLight = 0xD7834A;
    public const uint TermiteMound = 0x9A4E25;
    public const uint TermiteHole = 0x5A2E1A;
    public const uint TermiteRidge = 0xB8643A;
}
