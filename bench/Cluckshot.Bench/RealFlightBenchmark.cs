using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Cluckshot.Bench.Probes;
using Cluckshot.Engine.Hosting;

namespace Cluckshot.Bench;

/// <summary>
/// A real flight over the shipped world with the built-in player, headless, as <c>--headless --autoplay</c>
/// flies it: each iteration starts the game afresh (a new save folder), lets the first flight warm it up and
/// times the second one from the shot until it is booked; the frames after landing are not counted. With
/// the built-in player's seed 1 it is the same 12.5 game seconds every time, so the mean is comparable
/// between builds; game seconds per wall second is 12.5 s divided by it.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 10, invocationCount: 1)]
public class RealFlightBenchmark
{
    private HeadlessHost? _host;
    private RealGame _game = null!;

    [IterationSetup]
    public void StartGame()
    {
        _host?.Dispose();
        _host = new HeadlessHost { DrawFrames = false };
        _game = new RealGame(_host, RealGame.NewFolder());
        _game.StartAutoplay(3);
        var flights = 0;
        var was = false;
        for (var frame = 0; frame < 60 * 600; frame++)
        {
            var flying = _game.Flying;
            if (flying && !was && ++flights == 2) return;
            was = flying;
            _host.Step();
        }
        throw new InvalidOperationException("The second flight did not start.");
    }

    [Benchmark(Description = "the second flight of a run, shot to booking")]
    public double Flight()
    {
        var frames = 0;
        while (_game.Flying)
        {
            _host!.Step();
            frames++;
        }
        return frames * _host!.FrameDelta;
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();
}
