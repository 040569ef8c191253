namespace Cluckshot.Game.Scripts.Services.Leaderboard;

/// <summary>One score on the local leaderboard: who, how far in total, and when it was reported (local time).</summary>
public sealed record LeaderboardEntry(string Player, long Score, DateTime Date);
