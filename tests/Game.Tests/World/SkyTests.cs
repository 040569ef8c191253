using Cluckshot.Engine.Core;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Game.Background;
using Cluckshot.Game.Tests.Game;

namespace Cluckshot.Game.Tests.World;

/// <summary>The clouds of the game scene over the shipped world, during a real flight.</summary>
public sealed class SkyTests
{
    [Fact]
    public void Every_cloud_drifts_out_on_the_left_and_comes_back_on_the_right_all_through_a_long_flight()
    {
        using var f = new FlightScope(worldFile: WorldLoader.DefaultWorldFile);
        // The clouds hang under the camera rig, side by side.
        var clouds = f.Host.World.FindFirst<CtrlNubes>()!.Transform.Parent!.GameObject.GetComponentsInChildren<CtrlNubes>();
        Assert.True(clouds.Count > 3);
        f.Launch(_ => true);
        // Carried at a steady 10 units per second of velocity, the sky drifts 0.11 units a step.
        _ = new GameObject("Travel").AddComponent(new FastTravel { TargetX = 4_000f });
        var camera = clouds[0].mainCamera!;
        var returns = new int[clouds.Count];
        var last = clouds.Select(c => c.Transform.Position.X - camera.Position.X).ToArray();
        for (var step = 0; step < 20 * 50; step++)
        {
            f.Host.Step();
            for (var i = 0; i < clouds.Count; i++)
            {
                var x = clouds[i].Transform.Position.X - camera.Position.X;
                if (x > last[i] + 30f) returns[i]++;
                last[i] = x;
            }
        }

        Assert.All(returns, n => Assert.True(n >= 1, $"returns per cloud: {string.Join(", ", returns)}"));
        Assert.All(last, x => Assert.InRange(x, -36f, 36f));
    }
}
