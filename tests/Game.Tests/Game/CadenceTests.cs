/*
 * Covers things that depend on how often scenes, flights or app starts have occurred, plus the
 * placing of the record marker. Restart imitates closing and reopening the app inside one
 * FlightScope, so that values kept in the save file survive while the live state does not.
 * EndTheFlight runs the end sequence without flying.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Timing;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scenes;

namespace Cluckshot.Game.Tests.Game;

public class CadenceTests
{
    /// <summary>A new start of the app: the live game state goes, the next scene makes one from the save file.</summary>
    private static void Restart(FlightScope f)
    {
        // The live state is reached through the singleton, so it must be destroyed before the
        // singletons are cleared.
        GameObject.Destroy(EstadoJuego.estadoJuego!.GameObject);
        f.Host.Step();
        SaveTestScope.ClearSingletons();
        f.LoadGameScene();
    }

    private static void EndTheFlight(FlightScope f)
    {
        // The 1.6 seconds have to outlast the waits inside ActivaEndFly; the assertion catches a
        // sequence that has not finished.
        f.Game.specialEnd = true;
        f.Game.StartSequence(f.Game.ActivaEndFly());
        f.Host.StepSeconds(1.6);
        Assert.True(f.Game.gameEnded);
    }

    [Fact]
    public void The_gift_button_shows_in_every_second_game_scene_counted_from_each_start_of_the_app()
    {
        using var f = new FlightScope();
        var shown = new List<bool>();
        void Record() => shown.Add(f.Game.giftButton!.Alpha == 1f && f.Game.giftButton.Interactable);
        Record();
        for (var i = 0; i < 3; i++)
        {
            f.LoadGameScene();
            Record();
        }
        Restart(f);
        // Restart has already loaded a game scene, so this records the first scene of the new
        // start.
        Record();
        f.LoadGameScene();
        Record();
        Assert.Equal(new[] { false, true, false, true, false, true }, shown);
    }

    [Fact]
    public void Interstitials_come_at_every_fourth_end_of_flight_across_restarts_and_at_every_pause()
    {
        using var f = new FlightScope();
        for (var i = 0; i < 3; i++)
        {
            EndTheFlight(f);
            Restart(f);
        }
        Assert.Equal(0, f.Ads.Shown);
        // The counter stands at 3 after three restarts, so it comes from the save file; the fourth
        // end shows the advert and sets it back to 0.
        Assert.Equal(3, f.State.gamesCounterToInterstitial);

        EndTheFlight(f);
        Assert.Equal(1, f.Ads.Shown);
        Restart(f);
        Assert.Equal(0, f.State.gamesCounterToInterstitial);

        f.Game.pauseGame();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(f.Game.pausePanel!.ActiveSelf);
        f.Game.pauseGame();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(f.Game.pausePanel.ActiveSelf);
        // pauseGame toggles, and the pair of calls adds just one advert: pausing counts, resuming
        // does not.
        Assert.Equal(2, f.Ads.Shown);
    }

    [Fact]
    public void The_record_marker_sits_at_the_best_flight_and_hides_beyond_10000()
    {
        using (var f = new FlightScope(s => s.mejorVuelo = 0f))
        {
            // Without a best flight the marker stands at x = 100.
            Assert.Equal(100f, f.Game.marcaRecord!.Transform.Position.X);
        }
        using (var f = new FlightScope(s => s.mejorVuelo = 321.5f))
        {
            // The best flight is a distance from the start marker, not from the world's origin.
            Assert.Equal(GameScene.StartMarkerX + 321.5f, f.Game.marcaRecord!.Transform.Position.X);
            Assert.Equal(321.5f, f.Game.marcaRecord.Transform.Position.X - f.Game.medidorInicio!.Transform.Position.X);
            Assert.True(f.Game.marcaRecord.ActiveSelf);
        }
        using (var f = new FlightScope(s => s.mejorVuelo = 10000.5f))
        {
            Assert.False(f.Game.marcaRecord!.ActiveSelf);
        }
    }
}
