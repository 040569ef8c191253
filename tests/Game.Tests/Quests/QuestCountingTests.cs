/*
 * Posts mission notifications and ends flights through a QuestRig, then compares three places: the
 * working counters in CtrlQuests, the record with its slots and completion flags, and the record
 * read back from disk. A notification moves a working counter when a shown slot's mission uses it,
 * and reaching the goal sets that slot's flag on the record at once. The counters reach the record
 * and the file when the flight ends, which is also when distance and coins are judged. So tests
 * about saving must end the flight before they reload.
 */
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Tests.Quests;

/// <summary>Counting the mission notifications on the working copy, and the checks at the end of a flight.</summary>
public sealed class QuestCountingTests
{
    [Fact]
    public void Five_dips_complete_slot_1_and_a_sixth_does_not_count()
    {
        using var rig = new QuestRig(culture: "es-ES");
        rig.Post(NotificationNames.ChoqueEnAgua, 4);
        Assert.Equal((4, false), (rig.Quests.choquesAgua, rig.Record.quest1Completed));

        rig.Post(NotificationNames.ChoqueEnAgua);
        Assert.Equal(5, rig.Quests.choquesAgua);
        Assert.Equal((true, false, false), rig.Flags);
        // The texts are built on request, so the refresh has to come before reading BankQuests,
        // which is indexed by point.
        rig.Quests.RefreshQuestsTexts();
        Assert.Equal("Date un chapuzón \n 5 veces \n5/5", rig.Quests.BankQuests[1].Spanish);

        rig.Post(NotificationNames.ChoqueEnAgua);
        Assert.Equal(5, rig.Quests.choquesAgua);
        // The record's counter only moves when the flight ends.
        Assert.Equal(0, rig.Record.choquesAgua);
        rig.EndFlight(120f);
        Assert.Equal(5, rig.Reloaded().choquesAgua);
    }

    /// <summary>
    /// The slots sit next to the dipping points 1, 15 and 124 without being one of them; 124 + 1 is
    /// 125.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 4)]
    [InlineData(16, 14, 124 + 1)]
    public void A_dip_with_no_dipping_mission_shown_changes_nothing(int slot1, int slot2, int slot3)
    {
        using var rig = new QuestRig(slot1, slot2, slot3);
        rig.Post(NotificationNames.ChoqueEnAgua, 7);
        Assert.Equal(0, rig.Quests.choquesAgua);
        Assert.Equal((false, false, false), rig.Flags);
    }

    [Fact]
    public void The_first_flight_started_completes_learn_how_to_fly_at_once()
    {
        using var rig = new QuestRig();
        rig.Post(NotificationNames.InicioPartida);
        Assert.Equal(1, rig.Quests.partidasJugadas);
        Assert.Equal((false, false, true), rig.Flags);
        rig.Quests.RefreshQuestsTexts();
        Assert.Equal("Learn how to fly \n", rig.Quests.BankQuests[3].English);
    }

    [Fact]
    public void Two_shown_missions_on_one_counter_each_count_the_event_and_the_first_goal_holds_it()
    {
        using var rig = new QuestRig(1, 15, 16);
        // Points 1 and 15 both read choquesAgua, so 2 dips add 2 each: 2 × 2 = 4.
        rig.Post(NotificationNames.ChoqueEnAgua, 2);
        // One for each shown mission, on the one counter both read.
        Assert.Equal(4, rig.Quests.choquesAgua);
        // Three more dips would bring 4 to 10, but the counter stops at 5, the goal of point 1,
        // and point 15 with its goal of 10 stays open.
        rig.Post(NotificationNames.ChoqueEnAgua, 3);
        // The completed mission keeps the counter at its goal: it never reads 6/5.
        Assert.Equal(5, rig.Quests.choquesAgua);
        Assert.Equal((true, false, false), rig.Flags);
    }

    /// <summary>
    /// 499.6 rounds to 500 and passes, 499.4 rounds to 499 and fails; 500.5 passes whichever way
    /// the half is rounded.
    /// </summary>
    [Theory]
    [InlineData(499.6f, true)]
    [InlineData(499.4f, false)]
    [InlineData(500.5f, true)]
    public void Flying_500_m_in_one_flight_is_judged_on_the_rounded_distance(float metres, bool completed)
    {
        using var rig = new QuestRig(11, 2, 3);
        rig.EndFlight(metres);
        Assert.Equal(completed, rig.Record.quest1Completed);
        Assert.Equal(completed, rig.Reloaded().quest1Completed);
    }

    [Fact]
    public void Total_distance_adds_up_over_flights_and_stops_at_the_goal()
    {
        using var rig = new QuestRig(1, 27, 3);
        var totals = new List<(float, bool)>();
        // The flights add up to 11000, but the total is held at the goal: 8000 + 3000 is kept at
        // 10000.
        foreach (var metres in new[] { 4000f, 4000f, 3000f })
        {
            rig.NewFlight();
            rig.EndFlight(metres);
            totals.Add((rig.Reloaded().metrosQuest, rig.Record.quest2Completed));
        }
        Assert.Equal([(4000f, false), (8000f, false), (10000f, true)], totals);
        rig.Quests.RefreshQuestsTexts();
        Assert.Equal("Fly a total \n of 10000 meters \n10000/10000", rig.Quests.BankQuests[27].English);
    }

