using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using Cluckshot.Engine.Hosting;
using Cluckshot.Game.Art;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Bench;

/// <summary>
/// What each flight pays before its first frame, with the art already drawn and the maps parsed (both
/// kept per process): the world's 43 level blocks built whole and built on demand (the first and the
/// last block, the rest left waiting), a waiting block built as the chicken reaches it, and the game
/// scene loaded as the game loads it (world on demand) and with the world built whole.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RuntimeMoniker.Net10_0, launchCount: 1, warmupCount: 2, iterationCount: 5)]
public class GameSceneLoadBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        ArtCatalogue.All();
        _host = new HeadlessHost { DrawFrames = false };
        _host.World.Scenes.Register(new GameScene());
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int BuildWorld() => Build(lazy: false, buildAll: false);

    [Benchmark]
    public int BuildWorldOnDemand() => Build(lazy: true, buildAll: false);

    /// <summary>Per block: a world on demand with each of its 41 waiting blocks then built.</summary>
    [Benchmark(OperationsPerInvoke = 41)]
    public int BuildWaitingBlock() => Build(lazy: true, buildAll: true);

    [Benchmark]
    public void LoadGameScene() => Load(onDemand: true);

    [Benchmark]
    public void LoadGameSceneWhole() => Load(onDemand: false);

    private int Build(bool lazy, bool buildAll)
    {
        var world = WorldLoader.Load(WorldLoader.DefaultWorldFile, WorldKinds.Shared, lazy: lazy);
        if (buildAll) world.BuildAll();
        var count = world.Fases.Count;
        Engine.Core.GameObject.Destroy(world.Root);
        _host.Step();
        return count;
    }

    private void Load(bool onDemand)
    {
        GameScene.WorldOnDemand = onDemand;
        _host.World.Scenes.LoadScene(SceneNames.GameScene);
        _host.Step();
    }
}
