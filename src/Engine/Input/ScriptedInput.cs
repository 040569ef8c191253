using System.Numerics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.UI;

namespace Cluckshot.Engine.Input;

/// <summary>
/// The headless host's input: a test says what is pressed and the next frames see it. "Press" and
/// "Tap" hold for exactly one frame (down in the next frame, up in the one after); "Hold" lasts until
/// "Release".
/// </summary>
public sealed class ScriptedInput : IInputDevice
{
    private readonly InputFrame _held = new();
    private readonly InputFrame _once = new();
    private bool _onceHasPointer;
    private Vector2 _oncePointer;

    public void Press(Key key) => _once.Keys.Add(key);
    public void Hold(Key key) => _held.Keys.Add(key);
    public void Release(Key key) => _held.Keys.Remove(key);

    public void Press(GamepadButton button) => _once.GamepadButtons.Add(button);
    public void Hold(GamepadButton button) => _held.GamepadButtons.Add(button);
    public void Release(GamepadButton button) => _held.GamepadButtons.Remove(button);

    public void Hold(MouseButton button) => _held.MouseButtons.Add(button);
    public void Release(MouseButton button) => _held.MouseButtons.Remove(button);

    /// <summary>Moves the pointer (screen pixels); it stays there.</summary>
    public void MovePointer(Vector2 screen) => _held.PointerPosition = screen;

    /// <summary>Moves the pointer to a reference canvas position for the current screen size.</summary>
    public void MovePointerToCanvas(Vector2 canvas) => MovePointer(CanvasScaler.CanvasToScreen(canvas, ScreenSize));

    /// <summary>Left button down at <paramref name="screen"/> for one frame; the pointer stays there.</summary>
    public void TapScreen(Vector2 screen)
    {
        MovePointer(screen);
        _once.MouseButtons.Add(MouseButton.Left);
        _onceHasPointer = true;
        _oncePointer = screen;
    }

    /// <summary>A one-frame tap at a reference canvas position (1920×1080 units, bottom-left origin).</summary>
    public void TapCanvas(Vector2 canvas) => TapScreen(CanvasScaler.CanvasToScreen(canvas, ScreenSize));

    private static Vector2 ScreenSize => new(Screen.Width, Screen.Height);

    void IInputDevice.Poll(InputFrame frame)
    {
        frame.CopyFrom(_held);
        frame.Keys.UnionWith(_once.Keys);
        frame.GamepadButtons.UnionWith(_once.GamepadButtons);
        frame.MouseButtons.UnionWith(_once.MouseButtons);
        if (_onceHasPointer) frame.PointerPosition = _oncePointer;
        _once.Clear();
        _onceHasPointer = false;
    }
}
