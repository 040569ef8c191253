/*
 * Tests the shipped world in two ways. One test loads it without playing and inspects the blocks
 * and the object trees, using Walk and Positions to search them by name. The other two fly through
 * it in a FlightScope, where an AutoPlayer plays and a FastTravel speeds the chicken towards a
 * target x, and they wait with RunUntil for the state they want to check.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Game.InteractionObjects;
using Cluckshot.Game.Tests.Game;
using Xunit.Abstractions;

namespace Cluckshot.Game.Tests.Levels;

/// <summary>The world the game ships, loaded as the game scene loads it.</summary>
public sealed class WorldContentTests
{
    private readonly ITestOutputHelper _output;

    public WorldContentTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void The_shipped_world_passes_its_check_and_meets_every_kind_in_region_order()
    {
        using var host = new HeadlessHost { DrawFrames = false };
        var kinds = WorldKinds.Shared;
        var world = WorldLoader.Load(WorldLoader.DefaultWorldFile, kinds);

        Assert.Empty(world.Problems);
        Assert.InRange(world.EndX - world.StartX, 10_500f, 11_500f);
        Assert.True(world.CoinTilemapCount >= ContentCheck.MinCoinTilemaps);
        // Distinct yields values in the order they first appear, so this compares the order in
        // which the regions are first met.
        Assert.Equal(Regions.InWorldOrder, world.Blocks.Select(b => b.Region).Distinct());

        // A kind can appear as a marker tile or as an object in a block's tree, so both sources
        // count. Object names are cut at '#', which turns "Caja#3" into "Caja".
        var met = new HashSet<string>(world.MarkerTiles.Keys, StringComparer.Ordinal);
        foreach (var fase in world.Fases) Walk(fase.Transform, t => met.Add(t.GameObject.Name.Split('#')[0]));
        // Decorations are not required to appear.
        var missing = kinds.All.Where(k => k.Placement is KindPlacement.Pooled or KindPlacement.Scenery && !met.Contains(k.Name)).Select(k => k.Name).ToList();
        Assert.Empty(missing);
        // The last stretch is the final approach, in the order the chicken meets it.
        var order = new[] { "AreaFinal", "FinalShotArea", "FinalShotPos", "Reactor" }
            .Select(n => Positions(world, n).DefaultIfEmpty(float.NaN).Min()).ToArray();
        // A name that is nowhere in the world has become NaN through DefaultIfEmpty. Checked
        // before the order, so that a missing piece is reported as missing and not as out of
        // place.
        Assert.All(order, x => Assert.False(float.IsNaN(x)));
        // Each entry is the leftmost x of its name, and two pieces at the same x still count as in
        // order.
        Assert.Equal(order.Order(), order);
    }

    [Fact]
    public void A_long_autoplayed_flight_crosses_many_blocks_while_the_pools_stay_small()
    {
        using var f = new FlightScope(FlightScope.StrongChicken, worldFile: WorldLoader.DefaultWorldFile);
        var manager = f.Host.World.FindFirst<InteractionObjectsChickenManager>()!;
        var pools = InteractionsObjectsPoolsManager.Instance!;
        // The built-in player aims, shoots and flaps; the trip is sped up so the test stays short.
        var player = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        var travel = new GameObject("Travel").AddComponent(new FastTravel { TargetX = 3_000f });
        var most = 0;
        var instances = 0;
        // The condition also does the measuring: each time it is evaluated it updates the peak of
        // live objects and the count of instances, so both cover the whole trip and not just its
        // end.
        f.Host.RunUntil(() =>
        {
            var live = pools.pools.Values.Sum(p => p.GetActiveObjects(new List<GameObject>()).Count);
            most = Math.Max(most, live);
            instances = pools.pools.Values.Sum(p => p.pool.Count);
            return f.Chicken.Transform.Position.X > 3_000f;
        }, 50 * 60, "the chicken far into the world");
        _output.WriteLine($"blocks entered: {manager.currentFaseIndex + 1}, most live pooled objects: {most}, instances made: {instances}");
        // The index starts at 0, so 10 means the eleventh block was reached.
        Assert.True(manager.currentFaseIndex >= 10, $"block {manager.currentFaseIndex}");
        // The lower bound of 1 proves that the pools were used at all; without it a flight that
        // spawned nothing would pass.
        Assert.InRange(most, 1, 80);
        // A live object is one of the instances made, so the peak is the least this number can be.
        Assert.InRange(instances, most, 120);
        GameObject.Destroy(travel.GameObject);
        GameObject.Destroy(player.GameObject);
    }

    [Fact]
    public void The_final_approach_of_the_shipped_world_carries_the_chicken_to_the_shot_position_and_books_the_flight()
    {
        using var f = new FlightScope(state =>
        {
            state.firstTimeArmaX = false;
            state.firstTimeFinalAtack = true;
        }, worldFile: WorldLoader.DefaultWorldFile);
        // The last block's scenery, fetched before the flight moves and checked once the weapon is
        // in hand.
        var gate = f.Host.World.FindFirst<InteractionObjectsChickenManager>()!.fases[^1];
        var player = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        // Let go just before the lab's gate, the rest is the world's own approach.
        var travel = new GameObject("Travel").AddComponent(new FastTravel { TargetX = 10_700f, Speed = 400f, ReleaseVelocity = new(20f, 2f) });
        // The waits follow the approach's own order: weapon, shot position, booked flight. Each
        // has its own limit and label, so a failure tells which stage was not reached.
        f.Host.RunUntil(() => f.Chicken.armaXActiva, 50 * 120, "the weapon in the chicken's hands");
        Assert.True(gate.ActiveSelf, "the last block's scenery is up");
        Assert.Same(f.Chicken.Transform, f.Chicken.armaX!.Transform.Parent);
        f.Host.RunUntil(() => f.Game.finalReached, 50 * 60, "the shot position");
        // Read after arrival, because it is compared with where the chicken stands at that moment.
        var shotPos = f.Chicken.finalShotPos!.Transform.Position;
        // It stops where its circle meets the platform's trigger.
        Assert.True(Vector2.Distance(shotPos, f.Chicken.Transform.Position) < 1.5f, $"{f.Chicken.Transform.Position} vs {shotPos}");
        f.Host.RunUntil(() => f.Game.gameEnded, 50 * 30, "the flight booked");
        GameObject.Destroy(travel.GameObject);
        GameObject.Destroy(player.GameObject);
    }

    /// <summary>
    /// Gathers the world x of the objects whose name up to '#' matches, in walk order and not
    /// sorted. The list is empty when there is no match, and the caller has to deal with that.
    /// </summary>
    private static IEnumerable<float> Positions(LoadedWorld world, string name)
    {
        var found = new List<float>();
        foreach (var fase in world.Fases)
            Walk(fase.Transform, t => { if (t.GameObject.Name.Split('#')[0] == name) found.Add(t.Position.X); });
        return found;
    }

    /// <summary>
    /// Visits the object itself before its children and does not look at active flags, so scenery
    /// that is switched off is found too.
    /// </summary>
    private static void Walk(Transform t, Action<Transform> visit)
    {
        visit(t);
        for (var i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), visit);
    }
}
