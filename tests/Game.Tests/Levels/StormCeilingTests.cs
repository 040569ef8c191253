/*
 * Compares storm segments stepped by a StormCeiling with twins that step themselves, by writing
 * each segment's flashes and cloud colours into a text with State and comparing the texts after
 * every frame. The first test gives the ceiling no camera, so all segments run. The second gives
 * it one and hands over segments whose look is made later, so those out of sight may lag but must
 * have caught up once in sight. The third checks the storm as the game scene lays it.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Timing;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Levels.Kinds;
using Cluckshot.Game.Scripts.Game.View;
using Cluckshot.Game.Scripts.Utils;
using Cluckshot.Game.Tests.Game;

namespace Cluckshot.Game.Tests.Levels;

/// <summary>The storm ceiling steps its segments' lightning itself; each must flicker as it would on its own.</summary>
public sealed class StormCeilingTests
{
    [Fact]
    public void Segments_stepped_by_the_ceiling_flicker_frame_by_frame_as_segments_stepping_themselves()
    {
        using var host = new HeadlessHost { DrawFrames = false };
        var kind = WorldKinds.Shared.Get(Tags.LimiteAltura)!;
        // Both rows stand at the same positions and live in one host, so they get the same frame
        // times and differ only in who steps them.
        var alone = Segments(kind, new GameObject("Alone").Transform);
        var ceilingRoot = new GameObject("Tormenta");
        var ceiling = ceilingRoot.AddComponent<StormCeiling>();
        var driven = Segments(kind, ceilingRoot.Transform);
        // Adding the flicker hands its stepping to the ceiling; no segment of the other row is
        // ever added.
        foreach (var segment in driven) ceiling.Add(segment.GetComponent<StormFlicker>()!);

        // Gathered instead of asserted in the loop, so that a failure shows the first five
        // differences with their frame and segment.
        var differences = new List<string>();
        var lit = 0;
        for (var frame = 0; frame < 900; frame++)
        {
            // Frames of uneven length, a pause and slow motion, as a window's frames come.
            host.FrameDelta = frame % 7 == 0 ? 1.0 / 24 : 1.0 / 60;
            Time.TimeScale = frame is >= 300 and < 360 ? 0f : frame is >= 500 and < 560 ? 0.3f : 1f;
            if (frame == 650)
            {
                // One segment is switched off in both rows for frames 650 to 749; once back on,
                // the two must still agree.
                alone[2].SetActive(false);
                driven[2].SetActive(false);
            }
            if (frame == 750)
            {
                alone[2].SetActive(true);
                driven[2].SetActive(true);
            }
            host.Step();
            for (var s = 0; s < alone.Count; s++)
            {
                var a = State(alone[s]);
                var d = State(driven[s]);
                if (a != d) differences.Add($"frame {frame}, segment {s}: {a} alone, {d} stepped by the ceiling");
                lit += a.Count(c => c == '1');
            }
        }
        // The time scale is static and outlives this host, so it is put back before the
        // assertions, which leave the method when they fail.
        Time.TimeScale = 1f;

        Assert.Empty(differences.Take(5));
        Assert.True(lit > 100, "the flashes came on now and then");
    }

    [Fact]
    public void Segments_out_of_the_cameras_sight_wait_and_coming_into_it_show_what_they_would_have_shown_all_along()
    {
        using var host = new HeadlessHost { DrawFrames = false };
        var kind = WorldKinds.Shared.Get(Tags.LimiteAltura)!;
        var alone = Segments(kind, new GameObject("Alone").Transform);
        var camera = new GameObject("Camera").AddComponent(new Camera { OrthographicSize = 5.5f });
        // Far to the left of the row, which starts at x = -30, so every segment begins out of
        // sight.
        camera.Transform.Position = new Vector2(-1_000f, 70f);
        var ceilingRoot = new GameObject("Tormenta");
        var ceiling = ceilingRoot.AddComponent(new StormCeiling { view = camera });
        // As the game scene lays them: the solid part now, the clouds and flashes once in reach.
        var driven = new List<GameObject>();
        for (var i = 0; i < alone.Count; i++)
        {
            var segment = StormTemplate.BuildSolid(ceilingRoot.Transform);
            segment.Transform.Position = alone[i].Transform.Position;
            // The ceiling keeps the segment together with the action that adds its clouds and
            // flashes, and runs that action later.
            ceiling.AddWaiting(segment, StormTemplate.AddLook);
            driven.Add(segment);
        }
        host.Step();
        // After a step with the camera far away no look has been made, yet the collider is there:
        // the storm is solid before it is visible.
        Assert.All(driven, d => Assert.Equal(0, d.Transform.ChildCount));
        Assert.All(driven, d => Assert.NotNull(d.GetComponent<Engine.Physics.BoxCollider2D>()));

        var waited = 0;
        var waitedBehind = 0;
        var differences = new List<string>();
        // The camera moves 2 units a frame from frame 200: it is at -600 when segment 4 goes off
        // at frame 400, passes the first segment at frame 685, is at 0 when segment 4 comes back
        // at frame 700 and ends at 998.
        for (var frame = 0; frame < 1_200; frame++)
        {
            host.FrameDelta = frame % 5 == 0 ? 1.0 / 30 : 1.0 / 60;
            if (frame == 400) driven[4].SetActive(false);
            if (frame == 400) alone[4].SetActive(false);
            if (frame == 700) driven[4].SetActive(true);
            if (frame == 700) alone[4].SetActive(true);
            // The camera sweeps right over the storm from far off, then leaves again.
            if (frame >= 200) camera.Transform.Position = new Vector2(-1_000f + (frame - 200) * 2f, 70f);
            host.Step();
            for (var s = 0; s < alone.Count; s++)
            {
                // Within 60 units of the camera the texts must match exactly; farther away a
                // difference is allowed and counted as waiting.
                var inSight = MathF.Abs(driven[s].Transform.Position.X - camera.Transform.Position.X) < 60f;
                if (!inSight)
                {
                    if (State(alone[s]) == State(driven[s])) continue;
                    waited++;
                    // The camera moves to the right, so after the sweep a waiting segment on its
                    // left is one it has passed.
                    if (driven[s].Transform.Position.X < camera.Transform.Position.X) waitedBehind++;
                    continue;
                }
                if (State(alone[s]) != State(driven[s])) differences.Add($"frame {frame}, segment {s} in sight: {State(alone[s])} alone, {State(driven[s])} stepped by the ceiling");
            }
        }

        Assert.Empty(differences.Take(5));
        Assert.True(waited > 100, "segments out of sight were left waiting");
        Assert.True(waitedBehind > 100, "segments the camera left behind were left waiting too");
        // Made late, each look is the template's own, down to every flash and the cloud's colour.
        ceiling.ShowAll();
        for (var s = 0; s < alone.Count; s++)
        {
            // The flicker's enabled flag is expected to differ, on for a segment stepping itself
            // and off for one the ceiling steps, so it is cut from both texts. What remains must
            // match word for word.
            Assert.Equal(TemplateFingerprint.Tree(alone[s]).Replace("/Tormenta[", "/X[").Replace("StormFlicker enabled=True", "StormFlicker"),
                TemplateFingerprint.Tree(driven[s]).Replace("StormFlicker enabled=False", "StormFlicker"));
        }
    }

    [Fact]
    public void The_game_scene_lays_the_storm_over_the_whole_world_and_its_ceiling_steps_the_segments_in_sight()
    {
        using var f = new FlightScope(worldFile: WorldLoader.DefaultWorldFile);
        var storm = f.Host.World.FindFirst<StormCeiling>()!;
        var segments = Enumerable.Range(0, storm.Transform.ChildCount).Select(i => storm.Transform.GetChild(i).GameObject).ToList();
        var camera = f.Host.World.FindFirst<Camera>()!;

        Assert.Same(camera, storm.view);
        Assert.True(segments.Count > 150, $"{segments.Count} segments");
        Assert.All(segments, s => Assert.Equal(Tags.LimiteAltura, s.Tag));
        Assert.All(segments, s => Assert.NotNull(s.GetComponent<Engine.Physics.BoxCollider2D>()));
        // Picked once before the run, well inside the range in which the ceiling has already made
        // the looks.
        var near = segments.Where(s => MathF.Abs(s.Transform.Position.X - camera.Transform.Position.X) < 40f).ToList();
        Assert.NotEmpty(near);
        // Segments far from the camera have no clouds or flashes yet.
        Assert.Contains(segments, s => s.GetComponent<StormFlicker>() is null);
        // A flicker the ceiling steps is disabled, as it would otherwise step itself as well.
        Assert.All(near, s => Assert.False(s.GetComponent<StormFlicker>()!.Enabled));
        // Each of six flashes comes on every 0.8 to 3 s: in 6 s every segment in sight lights up.
        var lit = new HashSet<GameObject>();
        for (var frame = 0; frame < 360; frame++)
        {
            f.Host.Step();
            foreach (var segment in near)
                if (State(segment).Contains('1')) lit.Add(segment);
        }
        Assert.Equal(near.Count, lit.Count);
    }

    /// <summary>
    /// Six copies side by side, one kind's width apart, from x = -30 at height 77. With a width of
    /// 20 they would stand at -30, -10, 10, 30, 50 and 70.
    /// </summary>
    private static List<GameObject> Segments(WorldKind kind, Transform parent)
    {
        var list = new List<GameObject>();
        for (var i = 0; i < 6; i++)
        {
            var copy = kind.Template(parent);
            copy.Transform.Position = new Vector2(-30f + i * kind.Size.X, 77f);
            list.Add(copy);
        }
        return list;
    }

    /// <summary>Each flash on (1) or off (0), then the cloud's colour.</summary>
    private static string State(GameObject segment)
    {
        // A segment still waiting for its look gets a text that no finished segment can have, so
        // it always differs from its twin.
        if (segment.GetComponent<StormFlicker>() is not { } flicker) return "no look yet";
        return string.Concat(flicker.flashes.Select(r => r.Enabled ? '1' : '0')) + " " + string.Join(";", flicker.clouds.Select(c => c.Color));
    }
}
