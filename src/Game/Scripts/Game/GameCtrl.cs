using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Sequences;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Services;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Game;

/// <summary>
/// Runs one flight of the game scene: builds the chosen cannon, swings its barrel, fills the power
/// bar, reacts to the shot, measures and shows the distance, zooms the camera, detects the end,
/// books and saves the results, and drives the scene's extras (gift button, pause, interstitials).
/// </summary>
public sealed partial class GameCtrl : Component
{
    // Scene references.
    public Camera? mainCamera;
    public CameraFollow? myVirtualCam;
    public GameObject? chicken;
    public Transform? cannonsContainer;
    public Func<Transform, GameObject>[] cannonsTemplates = [];
    public Func<Transform?, GameObject>? efectoCannon;
    public Slider? powerBar;
    public Transform? paletosContainer;
    public Func<Transform, GameObject>[] paletosTemplates = [];
    public GameObject? medidorInicio;
    public GameObject? marcaRecord;
    public Text? textDistancia;
    public CanvasGroup? buttonAlas, buttonTurbo, buttonPause, giftButton, huevoSorpresa;
    public GameObject? pausePanel;
    public AudioClip? coinJackpotSfx, blingSfx, wowSfx;

    // Final battle pieces used by the ending's prizes.
    public Func<Transform?, GameObject>? efectoToque;
    public AudioClip? banjoWin;
    public GameObject? endingGroup;
    public GameObject? endingTextEs, endingTextEn;
    public Slider? reactorLifeBar;

    // Set by code.
    public bool zoomOut;
    public float startingSize;
    public Transform? chickenTransform;
    public Rigidbody2D? chickenRigid;
    public CtrlChicken? chickenController;
    public int cannonActual;
    public GameObject? currentCannon;
    public Transform? firePosition;
    public Animator? cannonAnim;
    public float maximaRotacion = 25f;
    public float minimaRotacion = -8f;
    public bool anguloFijado;
    public float powerToAdd;
    public bool powerFijado;
    public GameObject? paletoActual;
    public Animator? paletoAnim;
    public float inicioMedicion;
    public bool volando;
    public bool enSuelo, enBarro;
    public bool paused;
    public int huevosActual;
    public int numberOfTouchs = 8;
    public bool specialEnd;
    public float nubesSpeed = 0.001f;
    public bool jugando;
    public bool finalReached;
    public bool gameEnded;

    /// <summary>World y below which the chicken has left the world (nothing of it lies lower): the flight ends there.</summary>
    public float worldFloorY = float.NegativeInfinity;
    public bool fellOutOfWorld;
    public Cluckshot.Game.Scripts.Services.Review.IReviewManager? _reviewManager;
    public Cluckshot.Game.Scripts.Services.Review.ReviewInfo? _playReviewInfo;

    private WaitSeconds _waitTime_003 = null!;
    private WaitSeconds _waitTime_0001 = null!;
    private WaitSeconds _waitEndCheck = null!;
    private readonly NumberText _distanceText = new();

    private static readonly string[] ObservedNames = [NotificationNames.AdError, NotificationNames.CannonDisparado, NotificationNames.HuevoSorpresaRecogido, NotificationNames.FinalShotReached, NotificationNames.InAppReview];

    /// <summary>The lens of the camera rig: its orthographic size is the zoom.</summary>
    private Camera? Lens => myVirtualCam?.GetComponent<Camera>();

    private static EstadoJuego State => EstadoJuego.estadoJuego ?? throw new InvalidOperationException("The game scene needs the game state.");

    protected override void Awake()
    {
        _waitTime_003 = Wait.Seconds(0.03f);
        _waitTime_0001 = Wait.Seconds(0.001f);
        _waitEndCheck = Wait.Seconds(1.5f);
        CreateBattleWaits();
        if (chicken is not null)
        {
            chickenTransform = chicken.Transform;
            chickenRigid = chicken.GetComponent<Rigidbody2D>();
            chickenController = chicken.GetComponent<CtrlChicken>();
        }
    }

    protected override void Start()
    {
        var state = State;
        state.mainCamera = mainCamera;
        startingSize = Lens?.OrthographicSize ?? 5f;
        huevosActual = state.huevosActual;
        ResetTemporalGameData();
        FlightServices.Quests.LoadQuests();
        inicioMedicion = medidorInicio?.Transform.Position.X ?? 0f;
        if (textDistancia is not null) textDistancia.Value = "0 m";
        CheckActivateGiftButton();
        SetMarcaRecord();
        var bus = NotificationCenter.Default;
        bus.AddObserver(this, NotificationNames.AdError, AdError);
        bus.AddObserver(this, NotificationNames.CannonDisparado, CannonDisparado);
        bus.AddObserver(this, NotificationNames.HuevoSorpresaRecogido, HuevoSorpresaRecogido);
        bus.AddObserver(this, NotificationNames.FinalShotReached, FinalShotReached);
        bus.AddObserver(this, NotificationNames.InAppReview, InAppReview);
        ActualizaCannon();
        FlightServices.Reactor.ActualizaReactorState();
    }

    protected override void OnDestroy()
    {
        // The results shown over this flight go with it: the coins display of the next flight opens
        // before that flight's first frame clears them, and must not take them for just booked.
        if (EstadoJuego.estadoJuego is { } state) state.endFly = false;
        if (ReferenceEquals(FlightServices.Reactor, this)) FlightServices.Reactor = FlightServices.NoReactorDisplay;
        if (NotificationCenter.DefaultCenter(false) is not { } bus) return;
        foreach (var name in ObservedNames) bus.RemoveObserver(this, name);
    }

    protected override void FixedUpdate()
    {
        if (chickenController is null || chickenTransform is null || chickenRigid is null) return;
        enSuelo = chickenController.enSuelo;
        enBarro = chickenController.enBarro;
        var velocity = chickenRigid.Velocity;
        nubesSpeed = velocity.X / 100f + 0.01f;

        var position = chickenTransform.Position;
        if (jugando && !fellOutOfWorld && position.Y < worldFloorY) FellOutOfWorld();
        var d = position.X - inicioMedicion;
        if (d > 0f) volando = true;
        if (volando && textDistancia is not null) textDistancia.Value = _distanceText.Distance(d);

        var lens = Lens;
        if (jugando && !finalReached)
        {
            if (lens is not null)
            {
                if (position.Y > 1f && !zoomOut)
                {
                    if (lens.OrthographicSize <= startingSize + 2f) lens.OrthographicSize += 0.05f;
                    else zoomOut = true;
                }
                if (position.Y < 1f)
                {
                    if (lens.OrthographicSize > startingSize) lens.OrthographicSize -= 0.05f;
                    else zoomOut = false;
                }
                if (position.Y > 1f && lens.OrthographicSize <= startingSize + 2f) zoomOut = false;
            }
            if (AtRest(velocity) && jugando && !chickenController.specialEvent) StartSequence(ActivaEndFly());
        }
    }

    /// <summary>Both axes round (halves to even) to at most zero: moving at 0.5 or less, or backwards.</summary>
    private static bool AtRest(System.Numerics.Vector2 velocity) =>
        NumberRules.RoundHalfEven(velocity.X) <= 0 && NumberRules.RoundHalfEven(velocity.Y) <= 0;

    public void SetActiveUI(CanvasGroup canvasGroup) => Scripts.Utils.Utils.SetActiveUI(canvasGroup, true);

    public void SetDeactiveUI(CanvasGroup canvasGroup) => Scripts.Utils.Utils.SetActiveUI(canvasGroup, false);
}
