using Cluckshot.Engine.Core;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Game.Scripts.Game;

/// <summary>Closes the guide overlay on any tap, key or pad press and gives the flight its time back.</summary>
public sealed class GuideCloser : Component
{
    private bool _closing;

    protected override void Update()
    {
        if (_closing) return;
        if (Input.GetActionDown(FlightInput.FlapAction) || Input.GetActionDown("Submit"))
        {
            _closing = true;
            Close();
        }
    }

    public static void Close()
    {
        Time.TimeScale = 1f;
        var scenes = SceneManager.Current;
        if (scenes.IsLoaded("CanvasGuideScene")) scenes.UnloadSceneAsync("CanvasGuideScene");
    }
}
