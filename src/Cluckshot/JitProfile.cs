using System.Runtime;

namespace Cluckshot;

/// <summary>
/// The runtime's multi-core JIT for the program: a run records which methods it had to compile (the
/// precompiled images cannot hold generic code of the framework made over the game's own types, such
/// as its lists and dictionaries of game structs), and the next run of the same kind compiles those on
/// a background thread ahead of their first call instead of on the game's thread in the middle of its
/// first frames and its first flight. Only when code is compiled changes, never what it does. The
/// profiles live in the user's cache folder (not the data folder: they are no part of the player's
/// progress); a folder that cannot be made or written just leaves the run without one.
/// <c>CLUCKSHOT_JIT_PROFILE=off</c> turns it off, or names another folder.
/// </summary>
internal static class JitProfile
{
    private const string Variable = "CLUCKSHOT_JIT_PROFILE";

    /// <summary>Starts recording (and playing back the last recording of) the profile of this kind of run.</summary>
    public static void Start(bool headless)
    {
        if (Folder() is not { } folder) return;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return;
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(headless ? "headless.jitprofile" : "window.jitprofile");
    }

    /// <summary>Where the profiles are kept, or null when they are turned off or no cache folder is known.</summary>
    internal static string? Folder() => Folder(Environment.GetEnvironmentVariable, OperatingSystem.IsWindows() || OperatingSystem.IsMacOS(),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The folder from these surroundings: the variable, else the platform's cache folder (XDG's on Linux, absolute only).</summary>
    internal static string? Folder(Func<string, string?> variable, bool localAppData, string localFolder, string home)
    {
        var given = variable(Variable);
        if (string.Equals(given, "off", StringComparison.OrdinalIgnoreCase)) return null;
        if (!string.IsNullOrWhiteSpace(given)) return given;
        if (localAppData) return string.IsNullOrEmpty(localFolder) ? null : Path.Combine(localFolder, "cluckshot", "cache");
        var cache = variable("XDG_CACHE_HOME");
        if (string.IsNullOrWhiteSpace(cache) || !Path.IsPathRooted(cache))
        {
            if (string.IsNullOrEmpty(home)) return null;
            cache = Path.Combine(home, ".cache");
        }
        return Path.Combine(cache, "cluckshot");
    }
}
