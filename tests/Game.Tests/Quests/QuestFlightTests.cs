/*
 * Flies the real game scene through FlightScope with chosen mission slots, then compares the live
 * counters with what the quest file holds. Slots supplies the record a test starts with, Launch
 * and FlyToTheEnd drive one flight, and ReadBack loads the file into a second record. ReadBack has
 * to follow a finished flight, because no quest file exists before the first one.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Services;
using Cluckshot.Game.Tests.Game;

namespace Cluckshot.Game.Tests.Quests;

/// <summary>Missions counted by real flights of the game scene and kept in the quest file.</summary>
public sealed class QuestFlightTests
{
    private static EstadoQuest Slots(int slot1, int slot2, int slot3)
    {
        var record = new GameObject("EstadoQuest").AddComponent<EstadoQuest>();
        (record.currentQuestPoint1, record.currentQuestPoint2, record.currentQuestPoint3) = (slot1, slot2, slot3);
        return record;
    }

    /// <summary>The quest file as a new run would read it.</summary>
    private static EstadoQuest ReadBack()
    {
        var live = EstadoQuest.estadoQuest;
        // The static is emptied so the new component loads from the file, then the live record
        // goes back, since later asserts use it.
        EstadoQuest.estadoQuest = null;
        var copy = new GameObject("ReadBack").AddComponent<EstadoQuest>();
        EstadoQuest.estadoQuest = live;
        return copy;
    }

    [Fact]
    public void A_perfect_flight_counts_its_start_and_its_shot_and_the_quest_file_keeps_them()
    {
        using var f = new FlightScope(_ => Slots(3, 7, 11));
        Assert.Same(CtrlQuests.Instance, FlightServices.Quests);
        Assert.False(File.Exists(f.Save.QuestPath));

        // Releasing with the bar at its maximum is what makes the shot count as perfect.
        f.Launch(g => g.powerBar!.Value == g.powerBar.MaxValue);
        Assert.Equal((1, 1), (CtrlQuests.Instance!.partidasJugadas, CtrlQuests.Instance.perfectShots));
        f.FlyToTheEnd();

        var saved = ReadBack();
        Assert.Equal((1, 1), (saved.partidasJugadas, saved.perfectShots));
        Assert.True(saved.quest1Completed, "learn how to fly");
        Assert.False(saved.quest2Completed, "1 of 5 perfect shots");
        // The distance flown is not fixed here, so the expected flag is worked out from it: 499
        // expects false, 500 true.
        Assert.Equal(f.State.distanciaForQuest >= 500, saved.quest3Completed);
        Assert.DoesNotContain(f.Save.LogRecorder.Records, r => r.Message.Contains("Notify list not found"));
    }

    [Fact]
    public void Each_reload_of_the_game_scene_counts_on_from_the_last_flight()
    {
        using var f = new FlightScope(_ => Slots(31, 2, 4));
        for (var flight = 1; flight <= 2; flight++)
        {
            // The first flight uses the scene already open, so two flights need one reload.
            if (flight > 1) f.LoadGameScene();
            f.Launch(_ => true);
            f.FlyToTheEnd();
        }
        Assert.Equal(2, ReadBack().partidasJugadas);
        Assert.Equal(2, EstadoQuest.estadoQuest!.partidasJugadas);
    }
}
