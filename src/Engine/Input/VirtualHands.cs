using System.Numerics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.UI;

namespace Cluckshot.Engine.Input;

/// <summary>
/// A built-in player's hands: keys, pad buttons and a virtual pointer that add to what the devices
/// report (<see cref="Hosting.GameHost.PlayerInput"/>). "Press" and "Tap" hold for one frame; "Hold"
/// lasts until "Release". The pointer stays where it was last moved; until then the devices' pointer stands.
/// </summary>
public sealed class VirtualHands : IInputDevice
{
    private readonly HashSet<Key> _heldKeys = new();
    private readonly HashSet<Key> _onceKeys = new();
    private readonly HashSet<GamepadButton> _onceButtons = new();
    private bool _tap;
    private Vector2? _pointer;

    public void Press(Key key) => _onceKeys.Add(key);
    public void Hold(Key key) => _heldKeys.Add(key);
    public void Release(Key key) => _heldKeys.Remove(key);
    public bool IsHeld(Key key) => _heldKeys.Contains(key);
    public void ReleaseAll() => _heldKeys.Clear();

    public void Press(GamepadButton button) => _onceButtons.Add(button);

    /// <summary>A one-frame left click at a reference canvas position (1920×1080 units, bottom-left origin); the pointer stays there.</summary>
    public void TapCanvas(Vector2 canvas)
    {
        _pointer = CanvasScaler.CanvasToScreen(canvas, new Vector2(Screen.Width, Screen.Height));
        _tap = true;
    }

    void IInputDevice.Poll(InputFrame frame)
    {
        foreach (var k in _heldKeys) frame.Keys.Add(k);
        foreach (var k in _onceKeys) frame.Keys.Add(k);
        foreach (var b in _onceButtons) frame.GamepadButtons.Add(b);
        if (_pointer is { } p) frame.PointerPosition = p;
        if (_tap) frame.MouseButtons.Add(MouseButton.Left);
        _onceKeys.Clear();
        _onceButtons.Clear();
        _tap = false;
    }
}
