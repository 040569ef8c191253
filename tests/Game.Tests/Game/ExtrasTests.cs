/*
 * Side features of the flight scene are driven here by posting a notification or calling GameCtrl
 * directly: the review prompt, the surprise egg, the ending's prizes and its acceptance. Results
 * are read from the controller and from EstadoJuego. Where a value must survive a restart, the
 * test clears the singletons and builds a new EstadoJuego, which then has to find it in the save.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Services;
using Cluckshot.Game.Scripts.Services.Review;

namespace Cluckshot.Game.Tests.Game;

public class ExtrasTests
{
    /// <summary>
    /// Both operations stay pending until the test calls SetResult or SetError on them, so the test
    /// decides when each step of the sequence may go on. LaunchedWith stays null until the launch
    /// is reached.
    /// </summary>
    private sealed class SlowReview : IReviewManager
    {
        public ReviewOperation<ReviewInfo> Request { get; } = new();
        public ReviewOperation<ReviewAnswer> Launch { get; } = new();
        public ReviewInfo? LaunchedWith { get; private set; }
        public ReviewOperation<ReviewInfo> RequestReviewFlow() => Request;
        public ReviewOperation<ReviewAnswer> LaunchReviewFlow(ReviewInfo info)
        {
            LaunchedWith = info;
            return Launch;
        }
    }

    [Fact]
    public void The_review_sequence_waits_for_each_step_and_a_failed_request_ends_it_silently()
    {
        using var f = new FlightScope();
        var review = new SlowReview();
        // The manager has to be in place before the notification, since that is what starts the
        // sequence.
        InAppReview.Manager = review;
        NotificationCenter.Default.PostNotification(null, NotificationNames.InAppReview);
        // Five frames with the request unanswered give a sequence that does not wait the time to
        // launch too early.
        f.Host.Step(5);
        Assert.Null(review.LaunchedWith);
        var info = new ReviewInfo();
        review.Request.SetResult(info);
        f.Host.Step(2);
        Assert.Same(info, review.LaunchedWith);
        Assert.Same(info, f.Game._playReviewInfo);
        // The info is kept while the launch is pending and dropped once it has an answer.
        review.Launch.SetResult(default);
        f.Host.Step(2);
        Assert.Null(f.Game._playReviewInfo);

        var refusing = new SlowReview();
        // The request has already failed when the sequence asks for it. FlightScope rethrows
        // exceptions, so an error escaping from the sequence would fail the test.
        refusing.Request.SetError(ReviewError.NotWanted);
        InAppReview.Manager = refusing;
        NotificationCenter.Default.PostNotification(null, NotificationNames.InAppReview);
        f.Host.Step(2);
        Assert.Null(f.Game._playReviewInfo);
        Assert.Null(refusing.LaunchedWith);
        InAppReview.Manager = null;
    }

    [Fact]
    public void A_surprise_egg_is_booked_and_its_badge_shown()
    {
        using var f = new FlightScope();
        Assert.Equal(0f, f.Game.huevoSorpresa!.Alpha);
        NotificationCenter.Default.PostNotification(null, NotificationNames.HuevoSorpresaRecogido);
        Assert.True(f.State.gotHuevoSorpresa);
        Assert.Equal(1f, f.Game.huevoSorpresa.Alpha);
        Assert.True(f.Game.huevoSorpresa.GetComponent<Engine.Animation.Animator>()!.Enabled);
    }

    [Fact]
    public void Only_the_eighth_prize_of_the_ending_pays_20000_coins()
    {
        // Starting from 5 coins tells adding from setting: the eighth prize must give 20005, not
        // 20000.
        using var f = new FlightScope(s => s.coinsActual = 5);
        var ending = new GameObject("Ending");
        // Children 0 to 2 start active and child 3 inactive, so the swap checked below (child 2
        // off, child 3 on) is a real change for both.
        for (var i = 0; i < 4; i++) new GameObject($"Child{i}", ending.Transform).SetActive(i != 3);
        f.Game.endingGroup = ending;
        f.Game.endingTextEn = new GameObject("En");
        f.Game.endingTextEn.SetActive(false);
        var refreshes = 0;
        NotificationCenter.Default.AddObserver(Probe.Create(), "RefreshCoins", () => refreshes++);
        for (var i = 0; i < 8; i++)
        {
            var prize = new GameObject($"Prize{i}");
            f.Game.getPrize(prize);
            Assert.False(prize.ActiveSelf);
            Assert.Equal(i < 7 ? 5 : 20005, f.State.coinsActual);
        }
        Assert.Equal(1, refreshes);
        Assert.False(ending.Transform.GetChild(2).GameObject.ActiveSelf);
        Assert.True(ending.Transform.GetChild(3).GameObject.ActiveSelf);
        Assert.True(f.Game.endingTextEn.ActiveSelf);
        // With the old state gone, the 20005 read next can only come from what getPrize saved.
        SaveTestScope.ClearSingletons();
        Assert.Equal(20005, new GameObject("Reloaded").AddComponent<EstadoJuego>().coinsActual);
    }

    [Fact]
    public void Accepting_the_ending_restores_the_reactor_and_ends_the_flight_in_1_5_s_and_eggs_can_be_added()
    {
        using var f = new FlightScope(s => s.reactorLifeStatus = 10f);
        f.Game.reactorLifeBar = new GameObject("ReactorBar").AddComponent<Engine.UI.Slider>();
        f.Game.reactorLifeBar.MaxValue = 50000f;
        f.Game.acceptNewGame();
        Assert.Equal(50000f, f.State.reactorLifeStatus);
        // 1.4 s and then 1.6 s in total bracket the 1.5 s delay from both sides.
        f.Host.StepSeconds(1.4);
        Assert.False(f.Game.gameEnded);
        f.Host.StepSeconds(0.2);
        Assert.True(f.Game.gameEnded);

        f.Game.addEggs();
        Assert.Equal(1003, f.State.huevosActual);
        SaveTestScope.ClearSingletons();
        Assert.Equal(1003, new GameObject("Reloaded").AddComponent<EstadoJuego>().huevosActual);
    }
}
