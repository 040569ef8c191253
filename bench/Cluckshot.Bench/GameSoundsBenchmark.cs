using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Cluckshot.Game.Audio;

namespace Cluckshot.Bench;

/// <summary>
/// Start-up cost of the code-made sounds: every effect and both songs rendered from nothing. The aim
/// is well under a second of CPU, so the first screen never waits on its music.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class GameSoundsBenchmark
{
    [Benchmark(Description = "all clips, in parallel (start-up)")]
    public int RenderAllParallel()
    {
        var sounds = new GameSounds();
        sounds.RenderAll();
        return sounds.All.Count;
    }

    [Benchmark(Description = "all clips, one after another (CPU total)")]
    public int RenderAllSequential() => new GameSounds().All.Sum(static c => c.SampleFrames);

    [Benchmark(Description = "effects only")]
    public int RenderEffects()
    {
        var s = new GameSounds();
        return s.CannonShot.SampleFrames + s.ChickenStart.SampleFrames + s.Flap.SampleFrames + s.Bling.SampleFrames
            + s.Wow.SampleFrames + s.MenuButton.SampleFrames + s.Coin.SampleFrames;
    }
}
