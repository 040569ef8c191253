/*
 * Checks how the chicken manager turns tilemap markers into pooled objects as the chicken moves
 * along x. Each test sets its markers in a WorldFixture before Start, because the first scan runs
 * in the frames that Start steps, then moves the chicken by hand and reads back the live objects,
 * the cells and lastCheckedX. The expected numbers rest on a few rules: a regular scan from x
 * covers columns x + 46 to x + 100, it needs a move of 50 units, and objects left of x - 50 return
 * to their pool.
 */
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Tilemaps;
using Microsoft.Extensions.Logging;
using static Cluckshot.Game.Tests.World.WorldFixture;

namespace Cluckshot.Game.Tests.World;

public class InteractionObjectsChickenManagerTests
{
    /// <summary>
    /// Sorted because a pool lists its objects in creation order, not by position. A marker in
    /// column c gives c + 0.5, the centre of its cell.
    /// </summary>
    private static float[] LiveX(WorldFixture w, Tile tile) => w.Live(tile).Select(o => o.Transform.Position.X).Order().ToArray();

    [Fact]
    public void The_first_scan_spawns_the_markers_from_one_to_105_units_ahead_and_empties_their_cells()
    {
        using var w = new WorldFixture();
        // Each edge of the first window has a marker on it and one just beyond: 1 and 105 must
        // spawn, 0 and 106 must stay in the tilemap.
        foreach (var column in new[] { 0, 1, 60, 105, 106, 190 }) w.Mark(Caja, column);
        var m = w.Start(chickenX: 0f);

        Assert.Equal(new[] { 1.5f, 60.5f, 105.5f }, LiveX(w, Caja));
        Assert.All(w.Live(Caja), o => Assert.Equal(2.5f, o.Transform.Position.Y));
        Assert.Null(w.Maps[0].GetTile(new Vector3Int(1, 2)));
        Assert.Equal(Caja, w.Maps[0].GetTile(new Vector3Int(0, 2)));
        Assert.Equal(Caja, w.Maps[0].GetTile(new Vector3Int(106, 2)));
        // The fixture builds this object switched off, so finding it active shows that the manager
        // turned it on.
        Assert.True(w.Maps[0].GameObject.ActiveSelf);
        Assert.Equal(0f, m.lastCheckedX);
    }

    [Theory]
    [InlineData(49.9f, false)]
    [InlineData(50f, true)]
    [InlineData(-50f, true)]
    [InlineData(-49.9f, false)]
    public void A_regular_scan_runs_once_the_chicken_has_moved_50_units_either_way(float moveTo, bool scans)
    {
        using var w = new WorldFixture();
        // 140 lies in the window of a scan from x = 50 (96..150); 0 in that of a scan from x = -50 (-4..50).
        w.Mark(Caja, 140);
        w.Mark(Caja, 0);
        // The first window, 1..105, reaches neither marker, so whatever is live later comes from
        // the regular scan. Each direction's window holds just one of the two, hence a count of 1
        // either way.
        w.Start(chickenX: 0f);
        Assert.Empty(w.Live(Caja));

        w.MoveTo(moveTo);

        Assert.Equal(scans ? 1 : 0, w.Live(Caja).Count);
        Assert.Equal(scans ? moveTo : 0f, w.Manager.lastCheckedX);
    }

