using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using Cluckshot.Bench.Probes;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Scenes;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Bench;

/// <summary>
/// One frame of each screen as the game opens it (overlays over the home menu, the missions screen over
/// a flight), drawn to the recording renderer after two seconds of warm-up: update, interface and the
/// engine's share of drawing. Steady screens should allocate nothing.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RuntimeMoniker.Net10_0, launchCount: 1, warmupCount: 3, iterationCount: 6)]
public class ScreenFrameBenchmark
{
    private HeadlessHost _host = null!;

    [Params(SceneNames.StartScene, SceneNames.HomeScene, SceneNames.GameScene, SceneNames.CanvasShopScene, SceneNames.CanvasStartFlyScene)]
    public string Screen { get; set; } = SceneNames.HomeScene;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _ = new RealGame(_host, RealGame.NewFolder());
        var scenes = _host.World.Scenes;
        if (Screen != GameScenes.FirstScene) LongLivedObjects.Create();
        if (Screen == SceneNames.CanvasStartFlyScene)
        {
            scenes.LoadScene(SceneNames.GameScene);
            scenes.LoadScene(SceneNames.CanvasCoinsScene, LoadSceneMode.Additive);
            scenes.LoadScene(Screen, LoadSceneMode.Additive);
        }
        else if (Screen.StartsWith("Canvas", StringComparison.Ordinal))
        {
            scenes.LoadScene(SceneNames.HomeScene);
            scenes.LoadScene(Screen, LoadSceneMode.Additive);
        }
        else scenes.LoadScene(Screen);
        _host.Step(120);
    }

    [Benchmark(Description = "one frame")]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
