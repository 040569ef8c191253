/*
 * Pins the mission table's contents: its points, kinds, goals, counters and texts. Some tests
 * compare fixed rows, others walk the whole table to check that its columns agree, for example
 * that a suffix matches the goal. The last test uses reflection to tie the notification names to
 * methods of CtrlQuests, so a renamed handler is caught here.
 */
using System.Reflection;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Tests.Quests;

/// <summary>The catalogue's rows as the missions screen and the counting read them.</summary>
public class QuestCatalogueTests
{
    [Fact]
    public void The_catalogue_holds_157_missions_in_point_order_of_each_kind()
    {
        var entries = QuestCatalogue.Entries;
        // Comparing with the range 1 to 157 checks count, order, gaps and duplicates at once.
        Assert.Equal(Enumerable.Range(1, 157), entries.Select(e => e.Point));
        var kinds = entries.GroupBy(e => e.Check).ToDictionary(g => g.Key, g => g.Count());
        // The four kinds add up to the whole table: 141 + 10 + 4 + 2 = 157.
        Assert.Equal(141, kinds[QuestCheck.Counter]);
        Assert.Equal(10, kinds[QuestCheck.FlightDistance]);
        Assert.Equal(4, kinds[QuestCheck.TotalDistance]);
        Assert.Equal(2, kinds[QuestCheck.FlightCoins]);
        Assert.All(entries, e => Assert.Equal(e.Check == QuestCheck.Counter, e.Counter is not null));
        // Every counter feeds at least one mission.
        Assert.Equal(Enum.GetValues<QuestCounter>().Order(), entries.Where(e => e.Counter is not null).Select(e => e.Counter!.Value).Distinct().Order());
    }

    [Fact]
    public void End_of_flight_missions_are_the_documented_points_and_goals()
    {
        Assert.Equal([(27, 10000), (58, 25000), (103, 50000), (148, 100000)], QuestCatalogue.PointsOf(QuestCheck.TotalDistance));
        Assert.Equal([(11, 500), (20, 1000), (36, 2000), (47, 3000), (66, 4000), (85, 5000), (105, 6000), (115, 7000), (126, 8000), (131, 9000)],
            QuestCatalogue.PointsOf(QuestCheck.FlightDistance));
        Assert.Equal([(86, 1000), (122, 2000)], QuestCatalogue.PointsOf(QuestCheck.FlightCoins));
    }

    [Fact]
    public void Each_counter_checks_its_missions_in_point_order()
    {
        Assert.Equal([(1, 5), (15, 10), (124, 30)], QuestCatalogue.PointsOf(QuestCounter.choquesAgua));
        Assert.Equal([(3, 1), (31, 20)], QuestCatalogue.PointsOf(QuestCounter.partidasJugadas));
        Assert.Equal([7, 22, 63, 104, 132], QuestCatalogue.PointsOf(QuestCounter.perfectShots).Select(p => p.Point));
        // Summed over the counters, the lists give the same 141 as the Counter kind, so a mission
        // left out of them would lower the sum.
        Assert.Equal(141, Enum.GetValues<QuestCounter>().Sum(c => QuestCatalogue.PointsOf(c).Count));
    }

    [Fact]
    public void A_suffix_names_the_goal_and_only_the_counted_missions_have_one()
    {
        foreach (var e in QuestCatalogue.Entries)
        {
            // Missions that add up show progress such as 2/5, so they need a suffix; those judged
            // on a single flight have none. A leading space, as in the /50 of point 118, is
            // trimmed before the comparison.
            var countsUp = e.Check is QuestCheck.Counter or QuestCheck.TotalDistance;
            // Point 3 is tested first because it is a Counter mission with goal 1 and would
            // otherwise be expected to show /1.
            if (e.Point == 3) Assert.Null(e.Suffix); // "Learn how to fly": one flight, nothing to count up
            else if (countsUp) Assert.Equal("/" + e.Goal, e.Suffix!.TrimStart());
            else Assert.Null(e.Suffix);
            // The goal stands in the text itself, in both languages.
            if (e.Point != 3) Assert.Contains(e.Goal.ToString(), e.Spanish + e.English);
        }
    }

    /// <summary>
    /// Spaces and line breaks count here, because the count and suffix follow the text directly:
    /// point 1 with one dip reads as its text, then 1, then /5.
    /// </summary>
    [Theory]
    [InlineData(1, "Date un chapuzón \n 5 veces \n", "Take a dip \n 5 times \n", "/5")]
    [InlineData(4, "Rebota en 15 \n setas \n ", "Bounce on 15 \n  mushrooms \n ", "/15")]
    [InlineData(43, "Rompe 25 barriles \n de 'Roruvov Orevuv'\n", "Break 25 'Chicken\n  Energy' barrels \n ", "/25")]
    [InlineData(86, "Recoge 1000 \n monedas en \n una partida", "Collect 1000 \n coins in \n one fly", null)]
    [InlineData(118, "Desliza por el \n barro 50 veces \n", "Glide through the \n mud 50 times \n", " /50")]
    [InlineData(157, "Conduce 100 \n furgonetas \n", "Drive 100 \n ice cream vans \n", "/100")]
    public void Texts_stand_exactly_as_written(int point, string spanish, string english, string? suffix)
    {
        var entry = QuestCatalogue.Find(point)!;
        Assert.Equal((spanish, english, suffix), (entry.Spanish, entry.English, entry.Suffix));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-4)]
    [InlineData(158)]
    [InlineData(int.MaxValue)]
    public void Points_outside_the_catalogue_have_no_mission(int point) => Assert.Null(QuestCatalogue.Find(point));

    [Fact]
    public void Every_mission_notification_has_its_handler_named_like_it()
    {
        Assert.Equal(52, NotificationNames.MissionCounters.Distinct().Count());
        foreach (var name in NotificationNames.MissionCounters)
        {
            // The empty type list asks for the overload without parameters, so a handler that
            // gained one would be reported as missing.
            var handler = typeof(CtrlQuests).GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
            Assert.True(handler is not null, $"CtrlQuests.{name}()");
        }
    }
}
