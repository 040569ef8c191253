/*
 * Follows a mission skip from the tap on its button, through a card of HouseAdNetwork, to the lit
 * slot. The first advert is closed early and must change nothing; the second is watched to the end
 * and must skip the mission. RunUntil steps frames and waits for the network's worker threads
 * between those stages.
 */
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Services.Ads;
using Cluckshot.Game.Tests.Quests;

namespace Cluckshot.Game.Tests.Ads;

/// <summary>A mission skipped by watching our network's advert, on the missions screen over the real game scene.</summary>
public class MissionSkipByAdvertTests
{
    [Fact]
    public void A_skip_watched_to_the_end_lights_its_slot_and_one_closed_early_leaves_the_skips()
    {
        using var m = new MissionsScreen();
        var settings = new HouseAdSettings { MinLoadDelaySeconds = 0, MaxLoadDelaySeconds = 0, FailureRate = 0, RewardedSeconds = 2f, CloseAfterSeconds = 1f, Seed = 2 };
        var network = new HouseAdNetwork(settings, new SceneAdPresenter());
        // Created before the consent flow, whose start isn't repeated for late subscribers.
        var ads = RewardedVideo.CreateObject(network, new NoRemoteConfig());
        ConsentBootstrap.CreateObject(new NoConsentService());
        void RunUntil(Func<bool> condition, string what)
        {
            for (var i = 0; i < 20_000 && !condition(); i++)
            {
                m.Host.Step();
                if (network.Pending > 0) SpinWait.SpinUntil(() => network.Pending == 0, TimeSpan.FromSeconds(30));
            }
            Assert.True(condition(), what);
        }
        AdCardController? Card() => m.Host.World.FindFirst<AdCardController>();

        RunUntil(() => ads.CountValidRewarded() > 0, "an advert in the cache");
        m.Tap(m.Skip(2));
        // Leaves out Watched on purpose: the button shows after 1 s, while the reward needs 2 s.
        RunUntil(() => Card() is { closeButton.ActiveSelf: true }, "a card that can be closed");
        Card()!.Close();
        RunUntil(() => Card() is null, "the card goes");
        // Three more frames let a reward sent by mistake reach the missions screen before the
        // checks.
        m.Host.Step(3);
        Assert.True(m.Skip(2).ActiveSelf, "closed early: no skip");
        Assert.False(m.Lit(2));

        RunUntil(() => ads.CountValidRewarded() > 0, "the next advert");
        m.Tap(m.Skip(2));
        RunUntil(() => Card() is { Watched: true, closeButton.ActiveSelf: true }, "the card runs to its end");
        Card()!.Close();
        RunUntil(() => m.Lit(2), "the skipped slot is lit");
        // One skip uses up the offer for the whole screen, so the buttons of all three slots
        // disappear and not just that of slot 2.
        Assert.All([1, 2, 3], s => Assert.False(m.Skip(s).ActiveSelf));
    }
}
