/*
 * Tests the chicken's handling in flight: speed cap, helmets, upgrade tables, flapping, levelling
 * out, guide and pause, and the hint for the next press. Each flight test builds its own
 * FlightScope, optionally changing the saved state first, since helmets and levels are read as the
 * scene is set up. Launch then fires the cannon when its condition holds, and the test steps the
 * host and reads the body, bars and animations. Two tests call static functions directly and need
 * no scene.
 */
using System.Numerics;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Timing;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Game;

public class ChickenTests
{
    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color White = new(1, 1, 1, 1);
    private static readonly Color Yellow = new(1, 235f / 255f, 4f / 255f, 1);

    /// <summary>
    /// Text shows the speed before capping, times 3, over the limit times 3: 30 reads 90/45 against
    /// a limit of 15, and 90/60 when the bonus lifts it to 20. The cap itself lies 2 above the
    /// limit, so 16 is already red but stays 16, while 30 drops to 17. A backward speed is shown as
    /// 0 and left alone.
    /// </summary>
    public static TheoryData<float, bool, float, string, Color> Caps => new()
    {
        // velocity x, bonus, capped x, text, colour
        { 30f, false, 17f, "90/45", Red },
        { 16f, false, 16f, "48/45", Red },
        { 15f, false, 15f, "45/45", White },
        { -4f, false, -4f, "0/45", White },
        { 30f, true, 22f, "90/60", Yellow },
        { 18f, true, 18f, "54/60", Yellow },
    };

    [Theory]
    [MemberData(nameof(Caps))]
    public void The_speed_cap_at_level_1_and_its_display(float vx, bool bonus, float capped, string text, Color colour)
    {
        using var f = new FlightScope();
        // Firing with the power bar at its maximum is what earns the bonus; the other launch takes
        // the first moment offered.
        if (bonus) f.Launch(g => g.powerBar!.Value == g.powerBar.MaxValue);
        else f.Launch(_ => true);
        Assert.Equal(bonus, f.Chicken.perfectShooted);
        f.Body.Velocity = new Vector2(vx, 7f);
        f.Chicken.CapVelocity();
        Assert.Equal(new Vector2(capped, 7f), f.Body.Velocity);
        Assert.Equal(text, f.Chicken.textSpeed!.Value);
        Assert.Equal(colour, f.Chicken.textSpeed.Color);
        // The flag follows the limit of 15 or 20, not the cap, and is false at exactly the limit.
        Assert.Equal(vx > 15f + (bonus ? 5f : 0f), f.Chicken.maxSpeedReached);
    }

    /// <summary>
    /// Only helmet 2 swaps the material and only helmet 4 lowers the launch gravity; helmet 0 is
    /// the plain case for both.
    /// </summary>
    [Theory]
    [InlineData(0, 2.2f, 0.6f)]
    [InlineData(2, 2.2f, 0.6f)]
    [InlineData(4, 2.2f, 0.5f)]
    public void Helmets_set_the_material_the_flags_and_the_launch_gravity(int casco, float friction, float gravity)
    {
        using var f = new FlightScope(s => s.cascoActual = casco);
        var c = f.Chicken;
        Assert.Same(casco == 2 ? c.bouncyMaterial : c.normalMaterial, f.Body.SharedMaterial);
        Assert.Equal(friction, f.Body.SharedMaterial!.Friction);
        Assert.Equal(casco == 4, c.cascoAviador);
        Assert.Equal(1, c.cascosContainer!.ChildCount);
        Assert.Equal($"Casco{casco}", c.cascosContainer.GetChild(0).GameObject.Name);
        f.Launch(_ => true);
        Assert.Equal(gravity, f.Body.GravityScale);
    }

    [Fact]
    public void The_rugby_helmet_bounces_and_its_material_takes_the_friction_level()
    {
        using var f = new FlightScope(s =>
        {
            s.cascoActual = 2;
            s.frictionLevel = 5;
        });
        // Level 5 lowers the friction of the material in use to 1.2, while the material not worn
        // keeps its 2.2.
        Assert.Equal(1.2f, f.Chicken.bouncyMaterial!.Friction);
        Assert.Equal(2.2f, f.Chicken.normalMaterial!.Friction);
        Assert.True(f.Chicken.bouncyMaterial.Bounciness > f.Chicken.normalMaterial.Bounciness);
    }

    [Fact]
    public void The_astronaut_helmet_shows_the_turbo_button_at_the_launch()
    {
        using var f = new FlightScope(s => s.cascoActual = 7);
        f.Launch(_ => true);
        Assert.True(f.Chicken.cascoAstronauta);
        Assert.Equal(1f, f.Game.buttonTurbo!.Alpha);
    }

