using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Engine.Physics;

/// <summary>
/// Draws the colliders (solid in green, triggers in yellow, a spin line on circles) and the last
/// step's contact points (red) on the debug overlay. Installed once by a host; it draws nothing
/// while the overlay is off or the world has no physics.
/// </summary>
public static class PhysicsDebugOverlay
{
    private static readonly HostLocal<PhysicsDebugGeometry> Geometry = new(() => new PhysicsDebugGeometry());
    private static readonly HostLocal<object> Installed = new();
    private static readonly Color Solid = Color.FromHex(0x39FF14);
    private static readonly Color Trigger = Color.FromHex(0xFFE135);
    private static readonly Color Contact = Color.FromHex(0xFF3030);
    /// <summary>Adds the drawing to the running host's overlay, once.</summary>
    public static void Install()
    {
        if (Installed.HasValue) return;
        Installed.Value = new object();
        DebugDraw.Overlay += Draw;
    }

    private static void Draw(RenderContext context)
    {
        var world = World.Current;
        if (world is null) return;
        PhysicsWorld2D? physics = null;
        foreach (var system in world.FixedStepSystems)
        {
            if (system is PhysicsWorld2D p) physics = p;
        }
        if (physics is null) return;
        var geometry = Geometry.Value!;
        physics.CollectDebugGeometry(geometry);
        foreach (var s in geometry.Segments) context.DrawLine(s.From, s.To, 2f, s.IsTrigger ? Trigger : Solid);
        foreach (var c in geometry.Circles)
        {
            var color = c.IsTrigger ? Trigger : Solid;
            context.DrawCircle(c.Center, c.Radius, color);
            context.DrawLine(c.Center, c.Center + c.Direction * c.Radius, 2f, color);
        }
        foreach (var p in geometry.ContactPoints) context.DrawCircle(p, 4f / context.PixelsPerUnit, Contact, filled: true);
    }
}
