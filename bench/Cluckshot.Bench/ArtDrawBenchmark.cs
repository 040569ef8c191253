using BenchmarkDotNet.Attributes;
using Cluckshot.Game.Art;

namespace Cluckshot.Bench;

/// <summary>
/// Drawing the whole art catalogue once, as the game does at start-up: the goal is well under a
/// second, so the loading screen hides it. Each invocation redraws every sprite from scratch.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 8)]
public class ArtDrawBenchmark
{
    [GlobalSetup]
    public void Setup() => ArtCatalogue.All();

    [Benchmark]
    public int DrawWholeCatalogue() => ArtCatalogue.DrawAllAfresh().Count;
}
