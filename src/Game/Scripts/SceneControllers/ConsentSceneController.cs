using Cluckshot.Engine.Core;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.SceneControllers;

/// <summary>The advert-consent dialog: one answer, kept by whoever asked; the dialog then goes.</summary>
public sealed class ConsentSceneController : Component
{
    public Canvas? myCanvas;
    public Action<bool>? onAnswer;

    private bool _answered;

    protected override void Start() => OverlayCamera.Attach(myCanvas);

    public void Accept() => Answer(true);

    public void Decline() => Answer(false);

    private void Answer(bool personalised)
    {
        if (_answered) return;
        _answered = true;
        MenuSound.Click();
        onAnswer?.Invoke(personalised);
        // The dialog lives outside its scene (it survives the intro's load of the home menu).
        GameObject.Destroy(myCanvas?.GameObject ?? GameObject);
        if (SceneManager.Current.IsLoaded(SceneNames.CanvasConsentScene)) SceneManager.Current.UnloadSceneAsync(SceneNames.CanvasConsentScene);
    }
}
