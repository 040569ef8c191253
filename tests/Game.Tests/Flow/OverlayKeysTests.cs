/*
 * Checks that the story and guide overlays of a first run keep key presses to themselves and are
 * drawn above the flight's interface. OpenTheFirstFlight brings up the game scene with the story
 * on it; each Press then closes one overlay, first the story and then the guide that follows it.
 * The cannon's stage shows whether a press leaked through, and the recorded draw commands show the
 * drawing order.
 */
using Cluckshot.Engine.Input;
using Cluckshot.Engine.Scenes;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.SceneControllers;

using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Flow;

/// <summary>
/// The very first run as the game builds it: the loading screen brings the opening story over the
/// flight, its button leads to the how-to-play guide. Keys pressed on those overlays are theirs.
/// </summary>
public sealed class OverlayKeysTests : IDisposable
{
    private readonly SaveTestScope _scope = new();

    public void Dispose()
    {
        Engine.Timing.Time.TimeScale = 1f;
        _scope.Dispose();
    }

    private SceneManager Scenes => _scope.Host.World.Scenes;

    private void RunUntil(Func<bool> condition, double seconds, string what) =>
        _scope.Host.RunUntil(condition, (int)(seconds / _scope.Host.FrameDelta), what);

    /// <summary>
    /// Depends on a save whose firstTimeShow is still true, since that is what brings up the story;
    /// the assertion stops the test early otherwise. The returned GameCtrl is the flight waiting
    /// underneath.
    /// </summary>
    private GameCtrl OpenTheFirstFlight()
    {
        GameScenes.RegisterAll(Scenes);
        Scenes.LoadScene(GameScenes.FirstScene);
        RunUntil(() => Scenes.IsLoaded(SceneNames.HomeScene), 5, "the home menu");
        _scope.Host.Step();
        Assert.True(EstadoJuego.estadoJuego!.firstTimeShow);
        _scope.Host.World.FindFirst<HomeSceneController>()!.PlayButtonClick();
        RunUntil(() => Scenes.IsLoaded(SceneNames.GameScene) && Scenes.IsLoaded(SceneNames.CanvasHistoryScene), 10, "the flight under the story");
        _scope.Host.Step(2);
        return _scope.Host.World.FindFirst<GameCtrl>()!;
    }

    /// <summary>
    /// Any name other than "enter" or "space" presses the gamepad's A button, which is how "pad"
    /// gets there. The three steps let the overlay close and the next one open before the checks.
    /// </summary>
    private void Press(string control)
    {
        switch (control)
        {
            case "enter": _scope.Host.Input.Press(Key.Enter); break;
            case "space": _scope.Host.Input.Press(Key.Space); break;
            default: _scope.Host.Input.Press(GamepadButton.A); break;
        }
        _scope.Host.Step(3);
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("space")]
    [InlineData("pad")]
    public void A_key_that_closes_the_story_or_the_guide_never_also_aims_or_fires_the_cannon(string control)
    {
        var game = OpenTheFirstFlight();
        Assert.Equal(LaunchStage.Aiming, game.Stage);

        Press(control);
        Assert.False(Scenes.IsLoaded(SceneNames.CanvasHistoryScene));
        Assert.True(Scenes.IsLoaded(SceneNames.CanvasGuideScene));
        Assert.Equal(LaunchStage.Aiming, game.Stage);

        // The second press closes the guide, and only then is firstTimeShow false. A leaked press
        // would have moved the stage from Aiming to Powering.
        Press(control);
        Assert.False(Scenes.IsLoaded(SceneNames.CanvasGuideScene));
        Assert.False(EstadoJuego.estadoJuego!.firstTimeShow);
        Assert.Equal(LaunchStage.Aiming, game.Stage);
        Assert.False(game.jugando);

        // With the overlays gone the same key is the cannon's again.
        Press(control);
        Assert.Equal(LaunchStage.Powering, game.Stage);
    }

    [Fact]
    public void The_story_and_the_guide_are_drawn_over_every_part_of_the_flights_interface()
    {
        OpenTheFirstFlight();
        OverlayDrawing.AssertDrawnOverTheInterface(_scope.Host.Recorder.Commands, CanvasHistoryScene.TitleEn);
        // Replaces the story with the guide, so the same check now looks for the guide's title in
        // a newly recorded frame.
        Press("enter");
        OverlayDrawing.AssertDrawnOverTheInterface(_scope.Host.Recorder.Commands, "How to play!");
    }
}
