using Cluckshot.Engine.Hosting;

namespace Cluckshot.Engine.Input;

/// <summary>
/// Named game controls and the keys, gamepad buttons and mouse buttons that drive them, e.g.
/// <c>InputMap.Bind("Flap", Key.Space, Key.Enter, GamepadButton.A)</c>. An action is held while any
/// of its bindings is held. Kept by the running host, like <see cref="Input"/>; each host starts with the defaults:
/// "Fire1" (left mouse, left Ctrl), "Submit" (Enter, keypad Enter, pad A, pad Start), "Cancel"
/// (Escape, pad B) and the UI navigation actions "Next", "Previous" (focus) and "Increase", "Decrease" (sliders).
/// </summary>
public static class InputMap
{
    // Each host starts with the defaults.
    private static readonly HostLocal<Dictionary<string, List<InputBinding>>> State = new(Defaults);

    private static Dictionary<string, List<InputBinding>> Actions => State.Value!;

    /// <summary>Adds bindings to <paramref name="action"/> (creating it); binding the same control twice has no extra effect.</summary>
    public static void Bind(string action, params InputBinding[] bindings)
    {
        if (!Actions.TryGetValue(action, out var list)) Actions[action] = list = new List<InputBinding>();
        foreach (var b in bindings)
        {
            if (!list.Contains(b)) list.Add(b);
        }
    }

    /// <summary>Replaces every binding of <paramref name="action"/>.</summary>
    public static void Rebind(string action, params InputBinding[] bindings)
    {
        Actions.Remove(action);
        Bind(action, bindings);
    }

    public static void Unbind(string action) => Actions.Remove(action);

    public static bool IsDefined(string action) => Actions.ContainsKey(action);

    public static IReadOnlyList<InputBinding> BindingsOf(string action) =>
        Actions.TryGetValue(action, out var list) ? list : Array.Empty<InputBinding>();

    public static void ResetToDefaults() => State.Value = Defaults();

    private static Dictionary<string, List<InputBinding>> Defaults() => new(StringComparer.Ordinal)
    {
        ["Fire1"] = [MouseButton.Left, Key.LeftControl],
        ["Submit"] = [Key.Enter, Key.KeypadEnter, GamepadButton.A, GamepadButton.Start],
        ["Cancel"] = [Key.Escape, GamepadButton.B],
        ["Next"] = [Key.Tab, Key.Down, GamepadButton.DPadDown],
        ["Previous"] = [Key.Up, GamepadButton.DPadUp],
        ["Increase"] = [Key.Right, GamepadButton.DPadRight],
        ["Decrease"] = [Key.Left, GamepadButton.DPadLeft],
    };
}
