/*
 * Checks how CtrlMagnet sizes the circle collider on its own object from the upgrade level in the
 * game state. The level has to be set before the first step, because it is read then and kept for
 * the rest of the flight.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Scripts.Game;

namespace Cluckshot.Game.Tests.Coins;

public sealed class MagnetRadiusTests
{
    [Theory]
    [InlineData(0, 0.9f)]
    [InlineData(1, 1.2f)]
    [InlineData(8, 2.6f)]
    [InlineData(9, 3.2f)]
    [InlineData(10, 0.9f)]
    [InlineData(-1, 0.9f)]
    public void The_circle_radius_follows_the_upgrade_level_or_keeps_the_editor_value(int level, float radius)
    {
        using var scope = new SaveTestScope();
        scope.NewEstadoJuego().magnetPowerLevel = level;
        var go = new GameObject("Magnet") { Tag = "MagnetRadius" };
        var circle = go.AddComponent<CircleCollider2D>();
        var magnet = go.AddComponent(new CtrlMagnet { magnetRadius = 0.9f });
        scope.Host.Step();
        // The level is copied as it stands, even 10 or -1; only the radius falls back to the 0.9
        // given to the component.
        Assert.Equal(level, magnet.magnetPowerLevel);
        Assert.Equal(radius, magnet.magnetRadius, 5);
        Assert.Equal(radius, circle.Radius, 5);
    }

    [Fact]
    public void An_upgrade_bought_during_the_flight_waits_for_the_next_one()
    {
        using var scope = new SaveTestScope();
        var state = scope.NewEstadoJuego();
        state.magnetPowerLevel = 2;
        var go = new GameObject("Magnet");
        var circle = go.AddComponent<CircleCollider2D>();
        go.AddComponent(new CtrlMagnet { magnetRadius = 0.9f });
        scope.Host.Step();
        state.magnetPowerLevel = 9;
        // Switching the object off and on must not make it read the level again.
        go.SetActive(false);
        go.SetActive(true);
        scope.Host.Step(3);
        // 1.4 belongs to level 2; level 9 would give 3.2.
        Assert.Equal(1.4f, circle.Radius, 5);
    }
}
