using Cluckshot.Engine.Core;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Game.Scripts.Game;

/// <summary>
/// Keyboard and gamepad for the vehicles and the weapon, next to their on-screen controls: held keys
/// act like a held button (pressed while held, released once let go), and only while the thing
/// they drive is running and time runs.
/// </summary>
public sealed class VehicleInput : Component
{
    public const string ThrottleAction = "Throttle";
    public const string ClimbAction = "Climb";
    public const string JumpAction = "VanJump";
    public const string FireAction = "Fire";

    public CtrlChicken? Chicken { get; set; }

    /// <summary>
    /// The climbing and firing controls as the guides, the flight's hint and the README name them
    /// (pad buttons "A", "X", "RB"): one set, and each of them is bound below.
    /// </summary>
    public static readonly string[] ClimbControls = ["Space", "W", "A"];

    /// <inheritdoc cref="ClimbControls"/>
    public static readonly string[] FireControls = ["F", "X", "RB"];

    /// <inheritdoc cref="ClimbControls"/>
    public static readonly string[] ThrottleControls = ["Space", "D", "RT"];

    /// <inheritdoc cref="ClimbControls"/>
    public static readonly string[] JumpControls = ["W", "B"];

    /// <summary>Binds the actions; the main flap keys double as the pedal and the climb, since no flapping happens in a vehicle.</summary>
    public static void BindActions()
    {
        InputMap.Rebind(ThrottleAction, Key.Space, Key.Right, Key.D, GamepadButton.A, GamepadButton.RightTrigger);
        InputMap.Rebind(ClimbAction, Key.Space, Key.Up, Key.W, GamepadButton.A, GamepadButton.RightTrigger);
        InputMap.Rebind(JumpAction, Key.Up, Key.W, GamepadButton.B);
        InputMap.Rebind(FireAction, Key.F, GamepadButton.X, GamepadButton.RightShoulder);
    }

    protected override void Awake() => BindActions();

    // What the keys last told each control; a control whose vehicle is not running holds nothing.
    private bool _throttle, _planeClimb, _weaponClimb, _fire;

    protected override void Update()
    {
        var c = Chicken;
        // Frozen behind a guide or the pause: presses wait for the flight to run again.
        if (c is null || Time.TimeScale <= 0f) return;
        // Held state, not edges: a key let go while time stood still is seen as up as soon as it runs again.
        // Plain calls on each change (no delegates): this runs every frame of every flight.
        switch (Follow(ref _throttle, c.iceCreamActivo, ThrottleAction))
        {
            case Change.Pressed: c.aceleraIceCream(); break;
            case Change.Released: c.noAceleraIceCream(); break;
        }
        if (c.iceCreamActivo && Input.GetActionDown(JumpAction)) c.iceCreamJump();
        switch (Follow(ref _planeClimb, c.planeActivo, ClimbAction))
        {
            case Change.Pressed: c.aceleraPlane(); break;
            case Change.Released: c.noAceleraPlane(); break;
        }
        switch (Follow(ref _weaponClimb, c.armaXActiva, ClimbAction))
        {
            case Change.Pressed: c.aceleraArmaX(); break;
            case Change.Released: c.noAceleraArmaX(); break;
        }
        switch (Follow(ref _fire, c.armaXActiva, FireAction))
        {
            case Change.Pressed: c.disparaArmaX(); break;
            case Change.Released: c.noDisparaArmaX(); break;
        }
    }

    private enum Change { None, Pressed, Released }

    private static Change Follow(ref bool applied, bool running, string action)
    {
        if (!running)
        {
            // The vehicle's own end lets go of its controls; the next one starts from the keys as they are.
            applied = false;
            return Change.None;
        }
        var held = Input.GetAction(action);
        if (held == applied) return Change.None;
        applied = held;
        return held ? Change.Pressed : Change.Released;
    }
}
