/*
 * Groups the row's colours by picture, with the surf, rally and parachute scenes first and the
 * badge and card shades last; the groups are only a reading order, as the whole of Palette shares
 * one set of names.
 */
namespace Cluckshot.Game.Art;

// The cross-promotion row: the promoted games' pictures, the store badge and the cards.
internal static partial class Palette
{
    public const uint SurfSkyTop = 0x7FD8FF;
    public const uint SurfSkyBottom = 0xFFF1C9;
    public const uint SurfSun = 0xFFD54A;
    public const uint SurfSeaLight = 0x35C6E8;
    public const uint SurfSeaDeep = 0x0B6FA8;
    public const uint SurfBoard = 0xFF7043;
    /// <summary>
    /// Differs from SurfboardStripe only by its capital B. C# names are case-sensitive, so both
    /// exist, this one at 0xFFE082 and the other at 0xFFF1C9, and a slip in casing still compiles
    /// with the other colour.
    /// </summary>
    public const uint SurfBoardStripe = 0xFFE082;
    public const uint SheepWool = 0xFDFBF4;
    public const uint SheepWoolShade = 0xE4DED0;
    public const uint SurfSheepFace = 0x4A4A55;

    public const uint RallySkyTop = 0x8ED0FF;
    public const uint RallySkyBottom = 0xE8F7FF;
    public const uint RallyTrack = 0xC58B4E;
    public const uint RallyTrackDark = 0x9A6534;
    public const uint RallyCar = 0xE53935;
    public const uint RallyCarLight = 0xFF7A6E;
    /// <summary>
    /// All channels are at 255, so no lighter shade exists for a highlight.
    /// </summary>
    public const uint CowWhite = 0xFFFFFF;
    public const uint CowSpot = 0x2B2B2B;
    public const uint CowSnout = 0xFFB3C1;
    public const uint RallyCowHorn = 0xF3E5C0;
    public const uint FlagDark = 0x222222;

    public const uint ParachuteSkyTop = 0x6FB8FF;
    public const uint ParachuteSkyBottom = 0xD6F0FF;
    public const uint CanopyPink = 0xFF6FA8;
    public const uint CanopyYellow = 0xFFE066;
    public const uint PigPink = 0xFFA8C5;
    public const uint PigPinkLight = 0xFFD1E0;
    public const uint ParachutePigSnout = 0xFF85AB;
    public const uint ParachuteString = 0x6B5B4B;

    public const uint BadgeDark = 0x1B1B2F;
    public const uint BadgeRim = 0x8A8AA8;
    public const uint BadgeGreen = 0x3CC24A;
    public const uint PromoCard = 0xFFF7DC;
    public const uint PromoCardEdge = 0xF2D9A0;
    public const uint PromoMissing = 0xA7B6C8;
}
