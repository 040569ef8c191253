using System.Diagnostics.CodeAnalysis;

namespace Cluckshot.Game.Scripts.Managers;

/// <summary>
/// Where the save files live. The program may point this elsewhere (a command-line option, a test's
/// temporary folder) before the game state is created; the game state reads it once, when created.
/// </summary>
public static class SaveLocation
{
    private static string? _dataFolder;

    /// <summary>The platform's data folder (~/.local/share/cluckshot on Linux, or the one given on the command line).</summary>
    public static string DefaultDataFolder => Cluckshot.Engine.Platform.DataFolder.Current.Root;

    /// <summary>The persistent data folder; setting null goes back to <see cref="DefaultDataFolder"/>.</summary>
    [AllowNull]
    public static string DataFolder
    {
        get => _dataFolder ?? DefaultDataFolder;
        set => _dataFolder = value;
    }
}
