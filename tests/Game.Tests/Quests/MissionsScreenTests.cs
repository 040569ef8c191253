/*
 * Drives the missions screen over a prepared game scene by taps, keys and notifications, then
 * checks the slots, texts, rewards, focus and loaded scenes. Each test builds its own
 * MissionsScreen, whose callbacks set the quest record and game state before the scene starts, and
 * disposes it at the end. A confirmed slot moves to the point after the highest one shown, which
 * explains the numbers expected here. Reload and ReadCoins create second components to see what
 * was written to disk.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Input;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Utils;
using Cluckshot.Game.Tests.Game;

namespace Cluckshot.Game.Tests.Quests;

/// <summary>The missions screen over the game scene: confirming, skipping, its texts and its play button.</summary>
public sealed class MissionsScreenTests
{
    [Fact]
    public void A_new_game_shows_points_1_2_3_with_nothing_to_collect()
    {
        using var m = new MissionsScreen(culture: "es-ES");
        Assert.Equal((1, 2, 3), m.Points);
        Assert.Equal(["Date un chapuzón \n 5 veces \n0/5", "Rompe 5 cajas \n0/5", "Aprende a volar \n"], [m.Text(1), m.Text(2), m.Text(3)]);
        Assert.All([1, 2, 3], s => Assert.False(m.Confirm(s).Interactable || m.Lit(s)));
        Assert.All([1, 2, 3], s => Assert.True(m.Skip(s).ActiveSelf));
        Assert.Same(m.Screen.playButton, Engine.UI.EventSystem.Focused);
    }

    [Fact]
    public void Confirming_slot_2_then_slot_1_moves_them_to_points_4_and_5_and_pays_each()
    {
        // Both counters stand at their goal of 5 and the flags are set, so two slots are ready at
        // once while slot 3 is not.
        using var m = new MissionsScreen(q => (q.quest1Completed, q.quest2Completed, q.choquesAgua, q.choquesCaja) = (true, true, 5, 5));
        var (coins, eggs) = (m.Estado.coinsActual, m.Estado.huevosActual);
        Assert.True(m.Lit(1) && m.Lit(2) && !m.Lit(3));

        // Order decides the points: slot 2 goes first and takes 4, so slot 1 then takes 5.
        m.Tap(m.Confirm(2));
        Assert.Equal((1, 4, 3), m.Points);
        Assert.False(m.Record.quest2Completed || m.Lit(2));
        Assert.Equal("Bounce on 15 \n  mushrooms \n 0/15", m.Text(2));
        m.Tap(m.Confirm(1));

        Assert.Equal((5, 4, 3), m.Points);
        Assert.Equal("Glide through the \n mud 5 times \n0/5", m.Text(1));
        Assert.Equal((coins + 500, eggs + 100), (m.Estado.coinsActual, m.Estado.huevosActual));
        Assert.Equal((0, 0), (m.Record.choquesAgua, m.Record.choquesCaja));
        Assert.Equal(2, m.Events.EventsNamed(QuestsController.MissionCompletedEvent).Count());
        // Both the reward and the moved slots are on disk at once.
        var saved = Reload();
        Assert.Equal((5, 4, 3), (saved.currentQuestPoint1, saved.currentQuestPoint2, saved.currentQuestPoint3));
        Assert.Equal(coins + 500, ReadCoins());
    }

    [Fact]
    public void A_skip_hides_every_skip_button_and_lights_the_slot_without_completing_it()
    {
        using var m = new MissionsScreen();
        // Adding an observer for the reward request puts the test in the advert's place: it
        // records what is asked and decides itself when the reward is paid.
        var advert = new GameObject("Advert").AddComponent<Probe>();
        var asked = new List<object?>();
        NotificationCenter.Default.AddObserver(advert, NotificationNames.RewardRequest, n => asked.Add(n.data));

        m.Tap(m.Skip(1));
        Assert.Equal(["SkipQuest1"], asked);
        // This post is the payout; until it comes the tap has only sent a request.
        NotificationCenter.Default.PostNotification(advert, NotificationNames.SkipQuest1);
        m.Host.Step();

        Assert.All([1, 2, 3], s => Assert.False(m.Skip(s).ActiveSelf));
        Assert.True(m.Lit(1));
        Assert.False(m.Record.quest1Completed);
        var skipped = Assert.Single(m.Events.EventsNamed(QuestsController.MissionSkippedEvent));
        Assert.Equal((QuestsController.MissionNumberParameter, 1L), (skipped.Parameters[0].Name, skipped.Parameters[0].IntegerValue));

        // Still to be confirmed to be paid and to move on.
        m.Tap(m.Confirm(1));
        // Slot 1 goes from point 1 to 4 although its count was still 0 of 5.
        Assert.Equal((4, 2, 3), m.Points);
    }

    [Theory]
    [InlineData(2, "SkipQuest2")]
    [InlineData(3, "SkipQuest3")]
    public void A_skip_names_its_slot_in_the_reward_request(int slot, string reward)
    {
        using var m = new MissionsScreen();
        var advert = new GameObject("Advert").AddComponent<Probe>();
        string? asked = null;
        NotificationCenter.Default.AddObserver(advert, NotificationNames.RewardRequest, n => asked = n.data as string);
        m.Tap(m.Skip(slot));
        Assert.Equal(reward, asked);
        Assert.True(m.Skip(slot).ActiveSelf, "nothing changes until the advert pays out");
    }

    [Fact]
    public void Without_an_advert_layer_a_skip_is_answered_as_an_advert_that_cannot_be_shown()
    {
        using var m = new MissionsScreen();
        // Nothing in this test observes the reward request, so the skip ends in the error notice
        // and leaves the slot as it was.
        m.Tap(m.Skip(2));
        m.Host.Step(2);
        Assert.True(m.Scenes.IsLoaded(SceneNames.CanvasErrorScene), "the advert error notice");
        Assert.True(m.Skip(2).ActiveSelf);
        Assert.False(m.Confirm(2).Interactable);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Confirming_slot_3_opens_the_first_shop_guide_once(bool seenShop, bool opens)
    {
        // Slot 3 is made ready in both rows, so firstTimePresent alone decides whether the guide
        // opens; the slot moves to 4 either way.
        using var m = new MissionsScreen(q => q.quest3Completed = true, e => e.firstTimePresent = seenShop);
        m.Tap(m.Confirm(3));
        m.Host.Step(2);
        Assert.Equal(opens, m.Scenes.IsLoaded(SceneNames.CanvasGuideScene));
        if (opens) Assert.Equal(EstadoJuego.GuideType.HOW_TO_FIRST_SHOP, m.Estado.nextGuide);
        Assert.Equal(4, m.Record.currentQuestPoint3);
    }

    [Fact]
    public void A_slot_moved_past_the_catalogue_says_there_are_no_more_missions_in_english()
    {
        // The slots hold the last three points, 155 to 157, so confirming 157 gives 158, which has
        // no mission. Slot 1 still shows its own text, so the notice belongs to the one slot.
        using var m = new MissionsScreen(q => (q.currentQuestPoint1, q.currentQuestPoint2, q.currentQuestPoint3, q.quest2Completed, q.vecesFurgoneta) = (155, 157, 156, true, 100));
        m.Tap(m.Confirm(2));
        Assert.Equal(158, m.Record.currentQuestPoint2);
        Assert.Equal("No more missions \n for now", m.Text(2));
        Assert.Equal("Destroy 75\n turbines \n0/75", m.Text(1));
    }

    /// <summary>
    /// The rows cover zero, a negative, 159 and the largest integer; the lookup must not throw, and
    /// slot 1 must keep its own text.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-7)]
    [InlineData(159)]
    [InlineData(int.MaxValue)]
    public void A_slot_point_out_of_range_shows_no_more_missions_in_spanish(int point)
    {
        using var m = new MissionsScreen(q => q.currentQuestPoint2 = point, culture: "es-ES");
        Assert.Equal("No hay más \n misiones \n por ahora", m.Text(2));
        Assert.Equal("Date un chapuzón \n 5 veces \n0/5", m.Text(1));
    }

    [Fact]
    public void Play_closes_the_screen_and_the_coins_display_and_keys_never_aim_the_cannon_behind_it()
    {
        using var m = new MissionsScreen();
        var hint = m.Host.World.FindFirst<FlightInput>()!.Hint!;
        // The flight is loaded behind the screen, so a key that reached it would move the stage on
        // from Aiming.
        m.Host.Input.Press(Key.Space);
        m.Host.Step(3);
        Assert.Equal(LaunchStage.Aiming, m.Flight.Game.Stage);
        Assert.False(hint.GameObject.ActiveSelf, "no tap-to-aim hint under the screen");

        m.Host.Input.Press(Key.Enter); // the focused play button
        m.Host.Step(3);
        Assert.False(m.Scenes.IsLoaded(SceneNames.CanvasStartFlyScene));
        Assert.False(m.Scenes.IsLoaded(SceneNames.CanvasCoinsScene));
        // The Enter that closed the screen must not count as a press for the cannon as well.
        Assert.Equal(LaunchStage.Aiming, m.Flight.Game.Stage);
        Assert.True(hint.GameObject.ActiveSelf);

        m.Flight.Press();
        m.Host.Step(2);
        Assert.Equal(LaunchStage.Powering, m.Flight.Game.Stage);
    }

    [Fact]
    public void Enter_alone_collects_each_waiting_mission_reads_the_shop_guide_and_starts_the_flight()
    {
        using var m = new MissionsScreen(q => (q.quest1Completed, q.quest3Completed) = (true, true));
        void Enter()
        {
            m.Host.Input.Press(Key.Enter);
            m.Host.Step(3);
        }
        // Focus starts on the first slot ready to collect and later passes over slot 2, which is
        // not, so Enter needs no navigation keys.
        Assert.Same(m.Confirm(1), Engine.UI.EventSystem.Focused);
        Enter();
        Assert.Equal((4, 2, 3), m.Points);
        Assert.Same(m.Confirm(3), Engine.UI.EventSystem.Focused);
        Enter();
        // Slot 3 gets 5 because slot 1 has already taken 4.
        Assert.Equal((4, 2, 5), m.Points);
        Assert.True(m.Scenes.IsLoaded(SceneNames.CanvasGuideScene));

        Enter(); // the guide's own button, not the screen's under it
        Assert.False(m.Scenes.IsLoaded(SceneNames.CanvasGuideScene));
        Assert.True(m.Scenes.IsLoaded(SceneNames.CanvasStartFlyScene));
        // Closing the guide sets the flag that keeps it from opening a second time.
        Assert.True(m.Estado.firstTimePresent);
        Enter();
        Assert.False(m.Scenes.IsLoaded(SceneNames.CanvasStartFlyScene));
        Assert.Equal(LaunchStage.Aiming, m.Flight.Game.Stage);
        Assert.Equal(2, m.Events.EventsNamed(QuestsController.MissionCompletedEvent).Count());
    }

    private static EstadoQuest Reload()
    {
        // With the static cleared, the new component reads its values from disk; the live record
        // is put back afterwards so the screen goes on using it.
        var live = EstadoQuest.estadoQuest;
        EstadoQuest.estadoQuest = null;
        var copy = new GameObject("ReadBack").AddComponent<EstadoQuest>();
        EstadoQuest.estadoQuest = live;
        return copy;
    }

    private static int ReadCoins()
    {
        // Works like Reload, for the game state that holds the coins.
        var live = EstadoJuego.estadoJuego;
        EstadoJuego.estadoJuego = null;
        var copy = new GameObject("ReadBack").AddComponent<EstadoJuego>();
        EstadoJuego.estadoJuego = live;
        return copy.coinsActual;
    }
}
