using Cluckshot.Engine.Input;
using RL = Raylib_cs.Raylib;
using RKey = Raylib_cs.KeyboardKey;
using RPad = Raylib_cs.GamepadButton;
using RMouse = Raylib_cs.MouseButton;

namespace Cluckshot.Engine.Raylib;

/// <summary>Keyboard, mouse and the first gamepad, read from raylib each frame.</summary>
internal sealed class RaylibInput : IInputDevice
{
    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    private static readonly (GamepadButton Ours, RPad Theirs)[] Pad =
    [
        (GamepadButton.A, RPad.RightFaceDown), (GamepadButton.B, RPad.RightFaceRight),
        (GamepadButton.X, RPad.RightFaceLeft), (GamepadButton.Y, RPad.RightFaceUp),
        (GamepadButton.DPadUp, RPad.LeftFaceUp), (GamepadButton.DPadDown, RPad.LeftFaceDown),
        (GamepadButton.DPadLeft, RPad.LeftFaceLeft), (GamepadButton.DPadRight, RPad.LeftFaceRight),
        (GamepadButton.LeftShoulder, RPad.LeftTrigger1), (GamepadButton.RightShoulder, RPad.RightTrigger1),
        (GamepadButton.LeftTrigger, RPad.LeftTrigger2), (GamepadButton.RightTrigger, RPad.RightTrigger2),
        (GamepadButton.Back, RPad.MiddleLeft), (GamepadButton.Start, RPad.MiddleRight),
        (GamepadButton.LeftStick, RPad.LeftThumb), (GamepadButton.RightStick, RPad.RightThumb),
    ];

    public void Poll(InputFrame frame)
    {
        foreach (var k in Keys)
        {
            if (RL.IsKeyDown((RKey)(int)k)) frame.Keys.Add(k);
        }
        // A key pressed and let go between two frames (a quick tap on a slow frame) is no longer down
        // when the frame reads the keyboard; raylib's queue of presses still has it, so it counts as
        // down for this one frame instead of being lost.
        for (var pressed = RL.GetKeyPressed(); pressed != 0; pressed = RL.GetKeyPressed())
        {
            var key = (Key)pressed;
            if (key != Key.None && Enum.IsDefined(key)) frame.Keys.Add(key);
        }
        if (RL.IsMouseButtonDown(RMouse.Left)) frame.MouseButtons.Add(MouseButton.Left);
        if (RL.IsMouseButtonDown(RMouse.Right)) frame.MouseButtons.Add(MouseButton.Right);
        if (RL.IsMouseButtonDown(RMouse.Middle)) frame.MouseButtons.Add(MouseButton.Middle);
        frame.PointerPosition = RL.GetMousePosition();
        if (RL.IsGamepadAvailable(0))
        {
            foreach (var (ours, theirs) in Pad)
            {
                if (RL.IsGamepadButtonDown(0, theirs)) frame.GamepadButtons.Add(ours);
            }
        }
        // Raylib reports the mouse as touch point 0 on the desktop; the engine already does that, so
        // only extra fingers on a real touch screen are passed on.
        var touches = RL.GetTouchPointCount();
        if (touches > 1)
        {
            for (var i = 0; i < touches; i++) frame.Touches[RL.GetTouchPointId(i)] = RL.GetTouchPosition(i);
        }
    }
}
