using Cluckshot.Engine.Hosting;
using System.Numerics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.UI;

namespace Cluckshot.Engine.Input;

/// <summary>
/// This frame's input, read by game code. "Down" and "Up" are true only in the frame the control
/// changed; "held" is true every frame it is held. Positions are screen pixels (top-left origin, y
/// down) unless named Canvas (reference units of a 1920×1080 canvas, bottom-left origin, y up).
/// The left mouse button counts as the first touch when the device reports no fingers.
/// </summary>
public static class Input
{
    // This frame's and the last frame's state belong to the running host.
    private static readonly HostLocal<Frames> State = new(() => new Frames());

    private static InputFrame _current => State.Value!.Current;
    private static InputFrame _previous => State.Value!.Previous;
    private static List<Touch> TouchList => State.Value!.Touches;

    public static bool GetKey(Key key) => _current.Keys.Contains(key);
    public static bool GetKeyDown(Key key) => _current.Keys.Contains(key) && !_previous.Keys.Contains(key);
    public static bool GetKeyUp(Key key) => !_current.Keys.Contains(key) && _previous.Keys.Contains(key);

    public static bool GetGamepadButton(GamepadButton b) => _current.GamepadButtons.Contains(b);
    public static bool GetGamepadButtonDown(GamepadButton b) => _current.GamepadButtons.Contains(b) && !_previous.GamepadButtons.Contains(b);
    public static bool GetGamepadButtonUp(GamepadButton b) => !_current.GamepadButtons.Contains(b) && _previous.GamepadButtons.Contains(b);

    public static bool GetMouseButton(MouseButton b) => _current.MouseButtons.Contains(b);
    public static bool GetMouseButtonDown(MouseButton b) => _current.MouseButtons.Contains(b) && !_previous.MouseButtons.Contains(b);
    public static bool GetMouseButtonUp(MouseButton b) => !_current.MouseButtons.Contains(b) && _previous.MouseButtons.Contains(b);

    /// <summary>Pointer (mouse) position in screen pixels.</summary>
    public static Vector2 PointerPosition => _current.PointerPosition;

    /// <summary>Pointer position in reference canvas units for the current screen size.</summary>
    public static Vector2 PointerCanvasPosition => CanvasScaler.ScreenToCanvas(_current.PointerPosition, new Vector2(Screen.Width, Screen.Height));

    public static int TouchCount => TouchList.Count;

    public static Touch GetTouch(int index) => TouchList[index];

    public static IReadOnlyList<Touch> Touches => TouchList;

    /// <summary>Whether any binding of <paramref name="action"/> is held. An unknown action is never held.</summary>
    public static bool GetAction(string action) => Any(action, _current);

    /// <summary>Whether the action became held this frame (none of its bindings was held last frame).</summary>
    public static bool GetActionDown(string action) => Any(action, _current) && !Any(action, _previous);

    public static bool GetActionUp(string action) => !Any(action, _current) && Any(action, _previous);

    /// <summary>The platform's name for held actions ("Fire1").</summary>
    public static bool GetButton(string action) => GetAction(action);
    public static bool GetButtonDown(string action) => GetActionDown(action);
    public static bool GetButtonUp(string action) => GetActionUp(action);

    private static bool Any(string action, InputFrame frame)
    {
        // Indexed: a foreach over the read-only list would box its enumerator on every query.
        var bindings = InputMap.BindingsOf(action);
        for (var i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            if (b.Gamepad is { } g) { if (frame.GamepadButtons.Contains(g)) return true; }
            else if (b.Mouse is { } m) { if (frame.MouseButtons.Contains(m)) return true; }
            else if (frame.Keys.Contains(b.Key)) return true;
        }
        return false;
    }

    /// <summary>Starts a frame: the previous state is kept for edges and the device fills the new one.</summary>
    internal static void BeginFrame(IInputDevice? device)
    {
        var s = State.Value!;
        (s.Previous, s.Current) = (s.Current, s.Previous);
        _current.Clear();
        _current.PointerPosition = _previous.PointerPosition;
        device?.Poll(_current);
        BuildTouches();
    }

    private static void BuildTouches()
    {
        TouchList.Clear();
        var cur = _current.Touches;
        var prev = _previous.Touches;
        if (cur.Count == 0 && prev.Count == 0)
        {
            var held = _current.MouseButtons.Contains(MouseButton.Left);
            var was = _previous.MouseButtons.Contains(MouseButton.Left);
            if (held || was)
            {
                var phase = !was ? TouchPhase.Began : !held ? TouchPhase.Ended
                    : _current.PointerPosition == _previous.PointerPosition ? TouchPhase.Stationary : TouchPhase.Moved;
                TouchList.Add(new Touch(0, _current.PointerPosition, phase));
            }
            return;
        }
        foreach (var (id, p) in cur)
        {
            var phase = !prev.TryGetValue(id, out var before) ? TouchPhase.Began : before == p ? TouchPhase.Stationary : TouchPhase.Moved;
            TouchList.Add(new Touch(id, p, phase));
        }
        foreach (var (id, p) in prev)
        {
            if (!cur.ContainsKey(id)) TouchList.Add(new Touch(id, p, TouchPhase.Ended));
        }
        TouchList.Sort((a, b) => a.FingerId.CompareTo(b.FingerId));
    }

    /// <summary>Where the primary pointer is and whether it went down, is held or went up this frame.</summary>
    internal static (Vector2 Screen, bool Down, bool Held, bool Up) PrimaryPointer()
    {
        if (TouchList.Count > 0)
        {
            var t = TouchList[0];
            return (t.Position, t.Phase == TouchPhase.Began, t.Phase != TouchPhase.Ended, t.Phase == TouchPhase.Ended);
        }
        return (_current.PointerPosition, false, false, false);
    }

    private sealed class Frames
    {
        public InputFrame Current = new();
        public InputFrame Previous = new();
        public readonly List<Touch> Touches = new();
    }
}
