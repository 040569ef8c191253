using Cluckshot.Engine.Core;
using Cluckshot.Engine.Scenes;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Managers;

/// <summary>
/// Lives for the whole run and opens the notice that progress is not being kept, once, as soon as a
/// file of the player's is found unreadable (<see cref="ProgressKeeping"/>) and the home menu or a
/// flight is up to show it over.
/// </summary>
public sealed class SaveNoticeWatcher : Component
{
    private static readonly Engine.Hosting.HostLocal<SaveNoticeWatcher> Live = new();

    /// <summary>Creates the watcher unless one already runs.</summary>
    public static void CreateObject()
    {
        if (IsAlive(Live.Value)) return;
        Live.Value = new GameObject(nameof(SaveNoticeWatcher)).AddComponent<SaveNoticeWatcher>();
    }

    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);

    protected override void Update()
    {
        if (!ProgressKeeping.AnyHeld) return;
        var scenes = SceneManager.Current;
        if (!scenes.IsRegistered(SceneNames.CanvasSaveNoticeScene) || scenes.IsLoaded(SceneNames.CanvasSaveNoticeScene)) return;
        // Over the menu or a flight, where the player stays a while: the intro and the loading screen
        // give way to the next full-screen scene, which would take the notice down with them at once.
        if (scenes.PendingOperationCount > 0 || scenes.ActiveScene.Name is not (SceneNames.HomeScene or SceneNames.GameScene)) return;
        if (ProgressKeeping.TakeNotice()) scenes.LoadScene(SceneNames.CanvasSaveNoticeScene, LoadSceneMode.Additive);
    }
}
