using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Hosting;

namespace Cluckshot.Game.Scripts.Managers;

/// <summary>
/// Files of the player's that were there but could not be read (no permission, an I/O error, a pipe
/// or a device in their place). Such a file may hold weeks of progress, so it is held: nothing writes
/// over it for the rest of the run, play goes on without keeping that progress, and the player is
/// told once, on screen (<see cref="SceneControllers.SaveNoticeController"/>). One set per host.
/// </summary>
public static class ProgressKeeping
{
    private sealed class State
    {
        public readonly HashSet<string> Held = new(StringComparer.Ordinal);
        public bool NoticeShown;
    }

    private static readonly HostLocal<State> Live = new(() => new State());

    /// <summary>Holds <paramref name="path"/> (logged once, with <paramref name="reason"/>).</summary>
    public static void Hold(string path, string reason, string category)
    {
        var full = Path.GetFullPath(path);
        if (!Live.Get().Held.Add(full)) return;
        Log.Warn(category, $"Cannot read '{full}' ({reason}); it is left exactly as it is and nothing will be written over it: play goes on, but this progress is not kept until the game is restarted with the file readable.");
    }

    /// <summary>Whether writes to <paramref name="path"/> are refused for the rest of the run.</summary>
    public static bool IsHeld(string path) => Live.Get().Held.Contains(Path.GetFullPath(path));

    /// <summary>Whether any file is held: the on-screen notice is due.</summary>
    public static bool AnyHeld => Live.Get().Held.Count > 0;

    /// <summary>The held files' names, for the notice.</summary>
    public static IReadOnlyCollection<string> Held => Live.Get().Held;

    /// <summary>True the first time it is asked while a file is held, then false: the notice shows once.</summary>
    public static bool TakeNotice()
    {
        var state = Live.Get();
        if (state.NoticeShown || state.Held.Count == 0) return false;
        state.NoticeShown = true;
        return true;
    }
}
