/*
 * Covers two flight power-ups: the magnet, which runs on a timer, and the turbo, which spends
 * counted charges. PowerUpScope supplies a chicken in flight; Take gives it an item by name, and
 * Seconds and StepsUntil move time on in steps of 0.02 s. The turbo is tried by a direct call, by
 * its button and by the T key, which all draw on the same turboTimes count and fill indicator.
 */
using System.Numerics;
using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Input;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Tests.PowerUps;

public class MagnetAndTurboTests
{
    [Fact]
    public void A_second_magnet_a_second_before_the_end_keeps_it_on_a_full_time_from_the_second()
    {
        using var s = new PowerUpScope(st => st.magnetPowerLevel = 3);
        var c = s.Chicken;
        s.Take("Magnet");
        Assert.True(c.magnetActivado);
        Assert.True(c.magnet!.ActiveSelf);
        Assert.Contains("ImanUsado", s.Posted);
        s.Seconds(1f);

        s.Take("Magnet");

        // magnetTime at level 1 is 2 s: the first would end at 2 s, the second ends at 3 s.
        s.Seconds(1.9f);
        Assert.True(c.magnetActivado);
        // At 2.9 s there is 0.1 s left, or 5 steps; 4 to 6 allows for rounding by one step either
        // way.
        var steps = s.StepsUntil(() => !c.magnetActivado, 10);
        Assert.InRange(steps, 4, 6);
        Assert.False(c.magnet.ActiveSelf);
    }

    [Fact]
    public void The_magnet_circle_rides_with_the_chicken_at_its_level_radius_and_hums()
    {
        using var s = new PowerUpScope(st => st.magnetPowerLevel = 3);
        var c = s.Chicken;
        // The full speed is √(12² + 3²) ≈ 12.37 units a second, about 0.247 a step, which just
        // fits the 0.25 allowed below.
        s.Body.Velocity = new Vector2(12f, 3f);
        s.Take("Magnet");
        s.Seconds(0.5f);

        var magnet = c.magnet!;
        Assert.Equal("MagnetRadius", magnet.Tag);
        Assert.Equal(1.6f, magnet.GetComponent<Engine.Physics.CircleCollider2D>()!.Radius);
        // It follows a step behind at most: 12 units/s is 0.24 units a step.
        Assert.InRange(Vector2.Distance(magnet.Transform.Position, c.Transform.Position), 0f, 0.25f);
        Assert.True(magnet.GetComponent<AudioSource>()!.Enabled);
    }

    [Fact]
    public void With_effects_muted_the_power_ups_stay_silent()
    {
        using var s = new PowerUpScope(st => st.muteSfx = true);
        s.Take("Magnet");
        s.Take("Rocket");
        // The power-ups are silenced by disabling their own audio source, so this is checked on
        // the source and not in the list of played sounds.
        Assert.False(s.Chicken.magnet!.GetComponent<AudioSource>()!.Enabled);
        Assert.False(s.Chicken.rocket!.GetComponent<AudioSource>()!.Enabled);
    }

    [Theory]
    // charges left, scripted move under way, charges after, indicator after (-1: untouched), pushed
    [InlineData(2, false, 1, 0.5f, true)]
    [InlineData(1, false, 0, 0f, true)]
    [InlineData(0, false, 0, -1f, false)]
    [InlineData(2, true, 2, -1f, false)]
    [InlineData(1, true, 1, -1f, false)]
    public void The_turbo_spends_a_charge_only_when_there_is_one_and_nothing_scripted_holds_the_chicken(
        int charges, bool special, int after, float fill, bool pushed)
    {
        using var s = new PowerUpScope(st => st.cascoActual = 7);
        var c = s.Chicken;
        c.turboTimes = charges;
        c.specialEvent = special;
        // 0.75 is a fill that no number of charges gives (1, 0.5 or 0), so finding it again proves
        // that the indicator was left alone.
        c.buttonImage!.FillAmount = 0.75f;
        s.Body.Velocity = new Vector2(5f, 0f);
        // The count before the call is subtracted later, so effects from setting up the flight do
        // not matter.
        var effects = s.Contacts.Effects.Count;

        c.activaTurbo();

        Assert.Equal(after, c.turboTimes);
        Assert.Equal(fill < 0 ? 0.75f : fill, c.buttonImage.FillAmount);
        // The impulse (300, 20) lands at once; the cap trims the horizontal part on the next step.
        Assert.Equal(pushed ? new Vector2(305f, 20f) : new Vector2(5f, 0f), s.Body.Velocity);
        Assert.Equal(pushed ? 1 : 0, s.Contacts.Effects.Count - effects);
        if (pushed) Assert.Equal((FlightSounds.ChickenStart.Name, 0.3f), FlightSounds.Played[^1]);
    }

    [Fact]
    public void A_flight_has_two_turbos_from_the_button_or_its_key_and_the_indicator_reads_full_half_empty()
    {
        using var s = new PowerUpScope(st => st.cascoActual = 7);
        var c = s.Chicken;
        Assert.Equal(1f, c.buttonImage!.FillAmount);
        Assert.True(c.buttonTurbo!.Interactable);

        s.Host.Input.Press(Key.T);
        // The key is only read as frames run, so it needs steps; the button's handler below acts
        // within the call.
        s.Host.Step(2);
        Assert.Equal(1, c.turboTimes);
        Assert.Equal(0.5f, c.buttonImage.FillAmount);
        // The turbo hangs on pointer-down, so it fires as the button is pressed and not on
        // release.
        c.buttonTurbo.GetComponent<Engine.UI.Button>()!.OnPointerDown.Invoke();
        Assert.Equal(0, c.turboTimes);
        Assert.Equal(0f, c.buttonImage.FillAmount);
        s.Host.Input.Press(Key.T);
        s.Host.Step(2);
        // A press with nothing left must leave the count at 0 and not take it to -1.
        Assert.Equal(0, c.turboTimes);

        // The turbo button hides for a vehicle, and its key with it.
        c.turboTimes = 2;
        s.Take("IceCreamItem");
        Assert.False(c.buttonTurbo.Interactable);
        s.Host.Input.Press(Key.T);
        s.Host.Step(2);
        // Two charges were put back before the vehicle was taken, so the unchanged 2 shows that
        // the hidden button blocks the key, and not an empty count.
        Assert.Equal(2, c.turboTimes);
    }
}
