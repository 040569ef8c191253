using System.Diagnostics.CodeAnalysis;
using Cluckshot.Engine.Hosting;

namespace Cluckshot.Game.Scripts.Managers;

/// <summary>
/// Where the save files live. The program may point this elsewhere (a command-line option, a test's
/// temporary folder) before the game state is created; the game state reads it once, when created.
/// A setting of the running host: a host starts with the folder of the context it is built in.
/// </summary>
public static class SaveLocation
{
    private static readonly HostLocal<string> Slot = new(setting: true);

    /// <summary>The platform's data folder (~/.local/share/cluckshot on Linux, or the one given on the command line).</summary>
    public static string DefaultDataFolder => Cluckshot.Engine.Platform.DataFolder.Current.Root;

    /// <summary>The persistent data folder; setting null goes back to <see cref="DefaultDataFolder"/>.</summary>
    [AllowNull]
    public static string DataFolder
    {
        get => Slot.Value ?? DefaultDataFolder;
        set => Slot.Value = value;
    }
}
