/*
 * Flies the game scene over the shipped world with a level 9 magnet and balances the coins. Tiles
 * are counted before and after the flight, and standalone coins by whether they are still active;
 * together the losses must equal the pool's own counter, so a coin removed without a spawn, or
 * spawned twice, shows up.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Tilemaps;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Game.Coins;
using Cluckshot.Game.Tests.Game;

namespace Cluckshot.Game.Tests.Coins;

/// <summary>The magnet the game scene hangs on the chicken, over the coins of the shipped world.</summary>
public sealed class MagnetInFlightTests
{
    [Fact]
    public void The_magnet_pulls_the_coin_tiles_and_the_standalone_coins_it_passes_into_flying_coins()
    {
        using var f = new FlightScope(s =>
        {
            s.magnetPowerLevel = 9;
            s.magnetTimeLevel = 9;
        }, worldFile: WorldLoader.DefaultWorldFile);
        // Gathered once, inactive maps included, so that both counts cover the same maps whatever
        // the flight switches on or off.
        var coinMaps = GameObject.Find("World")!.GetComponentsInChildren<CtrlCoinTileMap>(includeInactive: true).Select(c => c.GetComponent<Tilemap>()!).ToList();
        Assert.NotEmpty(coinMaps);
        var before = coinMaps.Sum(Count);
        var standalone = GameObject.Find("World")!.GetComponentsInChildren<GoCoin>(includeInactive: true);
        // Being inactive later means "taken" only if all of them start out active.
        Assert.All(standalone, c => Assert.True(c.GameObject.ActiveSelf));
        f.Launch(_ => true);
        f.Host.Step(10);
        StartWithPowerUp.Give(f.Chicken, "magnet");
        Assert.True(f.Chicken.magnet!.ActiveSelf);
        // Carried low over the first blocks with its own collider off: only the magnet can take a tile.
        _ = new GameObject("Travel").AddComponent(new FastTravel { TargetX = 1_500f, Speed = 100f, Altitude = 3.5f });
        f.Host.StepSeconds(4.5);

        var pulled = before - coinMaps.Sum(Count);
        Assert.True(pulled > 10, $"{pulled} coin tiles pulled");
        var taken = standalone.Count(c => !c.GameObject.ActiveSelf);
        Assert.True(taken > 0, "no standalone coin pulled");
        Assert.Equal(pulled + taken, CtrlMagnetCoinsPool.Instance!.actualMagnetCoinToGenerate);
    }

    private static int Count(Tilemap map)
    {
        // A new list per call keeps the cells of one map out of another's count.
        var cells = new List<TilemapCell>();
        map.GetCells(cells);
        return cells.Count;
    }
}
