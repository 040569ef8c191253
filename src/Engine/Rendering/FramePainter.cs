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
            // The registry's renderers in drawing order, sorted again only when it changed (most frames it has
            // not); the order is total (creation order breaks ties), so it is the order a fresh sort gives.
            var all = scratch.All;
            if (!ReferenceEquals(scratch.SortedFor, registry) || scratch.SortedVersion != registry.Version)
            {
                all.Clear();
                all.AddRange(registry.Renderers);
                all.Sort(static (a, b) =>
                    a.SortingLayer != b.SortingLayer ? a.SortingLayer.CompareTo(b.SortingLayer)
                    : a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder)
                    : a.CreationOrder.CompareTo(b.CreationOrder));
                scratch.SortedFor = registry;
                scratch.SortedVersion = registry.Version;
            }
            sorted.Clear();
            foreach (var r in all) if (r.IsActiveAndEnabled) sorted.Add(r);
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
        public readonly List<Renderer> All = new();
        public RenderRegistry? SortedFor;
        public int SortedVersion;
        public RenderContext? Context;
    }
}
