using System.Numerics;
using Cluckshot.Game.Scripts.Game;

namespace Cluckshot.Game.Tests.PowerUps;

public class RocketTests
{
    // Drag takes a hair off each step the rocket holds the speed; these tolerances cover it.
    private const float Held = 0.02f;

    [Theory]
    // power level, time level, speed limit level, speed at pick-up, held speed, steps held, speed right after the close
    [InlineData(1, 1, 9, 10f, 13f, 50, 15f)] // +5 - 3: the close speeds the chicken up by 2
    [InlineData(3, 3, 9, 10f, 20f, 75, 15f)] // +5 - 10: from level 3 on the close slows it (by 5 here)
    public void The_rocket_holds_the_boosted_speed_for_its_time_then_closes_with_5_minus_its_power_and_a_push(
        int powerLevel, int timeLevel, int speedLevel, float start, float held, int steps, float closed)
    {
        using var s = new PowerUpScope(st =>
        {
            st.rocketPowerLevel = powerLevel;
            st.rocketTimeLevel = timeLevel;
            st.chickenMaxSpeedLevel = speedLevel;
        });
        var c = s.Chicken;
        var table = c.rocketPower;
        s.Body.Velocity = new Vector2(start, 0f);

        s.Take("Rocket");

        Assert.True(c.rocketActivado);
        Assert.True(c.rocket!.ActiveSelf);
        Assert.Equal(start + table, c.rocketPower);
        Assert.Contains("CoheteUsado", s.Posted);
        s.Seconds(0.5f);
        Assert.InRange(s.Body.Velocity.X, held - Held, held + Held);

        var ran = s.StepsUntil(() => !c.rocketActivado, 200);
        Assert.InRange(ran + 25, steps, steps + 1);
        Assert.False(c.rocket.ActiveSelf);
        Assert.Equal(table, c.rocketPower);
        var afterClose = s.Body.Velocity.X;
        Assert.InRange(afterClose, closed - Held - 0.05f, closed + Held);
        // The push (50, 0) acts over the next step: 50 × 0.02 s on a body of mass 1.
        s.Host.Step();
        Assert.InRange(s.Body.Velocity.X - afterClose, 0.95f, 1.0f);
    }

    [Fact]
    public void The_speed_cap_has_the_last_word_over_the_rocket()
    {
        using var s = new PowerUpScope();
        var c = s.Chicken;
        s.Body.Velocity = new Vector2(16f, 0f);
        s.Take("Rocket");
        Assert.Equal(19f, c.rocketPower);
        // Capped at 15 + 2; over the limit the rocket stops setting the speed and only drag acts.
        for (var i = 0; i < 45; i++)
        {
            s.Host.Step();
            Assert.InRange(s.Body.Velocity.X, 16.8f, 17f);
            Assert.True(c.maxSpeedReached);
        }
    }

    [Fact]
    public void A_second_rocket_stacks_on_the_first_boost_and_drops_the_first_close()
    {
        using var s = new PowerUpScope(st => st.chickenMaxSpeedLevel = 9);
        var c = s.Chicken;
        s.Body.Velocity = new Vector2(10f, 0f);
        s.Take("Rocket");
        s.Seconds(0.5f);
        var speed = s.Body.Velocity.X;

        s.Take("Rocket");

        Assert.Equal(speed + 13f, c.rocketPower, 3);
        // The first countdown would have closed 0.5 s later; it never does.
        s.Seconds(0.9f);
        Assert.True(c.rocketActivado);
        Assert.InRange(s.Body.Velocity.X, speed + 13f - 0.05f, speed + 13f);
        s.StepsUntil(() => !c.rocketActivado, 20);
        Assert.Equal(3f, c.rocketPower);
    }

    [Fact]
    public void A_barrel_cancels_the_rocket_and_its_close_keeping_the_boosted_power()
    {
        using var s = new PowerUpScope();
        var c = s.Chicken;
        s.Body.Velocity = new Vector2(10f, 0f);
        s.Take("Rocket");
        s.Seconds(0.3f);

        s.Take("Barril");

        Assert.False(c.rocketActivado);
        Assert.False(c.rocket!.ActiveSelf);
        Assert.Null(c.RocketCountdown);
        s.Seconds(2f);
        Assert.Equal(13f, c.rocketPower);
    }

    [Theory]
    // Seconds from the hit to the rocket's close: the bomb holds the chicken for 0.25 s, the storm for 0.5 s.
    [InlineData("Bomba", 0.6f, true)]
    [InlineData("Bomba", 0.1f, false)]
    [InlineData("LimiteAltura", 0.8f, true)]
    [InlineData("LimiteAltura", 0.3f, false)]
    public void A_bomb_or_the_storm_switches_the_rocket_off_but_its_countdown_still_closes(string hit, float closeAfterBomb, bool closeApplies)
    {
        using var s = new PowerUpScope(st => { st.rocketTimeLevel = 4; st.chickenMaxSpeedLevel = 9; });
        var c = s.Chicken;
        s.Body.Velocity = new Vector2(10f, 0f);
        s.Take("Rocket");
        s.Seconds(2f - closeAfterBomb);

        c.CollisionBegan(s.Contacts.Make(hit).Go);

        Assert.False(c.rocketActivado);
        Assert.False(c.rocket!.ActiveSelf);
        Assert.NotNull(c.RocketCountdown);
        s.StepsUntil(() => c.RocketCountdown is null, 100);
        Assert.Equal(closeApplies, !c.specialEvent);
        Assert.Equal(3f, c.rocketPower);
        var before = s.Body.Velocity;
        s.Host.Step();
        var push = s.Body.Velocity.X - before.X;
        if (closeApplies) Assert.InRange(push, 0.9f, 1.0f);
        else Assert.InRange(push, -0.1f, 0.01f);
    }

    [Fact]
    public void A_rocket_taken_before_a_van_keeps_pushing_in_it_without_its_roar()
    {
        using var s = new PowerUpScope(st => st.rocketTimeLevel = 4);
        var c = s.Chicken;
        s.Body.Velocity = new Vector2(5f, 0f);
        s.Take("Rocket");
        Assert.True(c.rocket!.GetComponent<Engine.Audio.AudioSource>()!.Enabled);
        s.Take("IceCreamItem");

        Assert.True(c.rocketActivado && c.rocket.ActiveSelf);
        Assert.False(c.rocket.GetComponent<Engine.Audio.AudioSource>()!.Enabled);
        s.Seconds(0.5f);
        // The rocket holds 5 + 3 = 8 (the van's own limit at level 1 too), less a step of drag.
        Assert.InRange(s.Body.Velocity.X, 7.99f, 8.2f);
        // The close finds the van's scripted move under way and leaves the speed alone.
        s.StepsUntil(() => c.RocketCountdown is null, 100);
        Assert.True(c.iceCreamActivo);
        Assert.InRange(s.Body.Velocity.X, 7.9f, 8.2f);
    }
}
