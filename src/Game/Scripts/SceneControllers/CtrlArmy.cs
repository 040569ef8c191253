using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.SceneControllers;

/// <summary>
/// The shop: four tabs (upgrades, helmets, cannons, vehicles) that turn coins into levels and items
/// written straight into the game state and saved at once. It keeps nothing but the current prices;
/// every drawing reads the game state, so the next flight sees exactly what was bought.
/// </summary>
public sealed partial class CtrlArmy : Component
{
    public const string SceneName = SceneNames.CanvasShopScene;
    public const float UpgradeVolume = 0.7f;
    public const float WrongVolume = 0.2f;

    /// <summary>Page Down / Page Up and the pad's shoulders step through the tabs.</summary>
    public const string NextTabAction = "ShopNextTab";
    public const string PreviousTabAction = "ShopPreviousTab";

    /// <summary>The chosen tab's image, and the other three.</summary>
    public static readonly Color TabChosen = new(1f, 1f, 1f, 1f);
    public static readonly Color TabOther = new(0.6784314f, 0.6784314f, 0.6784314f, 1f);

    public Canvas? myCanvas;
    public Button? mejorasButton;
    public Button? cascosButton;
    public Button? cannonButton;
    public Button? extraButton;
    public CanvasGroup? grupoMejoras;
    public CanvasGroup? grupoCascos;
    public CanvasGroup? grupoCannons;
    public CanvasGroup? grupoVehiculos;
    public Button? closeButton;

    /// <summary>Detail panels, one shown per tab: <c>mejora1</c> to <c>mejora10</c>, <c>casco1</c> to <c>casco7</c>, <c>cannon1</c> to <c>cannon6</c>, <c>mejoraVehiculo1</c> to <c>mejoraVehiculo4</c>.</summary>
    public GameObject[] mejora = [];
    public GameObject[] casco = [];
    public GameObject[] cannon = [];
    public GameObject[] mejoraVehiculo = [];

    public AudioClip? buttonWrong;
    public AudioClip? upgradeSound;

    /// <summary>The shop's own source: the tab click.</summary>
    public AudioSource? audioSource;

    /// <summary>The tab now open: 0 upgrades, 1 helmets, 2 cannons, 3 vehicles.</summary>
    public int CurrentTab { get; private set; } = -1;

    private bool _closing;

    private static EstadoJuego Estado => EstadoJuego.estadoJuego ?? throw new InvalidOperationException("The game state does not exist yet.");

    private Button?[] TabButtons => [mejorasButton, cascosButton, cannonButton, extraButton];
    private CanvasGroup?[] Groups => [grupoMejoras, grupoCascos, grupoCannons, grupoVehiculos];

    protected override void Awake()
    {
        InputMap.Rebind(NextTabAction, Key.PageDown, GamepadButton.RightShoulder);
        InputMap.Rebind(PreviousTabAction, Key.PageUp, GamepadButton.LeftShoulder);
        mejorasButton?.OnClick.AddListener(() => abreMejoras(false));
        cascosButton?.OnClick.AddListener(abreCascos);
        cannonButton?.OnClick.AddListener(abreCannons);
        extraButton?.OnClick.AddListener(abreVehiculos);
        closeButton?.OnClick.AddListener(cierraShop);
        BindRows();
        BindItems();
    }

    protected override void OnEnable()
    {
        if (myCanvas is not null) myCanvas.WorldCamera = EstadoJuego.estadoJuego?.mainCamera;
        // A state edited by hand or written by another version may hold levels or items the shop cannot show.
        if (EstadoJuego.estadoJuego is { } estado) ProgressLimits.Normalize(estado, nameof(CtrlArmy));
        abreMejoras(true);
    }

    protected override void Update()
    {
        if (_closing) return;
        if (Input.GetActionDown("Cancel", this))
        {
            cierraShop();
            return;
        }
        var step = Input.GetActionDown(NextTabAction, this) ? 1 : Input.GetActionDown(PreviousTabAction, this) ? -1 : 0;
        if (step != 0 && CurrentTab >= 0) TabButtons[(CurrentTab + step + 4) % 4]?.Click();
        KeepFocusInside();
        updateMaderaDown();
    }

    /// <summary>The keys belong to the shop while it is open: a lost or outside focus comes back to the open tab's button.</summary>
    private void KeepFocusInside()
    {
        var focused = EventSystem.Focused;
        if (focused is not null && Component.IsAlive(focused) && focused.IsInteractable() && focused.Transform.IsChildOf(Transform)) return;
        if (CurrentTab >= 0 && TabButtons[CurrentTab] is { } tab) EventSystem.SetFocus(tab);
    }

    public void abreMejoras(bool fromEnable)
    {
        foreach (var kind in UpgradeLevels.All) if (!UpgradeLevels.IsVehicle(kind)) UpdateState(kind);
        OpenTab(0, mejora);
        soundButton(fromEnable);
    }

    public void abreCascos()
    {
        UpdateCascosState();
        OpenTab(1, casco);
        soundButton(false);
    }

    public void abreCannons()
    {
        UpdateCannonState();
        OpenTab(2, cannon);
        soundButton(false);
    }

    public void abreVehiculos()
    {
        foreach (var kind in UpgradeLevels.All) if (UpgradeLevels.IsVehicle(kind)) UpdateVehicleState(kind);
        OpenTab(3, mejoraVehiculo);
        soundButton(false);
    }

    private void OpenTab(int tab, GameObject[] panels)
    {
        CurrentTab = tab;
        var buttons = TabButtons;
        var groups = Groups;
        for (var i = 0; i < buttons.Length; i++)
        {
            if (buttons[i]?.GetComponent<Image>() is { } image) image.Color = i == tab ? TabChosen : TabOther;
            if (buttons[i] is { } b) b.IsDefault = i == tab;
        }
        // The four tabs share the lower board: only the open tab's panels may show on it.
        foreach (var other in new[] { mejora, casco, cannon, mejoraVehiculo })
        {
            if (!ReferenceEquals(other, panels)) ShowPanel(other, -1);
        }
        ShowPanel(panels, 0);
        for (var i = 0; i < groups.Length; i++)
        {
            if (groups[i] is { } g) Utils.Utils.SetActiveUI(g, i == tab);
        }
        if (buttons[tab] is { } chosen) EventSystem.SetFocus(chosen);
    }

    private static void ShowPanel(GameObject[] panels, int index)
    {
        for (var i = 0; i < panels.Length; i++) panels[i]?.SetActive(i == index);
    }

    /// <summary>The tab click on the shop's own source, silent when effects are muted or when the shop has just opened.</summary>
    public void soundButton(bool fromEnable)
    {
        if (fromEnable || Estado.muteSfx || audioSource is null) return;
        audioSource.Play();
    }

    public void cierraShop()
    {
        if (_closing) return;
        _closing = true;
        SoundManager.soundManager?.PlayMenuButton(MenuSound.ButtonVolume);
        var scenes = SceneManager.Current;
        // Over a flight's results the coins display belongs to the results screen and stays.
        if (scenes.ActiveScene.Name != SceneNames.GameScene) scenes.UnloadSceneAsync(SceneNames.CanvasCoinsScene);
        scenes.UnloadSceneAsync(SceneName);
    }
}
