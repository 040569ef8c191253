/*
 * The same presses are sent through keyboard, gamepad and screen tap to show that they drive one
 * sequence: fix the angle, fix the power, then flap. Use sends one press and steps the host, and
 * the tests read the stage or a press counter afterwards.
 */
using System.Numerics;
using Cluckshot.Engine.Input;
using Cluckshot.Game.Scripts.Game;

namespace Cluckshot.Game.Tests.Game;

public class InputTests
{
    public static TheoryData<string> Controls => new() { "space", "enter", "pad", "tap" };

    /// <summary>
    /// The second frame lets the control go, so that the next call counts as a new press and not as
    /// one held down.
    /// </summary>
    private static void Use(FlightScope f, string control)
    {
        switch (control)
        {
            case "space": f.Host.Input.Press(Key.Space); break;
            case "enter": f.Host.Input.Press(Key.Enter); break;
            case "pad": f.Host.Input.Press(GamepadButton.A); break;
            default: f.Host.Input.TapCanvas(new Vector2(900, 700)); break;
        }
        f.Host.Step(2);
    }

    [Theory]
    [MemberData(nameof(Controls))]
    public void Each_control_fixes_the_angle_then_the_power_then_flaps(string control)
    {
        using var f = new FlightScope();
        Assert.Equal(LaunchStage.Aiming, f.Game.Stage);
        Use(f, control);
        Assert.Equal(LaunchStage.Powering, f.Game.Stage);
        Use(f, control);
        Assert.True(f.Game.powerFijado);
        // Fixing the power does not launch at once, so the flap has to wait for the Flying stage.
        f.Host.RunUntil(() => f.Game.Stage == LaunchStage.Flying, 100);
        f.Host.StepSeconds(0.2);
        Use(f, control);
        // Exactly 1 also shows that the two presses spent on aiming and power were not counted as
        // flaps.
        Assert.Equal(1, f.Chicken.PushingFlaps);
    }

    [Theory]
    [InlineData(7, 1)]
    [InlineData(0, 0)]
    public void The_turbo_key_counts_only_with_the_astronaut_helmet(int casco, int presses)
    {
        // The helmet is set before the scene loads. Helmet 0 is the control case: the same key
        // press must leave the counter at 0.
        using var f = new FlightScope(s => s.cascoActual = casco);
        f.Launch(_ => true);
        f.Host.Input.Press(Key.T);
        f.Host.Step(2);
        Assert.Equal(presses, f.Host.World.FindFirst<FlightInput>()!.TurboPresses);
    }
}
