using Cluckshot.Engine.Core;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Tests.Game;

namespace Cluckshot.Game.Tests.Final;

/// <summary>The built-in player flies the whole world to the lab and fights the battle through its buttons, as `--autoplay` does.</summary>
[Collection(HostCollection.Name)]
public class BuiltInPlayerBattleTests
{
    [Theory]
    // eggs, saved power, outcome, eggs after, power after, coins from the ending
    [InlineData(100, 35f, BattleOutcome.Victory, 100, 50000f, 20000)]
    [InlineData(1000, 50000f, BattleOutcome.NoAmmunition, 0, 49000f, 0)]
    public void The_built_in_player_reaches_the_battle_fights_it_and_the_flight_is_booked(
        int eggs, float power, BattleOutcome outcome, int eggsAfter, float powerAfter, int prize)
    {
        using var f = new FlightScope(state =>
        {
            state.firstTimeArmaX = false;
            state.firstTimeFinalAtack = false;
            state.huevosActual = eggs;
            state.reactorLifeStatus = power;
        }, worldFile: WorldLoader.DefaultWorldFile);
        var player = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        var travel = new GameObject("Travel").AddComponent(new FastTravel { TargetX = 10_700f, Speed = 400f, ReleaseVelocity = new(20f, 2f) });
        var aim = f.Game.GetComponent<Scripts.Game.Final.BattleTargeting>()!;
        var kills = new List<string>();
        var probe = Probe.Create();
        foreach (var name in new[] { "CientificoDestruido", "CamionDestruido", "TurbinaDestruida" })
            Scripts.Managers.NotificationCenter.Default.AddObserver(probe, name, n => kills.Add(n.name!));
        f.Host.RunUntil(() => f.Game.finalReached, 50 * 120, "the battle");
        f.Host.RunUntil(() => f.Game.gameEnded, 50 * 90, "the flight booked");

        Assert.Equal(outcome, f.Game.Outcome);
        Assert.True(f.State.firstTimeFinalAtack, "the battle's guide was shown and closed");
        Assert.Equal(eggsAfter, f.State.huevosActual);
        Assert.Equal(powerAfter, f.State.reactorLifeStatus);
        Assert.Equal(prize + f.State.coinsCollected, f.State.coinsActual);
        Assert.True(f.State.distanciaFinalValue > 10_800f);
        Assert.Equal(1, player.FlightsDone);
        // On the way in, the weapon's fire swept the guarded stretch.
        Assert.Contains("CientificoDestruido", kills);
        Assert.Contains("TurbinaDestruida", kills);
        // A hundred volleys are long enough for the player to shoot at the aliens.
        if (outcome == BattleOutcome.NoAmmunition) Assert.True(aim.Shots > 0, "aliens were shot at");
        GameObject.Destroy(travel.GameObject);
        GameObject.Destroy(player.GameObject);
    }
}
