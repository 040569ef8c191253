/*
 * Gives the bird and its headgear their colours as const values, which the compiler copies into
 * the code that uses them, so nothing can recolour them while the game runs.
 */
namespace Cluckshot.Game.Art;

// The chicken's colours: plumage, comb, beak and the helmets it wears.
internal static partial class Palette
{
    public const uint Feather = 0xF7D35C;
    public const uint FeatherDark = 0xE0A530;
    public const uint Comb = 0xE8453C;
    public const uint PlumageLight = 0xFFF8DC;
    public const uint BeakLight = 0xFFC04D;
    public const uint WingDark = 0xEDB63C;
    public const uint WingQuill = 0xC98A1F;
    /// <summary>
    /// The four Army shades darken in every channel in the order ArmyLight, Army, ArmyBrim,
    /// ArmyCamouflage, with green going 163, 107, 94, 82. Keep the steps apart, or the brim and the
    /// camouflage sink into the base colour.
    /// </summary>
    public const uint ArmyLight = 0x8FA35A;
    public const uint Army = 0x556B2F;
    public const uint ArmyCamouflage = 0x3F5220;
    public const uint ArmyBrim = 0x4B5E28;
    public const uint LeatherDark = 0x7A4A22;
    public const uint RugbyPatch = 0x6B3F1D;
    public const uint Horn = 0xD9C08A;
    public const uint VikingStud = 0xB08D2E;
    public const uint VikingBand = 0xD4A52A;
    public const uint NoseGuard = 0xA4B0B7;
    public const uint Leather = 0xA0673A;
    public const uint GogglesStrap = 0xF3E5C0;
    public const uint GogglesRim = 0xC58B3C;
    public const uint LensLight = 0xD6F3FF;
    public const uint Lens = 0x5DADE2;
    public const uint PlumeLight = 0xFF6B5B;
    public const uint Plume = 0xB83227;
    public const uint SteelShine = 0xEEF2F4;
    public const uint ShellLight = 0xFF7F6E;
    public const uint DeepNavy = 0x1B2631;
    public const uint BubbleGlassLight = 0xEAF6FF;
    public const uint BubbleGlass = 0x9FD3F5;
    public const uint CollarShade = 0xB8C4CC;
}
