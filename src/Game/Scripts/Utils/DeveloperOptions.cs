using Cluckshot.Engine.Hosting;

namespace Cluckshot.Game.Scripts.Utils;

/// <summary>
/// Switches for the people making the game, turned on from the command line (<c>--dev</c>); a
/// player's game never has them. A setting: a host starts with the switches of where it is built.
/// </summary>
public static class DeveloperOptions
{
    private static readonly HostLocal<object> On = new(setting: true);

    /// <summary>Shows the home menu's "+10000" button, which gives 10000 coins and 500 eggs at a click.</summary>
    public static bool Enabled
    {
        get => On.Value is not null;
        set => On.Value = value ? On : null;
    }
}
