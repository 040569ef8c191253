/*
 * Tests the sliding window of coin tilemaps that the world's manager keeps switched on around the
 * chicken, and the block grounds that follow it. WorldFixture builds a world of a chosen size;
 * Start runs its first frames, FlyTo moves the chicken on, and further steps let the staged
 * switching finish before states are compared. The manager's nextTilemapMonedasIndex and
 * nextTilemapMonedasPosX show where the window will move next.
 */
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Tilemaps;
using Microsoft.Extensions.Logging;

namespace Cluckshot.Game.Tests.World;

public class CoinTilemapWindowTests
{
    /// <summary>
    /// Reads the three switches a map goes through, in the order they are turned on. The map must
    /// carry both a renderer and a collider.
    /// </summary>
    private static (bool Active, bool Renderer, bool Collider) State(Tilemap map) =>
        (map.GameObject.ActiveSelf, map.GetComponent<TilemapRenderer>()!.Enabled, map.GetComponent<TilemapCollider2D>()!.Enabled);

    private static bool Enabled(Tilemap map) => State(map) == (true, true, true);

    [Fact]
    public void Each_coin_tilemap_is_enabled_a_piece_per_frame_and_the_ground_of_block_0_with_the_first_scan()
    {
        using var w = new WorldFixture();
        w.Start(chickenX: 0f, frames: 1);
        var first = w.CoinMaps[0];
        Assert.Equal((false, false, false), State(first));
        w.Host.Step();
        Assert.Equal((true, false, false), State(first));
        w.Host.Step();
        Assert.Equal((true, true, false), State(first));
        w.Host.Step();
        Assert.Equal((true, true, true), State(first));
        Assert.False(w.CoinMaps[1].GameObject.ActiveSelf);

        // At three frames a map, the other two need at least six more.
        w.Host.Step(9);
        Assert.All(w.CoinMaps, m => Assert.True(Enabled(m)));
        Assert.True(Enabled(w.Suelos[0]));
        // The window moves on at the left edge of the last column of coin tilemap 0.
        Assert.Equal(59f, w.Manager.nextTilemapMonedasPosX);
    }

    [Fact]
    public void A_world_of_exactly_three_coin_tilemaps_never_moves_its_window()
    {
        using var w = new WorldFixture(blocks: 1, coinMapsPerBlock: 3);
        w.Start(chickenX: 0f, frames: 12);
        w.FlyTo(59.5f);
        w.FlyTo(190f);
        w.Host.Step(10);

        Assert.All(w.CoinMaps, m => Assert.True(Enabled(m)));
        Assert.Equal(0, w.Manager.nextTilemapMonedasIndex);
        // No chicken position exceeds float.MaxValue, so this threshold parks the window for good.
        Assert.Equal(float.MaxValue, w.Manager.nextTilemapMonedasPosX);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_world_of_fewer_than_three_coin_tilemaps_is_reported_enables_what_it_has_and_never_moves(int coinMaps)
    {
        // Installed before the world is built, so a warning logged during its start is caught.
        var log = RecordingLoggerProvider.Install();
        using var w = new WorldFixture(blocks: 1, coinMapsPerBlock: coinMaps);
        w.Start(chickenX: 0f, frames: 12);
        w.FlyTo(190f);
        w.Host.Step(6);

        Assert.Contains(log.Records, r => r.Level == LogLevel.Warning && r.Message.Contains($"{coinMaps} coin tilemaps"));
        // With 0 maps this passes on an empty list; that row rests on the warning and the parked
        // window.
        Assert.All(w.CoinMaps, m => Assert.True(Enabled(m)));
        Assert.Equal(float.MaxValue, w.Manager.nextTilemapMonedasPosX);
        Assert.Equal(0, w.Manager.nextTilemapMonedasIndex);
    }

    [Fact]
    public void The_window_keeps_four_coin_tilemaps_and_drops_the_ground_behind_when_the_coins_change_block()
    {
        using var w = new WorldFixture(blocks: 2, coinMapsPerBlock: 3);
        // Object markers at the end of each block, so the blocks change where the world does.
        w.Mark(WorldFixture.Caja, 199, block: 0);
        w.Mark(WorldFixture.Caja, 399, block: 1);
        w.Start(chickenX: 0f, frames: 12);
        Assert.Equal(new[] { true, true, true, false, false, false }, w.CoinMaps.Select(Enabled));

        w.FlyTo(60f);
        w.Host.Step(4);
        // The maps switched on run from one before this index to two after it: 0 to 2 at the
        // start, 0 to 3 now.
        Assert.Equal(1, w.Manager.nextTilemapMonedasIndex);
        Assert.Equal(new[] { true, true, true, true, false, false }, w.CoinMaps.Select(Enabled));
        Assert.Equal(119f, w.Manager.nextTilemapMonedasPosX);

        w.FlyTo(120f);
        w.Host.Step(4);
        Assert.Equal(new[] { false, true, true, true, true, false }, w.CoinMaps.Select(Enabled));

        w.FlyTo(180f);
        w.Host.Step(4);
        // Coin tilemap 3 opens block 1, which starts at 200, so its last column begins at 200 +
        // 59.
        Assert.Equal(259f, w.Manager.nextTilemapMonedasPosX);
        // Coin tilemap 2 belongs to block 0 and is still in the window, so both grounds are on.
        Assert.True(w.Suelos[0].GameObject.ActiveSelf);
        Assert.True(Enabled(w.Suelos[1]));

        w.FlyTo(260f);
        w.Host.Step(4);
        Assert.Equal(new[] { false, false, false, true, true, true }, w.CoinMaps.Select(Enabled));
        // Maps 3 to 5 all lie in block 1, so nothing in the window needs the first ground any
        // more.
        Assert.False(w.Suelos[0].GameObject.ActiveSelf);
        Assert.Equal(float.MaxValue, w.Manager.nextTilemapMonedasPosX);
    }
}
