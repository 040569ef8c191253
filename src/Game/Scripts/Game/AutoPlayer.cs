using System.Diagnostics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Scenes;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Game;

/// <summary>
/// A built-in player for demonstrations and soak runs: it aims after a seeded number of frames,
/// fixes the power (now and then exactly at the top of the bar), flaps when the energy allows, drives
/// the vans and planes it meets, flies the weapon, closes the guides they open, and after each booked
/// flight reloads the game scene for the next one. It outlives the scene loads.
/// </summary>
public sealed class AutoPlayer : Component
{
    public int Flights { get; set; } = 1;
    public int Seed { get; set; } = 1;

    /// <summary>Called with each flight's line of results; the program prints it.</summary>
    public Action<string>? Report { get; set; }

    public int FlightsDone { get; private set; }
    public IReadOnlyList<FlightResult> Results => _results;

    private readonly List<FlightResult> _results = new();
    private Random _random = new(1);
    private GameCtrl? _game;
    private int _wait;
    private bool _aimPerfect;
    private int _reloadIn = -1;
    private int _flapCooldown;
    private double _shotAt;
    private Stopwatch _wall = new();

    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void Start() => _random = new Random(Seed);

    protected override void Update()
    {
        if (_reloadIn > 0 && --_reloadIn == 0)
        {
            _reloadIn = -1;
            if (FlightsDone >= Flights) Application.Quit();
            else SceneManager.Current.LoadScene(SceneNames.GameScene);
            return;
        }
        if (!IsAlive(_game)) Attach(World.Current?.FindFirst<GameCtrl>());
        if (_game is null || _reloadIn > 0) return;
        if (Missions()) return;
        switch (_game.Stage)
        {
            case LaunchStage.Aiming:
                if (--_wait <= 0)
                {
                    _game.fijaAngulo();
                    _aimPerfect = _random.NextDouble() < 0.35;
                    _wait = _random.Next(5, 40);
                }
                break;
            case LaunchStage.Powering:
                var bar = _game.powerBar;
                var atTop = bar is not null && bar.Value == bar.MaxValue;
                if (_aimPerfect ? atTop : --_wait <= 0 && bar is not null && bar.Value > bar.MinValue + 0.5f * (bar.MaxValue - bar.MinValue))
                {
                    _game.fijaPower();
                    _shotAt = Engine.Timing.Time.Elapsed;
                }
                break;
            case LaunchStage.Flying:
                if (CloseGuide()) break;
                var chicken = _game.chickenController;
                if (chicken is null) break;
                if (_game.finalReached) PlayBattle(_game);
                else if (chicken.iceCreamActivo) DriveVan(chicken);
                else if (chicken.planeActivo) FlyPlane(chicken);
                else if (chicken.armaXActiva) FlyArmaX(chicken);
                else
                {
                    Flap();
                    Turbo(chicken);
                }
                break;
        }
    }

    private int _missionFrames;

    /// <summary>
    /// Over the missions screen: reads it for a moment, collects each mission waiting (closing the
    /// guide the first collection may open), then starts the flight; true while the screen is open.
    /// </summary>
    private bool Missions()
    {
        var screen = World.Current?.FindFirst<SceneControllers.QuestsController>();
        if (screen is null || !IsAlive(screen))
        {
            _missionFrames = 0;
            return false;
        }
        if (CloseGuide()) return true;
        if (++_missionFrames % 30 != 0) return true;
        var waiting = new[] { screen.buttonCompleted1, screen.buttonCompleted2, screen.buttonCompleted3 }
            .FirstOrDefault(static b => b is not null && b.Interactable);
        if (waiting is not null) waiting.Click();
        else screen.PlayButtonClick();
        return true;
    }

    private int _guideFrames;
    private int _jumpWait;
    private int _fireFrames;

    /// <summary>Reads a guide for about a second, then closes it as its button would; true while one is open.</summary>
    private bool CloseGuide()
    {
        var guide = World.Current?.FindFirst<SceneControllers.GuideSceneController>();
        if (guide is null)
        {
            _guideFrames = 0;
            return false;
        }
        if (++_guideFrames < 60) return true;
        _guideFrames = 0;
        switch (guide.Shown)
        {
            case EstadoJuego.GuideType.HOW_TO_DRIVE: guide.EndHowToDriveButtonClick(); break;
            case EstadoJuego.GuideType.HOW_TO_FLY: guide.EndHowToFlyButtonClick(); break;
            case EstadoJuego.GuideType.HOW_TO_ARMAX: guide.EndHowToArmaXButtonClick(); break;
            case EstadoJuego.GuideType.HOW_TO_FINAL: guide.EndHowToFinalButtonClick(); break;
            case EstadoJuego.GuideType.HOW_TO_FIRST_SHOP: guide.EndHowToFirstShopButtonClick(); break;
            case EstadoJuego.GuideType.HOW_TO_FIRST_QUEST: guide.EndHowToFirstQuestButtonClick(); break;
            default: guide.EndHowToPlayButtonClick(); break;
        }
        return true;
    }

    private int _battleFrames;