    [Fact]
    public void A_despawned_object_stays_gone_when_the_chicken_comes_back_and_markers_left_behind_need_a_window_to_reach_them()
    {
        using var w = new WorldFixture();
        w.Mark(Caja, 10);
        w.Mark(Caja, 100); // left of the first window from x = 100
        // The first window from here is 101..205, so column 100 is missed by one.
        w.Start(chickenX: 100f);
        Assert.Empty(w.Live(Caja));

        w.MoveTo(50f); // scan 96..150: reaches the marker left behind
        Assert.Equal(new[] { 100.5f }, LiveX(w, Caja));
        w.MoveTo(0f); // scan 46..100
        w.MoveTo(-50f); // scan -4..50: spawns the marker at 10
        Assert.Equal(new[] { 10.5f, 100.5f }, LiveX(w, Caja));

        w.MoveTo(0f);   // despawn limit -50: both stay
        w.MoveTo(61f);  // despawn limit 11: the object at 10.5 goes back
        var pool = w.Pool(Caja);
        var gone = pool.pool.Single(o => o.Tag == "Untagged");
        Assert.False(gone.ActiveSelf);
        // The returned object keeps its place less the parking offset of 100 units: 10.5 - 100 =
        // -89.5.
        Assert.Equal(10.5f - 100f, gone.Transform.Position.X, 3);

        // These three moves are 50 units each, so each one scans. Column 10 was emptied when its
        // object spawned, so the windows 7..61 and -43..11 find nothing there to spawn again.
        w.MoveTo(11f);
        w.MoveTo(-39f); // scan 7..61 covers the emptied cell again
        w.MoveTo(-89f);
        Assert.Equal(new[] { 100.5f }, LiveX(w, Caja));
        Assert.Equal(2, pool.pool.Count);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    public void A_barrel_takes_its_cell_rotation_and_a_mushroom_sits_018_below_the_cell_centre(float rotation)
    {
        using var w = new WorldFixture();
        w.Mark(Barril, 20, row: 4, rotation: rotation);
        w.Mark(Seta, 30, row: 1, rotation: rotation);
        w.Start(chickenX: 0f);

        var barrel = Assert.Single(w.Live(Barril));
        // The angle went into the cell as a rotation matrix and is read back in degrees, hence the
        // tolerance.
        Assert.Equal(rotation, barrel.Transform.Rotation, 3);
        Assert.Equal(4.5f, barrel.Transform.Position.Y, 5);
        var seta = Assert.Single(w.Live(Seta));
        Assert.Equal(1.5f - 0.18f, seta.Transform.Position.Y, 5);
        Assert.Equal(0f, seta.Transform.Rotation);
    }

    [Fact]
    public void Blocks_switch_on_ahead_off_two_behind_and_the_last_block_is_never_left()
    {
        using var w = new WorldFixture(blocks: 3);
        w.Mark(Caja, 150, block: 0);
        w.Mark(Caja, 260, block: 1);
        w.Mark(Caja, 450, block: 2);
        w.Mark(Caja, 599, block: 2);
        var m = w.Start(chickenX: 0f);
        Assert.Equal(0, m.currentFaseIndex);

        w.MoveTo(50f);   // window 96..150: block 0's marker
        w.MoveTo(100f);  // window reaches past column 150: block 1 is entered, its first scan covers 146..250
        // The chicken stands still here, so the block change gets its frames without another
        // regular scan.
        w.Host.Step(4);
        Assert.Equal(1, m.currentFaseIndex);
        Assert.True(w.Fases[1].ActiveSelf);
        Assert.True(w.Maps[1].GameObject.ActiveSelf);
        Assert.True(w.Suelos[1].GameObject.ActiveSelf);
        Assert.True(w.Fases[0].ActiveSelf);

        Assert.DoesNotContain(LiveX(w, Caja), x => x > 200f);
        w.MoveTo(150f); // 196..250: the marker at 260 is not yet reached
        Assert.DoesNotContain(LiveX(w, Caja), x => x > 200f);
        w.MoveTo(200f); // 246..300: spawns 260 and reaches past block 1, whose first scan covers 246..350
        w.Host.Step(6);
        Assert.Equal(2, m.currentFaseIndex);
        Assert.False(w.Fases[0].ActiveSelf);
        Assert.False(w.Maps[0].GameObject.ActiveSelf);
        Assert.True(w.Fases[1].ActiveSelf);
        // At x = 200 the despawn limit is 150, so the object at 150.5 just stays, although the
        // block its marker came from is now off.
        Assert.Equal(new[] { 150.5f, 260.5f }, LiveX(w, Caja));

        // The window reaches column 450 at x = 350 and column 599 at x = 500. At x = 600 the limit
        // is 550, which leaves only the object at 599.5.
        for (var x = 250f; x <= 600f; x += 50f) w.MoveTo(x);
        Assert.Equal(new[] { 599.5f }, LiveX(w, Caja));
        Assert.Equal(0, w.Maps[2].TileCount);
        // Every scan from here reaches past the last object tilemap.
        for (var x = 650f; x <= 900f; x += 50f) w.MoveTo(x);
        w.Host.Step(6);
        Assert.Equal(2, m.currentFaseIndex);
        Assert.True(w.Fases[2].ActiveSelf);
    }

    [Fact]
    public void A_marker_without_a_pool_is_logged_once_with_its_block_and_cell_and_the_rest_still_spawns()
    {
        var log = RecordingLoggerProvider.Install();
        using var w = new WorldFixture();
        var unknown = new Tile("sin_pool");
        w.Mark(unknown, 10, row: 3);
        w.Mark(unknown, 12, row: 3);
        w.Mark(Caja, 11);
        w.Start(chickenX: 0f);
        w.MoveTo(-50f); // a second scan over the same cells

        var errors = log.Records.Where(r => r.Level == LogLevel.Error && r.Message.Contains("sin_pool")).ToList();
        // Two cells hold the unknown tile and both scans cover them, yet one error must come out,
        // naming the first cell.
        var error = Assert.Single(errors);
        Assert.Contains("block 0", error.Message);
        Assert.Contains("(10, 3, 0)", error.Message);
        Assert.Single(w.Live(Caja));
    }
}
