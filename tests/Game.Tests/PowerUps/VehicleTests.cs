using System.Numerics;
using Cluckshot.Engine.Audio;
using Cluckshot.Game.Audio;
using Cluckshot.Game.Scripts.Game;

namespace Cluckshot.Game.Tests.PowerUps;

public class VehicleTests
{
    private static bool Shown(Engine.UI.CanvasGroup? group) => group is { Alpha: 1f, Interactable: true };

    [Theory]
    // vehicle, accelerator or climb held, steps until the fuel is gone (fuel 150 for the van, 160 for the plane)
    [InlineData("IceCreamItem", false, 750)]
    [InlineData("IceCreamItem", true, 125)]
    [InlineData("PlaneItem", false, 400)]
    [InlineData("PlaneItem", true, 115)]
    public void Fuel_falls_per_step_by_its_rate_plus_1_while_held_and_the_vehicle_ends_at_exactly_0(string item, bool held, int steps)
    {
        using var s = new PowerUpScope();
        var c = s.Chicken;
        s.Take(item);
        var van = item == "IceCreamItem";
        Assert.Equal(van ? 150f : 160f, c.gasBar!.MaxValue);
        Assert.Equal(0f, c.gasBar.MinValue);
        if (held)
        {
            if (van) c.aceleraIceCream();
            else c.aceleraPlane();
        }

        var ran = s.StepsUntil(() => !(c.iceCreamActivo || c.planeActivo), 1000);

        Assert.Equal(steps, ran);
        Assert.Equal(0f, c.gasBar.Value);
        Assert.False(c.acelerandoVan || c.acelerandoPlane);
        Assert.True(van ? c.VanExitRunning : c.PlaneExitRunning);
    }

    [Fact]
    public void A_fuel_bar_whose_minimum_is_above_0_never_ends_the_van()
    {
        using var s = new PowerUpScope();
        var c = s.Chicken;
        s.Take("IceCreamItem");
        c.gasBar!.MinValue = 1f;
        c.aceleraIceCream();
        s.Host.Step(1500);
        Assert.True(c.iceCreamActivo);
        Assert.Equal(1f, c.gasBar.Value);
        Assert.False(c.VanExitRunning);
    }

    [Fact]
    public void The_van_starts_at_10_0_with_full_gravity_its_controls_its_engine_and_the_van_speed_limit()
    {
        using var s = new PowerUpScope(st => st.iceCreamSpeedLevel = 2);
        var c = s.Chicken;
        s.Take("IceCreamItem");

        Assert.Equal(new Vector2(10f, 0f), s.Body.Velocity);
        Assert.Equal(1f, s.Body.GravityScale);
        Assert.True(c.specialEvent && c.iceCreamActivo);
        Assert.True(c.iceCreamVan!.ActiveSelf);
        Assert.True(Shown(c.iceCreamButton) && Shown(c.gasBarCG));
        Assert.False(Shown(c.buttonAlas) || Shown(c.planeButton) || Shown(c.buttonTurbo));
        Assert.True(c.iceCreamVan.GetComponent<AudioSource>()!.Enabled);
        Assert.Contains("FurgonetaUsada", s.Posted);

        // The pedal pushes (10, 0) each step up to the van's limit of level 2, shown in red on it. The cap
        // runs before the step's physics, so between steps the van may sit one push (0.2) above it.
        c.aceleraIceCream();
        s.Seconds(2f);
        Assert.InRange(s.Body.Velocity.X, 10f, 10.2f);
        Assert.EndsWith("/30", c.textSpeed!.Value);
        Assert.Equal(new Engine.Rendering.Color(1f, 0f, 0f, 1f), c.textSpeed.Color);

        // Nothing else can be picked up in the van.
        s.Take("PlaneItem");
        s.Take("Rocket");
        Assert.False(c.planeActivo || c.rocketActivado);
    }

    [Fact]
    public void The_van_jumps_once_a_second_and_a_press_in_between_is_ignored()
    {
        using var s = new PowerUpScope();
        var c = s.Chicken;
        s.Take("IceCreamItem");
        s.Body.GravityScale = 0f;
        s.Body.Velocity = new Vector2(8f, 0f);

        c.iceCreamJump();
        Assert.Equal(7f, s.Body.Velocity.Y, 3);
        Assert.False(c.vanJumpAvaliable);
        s.Seconds(0.5f);
        var y = s.Body.Velocity.Y;
        c.iceCreamJump();
        Assert.Equal(y, s.Body.Velocity.Y);
        s.Seconds(0.52f);
        Assert.True(c.vanJumpAvaliable);
        y = s.Body.Velocity.Y;
        c.iceCreamJump();
        Assert.Equal(y + 7f, s.Body.Velocity.Y, 2);
    }

    [Fact]
    public void The_plane_pushes_forwards_every_step_climbs_while_held_and_its_engine_works_harder()
    {
        using var s = new PowerUpScope(st => st.cascoActual = 4);
        var c = s.Chicken;
        s.Take("PlaneItem");
        Assert.Equal(new Vector2(20f, 0f), s.Body.Velocity);
        // Aviator's helmet: lighter gravity in the plane.
        Assert.Equal(0.45f, s.Body.GravityScale);
        Assert.True(Shown(c.planeButton) && !Shown(c.buttonAlas));
        var engine = c.plane!.GetComponent<AudioSource>()!;

        s.Host.Step();
        // Over the plane's limit (14 at level 1) from the start: capped at once, then one thrust step on.
        Assert.InRange(s.Body.Velocity.X, 14f, 14.2f);
        var vy = s.Body.Velocity.Y;
        c.aceleraPlane();
        Assert.Equal(0.8f, engine.Volume);
        s.Host.Step();
        // (0, 25) over one step, less the aviator's gravity (9.81 × 0.45).
        Assert.InRange(s.Body.Velocity.Y - vy, 0.5f - 0.09f - 0.01f, 0.5f - 0.08f);
        c.noAceleraPlane();
        Assert.Equal(0.5f, engine.Volume);
    }

