using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using Cluckshot.Engine.Hosting;
using Cluckshot.Game.Art;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Bench;

/// <summary>
/// What each flight pays before its first frame: building the 43 level blocks of the shipped world
/// (maps parsed once and cached, templates copied, marker tiles shared), with the art already drawn.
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
    public int BuildWorld()
    {
        var world = WorldLoader.Load(WorldLoader.DefaultWorldFile, WorldKinds.Shared);
        var count = world.Fases.Count;
        Engine.Core.GameObject.Destroy(world.Root);
        _host.Step();
        return count;
    }

    [Benchmark]
    public void LoadGameScene()
    {
        _host.World.Scenes.LoadScene(SceneNames.GameScene);
        _host.Step();
    }
}
