using Cluckshot.Engine.Core;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Services.Analytics;
using Cluckshot.Game.Scripts.Utils;
using Cluckshot.Game.Tests.Game;

namespace Cluckshot.Game.Tests.Quests;

/// <summary>
/// The game scene with the coins display and the missions screen loaded over it, as the loading
/// screen opens a flight from the home menu; the quest record prepared before the scene starts.
/// </summary>
internal sealed class MissionsScreen : IDisposable
{
    public MissionsScreen(Action<EstadoQuest>? quests = null, Action<EstadoJuego>? state = null, string culture = "en-US")
    {
        Flight = new FlightScope(estado =>
        {
            estado.firstTimeShow = false;
            state?.Invoke(estado);
            var record = new GameObject("EstadoQuest").AddComponent<EstadoQuest>();
            quests?.Invoke(record);
        }, new SaveTestScope(culture));
        Analytics.Service = Events;
        var scenes = Host.World.Scenes;
        scenes.Register(new CanvasCoinsScene());
        scenes.Register(new CanvasStartFlyScene());
        scenes.Register(new CanvasErrorScene());
        scenes.LoadScene(SceneNames.CanvasCoinsScene, LoadSceneMode.Additive);
        scenes.LoadScene(SceneNames.CanvasStartFlyScene, LoadSceneMode.Additive);
        Host.Step(2);
        Screen = Host.World.FindFirst<QuestsController>()!;
    }

    public FlightScope Flight { get; }
    public Engine.Hosting.HeadlessHost Host => Flight.Host;
    public QuestsController Screen { get; }
    public RecordingAnalyticsService Events { get; } = new();
    public EstadoQuest Record => EstadoQuest.estadoQuest!;
    public EstadoJuego Estado => EstadoJuego.estadoJuego!;
    public CtrlQuests Quests => CtrlQuests.Instance!;
    public SceneManager Scenes => Host.World.Scenes;

    public Button Confirm(int slot) => slot switch { 1 => Screen.buttonCompleted1!, 2 => Screen.buttonCompleted2!, _ => Screen.buttonCompleted3! };
    public GameObject Skip(int slot) => slot switch { 1 => Screen.buttonSkip1!, 2 => Screen.buttonSkip2!, _ => Screen.buttonSkip3! };
    public string Text(int slot) => (slot switch { 1 => Screen.textQuest1!, 2 => Screen.textQuest2!, _ => Screen.textQuest3! }).Value;
    public (int, int, int) Points => (Record.currentQuestPoint1, Record.currentQuestPoint2, Record.currentQuestPoint3);

    /// <summary>Whether a slot's confirm button can be pressed and shows its highlight.</summary>
    public bool Lit(int slot)
    {
        var button = Confirm(slot);
        return button.Interactable && button.Transform.GetChild(QuestsController.HighlightChild).GameObject.ActiveSelf;
    }

    /// <summary>A tap on the centre of <paramref name="button"/>, and the frame that releases it.</summary>
    public void Tap(Button button)
    {
        Host.Input.TapCanvas(button.GetComponent<Image>()!.RectTransform.WorldRect.Center);
        Host.Step(2);
    }

    public void Tap(GameObject button) => Tap(button.GetComponent<Button>()!);

    public void Dispose()
    {
        Analytics.Service = null;
        CoinsSceneController.Instance = null;
        Flight.Dispose();
    }
}
