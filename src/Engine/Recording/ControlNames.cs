using System.Text;
using Cluckshot.Engine.Input;

namespace Cluckshot.Engine.Recording;

/// <summary>
/// The names controls have in a recording: a key by its <see cref="Key"/> name ("Space", "Enter", "A"),
/// a pad button as "Pad." and its <see cref="GamepadButton"/> name ("Pad.A"), a mouse button as
/// "Mouse." and its name ("Mouse.Left"). Every control is numbered once (keys, then pad buttons, then
/// mouse buttons) so the recorder keeps held state in flat arrays and writes names from ready bytes.
/// </summary>
public static class ControlNames
{
    public const string PadPrefix = "Pad.";
    public const string MousePrefix = "Mouse.";

    private const int KeySlots = 512;
    private static readonly int PadBase = KeySlots;
    private static readonly int MouseBase = KeySlots + Enum.GetValues<GamepadButton>().Length;

    /// <summary>How many control numbers there are.</summary>
    public static readonly int Count = MouseBase + Enum.GetValues<MouseButton>().Length;

    private static readonly byte[]?[] Utf8 = new byte[Count][];
    private static readonly Dictionary<string, int> ByName = new(StringComparer.Ordinal);

    static ControlNames()
    {
        foreach (var k in Enum.GetValues<Key>())
        {
            if (k != Key.None) Add(Of(k), k.ToString());
        }
        foreach (var b in Enum.GetValues<GamepadButton>()) Add(Of(b), PadPrefix + b);
        foreach (var m in Enum.GetValues<MouseButton>()) Add(Of(m), MousePrefix + m);
    }

    private static void Add(int id, string name)
    {
        Utf8[id] = Encoding.UTF8.GetBytes(name);
        ByName[name] = id;
    }

    public static int Of(Key key) => (int)key;
    public static int Of(GamepadButton button) => PadBase + (int)button;
    public static int Of(MouseButton button) => MouseBase + (int)button;

    /// <summary>The control's name as UTF-8, or empty for a number no control has.</summary>
    public static ReadOnlySpan<byte> NameUtf8(int id) => (uint)id < (uint)Count && Utf8[id] is { } b ? b : default;

    /// <summary>The control's name, or null for a number no control has.</summary>
    public static string? Name(int id) => NameUtf8(id) is { Length: > 0 } b ? Encoding.UTF8.GetString(b) : null;

    public static bool TryParse(string name, out int id) => ByName.TryGetValue(name, out id);

    /// <summary>Marks <paramref name="id"/> held in <paramref name="frame"/>.</summary>
    public static void Hold(InputFrame frame, int id)
    {
        if (id < PadBase) frame.Keys.Add((Key)id);
        else if (id < MouseBase) frame.GamepadButtons.Add((GamepadButton)(id - PadBase));
        else frame.MouseButtons.Add((MouseButton)(id - MouseBase));
    }

    /// <summary>Sets <paramref name="held"/>[id] for every control held in <paramref name="frame"/> (the array is cleared first).</summary>
    public static void Read(InputFrame frame, bool[] held)
    {
        Array.Clear(held);
        // Concrete set types: their struct enumerators do not allocate.
        foreach (var k in frame.Keys) held[Of(k)] = true;
        foreach (var b in frame.GamepadButtons) held[Of(b)] = true;
        foreach (var m in frame.MouseButtons) held[Of(m)] = true;
    }
}
