/*
 * Tests the AutoPlayer in two settings: a full program start in which it flies three flights and
 * asks to quit, and a single flight with an advert laid over it. The first compares its reported
 * results with the save file, the second counts the advert's callbacks.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Game.Replay;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Game;

public class AutoPlayerTests
{
    [Fact]
    public void The_built_in_player_flies_flights_in_a_row_books_each_and_quits()
    {
        using var save = new SaveTestScope();
        var lines = new List<string>();
        // The program's own start: every scene registered, so the player goes from the results screen's
        // play button through the loading and missions screens to the next flight, as a person would.
        Assert.True(GameRun.Start(save.Host, new RunOptions { Autoplay = 3, AutoplaySeed = 7 }, lines.Add, prewarm: false));
        save.Host.DrawFrames = false;
        // The limit is 60 * 60 * 8 = 28,800 frames, and the wait ends earlier when the player asks
        // to quit.
        save.Host.RunUntil(() => save.Host.QuitRequested, 60 * 60 * 8, "three flights");
        var player = save.Host.World.FindFirst<AutoPlayer>()!;

        Assert.Equal(3, player.FlightsDone);
        Assert.Equal(3, lines.Count);
        Assert.All(player.Results, r => Assert.True(r.Distance > 10f && r.GameSeconds > 2f, r.ToString()));
        Assert.StartsWith("flight 1: distance ", lines[0]);
        // Each distance is rounded before summing, as each booking adds whole metres: two flights
        // of 2.5 m count 3 + 3 = 6, not 5.
        var total = player.Results.Sum(r => NumberRules.ParseF0(r.Distance));
        SaveTestScope.ClearSingletons();
        Assert.Equal(total, new GameObject("Reloaded").AddComponent<EstadoJuego>().distanciaAcumulada);
    }

    [Fact]
    public void The_built_in_player_closes_an_advert_once_it_can_and_never_clicks_it()
    {
        using var f = new FlightScope();
        var clicks = 0;
        var closed = false;
        // Closing is possible only after 3 seconds, well inside the 500 frames allowed below.
        var card = new Scripts.Services.Ads.AdCard(0, Rewarded: false, RewardSeconds: 0f, CloseAfterSeconds: 3f);
        f.Host.World.Scenes.Register(new Cluckshot.Game.Scenes.CanvasAdScene(card, _ => closed = true, () => clicks++));
        f.Host.World.Scenes.LoadScene(SceneNames.CanvasAdScene, Engine.Scenes.LoadSceneMode.Additive);
        var player = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        player.Report = _ => { };
        f.Host.RunUntil(() => closed, 50 * 10, "the advert closed");
        Assert.Equal(0, clicks);
    }
}
