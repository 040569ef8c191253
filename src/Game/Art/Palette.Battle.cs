namespace Cluckshot.Game.Art;

// The final battle's colours: its panel, the prize sack, the egg shots and the reticle.
internal static partial class Palette
{
    public const uint BattleScreen = 0x0B1410;
    public const uint PrizeSackLight = 0xE9C27A;
    public const uint PrizeSack = 0x9C6B3A;
    public const uint PrizeSackNeck = 0xB98A4A;
    public const uint EggShotLight = 0xFFF9C4;
    public const uint ReticleShadow = 0x1B1B2F;
    public const uint ReticleRed = 0xFF4F4F;
}
