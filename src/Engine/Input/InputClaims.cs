using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.UI;

namespace Cluckshot.Engine.Input;

/// <summary>
/// Keys and pad buttons an interface overlay has taken, the way a blocking element takes the pointer:
/// a control pressed while a modal canvas is shown belongs to that canvas until it is let go, so
/// the world and the canvases below never see it go down, stay held or come up. Code under the
/// claiming canvas (or above it) still reads it through the reader-aware queries of <see cref="Input"/>.
/// </summary>
internal static class InputClaims
{
    /// <summary>Where the claiming canvas sat when it claimed: its sort order, then its creation order.</summary>
    private readonly record struct Owner(int SortOrder, long CreationOrder);

    // The running host's claims.
    private static readonly HostLocal<Claims> State = new(() => new Claims());

    private static Dictionary<Key, Owner> Keys => State.Value!.Keys;
    private static Dictionary<GamepadButton, Owner> Pads => State.Value!.Pads;
    private static List<Key> KeysGone => State.Value!.KeysGone;
    private static List<GamepadButton> PadsGone => State.Value!.PadsGone;

    public static bool Any => Keys.Count > 0 || Pads.Count > 0;

    /// <summary>Claims for <paramref name="canvas"/> every key and pad button that went down this frame.</summary>
    public static void ClaimPressed(Canvas canvas, InputFrame current, InputFrame previous)
    {
        var owner = new Owner(canvas.SortOrder, canvas.CreationOrder);
        foreach (var k in current.Keys) if (!previous.Keys.Contains(k)) Keys.TryAdd(k, owner);
        foreach (var b in current.GamepadButtons) if (!previous.GamepadButtons.Contains(b)) Pads.TryAdd(b, owner);
    }

    /// <summary>A claim ends once its control is up in both this frame and the last, so its release stays hidden too.</summary>
    public static void Expire(InputFrame current, InputFrame previous)
    {
        if (!Any) return;
        KeysGone.Clear();
        foreach (var k in Keys.Keys) if (!current.Keys.Contains(k) && !previous.Keys.Contains(k)) KeysGone.Add(k);
        foreach (var k in KeysGone) Keys.Remove(k);
        PadsGone.Clear();
        foreach (var b in Pads.Keys) if (!current.GamepadButtons.Contains(b) && !previous.GamepadButtons.Contains(b)) PadsGone.Add(b);
        foreach (var b in PadsGone) Pads.Remove(b);
    }

    public static void Clear()
    {
        Keys.Clear();
        Pads.Clear();
    }

    public static bool HidesKey(Key key, Component? reader) => Keys.TryGetValue(key, out var o) && !Sees(reader, o);

    public static bool HidesPad(GamepadButton button, Component? reader) => Pads.TryGetValue(button, out var o) && !Sees(reader, o);

    /// <summary>Code under a canvas drawn at or above the claimer reads the control; the world (no canvas) never does.</summary>
    private static bool Sees(Component? reader, Owner owner)
    {
        if (reader is null || !Component.IsAlive(reader) || reader.GetComponentInParent<Canvas>(includeInactive: true) is not { } canvas) return false;
        return canvas.SortOrder != owner.SortOrder ? canvas.SortOrder > owner.SortOrder : canvas.CreationOrder >= owner.CreationOrder;
    }

    private sealed class Claims
    {
        public readonly Dictionary<Key, Owner> Keys = new();
        public readonly Dictionary<GamepadButton, Owner> Pads = new();
        public readonly List<Key> KeysGone = new();
        public readonly List<GamepadButton> PadsGone = new();
    }
}
