using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Services.Analytics;
using Cluckshot.Game.Scripts.Services.Leaderboard;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Results;

/// <summary>
/// A booked flight on a stand-in game scene: the game state set as the flight controller leaves it,
/// a recording analytics service, a leaderboard that records what it is sent, and the coins display
/// and results screen loaded over the game scene as after a real flight.
/// </summary>
internal sealed class ResultsScreen : IDisposable
{
    public ResultsScreen(Action<EstadoJuego> flight, string culture = "en-US", bool withCoinsDisplay = true, FakeLeaderboard? leaderboard = null)
    {
        Scope = new SaveTestScope(culture);
        Analytics.Service = Events;
        Estado = Scope.NewEstadoJuego();
        Quest = Scope.NewEstadoQuest();
        Leaderboard = leaderboard ?? new FakeLeaderboard();
        Manager = GPlayServicesManager.CreateObject(Leaderboard);
        Estado.endFly = true;
        flight(Estado);
        var scenes = Host.World.Scenes;
        scenes.Register(new StandInScene(SceneNames.GameScene));
        foreach (var name in new[] { SceneNames.LoadingScene, SceneNames.HomeScene, SceneNames.CanvasShopScene, SceneNames.CanvasEggsScene, SceneNames.CanvasGuideScene }) scenes.Register(new StandInScene(name));
        scenes.Register(new CanvasCoinsScene());
        scenes.Register(new CanvasEndFlyScene());
        scenes.LoadScene(SceneNames.GameScene);
        if (withCoinsDisplay) scenes.LoadScene(SceneNames.CanvasCoinsScene, LoadSceneMode.Additive);
        scenes.LoadScene(SceneNames.CanvasEndFlyScene, LoadSceneMode.Additive);
        // One frame to build the scenes (the end of a frame); the first frame of the screen follows.
        Host.Step();
        Results = Host.World.FindFirst<EndFlySceneController>()!;
        Coins = CoinsSceneController.Instance;
    }

    public SaveTestScope Scope { get; }
    public Engine.Hosting.HeadlessHost Host => Scope.Host;
    public EstadoJuego Estado { get; }
    public EstadoQuest Quest { get; }
    public RecordingAnalyticsService Events { get; } = new();
    public FakeLeaderboard Leaderboard { get; }
    public GPlayServicesManager Manager { get; }
    public EndFlySceneController Results { get; }
    public CoinsSceneController? Coins { get; }

    /// <summary>The value of <paramref name="read"/> after each of <paramref name="frames"/> frames.</summary>
    public List<string> Sample(Func<string> read, int frames)
    {
        var values = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            values.Add(read());
        }
        return values;
    }

    /// <summary>Consecutive repeats merged: the values in the order they were shown.</summary>
    public static List<string> Shown(IEnumerable<string> values)
    {
        var list = new List<string>();
        foreach (var v in values) if (list.Count == 0 || list[^1] != v) list.Add(v);
        return list;
    }

    /// <summary>A tap on the centre of <paramref name="button"/>, and the frame that releases it.</summary>
    public void Tap(Button button)
    {
        Host.Input.TapCanvas(button.GetComponent<Image>()!.RectTransform.WorldRect.Center);
        Host.Step(2);
    }

    public bool IsLoaded(string scene) => Host.World.Scenes.IsLoaded(scene);

    public void Dispose() => Scope.Dispose();

    private sealed class StandInScene(string name) : SceneDefinition
    {
        public override string Name => name;

        public override void Build(Scene scene) => new GameObject("Main Camera").AddComponent<Camera>();
    }
}
