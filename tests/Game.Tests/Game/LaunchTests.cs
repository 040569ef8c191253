using System.Numerics;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Tests.Game;

public class LaunchTests
{
    [Fact]
    public void Fixing_the_power_on_the_frame_the_bar_is_full_is_a_perfect_shot()
    {
        using var f = new FlightScope();
        var seen = new List<string>();
        var probe = Probe.Create();
        foreach (var name in new[] { "DisparoPerfecto", "PerfectShot", "CannonDisparado", "InicioPartida" })
        {
            NotificationCenter.Default.AddObserver(probe, name, n => seen.Add(n.name!));
        }
        var badge = f.Game.powerBar!.Transform.GetChild(2).GameObject;
        Assert.False(badge.ActiveSelf);

        f.Launch(g => g.powerBar!.Value == g.powerBar.MaxValue);

        // The flight controller answers the shot by posting "InicioPartida" before later observers hear of the shot.
        Assert.Equal(new[] { "DisparoPerfecto", "PerfectShot", "InicioPartida", "CannonDisparado" }, seen);
        Assert.True(badge.ActiveSelf);
        Assert.Contains(("bling", 0.5f), FlightSounds.Played);
        Assert.Contains(("wow", 0.2f), FlightSounds.Played);
        Assert.Contains(("cannonShot", 0.7f), FlightSounds.Played);
        Assert.True(f.Chicken.perfectShooted);
        Assert.Equal(20f, f.Chicken.chickenMaxSpeed);
        Assert.Equal(70f, f.Game.powerToAdd);
        Assert.True(f.Game.paletoAnim!.GetBool("paletoDispara"));

        // The bonus lasts 5 s from the moment the power was fixed.
        f.Host.StepSeconds(5.1);
        Assert.False(f.Chicken.perfectShooted);
        Assert.Equal(15f, f.Chicken.chickenMaxSpeed);
    }

    [Fact]
    public void Fixing_the_power_one_frame_before_the_top_is_an_ordinary_shot()
    {
        using var f = new FlightScope();
        var perfect = 0;
        NotificationCenter.Default.AddObserver(Probe.Create(), "PerfectShot", () => perfect++);
        // The fill climbs by max/20 = 3.5 a frame from 7: one frame before the top the bar reads 66.5.
        f.Launch(g => g.powerBar!.Value == g.powerBar.MaxValue - g.powerBar.MaxValue / 20f);

        Assert.Equal(0, perfect);
        Assert.Equal(66.5f, f.Game.powerToAdd);
        Assert.False(f.Game.powerBar!.Transform.GetChild(2).GameObject.ActiveSelf);
        Assert.False(f.Chicken.perfectShooted);
        Assert.DoesNotContain(FlightSounds.Played, p => p.Clip == "Bling");
    }

    [Fact]
    public void A_second_press_right_after_the_first_fires_near_the_minimum_and_is_never_perfect()
    {
        using var f = new FlightScope();
        Assert.Equal(7f, f.Game.powerBar!.Value);
        f.Launch(_ => true);
        // The bar starts at its minimum; one fill step (3.5) passed while the key was up.
        Assert.Equal(10.5f, f.Game.powerToAdd);
        Assert.False(f.Chicken.perfectShooted);
    }

    public static TheoryData<int, bool> Limits => new() { { 0, true }, { 0, false }, { 5, true }, { 5, false } };

    [Theory]
    [MemberData(nameof(Limits))]
    public void The_chicken_leaves_along_the_muzzle_at_power_over_5_at_either_aim_limit(int cannon, bool upper)
    {
        using var f = new FlightScope(s => s.cannonActual = cannon);
        var tuning = GameScene.Cannons[cannon];
        var barrel = f.Game.currentCannon!.Transform;
        Vector2? launch = null;
        NotificationCenter.Default.AddObserver(Probe.Create(), "CannonDisparado", () => launch = f.Body.Velocity);

        // Let the swing reach the limit, then fix the angle in the frame after it turned.
        if (upper) f.Host.RunUntil(() => barrel.LocalQuaternionZ >= tuning.MaximaRotacion, 3_000);
        else
        {
            f.Host.RunUntil(() => barrel.LocalQuaternionZ >= tuning.MaximaRotacion, 3_000);
            f.Host.RunUntil(() => barrel.LocalQuaternionZ <= tuning.MinimaRotacion, 3_000);
        }
        f.Launch(g => g.powerBar!.Value == g.powerBar.MaxValue);
        var angle = barrel.LocalRotation;
        var expectedAngle = upper ? 2f * MathF.Asin(tuning.MaximaRotacion) * 180f / MathF.PI : 2f * MathF.Asin(tuning.MinimaRotacion) * 180f / MathF.PI;
        // The swing turns on the first whole degree past the limit, and the step already waiting still runs once.
        Assert.InRange(angle, expectedAngle - 1.01f, expectedAngle + 1.01f);
        var speed = tuning.MaxPower / 5f;
        var rad = angle * MathF.PI / 180f;
        Assert.NotNull(launch);
        Assert.Equal(speed * MathF.Cos(rad), launch!.Value.X, 3);
        Assert.Equal(speed * MathF.Sin(rad), launch.Value.Y, 3);
        Assert.Equal(RigidbodyType2D.Dynamic, f.Body.BodyType);
        Assert.Equal(0.6f, f.Body.GravityScale);
    }

    [Fact]
    public void The_default_cannon_swings_between_about_minus_8_and_23_degrees_one_degree_per_30_ms()
    {
        using var f = new FlightScope();
        var barrel = f.Game.currentCannon!.Transform;
        float min = 0, max = 0;
        for (var i = 0; i < 300; i++)
        {
            f.Host.Step();
            min = MathF.Min(min, barrel.LocalRotation);
            max = MathF.Max(max, barrel.LocalRotation);
        }
        // 0.2 and -0.07 as quaternion z are 23.07 and -8.03 degrees; the swing stops on whole degrees past them.
        Assert.Equal(24f, max, 3);
        Assert.Equal(-9f, min, 3);
    }

    [Fact]
    public void The_flap_and_pause_buttons_appear_a_tenth_of_a_second_after_the_shot()
    {
        using var f = new FlightScope();
        Assert.Equal(0f, f.Game.buttonAlas!.Alpha);
        f.Launch(_ => true);
        Assert.Equal(0f, f.Game.buttonAlas.Alpha);
        f.Host.StepSeconds(0.12);
        Assert.Equal(1f, f.Game.buttonAlas.Alpha);
        Assert.Equal(1f, f.Game.buttonPause!.Alpha);
        Assert.Equal(0f, f.Game.buttonTurbo!.Alpha);
        Assert.True(f.Chicken.energyBarCG!.Alpha == 1f && f.Chicken.textSpeedCG!.Alpha == 1f);
    }
}
