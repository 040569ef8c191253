/*
 * Tests ItemFloat from two sides: a long flight through the shipped world, where parts are
 * compared from frame to frame, and a bare scene with two items that differ only in viewMargin.
 * The flight shows when parts may move. The small scene shows that a pause leaves no trace, since
 * an item held for a while must match one that never stopped.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Game.InteractionObjects;
using Cluckshot.Game.Scripts.Game.View;
using Cluckshot.Game.Tests.Game;
using Xunit.Abstractions;

namespace Cluckshot.Game.Tests.World;

/// <summary>Floating items (balloons, the bomb, eggs) hold still out of the camera's reach and float in it.</summary>
public sealed class ItemFloatTests
{
    private readonly ITestOutputHelper _output;

    public ItemFloatTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Over_a_flight_of_the_shipped_world_only_the_items_the_camera_can_reach_move_their_parts()
    {
        using var f = new FlightScope(FlightScope.StrongChicken, worldFile: WorldLoader.DefaultWorldFile);
        var camera = f.Host.World.FindFirst<Camera>()!;
        var pools = InteractionsObjectsPoolsManager.Instance!;
        var player = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        var travel = new GameObject("Travel").AddComponent(new FastTravel { TargetX = 2_000f });
        // Holds each part's local position from the last time it was looked at. A part seen for
        // the first time has no entry and is only recorded.
        var last = new Dictionary<Transform, Vector2>();
        var live = new List<GameObject>();
        int movedInReach = 0, heldOutOfReach = 0;
        // The stop condition doubles as the probe: it makes its comparisons each time it is
        // evaluated, then reports whether the chicken has passed x = 2000.
        f.Host.RunUntil(() =>
        {
            var half = camera.HalfExtents(new Vector2(Screen.Width, Screen.Height));
            live.Clear();
            foreach (var pool in pools.pools.Values) pool.GetActiveObjects(live);
            foreach (var item in live.SelectMany(o => o.GetComponentsInChildren<ItemFloat>()))
            {
                var gap = Vector2.Abs(item.Transform.Position - camera.Transform.Position);
                // Clear of the edge either way, so the camera's own move this frame cannot decide it.
                var inside = gap.X < half.X && gap.Y < half.Y;
                // One axis beyond the limit is enough to be outside, while inside needs both axes.
                // Parts in the band between the two are recorded but not judged.
                var outside = gap.X > half.X + item.viewMargin + 4f || gap.Y > half.Y + item.viewMargin + 4f;
                foreach (var part in item.targets)
                {
                    var now = part.LocalPosition;
                    if (last.TryGetValue(part, out var before))
                    {
                        if (outside)
                        {
                            Assert.Equal(before, now);
                            heldOutOfReach++;
                        }
                        else if (inside && before != now) movedInReach++;
                    }
                    last[part] = now;
                }
            }
            return f.Chicken.Transform.Position.X > 2_000f;
        }, 50 * 60, "the chicken far into the world");
        _output.WriteLine($"frames with parts moved in reach: {movedInReach}, held out of reach: {heldOutOfReach}");
        // Without these minimums the test would pass on a flight that never met an item, as the
        // comparisons above would not run.
        Assert.True(movedInReach > 10, $"parts moved in reach {movedInReach} times");
        Assert.True(heldOutOfReach > 50, $"parts held out of reach {heldOutOfReach} times");
        GameObject.Destroy(travel.GameObject);
        GameObject.Destroy(player.GameObject);
    }

    [Fact]
    public void An_item_coming_back_into_reach_stands_and_turns_where_one_that_floated_all_along_does()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var held = Item(viewMargin: 8f);
        // With an infinite margin no distance is out of reach, so this item floats throughout and
        // serves as the reference.
        var always = Item(viewMargin: float.PositiveInfinity);
        host.Step();
        host.Step();
        camera.Transform.Position = new Vector2(500f, 0f);
        host.Step();
        // Taken after the step that sees the camera far away, so it is the pose the item must hold
        // for the next 47 steps.
        var parked = held.targets[0].LocalPosition;
        for (var i = 0; i < 47; i++) host.Step();
        Assert.Equal(parked, held.targets[0].LocalPosition);
        Assert.NotEqual(parked, always.targets[0].LocalPosition);

        camera.Transform.Position = Vector2.Zero;
        host.Step();
        // One step after the camera returns, both must agree. An item that resumed from its parked
        // pose would lag by the steps it missed, so the pose has to follow elapsed time.
        Assert.Equal(always.targets[0].LocalPosition, held.targets[0].LocalPosition);
        Assert.Equal(always.targets[0].Rotation, held.targets[0].Rotation, 3);
    }

    /// <summary>
    /// Both items are built alike, with the part 0.5 above the root, so any difference in pose
    /// comes from viewMargin.
    /// </summary>
    private static ItemFloat Item(float viewMargin)
    {
        var root = new GameObject("Item");
        root.Transform.Position = new Vector2(1f, 0f);
        var part = new GameObject("Part", root.Transform);
        part.Transform.LocalPosition = new Vector2(0f, 0.5f);
        return root.AddComponent(new ItemFloat { targets = [part.Transform], amplitude = 0.1f, spinDegreesPerSecond = 30f, viewMargin = viewMargin });
    }
}
