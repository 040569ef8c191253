namespace Cluckshot.Game.Scripts.Services.Leaderboard;

/// <summary>
/// A leaderboard service as the game uses it: sign the local player in, submit a score to a board,
/// show a board. Results come back through callbacks, which an online service may call later and on
/// a thread of its own; a callback is called exactly once per request.
/// </summary>
public interface ILeaderboardService
{
    /// <summary>Makes this service the one the game talks to (once, before the other calls).</summary>
    void Activate();

    /// <summary>Signs the local player in; <paramref name="callback"/> gets whether it succeeded.</summary>
    void Authenticate(Action<bool> callback);

    /// <summary>Submits <paramref name="score"/> to <paramref name="leaderboardId"/>; <paramref name="callback"/> gets whether the service took it.</summary>
    void ReportScore(long score, string leaderboardId, Action<bool> callback);

    /// <summary>Opens the service's own view of <paramref name="leaderboardId"/> (main thread).</summary>
    void ShowLeaderboardUI(string leaderboardId);
}
