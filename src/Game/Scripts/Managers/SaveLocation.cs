using System.Diagnostics.CodeAnalysis;

namespace Cluckshot.Game.Scripts.Managers;

/// <summary>
/// Where the save files live. The program may point this elsewhere (a command-line option, a test's
/// temporary folder) before the game state is created; the game state reads it once, when created.
/// </summary>
public static class SaveLocation
{
    private static string? _dataFolder;

    /// <summary>The user's local application-data folder plus "cluckshot" (~/.local/share/cluckshot on Linux).</summary>
    public static string DefaultDataFolder =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "cluckshot");

    /// <summary>The persistent data folder; setting null goes back to <see cref="DefaultDataFolder"/>.</summary>
    [AllowNull]
    public static string DataFolder
    {
        get => _dataFolder ?? DefaultDataFolder;
        set => _dataFolder = value;
    }
}
