/*
 * Checks the desktop review flow: a request yields an info, launching that info raises a prompt,
 * and the player's answer completes the launch. Managers in a test share one temporary folder, so
 * a second manager acts as a later run that knows just what was saved. Opened addresses, warnings
 * and prompts are collected in fields for the assertions. The URL launcher, the review manager and
 * the log factory are static, so Dispose resets them before another test can meet them.
 */
using System.Collections;
using System.Diagnostics;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Platform;
using Cluckshot.Game.Scripts.Services.Review;
using Cluckshot.Game.Scripts.Utils;
using Microsoft.Extensions.Logging;

namespace Cluckshot.Game.Tests.Services;

public sealed class ReviewTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cluckshot-tests", Guid.NewGuid().ToString("N"));
    private readonly RecordingLoggerProvider _log = RecordingLoggerProvider.Install();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the launcher from before
    /// the replacement.
    /// </summary>
    private readonly Func<ProcessStartInfo, bool> _previousLauncher = UrlOpener.Launcher;
    private readonly List<string> _opened = new();
    private readonly List<ReviewPrompt> _prompts = new();
    private bool _browserWorks = true;

    public ReviewTests()
    {
        UrlOpener.Launcher = start =>
        {
            // The address is the first argument when a helper program is started, and the file
            // name itself when there are no arguments.
            _opened.Add(start.ArgumentList.Count > 0 ? start.ArgumentList[0] : start.FileName);
            return _browserWorks;
        };
    }

    public void Dispose()
    {
        UrlOpener.Launcher = _previousLauncher;
        InAppReview.Manager = null;
        Log.Factory = null!;
        // A test that saves nothing may leave no folder behind, so its absence is accepted.
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }

    private List<LogRecord> Warnings => _log.Records.Where(r => r.Level == LogLevel.Warning).ToList();

    /// <summary>A manager as a new run sees it, with a prompt screen that keeps the prompts it is handed.</summary>
    private DesktopReviewManager NewManager(string storeUrl = ConstantsVellumoor.GAME_URL_ANDROID)
    {
        var manager = new DesktopReviewManager(new DataFolder(_folder), storeUrl);
        // The subscription matters: a manager without one answers requests with PromptUnavailable.
        // Prompts stay open here until a test answers them.
        manager.PromptRequested += _prompts.Add;
        return manager;
    }

    private ReviewOperation<ReviewAnswer> RequestAndLaunch(DesktopReviewManager manager)
    {
        var request = manager.RequestReviewFlow();
        Assert.True(request.IsDone);
        Assert.Equal(ReviewError.None, request.Error);
        return manager.LaunchReviewFlow(request.Result!);
    }

    [Fact]
    public void Accepting_opens_the_store_page_and_the_player_is_not_asked_again_in_a_later_run()
    {
        var launch = RequestAndLaunch(NewManager());
        var prompt = Assert.Single(_prompts);
        Assert.False(launch.IsDone); // waits for the player

        prompt.Accept();
        prompt.Decline(); // a second answer does nothing

        Assert.True(launch.IsDone);
        Assert.Equal((ReviewError.None, ReviewAnswer.Accepted), (launch.Error, launch.Result));
        Assert.Equal(new[] { ConstantsVellumoor.GAME_URL_ANDROID }, _opened);
        // The new manager can learn of the acceptance just from the folder, and it refuses at the
        // request, before any prompt is raised.
        var later = NewManager().RequestReviewFlow();
        Assert.Equal(ReviewError.NotWanted, later.Error);
        Assert.Single(_prompts);
    }

    [Theory]
    [InlineData(false, ReviewAnswer.NotNow, ReviewError.None)]
    [InlineData(true, ReviewAnswer.Never, ReviewError.NotWanted)]
    public void Declining_opens_nothing_and_only_dont_ask_again_is_remembered(bool dontAskAgain, ReviewAnswer answer, ReviewError nextRequest)
    {
        var launch = RequestAndLaunch(NewManager());
        _prompts[0].Decline(dontAskAgain);

        Assert.Equal((ReviewError.None, answer), (launch.Error, launch.Result));
        Assert.Empty(_opened);
        // A plain decline gives NotNow and the next run may ask again; with dontAskAgain the
        // answer is Never and the next request ends in NotWanted.
        Assert.Equal(nextRequest, NewManager().RequestReviewFlow().Error);
    }

    [Fact]
    public void Requests_and_launches_that_cannot_go_ahead_report_an_error_and_show_nothing()
    {
        var noScreen = new DesktopReviewManager(new DataFolder(_folder));
        Assert.Equal(ReviewError.PromptUnavailable, noScreen.RequestReviewFlow().Error);

        var manager = NewManager();
        Assert.Equal(ReviewError.InvalidInfo, manager.LaunchReviewFlow(new ReviewInfo()).Error);
        var info = manager.RequestReviewFlow().Result!;
        // Taken before the first launch, because requests are refused while a prompt is open. The
        // spare info is unused, so its later refusal comes from the open prompt and not from the
        // info.
        var spare = manager.RequestReviewFlow().Result!;
        manager.LaunchReviewFlow(info);
        // A used info is reported as InvalidInfo even while a flow is in progress, so that check
        // takes precedence over FlowInProgress.
        Assert.Equal(ReviewError.InvalidInfo, manager.LaunchReviewFlow(info).Error); // used once already
        Assert.Equal(ReviewError.FlowInProgress, manager.RequestReviewFlow().Error);
        Assert.Equal(ReviewError.FlowInProgress, manager.LaunchReviewFlow(spare).Error);
        Assert.Single(_prompts);

        var broken = new DesktopReviewManager(new DataFolder(_folder));
        // An exception from the prompt screen must not escape the launch: it becomes
        // PromptUnavailable plus one warning that carries its message.
        broken.PromptRequested += _ => throw new InvalidOperationException("no canvas");
        var launch = broken.LaunchReviewFlow(broken.RequestReviewFlow().Result!);
        Assert.Equal(ReviewError.PromptUnavailable, launch.Error);
        Assert.Contains("no canvas", Assert.Single(Warnings).Message);
    }

    /// <summary>
    /// In the first case the launcher is called once and reports failure. In the second the file
    /// address is turned down before the launcher is reached, so the count stays 0 although the
    /// browser would work.
    /// </summary>
    [Theory]
    [InlineData(ConstantsVellumoor.GAME_URL_ANDROID, false, 1)]
    [InlineData("file:///etc/passwd", true, 0)]
    public void When_the_store_page_cannot_open_accepting_fails_and_the_player_may_be_asked_again(string storeUrl, bool browserWorks, int browserCalls)
    {
        _browserWorks = browserWorks;
        var launch = RequestAndLaunch(NewManager(storeUrl));
        _prompts[0].Accept();

        Assert.Equal(ReviewError.StoreUnavailable, launch.Error);
        Assert.Equal(browserCalls, _opened.Count);
        Assert.Equal(ReviewError.None, NewManager().RequestReviewFlow().Error);
        // The answer is not saved when the page fails to open, which is why the request above is
        // granted again.
        Assert.False(File.Exists(Path.Combine(_folder, DesktopReviewManager.FileName)));
    }

    [Fact]
    public void A_damaged_memory_file_is_reported_and_the_player_may_be_asked_again()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, DesktopReviewManager.FileName), "\u0000garbage");

        // Unreadable memory counts as no memory: the request goes ahead and the damage shows up as
        // a single warning.
        Assert.Equal(ReviewError.None, NewManager().RequestReviewFlow().Error);
        Assert.Single(Warnings);
    }

    [Fact]
    public void A_review_sequence_waits_across_frames_for_the_players_answer_and_ends_silently_on_a_failed_request()
    {
        using var host = new HeadlessHost();
        var manager = NewManager();
        InAppReview.Manager = manager;
        var steps = new List<string>();

        IEnumerator ShowInAppReview()
        {
            var reviewManager = InAppReview.Manager;
            var request = reviewManager.RequestReviewFlow();
            // Yielding the wait hands control back to the host, and the sequence goes on once the
            // operation is done.
            yield return request.WaitForCompletion;
            if (request.Error != ReviewError.None)
            {
                steps.Add("no review");
                yield break;
            }
            var launch = reviewManager.LaunchReviewFlow(request.Result!);
            yield return launch.WaitForCompletion;
            steps.Add($"answered {launch.Result}");
        }

        var first = host.World.Sequences.Start(ShowInAppReview());
        // Thirty frames pass without an answer; the sequence must still be waiting, with one
        // prompt raised.
        host.Step(30);
        Assert.True(first.IsRunning);
        Assert.Single(_prompts);
        _prompts[0].Accept();
        // Accept completes the launch between frames, so the sequence needs one more step to
        // resume and finish.
        host.Step();
        Assert.False(first.IsRunning);

        // The acceptance is remembered now, so the second run takes the error branch and ends
        // within one step, without a new prompt.
        host.World.Sequences.Start(ShowInAppReview());
        host.Step();
        Assert.Equal(new[] { "answered Accepted", "no review" }, steps);
        Assert.Single(_prompts);
    }
}
