/*
 * Feeds simulated mouse, key and gamepad input to the van, the plane and the weapon, and checks
 * the flags and objects that react on the chicken. Each test takes one vehicle, finds its
 * on-screen button with Control, presses it with HoldOn and steps the host so the input is read. A
 * hold lasts until its Release, so one input is let go before the next is tried; otherwise the
 * earlier one could make the later check pass.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Game;

namespace Cluckshot.Game.Tests.PowerUps;

public class VehicleControlTests
{
    /// <summary>
    /// Searches only the group's direct children; Single throws when no child, or more than one,
    /// has the name.
    /// </summary>
    private static Button Control(CtrlChicken c, Component group, string name) =>
        group.Transform.Children.Select(t => t.GameObject).Single(g => g.Name == name).GetComponent<Button>()!;

    /// <summary>
    /// Leaves the left button down: the caller must step the host for the press to count, and
    /// release it.
    /// </summary>
    private static void HoldOn(PowerUpScope s, Button button)
    {
        s.Host.Input.MovePointerToCanvas(button.GetComponent<Image>()!.RectTransform.WorldRect.Center);
        s.Host.Input.Hold(MouseButton.Left);
    }

    [Fact]
    public void The_van_pedal_acts_while_held_on_screen_or_by_key_and_the_key_no_longer_flaps()
    {
        using var s = new PowerUpScope();
        var c = s.Chicken;
        s.Take("IceCreamItem");
        // Read after the pick-up, so the comparison below covers only what happens in the van.
        var flaps = c.PushingFlaps;

        var pedal = Control(c, c.iceCreamButton!, "Acelerador");
        HoldOn(s, pedal);
        s.Host.Step(3);
        Assert.True(c.acelerandoVan);
        s.Host.Input.Release(MouseButton.Left);
        s.Host.Step(2);
        Assert.False(c.acelerandoVan);

        s.Host.Input.Hold(Key.Space);
        s.Host.Step(3);
        Assert.True(c.acelerandoVan);
        s.Host.Input.Release(Key.Space);
        s.Host.Step(2);
        Assert.False(c.acelerandoVan);
        Assert.Equal(flaps, c.PushingFlaps);
        Assert.Equal("Space / D: throttle    W: jump", s.Host.World.FindFirst<FlightInput>()!.Hint!.Value);

        // A jump makes the next one unavailable for about a second, so a false flag one step later
        // shows that B jumped.
        s.Host.Input.Press(GamepadButton.B);
        s.Host.Step();
        Assert.False(c.vanJumpAvaliable);
    }

    [Fact]
    public void The_plane_climbs_while_its_button_or_key_is_held_and_its_engine_follows()
    {
        using var s = new PowerUpScope();
        var c = s.Chicken;
        s.Take("PlaneItem");
        var climb = Control(c, c.planeButton!, "Subir");
        HoldOn(s, climb);
        s.Host.Step(2);
        Assert.True(c.acelerandoPlane);
        Assert.Equal(0.8f, c.plane!.GetComponent<Engine.Audio.AudioSource>()!.Volume);
        s.Host.Input.Release(MouseButton.Left);
        s.Host.Step(2);
        Assert.False(c.acelerandoPlane);
        s.Host.Input.Hold(GamepadButton.A);
        s.Host.Step(2);
        Assert.True(c.acelerandoPlane);
    }

    [Fact]
    public void The_weapon_climbs_and_fires_by_its_buttons_or_keys_once_it_is_running()
    {
        using var s = new PowerUpScope();
        var c = s.Chicken;
        StartWithPowerUp.Give(c, "armax");
        s.Host.Input.Hold(Key.F);
        s.Host.Step(2);
        // Not yet: the weapon starts a second after it is taken.
        Assert.False(c.fuegoArmaX!.ActiveSelf);
        // F is let go before the weapon starts, so the fire seen below comes from the button
        // alone. The 60 steps are 1.2 s, a little over the one-second start.
        s.Host.Input.Release(Key.F);
        s.StepsUntil(() => c.armaXActiva, 60);

        var fire = Control(c, c.buttonArmaX!.GetComponent<RectTransform>()!, "Disparar");
        HoldOn(s, fire);
        s.Host.Step(2);
        Assert.True(c.fuegoArmaX.ActiveSelf);
        s.Host.Input.Release(MouseButton.Left);
        s.Host.Step(2);
        Assert.False(c.fuegoArmaX.ActiveSelf);
        s.Host.Input.Hold(Key.W);
        s.Host.Step(2);
        Assert.True(c.acelerandoArmaX);
        s.Host.Input.Release(Key.W);
        s.Host.Step(2);
        Assert.False(c.acelerandoArmaX);
    }
}
