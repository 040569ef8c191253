namespace Cluckshot.Game.Scripts.Game;

/// <summary>The steps of one flight as the player meets them.</summary>
public enum LaunchStage
{
    Aiming,
    Powering,
    Firing,
    Flying,
    Ended,
}
