using Cluckshot.Game.Scripts.Services.Leaderboard;

namespace Cluckshot.Game.Tests.Results;

/// <summary>A leaderboard service that records every request and answers as told (at once, or when <see cref="Answer"/> is called).</summary>
internal sealed class FakeLeaderboard : ILeaderboardService
{
    private readonly List<Action> _pending = new();

    public bool SignInSucceeds { get; set; } = true;
    public bool ReportSucceeds { get; set; } = true;

    /// <summary>Hold answers until <see cref="Answer"/>, as an online service answers later.</summary>
    public bool Deferred { get; set; }

    public int Activations { get; private set; }
    public int SignIns { get; private set; }
    public List<(long Score, string Board)> Reports { get; } = new();
    public List<string> Views { get; } = new();

    public void Activate() => Activations++;

    public void Authenticate(Action<bool> callback)
    {
        SignIns++;
        Respond(() => callback(SignInSucceeds));
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> callback)
    {
        Reports.Add((score, leaderboardId));
        Respond(() => callback(ReportSucceeds));
    }

    public void ShowLeaderboardUI(string leaderboardId) => Views.Add(leaderboardId);

    /// <summary>Answers the held requests on a worker thread, as a service's callbacks would arrive.</summary>
    public void Answer()
    {
        var pending = _pending.ToArray();
        _pending.Clear();
        Task.Run(() => { foreach (var a in pending) a(); }).Wait();
    }

    private void Respond(Action answer)
    {
        if (Deferred) _pending.Add(answer);
        else answer();
    }
}
