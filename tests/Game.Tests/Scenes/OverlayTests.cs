/*
 * Covers the screens that come up around the menu: the gift offer, the advert error notice and the
 * loading texts. The gift tests control chance through the rig's seed and play the advert's part
 * themselves by posting notifications. The notice test measures time in two steps around its
 * limit, and the loading test compares the shown texts with the controller's own lists for each
 * language.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Scenes;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Scenes;

public sealed class OverlayTests
{
    /// <summary>
    /// The seed must be set before the load, because the scene makes its random source from it. The
    /// caller has to close the screen before opening another, or Find may return the earlier
    /// controller.
    /// </summary>
    private static GiftSceneController OpenGift(MenuRig rig, int seed)
    {
        rig.GiftSeed = seed;
        rig.Scenes.LoadScene(SceneNames.CanvasGiftScene, LoadSceneMode.Additive);
        rig.H.Step(2);
        return rig.Find<GiftSceneController>();
    }

    [Fact]
    public void The_gift_screen_offers_water_exactly_when_the_seeded_draw_is_zero_about_one_time_in_three()
    {
        using var rig = new MenuRig();
        rig.StartAtHome();
        var water = 0;
        const int runs = 60;
        for (var seed = 0; seed < runs; seed++)
        {
            var gift = OpenGift(rig, seed);
            // Repeats the draw with the same seed. Next(3) gives 0, 1 or 2 and only 0 means water,
            // so the controller must make this very call first on its random source; an extra draw
            // before it would break the match.
            var expected = new Random(seed).Next(3) == 0;
            Assert.Equal(expected, gift.OffersWater);
            Assert.Equal(expected, gift.waterPanel!.ActiveSelf);
            Assert.Equal(!expected, gift.doublerPanel!.ActiveSelf);
            Assert.True(gift.giftPanel!.ActiveSelf);
            if (expected) water++;
            gift.CloseScene();
            rig.H.Step(2);
            Assert.False(rig.Scenes.IsLoaded(SceneNames.CanvasGiftScene));
        }
        // About 20 of 60 runs should offer water; the accepted range is 12 to 30. The seeds are
        // fixed, so the count is the same on each run.
        Assert.InRange(water, runs / 5, runs / 2);
    }

    [Theory]
    [InlineData(NotificationNames.DoubleCoinsRequest, "coins_doubler_obtained")]
    [InlineData(NotificationNames.WaterRequest, "water_proof_obtained")]
    public void Asking_for_a_gift_requests_an_advert_and_its_reward_grants_the_gift(string request, string analyticsEvent)
    {
        using var rig = new MenuRig();
        rig.StartAtHome();
        var gift = OpenGift(rig, 1);
        var asked = new List<object?>();
        // Stands in for the advert side: it receives the reward request and later posts the
        // reward. RectTransform serves only as a component that can be registered as an observer.
        var listener = new GameObject("Ad cache stand-in").AddComponent<Engine.UI.RectTransform>();
        NotificationCenter.Default.AddObserver(listener, NotificationNames.RewardRequest, n => asked.Add(n.data));

        gift.RequestGift(request);
        // The request travels as the data of RewardRequest, which tells the advert side which
        // notification to post back as the reward.
        Assert.Equal([request], asked);
        Assert.False(gift.giftPanel!.ActiveSelf);
        // Asking hides the offer but grants nothing; the gift arrives only with the notification
        // posted below.
        Assert.False(rig.Estado.doubleCoins || rig.Estado.waterPower);

        rig.Audio.Clear();
        // Posting under the request's own name is what counts as the reward.
        NotificationCenter.Default.PostNotification(listener, request);
        var doubler = request == NotificationNames.DoubleCoinsRequest;
        Assert.Equal(doubler, rig.Estado.doubleCoins);
        Assert.Equal(!doubler, rig.Estado.waterPower);
        Assert.Equal(doubler, gift.doublerObtained!.ActiveSelf);
        Assert.Equal(!doubler, gift.waterObtained!.ActiveSelf);
        Assert.Single(rig.AnalyticsLog.EventsNamed(analyticsEvent));
        Assert.Single(rig.Audio.PlaybacksOf(rig.Banjo.Name));

        // Once the screen is gone its handlers are too.
        gift.CloseScene();
        rig.H.Step(2);
        // Both gifts are taken away again so that a handler still registered after closing would
        // show up by setting one of them.
        rig.Estado.doubleCoins = rig.Estado.waterPower = false;
        NotificationCenter.Default.PostNotification(listener, request);
        Assert.False(rig.Estado.doubleCoins || rig.Estado.waterPower);
    }

    [Fact]
    public void The_ad_error_notice_shows_for_two_and_a_half_seconds_then_unloads_itself()
    {
        using var rig = new MenuRig();
        rig.StartAtHome();
        rig.Scenes.LoadScene(SceneNames.CanvasErrorScene, LoadSceneMode.Additive);
        rig.H.Step(2);
        var notice = rig.Find<ErrorSceneController>();
        Assert.True(notice.adErrorPanel!.ActiveSelf);
        Assert.True(notice.adErrorPanelAnimator!.IsInState(ErrorSceneController.ShowState));
        // The notice has run a little over 2.3 seconds here and must still be open; the next 0.3
        // takes it past 2.5.
        rig.H.StepSeconds(2.3);
        Assert.True(rig.Scenes.IsLoaded(SceneNames.CanvasErrorScene));
        rig.H.StepSeconds(0.3);
        Assert.False(rig.Scenes.IsLoaded(SceneNames.CanvasErrorScene));
    }

    [Theory]
    [InlineData("es-ES", 0)]
    [InlineData("en-US", 1)]
    public void Loading_texts_come_from_the_run_language_and_an_unknown_language_leaves_them(string culture, int language)
    {
        using var rig = new MenuRig(culture);
        rig.StartAtHome();
        Assert.Equal(language, rig.Estado.languageDetected);
        rig.Scenes.LoadScene(SceneNames.LoadingScene);
        rig.H.Step(2);
        var loading = rig.Find<LoadingSceneController>();
        // The text is picked from a list, so the test asks only that it belongs to the list of the
        // right language: 0 is Spanish and 1 is English.
        Assert.Contains(loading.tipText!.Value, language == 0 ? loading.tipsEsp : loading.tipsEng);
        Assert.Contains(loading.funFactText!.Value, language == 0 ? loading.curiosidadesEsp : loading.curiosidadesEng);
        Assert.Equal(10, loading.tipsEsp.Length);
        Assert.Equal(21, loading.curiosidadesEng.Length);

        // 7 matches neither language, so both calls must return without touching the text or
        // failing on a missing list.
        rig.Estado.languageDetected = 7;
        loading.tipText.Value = "unchanged";
        loading.RotateTip();
        loading.GetFunFact();
        Assert.Equal("unchanged", loading.tipText.Value);
    }
}
