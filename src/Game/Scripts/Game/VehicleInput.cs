using Cluckshot.Engine.Core;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Game.Scripts.Game;

/// <summary>
/// Keyboard and gamepad for the vehicles and the weapon, next to their on-screen controls: held keys
/// act like a held button (pressed on the way down, released on the way up), and only while the
/// thing they drive is running.
/// </summary>
public sealed class VehicleInput : Component
{
    public const string ThrottleAction = "Throttle";
    public const string ClimbAction = "Climb";
    public const string JumpAction = "VanJump";
    public const string FireAction = "Fire";

    public CtrlChicken? Chicken { get; set; }

    /// <summary>Binds the actions; the main flap keys double as the pedal and the climb, since no flapping happens in a vehicle.</summary>
    public static void BindActions()
    {
        InputMap.Rebind(ThrottleAction, Key.Space, Key.Right, Key.D, GamepadButton.A, GamepadButton.RightTrigger);
        InputMap.Rebind(ClimbAction, Key.Space, Key.Up, Key.W, GamepadButton.A, GamepadButton.RightTrigger);
        InputMap.Rebind(JumpAction, Key.Up, Key.W, GamepadButton.B);
        InputMap.Rebind(FireAction, Key.F, Key.X, GamepadButton.X, GamepadButton.RightShoulder);
    }

    protected override void Awake() => BindActions();

    protected override void Update()
    {
        var c = Chicken;
        // Frozen behind a guide or the pause: presses wait for the flight to run again.
        if (c is null || Time.TimeScale <= 0f) return;
        if (c.iceCreamActivo)
        {
            Hold(ThrottleAction, c.aceleraIceCream, c.noAceleraIceCream);
            if (Input.GetActionDown(JumpAction)) c.iceCreamJump();
        }
        if (c.planeActivo) Hold(ClimbAction, c.aceleraPlane, c.noAceleraPlane);
        if (c.armaXActiva)
        {
            Hold(ClimbAction, c.aceleraArmaX, c.noAceleraArmaX);
            Hold(FireAction, c.disparaArmaX, c.noDisparaArmaX);
        }
    }

    private static void Hold(string action, Action press, Action release)
    {
        if (Input.GetActionDown(action)) press();
        else if (Input.GetActionUp(action)) release();
    }
}
