using Cluckshot.Engine.Core;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Game;

public class AutoPlayerTests
{
    [Fact]
    public void The_built_in_player_flies_flights_in_a_row_books_each_and_quits()
    {
        using var f = new FlightScope();
        var lines = new List<string>();
        var player = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        player.Flights = 3;
        player.Seed = 7;
        player.Report = lines.Add;
        f.Host.RunUntil(() => f.Host.QuitRequested, 50 * 600, "three flights");

        Assert.Equal(3, player.FlightsDone);
        Assert.Equal(3, lines.Count);
        Assert.All(player.Results, r => Assert.True(r.Distance > 10f && r.GameSeconds > 2f, r.ToString()));
        Assert.StartsWith("flight 1: distance ", lines[0]);
        var total = player.Results.Sum(r => NumberRules.ParseF0(r.Distance));
        SaveTestScope.ClearSingletons();
        Assert.Equal(total, new GameObject("Reloaded").AddComponent<EstadoJuego>().distanciaAcumulada);
    }
}
