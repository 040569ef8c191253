using System.Collections;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.Sequences;
using Cluckshot.Engine.Timing;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Services.Leaderboard;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.SceneControllers;

/// <summary>The home menu: starts a flight, opens the shop and the leaderboard, the two mute switches, reset and exit.</summary>
public sealed class HomeSceneController : Component
{
    public const string MainMenuState = "MainMenu";
    public const float ExitDelay = 0.3f;

    public Camera? mainCamera;
    public Animator? panelMainMenuAnimator;
    public Button? playButton;
    public Button? shopButton;
    public Button? rankingButton;
    public Button? rateButton;
    public Button? muteSfxButton;
    public Button? muteMusicButton;
    public Button? exitButton;
    public Button? resetButton;
    public Button? moneyButton;

    /// <summary>The "Delete all progress?" question the reset button opens, and its two answers.</summary>
    public GameObject? resetConfirmPanel;
    public Button? confirmResetButton;
    public Button? cancelResetButton;

    /// <summary>The game's store page, opened by the rate button.</summary>
    public string storeUrl = ConstantsVellumoor.GAME_URL_ANDROID;

    private bool _exiting;
    private SceneOperation? _shopLoad;

    protected override void Awake()
    {
        playButton?.OnClick.AddListener(PlayButtonClick);
        shopButton?.OnClick.AddListener(ShopButtonClick);
        rankingButton?.OnClick.AddListener(RankingButtonClick);
        rateButton?.OnClick.AddListener(RateButtonClick);
        muteSfxButton?.OnClick.AddListener(MuteSfxButtonClick);
        muteMusicButton?.OnClick.AddListener(MuteMusicButtonClick);
        exitButton?.OnClick.AddListener(ExitButtonClick);
        resetButton?.OnClick.AddListener(ResetButtonClick);
        moneyButton?.OnClick.AddListener(MoneyButtonClick);
        confirmResetButton?.OnClick.AddListener(ConfirmResetButtonClick);
        cancelResetButton?.OnClick.AddListener(CancelResetButtonClick);
    }

    protected override void OnEnable() => SceneManager.Current.SceneUnloaded += OnSceneUnloaded;

    protected override void OnDisable()
    {
        if (World.Current is { } world) world.Scenes.SceneUnloaded -= OnSceneUnloaded;
    }

    protected override void Start()
    {
        if (EstadoJuego.estadoJuego is { } estado) estado.mainCamera = mainCamera;
        SoundManager.soundManager?.PlayMusicInMenu(MenuSound.MusicVolume);
        SetMuteIcons();
    }

    private void OnSceneUnloaded(Scene scene)
    {
        if (scene.Name == SceneNames.CanvasShopScene) panelMainMenuAnimator?.Play(MainMenuState, 0f);
    }

    /// <summary>Child 0 of each mute button is the muted icon, child 1 the sound-on icon.</summary>
    public void SetMuteIcons()
    {
        var estado = EstadoJuego.estadoJuego;
        if (estado is null) return;
        ShowMuteIcon(muteSfxButton, estado.muteSfx);
        ShowMuteIcon(muteMusicButton, estado.muteMusic);
    }

    private static void ShowMuteIcon(Button? button, bool muted)
    {
        if (button is null || button.Transform.ChildCount < 2) return;
        button.Transform.GetChild(0).GameObject.SetActive(muted);
        button.Transform.GetChild(1).GameObject.SetActive(!muted);
    }

    public void PlayButtonClick()
    {
        MenuSound.Click();
        if (EstadoJuego.estadoJuego is { } estado) estado.playFromHomeScene = true;
        SceneManager.Current.LoadSceneAsync(SceneNames.LoadingScene);
    }

    public void ShopButtonClick()
    {
        MenuSound.Click();
        var scenes = SceneManager.Current;
        // A second press before the shop covers the menu would stack a second shop and coins strip.
        if (scenes.IsLoaded(SceneNames.CanvasShopScene) || _shopLoad is { IsDone: false }) return;
        _shopLoad = scenes.LoadSceneAsync(SceneNames.CanvasShopScene, LoadSceneMode.Additive);
        scenes.LoadSceneAsync(SceneNames.CanvasCoinsScene, LoadSceneMode.Additive);
    }

    /// <summary>The leaderboard view belongs to the leaderboard service; the menu asks the manager to open it, signed in or not.</summary>
    public void RankingButtonClick()
    {
        MenuSound.Click();
        if (GPlayServicesManager.gPlayServiceManager is { } manager) manager.GetFullLeaderboardData();
        else Log.Warn(nameof(HomeSceneController), "No leaderboard manager; the leaderboard cannot be shown.");
    }

    public void RateButtonClick()
    {
        MenuSound.Click();
        UrlOpener.Open(storeUrl);
    }

    public void MuteSfxButtonClick()
    {
        MenuSound.Click();
        SoundManager.soundManager?.MuteSfx();
        SetMuteIcons();
    }

    public void MuteMusicButtonClick()
    {
        MenuSound.Click();
        SoundManager.soundManager?.MuteMusic();
        SetMuteIcons();
    }

    public void ExitButtonClick()
    {
        MenuSound.Click();
        if (_exiting) return;
        _exiting = true;
        StartSequence(ExitSequence());
    }

    private IEnumerator ExitSequence()
    {
        if (SoundManager.soundManager is { } sound)
        {
            if (sound.sourceMusic is not null) sound.sourceMusic.Mute = true;
            if (sound.sourceMusic2 is not null) sound.sourceMusic2.Mute = true;
        }
        MenuSound.Click();
        yield return Wait.Seconds(ExitDelay);
        Application.Quit();
    }

    /// <summary>Asks first: nothing is deleted until the player confirms.</summary>
    public void ResetButtonClick()
    {
        MenuSound.Click();
        if (resetConfirmPanel is null)
        {
            Log.Warn(nameof(HomeSceneController), "No reset question to ask; progress is kept.");
            return;
        }
        resetConfirmPanel.SetActive(true);
    }

    public void CancelResetButtonClick()
    {
        MenuSound.Click();
        resetConfirmPanel?.SetActive(false);
        // Back where the player came from: the reset button keeps the keyboard's focus.
        if (resetButton is not null) EventSystem.SetFocus(resetButton);
    }

    /// <summary>Both save files go and the menu is built again over the fresh state.</summary>
    public void ConfirmResetButtonClick()
    {
        MenuSound.Click();
        resetConfirmPanel?.SetActive(false);
        EstadoJuego.estadoJuego?.Reset();
        EstadoQuest.estadoQuest?.Reset();
        // The fresh state has both channels on; the live sources must agree with it.
        if (SoundManager.soundManager is { } sound && EstadoJuego.estadoJuego is { } estado)
        {
            if (sound.sourceSfx is not null) sound.sourceSfx.Mute = estado.muteSfx;
            if (sound.sourceSfx2 is not null) sound.sourceSfx2.Mute = estado.muteSfx;
            if (sound.sourceMusic is not null) sound.sourceMusic.Mute = estado.muteMusic;
            if (sound.sourceMusic2 is not null) sound.sourceMusic2.Mute = estado.muteMusic;
        }
        SceneManager.Current.LoadScene(SceneNames.HomeScene);
    }

    public void MoneyButtonClick()
    {
        MenuSound.Click();
        if (EstadoJuego.estadoJuego is not { } estado) return;
        estado.coinsActual = NumberRules.SaturatingAdd(estado.coinsActual, 10000);
        estado.huevosActual = NumberRules.SaturatingAdd(estado.huevosActual, 500);
        estado.Guardar();
    }
}
