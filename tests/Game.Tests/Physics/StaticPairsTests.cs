using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Tests.Game;

namespace Cluckshot.Game.Tests.Physics;

public sealed class StaticPairsTests
{
    private sealed record Flight(FlightResult Result, List<string> Trace, List<string> Pairs, int StaticPairs);

    [Fact]
    public void Leaving_out_pairs_of_two_static_shapes_reports_every_other_pair_in_the_same_order_and_flies_the_same()
    {
        var aether = Fly(staticPairsLeftOut: false);
        var leftOut = Fly(staticPairsLeftOut: true);

        // Over the shipped world most pairs are static (balloons and bombs moved among the ground's edges).
        Assert.True(aether.StaticPairs > 5 * aether.Pairs.Count, $"{aether.StaticPairs} static pairs, {aether.Pairs.Count} others");
        Assert.Equal(0, leftOut.StaticPairs);
        // The chicken's shapes meet others some sixty times in this flight (the clouds, bodies once, added hundreds more).
        Assert.True(aether.Pairs.Count > 40, $"{aether.Pairs.Count} pairs with a moving body");
        Assert.Equal(aether.Pairs, leftOut.Pairs);
        Assert.Equal(aether.Trace, leftOut.Trace);
        Assert.Equal(aether.Result with { WallSeconds = 0 }, leftOut.Result with { WallSeconds = 0 });
    }

    /// <summary>One flight of the built-in player with a strong chicken: its place every tenth frame and the pairs found, by frame.</summary>
    private static Flight Fly(bool staticPairsLeftOut)
    {
        // The host takes the choice from the context it is built in, before it makes its physics world.
        using var choice = HostContext.Use(new HostContext());
        PhysicsWorld2D.StaticPairsLeftOut = staticPairsLeftOut;
        using var f = new FlightScope(FlightScope.StrongChicken, worldFile: WorldLoader.DefaultWorldFile);
        f.LoadGameScene();
        var pairs = new List<string>();
        var staticPairs = 0;
        var frame = 0;
        PhysicsWorld2D.For(f.Host.World).WatchPairs((a, childA, b, childB, bothStatic) =>
        {
            if (bothStatic) staticPairs++;
            else pairs.Add($"{frame} {a?.GameObject.Name}#{childA} {b?.GameObject.Name}#{childB}");
        });
        var player = new GameObject("AutoPlayer").AddComponent(new AutoPlayer { Seed = 7 });
        var trace = new List<string>();
        f.Host.RunUntil(() =>
        {
            if (frame++ % 10 == 0) trace.Add($"{f.Chicken.Transform.Position.X:R},{f.Chicken.Transform.Position.Y:R}");
            return player.FlightsDone == 1;
        }, 50 * 240, "the flight booked");
        return new Flight(player.Results[0], trace, pairs, staticPairs);
    }
}
