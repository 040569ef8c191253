using Cluckshot.Engine.Core;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Scripts.Game;

namespace Cluckshot.Game.Tests.Game;

/// <summary>
/// Whether an object is active in the hierarchy is kept as a flag by every switch and move; a real
/// flight over the shipped world switches blocks, pools, coins, vehicles and screens all the way, and
/// every object of every loaded scene must answer as a walk up its parents would.
/// </summary>
public sealed class ActiveStateFlightTests
{
    [Fact]
    public void Through_a_flight_and_its_results_every_objects_kept_state_is_the_walks()
    {
        using var f = new FlightScope(state =>
        {
            state.chickenMaxSpeedLevel = 9;
            state.wingPowerLevel = 9;
        }, worldFile: WorldLoader.DefaultWorldFile);
        var player = new GameObject("AutoPlayer").AddComponent(new AutoPlayer { Seed = 3 });
        var frame = 0;
        var checkedObjects = 0;
        var inactive = 0;
        f.Host.RunUntil(() =>
        {
            if (frame++ % 25 == 0)
            {
                foreach (var scene in f.Host.World.Scenes.LoadedScenes)
                {
                    foreach (var root in scene.RootObjects) Check(root.Transform, parentActive: true, ref checkedObjects, ref inactive);
                }
            }
            return player.FlightsDone == 1 && frame > 0;
        }, 50 * 240, "the flight booked");
        f.Host.Step(120);
        foreach (var scene in f.Host.World.Scenes.LoadedScenes)
        {
            foreach (var root in scene.RootObjects) Check(root.Transform, parentActive: true, ref checkedObjects, ref inactive);
        }
        Assert.True(checkedObjects > 10_000 && inactive > 1_000, $"{checkedObjects} objects checked, {inactive} inactive");
    }

    private static void Check(Transform t, bool parentActive, ref int checkedObjects, ref int inactive)
    {
        var go = t.GameObject;
        var walked = parentActive && go.ActiveSelf;
        Assert.True((walked && !go.IsDestroyed) == go.ActiveInHierarchy, $"'{go.Name}' frame state");
        checkedObjects++;
        if (!walked) inactive++;
        for (var i = 0; i < t.ChildCount; i++) Check(t.GetChild(i), walked, ref checkedObjects, ref inactive);
    }
}
