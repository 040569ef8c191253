using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Tilemaps;
using Cluckshot.Game.Replay;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Game.InteractionObjects;
using Cluckshot.Game.Tests.Game;

namespace Cluckshot.Game.Tests.Contacts;

/// <summary>
/// The physics' shortcuts checked on the game as the program starts it, over a real flight of the shipped
/// world with the built-in player: coin tilemaps updated around the coins taken hold the chains a build
/// from every cell gives. (A flight has no kinematic body meeting triggers: the clouds that did are no
/// longer bodies, so the trigger scan is checked by the engine's own tests.)
/// </summary>
public sealed class ShippedWorldPhysicsTests
{
    [Fact]
    public void A_flight_of_the_shipped_world_keeps_coin_chains_as_the_full_work_gives_them()
    {
        using var save = new SaveTestScope();
        Assert.True(GameRun.Start(save.Host, new RunOptions { Autoplay = 1, AutoplaySeed = 3 }, _ => { }, prewarm: false));
        save.Host.DrawFrames = false;
        var physics = PhysicsWorld2D.For(save.Host.World);
        var coinChecks = 0;
        var frame = 0;
        var seen = new Dictionary<TilemapCollider2D, int>();
        var geometry = new PhysicsDebugGeometry();
        save.Host.RunUntil(() =>
        {
            if (++frame % 90 == 0) coinChecks += CheckEditedCoinColliders(save.Host.World, physics, seen, geometry);
            return save.Host.QuitRequested;
        }, 60 * 60 * 6, "a flight");

        Assert.Equal(1, save.Host.World.FindFirst<AutoPlayer>()!.FlightsDone);
        Assert.True(coinChecks > 0, "no coin map was checked after coins were taken");
    }

    // Coin maps that lost coins since the last look: the world's shapes now against those after a
    // rebuild of the map from all its cells.
    private static int CheckEditedCoinColliders(Engine.Core.World world, PhysicsWorld2D physics, Dictionary<TilemapCollider2D, int> seen, PhysicsDebugGeometry geometry)
    {
        var manager = world.FindFirst<InteractionObjectsChickenManager>();
        if (manager is null) return 0;
        var edited = 0;
        foreach (var map in manager.tilemapsMonedas)
        {
            if (map.GetComponent<TilemapCollider2D>() is not { IsInWorld: true } collider) continue;
            var before = seen.GetValueOrDefault(collider, map.TileCount);
            seen[collider] = map.TileCount;
            if (map.TileCount == before) continue;
            physics.CollectDebugGeometry(geometry);
            var kept = geometry.Segments.ToList();
            collider.Offset = collider.Offset;
            physics.CollectDebugGeometry(geometry);
            Assert.Equal(geometry.Segments, kept);
            edited++;
        }
        return edited;
    }
}
