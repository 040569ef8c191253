/*
 * Shows its panel whenever it is enabled, waits 2.5 seconds, then hides the panel and unloads its
 * own scene.
 */
using System.Collections;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.Sequences;
using Cluckshot.Engine.Timing;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.SceneControllers;

/// <summary>A short notice that no advert could be shown; it goes away by itself.</summary>
public sealed class ErrorSceneController : Component
{
    public const string ShowState = "ShowErrorPanel";
    public const float ShowSeconds = 2.5f;

    public Canvas? myCanvas;
    public GameObject? adErrorPanel;
    public Animator? adErrorPanelAnimator;

    protected override void OnEnable()
    {
        OverlayCamera.Attach(myCanvas);
        adErrorPanel?.SetActive(true);
        adErrorPanelAnimator?.Play(ShowState, 0f);
        // The countdown begins with the enable, and no input here cuts it short.
        StartSequence(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(ShowSeconds);
        // Hidden first because the unload is asynchronous and the scene may linger for a moment.
        adErrorPanel?.SetActive(false);
        SceneManager.Current.UnloadSceneAsync(SceneNames.CanvasErrorScene);
    }
}
