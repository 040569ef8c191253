/*
 * Exercises the local leaderboard on a real temporary folder: ranking, capacity, restarts, damaged
 * files, failed writes and a blank user name. Scores go in through LocalLeaderboardService, and a
 * fresh LocalLeaderboard over the same folder then shows what reached the disk. Services built by
 * the helper share one clock field, so dates depend on the order of the reports.
 */
using Cluckshot.Engine.Platform;
using Cluckshot.Game.Scripts.Services.Leaderboard;

namespace Cluckshot.Game.Tests.Services;

public sealed class LocalLeaderboardTests : IDisposable
{
    private readonly SaveTestScope _scope;
    private readonly DataFolder _folder;
    private DateTime _now = new(2026, 3, 1, 10, 0, 0, DateTimeKind.Local);

    public LocalLeaderboardTests()
    {
        _scope = new SaveTestScope();
        _folder = new DataFolder(_scope.Folder);
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The clock moves on a day at each reading, so the first reading gives 2 March and not 1
    /// March.
    /// </summary>
    private LocalLeaderboardService Service(string? user = "ana") => new(_folder, () => user, () => _now = _now.AddDays(1));

    private static bool Report(LocalLeaderboardService service, long score)
    {
        // Stays null unless the callback runs before ReportScore returns, so a missing or late
        // answer throws instead of passing for a refusal.
        bool? answer = null;
        service.ReportScore(score, "board", ok => answer = ok);
        return answer ?? throw new InvalidOperationException("no answer");
    }

    [Fact]
    public void Scores_are_kept_best_first_with_their_dates_twenty_at_most_and_survive_a_restart()
    {
        var service = Service();
        service.Authenticate(ok => Assert.True(ok));
        Assert.Equal("ana", service.Player);
        foreach (var score in new long[] { 300, 5000, 1200, 5000 }) Assert.True(Report(service, score));
        for (var i = 0; i < 30; i++) Assert.True(Report(service, 100 + i));

        var again = new LocalLeaderboard(_folder);
        Assert.Equal(LocalLeaderboard.Capacity, again.Entries.Count);
        // 5000 was reported twice but is listed once, and the scores from 100 to 129 follow 300
        // from the top down.
        Assert.Equal(new long[] { 5000, 1200, 300, 129, 128 }, again.Entries.Take(5).Select(e => e.Score));
        // With one clock reading per report, 300 gets 2 March and the first 5000 gets 3 March, so
        // the repeated 5000 did not change the date.
        Assert.Equal(new DateTime(2026, 3, 3, 10, 0, 0), again.Entries[0].Date);
        Assert.All(again.Entries, e => Assert.Equal("ana", e.Player));
        Assert.Equal(again.Entries.OrderByDescending(e => e.Score), again.Entries);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"entries\": [{\"player\": \"ana\", \"score\": \"far\", \"date\": \"2026-01-01\"}]}")]
    [InlineData("{\"entries\": [{\"player\": \"ana\", \"score\": -4, \"date\": \"2026-01-01\"}]}")]
    [InlineData("[1, 2, 3]")]
    public void A_damaged_file_is_reported_once_kept_aside_and_the_board_starts_empty(string content)
    {
        File.WriteAllText(Path.Combine(_scope.Folder, LocalLeaderboard.FileName), content);
        var service = Service();
        service.Activate();
        Assert.Empty(service.Board.Entries);
        Assert.Single(_scope.Warnings, w => w.Message.Contains(LocalLeaderboard.FileName, StringComparison.Ordinal));
        var copy = Assert.Single(Directory.GetFiles(_scope.Folder, LocalLeaderboard.FileName + DamagedFile.Suffix + "*"));
        Assert.Equal(content, File.ReadAllText(copy));

        Assert.True(Report(service, 42));
        Assert.Equal(42, Assert.Single(new LocalLeaderboard(_folder).Entries).Score);
    }

    [Fact]
    public void A_board_that_cannot_be_written_answers_failure_and_a_negative_score_is_refused()
    {
        var blocker = Path.Combine(_scope.Folder, "not-a-folder");
        File.WriteAllText(blocker, "");
        // A folder cannot be created below an ordinary file, so saving fails whatever rights the
        // test runs with.
        var service = new LocalLeaderboardService(new DataFolder(Path.Combine(blocker, "data")), () => "ana");
        Assert.False(Report(service, 10));
        Assert.False(Report(Service(), -1));
    }

    [Fact]
    public void Without_a_user_name_sign_in_fails_and_a_report_still_counts()
    {
        var service = Service(user: " ");
        service.Authenticate(ok => Assert.False(ok));
        Assert.Null(service.Player);
        Assert.True(Report(service, 7));
        Assert.Equal("Player", service.Board.Entries[0].Player);
    }
}
