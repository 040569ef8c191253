using Cluckshot.Engine.Core;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.SceneControllers;

/// <summary>
/// The local leaderboard view: closes on its close button (click, Enter, pad A), on a click anywhere
/// on the dimmed background, or on Cancel (Escape, pad B).
/// </summary>
public sealed class LeaderboardSceneController : Component
{
    public Button? closeButton;
    public Button? background;

    private bool _closing;

    public bool IsClosing => _closing;

    protected override void Start()
    {
        closeButton?.OnClick.AddListener(Close);
        background?.OnClick.AddListener(Close);
    }

    protected override void Update()
    {
        // Read as this view: the keys pressed while it is up are its own.
        if (Input.GetActionDown("Cancel", this)) Close();
    }

    public void Close()
    {
        if (_closing) return;
        _closing = true;
        SoundManager.soundManager?.PlayMenuButton(0.7f);
        SceneManager.Current.UnloadSceneAsync(SceneNames.CanvasLeaderboardScene);
    }
}
