using Cluckshot.Engine.Core;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Game;

/// <summary>
/// The player's controls for a flight: one action fixes the angle, then the power, then flaps; a
/// second one pauses; a third is the turbo. A tap that lands on the interface (the flap, pause or
/// gift buttons) belongs to that element and is not also counted here.
/// </summary>
public sealed class FlightInput : Component
{
    public const string FlapAction = "Flap";
    public const string PauseAction = "Pause";
    public const string TurboAction = "Turbo";

    public GameCtrl? Game { get; set; }
    public CtrlChicken? Chicken { get; set; }
    public Text? Hint { get; set; }

    /// <summary>Turbo key presses seen with the astronaut helmet (spent or not).</summary>
    public int TurboPresses { get; private set; }

    private LaunchStage _shownStage = (LaunchStage)(-1);
    private int _shownLanguage = -1;

    /// <summary>Binds the flight's actions; keyboard and gamepad next to the touch/mouse tap.</summary>
    public static void BindActions()
    {
        InputMap.Rebind(FlapAction, Key.Space, Key.Enter, Key.KeypadEnter, GamepadButton.A, MouseButton.Left);
        InputMap.Rebind(PauseAction, Key.P, Key.Escape, GamepadButton.Start);
        InputMap.Rebind(TurboAction, Key.T, GamepadButton.Y);
    }

    protected override void Awake() => BindActions();

    protected override void Update()
    {
        if (Game is null) return;
        if (Input.GetActionDown(PauseAction) && Game.jugando) Game.pauseGame();
        // Behind the missions screen (which owns the keys) the hint does not invite a tap.
        var underMissions = SceneManager.Current.IsLoaded(SceneNames.CanvasStartFlyScene);
        if (Hint is not null && Hint.GameObject.ActiveSelf == underMissions) Hint.GameObject.SetActive(!underMissions);
        // Paused or behind a guide: the flight is frozen and takes no presses.
        if (!Game.paused && Engine.Timing.Time.TimeScale > 0f)
        {
            if (Input.GetActionDown(FlapAction) && !TapOnInterface()) Act();
            if (Input.GetActionDown(TurboAction) && Chicken is { cascoAstronauta: true })
            {
                TurboPresses++;
                // The key is the button's twin: no turbo while the button is hidden.
                if (Shown(Chicken.buttonTurbo)) Chicken.activaTurbo();
            }
        }
        ShowHint();
    }

    /// <summary>What the one button does now: aim, power or flap.</summary>
    public void Act()
    {
        if (Game is null) return;
        switch (Game.Stage)
        {
            case LaunchStage.Aiming: Game.fijaAngulo(); break;
            case LaunchStage.Powering: Game.fijaPower(); break;
            // A vehicle, a barrel or a bomb hides the flap button: then there is nothing to flap.
            case LaunchStage.Flying when Chicken is not null && Shown(Chicken.buttonAlas): Chicken.aleteo(); break;
        }
    }

    private static bool Shown(CanvasGroup? group) => group is null || group.Interactable;

    // A press of the mouse button over a blocking element is that element's; keys and pads never are.
    private static bool TapOnInterface() =>
        Input.GetMouseButtonDown(MouseButton.Left) && EventSystem.IsPointerOverGameObject()
        && !Input.GetKeyDown(Key.Space) && !Input.GetKeyDown(Key.Enter) && !Input.GetKeyDown(Key.KeypadEnter)
        && !Input.GetGamepadButtonDown(GamepadButton.A);

    private void ShowHint()
    {
        if (Hint is null || Game is null) return;
        var language = EstadoJuego.estadoJuego?.languageDetected ?? 1;
        var stage = Game.Stage;
        var ride = Chicken switch
        {
            { iceCreamActivo: true } => Ride.Van,
            { planeActivo: true } => Ride.Plane,
            { armaXActiva: true } => Ride.ArmaX,
            _ => Ride.None,
        };
        if (Game.finalReached && stage == LaunchStage.Flying) ride = Game.Outcome == BattleOutcome.None ? Ride.Battle : Ride.BattleOver;
        // Carried to the platform: nothing to press until the battle's panel is up.
        else if (Chicken is { finalShooting: true }) ride = Ride.BattleOver;
        if (stage == _shownStage && language == _shownLanguage && ride == _shownRide) return;
        _shownStage = stage;
        _shownLanguage = language;
        _shownRide = ride;
        Hint.Value = ride == Ride.None || stage != LaunchStage.Flying ? HintText(stage, language) : RideHint(ride, language == 0);
    }

    private enum Ride { None, Van, Plane, ArmaX, Battle, BattleOver }

    private Ride _shownRide;

    private static string RideHint(Ride ride, bool es) => ride switch
    {
        Ride.Van => es ? $"{Keys(VehicleInput.ThrottleControls, es)}: acelerar    {Keys(VehicleInput.JumpControls, es)}: saltar"
            : $"{Keys(VehicleInput.ThrottleControls, es)}: throttle    {Keys(VehicleInput.JumpControls, es)}: jump",
        Ride.Plane => es ? $"{Keys(VehicleInput.ClimbControls, es)}: subir" : $"{Keys(VehicleInput.ClimbControls, es)}: climb",
        Ride.BattleOver => "",
        Ride.Battle => es ? $"Enter / {Keys(VehicleInput.FireControls, es)}: ¡fuego!    Clic en un alien, o Q y {Keys(VehicleInput.FireControls, es)}: derribarlo"
            : $"Enter / {Keys(VehicleInput.FireControls, es)}: fire!    Click an alien, or Q then {Keys(VehicleInput.FireControls, es)}: shoot it down",
        _ => es ? $"{Keys(VehicleInput.ClimbControls, es)}: subir    {Keys(VehicleInput.FireControls, es)}: disparar"
            : $"{Keys(VehicleInput.ClimbControls, es)}: climb    {Keys(VehicleInput.FireControls, es)}: fire",
    };

    // The hint names the keyboard's keys of a set (the guide shows the pad's too); Space is "Espacio" in Spanish.
    private static readonly HashSet<string> PadNames = ["A", "B", "X", "RT", "RB"];

    private static string Keys(string[] controls, bool es) =>
        string.Join(" / ", controls.Where(c => !PadNames.Contains(c)).Select(c => es && c == "Space" ? "Espacio" : c));

    /// <summary>The on-screen hint for a stage: Spanish for language 0, English otherwise.</summary>
    public static string HintText(LaunchStage stage, int language)
    {
        var es = language == 0;
        return stage switch
        {
            LaunchStage.Aiming => es ? "Toca / Espacio: apuntar" : "Tap / Space: aim",
            LaunchStage.Powering => es ? "Toca / Espacio: potencia" : "Tap / Space: power",
            LaunchStage.Flying => es ? "Toca / Espacio: aletear    P: pausa" : "Tap / Space: flap    P: pause",
            _ => "",
        };
    }
}
