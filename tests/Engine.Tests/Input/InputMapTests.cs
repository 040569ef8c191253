/*
 * Checks how simulated key, pointer and gamepad input turns into actions, buttons and touches.
 * Input is queued on host.Input and takes effect at the next step, so each test alternates input
 * calls, steps and reads. Down and up edges last for one step, which is why the number of steps
 * between reads matters.
 */
using System.Numerics;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Input;
using EngineInput = Cluckshot.Engine.Input.Input;

namespace Cluckshot.Engine.Tests.Input;

public class InputMapTests
{
    private static (bool Down, bool Held, bool Up) Flap() =>
        (EngineInput.GetActionDown("Flap"), EngineInput.GetAction("Flap"), EngineInput.GetActionUp("Flap"));

    [Fact]
    public void Any_bound_key_or_button_drives_the_action_with_down_held_up_edges()
    {
        using var host = new HeadlessHost();
        InputMap.Bind("Flap", Key.Space, Key.Enter, GamepadButton.A);

        // Press goes down in the next step and up in the one after, without a Release call.
        host.Input.Press(Key.Enter);
        host.Step();
        Assert.Equal((true, true, false), Flap());
        host.Step();
        Assert.Equal((false, false, true), Flap());
        host.Step();
        Assert.Equal((false, false, false), Flap());

        host.Input.Hold(GamepadButton.A);
        // The down edge belongs to the first of the three steps, so only held is left to read.
        host.Step(3);
        Assert.Equal((false, true, false), Flap());
        // A second binding going down while the first is held is not a new press.
        host.Input.Hold(Key.Space);
        host.Step();
        Assert.Equal((false, true, false), Flap());
        // Both bindings go up in the same step, so the action ends once while each control still
        // reports its own up edge.
        host.Input.Release(GamepadButton.A);
        host.Input.Release(Key.Space);
        host.Step();
        Assert.Equal((false, false, true), Flap());
        Assert.True(EngineInput.GetGamepadButtonUp(GamepadButton.A));
        Assert.True(EngineInput.GetKeyUp(Key.Space));
    }

    [Fact]
    public void Unbound_controls_and_unknown_actions_do_nothing_and_a_new_host_restores_defaults()
    {
        using (var host = new HeadlessHost())
        {
            // Rebind replaces the default bindings, so the tap below no longer fires the action.
            InputMap.Rebind("Fire1", Key.F);
            host.Input.Press(Key.Space);
            host.Step();
            // No "Flap" action is bound in this test; it and the unknown name both read false
            // without throwing.
            Assert.False(EngineInput.GetAction("Flap"));
            Assert.False(EngineInput.GetAction("NoSuchAction"));
            host.Input.TapScreen(new Vector2(10, 10));
            host.Step();
            Assert.False(EngineInput.GetButtonDown("Fire1"));
        }
        using (var host = new HeadlessHost())
        {
            // The second host starts from the default map, where the tap drives Fire1 again.
            Assert.False(InputMap.IsDefined("Flap"));
            host.Input.TapScreen(new Vector2(10, 10));
            host.Step();
            Assert.True(EngineInput.GetButtonDown("Fire1"));
        }
    }

    [Fact]
    public void The_mouse_is_the_first_touch_with_its_phases_and_canvas_position()
    {
        using var host = new HeadlessHost();
        host.SetScreenSize(1280, 720);
        host.Input.MovePointer(new Vector2(640, 180));
        host.Input.Hold(MouseButton.Left);
        host.Step();
        var t = Assert.Single(EngineInput.Touches);
        Assert.Equal((0, TouchPhase.Began), (t.FingerId, t.Phase));
        // 640,180 in a 1280×720 window is the middle, three quarters up, of the 1920×1080 canvas.
        Assert.Equal(new Vector2(960, 810), EngineInput.PointerCanvasPosition);

        host.Step();
        // The pointer did not move in this step, so the held touch is stationary.
        Assert.Equal(TouchPhase.Stationary, EngineInput.GetTouch(0).Phase);
        host.Input.MovePointer(new Vector2(700, 180));
        host.Step();
        Assert.Equal(TouchPhase.Moved, EngineInput.GetTouch(0).Phase);
        host.Input.Release(MouseButton.Left);
        host.Step();
        Assert.Equal(TouchPhase.Ended, EngineInput.GetTouch(0).Phase);
        // The ended touch stays listed for one step and is gone in the next.
        host.Step();
        Assert.Equal(0, EngineInput.TouchCount);
    }
}
