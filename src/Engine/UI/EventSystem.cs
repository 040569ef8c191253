using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Engine.UI;

/// <summary>Questions game code asks the interface about the pointer and the keyboard focus.</summary>
public static class EventSystem
{
    /// <summary>Whether, this frame, the pointer is over an interface element that blocks it (so a tap is meant for the interface, not the game).</summary>
    public static bool IsPointerOverGameObject() => World.Current is { } w && UiSystem.For(w).PointerOverUi;

    /// <summary>The element that keyboard and gamepad Submit/Increase/Decrease act on, or null.</summary>
    public static Selectable? Focused => World.Current is { } w ? UiSystem.For(w).Focused : null;

    public static void SetFocus(Selectable? selectable)
    {
        if (World.Current is { } w) UiSystem.For(w).SetFocus(selectable);
    }

    /// <summary>The topmost graphic that takes the pointer at a canvas position (current screen size), or null.</summary>
    public static Graphic? RaycastAt(Vector2 canvasPosition)
    {
        if (World.Current is not { } w) return null;
        var ui = UiSystem.For(w);
        ui.Collect(new Vector2(Screen.Width, Screen.Height));
        return ui.HitTest(canvasPosition, out _);
    }
}
