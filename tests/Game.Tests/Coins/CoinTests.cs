/*
 * Checks the rules by which coins are taken, pulled and counted. Most tests build a CoinRig and
 * hand collisions or triggers straight to CtrlCoinTileMap, GoCoin or MagnetCoin, then compare the
 * tiles left, the coins in flight, the coins counted and the coin sounds played. The chicken's
 * touch counts a coin at once; the magnet's touch asks the pool for a flying coin, which counts
 * when it reaches the chicken, or immediately if the pool can supply none. Frames are stepped only
 * where movement or a component's start matters.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Tilemaps;
using Cluckshot.Game.Scripts.Game.Coins;

namespace Cluckshot.Game.Tests.Coins;

public sealed class CoinTests
{
    /// <summary>
    /// These callbacks are not public and are found by reflection, so a renamed handler fails when
    /// the test runs, not when it compiles.
    /// </summary>
    private const string Enter = "OnCollisionEnter2D";
    private const string Stay = "OnCollisionStay2D";

    [Fact]
    public void The_chicken_takes_only_the_tile_under_its_first_contact_point_per_event()
    {
        using var rig = new CoinRig();
        var coins = rig.CoinMap((0, 0), (1, 0));
        var map = coins.tilemap!;

        // The points fall in cells (0,0) and (1,0); for the chicken only the first counts, so the
        // second tile must survive.
        CoinRig.Deliver(coins, Enter, CoinRig.Contact(rig.ChickenCollider, new Vector2(0.5f, 0.5f), new Vector2(1.5f, 0.5f)));
        Assert.False(map.HasTile(new Vector3Int(0, 0, 0)));
        Assert.True(map.HasTile(new Vector3Int(1, 0, 0)));
        Assert.Equal((1, 1), (rig.State.coinsCollected, rig.CoinSounds));

        // The same spot again finds an empty cell; a later event whose first point is in the other cell takes it.
        CoinRig.Deliver(coins, Stay, CoinRig.Contact(rig.ChickenCollider, new Vector2(0.5f, 0.5f), new Vector2(1.5f, 0.5f)));
        Assert.Equal(1, rig.State.coinsCollected);
        // (1.2, 0.7) lies in cell (1,0), away from its centre.
        CoinRig.Deliver(coins, Stay, CoinRig.Contact(rig.ChickenCollider, new Vector2(1.2f, 0.7f)));
        Assert.Equal((2, 2, 0), (rig.State.coinsCollected, rig.CoinSounds, map.TileCount));
        Assert.Empty(rig.InFlight);
    }

    [Fact]
    public void The_magnet_turns_each_of_ten_touched_tiles_into_a_coin_at_the_cell_centre()
    {
        using var rig = new CoinRig();
        var cells = Enumerable.Range(0, 10).Select(i => (i, 3)).ToArray();
        var coins = rig.CoinMap(cells);
        // With the map moved by 100, world points must be converted to cells: (100.1, 3.9) is
        // locally (0.1, 3.9), cell (0,3), whose centre is (100.5, 3.5) in the world. The points
        // are off centre so that a coin spawned at the contact itself would fail.
        coins.Transform.Position = new Vector2(100f, 0f);
        var points = cells.Select(c => new Vector2(100f + c.i + 0.1f, 3.9f)).ToArray();

        CoinRig.Deliver(coins, Enter, CoinRig.Contact(rig.MagnetCollider, points));

        Assert.Equal(0, coins.tilemap!.TileCount);
        var flying = rig.InFlight;
        Assert.Equal(10, flying.Count);
        Assert.All(flying, c => Assert.True(c.ActiveSelf));
        // Sorted because InFlight follows the order of the pool, which is not the order of
        // spawning.
        var spots = flying.Select(c => c.Transform.Position).OrderBy(p => p.X).ToList();
        Assert.Equal(cells.Select(c => new Vector2(100.5f + c.i, 3.5f)), spots);
        // Converting is not taking: nothing counted, nothing heard yet.
        Assert.Equal((0, 0), (rig.State.coinsCollected, rig.CoinSounds));
    }

    [Fact]
    public void Other_tags_and_empty_cells_leave_the_tiles_alone()
    {
        using var rig = new CoinRig();
        var coins = rig.CoinMap((0, 0));
        var other = new GameObject("Caja") { Tag = "Caja" }.AddComponent<Engine.Physics.BoxCollider2D>();
        // The point is over a real coin, so only the tag can keep the tile in place.
        CoinRig.Deliver(coins, Enter, CoinRig.Contact(other, new Vector2(0.5f, 0.5f)));
        // This time the tag is right but cell (5,0) is empty, so no coin may be spawned or
        // counted.
        CoinRig.Deliver(coins, Enter, CoinRig.Contact(rig.MagnetCollider, new Vector2(5.5f, 0.5f)));
        Assert.Equal(1, coins.tilemap!.TileCount);
        Assert.Empty(rig.InFlight);
        Assert.Equal(0, rig.State.coinsCollected);
    }

    [Fact]
    public void A_standalone_coin_is_taken_by_the_chicken_or_replaced_by_a_magnet_coin_counted_on_arrival()
    {
        using var rig = new CoinRig();
        var taken = new GameObject("Coin").AddComponent<GoCoin>();
        CoinRig.Deliver(taken, "OnTriggerEnter2D", rig.ChickenCollider);
        Assert.False(taken.GameObject.ActiveSelf);
        Assert.Equal((1, 1), (rig.State.coinsCollected, rig.CoinSounds));

        var pulled = new GameObject("Coin").AddComponent<GoCoin>();
        pulled.Transform.Position = new Vector2(-40f, 3f);
        CoinRig.Deliver(pulled, "OnTriggerEnter2D", rig.MagnetCollider);
        Assert.False(pulled.GameObject.ActiveSelf);
        var flying = Assert.Single(rig.InFlight);
        Assert.Equal(new Vector2(-40f, 3f), flying.Transform.Position);
        // Still 1, from the coin taken before: a pulled coin is not counted until it arrives.
        Assert.Equal(1, rig.State.coinsCollected);

        var magnetCoin = flying.GetComponent<MagnetCoin>()!;
        // The distance is about 10.44. With steps of 0.44, 0.50, 0.56 and so on it takes some 14
        // frames, well within 60.
        rig.Host.RunUntil(() => flying.Transform.Position == rig.Chicken.Transform.Position, 60);
        Assert.Equal(rig.Chicken.Transform.Position, flying.Transform.Position);
        // Reaching the position does not count the coin; the trigger callback does. It is handed
        // over here because the rig's template adds no collider.
        CoinRig.Deliver(magnetCoin, "OnTriggerEnter2D", rig.ChickenCollider);
        Assert.False(flying.ActiveSelf);
        Assert.Equal("Untagged", flying.Tag);
        Assert.Equal((2, 2), (rig.State.coinsCollected, rig.CoinSounds));
        // Only the chicken takes a magnet coin.
        Assert.Empty(rig.InFlight);
    }

    [Theory]
    [InlineData(5f, 0f)]      // 22 × 0.02 = 0.44 per step: far, moves exactly that far
    [InlineData(0.44f, 0f)]   // exactly the step: lands
    [InlineData(0.3f, 0.2f)]  // nearer than the step: lands
    public void A_magnet_coin_moves_the_step_length_times_its_speed_or_lands_exactly(float dx, float dy)
    {
        using var rig = new CoinRig();
        var chicken = rig.Chicken.Transform.Position;
        var start = chicken + new Vector2(dx, dy);
        var coin = rig.Pool.SpawnMagnetCoin(start)!;
        var magnet = coin.GetComponent<MagnetCoin>()!;
        // Read before stepping, since each step raises the speed.
        Assert.Equal(22f, magnet.atractSpeed);

        rig.Host.Step();

        var distance = new Vector2(dx, dy).Length();
        // For an offset of (5, 0) the coin starts at x = -45 and must reach -45.44. At 0.44 or
        // less it must land instead of overshooting.
        var expected = distance <= 0.44f ? chicken : start + (chicken - start) / distance * 0.44f;
        Assert.Equal(expected.X, coin.Transform.Position.X, 4);
        Assert.Equal(expected.Y, coin.Transform.Position.Y, 4);
        // Exact equality on top of the rounded checks: landing copies the chicken's position
        // instead of coming close to it.
        if (distance <= 0.44f) Assert.Equal(chicken, coin.Transform.Position);
        // The speed grows by 3 after the move, so this step still covered 22 × 0.02 and not 25 ×
        // 0.02. It grows for a landed coin too.
        Assert.Equal(25f, magnet.atractSpeed);
        rig.Host.Step();
        Assert.Equal(28f, magnet.atractSpeed);
    }

    [Fact]
    public void A_reused_magnet_coin_starts_again_at_the_base_speed()
    {
        using var rig = new CoinRig();
        var coin = rig.Pool.SpawnMagnetCoin(new Vector2(50f, 0f))!;
        rig.Host.Step(4);
        coin.SetActive(false);
        // Deactivating a coin is enough to clear its tag, and the tag is what marks it as in
        // flight.
        Assert.Equal("Untagged", coin.Tag);
        var again = rig.Pool.SpawnMagnetCoin(new Vector2(50f, 0f));
        Assert.NotNull(again);
        Assert.Equal(22f, again!.GetComponent<MagnetCoin>()!.atractSpeed);
    }

    [Fact]
    public void With_all_hundred_coins_in_flight_a_new_one_is_counted_at_once()
    {
        using var rig = new CoinRig();
        Assert.Equal(CtrlMagnetCoinsPool.NUM_GAME_COINS_TO_GENERATE, rig.Pool.magnetCoinsPool.Count);
        Assert.All(rig.Pool.magnetCoinsPool, c => Assert.Same(rig.Container.Transform, c.Transform.Parent));
        // No frame runs between these spawns, so none of the coins can land and free its place.
        for (var i = 0; i < 100; i++) Assert.NotNull(rig.Pool.SpawnMagnetCoin(new Vector2(500f, i)));
        Assert.Equal(100, rig.InFlight.Count);
        Assert.Equal(100, rig.InFlight.Distinct().Count());

        var last = rig.Pool.lastSpawnedMagnetCoin;
        // Null tells the caller that nothing flies; the coin has already been counted and its
        // sound played.
        Assert.Null(rig.Pool.SpawnMagnetCoin(new Vector2(500f, 0f)));
        Assert.Equal((1, 1), (rig.State.coinsCollected, rig.CoinSounds));
        // A failed spawn must leave the record of the last real one alone.
        Assert.Same(last, rig.Pool.lastSpawnedMagnetCoin);

        // A tile turned by the magnet while the pool is full is counted the same way.
        var coins = rig.CoinMap((0, 0));
        CoinRig.Deliver(coins, Enter, CoinRig.Contact(rig.MagnetCollider, new Vector2(0.5f, 0.5f)));
        Assert.Equal((2, 2, 0), (rig.State.coinsCollected, rig.CoinSounds, coins.tilemap!.TileCount));

        // Once one lands, the next spawn flies again.
        CoinRig.Deliver(rig.InFlight[0].GetComponent<MagnetCoin>()!, "OnTriggerEnter2D", rig.ChickenCollider);
        Assert.NotNull(rig.Pool.SpawnMagnetCoin(Vector2.Zero));
        // The third coin is the one that just landed; the spawn after it flies and adds nothing
        // yet.
        Assert.Equal(3, rig.State.coinsCollected);
    }

    [Fact]
    public void Spawns_cycle_through_the_free_coins_and_water_hides_every_flying_coin()
    {
        using var rig = new CoinRig();
        var pool = rig.Pool.magnetCoinsPool;
        var first = rig.Pool.SpawnMagnetCoin(Vector2.Zero);
        var second = rig.Pool.SpawnMagnetCoin(Vector2.Zero);
        // Counter 0 of 100 free, then counter 1 of the 99 left: the third coin of the pool.
        Assert.Same(pool[0], first);
        // With pool[0] in flight the free coins start at pool[1], so index 1 among them is
        // pool[2].
        Assert.Same(pool[2], second);

        rig.Pool.ChoqueEnAgua();
        Assert.False(rig.Container.ActiveSelf);
        Assert.All(pool, c => Assert.Equal("Untagged", c.Tag));
        // The container is inactive, which hides its children whatever their own active flag says.
        Assert.All(pool, c => Assert.False(c.ActiveInHierarchy));
    }

    [Fact]
    public void A_second_pool_removes_itself()
    {
        using var rig = new CoinRig();
        var second = new GameObject("Another").AddComponent<CtrlMagnetCoinsPool>();
        rig.Host.Step();
        // The first pool keeps the static Instance; the newcomer destroys itself without replacing
        // it.
        Assert.Same(rig.Pool, CtrlMagnetCoinsPool.Instance);
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void A_pool_without_its_template_logs_once_and_every_magnet_coin_is_counted_at_once()
    {
        using var scope = new SaveTestScope();
        var state = scope.NewEstadoJuego();
        // Cleared first, because a pool that finds another one registered removes itself.
        CtrlMagnetCoinsPool.Instance = null;
        var pool = new GameObject("Pool").AddComponent<CtrlMagnetCoinsPool>();
        try
        {
            scope.Host.Step();
            Assert.Single(scope.Warnings, w => w.Message.Contains("magnet coin"));
            Assert.Null(pool.SpawnMagnetCoin(Vector2.Zero));
            CtrlMagnetCoinsPool.SpawnOrCount(Vector2.One);
            // One from SpawnMagnetCoin, which returned null but still counted, and one from
            // SpawnOrCount.
            Assert.Equal(2, state.coinsCollected);
        }
        finally
        {
            GameObject.Destroy(pool.GameObject);
            CtrlMagnetCoinsPool.Instance = null;
        }
    }
}
