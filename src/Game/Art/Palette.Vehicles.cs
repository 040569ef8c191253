/*
 * Adds the vehicles' paints to Palette as separate numbers, including ice-cream shades of their
 * own beside the snow land's.
 */
namespace Cluckshot.Game.Art;

// The vehicles' colours: the ice-cream van, the plane, the rocket, the ArmaX and their controls.
internal static partial class Palette
{
    public const uint ForestGreen = 0x2E8B3E;
    public const uint Cobalt = 0x1F6FB2;
    public const uint RayGreen = 0x7CFFB2;
    public const uint VanPaintLight = 0xFFF4F8;
    public const uint VanPaint = 0xF7B5CF;
    public const uint VanStripe = 0x5BC8E8;
    public const uint SprinkleViolet = 0x9B59B6;
    public const uint WaferLight = 0xF2C27B;
    public const uint StrawberryLight = 0xFFE3EE;
    /// <summary>
    /// Nearly StrawberryScoop, 247, 143, 179 against 244, 143, 177, but a separate constant, so
    /// edit both by hand if both ice creams should change.
    /// </summary>
    public const uint Strawberry = 0xF78FB3;
    public const uint VanillaLight = 0xFFF8E7;
    public const uint Vanilla = 0xF5DEB3;
    public const uint PlaneStripeDark = 0x9B2C22;
    public const uint CoralRed = 0xFF6F61;
    public const uint PlaneWingLight = 0xFF8A7A;
    public const uint RocketWhite = 0xF5F7FA;
    public const uint RocketShade = 0x9AA7B4;
    public const uint HorseshoeShine = 0xE6EDF2;
}
