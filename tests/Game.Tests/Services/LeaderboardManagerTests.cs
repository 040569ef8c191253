/*
 * Checks how the leaderboard manager signs in, reports scores and opens the ranking view, using a
 * fake service and a recorder for analytics events. Each test creates a manager through
 * CreateObject and steps the headless host, since the manager does its start-up work on the first
 * frame. A deferred fake holds its replies until Answer is called, so a test decides when each one
 * arrives. The analytics service and the current manager are static, so they are set and cleared
 * around each test.
 */
using Cluckshot.Game.Scripts.Services.Analytics;
using Cluckshot.Game.Scripts.Services.Leaderboard;
using Cluckshot.Game.Scripts.Utils;
using Cluckshot.Game.Tests.Results;

namespace Cluckshot.Game.Tests.Services;

public sealed class LeaderboardManagerTests : IDisposable
{
    private readonly SaveTestScope _scope = new();
    private readonly RecordingAnalyticsService _events = new();

    public LeaderboardManagerTests() => Analytics.Service = _events;

    public void Dispose()
    {
        Analytics.Service = null;
        GPlayServicesManager.gPlayServiceManager = null;
        _scope.Dispose();
    }

    /// <summary>
    /// Steps one frame, so the sign-in has already been requested on return; with a deferred
    /// service it is still unanswered.
    /// </summary>
    private GPlayServicesManager Start(FakeLeaderboard service)
    {
        var manager = GPlayServicesManager.CreateObject(service);
        _scope.Host.Step();
        return manager;
    }

    [Fact]
    public void The_first_frame_sets_the_board_activates_the_service_and_signs_in_without_opening_the_view()
    {
        var service = new FakeLeaderboard();
        var manager = GPlayServicesManager.CreateObject(service);
        Assert.Equal("", manager.leaderboardTotalScoresID);
        _scope.Host.Step(3);
        Assert.Equal(ConstantsVellumoor.ID_LEADERBOARD_BEST_SCORES_ANDROID, manager.leaderboardTotalScoresID);
        Assert.Equal((1, 1), (service.Activations, service.SignIns));
        Assert.Empty(service.Views);
        Assert.True(manager.SignedIn);
    }

    [Theory]
    [InlineData(true, GPlayServicesManager.ReportSuccessEvent)]
    [InlineData(false, GPlayServicesManager.ReportErrorEvent)]
    public void A_report_logs_the_answer_with_the_score_even_when_it_arrives_later_on_another_thread(bool accepted, string expected)
    {
        var service = new FakeLeaderboard { ReportSucceeds = accepted, Deferred = true };
        var manager = Start(service);
        // Delivers the pending sign-in reply, so the next Answer call belongs to the score report.
        service.Answer();
        // The score is above int.MaxValue (2,147,483,647), so narrowing it to 32 bits anywhere on
        // the way would change the logged value.
        manager.ReportTotalScore(8_000_000_123L);
        Assert.Empty(_events.EventsNamed(expected));
        service.Answer();
        // The prefix matches the success and the error event alike, so Single also proves that the
        // opposite outcome was not logged.
        var logged = Assert.Single(_events.Events, e => e.Name.StartsWith("report_total_score", StringComparison.Ordinal));
        Assert.Equal(expected, logged.Name);
        Assert.Equal(new AnalyticsParameter("total_score", 8_000_000_123L), Assert.Single(logged.Parameters));
        Assert.Single(service.Reports);
    }

    [Fact]
    public void A_failed_sign_in_is_silent_and_not_retried_and_reports_and_the_view_still_go_to_the_service()
    {
        var service = new FakeLeaderboard { SignInSucceeds = false };
        var manager = Start(service);
        // Ten more frames give a retry the chance to show up in SignIns.
        _scope.Host.Step(10);
        Assert.False(manager.SignedIn);
        Assert.Equal(1, service.SignIns);
        manager.ReportTotalScore(10);
        manager.GetFullLeaderboardData();
        Assert.Single(service.Reports);
        Assert.Equal([ConstantsVellumoor.ID_LEADERBOARD_BEST_SCORES_ANDROID], service.Views);
    }

    [Fact]
    public void Signing_in_from_the_ranking_button_opens_the_view_on_the_main_thread_once_signed_in()
    {
        var service = new FakeLeaderboard { Deferred = true };
        var manager = Start(service);
        service.Answer();
        manager.SingInSocial(true);
        service.Answer();
        // The reply alone must not open the view; that waits for the next host frame, which runs
        // on the main thread.
        Assert.Empty(service.Views);
        _scope.Host.Step();
        Assert.Single(service.Views);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_keeps_its_service()
    {
        var first = Start(new FakeLeaderboard());
        var second = GPlayServicesManager.CreateObject(new FakeLeaderboard());
        // The duplicate is checked only after a frame has run.
        _scope.Host.Step();
        Assert.Same(first, GPlayServicesManager.gPlayServiceManager);
        Assert.True(second.IsDestroyed);
    }
}
