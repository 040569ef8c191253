using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Cluckshot.Bench.Probes;
using Cluckshot.Engine.Hosting;

namespace Cluckshot.Bench;

/// <summary>
/// Start-up to the home menu, headless: services, scenes, the intro (its 1.5 s minimum runs on the
/// host's manual clock, so it costs only its frames) and the home menu's build, on a fresh host each time.
/// The window's own share (opening it, the first textures) is what <c>probe startup</c> measures.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 8, invocationCount: 1)]
public class StartupBenchmark
{
    [Benchmark(Description = "launch to the home menu (headless)")]
    public int ToHome()
    {
        using var host = new HeadlessHost();
        var game = new RealGame(host, RealGame.NewFolder());
        game.StartIntro();
        var frames = 0;
        while (!game.HomeLoaded && frames < 3000)
        {
            host.Step();
            frames++;
        }
        return frames;
    }
}
