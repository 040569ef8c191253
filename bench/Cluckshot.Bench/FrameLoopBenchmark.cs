using System.Collections;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Sequences;

namespace Cluckshot.Bench;

/// <summary>
/// One frame of the headless loop with a scene's worth of idle objects and running sequences. The
/// frame loop is the hot path of the whole game: it must not allocate once warmed up, or the
/// collector will stutter a flight.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 8)]
public class FrameLoopBenchmark
{
    private const int IdleComponents = 2_000;
    private const int Sequences = 100;

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (var i = 0; i < IdleComponents; i++)
        {
            var go = new GameObject($"idle{i}");
            go.AddComponent<IdleUpdater>();
        }
        var runner = new GameObject("runner").AddComponent<SequenceRunner>();
        var wait = Wait.Seconds(0.25f);
        for (var i = 0; i < Sequences; i++)
        {
            runner.StartSequence(i % 2 == 0 ? SequenceRunner.WaitLoop(wait) : SequenceRunner.FrameLoop());
        }
        // Warm-up: Starts, list merges and first resumptions are one-off costs.
        _host.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "one headless frame")]
    public void Frame() => _host.Step();

    public sealed class IdleUpdater : Component
    {
        private int _frames;

        protected override void Update() => _frames++;
    }

    public sealed class SequenceRunner : Component
    {
        public static IEnumerator WaitLoop(WaitSeconds wait)
        {
            while (true) yield return wait;
        }

        public static IEnumerator FrameLoop()
        {
            while (true) yield return null;
        }
    }
}
