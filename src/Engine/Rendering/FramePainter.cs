using Cluckshot.Engine.Hosting;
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
    // Scratch of the running host's painter, kept between frames so painting allocates nothing.
    private static readonly HostLocal<Scratch> Slot = new(() => new Scratch());

    public static void Paint(World world, IRenderer renderer, Vector2 screenSize)
    {
        var registry = RenderRegistry.For(world);
        var camera = registry.MainCamera();
        var clear = camera is null ? Color.Black : Color.FromVector(camera.BackgroundColor);
        renderer.BeginFrame((int)screenSize.X, (int)screenSize.Y, clear);
        if (camera is not null)
        {
            var scratch = Slot.Value!;
            var context = scratch.Context ??= new RenderContext(renderer, screenSize, camera.Transform.Position, camera.PixelsPerUnit(screenSize.Y));
            var sorted = scratch.Sorted;
            context.Reset(renderer, screenSize, camera.Transform.Position, camera.PixelsPerUnit(screenSize.Y));
            sorted.Clear();
            foreach (var r in registry.Renderers) if (r.IsActiveAndEnabled) sorted.Add(r);
            sorted.Sort(static (a, b) =>
                a.SortingLayer != b.SortingLayer ? a.SortingLayer.CompareTo(b.SortingLayer)
                : a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder)
                : a.CreationOrder.CompareTo(b.CreationOrder));
            foreach (var r in sorted)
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

    private sealed class Scratch
    {
        public readonly List<Renderer> Sorted = new();
        public RenderContext? Context;
    }
}
