using Cluckshot.Engine.Hosting;
using System.Numerics;

namespace Cluckshot.Engine.Rendering;

/// <summary>
/// The debug overlay: while <see cref="Enabled"/> (the window host toggles it with F3), every
/// handler of <see cref="Overlay"/> is called once per frame after the world is drawn and before the
/// interface, with a context that draws lines and circles in world coordinates.
/// </summary>
public static class DebugDraw
{
    // The running host's overlay: its switch and its handlers.
    private static readonly HostLocal<State> Slot = new(() => new State());

    public static bool Enabled
    {
        get => Slot.Value!.Enabled;
        set => Slot.Value!.Enabled = value;
    }

    /// <summary>Handlers that draw the overlay (collider outlines, paths, …).</summary>
    public static event Action<RenderContext>? Overlay
    {
        add => Slot.Value!.Overlay += value;
        remove => Slot.Value!.Overlay -= value;
    }

    internal static void Run(RenderContext context)
    {
        var s = Slot.Value!;
        if (!s.Enabled || s.Overlay is null) return;
        s.Overlay.Invoke(context);
    }

    private sealed class State
    {
        public bool Enabled;
        public Action<RenderContext>? Overlay;
    }

    /// <summary>A box outline with centre <paramref name="centre"/> and full size <paramref name="size"/>, in world units.</summary>
    public static void Box(RenderContext context, Vector2 centre, Vector2 size, Color color, float thicknessPixels = 1f)
    {
        var h = size / 2;
        var a = centre + new Vector2(-h.X, -h.Y);
        var b = centre + new Vector2(h.X, -h.Y);
        var c = centre + new Vector2(h.X, h.Y);
        var d = centre + new Vector2(-h.X, h.Y);
        context.DrawLine(a, b, thicknessPixels, color);
        context.DrawLine(b, c, thicknessPixels, color);
        context.DrawLine(c, d, thicknessPixels, color);
        context.DrawLine(d, a, thicknessPixels, color);
    }
}
