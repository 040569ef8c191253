/*
 * Compares two ways of building the shipped world: whole at load, or with most blocks left waiting
 * until they are needed. One test loads both in one host, builds the waiting blocks and compares
 * the trees as text from Describe. The other lets Fly run the same automated flight in both modes
 * and compares result and path. Both rest on exact equality, so the time at which a block is built
 * must not show in the outcome.
 */
using System.Text;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Tilemaps;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Game.InteractionObjects;
using Cluckshot.Game.Tests.Game;

namespace Cluckshot.Game.Tests.Levels;

/// <summary>The shipped world with its far blocks built when the chicken reaches them, against the world built whole.</summary>
public sealed class WorldOnDemandTests
{
    [Fact]
    public void Every_block_built_on_demand_is_the_full_builds_block_and_the_world_lists_the_same_problems_kinds_and_edges()
    {
        using var host = new HeadlessHost { DrawFrames = false };
        var kinds = WorldKinds.Shared;
        var full = WorldLoader.Load(WorldLoader.DefaultWorldFile, kinds);
        var lazy = WorldLoader.Load(WorldLoader.DefaultWorldFile, kinds, lazy: true);

        var blocks = full.Fases.Count;
        // The first and last blocks are built at load; the rest wait.
        Assert.Equal(blocks - 2, lazy.WaitingCount);
        Assert.True(lazy.IsBuilt(0) && lazy.IsBuilt(blocks - 1));
        // These must match while most blocks are still waiting, so the loader cannot leave finding
        // problems and marker kinds to the later build.
        Assert.Equal(full.Problems, lazy.Problems);
        Assert.Equal(full.MarkerTiles.Keys, lazy.MarkerTiles.Keys);
        Assert.Equal(full.Blocks, lazy.Blocks);
        Assert.Equal((full.StartX, full.EndX, full.FloorY), (lazy.StartX, lazy.EndX, lazy.FloorY));
        Assert.Equal(Names(full.Root), Names(lazy.Root));

        // Built out of order, as a flight that jumps ahead would.
        lazy.EnsureBuilt(7);
        Assert.True(lazy.IsBuilt(7));
        Assert.False(lazy.IsBuilt(6));
        lazy.BuildAll();
        Assert.Equal(0, lazy.WaitingCount);
        Assert.Equal(full.CoinTilemapCount, lazy.CoinTilemapCount);
        for (var b = 0; b < blocks; b++)
        {
            // Children are matched by position: a late block must sit in its own place under the
            // root, not at the end.
            var root = full.Root.Transform.GetChild(b).GameObject;
            var built = lazy.Root.Transform.GetChild(b).GameObject;
            Assert.Equal(Describe(root), Describe(built));
            Assert.Same(built.Transform, lazy.Fases[b].Transform.Parent);
            Assert.Same(built.Transform, lazy.TilemapsObjetos[b].Transform.Parent);
            Assert.Same(built.Transform, lazy.TilemapsMonedasData[b].tilemapsParent!.Transform.Parent);
            // The pools are keyed by the world's one marker tile per kind, whichever block marks it.
            var cells = new List<TilemapCell>();
            lazy.TilemapsObjetos[b].GetCells(cells);
            Assert.All(cells, c => Assert.Same(lazy.MarkerTiles[c.Tile.Name], c.Tile));
        }
        GameObject.Destroy(full.Root);
        GameObject.Destroy(lazy.Root);
    }

    [Fact]
    public void A_flight_over_the_world_built_on_demand_is_the_flight_over_the_world_built_whole()
    {
        var whole = Fly(onDemand: false, out var wholeTrace, out _);
        var onDemand = Fly(onDemand: true, out var onDemandTrace, out var builtInFlight);

        Assert.True(whole.Distance > 300f, $"{whole.Distance} m: the flight should reach blocks built on the way");
        Assert.True(builtInFlight >= 1, "blocks built while flying");
        // WallSeconds is real running time and differs between runs, so it is zeroed before the
        // value comparison.
        Assert.Equal(whole with { WallSeconds = 0 }, onDemand with { WallSeconds = 0 });
        Assert.Equal(wholeTrace, onDemandTrace);
    }

    /// <summary>One flight of the built-in player with a strong chicken; the chicken's place every tenth frame.</summary>
    private static FlightResult Fly(bool onDemand, out List<string> trace, out int builtInFlight)
    {
        using var f = new FlightScope(FlightScope.StrongChicken, worldFile: WorldLoader.DefaultWorldFile);
        // Has to be set before LoadGameScene, which builds the world in the chosen mode.
        GameScene.WorldOnDemand = onDemand;
        f.LoadGameScene();
        var manager = f.Host.World.FindFirst<InteractionObjectsChickenManager>()!;
        // A null entry in fases is a block not built yet.
        var waiting = manager.fases.Count(x => x is null);
        // Three blocks are there once the scene has loaded, one more than the two the loader
        // builds at first.
        Assert.Equal(onDemand ? manager.fases.Length - 3 : 0, waiting);
        // Both flights use the same seed; otherwise their traces could not be compared.
        var player = new GameObject("AutoPlayer").AddComponent(new AutoPlayer { Seed = 7 });
        var points = new List<string>();
        var frame = 0;
        f.Host.RunUntil(() =>
        {
            // The stop condition doubles as a sampler, taking calls 0, 10, 20 and so on. R writes
            // floats so that they read back exactly, so even the smallest drift changes the text.
            if (frame++ % 10 == 0) points.Add($"{f.Chicken.Transform.Position.X:R},{f.Chicken.Transform.Position.Y:R}");
            return player.FlightsDone == 1;
        }, 50 * 240, "the flight booked");
        trace = points;
        // Entries null before the flight minus those still null after it; 0 when the world was
        // built whole.
        builtInFlight = waiting - manager.fases.Count(x => x is null);
        return player.Results[0];
    }

    private static string[] Names(GameObject root) =>
        Enumerable.Range(0, root.Transform.ChildCount).Select(i => root.Transform.GetChild(i).GameObject.Name).ToArray();

    /// <summary>The block's tree as the fingerprint writes it, and every tilemap's cells.</summary>
    private static string Describe(GameObject block)
    {
        var sb = new StringBuilder(TemplateFingerprint.Tree(block));
        // Inactive tilemaps are included because blocks start with most of theirs switched off.
        var maps = block.GetComponentsInChildren<Tilemap>(includeInactive: true);
        var cells = new List<TilemapCell>();
        foreach (var map in maps)
        {
            map.GetCells(cells);
            sb.Append(map.GameObject.Name).Append(' ').Append(map.CellBounds).Append('\n');
            foreach (var c in cells)
            {
                // Tiles are written out by their properties rather than compared by reference,
                // since the two worlds were loaded separately.
                sb.Append("  ").Append(c.Position).Append(' ').Append(c.Tile.Name).Append('/').Append(c.Tile.Type).Append('/')
                    .Append(c.Tile.ColliderType).Append('/').Append(c.Tile.Shapes.Count).Append('/').Append(c.Tile.ImagePath)
                    .Append('/').Append(c.Tile.SourceRect).Append(' ').Append(c.Matrix).Append('\n');
            }
        }
        return sb.ToString();
    }
}
