namespace Cluckshot.Game.Art;

// The missions screen's own colours; the rest are shared with the results screen and the menus.
internal static partial class Palette
{
    public const uint MissionCardBottom = 0xFBE3A8;
    public const uint MissionDoneLight = 0xFFF08A;
}