    [Theory]
    // vehicle, helmet, exit speed: (limit + specialist bonus) × 2 at level 1, gravity after
    [InlineData("IceCreamItem", 0, 16f, 0.6f)]
    [InlineData("IceCreamItem", 6, 22f, 0.6f)]
    [InlineData("IceCreamItem", 4, 16f, 0.45f)]
    [InlineData("PlaneItem", 0, 28f, 0.6f)]
    [InlineData("PlaneItem", 6, 38f, 0.6f)]
    public void Out_of_fuel_the_chicken_is_shot_out_along_the_exit_point_at_twice_the_vehicle_limit(string item, int casco, float speed, float gravity)
    {
        using var s = new PowerUpScope(st => st.cascoActual = casco);
        var c = s.Chicken;
        var van = item == "IceCreamItem";
        s.Take(item);
        c.gasBar!.Value = 0.2f;
        s.StepsUntil(() => van ? c.VanExitRunning : c.PlaneExitRunning, 5);
        Assert.Equal((VehicleSounds.Shared.ShutDown.Name, 0.6f), FlightSounds.Played[^1]);
        Assert.False(Shown(van ? c.iceCreamButton : c.planeButton));
        var exitPoint = van ? c.iceCreamFirePosition! : c.planeFirePosition!;

        s.StepsUntil(() => FlightSounds.Played.Count > 0 && FlightSounds.Played[^1].Volume == 0.6f && FlightSounds.Played[^1].Clip != VehicleSounds.Shared.ShutDown.Name, 60);
        Assert.Equal(2, s.Contacts.Effects.Count(e => e == (van ? "efectoGlobo" : "efectoBomba")));
        if (van) Assert.False(c.iceCreamBall!.ActiveSelf);
        var direction = exitPoint.Right;
        var from = exitPoint.Position;

        s.StepsUntil(() => !c.specialEvent, 12);
        // Read in the frame the exit ended, before a physics step and the cap touched the velocity.
        Assert.Equal(speed, s.Body.Velocity.Length(), 3);
        Assert.Equal(direction.X, s.Body.Velocity.X / speed, 3);
        // Placed on the exit point (which rode down with the falling vehicle meanwhile, straight down).
        Assert.Equal(from.X, s.Body.Position.X, 3);
        Assert.Equal(van ? gravity : s.Body.GravityScale, s.Body.GravityScale);
        Assert.False(van ? c.iceCreamVan!.ActiveSelf : c.plane!.ActiveSelf);
        if (van) Assert.True(c.iceCreamBall!.ActiveSelf);
        Assert.True(Shown(c.buttonAlas));
        Assert.False(Shown(c.gasBarCG));
        Assert.Equal(casco == 7, Shown(c.buttonTurbo));
    }

    [Fact]
    public void A_bomb_during_the_exit_leaves_the_chicken_without_the_exit_shot()
    {
        using var s = new PowerUpScope(st => st.chickenMaxSpeedLevel = 9);
        var c = s.Chicken;
        s.Take("IceCreamItem");
        c.gasBar!.Value = 0.2f;
        s.StepsUntil(() => c.VanExitRunning, 5);
        s.Seconds(0.9f);

        // The bomb finds no van (it ended with its fuel) and clears the scripted move 0.25 s later.
        c.CollisionBegan(s.Contacts.Make("Bomba").Go);
        s.StepsUntil(() => !c.VanExitRunning, 30);

        Assert.False(c.specialEvent);
        Assert.False(c.iceCreamVan!.ActiveSelf);
        // The bomb's (50, -50) is what the chicken flies with, not the exit's 16 up and forwards.
        Assert.True(s.Body.Velocity.Y < -40f, s.Body.Velocity.ToString());
        Assert.True(s.Body.Velocity.X > 40f, s.Body.Velocity.ToString());
    }

    [Theory]
    [InlineData("Agua")]
    [InlineData("AreaFinal")]
    public void Water_and_the_final_approach_end_both_vehicles_a_running_exit_included(string tag)
    {
        using var s = new PowerUpScope();
        var c = s.Chicken;
        s.Take("PlaneItem");
        c.aceleraPlane();
        c.gasBar!.Value = 0.4f;
        s.StepsUntil(() => c.PlaneExitRunning, 5);
        s.Seconds(0.5f);

        s.Take(tag);

        Assert.False(c.PlaneExitRunning || c.VanExitRunning);
        Assert.False(c.planeActivo || c.iceCreamActivo || c.acelerandoPlane);
        Assert.False(c.plane!.ActiveSelf);
        Assert.False(Shown(c.planeButton) || Shown(c.gasBarCG));
        var played = FlightSounds.Played.Count;
        s.Seconds(1.5f);
        // The exit's last two sounds (the burst, the shot out) never come.
        Assert.DoesNotContain(FlightSounds.Played.Skip(played), p => p.Volume == 0.6f);
    }
}
