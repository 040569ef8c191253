using System.Collections;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.Sequences;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.SceneControllers;

/// <summary>Shows the notice that progress is not being kept, then unloads it.</summary>
public sealed class SaveNoticeController : Component
{
    /// <summary>Real seconds the notice stays (it shows over a pause or a guide too).</summary>
    public const float ShowSeconds = 6f;

    public Canvas? myCanvas;
    public GameObject? panel;

    protected override void OnEnable()
    {
        OverlayCamera.Attach(myCanvas);
        panel?.SetActive(true);
        StartSequence(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return Wait.Realtime(ShowSeconds);
        panel?.SetActive(false);
        SceneManager.Current.UnloadSceneAsync(SceneNames.CanvasSaveNoticeScene);
    }
}
