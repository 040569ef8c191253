using Cluckshot.Engine.Core;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Game.InteractionObjects;
using Cluckshot.Game.Tests.Game;

namespace Cluckshot.Game.Tests.World;

/// <summary>The ground of the shipped world's blocks under a chicken crossing them in the game scene.</summary>
public sealed class BlockGroundTests
{
    // Where the object scans fall along the world depends on the flight so far (bounces, slow
    // stretches); each row puts the last scan a different distance behind the chicken.
    [Theory]
    [InlineData(50f, 0f)]
    [InlineData(50f, 10f)]
    [InlineData(50f, 20f)]
    [InlineData(50f, 30f)]
    [InlineData(50f, 40f)]
    [InlineData(150f, 25f)]
    public void The_ground_under_the_chicken_stays_on_and_only_blocks_behind_it_lose_theirs(float speed, float lastScanBehind)
    {
        using var f = new FlightScope(worldFile: WorldLoader.DefaultWorldFile);
        var manager = f.Host.World.FindFirst<InteractionObjectsChickenManager>()!;
        var blocks = manager.tilemapsMonedasData;
        // Blocks ahead are built as the chicken nears them: their grounds' edges come from a full build.
        var full = WorldLoader.Load(WorldLoader.DefaultWorldFile, WorldKinds.Shared);
        var lefts = full.TilemapsMonedasData.Select(b => b.tilemapSuelo!.CellToWorld(new(InteractionObjectsChickenManager.XMin(b.tilemapSuelo.CellBounds), 0, 0)).X).ToList();
        GameObject.Destroy(full.Root);
        Assert.Equal(lefts.Count, blocks.Count);
        f.Launch(_ => true);
        manager.lastCheckedX = f.Chicken.Transform.Position.X - lastScanBehind;
        _ = new GameObject("Travel").AddComponent(new FastTravel { TargetX = 1_200f, Speed = speed, Altitude = 3.5f });

        var missing = new List<string>();
        f.Host.RunUntil(() =>
        {
            var x = f.Chicken.Transform.Position.X;
            var own = lefts.FindLastIndex(l => l <= x);
            if (own >= 0 && blocks[own].tilemapSuelo is not { GameObject.ActiveSelf: true }) missing.Add($"block {own} at x {x:F1}");
            return x >= 1_100f;
        }, 60 * 50, "the trip over the first blocks");

        Assert.Empty(missing);
        // What lies two blocks behind has been switched off all the same.
        var now = lefts.FindLastIndex(l => l <= f.Chicken.Transform.Position.X);
        Assert.True(now >= 3);
        for (var b = 0; b < now - 1; b++) Assert.False(blocks[b].tilemapSuelo!.GameObject.ActiveSelf, $"ground of block {b}");
    }

    [Fact]
    public void A_chicken_falling_below_the_world_ends_its_flight_booked_once()
    {
        using var f = new FlightScope(worldFile: WorldLoader.DefaultWorldFile);
        var manager = f.Host.World.FindFirst<InteractionObjectsChickenManager>()!;
        f.Launch(g => g.powerBar!.Value == g.powerBar.MaxValue);
        f.Host.RunUntil(() => f.Chicken.Transform.Position.X > 30f, 500, "the chicken on its way");
        // Whatever took the ground away, a chicken over a gap drops out of the world (every block is
        // built first, so none ahead brings its ground later).
        for (var b = 0; b < manager.fases.Length; b++) manager.EnsureBlock(b);
        foreach (var block in manager.tilemapsMonedasData) block.tilemapSuelo!.GameObject.SetActive(false);
        var counter = f.State.gamesCounterToInterstitial;

        f.FlyToTheEnd(maxSeconds: 30);
        Assert.True(f.Game.fellOutOfWorld);
        Assert.True(f.Chicken.Transform.Position.Y < f.Game.worldFloorY);
        Assert.True(f.State.endFly);
        Assert.Equal(f.Chicken.Transform.Position.X - f.Game.inicioMedicion, f.State.distanciaFinalValue, 0);
        f.Host.StepSeconds(3);
        Assert.Equal(counter + 1, f.State.gamesCounterToInterstitial);
    }
}
