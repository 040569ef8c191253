using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Platform;
using Cluckshot.Game.Replay;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Utils;
using Cluckshot.Game.Tests.Game;

namespace Cluckshot.Game.Tests.Replay;

public class GhostTests
{
    [Fact]
    public void A_path_reads_back_as_written_and_a_damaged_file_is_no_path()
    {
        var path = new GhostPath { Distance = 123.5f };
        path.Add(new Vector2(1.5f, 2.25f), 0f);
        path.Add(new Vector2(-3f, 7f), 359.9f);
        path.Add(new Vector2(10_208.75f, 4f), 90f);
        var bytes = path.ToBytes();

        var read = GhostPath.FromBytes(bytes)!;

        Assert.Equal(12 + 3 * 10, bytes.Length);
        Assert.Equal(123.5f, read.Distance);
        Assert.Equal(3, read.Count);
        Assert.Equal(new Vector2(10_208.75f, 4f), read[2].Position);
        Assert.Equal(90f, read[2].Degrees, 0.01f);
        Assert.Equal(359.9f, read[1].Degrees, 0.01f);
        Assert.Null(GhostPath.FromBytes(bytes.AsSpan(0, bytes.Length - 1)));
        Assert.Null(GhostPath.FromBytes("CKG2"u8.ToArray().Concat(bytes.Skip(4)).ToArray()));
        Assert.Null(GhostPath.FromBytes([]));
    }

    [Fact]
    public void A_new_best_flight_leaves_its_path_and_the_next_flight_flies_it_as_a_ghost()
    {
        using var f = new FlightScope();
        var ghost = f.Host.World.FindFirst<GhostFlight>()!;
        Assert.Null(ghost.Best);
        f.Launch(g => g.powerBar!.Value >= 0.6f * g.powerBar.MaxValue);
        f.FlyToTheEnd();
        f.Host.Step(2);
        var first = GhostPath.Load(new DataFolder(f.Save.Folder))!;
        Assert.True(first.Count > 50, $"{first.Count} steps");
        Assert.Equal(f.State.mejorVuelo, first.Distance);
        Assert.Equal(ghost.Flown.Count, first.Count);
        // Where the chicken came to rest is where the path ends.
        Assert.True(Vector2.Distance(first[first.Count - 1].Position, f.Chicken.Transform.Position) < 0.5f);

        f.LoadGameScene();
        ghost = f.Host.World.FindFirst<GhostFlight>()!;
        Assert.Equal(first.Count, ghost.Best!.Count);
        Assert.False(ghost.ghost!.ActiveSelf, "no ghost before the shot");
        f.Launch(g => g.powerBar!.Value <= 0.3f * g.powerBar.MaxValue);
        f.Host.Step(10);

        // The ghost flies the best path step by step, beside the real chicken, and has no body of its own.
        Assert.True(ghost.ghost.ActiveSelf);
        Assert.Equal(first[ghost.Flown.Count - 1].Position, ghost.ghost.Transform.Position);
        Assert.Null(ghost.ghost.GetComponent<Engine.Physics.Rigidbody2D>());
        Assert.True(ghost.tag!.GameObject.ActiveSelf);

        // Switched off from the pause panel: hidden now, and the choice is kept in the settings file.
        ghost.Toggle();
        Assert.False(ghost.ghost.ActiveSelf);
        Assert.False(PlayerSettings.Load(new DataFolder(f.Save.Folder)).Ghost);
        f.FlyToTheEnd();
        f.Host.Step(2);
        // A shorter flight is no new best: the ghost file keeps the first.
        Assert.Equal(first.Count, GhostPath.Load(new DataFolder(f.Save.Folder))!.Count);
        f.LoadGameScene();
        Assert.False(f.Host.World.FindFirst<GhostFlight>()!.Shown);
    }
}