    /// <summary>
    /// The level is the index into the table, so entry 0 is never used: level 1 gives 15 and level
    /// 9 gives 100. Levels 0, -1 and 10 leave the 99 that was there, and the last two would
    /// otherwise index outside the ten entries.
    /// </summary>
    [Theory]
    [InlineData(0, 99f)]
    [InlineData(-1, 99f)]
    [InlineData(10, 99f)]
    [InlineData(1, 15f)]
    [InlineData(9, 100f)]
    public void UpdateProperty_takes_levels_1_to_9_and_leaves_others(int level, float expected)
    {
        var value = 99f;
        CtrlChicken.UpdateProperty(ref value, level, [0, 15, 25, 35, 45, 55, 65, 75, 85, 100]);
        Assert.Equal(expected, value);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void Levels_outside_the_tables_leave_every_tuning_value_unset(int level)
    {
        using var f = new FlightScope(s =>
        {
            s.chickenMaxSpeedLevel = s.wingPowerLevel = s.energyDrainLevel = s.energyRecoverLevel = level;
            s.magnetTimeLevel = s.rocketPowerLevel = s.rocketTimeLevel = s.energyItemLevel = level;
            s.iceCreamSpeedLevel = s.iceCreamGasLevel = s.planeSpeedLevel = s.planeGasLevel = s.frictionLevel = level;
        });
        var c = f.Chicken;
        // These values have no fallback, so an invalid level leaves them at 0. Friction differs:
        // it belongs to the material, which keeps the value it was created with.
        Assert.All(new[] { c.chickenMaxSpeed, c.wingPower, c.consumoEnergia, c.velocidadRecuperacion, c.magnetTime, c.rocketPower,
            c.rocketTime, c.vanMaxSpeed, c.iceCreamGas, c.planeMaxSpeed, c.planeGas, c.energyFromFood }, v => Assert.Equal(0f, v));
        Assert.Equal(Cluckshot.Game.Scenes.GameScene.NewNormalMaterial().Friction, f.Body.SharedMaterial!.Friction);
    }

    [Fact]
    public void Level_9_takes_the_odd_entries_of_the_tables()
    {
        using var f = new FlightScope(s =>
        {
            s.chickenMaxSpeedLevel = s.wingPowerLevel = s.energyDrainLevel = s.energyRecoverLevel = s.frictionLevel = 9;
            // The food table is read at level 8 here, unlike the others, and gives the 3 expected
            // below.
            s.energyItemLevel = 8;
        });
        var c = f.Chicken;
        Assert.Equal((100f, 450f, 1.5f, 0.65f, 3f), (c.chickenMaxSpeed, c.wingPower, c.consumoEnergia, c.velocidadRecuperacion, c.energyFromFood));
        Assert.Equal(0.6f, f.Body.SharedMaterial!.Friction);
    }

    [Fact]
    public void A_flap_at_level_1_adds_about_1_5_in_one_step_and_costs_its_energy()
    {
        using var f = new FlightScope();
        f.Launch(_ => true);
        var energy = f.Chicken.energyBar!.Value;
        var before = f.Body.Velocity;
        f.Chicken.aleteo();
        f.Host.Step();
        var delta = f.Body.Velocity - before;
        // A flap costs 2.8, and the same step already gives back 0.2 per second for one fixed
        // step, so the bar ends slightly above a plain subtraction.
        Assert.Equal(energy - 2.8f + 0.2f * Time.FixedStep, f.Chicken.energyBar.Value, 4);
        Assert.InRange(delta.X, 0.9f, 1.0f);
        // Gravity at scale 0.6 takes 0.12 of the 5 in the same step.
        Assert.InRange(delta.Y, 4.85f, 4.9f);
        Assert.True(f.Chicken.alasAnim!.IsInState("AlasFly"));
    }

    [Fact]
    public void With_energy_exactly_one_flap_the_wings_beat_but_push_nothing()
    {
        using var f = new FlightScope();
        f.Launch(_ => true);
        var bar = f.Chicken.energyBar!;
        // Recovery is switched off so that the bar stays at exactly 2.8, the cost of one flap.
        f.Chicken.velocidadRecuperacion = 0f;
        bar.Value = 2.8f;
        f.Host.Step();
        Assert.Equal("EnergyBar", f.Chicken.energyBarAnim!.CurrentStateName);
        var before = f.Body.Velocity;
        f.Chicken.aleteo();
        f.Host.Step();
        Assert.Equal(2.8f, bar.Value);
        Assert.True(f.Chicken.alasAnim!.IsInState("AlasFly"));
        // A push needs more than the cost, not just as much, so the body only falls a little. The
        // bar's animation draws its line elsewhere: 2.8 still looks normal and 2.7 shows the empty
        // state.
        Assert.InRange((f.Body.Velocity - before).Y, -0.2f, 0f);
        bar.Value = 2.7f;
        f.Host.Step();
        Assert.Equal("EnergyBarSinEnergia", f.Chicken.energyBarAnim.CurrentStateName);
    }

    [Fact]
    public void After_the_shot_the_body_turns_back_to_level_at_20_degrees_a_second()
    {
        using var f = new FlightScope();
        var barrel = f.Game.currentCannon!.Transform;
        // Waits for the barrel to rise to at least 10 degrees, so that the shot leaves the body
        // with a tilt to turn back from.
        f.Host.RunUntil(() => barrel.LocalRotation >= 10f, 1_000);
        f.Launch(_ => true);
        var start = f.Chicken.Transform.LocalEulerZ;
        Assert.True(start is > 9f and < 13f, $"start {start}, barrel {barrel.LocalRotation}, muzzle {f.Game.firePosition!.Rotation}, jugando at {Time.Elapsed}");
        Assert.True(f.Chicken.badRotation);
        f.Host.StepSeconds(0.5);
        // One degree per 0.05 s wait, which the frames round up to whole steps.
        Assert.InRange(start - f.Chicken.Transform.LocalEulerZ, 8f, 11.5f);
        f.Host.RunUntil(() => !f.Chicken.badRotation, 100);
        Assert.Equal(0f, f.Chicken.Transform.LocalEulerZ, 3);
    }

    [Fact]
    public void A_guide_freezes_the_flight_until_a_tap_closes_it()
    {
        using var f = new FlightScope();
        f.Launch(_ => true);
        f.Chicken.StartGuide(EstadoJuego.GuideType.HOW_TO_PLAY);
        f.Host.Step(2);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(f.Host.World.Scenes.IsLoaded(SceneNames.CanvasGuideScene));
        var guide = f.Host.World.FindFirst<Cluckshot.Game.Scripts.SceneControllers.GuideSceneController>()!;
        var x = f.Chicken.Transform.Position.X;
        f.Host.Step(10);
        // Exact equality is meant: with TimeScale at 0 ten more steps must not move the chicken at
        // all.
        Assert.Equal(x, f.Chicken.Transform.Position.X);
        var close = guide.endHowToPlayButtonEn!.GetComponent<Image>()!.RectTransform.WorldRect;
        f.Host.Input.TapCanvas(close.Center);
        f.Host.Step(2);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(f.Host.World.Scenes.IsLoaded(SceneNames.CanvasGuideScene));
    }

    [Fact]
    public void A_tap_on_the_pause_button_pauses_without_flapping_and_the_pause_key_resumes()
    {
        using var f = new FlightScope();
        f.Launch(_ => true);
        f.Host.StepSeconds(0.2);
        var energy = f.Chicken.energyBar!.Value;
        var pause = f.Game.buttonPause!.GetComponent<Image>()!.RectTransform.WorldRect;
        f.Host.Input.TapCanvas(pause.Center);
        f.Host.Step(2);
        Assert.True(f.Game.paused);
        Assert.Equal(energy, f.Chicken.energyBar.Value, 3);
        // The tap belongs to the button alone. Were it also taken as a flap, the count would be 1
        // and the bar would drop by 2.8.
        Assert.Equal(0, f.Chicken.PushingFlaps);

        f.Host.Input.Press(Engine.Input.Key.P);
        f.Host.Step(2);
        Assert.False(f.Game.paused);

        // A tap on open sky flaps.
        f.Host.Input.TapCanvas(new Vector2(900, 700));
        f.Host.Step(2);
        Assert.Equal(1, f.Chicken.PushingFlaps);
    }

    /// <summary>
    /// Language 0 is Spanish and 1 is English, and the stage decides which action the hint names.
    /// </summary>
    [Theory]
    [InlineData(0, LaunchStage.Aiming, "Toca / Espacio: apuntar")]
    [InlineData(1, LaunchStage.Aiming, "Tap / Space: aim")]
    [InlineData(1, LaunchStage.Powering, "Tap / Space: power")]
    [InlineData(0, LaunchStage.Powering, "Toca / Espacio: potencia")]
    public void The_hint_names_the_next_press_in_the_players_language(int language, LaunchStage stage, string hint)
    {
        Assert.Equal(hint, FlightInput.HintText(stage, language));
    }
}
