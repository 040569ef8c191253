namespace Cluckshot.Game.Art;

/// <summary>The pictures the menu buttons carry.</summary>
public enum MenuIcon
{
    Play,
    Shop,
    Eggs,
    Missions,
    MusicOn,
    MusicOff,
    SoundOn,
    SoundOff,
    Reset,
    Leaderboard,
    Exit,
    Rate,
    Money,
    Close,
    Up,
}
