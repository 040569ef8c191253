/*
 * Checks the CSV rows and the summary that FrameStats produces while attached to a host. A probe
 * component allocates one array in a chosen frame, and the test looks for those bytes in the
 * matching row and for zero in its neighbours. The stats are attached only after warm-up steps and
 * detached before they are disposed.
 */
using System.Globalization;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Hosting;

namespace Cluckshot.Engine.Tests.Hosting;

public class FrameStatsTests
{
    private sealed class AllocatesOnFrame : Component
    {
        public int Frame { get; set; }
        public object? Kept { get; private set; }
        private int _seen;

        protected internal override void Update()
        {
            // Update calls are counted from 1, so Frame = 40 means the 40th call. Other calls
            // allocate nothing.
            if (++_seen == Frame) Kept = new byte[10_000];
        }
    }

    [Fact]
    public void Every_frame_gets_a_row_of_phase_times_and_its_own_allocation_and_an_idle_frame_allocates_nothing()
    {
        var csv = new StringWriter();
        using (var host = new HeadlessHost())
        {
            var probe = new GameObject("probe").AddComponent<AllocatesOnFrame>();
            probe.Frame = 40;
            // Warm-up frames (first Starts, first pass of each path) are not what the test is about.
            host.Step(20);
            var stats = new FrameStats(csv);
            host.Stats = stats;
            host.Step(30);
            // Detached first, so the host has no disposed stats to report to when it goes.
            host.Stats = null;
            stats.Dispose();

            var summary = stats.Summary();
            Assert.StartsWith("frame stats: 30 frames; work time p50 ", summary);
            Assert.Contains("over the 16.7 ms budget", summary);
        }

        var lines = csv.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(FrameStats.Header, lines[0]);
        var rows = lines.Skip(1).Select(l => l.Split(',')).ToArray();
        Assert.Equal(30, rows.Length);
        // The nine columns are the frame index, seven numbers that must not be negative, and the
        // allocated bytes in column 8.
        Assert.All(rows, r => Assert.Equal(9, r.Length));
        Assert.Equal(Enumerable.Range(0, 30).Select(i => i.ToString(CultureInfo.InvariantCulture)), rows.Select(r => r[0]));
        Assert.All(rows, r => Assert.All(r.Skip(1).Take(7), v => Assert.True(double.Parse(v, CultureInfo.InvariantCulture) >= 0)));
        var bytes = rows.Select(r => long.Parse(r[8], CultureInfo.InvariantCulture)).ToArray();
        // The probe's 20th measured frame (its 40th Update) makes a 10 KB array; the frames around it make nothing.
        Assert.InRange(bytes[19], 10_000, 11_000);
        // Row 19 is the 20th measured frame, since 20 warm-up steps plus 20 make 40. The zero on
        // each side shows that the bytes are counted for their own frame only.
        Assert.Equal(0, bytes[18]);
        Assert.Equal(0, bytes[20]);
    }
}
