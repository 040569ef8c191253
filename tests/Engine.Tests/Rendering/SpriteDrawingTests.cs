/*
 * Checks what sprite renderers and the debug overlay hand to the draw recorder, without a window.
 * A test opens a headless host, builds a camera and objects, steps a frame and reads the recorded
 * commands. The host comes first, because the objects are created without naming a world. Sorting,
 * camera projection with culling, and the overlay switch are covered in turn.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Engine.Tests.Rendering;

public class SpriteDrawingTests
{
    private static readonly Sprite Square = Sprite.Create("square", 100, 100, c => c.Clear(Color.White));

    /// <summary>
    /// Name doubles as the sprite's name, which is how the sorting test recognises commands. Call
    /// order matters too: it is the tie-breaker between equal layers and orders.
    /// </summary>
    private static SpriteRenderer Put(string name, Vector2 at, int layer = 0, int order = 0)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite.Create(name, 10, 10, c => c.Clear(Color.White));
        r.SortingLayer = layer;
        r.SortingOrder = order;
        return r;
    }

    [Fact]
    public void Draws_back_to_front_by_layer_then_order_then_creation()
    {
        using var host = new HeadlessHost();
        new GameObject("cam").AddComponent<Camera>();
        Put("front-layer", Vector2.Zero, layer: 1);
        Put("b-first", Vector2.Zero, order: 2);
        Put("a-low-order", Vector2.Zero, order: -5);
        Put("b-second", Vector2.Zero, order: 2);
        // Layer 9 would put this last in the list, so its absence shows that a disabled renderer
        // records nothing.
        var hidden = Put("hidden", Vector2.Zero, layer: 9);
        hidden.Enabled = false;
        host.Step();
        Assert.Equal(new[] { "a-low-order", "b-first", "b-second", "front-layer" }, host.Recorder.Commands.Select(c => c.Sprite!.Name));
    }

    [Fact]
    public void Places_sprites_through_the_orthographic_camera_with_tint_flip_and_culling()
    {
        using var host = new HeadlessHost();
        host.SetScreenSize(1280, 720);
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.OrthographicSize = 5; // 720 px for 10 units: 72 px per unit
        cam.Transform.Position = new Vector2(100, 0);
        var go = new GameObject("s");
        go.Transform.Position = new Vector2(102, 1);
        go.Transform.LocalRotation = 30;
        go.Transform.LocalScale = new Vector2(-2, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Square;
        r.Color = Color.Red;
        r.FlipY = true;
        // The view reaches 640 / 72, about 8.9 units, either side of x = 100, so a sprite at x = 0
        // is culled and a single command remains.
        var far = new GameObject("far");
        far.Transform.Position = new Vector2(0, 0);
        far.AddComponent<SpriteRenderer>().Sprite = Square;
        host.Step();

        var c = Assert.Single(host.Recorder.Commands);
        // Two units right of the camera is 144 px right of centre; one unit up is 72 px less,
        // since screen y grows downwards.
        Assert.Equal(new Vector2(640 + 2 * 72, 360 - 72), c.Position);
        Assert.Equal(new Vector2(144, 72), c.Size);
        Assert.Equal(-30, c.Rotation);
        Assert.Equal(Color.Red, c.Color);
        Assert.True(c.FlipX, "negative scale mirrors");
        Assert.True(c.FlipY);
        Assert.Equal(new Vector2(102, 1), cam.ScreenToWorld(cam.WorldToScreen(new Vector2(102, 1))));
    }

    [Fact]
    public void Debug_overlay_runs_only_while_enabled()
    {
        using var host = new HeadlessHost();
        new GameObject("cam").AddComponent<Camera>();
        void Overlay(RenderContext ctx) => DebugDraw.Box(ctx, Vector2.Zero, Vector2.One, Color.Green);
        DebugDraw.Overlay += Overlay;
        try
        {
            host.Step();
            Assert.Empty(host.Recorder.Commands);
            DebugDraw.Enabled = true;
            host.Step();
            Assert.Equal(4, host.Recorder.Commands.Count(c => c.Kind == DrawCommandKind.Line));
        }
        finally
        {
            // The handler and the switch are static, so they are undone even when an assertion
            // fails; otherwise later tests would draw the overlay.
            DebugDraw.Overlay -= Overlay;
            DebugDraw.Enabled = false;
        }
    }
}
