/*
 * Drops three balls on a generated block in a headless host and compares where they end up with
 * the heights in the block's plan. The plan from BlockBuilder picks the columns and gives the
 * expected heights, while the colliders come from the block's file through TilemapBuilder, so plan
 * and file must describe the same ground. FlatRun finds the level columns and Ball makes the
 * falling bodies.
 */
using System.Numerics;
using Cluckshot.Engine.Content;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Levels;
using Cluckshot.Tools.WorldGen;

namespace Cluckshot.Game.Tests.Levels;

/// <summary>The generated ground as the physics meets it: slopes are smooth ramps, not stairs, and nothing falls through.</summary>
public class WorldGenPhysicsTests
{
    private const float Radius = 0.4f;

    [Theory]
    [InlineData(1, true)]    // farm: a pond and hills
    [InlineData(28, false)]  // pixel: steep blocky hills
    [InlineData(37, true)]   // beach: several sea pools
    public void Balls_rest_on_flat_ground_hill_tops_and_pond_floors_and_roll_down_slopes(int index, bool ponds)
    {
        using var host = new HeadlessHost(frameDelta: 0.02) { DrawFrames = false };
        var plan = BlockBuilder.Build(index, KindTable.FromRegistry(WorldKinds.Shared));
        var root = new GameObject("world");
        root.Transform.Position = new Vector2(0, WorldLayout.BottomY); // block x = world x, ground top at y = 0
        TilemapBuilder.Load(GameContent.PathOf($"world/{WorldLayout.FileNameOf(index)}"), root.Transform);

        // A single level column is enough for the lowest spot, but the hill top needs a level
        // neighbour on both sides, so that the ball does not rest beside a drop.
        var low = Enumerable.Range(2, WorldLayout.Width - 4).Where(c => FlatRun(plan, c, 0)).MinBy(c => plan.Edges[c]);
        var high = Enumerable.Range(2, WorldLayout.Width - 4).Where(c => FlatRun(plan, c, 1)).MaxBy(c => plan.Edges[c]);
        Assert.Equal(ponds, plan.Edges[low] < 0);
        Assert.True(plan.Edges[high] > 0, $"block {index} has no hill");
        var slope = Enumerable.Range(1, WorldLayout.Width - 2).First(c => !plan.IsFlat(c));
        // The indexes into drops below rely on the order low, high, slope. Each ball starts at the
        // middle of its column, 3 units above the column's left edge.
        var drops = new[] { low, high, slope }.Select(c => Ball(new Vector2(c + 0.5f, plan.Edges[c] + 3))).ToList();
        var slopeTop = MathF.Max(plan.Edges[slope], plan.Edges[slope + 1]);

        host.Step(200);

        // Compared to one decimal: ground at 2 puts the resting centre at 2.4.
        Assert.Equal(plan.Edges[low] + Radius, drops[0].Transform.Position.Y, 1);
        Assert.Equal(plan.Edges[high] + Radius, drops[1].Transform.Position.Y, 1);
        // On a slope it cannot stay put: it rolls off downhill and stays above the ground.
        var rolled = drops[2].Transform.Position;
        Assert.True(MathF.Abs(rolled.X - (slope + 0.5f)) > 0.5f, $"the ball on the slope at column {slope} stayed at {rolled}");
        var under = plan.GroundMin(rolled.X - 0.5f, rolled.X + 0.5f);
        Assert.True(rolled.Y > under, $"the ball at {rolled} sank under the ground ({under})");
        Assert.True(rolled.Y < slopeTop + Radius + 0.05f, $"the ball at {rolled} climbed above the slope it was dropped on");
    }

    /// <summary>
    /// With half 0 this tests column c alone, with half 1 it tests c - 1 to c + 1. The range check
    /// comes before IsFlat, so a run that leaves the block is simply not flat.
    /// </summary>
    private static bool FlatRun(BlockPlan plan, int c, int half) =>
        Enumerable.Range(c - half, 2 * half + 1).All(x => x >= 0 && x < WorldLayout.Width && plan.IsFlat(x) && plan.Edges[x] == plan.Edges[c]);

    private static Rigidbody2D Ball(Vector2 at)
    {
        var go = new GameObject("ball");
        go.Transform.Position = at;
        var body = go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>().Radius = Radius;
        return body;
    }
}
