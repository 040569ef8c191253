using Cluckshot.Engine.Core;
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Utils;
using Cluckshot.Game.Tests.Scenes;

namespace Cluckshot.Game.Tests.Eggs;

/// <summary>
/// The eggs screen as the game builds it, loaded over a stand-in results screen, with the game state
/// prepared first and the wall clock set to a known moment.
/// </summary>
internal sealed class EggsScreen : IDisposable
{
    public static readonly DateTime Noon = new(2026, 12, 24, 12, 0, 0, DateTimeKind.Local);

    public EggsScreen(Action<EstadoJuego>? prepare = null, string culture = "en-US", DateTime? now = null)
    {
        Scope = new SaveTestScope(culture);
        Clock.SetLocalNow(now ?? Noon);
        Estado = Scope.NewEstadoJuego();
        Estado.firstTimeEggs = false;
        prepare?.Invoke(Estado);
        var scenes = Host.World.Scenes;
        scenes.Register(new StandInScene(SceneNames.GameScene, withCamera: true));
        scenes.Register(new StandInScene(SceneNames.CanvasGuideScene));
        scenes.Register(new CanvasEggsScene { RandomSource = static () => new Random(7) });
        scenes.LoadScene(SceneNames.GameScene);
        Host.Step();
        Open();
    }

    public SaveTestScope Scope { get; }
    public Engine.Hosting.HeadlessHost Host => Scope.Host;
    public EstadoJuego Estado { get; }
    public EggsSceneController Eggs { get; private set; } = null!;
    public ManualRealClock Clock => Assert.IsType<ManualRealClock>(RealClock.Current);

    /// <summary>Loads the screen (again) and runs its first frame.</summary>
    public void Open()
    {
        Host.World.Scenes.LoadScene(SceneNames.CanvasEggsScene, LoadSceneMode.Additive);
        Host.Step(2);
        Eggs = Host.World.FindFirst<EggsSceneController>()!;
    }

    public void AdvanceClock(double seconds) => Clock.SetLocalNow(Clock.LocalNow.AddSeconds(seconds));

    public bool Shown(GameObject? go) => go is { ActiveInHierarchy: true };

    /// <summary>What warmer <paramref name="i"/> shows: "empty", "incubating" or "ready".</summary>
    public string WarmerState(int i)
    {
        Host.Step(30);
        if (Shown(Eggs.eggWarmersEmptyTexts[i])) return "empty";
        if (Shown(Eggs.eggWarmersOpenButtons[i]) && !Shown(Eggs.eggWarmersOpenNowButtons[i])) return "ready";
        if (Shown(Eggs.eggWarmerTimesLeftParents[i]) && Shown(Eggs.eggWarmersOpenNowButtons[i])) return "incubating";
        return "inconsistent";
    }

    public void Tap(Button button)
    {
        Host.Input.TapCanvas(button.GetComponent<Image>()!.RectTransform.WorldRect.Center);
        Host.Step(2);
    }

    public Button ButtonOf(GameObject? go) => go!.GetComponent<Button>()!;

    /// <summary>The game-state file as it is on disk now.</summary>
    public SaveRecord Saved() => SaveFile.Load(Scope.GamePath, SaveSchema.GameState, "test") ?? throw new InvalidOperationException("No game-state file.");

    public void Dispose() => Scope.Dispose();
}
