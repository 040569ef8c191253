namespace Cluckshot.Engine.Input;

/// <summary>Gamepad buttons by position (A = bottom face button, as on an Xbox pad).</summary>
public enum GamepadButton
{
    A, B, X, Y,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Back, Start, LeftStick, RightStick,
}
