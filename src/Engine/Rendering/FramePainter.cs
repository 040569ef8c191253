using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.UI;

namespace Cluckshot.Engine.Rendering;

/// <summary>
/// Draws one frame: clear to the main camera's background, the world's renderers back to front
/// (sorting layer, sorting order, creation order), the debug overlay, then the canvases.
/// </summary>
internal static class FramePainter
{
    private static readonly List<Renderer> Sorted = new();
    private static RenderContext? _context;

    public static void Paint(World world, IRenderer renderer, Vector2 screenSize)
    {
        var registry = RenderRegistry.For(world);
        var camera = registry.MainCamera();
        var clear = camera is null ? Color.Black : Color.FromVector(camera.BackgroundColor);
        renderer.BeginFrame((int)screenSize.X, (int)screenSize.Y, clear);
        if (camera is not null)
        {
            var context = _context ??= new RenderContext(renderer, screenSize, camera.Transform.Position, camera.PixelsPerUnit(screenSize.Y));
            context.Reset(renderer, screenSize, camera.Transform.Position, camera.PixelsPerUnit(screenSize.Y));
            Sorted.Clear();
            foreach (var r in registry.Renderers) if (r.IsActiveAndEnabled) Sorted.Add(r);
            Sorted.Sort(static (a, b) =>
                a.SortingLayer != b.SortingLayer ? a.SortingLayer.CompareTo(b.SortingLayer)
                : a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder)
                : a.CreationOrder.CompareTo(b.CreationOrder));
            foreach (var r in Sorted)
            {
                try { r.Draw(context); }
                catch (Exception e) when (!world.RethrowExceptions) { Report(r.ToString(), e); }
            }
            try { DebugDraw.Run(context); }
            catch (Exception e) when (!world.RethrowExceptions) { Report("the debug overlay", e); }
        }
        UiSystem.For(world).Draw(renderer, screenSize);
        renderer.EndFrame();
    }

    private static void Report(string what, Exception e) => Log.Error("Rendering", $"Drawing {what} failed: {e}");
}
