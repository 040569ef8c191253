/*
 * Runs WorldLoader on small worlds that TinyWorld writes to disk and checks the LoadedWorld it
 * returns, plus what reaches the log. Load writes the blocks and then reads them back through the
 * loader; the faulty world files are written directly instead and go through TryLoad. xUnit makes
 * a new object per test, so files, host and recorded log are set up afresh for each one.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Tilemaps;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Scripts.Game.Coins;
using Microsoft.Extensions.Logging;
using Xunit;

namespace Cluckshot.Game.Tests.Levels;

public sealed class WorldLoaderTests : IDisposable
{
    private readonly TinyWorld _files = new();
    private readonly HeadlessHost _host = new() { DrawFrames = false };
    private readonly RecordingLoggerProvider _log = RecordingLoggerProvider.Install();

    public void Dispose()
    {
        // The host goes first, while the files its world was loaded from still exist.
        _host.Dispose();
        _files.Dispose();
    }

    /// <summary>
    /// Takes errors as well as warnings, in the order logged, so a comparison with Problems also
    /// catches a message too many.
    /// </summary>
    private List<string> Warnings => _log.Records.Where(r => r.Level >= LogLevel.Warning).Select(r => r.Message).ToList();

    private LoadedWorld Load(params TinyWorld.Block[] blocks)
    {
        _files.Write(blocks);
        return WorldLoader.Load(_files.WorldFile, TinyWorld.Kinds());
    }

    [Fact]
    public void Blocks_come_out_in_the_shape_the_world_manager_walks()
    {
        // A tiny block is 20 units wide and 8 rows high. Block 0 names no region and is expected
        // below as farm.
        var world = Load(
            new TinyWorld.Block(Markers: [(3, 2, TinyWorld.BarrilGid)], Coins0: [1, 5], Coins1: [12, 18]),
            new TinyWorld.Block(Region: "snow", Markers: [(4, 1, TinyWorld.BarrilGid), (6, 5, TinyWorld.SetaGid)], Coins0: [2], Coins1: [15]));

        Assert.Equal(2, world.Fases.Count);
        Assert.Equal(2, world.TilemapsObjetos.Count);
        Assert.Equal(2, world.TilemapsMonedasData.Count);
        Assert.True(world.Fases[0].ActiveSelf);
        Assert.False(world.Fases[1].ActiveSelf);
        Assert.Equal([("farm", -4f), ("snow", 16f)], world.Blocks);
        Assert.Equal(-4f, world.StartX);
        Assert.Equal(36f, world.EndX);
        Assert.Equal(4, world.CoinTilemapCount);

        // One tile per kind in every block, so one pool serves the whole world.
        var barril0 = world.TilemapsObjetos[0].GetTile(new Vector3Int(3, TinyWorld.Height - 1 - 2));
        // Marker rows are counted from the top and cells from the bottom: with 8 rows, row 1 is
        // cell 8 - 1 - 1 = 6.
        var barril1 = world.TilemapsObjetos[1].GetTile(new Vector3Int(4, TinyWorld.Height - 1 - 1));
        Assert.NotNull(barril0);
        Assert.Same(barril0, barril1);
        Assert.Same(world.MarkerTiles["Barril"], barril0);
        Assert.Equal(["Barril", "Seta"], world.MarkerTiles.Keys.Order());

        foreach (var markers in world.TilemapsObjetos)
        {
            Assert.False(markers.GameObject.ActiveSelf);
            Assert.False(markers.GetComponent<TilemapRenderer>()!.Enabled);
        }
        // Block 1 starts at x 16 and its bottom row at y −2: the marker in column 4, row 1 from the top, is at (20.5, 4.5).
        Assert.Equal(new Vector2(20.5f, 4.5f), world.TilemapsObjetos[1].GetCellCenterWorld(new Vector3Int(4, TinyWorld.Height - 1 - 1)));

        foreach (var data in world.TilemapsMonedasData)
        {
            var parent = data.tilemapsParent!.Transform;
            // Ground must be child 0, because the loop below treats the later children as coin
            // tilemaps.
            Assert.Same(data.tilemapSuelo!.Transform, parent.GetChild(0));
            Assert.Equal("Ground", data.tilemapSuelo.GameObject.Tag);
            Assert.Same(WorldLoader.GroundMaterial, data.tilemapSuelo.GetComponent<TilemapCollider2D>()!.SharedMaterial);
            for (var i = 0; i < parent.ChildCount; i++)
            {
                var child = parent.GetChild(i).GameObject;
                // The one exception in this loop: the other ground and the coin tilemaps wait
                // switched off, object, renderer and collider alike.
                if (i == 0 && data == world.TilemapsMonedasData[0])
                {
                    Assert.True(child.ActiveSelf, "the first block's ground is under the cannon from the start");
                    continue;
                }
                Assert.False(child.ActiveSelf);
                Assert.False(child.GetComponent<TilemapRenderer>()!.Enabled);
                Assert.False(child.GetComponent<TilemapCollider2D>()!.Enabled);
                if (i > 0) Assert.NotNull(child.GetComponent<CtrlCoinTileMap>());
            }
        }
        // The ground's top is the world's y = 0.
        var suelo = world.TilemapsMonedasData[0].tilemapSuelo!;
        // Cell row 1 must start at y -1 so that its top edge, one unit up, is at 0.
        Assert.Equal(0f, suelo.CellToWorld(new Vector3Int(0, 1)).Y + 1f, 3);
        Assert.Empty(world.Problems);
    }

    [Fact]
    public void Scenery_objects_are_built_from_their_kinds_at_the_centre_of_their_rectangle()
    {
        var world = Load(new TinyWorld.Block(Coins0: [1], Coins1: [19], Objects: [("Caja", 8.5f, 2.5f, 1, 1), ("FarmTree", 3f, 4f, 2, 4)]),
            new TinyWorld.Block(Coins0: [1], Coins1: [19]));

        var caja = Find(world.Fases[0].Transform, "Caja")!;
        Assert.Equal("Caja", caja.Tag);
        // Block 0 starts at x -4 and its bottom is at y -2, so (8.5, 2.5) becomes (4.5, 0.5). The
        // tree's larger size does not shift its position, since the given point is already the
        // centre.
        Assert.Equal(new Vector2(-4f + 8.5f, 0.5f), caja.Transform.Position);
        Assert.Equal(new Vector2(-4f + 3f, 2f), Find(world.Fases[0].Transform, "FarmTree")!.Transform.Position);
        Assert.Empty(world.Problems);
    }

    [Fact]
    public void Content_faults_are_logged_once_each_and_the_rest_of_the_world_still_builds()
    {
        // Stray appears in two cells but may be reported once, and a block with one coin tilemap
        // stays below the minimum of three.
        var world = Load(new TinyWorld.Block(
            Markers: [(2, 2, TinyWorld.StrayGid), (3, 2, TinyWorld.StrayGid)],
            Coins0: [1], WithCoins1: false,
            Objects: [("Vacca", 5f, 0.5f, 1, 1), ("Barril", 7f, 3f, 1, 1), ("Typo", 9f, 0.5f, 1, 1), ("Caja", 11f, 0.5f, 1, 1)]));

        // Collection demands exactly these five messages in this order, so a check added to the
        // loader or moved within it can change this list.
        Assert.Collection(world.Problems,
            p => Assert.Contains("'Vacca', which the game does not know", p),
            p => Assert.Contains("'Barril', which comes from a pool", p),
            p => Assert.Contains("type 'Stray' have no pool", p),
            p => Assert.Contains("1 coin tilemaps; at least 3", p),
            p => Assert.Contains("tag 'Cajja'", p));
        Assert.Equal(world.Problems, Warnings);
        Assert.NotNull(Find(world.Fases[0].Transform, "Caja"));
    }

    [Theory]
    [InlineData("{ not json", "world.world")]
    [InlineData("{\"maps\": [{\"fileName\": \"../outside.tmj\", \"x\": 0, \"y\": 0}]}", "outside the world's folder")]
    [InlineData("{\"maps\": [{\"fileName\": \"missing.tmj\", \"x\": 0, \"y\": 0}]}", "missing.tmj")]
    [InlineData("{\"type\": \"world\"}", "no \"maps\" list")]
    public void A_world_file_that_cannot_be_read_is_logged_and_nothing_is_built(string json, string named)
    {
        File.WriteAllText(_files.WorldFile, json);
        Assert.Null(WorldLoader.TryLoad(_files.WorldFile, TinyWorld.Kinds()));
        // Single fails on a second error, so one bad file must give exactly one message, and that
        // message has to name the cause.
        var error = Assert.Single(_log.Records, r => r.Level == LogLevel.Error);
        Assert.Contains(named, error.Message);
    }

    /// <summary>
    /// Searches depth first, starting with root itself, and returns the first match in child order,
    /// or null. It does not look at the active state, so it also suits blocks that are switched
    /// off.
    /// </summary>
    private static GameObject? Find(Transform root, string name)
    {
        if (root.GameObject.Name == name) return root.GameObject;
        for (var i = 0; i < root.ChildCount; i++)
            if (Find(root.GetChild(i), name) is { } found) return found;
        return null;
    }
}
