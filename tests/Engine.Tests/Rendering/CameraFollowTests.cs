/*
 * Checks that CameraFollow puts its object where the target and offset say, at once without
 * smoothing and gradually with it. Each test builds a target and a follower on a headless host and
 * steps time by fixed amounts, so the expected positions can be worked out by hand.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Engine.Tests.Rendering;

public class CameraFollowTests
{
    private sealed class Mover : Component
    {
        public Vector2 Velocity { get; set; }
        protected internal override void Update() => Transform.Position += Velocity * Cluckshot.Engine.Timing.Time.DeltaTime;
    }

    [Fact]
    public void Snaps_to_the_target_plus_offset_after_the_target_moved_this_frame()
    {
        using var host = new HeadlessHost(frameDelta: 0.1);
        var target = new GameObject("chicken");
        target.AddComponent<Mover>().Velocity = new Vector2(10, 0);
        // The camera is created first, so a follow in Update would lag one frame behind.
        var rig = new GameObject("camera").AddComponent<CameraFollow>();
        rig.Target = target.Transform;
        rig.Offset = new Vector2(2, 1);
        // The target moves 1 unit in a 0.1 s frame, so a camera using last frame's position would
        // miss by 1.
        host.Step(3);
        Assert.Equal(target.Transform.Position + new Vector2(2, 1), rig.Transform.Position);
    }

    [Fact]
    public void Smoothing_closes_the_gap_gradually_and_bounds_clamp()
    {
        using var host = new HeadlessHost(frameDelta: 0.02);
        var target = new GameObject("t");
        target.Transform.Position = new Vector2(10, 0);
        var rig = new GameObject("camera").AddComponent<CameraFollow>();
        rig.Target = target.Transform;
        rig.SmoothTime = 0.5f;
        host.StepSeconds(0.5);
        // One smoothing time closes 1 - 1/e of the distance.
        Assert.Equal(10 * (1 - MathF.Exp(-1)), rig.Transform.Position.X, 1);
        // Five more seconds are ten more smoothing times, leaving a gap of about 0.0002.
        host.StepSeconds(5);
        Assert.Equal(10, rig.Transform.Position.X, 2);

        rig.Max = new Vector2(4, 100);
        rig.Min = new Vector2(-4, -1);
        rig.FollowY = false;
        target.Transform.Position = new Vector2(50, 50);
        // X is clamped from 50 to 4; Y stays at 0 because it is not followed.
        rig.SnapToTarget();
        Assert.Equal(new Vector2(4, 0), rig.Transform.Position);
    }
}
