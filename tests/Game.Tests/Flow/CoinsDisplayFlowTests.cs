/*
 * Plays two flights in one session and checks that the coins display opened for the second shows
 * the current balance and level progress, not the values of the first. The test moves through the
 * registered scenes by calling their controllers: home menu, a flight flown by an AutoPlayer,
 * results, menu, then a flight again. The helpers share the world of one SaveTestScope, which is
 * created with the test object and disposed after it.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.SceneControllers;

using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Flow;

/// <summary>The coins display over the flights of one session, on the scenes the game builds.</summary>
public sealed class CoinsDisplayFlowTests : IDisposable
{
    private readonly SaveTestScope _scope = new();

    public void Dispose()
    {
        // TimeScale is static, so a value left behind by one test would carry over into the next.
        Engine.Timing.Time.TimeScale = 1f;
        _scope.Dispose();
    }

    private SceneManager Scenes => _scope.Host.World.Scenes;

    private T Find<T>() where T : class => _scope.Host.World.FindFirst<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    /// <summary>
    /// The time limit becomes a whole number of frames, cut down: with a FrameDelta of 0.02, 10
    /// seconds would allow 500.
    /// </summary>
    private void RunUntil(Func<bool> condition, double seconds, string what) =>
        _scope.Host.RunUntil(condition, (int)(seconds / _scope.Host.FrameDelta), what);

    private void PlayFromTheMenu()
    {
        Find<HomeSceneController>().PlayButtonClick();
        RunUntil(() => Scenes.IsLoaded(SceneNames.GameScene) && Scenes.IsLoaded(SceneNames.CanvasCoinsScene), 10, "the flight with the coins display");
        _scope.Host.Step(2);
    }

    [Fact]
    public void The_coins_display_opened_for_a_later_flight_shows_what_the_player_owns_now()
    {
        GameScenes.RegisterAll(Scenes);
        Scenes.LoadScene(GameScenes.FirstScene);
        RunUntil(() => Scenes.IsLoaded(SceneNames.HomeScene), 5, "the home menu");
        _scope.Host.Step();
        var estado = EstadoJuego.estadoJuego!;
        estado.firstTimeShow = false;
        estado.coinsActual = 1000;
        PlayFromTheMenu();
        Assert.Equal("1000", CoinsSceneController.Instance!.coinsGeneralText!.Value);

        var player = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        player.Flights = 1;
        RunUntil(() => player.FlightsDone == 1, 300, "the flight is booked");
        GameObject.Destroy(player.GameObject);
        RunUntil(() => Scenes.IsLoaded(SceneNames.CanvasEndFlyScene), 10, "the results");
        var results = Find<EndFlySceneController>();
        RunUntil(() => results.menuButton!.GameObject.ActiveInHierarchy, 60, "the results' buttons");
        // If no coins were taken the balance would still be 1000, and a display stuck at the first
        // flight's text would pass the last checks.
        Assert.True(estado.coinsCollected > 0, "the flight took coins");
        if (Scenes.IsLoaded(SceneNames.CanvasGuideScene)) Find<GuideSceneController>().EndButtonClick();
        _scope.Host.Step(2);
        results.menuButton!.Click();
        RunUntil(() => Scenes.IsLoaded(SceneNames.HomeScene), 3, "back at the home menu");
        _scope.Host.Step();

        PlayFromTheMenu();
        // Instance is read again here, because the second flight opens the display anew.
        Assert.Equal(estado.coinsActual.ToString(System.Globalization.CultureInfo.InvariantCulture), CoinsSceneController.Instance!.coinsGeneralText!.Value);
        Assert.Equal(CoinsSceneController.BarText(estado.distanceAmountActual, Scripts.Utils.Utils.GetDistanceObjetive()), CoinsSceneController.Instance.distanceLevelObjetive!.Value);
    }
}
