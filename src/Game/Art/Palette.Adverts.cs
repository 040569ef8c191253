namespace Cluckshot.Game.Art;

// The colours of the advert cards' pictures of the maker's other games.
internal static partial class Palette
{
    public const uint SurfboardRed = 0xFF5A4E;
    public const uint SurfboardStripe = 0xFFF1C9;
    public const uint WaveCrest = 0xE8FBFF;
    public const uint CowMuzzle = 0xF6B6C4;
    public const uint KartBlue = 0x2F80ED;
    public const uint TrackGrey = 0x8A8F98;
    public const uint ParachuteOrange = 0xFF9F1C;
    public const uint ParachuteYellow = 0xFFE066;
    public const uint MudBrown = 0x7A5230;
}
