/*
 * A pause shows in GameCtrl.paused, in the pause panel and in a time scale of 0, and these tests
 * check that the three change together. A guide also stops time but leaves paused false and the
 * panel hidden, which is how the two kinds of stop are told apart. The host keeps stepping frames
 * and reading input while time is stopped, so keys can be pressed or let go during either one.
 */
using Cluckshot.Engine.Input;
using Cluckshot.Engine.Timing;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Tests.PowerUps;

using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Game;

/// <summary>Pausing a flight by key, and what a pause or a guide does to the keys held across it.</summary>
public class PauseTests
{
    /// <summary>
    /// Two frames per press: the key is seen down in one and up in the next, so two calls in a row
    /// make two presses and can toggle the pause on and off.
    /// </summary>
    private static void Press(PowerUpScope s, Key key)
    {
        s.Host.Input.Press(key);
        s.Host.Step(2);
    }

    private static void Press(PowerUpScope s, GamepadButton button)
    {
        s.Host.Input.Press(button);
        s.Host.Step(2);
    }

    private static GameCtrl Game(PowerUpScope s) => s.Host.World.FindFirst<GameCtrl>()!;

    /// <summary>
    /// The guide is a scene of its own, so it is open for as long as that scene is loaded.
    /// </summary>
    private static bool GuideOpen(PowerUpScope s) => s.Host.World.Scenes.IsLoaded(SceneNames.CanvasGuideScene);

    public static TheoryData<string> PauseControls => new() { "P", "Escape", "Start" };

    /// <summary>
    /// Start is a gamepad button and the other two are keys, which is why the controls are passed
    /// as names and sorted out here.
    /// </summary>
    private static void PressPause(PowerUpScope s, string control)
    {
        if (control == "Start") Press(s, GamepadButton.Start);
        else Press(s, control == "P" ? Key.P : Key.Escape);
    }

    [Theory]
    [MemberData(nameof(PauseControls))]
    public void Each_pause_control_pauses_the_flight_and_a_second_press_resumes_it(string control)
    {
        using var s = new PowerUpScope();
        var game = Game(s);
        s.Host.StepSeconds(0.2);
        PressPause(s, control);
        Assert.True(game.paused);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(game.pausePanel!.ActiveInHierarchy);
        // The panel is laid out on screen with its title and its resume button on it.
        var board = game.pausePanel.Transform.Find("Panel")!.GameObject.GetComponent<Engine.UI.RectTransform>()!.WorldRect;
        foreach (var part in new[] { "Panel/Title", "Panel/Resume" })
        {
            var r = game.pausePanel.Transform.Find(part)!.GameObject.GetComponent<Engine.UI.RectTransform>()!.WorldRect;
            Assert.True(r.X >= board.X && r.Y >= board.Y && r.Max.X <= board.Max.X && r.Max.Y <= board.Max.Y, $"{part} {r} on the panel {board}");
        }
        // Frames still pass during the pause; with the time scale at 0, twenty of them must leave
        // the body exactly where it was.
        var x = s.Body.Position.X;
        s.Host.Step(20);
        Assert.Equal(x, s.Body.Position.X);

        PressPause(s, control);
        Assert.False(game.paused);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(game.pausePanel.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(Key.P)]
    [InlineData(Key.Escape)]
    public void The_pause_keys_do_nothing_while_a_guide_has_stopped_the_flight(Key key)
    {
        // With firstTimeVan set, taking the ice cream opens the guide, which stops time without a
        // pause.
        using var s = new PowerUpScope(st => st.firstTimeVan = true);
        var game = Game(s);
        s.Take("IceCreamItem");
        s.Host.Step(2);
        Assert.True(GuideOpen(s));
        Assert.Equal(0f, Time.TimeScale);

        // Pressed twice because a pause followed by a resume would also leave paused false. The
        // resume would set the time scale back to 1, though, and the check for 0 catches that.
        Press(s, key);
        Press(s, key);
        Assert.False(game.paused);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(GuideOpen(s));
        Assert.False(game.pausePanel!.ActiveInHierarchy);
    }

    [Fact]
    public void Escape_then_closing_the_guide_leaves_the_flight_running_without_the_pause_panel()
    {
        // With gravity on, the height changes once time runs, which the last check uses to tell a
        // moving flight from a stopped one.
        using var s = new PowerUpScope(st => st.firstTimeVan = true, gravity: true);
        var game = Game(s);
        s.Take("IceCreamItem");
        s.Host.Step(2);
        // Escape must be ignored under the guide, and Enter then closes it. Had Escape paused the
        // flight, the panel or the paused flag would outlast the guide.
        Press(s, Key.Escape);
        Press(s, Key.Enter);

        Assert.False(GuideOpen(s));
        Assert.False(game.paused);
        Assert.False(game.pausePanel!.ActiveInHierarchy);
        Assert.Equal(1f, Time.TimeScale);
        // The flight goes on and takes its keys: the van's pedal answers.
        var y = s.Body.Position.Y;
        // Held, not pressed, because the pedal has to be down when acelerandoVan is read.
        s.Host.Input.Hold(Key.D);
        s.Host.Step(5);
        Assert.True(s.Chicken.acelerandoVan);
        Assert.NotEqual(y, s.Body.Position.Y);
    }

    public static TheoryData<string> HeldControls => new() { "van", "plane", "armax" };

    [Theory]
    [MemberData(nameof(HeldControls))]
    public void A_vehicle_key_let_go_during_a_pause_is_let_go_when_the_flight_resumes(string vehicle)
    {
        using var s = new PowerUpScope();
        var c = s.Chicken;
        StartWithPowerUp.Give(c, vehicle);
        // This vehicle is not active at once, so the test waits up to 120 steps for it; a key held
        // earlier might find nothing to act on.
        if (vehicle == "armax") s.StepsUntil(() => c.armaXActiva, 120);
        else s.Host.Step(2);
        // Each vehicle is paired with its key and with a probe that reads whether the key is
        // having its effect, so the steps below are the same for all three.
        var (key, acting) = vehicle switch
        {
            "van" => (Key.D, (Func<bool>)(() => c.acelerandoVan)),
            "plane" => (Key.W, () => c.acelerandoPlane),
            _ => (Key.F, () => c.fuegoArmaX!.ActiveSelf),
        };
        s.Host.Input.Hold(key);
        s.Host.Step(3);
        Assert.True(acting());

        Press(s, Key.P);
        Assert.True(Game(s).paused);
        // The key goes up while time is stopped, and three frames pass before the resume. The
        // flight must still notice: a state kept from before the pause would leave the vehicle
        // acting with no key down.
        s.Host.Input.Release(key);
        s.Host.Step(3);
        Press(s, Key.P);
        Assert.False(Game(s).paused);
        // Two frames after the resume are all the flight gets to drop the effect.
        s.Host.Step(2);
        Assert.False(acting());
    }
}
