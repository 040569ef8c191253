/*
 * Exercises the scene manager through whole frames of a headless host. The constructor registers
 * small scene definitions and records the names of unloaded scenes. Tests then queue loads or
 * unloads, step the host so that the queue is worked through, and compare the loaded list, the
 * operation handles and the surviving objects. A load has no visible effect until a step.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Scenes;
using Microsoft.Extensions.Logging;

namespace Cluckshot.Engine.Tests.Scenes;

public sealed class SceneManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneManager _scenes;
    /// <summary>
    /// Filled by the SceneUnloaded handler in the order the events arrive, so tests can check order
    /// as well as names.
    /// </summary>
    private readonly List<string> _unloaded = new();

    public SceneManagerTests()
    {
        _scenes = _host.World.Scenes;
        foreach (var name in new[] { "HomeScene", "LoadingScene", "GameScene", "CanvasShopScene", "CanvasCoinsScene" })
        {
            _scenes.Register(new Definition(name));
        }
        _scenes.SceneUnloaded += s => _unloaded.Add(s.Name);
    }

    public void Dispose() => _host.Dispose();

    private sealed class Definition(string name) : SceneDefinition
    {
        public override string Name => name;

        /// <summary>
        /// Object names derive from the scene name, which lets tests find them by name; the child
        /// shows whether unloading reaches below the root.
        /// </summary>
        public override void Build(Scene scene)
        {
            var root = new GameObject(name + "Root");
            _ = new GameObject(name + "Child", root.Transform);
        }
    }

    /// <summary>
    /// Rebuilt on each read, in the manager's order, so it reflects the state at the moment of the
    /// assertion.
    /// </summary>
    private string[] Loaded => _scenes.LoadedScenes.Select(s => s.Name).ToArray();

    [Fact]
    public void A_single_load_replaces_every_scene_but_keeps_objects_marked_to_survive()
    {
        _scenes.LoadScene("HomeScene");
        _host.Step();
        var home = GameObject.Find("HomeSceneRoot")!;
        var keeper = new GameObject("EstadoJuego");
        // Without this mark the object would go with the scenes that the later single load
        // replaces.
        GameObject.DontDestroyOnLoad(keeper);
        _scenes.LoadScene("CanvasShopScene", LoadSceneMode.Additive);
        _host.Step();
        Assert.Equal(new[] { "HomeScene", "CanvasShopScene" }, Loaded);
        Assert.Equal("HomeScene", _scenes.ActiveScene.Name);

        _scenes.LoadScene("GameScene");
        Assert.Equal(new[] { "HomeScene", "CanvasShopScene" }, Loaded); // queued to the end of the frame
        _host.Step();
        Assert.Equal(new[] { "GameScene" }, Loaded);
        Assert.Equal("GameScene", _scenes.ActiveScene.Name);
        Assert.True(home.IsDestroyed);
        Assert.Null(GameObject.Find("CanvasShopSceneRoot"));
        Assert.False(keeper.IsDestroyed);
        Assert.Same(keeper, GameObject.Find("EstadoJuego"));
        // The unload of a scene named Untitled is also recorded, and is filtered out because it is
        // not under test here.
        Assert.Equal(new[] { "HomeScene", "CanvasShopScene" }, _unloaded.Where(n => n != "Untitled"));
    }

    [Fact]
    public void An_overlay_loads_additively_and_unloading_it_by_name_raises_the_event_and_destroys_it()
    {
        _scenes.LoadScene("HomeScene");
        _scenes.LoadScene("CanvasShopScene", LoadSceneMode.Additive);
        _host.Step();
        var shopRoot = GameObject.Find("CanvasShopSceneRoot")!;
        var shopChild = GameObject.Find("CanvasShopSceneChild")!;
        Assert.Equal("CanvasShopScene", shopRoot.Scene!.Name);
        // Drops what the initial loads recorded, so the list below holds the one explicit unload.
        _unloaded.Clear();

        var op = _scenes.UnloadSceneAsync("CanvasShopScene");
        _host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(new[] { "CanvasShopScene" }, _unloaded);
        Assert.True(shopRoot.IsDestroyed);
        Assert.True(shopChild.IsDestroyed);
        Assert.Equal(new[] { "HomeScene" }, Loaded);
        Assert.NotNull(GameObject.Find("HomeSceneRoot"));
    }

    [Fact]
    public void A_held_async_load_climbs_to_0_9_and_holds_and_what_is_queued_behind_it_waits()
    {
        _scenes.LoadScene("LoadingScene");
        _host.Step();
        var op = _scenes.LoadSceneAsync("GameScene");
        // Set before the first step, so the load can't activate on the way.
        op.AllowSceneActivation = false;
        var progress = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            _host.Step();
            progress.Add(op.Progress);
        }
        // A list equal to its sorted self never goes down; repeated values at 0.9 are allowed.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.Equal(0.9f, progress[^1]);
        Assert.True(progress[0] < 0.9f);
        Assert.False(op.IsDone);

        // This load is not held itself, but it stays behind the held one in the queue for all five
        // frames.
        var coins = _scenes.LoadScene("CanvasCoinsScene", LoadSceneMode.Additive);
        _host.Step(5);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(coins.IsDone);
        Assert.Equal(new[] { "LoadingScene" }, Loaded);

        op.AllowSceneActivation = true;
        // One step finishes both in queue order: the single load clears LoadingScene first, then
        // the additive one joins. The other way round, the coins scene would be replaced.
        _host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.True(coins.IsDone);
        Assert.Equal(new[] { "GameScene", "CanvasCoinsScene" }, Loaded);
        Assert.Equal("GameScene", _scenes.ActiveScene.Name);
    }

    [Fact]
    public void Loading_an_unregistered_scene_is_logged_and_changes_nothing()
    {
        var log = RecordingLoggerProvider.Install();
        _scenes.LoadScene("HomeScene");
        _host.Step();
        var op = _scenes.LoadScene("NoSuchScene");
        // Queued behind the failing load to show that a failure doesn't block the queue.
        var after = _scenes.LoadScene("CanvasShopScene", LoadSceneMode.Additive);
        _host.Step();
        // A failed operation still counts as done, so code waiting on IsDone is released and must
        // look at Failed.
        Assert.True(op.IsDone);
        Assert.True(op.Failed);
        Assert.True(after.IsDone);
        Assert.Equal(new[] { "HomeScene", "CanvasShopScene" }, Loaded);
        Assert.NotNull(GameObject.Find("HomeSceneRoot"));
        Assert.Single(log.Records, r => r.Level == LogLevel.Warning && r.Message.Contains("NoSuchScene"));
    }
}
