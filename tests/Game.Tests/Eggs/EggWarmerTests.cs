/*
 * Checks the path of an egg from a distance meter that has run below zero, through a reserved
 * warmer and its incubation, to the moment it can be opened. Eggs are colour indices (0 blue, 1
 * yellow, 2 purple, 3 a fourth colour) and -1 marks an empty warmer. A test prepares the game
 * state before EggsScreen loads the screen, then steps frames or moves the manual clock and reads
 * back the state and the texts. Frames also move that clock, by 0.02 s apiece, and WarmerState
 * steps 30 of them, so the time expectations allow for about 0.6 s per look.
 */
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.SceneControllers;
using Microsoft.Extensions.Logging;

namespace Cluckshot.Game.Tests.Eggs;

public class EggWarmerTests
{
    /// <summary>
    /// The limit is strict: 0 still shows "0 m" and leaves the warmer at -1, while -1 puts colour 0
    /// into the first warmer and restarts the meter at 2500. The 100 frames give the egg time to
    /// fly in before the meter text is read.
    /// </summary>
    [Theory]
    [InlineData(0, "0 m", -1)]
    [InlineData(2500, "2500 m", -1)]
    [InlineData(-1, "2500 m", 0)]
    public void A_meter_at_zero_has_not_earned_its_egg_only_one_below_zero_has(int blue, string shownAfter, int warmerColour)
    {
        using var screen = new EggsScreen(e => e.blueEggMeters = blue);
        screen.Host.Step(100);
        Assert.Equal(shownAfter, screen.Eggs.eggsMetersTexts[0]!.Value);
        Assert.Equal(warmerColour, screen.Estado.eggWarmersEgg[0]);
    }

    /// <summary>
    /// Blue at -700 and yellow at -20 compete for warmer 1, the one slot holding -1. The colour
    /// index decides, not the distance from zero or the order of earning, so yellow keeps its -20
    /// and shows the localized ready text until a warmer is free.
    /// </summary>
    [Theory]
    [InlineData("en-US", "Ready")]
    [InlineData("es-ES", "Listo")]
    public void Two_colours_below_zero_with_one_empty_warmer_the_lower_colour_gets_it(string culture, string ready)
    {
        using var screen = new EggsScreen(e =>
        {
            e.blueEggMeters = -700;
            e.yellowEggMeters = -20;
            e.eggWarmersEgg = [2, -1, 3];
            e.eggWarmersTimes = [EggsScreen.Noon, DateTime.MinValue, EggsScreen.Noon];
        }, culture);
        // The warmer is reserved at once, before the egg has flown into it.
        Assert.Equal(0, screen.Estado.eggWarmersEgg[1]);
        // Read before further frames are stepped, because the flag holds only while the egg is
        // flying; after 100 frames it must be down again.
        Assert.True(screen.Eggs.addingEggsToWarmers);
        Assert.True(screen.Eggs.eggsAnimators[0]!.IsInState("BlueEggTo1"));
        screen.Host.Step(100);
        Assert.False(screen.Eggs.addingEggsToWarmers);
        // A meter that went to -700 restarts at its full value, not at 1800.
        Assert.Equal(2500, screen.Estado.blueEggMeters);
        Assert.Equal("2500 m", screen.Eggs.eggsMetersTexts[0]!.Value);
        Assert.Equal(-20, screen.Estado.yellowEggMeters);
        Assert.Equal(ready, screen.Eggs.eggsMetersTexts[1]!.Value);
        // Incubation counts from the landing, not from the reservation: the stamp is about 2 s
        // after noon, whereas a stamp taken at the reservation would be close to noon and outside
        // the half-second tolerance.
        Assert.Equal(EggsScreen.Noon.AddSeconds(2), screen.Estado.eggWarmersTimes[1], TimeSpan.FromSeconds(0.5));
        Assert.Equal("incubating", screen.WarmerState(1));
    }

    /// <summary>
    /// The time is (colour + 1) hours, for example 10800 s for colour 2. The egg sits in the third
    /// warmer in all the cases, so a duration taken from the slot would give the same result for
    /// the four colours and fail.
    /// </summary>
    [Theory]
    [InlineData(0, 3600)]
    [InlineData(1, 7200)]
    [InlineData(2, 10800)]
    [InlineData(3, 14400)]
    public void Incubation_depends_on_the_colour_not_on_the_warmer(int colour, int seconds)
    {
        using var screen = new EggsScreen(e =>
        {
            e.eggWarmersEgg = [-1, -1, colour];
            e.eggWarmersTimes = [DateTime.MinValue, DateTime.MinValue, EggsScreen.Noon];
        });
        Assert.Equal("incubating", screen.WarmerState(2));
        Assert.Equal(EggsSceneController.TimeLeftToString(seconds), screen.Eggs.eggWarmerTimesLeft[2]!.Value);
        // One second before the end, plus the 0.6 s of WarmerState's frames, the elapsed time
        // truncates to seconds - 1, so exactly one second is still shown.
        screen.Clock.SetLocalNow(EggsScreen.Noon.AddSeconds(seconds - 1));
        Assert.Equal("incubating", screen.WarmerState(2));
        Assert.Equal("00:00:01", screen.Eggs.eggWarmerTimesLeft[2]!.Value);
        screen.Clock.SetLocalNow(EggsScreen.Noon.AddSeconds(seconds));
        Assert.Equal("ready", screen.WarmerState(2));
        Assert.Equal(0, screen.Eggs.GetTimeLeft(2));
    }

