using System.Collections;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.Timing;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.SceneControllers;

/// <summary>The start scene's only job: hold the intro on screen while the home menu loads behind it.</summary>
public sealed class IntroSceneController : Component
{
    /// <summary>Seconds the intro stays up at least, so the logo does not flash past on a fast machine.</summary>
    public const float MIN_LOADING_TIME = 1.5f;

    protected override void Start()
    {
        FrameSettings.TargetFrameRate = 60;
        StartSequence(LoadHome());
    }

    private IEnumerator LoadHome()
    {
        yield return null;
        var t0 = Time.Elapsed;
        var load = SceneManager.Current.LoadSceneAsync(SceneNames.HomeScene);
        load.AllowSceneActivation = false;
        while (!load.IsDone)
        {
            if (load.Progress >= 0.9f && Time.Elapsed > t0 + MIN_LOADING_TIME) load.AllowSceneActivation = true;
            yield return null;
        }
    }
}
