namespace Cluckshot.Game.Scripts.Utils;

/// <summary>
/// Switches for the people making the game, turned on from the command line (<c>--dev</c>); a
/// player's game never has them.
/// </summary>
public static class DeveloperOptions
{
    /// <summary>Shows the home menu's "+10000" button, which gives 10000 coins and 500 eggs at a click.</summary>
    public static bool Enabled { get; set; }
}