    [Fact]
    public void A_flight_ending_behind_the_cannon_takes_no_metres_away()
    {
        using var rig = new QuestRig(27, 2, 3, r => r.metrosQuest = 300f);
        rig.EndFlight(-3f);
        Assert.Equal(300f, rig.Record.metrosQuest);
    }

    /// <summary>
    /// 600 coins with the doubler would be 1200, above the goal of 1000, yet the mission stays open
    /// because the undoubled 600 is compared.
    /// </summary>
    [Theory]
    [InlineData(600, true, false)]
    [InlineData(999, false, false)]
    [InlineData(1000, false, true)]
    public void Coins_of_one_flight_count_before_the_doubler(int coins, bool doubled, bool completed)
    {
        using var rig = new QuestRig(86, 2, 3);
        rig.EndFlight(300f, coins, doubled);
        Assert.Equal(completed, rig.Record.quest1Completed);
    }

    [Fact]
    public void Saving_writes_every_working_counter_but_not_the_slots_or_flags()
    {
        // choquesPescado has no mission in these slots; its 7 has to come through the save
        // unchanged, copied in from the record and written back.
        using var rig = new QuestRig(6, 8, 9, r => r.choquesPescado = 7);
        rig.Post(NotificationNames.ChoqueEnCerdo, 3);
        rig.Post(NotificationNames.ChoqueEnVaca, 5);
        rig.Post(NotificationNames.CoheteUsado, 2);
        rig.Post(NotificationNames.ChoqueEnOveja, 9); // not shown: not counted
        rig.EndFlight(40f);

        var saved = rig.Reloaded();
        Assert.Equal((3, 5, 2, 0, 7), (saved.choquesCerdo, saved.choquesVaca, saved.vecesCohete, saved.choquesOveja, saved.choquesPescado));
        Assert.Equal((6, 8, 9), (saved.currentQuestPoint1, saved.currentQuestPoint2, saved.currentQuestPoint3));
        Assert.Equal((false, true, false), (saved.quest1Completed, saved.quest2Completed, saved.quest3Completed));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    [InlineData(159)]
    public void A_slot_outside_the_catalogue_counts_nothing(int point)
    {
        using var rig = new QuestRig(point, point, point);
        foreach (var name in NotificationNames.MissionCounters) rig.Post(name, 3);
        // The 20000 metres and 5000 coins exceed the largest single-flight goals, 9000 and 2000,
        // so it is the missing mission that keeps the flags false.
        rig.EndFlight(20000f, 5000);
        Assert.Equal((false, false, false), rig.Flags);
        Assert.All(Enum.GetValues<QuestCounter>(), c => Assert.Equal(0, rig.Quests.Counter(c)));
        if (point < 1) Assert.Contains(rig.Scope.Warnings, w => w.Message.Contains("outside the catalogue"));
    }

    [Fact]
    public void A_damaged_counter_past_its_goal_completes_at_the_goal()
    {
        // Adding 1 to int.MaxValue would overflow to a negative number in unchecked arithmetic, so
        // the counter must be brought to the goal of 5 instead.
        using var rig = new QuestRig(prepare: r => r.choquesAgua = int.MaxValue);
        rig.Post(NotificationNames.ChoqueEnAgua);
        Assert.Equal((5, true), (rig.Quests.choquesAgua, rig.Record.quest1Completed));
    }

    [Fact]
    public void Every_mission_notification_reaches_the_controller()
    {
        using var rig = new QuestRig();
        foreach (var name in NotificationNames.MissionCounters)
        {
            Assert.Equal(1, NotificationCenter.Default.ObserverCount(name));
        }
        Assert.DoesNotContain(rig.Scope.LogRecorder.Records, r => r.Message.Contains("Notify list not found"));
    }

    [Theory]
    [InlineData(1, "choquesAgua")]
    [InlineData(27, "metrosQuest")]
    [InlineData(11, "")]
    [InlineData(158, "")]
    public void Reset_counter_clears_the_record_counter_of_that_mission_only(int point, string member)
    {
        // Set before the controller takes its copy, so record and working copy start with the same
        // 5 and 4000.
        using var rig = new QuestRig(prepare: r =>
        {
            r.choquesAgua = 5;
            r.metrosQuest = 4000;
            r.choquesCaja = 2;
        });
        rig.Quests.ResetCounter(point);
        // Each row clears at most one member; points 11 and 158 clear neither, the first having no
        // counter and the second no mission.
        Assert.Equal(member == "choquesAgua" ? 0 : 5, rig.Record.choquesAgua);
        Assert.Equal(member == "metrosQuest" ? 0f : 4000f, rig.Record.metrosQuest);
        Assert.Equal(2, rig.Record.choquesCaja);
        // The working copy is left as taken.
        Assert.Equal((5, 4000f), (rig.Quests.choquesAgua, rig.Quests.metrosQuest));
    }
}
