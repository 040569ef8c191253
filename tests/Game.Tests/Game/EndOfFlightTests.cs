/*
 * A flight ends only when a delayed check finds the chicken at rest, grounded and out of mud.
 * These tests pin down each of those conditions and the 1.5 s delay. All but the last start from
 * HoldInTheAir, which launches and then takes the body out of the physics' hands, so the test
 * alone sets the velocity and the enSuelo and enBarro flags before stepping the host and reading
 * gameEnded. The last test lets a real flight run its course.
 */
using System.Numerics;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Game.Tests.Game;

public class EndOfFlightTests
{
    /// <summary>Launches, then holds the chicken still in the air (kinematic, moving at <paramref name="velocity"/>), away from the ground.</summary>
    private static FlightScope HoldInTheAir(Vector2 velocity)
    {
        var f = new FlightScope();
        f.Launch(_ => true);
        // A kinematic body is not pulled by gravity, so the velocity set below lasts while time is
        // stepped.
        f.Body.BodyType = RigidbodyType2D.Kinematic;
        f.Chicken.Transform.Position = new Vector2(30f, 6f);
        f.Body.Velocity = velocity;
        return f;
    }

    /// <summary>
    /// 0.5 rounds half to even to 0 and counts as rest, while 0.51 rounds to 1 and does not. -3
    /// counts as rest too, because the test is "at most zero" and not "equal to zero".
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, true)]
    [InlineData(0.51f, 0f, false)]
    [InlineData(-3f, 0f, true)]
    [InlineData(0f, 0.5f, true)]
    [InlineData(0f, 0.51f, false)]
    public void At_rest_means_both_velocities_round_half_to_even_to_at_most_zero(float vx, float vy, bool ends)
    {
        using var f = HoldInTheAir(new Vector2(vx, vy));
        f.Chicken.enSuelo = true;
        f.Host.StepSeconds(2.5);
        Assert.Equal(ends, f.Game.gameEnded);
    }

    [Fact]
    public void A_chicken_at_rest_off_the_ground_or_in_mud_does_not_end_the_flight()
    {
        using var f = HoldInTheAir(Vector2.Zero);
        f.Chicken.enSuelo = false;
        f.Host.StepSeconds(4);
        Assert.False(f.Game.gameEnded);

        f.Chicken.enSuelo = true;
        f.Chicken.enBarro = true;
        f.Host.StepSeconds(4);
        Assert.False(f.Game.gameEnded);
        Assert.True(f.Game.jugando);

        // Out of the mud: the checks already pending (one per step at rest) end it at the next one due.
        f.Chicken.enBarro = false;
        f.Host.Step(2);
        Assert.True(f.Game.gameEnded);
    }

    [Fact]
    public void The_end_needs_the_chicken_at_rest_again_1_5_s_after_a_step_at_rest()
    {
        using var f = HoldInTheAir(Vector2.Zero);
        f.Chicken.enSuelo = true;
        var firstRest = Time.Elapsed;
        // The limit is in steps of 0.02 s, so 200 steps give the 1.5 s wait up to 4 s.
        f.Host.RunUntil(() => f.Game.gameEnded, 200);
        var waited = Time.Elapsed - firstRest;
        // The upper bound leaves three steps of 0.02 s for the booking to follow the check.
        Assert.InRange(waited, 1.5, 1.56);

        // Booked once, however many checks were pending; the chicken is gone and held still.
        Assert.True(f.State.endFly);
        Assert.Equal(Vector2.Zero, f.Chicken.Transform.LocalScale);
        Assert.False(f.Chicken.volando);
        // Two more seconds let the checks that were still pending come due; a counter still at 1
        // shows none of them booked the flight again.
        f.Host.StepSeconds(2);
        Assert.Equal(1, f.State.gamesCounterToInterstitial);
        Assert.Equal(Vector2.Zero, f.Body.Velocity);
    }

    [Fact]
    public void A_moving_chicken_restarting_before_the_check_is_not_stopped()
    {
        using var f = HoldInTheAir(Vector2.Zero);
        f.Chicken.enSuelo = true;
        // One second at rest leaves checks pending, with none due before 1.5 s. The chicken then
        // moves, and the second second carries the earliest checks past their due time, where they
        // must find it moving.
        f.Host.StepSeconds(1.0);
        f.Body.Velocity = new Vector2(3f, 0f);
        f.Host.StepSeconds(1.0);
        Assert.False(f.Game.gameEnded);
    }

    [Fact]
    public void A_real_flight_lands_slides_to_rest_on_the_ground_and_is_booked()
    {
        using var f = new FlightScope();
        f.Launch(g => g.powerBar!.Value == g.powerBar.MaxValue);
        f.FlyToTheEnd();
        Assert.True(f.Chicken.enSuelo);
        Assert.True(f.State.distanciaFinalValue > 50f, $"flew {f.State.distanciaFinalValue}");
        Assert.Equal(f.State.distanciaForAmount, f.State.distanciaAcumulada);
        Assert.True(File.Exists(f.Save.GamePath));
    }
}
