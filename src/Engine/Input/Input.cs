using Cluckshot.Engine.Hosting;
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.UI;

namespace Cluckshot.Engine.Input;

/// <summary>
/// This frame's input, read by game code. "Down" and "Up" are true only in the frame the control
/// changed; "held" is true every frame it is held. Positions are screen pixels (top-left origin, y
/// down) unless named Canvas (reference units of a 1920×1080 canvas, bottom-left origin, y up).
/// The left mouse button counts as the first touch when the device reports no fingers.
/// A key or pad button pressed while a modal interface overlay is shown belongs to that overlay
/// until it is let go (<see cref="Canvas.Modal"/>): these queries do not see it. Code of the overlay
/// itself passes itself as the reader to see its own controls.
/// </summary>
public static class Input
{
    // This frame's and the last frame's state belong to the running host.
    private static readonly HostLocal<Frames> State = new(() => new Frames());

    private static InputFrame _current => State.Value!.Current;
    private static InputFrame _previous => State.Value!.Previous;
    private static List<Touch> TouchList => State.Value!.Touches;

    public static bool GetKey(Key key) => Held(_current, key, GameCode);
    public static bool GetKeyDown(Key key) => Held(_current, key, GameCode) && !Held(_previous, key, GameCode);
    public static bool GetKeyUp(Key key) => !Held(_current, key, GameCode) && Held(_previous, key, GameCode);

    public static bool GetGamepadButton(GamepadButton b) => Held(_current, b, GameCode);
    public static bool GetGamepadButtonDown(GamepadButton b) => Held(_current, b, GameCode) && !Held(_previous, b, GameCode);
    public static bool GetGamepadButtonUp(GamepadButton b) => !Held(_current, b, GameCode) && Held(_previous, b, GameCode);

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
    public static bool GetAction(string action) => Any(action, _current, GameCode);

    /// <summary>Whether the action became held this frame (none of its bindings was held last frame).</summary>
    public static bool GetActionDown(string action) => Any(action, _current, GameCode) && !Any(action, _previous, GameCode);

    public static bool GetActionUp(string action) => !Any(action, _current, GameCode) && Any(action, _previous, GameCode);

    /// <summary>As <see cref="GetAction(string)"/>, read by <paramref name="reader"/>: it also sees what the overlay it sits on (or one below it) has claimed.</summary>
    public static bool GetAction(string action, Component reader) => Any(action, _current, new Reader(reader));

    public static bool GetActionDown(string action, Component reader) => Any(action, _current, new Reader(reader)) && !Any(action, _previous, new Reader(reader));

    public static bool GetActionUp(string action, Component reader) => !Any(action, _current, new Reader(reader)) && Any(action, _previous, new Reader(reader));

    /// <summary>The interface's own reading: every control as the device reports it, claimed or not.</summary>
    internal static bool GetActionDownUnclaimed(string action) => Any(action, _current, Unclaimed) && !Any(action, _previous, Unclaimed);

    internal static bool GetBindingDownUnclaimed(InputBinding b) => Bound(b, _current, Unclaimed) && !Bound(b, _previous, Unclaimed);

    /// <summary>The platform's name for held actions ("Fire1").</summary>
    public static bool GetButton(string action) => GetAction(action);
    public static bool GetButtonDown(string action) => GetActionDown(action);
    public static bool GetButtonUp(string action) => GetActionUp(action);

    /// <summary>Who reads: the world (no component), code under a canvas, or the interface itself, which sees every control.</summary>
    private readonly record struct Reader(Component? Component, bool All = false)
    {
        public bool Sees(Key key) => All || !InputClaims.HidesKey(key, Component);
        public bool Sees(GamepadButton b) => All || !InputClaims.HidesPad(b, Component);
    }

    private static readonly Reader GameCode = default;
    private static readonly Reader Unclaimed = new(null, All: true);

    private static bool Any(string action, InputFrame frame, Reader reader)
    {
        // Indexed: a foreach over the read-only list would box its enumerator on every query.
        var bindings = InputMap.BindingsOf(action);
        for (var i = 0; i < bindings.Count; i++)
        {
            if (Bound(bindings[i], frame, reader)) return true;
        }
        return false;
    }

    private static bool Bound(InputBinding b, InputFrame frame, Reader reader) =>
        b.Gamepad is { } g ? Held(frame, g, reader)
        : b.Mouse is { } m ? frame.MouseButtons.Contains(m)
        : Held(frame, b.Key, reader);

    private static bool Held(InputFrame frame, Key key, Reader reader) =>
        frame.Keys.Contains(key) && reader.Sees(key);

    private static bool Held(InputFrame frame, GamepadButton b, Reader reader) =>
        frame.GamepadButtons.Contains(b) && reader.Sees(b);

    /// <summary>Starts a frame: the previous state is kept for edges and the device fills the new one.</summary>
    internal static void BeginFrame(IInputDevice? device, IInputDevice? player = null)
    {
        var s = State.Value!;
        (s.Previous, s.Current) = (s.Current, s.Previous);
        _current.Clear();
        _current.PointerPosition = _previous.PointerPosition;
        device?.Poll(_current);
        // A built-in player's hands add to the devices' (its pointer, when it moves, wins).
        player?.Poll(_current);
        InputClaims.Expire(_current, _previous);
        BuildTouches();
    }

    /// <summary>What the devices reported this frame, before claims (for a recording).</summary>
    internal static InputFrame CurrentFrame => _current;

    /// <summary>Whether some key or pad button went down this frame (claimed or not).</summary>
    internal static bool AnyKeyOrPadDown()
    {
        foreach (var k in _current.Keys) if (!_previous.Keys.Contains(k)) return true;
        foreach (var b in _current.GamepadButtons) if (!_previous.GamepadButtons.Contains(b)) return true;
        return false;
    }

    /// <summary>Whether some key, pad button or mouse button went down this frame: without one, no action or binding did.</summary>
    internal static bool AnyControlDown()
    {
        var s = State.Value!;
        return AnyKeyOrPadDown() || WentDown(s.Current.MouseButtons, s.Previous.MouseButtons);
    }

    private static bool WentDown(HashSet<MouseButton> current, HashSet<MouseButton> previous)
    {
        foreach (var b in current) if (!previous.Contains(b)) return true;
        return false;
    }

    /// <summary>Claims for <paramref name="canvas"/> the keys and pad buttons that went down this frame.</summary>
    internal static void ClaimPressed(Canvas canvas) => InputClaims.ClaimPressed(canvas, _current, _previous);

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
