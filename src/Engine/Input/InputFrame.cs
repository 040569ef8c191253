using System.Numerics;

namespace Cluckshot.Engine.Input;

/// <summary>
/// The raw state an <see cref="IInputDevice"/> reports for one frame: what is held right now. The
/// engine works out "down this frame" and "up this frame" by comparing with the previous frame.
/// </summary>
public sealed class InputFrame
{
    public HashSet<Key> Keys { get; } = new();
    public HashSet<GamepadButton> GamepadButtons { get; } = new();
    public HashSet<MouseButton> MouseButtons { get; } = new();

    /// <summary>Pointer position in screen pixels.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Fingers on a touch screen by id, in screen pixels. With none, the left mouse button acts as finger 0.</summary>
    public Dictionary<int, Vector2> Touches { get; } = new();

    public void Clear()
    {
        Keys.Clear();
        GamepadButtons.Clear();
        MouseButtons.Clear();
        Touches.Clear();
    }

    internal void CopyFrom(InputFrame other)
    {
        Clear();
        Keys.UnionWith(other.Keys);
        GamepadButtons.UnionWith(other.GamepadButtons);
        MouseButtons.UnionWith(other.MouseButtons);
        foreach (var (id, p) in other.Touches) Touches[id] = p;
        PointerPosition = other.PointerPosition;
    }
}