    /// <summary>
    /// Time left is the duration minus the signed elapsed time, so a clock behind the start adds to
    /// the countdown instead of being cut to the full hour.
    /// </summary>
    [Fact]
    public void A_clock_set_back_shows_a_longer_countdown_and_hatches_when_it_passes_the_time_again()
    {
        using var screen = new EggsScreen(e =>
        {
            e.eggWarmersEgg = [0, -1, -1];
            e.eggWarmersTimes = [EggsScreen.Noon, DateTime.MinValue, DateTime.MinValue];
        });
        screen.Clock.SetLocalNow(EggsScreen.Noon.AddMinutes(-10));
        Assert.Equal("incubating", screen.WarmerState(0));
        // Ten minutes back, less the 0.6 s shown since: whole seconds elapsed are truncated towards zero.
        Assert.Equal("01:09:59", screen.Eggs.eggWarmerTimesLeft[0]!.Value);
        // 3599 s plus 0.6 s of frames still truncates to 3599 and leaves one second; the further
        // second then carries the elapsed time past 3600.
        screen.Clock.SetLocalNow(EggsScreen.Noon.AddSeconds(3599));
        Assert.Equal("incubating", screen.WarmerState(0));
        screen.AdvanceClock(1);
        Assert.Equal("ready", screen.WarmerState(0));
    }

    /// <summary>
    /// Hours are not wrapped into days or cut to two digits: 360061 s is 100 hours, 1 minute and 1
    /// second.
    /// </summary>
    [Theory]
    [InlineData(3599, "00:59:59")]
    [InlineData(14400, "04:00:00")]
    [InlineData(0, "00:00:00")]
    [InlineData(36000 * 10 + 61, "100:01:01")]
    public void Countdowns_are_hours_minutes_seconds_of_at_least_two_digits(int seconds, string shown) =>
        Assert.Equal(shown, EggsSceneController.TimeLeftToString(seconds));

    /// <summary>
    /// A waiting egg lives only in its negative meter, so the meter must not restart until a warmer
    /// has taken the egg; resetting it here would lose the egg.
    /// </summary>
    [Fact]
    public void With_all_warmers_full_a_waiting_egg_keeps_its_meter_and_shows_ready()
    {
        using var screen = new EggsScreen(e =>
        {
            e.purpleEggMeters = -5;
            e.eggWarmersEgg = [0, 1, 2];
            e.eggWarmersTimes = [EggsScreen.Noon, EggsScreen.Noon, EggsScreen.Noon];
        });
        screen.Host.Step(100);
        Assert.Equal(-5, screen.Estado.purpleEggMeters);
        Assert.Equal("Ready", screen.Eggs.eggsMetersTexts[2]!.Value);
        Assert.Equal([0, 1, 2], screen.Estado.eggWarmersEgg);
    }

    /// <summary>
    /// Colour 9 is outside 0 to 3 and shows as empty. A valid colour with the minimum date has been
    /// incubating far longer than its hour, so it shows as ready. The sound egg in the first warmer
    /// must stay as it was.
    /// </summary>
    [Fact]
    public void Warmer_data_that_cannot_be_right_is_shown_empty_or_ready_with_one_warning_and_the_other_eggs_stay()
    {
        using var screen = new EggsScreen(e =>
        {
            e.eggWarmersEgg = [1, 9, 0];
            e.eggWarmersTimes = [EggsScreen.Noon, EggsScreen.Noon, DateTime.MinValue];
        });
        Assert.Equal("incubating", screen.WarmerState(0));
        Assert.Equal("empty", screen.WarmerState(1));
        Assert.Equal("ready", screen.WarmerState(2));
        Assert.Equal(1, screen.Estado.eggWarmersEgg[0]);
        Assert.Single(screen.Scope.Warnings, w => w.Category == nameof(EggsSceneController));
    }

    /// <summary>
    /// The button only posts a request naming the reward; the egg opens when the OpenEggNow
    /// notification comes back. The test posts that answer itself, in the place of the advert.
    /// </summary>
    [Fact]
    public void Open_now_asks_for_a_rewarded_advert_and_its_reward_opens_that_warmer_early()
    {
        using var screen = new EggsScreen(e =>
        {
            e.eggWarmersEgg = [-1, 3, -1];
            e.eggWarmersTimes = [DateTime.MinValue, EggsScreen.Noon, DateTime.MinValue];
        });
        var requests = new List<object?>();
        // The bus takes a component as observer and as sender, so the probe serves for both.
        var probe = new Engine.Core.GameObject("probe").AddComponent<NotificationProbe>();
        probe.Listen(NotificationNames.RewardRequest, n => requests.Add(n.data));
        screen.Host.Step(2);
        screen.Tap(screen.ButtonOf(screen.Eggs.eggWarmersOpenNowButtons[1]));
        Assert.Equal(["OpenEggNow"], requests);
        Assert.False(screen.Eggs.Opening);
        NotificationCenter.Default.PostNotification(probe, NotificationNames.OpenEggNow);
        Assert.True(screen.Eggs.Opening);
        // Colour 3 is worth 15000 coins, and its warmer is emptied as the panel opens, although
        // incubation had barely begun.
        Assert.Equal(15000, screen.Eggs.eggCoins);
        Assert.Equal(-1, screen.Estado.eggWarmersEgg[1]);
    }

    [Fact]
    public void The_first_visit_opens_the_eggs_guide()
    {
        // The fixture clears this flag before it runs the preparation, so the test has to set it
        // again here.
        using var screen = new EggsScreen(e => e.firstTimeEggs = true);
        Assert.Equal(EstadoJuego.GuideType.HOW_TO_EGGS, screen.Estado.nextGuide);
        Assert.True(screen.Host.World.Scenes.IsLoaded(Scripts.Utils.SceneNames.CanvasGuideScene));
    }
}
