/*
 * Plays whole advert runs through HouseAdNetwork and its card overlay, from the request for a
 * reward to what the player gets. NetworkRig builds the host, scenes, network and cache, and
 * returns once the first loads have been answered, so a test starts from a settled cache. The
 * tests then ask for an advert, step frames with RunUntil and watch Card, which is null while no
 * card is in the world. A failure rate of 1 makes the loads fail and 0 makes them succeed.
 */
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Services.Ads;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Ads;

/// <summary>Our own network with its real card overlay, on a headless host: what a player meets when a reward is asked for.</summary>
public class HouseAdNetworkTests
{
    /// <summary>
    /// With no load delay the answers come quickly, and the fixed seed keeps runs alike. The card
    /// may be closed after 1 s but needs 2 s to be watched, which leaves a second in which closing
    /// early is possible.
    /// </summary>
    private static HouseAdSettings Instant(double failureRate) => new() { MinLoadDelaySeconds = 0, MaxLoadDelaySeconds = 0, FailureRate = failureRate, Seed = 4, RewardedSeconds = 2f, CloseAfterSeconds = 1f };

    private sealed class NetworkRig : IDisposable
    {
        public NetworkRig(double failureRate)
        {
            Scope = new SaveTestScope();
            Estado = Scope.NewEstadoJuego();
            Network = new HouseAdNetwork(Instant(failureRate), new SceneAdPresenter());
            var scenes = Host.World.Scenes;
            GameScenes.RegisterAll(scenes);
            scenes.Register(new Scenes.StandInScene(SceneNames.GameScene, withCamera: true));
            scenes.LoadScene(SceneNames.GameScene);
            Host.Step();
            Ads = RewardedVideo.CreateObject(Network, new NoRemoteConfig());
            // The cache has to exist before the consent flow runs, because a subscriber that comes
            // after the start was raised isn't called.
            ConsentBootstrap.CreateObject(new NoConsentService());
            Probe = new Engine.Core.GameObject("probe").AddComponent<Eggs.NotificationProbe>();
            // Pending at 0 says that the network has answered; the in-flight counts must fall too,
            // which shows that the cache has taken the answers in during a frame.
            RunUntil(() => Ads.initialized && Network.Pending == 0 && Ads.rewardedLoadsInFlight == 0 && Ads.interstitialLoadsInFlight == 0, "the first loads");
        }

        public SaveTestScope Scope { get; }
        public Engine.Hosting.HeadlessHost Host => Scope.Host;
        public EstadoJuego Estado { get; }
        public HouseAdNetwork Network { get; }
        public RewardedVideo Ads { get; }
        public Eggs.NotificationProbe Probe { get; }

        /// <summary>Steps frames until <paramref name="condition"/>: the network answers from worker threads.</summary>
        public void RunUntil(Func<bool> condition, string what)
        {
            // The frame limit turns a condition that never comes true into a failed assertion
            // instead of a hang.
            for (var i = 0; i < 20_000 && !condition(); i++)
            {
                Host.Step();
                // Waits in real time for the worker threads, so the frame limit isn't used up
                // while an answer is still on its way.
                if (Network.Pending > 0) SpinWait.SpinUntil(() => Network.Pending == 0, TimeSpan.FromSeconds(30));
            }
            Assert.True(condition(), what);
        }

        /// <summary>
        /// Looked up afresh on each read, so it turns null once the card has left the world.
        /// </summary>
        public AdCardController? Card => Host.World.FindFirst<AdCardController>();

        public void Dispose() => Scope.Dispose();
    }

    [Fact]
    public void With_every_load_failing_a_reward_request_gets_the_error_and_retries_are_scheduled()
    {
        using var rig = new NetworkRig(failureRate: 1);
        Assert.Equal(0, rig.Ads.CountValidRewarded());
        Assert.True(rig.Ads.rewardedRetryScheduled);
        var errors = 0;
        rig.Probe.Listen(NotificationNames.AdError, _ => errors++);
        NotificationCenter.Default.PostNotification(rig.Probe, NotificationNames.RewardRequest, NotificationNames.OpenEggNow);
        // The error is posted during the request itself, so no frame is needed before counting it.
        Assert.Equal(1, errors);
        Assert.Null(rig.Card);
    }

