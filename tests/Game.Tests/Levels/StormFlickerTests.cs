using System.Numerics;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Timing;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Scripts.Game.View;

namespace Cluckshot.Game.Tests.Levels;

/// <summary>The storm's lightning touches its sprites only when a flash changes; the picture must stay the one it always was.</summary>
public sealed class StormFlickerTests
{
    [Theory]
    [InlineData(0f, 0f, 1f, "")]
    [InlineData(1312f, 61f, 1f, "")]
    [InlineData(-75.5f, 61f, 0.37f, "")]
    [InlineData(1312f, 61f, 1f, "object")]
    [InlineData(200f, 61f, 1f, "component")]
    public void Each_frame_the_flashes_follow_their_seeded_timing_and_the_cloud_is_lit_exactly_while_one_shows(float x, float y, float timeScale, string paused)
    {
        using var host = new HeadlessHost { DrawFrames = false };
        var segment = WorldKinds.Shared.Get("LimiteAltura")!.Template(null);
        segment.Transform.Position = new Vector2(x, y);
        var storm = segment.GetComponent<StormFlicker>()!;
        Time.TimeScale = timeScale;

        // The timing as it is meant: every wait counts down by the frame's delta; at zero the flash turns.
        var random = new Random((int)MathF.Round(x * 7f + y));
        float Gap() => storm.minGap + (float)random.NextDouble() * (storm.maxGap - storm.minGap);
        var waits = storm.flashes.Select(_ => Gap()).ToArray();
        var on = new bool[waits.Length];
        int litFrames = 0, idleFrames = 0, turns = 0;

        for (var frame = 0; frame < 1500; frame++)
        {
            // Switched off for a while, a segment stands still and goes on from where it was.
            var off = paused != "" && frame is >= 400 and < 700;
            if (paused == "object") segment.SetActive(!off);
            if (paused == "component") storm.Enabled = !off;
            host.Step();
            if (off) continue;
            for (var i = 0; i < waits.Length; i++)
            {
                waits[i] -= Time.DeltaTime;
                if (waits[i] > 0f) continue;
                on[i] = !on[i];
                waits[i] = on[i] ? storm.flashSeconds : Gap();
                turns++;
            }
            Assert.Equal(on, storm.flashes.Select(f => f.Enabled).ToArray());
            var lit = on.Any(o => o);
            var expected = lit ? storm.cloudLit : storm.cloudIdle;
            Assert.All(storm.clouds, c => Assert.Equal(expected, c.Color));
            if (lit) litFrames++;
            else idleFrames++;
        }
        Assert.True(turns > 20 && litFrames > 20 && idleFrames > 20, $"{turns} turns, {litFrames} lit, {idleFrames} idle");
    }
}