    /// <summary>
    /// The final battle as a player would fight it: the start button after a look at the panel, a bolt at
    /// the next alien every fifth of a second, then the ending's chest tapped open, the prizes taken one
    /// by one and the new game accepted, each through its own button.
    /// </summary>
    private void PlayBattle(GameCtrl game)
    {
        _battleFrames++;
        if (!game.ShootingStarted)
        {
            if (_battleFrames > 45 && game.panelFinalShot is { ActiveSelf: true }) game.finalShotStart();
            return;
        }
        if (game.GetComponent<Final.BattleTargeting>() is { Fighting: true } aim && _battleFrames % 12 == 0)
        {
            aim.PickNext();
            if (aim.Picked is { } alien) aim.Shoot(alien);
        }
        if (game.endingGroup is not { ActiveSelf: true } ending) return;
        // A tap a third of a second, and a while to read the closing screen, as someone watching would.
        _endingWait -= Engine.Timing.Time.DeltaTime;
        if (_endingWait > 0f) return;
        var parts = ending.Transform;
        var closing = parts.GetChild(3).GameObject.ActiveSelf;
        var next = closing ? parts.GetChild(3)
            : parts.GetChild(2).GameObject.ActiveSelf ? parts.GetChild(2)
            : parts.GetChild(1).GameObject.ActiveSelf ? parts.GetChild(1) : null;
        if (closing && !_readingClosing)
        {
            _readingClosing = true;
            _endingWait = 2.5f;
            return;
        }
        _endingWait = 0.35f;
        var button = next?.GameObject.GetComponent<Engine.UI.Button>() ?? next?.GameObject.GetComponentInChildren<Engine.UI.Button>();
        button?.Click();
    }

    private float _endingWait;
    private bool _readingClosing;

    /// <summary>Pedal down below the van's limit, off on it (fuel lasts longer); a hop now and then over what lies ahead.</summary>
    private void DriveVan(CtrlChicken chicken)
    {
        var speed = chicken.chickenRigid?.Velocity.X ?? 0f;
        if (speed < chicken.vanMaxSpeed - 0.5f) { if (!chicken.acelerandoVan) chicken.aceleraIceCream(); }
        else if (chicken.acelerandoVan) chicken.noAceleraIceCream();
        if (--_jumpWait <= 0 && chicken.enSuelo)
        {
            chicken.iceCreamJump();
            _jumpWait = _random.Next(150, 300);
        }
    }

    /// <summary>Holds the plane about 6 units up: climb while below and not already rising fast.</summary>
    private static void FlyPlane(CtrlChicken chicken)
    {
        var climb = ShouldClimb(chicken, 6f);
        if (climb && !chicken.acelerandoPlane) chicken.aceleraPlane();
        else if (!climb && chicken.acelerandoPlane) chicken.noAceleraPlane();
    }

    // The climb force is far stronger than gravity: steer by the vertical speed too, or it overshoots.
    private static bool ShouldClimb(CtrlChicken chicken, float height)
    {
        if (chicken.chickenRigid is not { } rigid) return false;
        return rigid.Position.Y < height && rigid.Velocity.Y < 1.5f;
    }

    /// <summary>The weapon the same way, low (about 2.6 units up, so the fire sweeps the scientists and trucks on the ground), firing in bursts.</summary>
    private void FlyArmaX(CtrlChicken chicken)
    {
        var climb = ShouldClimb(chicken, 2.6f);
        if (climb && !chicken.acelerandoArmaX) chicken.aceleraArmaX();
        else if (!climb && chicken.acelerandoArmaX) chicken.noAceleraArmaX();
        _fireFrames = (_fireFrames + 1) % 90;
        if (_fireFrames == 0) chicken.disparaArmaX();
        else if (_fireFrames == 45) chicken.noDisparaArmaX();
    }

    /// <summary>With the astronaut's helmet, a charge whenever the chicken slows down in the air.</summary>
    private static void Turbo(CtrlChicken chicken)
    {
        if (!chicken.cascoAstronauta || chicken.turboTimes <= 0 || chicken.buttonTurbo is not { Interactable: true }) return;
        if (chicken.chickenRigid is { } rigid && rigid.Velocity.X < 6f && !chicken.enSuelo) chicken.activaTurbo();
    }

    private void Flap()
    {
        var chicken = _game!.chickenController;
        if (chicken?.energyBar is not { } energy || chicken.chickenRigid is not { } rigid) return;
        if (--_flapCooldown > 0 || chicken.buttonAlas is { Interactable: false }) return;
        // Flap on the way down, while there is energy for a push.
        var falling = rigid.Velocity.Y < -0.5f && rigid.Position.Y < 6f;
        var sliding = chicken.enSuelo && rigid.Velocity.X > 2f;
        if (energy.Value > chicken.consumoEnergia && (falling || sliding))
        {
            chicken.aleteo();
            _flapCooldown = 20;
        }
    }

    private void Attach(GameCtrl? game)
    {
        _game = game;
        if (game is null) return;
        _wait = _random.Next(20, 110);
        _battleFrames = 0;
        _endingWait = 0f;
        _readingClosing = false;
        _wall.Restart();
        game.FlightBooked += OnBooked;
    }

    private void OnBooked()
    {
        var state = EstadoJuego.estadoJuego!;
        var result = new FlightResult(FlightsDone + 1, state.distanciaFinalValue, state.coinsCollected,
            (float)(Engine.Timing.Time.Elapsed - _shotAt), _wall.Elapsed.TotalSeconds);
        _results.Add(result);
        FlightsDone++;
        Report?.Invoke(result.ToString());
        _reloadIn = 30;
    }
}
