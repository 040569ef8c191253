using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Scenes;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Services.Leaderboard;

/// <summary>
/// The desktop's leaderboard: the player is the computer's user, the board is a
/// <see cref="LocalLeaderboard"/> in the data folder (one board whatever the identifier) and the view
/// is the "CanvasLeaderboardScene" overlay. Requests are answered at once, on the caller's thread.
/// </summary>
public sealed class LocalLeaderboardService : ILeaderboardService
{
    private readonly DataFolder _folder;
    private readonly Func<string?> _userName;
    private readonly Func<DateTime> _now;
    private LocalLeaderboard? _board;

    /// <param name="folder">Where the board's file lives.</param>
    /// <param name="userName">The local profile's name; the OS user name by default.</param>
    /// <param name="now">The date stored with each score; the local time by default.</param>
    public LocalLeaderboardService(DataFolder folder, Func<string?>? userName = null, Func<DateTime>? now = null)
    {
        _folder = folder ?? throw new ArgumentNullException(nameof(folder));
        _userName = userName ?? (static () => Environment.UserName);
        _now = now ?? (static () => RealClock.Current.LocalNow);
    }

    /// <summary>The signed-in player, or null before a successful sign-in.</summary>
    public string? Player { get; private set; }

    /// <summary>The board, read from its file on first use.</summary>
    public LocalLeaderboard Board => _board ??= new LocalLeaderboard(_folder);

    public void Activate() => _ = Board;

    public void Authenticate(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var name = _userName();
        Player = string.IsNullOrWhiteSpace(name) ? null : name.Trim();
        callback(Player is not null);
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (score < 0)
        {
            Log.Warn(nameof(LocalLeaderboardService), $"Refused a negative score ({score}).");
            callback(false);
            return;
        }
        // A report made before sign-in (or after a failed one) still counts, under the computer's user.
        var player = Player ?? (_userName() is { Length: > 0 } n && !string.IsNullOrWhiteSpace(n) ? n.Trim() : "Player");
        callback(Board.Add(new LeaderboardEntry(player, score, _now())));
    }

    public void ShowLeaderboardUI(string leaderboardId)
    {
        if (World.Current is not { } world) return;
        var scenes = world.Scenes;
        if (scenes.IsLoaded(SceneNames.CanvasLeaderboardScene)) return;
        // Registered afresh each time so the view lists the board as it is now.
        scenes.Register(new CanvasLeaderboardScene(Board.Entries.ToArray()));
        scenes.LoadScene(SceneNames.CanvasLeaderboardScene, LoadSceneMode.Additive);
    }
}
