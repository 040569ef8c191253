using System.Diagnostics;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.UI;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Scenes;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Game;

/// <summary>
/// A built-in player for demonstrations, soak runs and recordings: it plays through the input layer
/// as a person would, with a virtual pointer, keys and buttons (<see cref="GameHost.PlayerInput"/>).
/// It taps the missions screen's collect and play buttons, presses Space to fix the angle after a
/// seeded number of frames and again for the power (mostly near the top of the bar), flaps with Space
/// when the energy allows, drives the vans (Right held, Up to hop) and planes (Up held) it meets,
/// flies the weapon (Up, F), fights the battle with F, taps the guides' buttons, and after each booked
/// flight taps the results screen's play button for the next one. So a recording of its run replays
/// without it. It outlives the scene loads.
/// </summary>
public sealed class AutoPlayer : Component
{
    /// <summary>Frames a screen is looked at before its button is pressed.</summary>
    private const int ReadFrames = 30;

    public int Flights { get; set; } = 1;
    public int Seed { get; set; } = 1;

    /// <summary>Called with each flight's line of results; the program prints it.</summary>
    public Action<string>? Report { get; set; }

    public int FlightsDone { get; private set; }
    public IReadOnlyList<FlightResult> Results => _results;

    private readonly List<FlightResult> _results = new();
    private readonly VirtualHands _hands = new();
    private Random _random = new(1);
    private GameCtrl? _game;
    private int _wait;
    private bool _aimHigh;
    private int _quitIn = -1;
    private int _flapCooldown;
    private double _shotAt;
    private Stopwatch _wall = new();
    private bool _booked;
    private int _resultsFrames;

    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        if (HostContext.Current.Host is { } host) host.PlayerInput = _hands;
    }

    protected override void OnDestroy()
    {
        if (HostContext.Current.Host is { } host && host.PlayerInput == _hands) host.PlayerInput = null;
    }

    protected override void Start() => _random = new Random(Seed);

    protected override void Update()
    {
        if (_quitIn > 0 && --_quitIn == 0)
        {
            Application.Quit();
            return;
        }
        if (Dialog()) return;
        if (OpeningStory()) return;
        if (!IsAlive(_game)) Attach(World.Current?.FindFirst<GameCtrl>());
        if (_game is null || _quitIn > 0) return;
        if (_booked)
        {
            OnResultsScreen();
            return;
        }
        if (Missions()) return;
        switch (_game.Stage)
        {
            case LaunchStage.Aiming:
                if (--_wait <= 0)
                {
                    _hands.Press(Key.Space);
                    _aimHigh = _random.NextDouble() < 0.35;
                    _wait = _random.Next(5, 40);
                }
                break;
            case LaunchStage.Powering:
                if (_game.powerBar is not { } bar) break;
                var share = (bar.Value - bar.MinValue) / Math.Max(1e-6f, bar.MaxValue - bar.MinValue);
                if (_aimHigh ? share >= 0.95f : --_wait <= 0 && share > 0.5f)
                {
                    _hands.Press(Key.Space);
                    _shotAt = Engine.Timing.Time.Elapsed;
                    // The wall clock times the same span as the game clock: from the shot to the booking.
                    _wall.Restart();
                }
                break;
            case LaunchStage.Flying:
                if (CloseGuide()) break;
                var chicken = _game.chickenController;
                if (chicken is null) break;
                if (_game.finalReached) PlayBattle(_game);
                else if (chicken.iceCreamActivo) DriveVan(chicken);
                else if (chicken.planeActivo) Climb(chicken, 6f, fire: false);
                // The weapon low (about 2.6 units up), so its fire sweeps the scientists and trucks on the ground.
                else if (chicken.armaXActiva) Climb(chicken, 2.6f, fire: true);
                else
                {
                    _hands.ReleaseAll();
                    Flap(chicken);
                    Turbo(chicken);
                }
                break;
        }
    }

    /// <summary>Presses <paramref name="button"/> where it is drawn, with the virtual pointer.</summary>
    private void Tap(Button button)
    {
        var rect = button.GetComponent<RectTransform>() ?? button.GetComponentInParent<RectTransform>();
        if (rect is not null) _hands.TapCanvas(rect.WorldRect.Center);
    }

    private static bool Pressable(Button? b) => b is not null && IsAlive(b) && b.GameObject.ActiveInHierarchy && b.IsInteractable();

    private int _missionFrames;

    /// <summary>
    /// Over the missions screen: reads it for a moment, taps each mission's collect button while one is
    /// lit (closing the guide the first collection may open), then the play button; true while it is open.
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
        if (++_missionFrames % ReadFrames != 0) return true;
        var waiting = new[] { screen.buttonCompleted1, screen.buttonCompleted2, screen.buttonCompleted3 }.FirstOrDefault(Pressable);
        if (waiting is not null) Tap(waiting);
        else if (Pressable(screen.playButton)) Tap(screen.playButton!);
        return true;
    }

    /// <summary>
    /// The results screen: its chests and prizes are tapped open as they come, then the play button
    /// starts the next flight; after the last flight the player quits once the results have shown.
    /// </summary>
    private void OnResultsScreen()
    {
        var screen = World.Current?.FindFirst<SceneControllers.EndFlySceneController>();
        if (screen is null || !IsAlive(screen)) return;
        // The first results may open a guide (the shop's) over the screen.
        if (CloseGuide()) return;
        ++_resultsFrames;
        // A surprise egg is tapped open (Space taps it, as everywhere), a tap every sixth of a second.
        if (screen.panelHuevoSorpresa is { ActiveInHierarchy: true } && World.Current?.FindFirst<CtrlHuevoSorpresa>() is { numberOfTouchs: > 0 })
        {
            if (_resultsFrames % 10 == 0) _hands.Press(Key.Space);
            return;
        }
        if (_resultsFrames % ReadFrames != 0) return;
        if (Pressable(screen.playButton))
        {
            if (FlightsDone >= Flights) _quitIn = 1;
            else Tap(screen.playButton!);
            return;
        }
        // Something asks to be tapped first (a level-up chest, the surprise egg's prize).
        var next = screen.GameObject.GetComponentsInChildren<Button>()
            .FirstOrDefault(b => Pressable(b) && b != screen.shopButton && b != screen.eggsButton && b != screen.menuButton);
        if (next is not null) Tap(next);
    }

    private int _dialogFrames;

    /// <summary>
    /// A dialog over everything (the advert choice, an advert's card, a notice about the saves): read
    /// for a while, then its first live button (an advert's close button comes after a few seconds);
    /// true while one is shown.
    /// </summary>
    private bool Dialog()
    {
        var world = World.Current;
        var advert = world?.FindFirst<SceneControllers.AdCardController>();
        var canvas = world?.FindFirst<SceneControllers.ConsentSceneController>()?.myCanvas
            ?? advert?.myCanvas
            ?? world?.FindFirst<SceneControllers.SaveNoticeController>()?.myCanvas;
        if (canvas is null || !IsAlive(canvas) || !canvas.GameObject.ActiveInHierarchy)
        {
            _dialogFrames = 0;
            return false;
        }
        _hands.ReleaseAll();
        if (++_dialogFrames % ReadFrames != 0) return true;
        // An advert is closed once it can be, never clicked (its card's first button opens the store
        // page: tapped at every turn, the player would never get past it).
        var button = advert is not null && ReferenceEquals(advert.myCanvas, canvas)
            ? advert.closeButton?.GetComponentInChildren<Button>() is { } close && Pressable(close) ? close : null
            : canvas.GameObject.GetComponentsInChildren<Button>().FirstOrDefault(Pressable);
        if (button is not null) Tap(button);
        return true;
    }

    private int _storyFrames;

    /// <summary>The opening story of the very first flight: read for a moment, then its button; true while it is shown.</summary>
    private bool OpeningStory()
    {
        var story = World.Current?.FindFirst<SceneControllers.HistorySceneController>();
        if (story is null || !IsAlive(story))
        {
            _storyFrames = 0;
            return false;
        }
        if (++_storyFrames % ReadFrames != 0) return true;
        var button = new[] { story.endHistoryButtonEs, story.endHistoryButtonEn }.FirstOrDefault(Pressable);
        if (button is not null) Tap(button);
        return true;
    }

    private int _guideFrames;
    private int _jumpWait;
    private int _fireFrames;

    /// <summary>Reads a guide for about a second, then taps its button; true while one is open.</summary>
    private bool CloseGuide()
    {
        var guide = World.Current?.FindFirst<SceneControllers.GuideSceneController>();
        if (guide is null)
        {
            _guideFrames = 0;
            return false;
        }
        _hands.ReleaseAll();
        if (++_guideFrames < 60) return true;
        _guideFrames = 0;
        var button = guide.GameObject.GetComponentsInChildren<Button>().FirstOrDefault(Pressable);
        if (button is not null) Tap(button);
        else _hands.Press(Key.Enter);
        return true;
    }

    private int _battleFrames;

    /// <summary>
    /// The final battle as a keyboard player fights it: F starts it after a look at the panel, then F
    /// fires at the next alien every fifth of a second; the ending's chest, prizes and new game are
    /// tapped one by one.
    /// </summary>
    private void PlayBattle(GameCtrl game)
    {
        _hands.ReleaseAll();
        _battleFrames++;
        if (!game.ShootingStarted)
        {
            if (_battleFrames > 45 && _battleFrames % 15 == 0 && game.panelFinalShot is { ActiveSelf: true }) _hands.Press(Key.F);
            return;
        }
        if (game.GetComponent<Final.BattleTargeting>() is { Fighting: true } && _battleFrames % 12 == 0) _hands.Press(Key.F);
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
        var button = next?.GameObject.GetComponent<Button>() ?? next?.GameObject.GetComponentInChildren<Button>();
        if (Pressable(button)) Tap(button!);
    }

    private float _endingWait;
    private bool _readingClosing;

    /// <summary>The pedal (Right) held below the van's limit, let go on it (fuel lasts longer); a hop (Up) now and then.</summary>
    private void DriveVan(CtrlChicken chicken)
    {
        var speed = chicken.chickenRigid?.Velocity.X ?? 0f;
        if (speed < chicken.vanMaxSpeed - 0.5f) _hands.Hold(Key.Right);
        else _hands.Release(Key.Right);
        if (--_jumpWait <= 0 && chicken.enSuelo)
        {
            _hands.Press(Key.Up);
            _jumpWait = _random.Next(150, 300);
        }
    }

    /// <summary>
    /// The plane or the weapon held about <paramref name="height"/> units up: Up held while below and
    /// not already rising fast; with the weapon, F held in bursts.
    /// </summary>
    private void Climb(CtrlChicken chicken, float height, bool fire)
    {
        if (ShouldClimb(chicken, height)) _hands.Hold(Key.Up);
        else _hands.Release(Key.Up);
        if (!fire) return;
        _fireFrames = (_fireFrames + 1) % 90;
        if (_fireFrames == 0) _hands.Hold(Key.F);
        else if (_fireFrames == 45) _hands.Release(Key.F);
    }

    // The climb force is far stronger than gravity: steer by the vertical speed too, or it overshoots.
    private static bool ShouldClimb(CtrlChicken chicken, float height)
    {
        if (chicken.chickenRigid is not { } rigid) return false;
        return rigid.Position.Y < height && rigid.Velocity.Y < 1.5f;
    }

    /// <summary>With the astronaut's helmet, T for a charge whenever the chicken slows down in the air.</summary>
    private void Turbo(CtrlChicken chicken)
    {
        if (!chicken.cascoAstronauta || chicken.turboTimes <= 0 || chicken.buttonTurbo is not { Interactable: true }) return;
        if (chicken.chickenRigid is { } rigid && rigid.Velocity.X < 6f && !chicken.enSuelo) _hands.Press(Key.T);
    }

    private void Flap(CtrlChicken chicken)
    {
        if (chicken.energyBar is not { } energy || chicken.chickenRigid is not { } rigid) return;
        if (--_flapCooldown > 0 || chicken.buttonAlas is { Interactable: false }) return;
        // Flap on the way down, while there is energy for a push.
        var falling = rigid.Velocity.Y < -0.5f && rigid.Position.Y < 6f;
        var sliding = chicken.enSuelo && rigid.Velocity.X > 2f;
        if (energy.Value > chicken.consumoEnergia && (falling || sliding))
        {
            _hands.Press(Key.Space);
            _flapCooldown = 20;
        }
    }

    private void Attach(GameCtrl? game)
    {
        _game = game;
        if (game is null) return;
        _booked = false;
        _resultsFrames = 0;
        _wait = _random.Next(20, 110);
        _battleFrames = 0;
        _endingWait = 0f;
        _readingClosing = false;
        _hands.ReleaseAll();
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
        _booked = true;
        _hands.ReleaseAll();
    }
}
