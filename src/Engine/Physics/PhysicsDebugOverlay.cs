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
    private static readonly PhysicsDebugGeometry Geometry = new();
    private static readonly Color Solid = Color.FromHex(0x39FF14);
    private static readonly Color Trigger = Color.FromHex(0xFFE135);
    private static readonly Color Contact = Color.FromHex(0xFF3030);
    private static bool _installed;

    public static void Install()
    {
        if (_installed) return;
        _installed = true;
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
        physics.CollectDebugGeometry(Geometry);
        foreach (var s in Geometry.Segments) context.DrawLine(s.From, s.To, 2f, s.IsTrigger ? Trigger : Solid);
        foreach (var c in Geometry.Circles)
        {
            var color = c.IsTrigger ? Trigger : Solid;
            context.DrawCircle(c.Center, c.Radius, color);
            context.DrawLine(c.Center, c.Center + c.Direction * c.Radius, 2f, color);
        }
        foreach (var p in Geometry.ContactPoints) context.DrawCircle(p, 4f / context.PixelsPerUnit, Contact, filled: true);
    }
}
