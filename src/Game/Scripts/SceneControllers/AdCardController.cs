using Cluckshot.Engine.Core;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.Timing;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Services.Ads;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.SceneControllers;

/// <summary>
/// One advert card on screen: it counts real time (the game may be paused under it), shows its close
/// button after a few seconds, and for a rewarded card earns the reward only when it has run to the
/// end. However the card goes (closed, or its scene unloaded under it), it reports exactly once.
/// </summary>
public sealed class AdCardController : Component
{
    public AdCard? card;
    public Action<bool>? onClosed;
    public Action? onClick;
    public Canvas? myCanvas;
    public GameObject? closeButton;
    public Text? countdownText;
    public Text? rewardText;

    private float _shown;
    private bool _reported;

    /// <summary>Seconds the card has been on screen (real time).</summary>
    public float Shown => _shown;

    /// <summary>Whether a rewarded card has run to its end.</summary>
    public bool Watched => card is { Rewarded: true } c && _shown >= c.RewardSeconds;

    // Hidden from the very first frame the card is drawn, not only once it has run its first update.
    protected override void Awake() => Refresh();

    protected override void Start() => OverlayCamera.Attach(myCanvas);

    protected override void Update()
    {
        _shown += Time.UnscaledDeltaTime;
        Refresh();
        if (closeButton is { ActiveSelf: true } && Input.GetActionDown("Cancel", this)) Close();
    }

    private void Refresh()
    {
        if (card is null) return;
        var canClose = _shown >= card.CloseAfterSeconds;
        closeButton?.SetActive(canClose);
        // Enter (pad A) closes the card once it may be closed; it never opens the store page by itself.
        if (closeButton?.GetComponent<Button>() is { } close) close.IsDefault = canClose;
        var spanish = global::Cluckshot.Game.Scenes.MenuWidgets.Spanish;
        if (countdownText is not null)
        {
            var left = (int)MathF.Ceiling((card.Rewarded ? card.RewardSeconds : card.CloseAfterSeconds) - _shown);
            countdownText.Value = left > 0
                ? card.Rewarded ? (spanish ? $"Recompensa en {left} s" : $"Reward in {left} s") : (spanish ? $"Puedes cerrar en {left} s" : $"Close in {left} s")
                : card.Rewarded ? (spanish ? "¡Recompensa conseguida!" : "Reward earned!") : "";
        }
        if (rewardText is not null) rewardText.GameObject.SetActive(card.Rewarded && canClose && !Watched);
    }

    /// <summary>Bound to the close button.</summary>
    public void Close()
    {
        MenuSound.Click();
        Report();
        SceneManager.Current.UnloadSceneAsync(SceneNames.CanvasAdScene);
    }

    /// <summary>Bound to the "get it" button: the promoted game's page is the maker's store.</summary>
    public void Click()
    {
        MenuSound.Click();
        onClick?.Invoke();
    }

    protected override void OnDestroy() => Report();

    private void Report()
    {
        if (_reported) return;
        _reported = true;
        onClosed?.Invoke(Watched);
    }
}
