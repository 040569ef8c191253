namespace Cluckshot.Engine.Input;

/// <summary>One physical control bound to an action: a key, a gamepad button or a mouse button.</summary>
public readonly record struct InputBinding
{
    private InputBinding(Key key, GamepadButton? pad, MouseButton? mouse)
    {
        Key = key;
        Gamepad = pad;
        Mouse = mouse;
    }

    public Key Key { get; }
    public GamepadButton? Gamepad { get; }
    public MouseButton? Mouse { get; }

    public static implicit operator InputBinding(Key key) => new(key, null, null);
    public static implicit operator InputBinding(GamepadButton button) => new(Key.None, button, null);
    public static implicit operator InputBinding(MouseButton button) => new(Key.None, null, button);

    public override string ToString() => Gamepad is { } g ? $"Gamepad.{g}" : Mouse is { } m ? $"Mouse.{m}" : Key.ToString();
}