    [Fact]
    public void A_card_watched_to_the_end_pays_the_reward_and_one_closed_early_pays_nothing()
    {
        using var rig = new NetworkRig(failureRate: 0);
        Assert.Equal(1, rig.Ads.CountValidRewarded());
        var rewards = 0;
        rig.Probe.Listen(NotificationNames.WaterRequest, _ => rewards++);

        NotificationCenter.Default.PostNotification(rig.Probe, NotificationNames.RewardRequest, NotificationNames.WaterRequest);
        rig.RunUntil(() => rig.Card is not null, "the card");
        var card = rig.Card!;
        // The card appears with its close button hidden, which shows that the first second can't
        // be skipped.
        Assert.False(card.closeButton!.ActiveSelf, $"closable after {card.Shown} s");
        rig.RunUntil(() => card.closeButton!.ActiveSelf, "the close button");
        // Closed as soon as the button appears, about 1 s into a 2 s card, so it doesn't count as
        // watched.
        card.Close();
        rig.RunUntil(() => rig.Card is null && rig.Network.Pending == 0, "the card goes");
        // Two more frames give a wrongly queued reward the chance to arrive before the count is
        // checked.
        rig.Host.Step(2);
        Assert.Equal(0, rewards);

        // The first card used up its advert, so a second request has to wait for the refill.
        rig.RunUntil(() => rig.Ads.CountValidRewarded() > 0, "the next advert");
        NotificationCenter.Default.PostNotification(rig.Probe, NotificationNames.RewardRequest, NotificationNames.WaterRequest);
        rig.RunUntil(() => rig.Card is { Watched: true }, "the card runs to its end");
        rig.Host.Input.Press(Engine.Input.Key.Escape);
        rig.RunUntil(() => rig.Card is null, "Escape closes it");
        // The reward may arrive some frames after the card has gone, so it gets a wait of its own.
        rig.RunUntil(() => rewards == 1, "the reward");
        Assert.NotEmpty(rig.Scope.Host.World.Scenes.LoadedScenes);
    }

    [Fact]
    public void The_gift_screen_grants_its_gift_once_its_advert_card_has_run_to_the_end()
    {
        using var rig = new NetworkRig(failureRate: 0);
        // The fixed seed makes the screen offer the same gift on each run; the checks below follow
        // OffersWater, so they hold for either gift.
        rig.Host.World.Scenes.Register(new CanvasGiftScene { RandomSource = static () => new Random(1) });
        rig.Host.World.Scenes.LoadScene(SceneNames.CanvasGiftScene, Engine.Scenes.LoadSceneMode.Additive);
        rig.Host.Step(2);
        var gift = rig.Host.World.FindFirst<GiftSceneController>()!;
        gift.RequestGift(gift.OffersWater ? NotificationNames.WaterRequest : NotificationNames.DoubleCoinsRequest);
        rig.RunUntil(() => rig.Card is { Watched: true, closeButton.ActiveSelf: true }, "the card runs to its end");
        rig.Card!.Close();
        // The screen shows the gift as obtained first, and the game state must then hold the
        // matching power.
        rig.RunUntil(() => (gift.OffersWater ? gift.waterObtained : gift.doublerObtained)!.ActiveSelf, "the gift");
        Assert.True(gift.OffersWater ? rig.Estado.waterPower : rig.Estado.doubleCoins);
    }

    [Fact]
    public void Open_now_on_the_eggs_screen_opens_the_egg_once_its_advert_card_has_run_to_the_end()
    {
        using var rig = new NetworkRig(failureRate: 0);
        rig.Estado.firstTimeEggs = false;
        // Warmer 0 holds egg 2 and -1 marks the other two as empty; opening the egg sets its own
        // entry to -1 as well.
        rig.Estado.eggWarmersEgg = [2, -1, -1];
        rig.Estado.eggWarmersTimes = [Engine.Platform.RealClock.Current.LocalNow, DateTime.MinValue, DateTime.MinValue];
        rig.Host.World.Scenes.LoadScene(SceneNames.CanvasEggsScene, Engine.Scenes.LoadSceneMode.Additive);
        rig.Host.Step(2);
        var eggs = rig.Host.World.FindFirst<EggsSceneController>()!;
        eggs.RequestOpenNow(0);
        rig.RunUntil(() => rig.Card is not null, "the card");
        // Asking for the egg brings up the card but must not open it, since the reward hasn't been
        // earned yet.
        Assert.False(eggs.Opening);
        rig.RunUntil(() => rig.Card is { Watched: true, closeButton.ActiveSelf: true }, "the card runs to its end");
        rig.Card!.Close();
        rig.RunUntil(() => eggs.Opening, "the egg opens");
        // Egg 2 is worth 7000 coins here.
        Assert.Equal(7000, eggs.eggCoins);
        Assert.Equal(-1, rig.Estado.eggWarmersEgg[0]);
    }

    [Fact]
    public void Enter_on_an_interstitial_card_does_nothing_until_it_may_close_and_then_closes_it()
    {
        using var rig = new NetworkRig(failureRate: 0);
        Assert.Equal(1, rig.Ads.CountValidInterstitial());
        rig.Ads.ShowInterestitial();
        rig.RunUntil(() => rig.Card is not null, "the card");
        // Pressed before the close button shows, so the card must still be there three frames
        // later.
        rig.Host.Input.Press(Engine.Input.Key.Enter);
        rig.Host.Step(3);
        Assert.NotNull(rig.Card);
        rig.RunUntil(() => rig.Card is { closeButton.ActiveSelf: true }, "the close button");
        rig.Host.Input.Press(Engine.Input.Key.Enter);
        rig.RunUntil(() => rig.Card is null, "Enter closes the card");
        // Enter must close the card and not follow its link, and a warning from UrlOpener would
        // give such an attempt away.
        Assert.DoesNotContain(rig.Scope.Warnings, w => w.Category == "UrlOpener");
    }
}
