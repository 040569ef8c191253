namespace Cluckshot.Game.Scripts.Game;

/// <summary>How the final battle of a flight ended.</summary>
public enum BattleOutcome
{
    /// <summary>Not fought yet, or still being fought.</summary>
    None,

    /// <summary>The eggs ran out before the reactor did.</summary>
    NoAmmunition,

    /// <summary>The reactor was destroyed.</summary>
    Victory,
}
