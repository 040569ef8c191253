using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Levels.Kinds;
using Cluckshot.Game.Scripts.Game.View;
using Color = Cluckshot.Engine.Rendering.Color;

namespace Cluckshot.Game.Tests.World;

/// <summary>
/// In a window an animated item's frames are all drawn on workers once the frame it shows comes near
/// the view, so the frame that first shows a squash or a flap only uploads it.
/// </summary>
public sealed class AnimatedFramesDrawAheadTests
{
    // Built as the item kinds build them (KindParts.Frames), with pictures of its own so no other test's
    // drawing counts: an idle frame, and a two-frame reaction the item shows only when touched.
    private static (GameObject Item, PixelImage[] Reaction) Item(string name, Vector2 at)
    {
        Sprite Picture(string frame) => Sprite.Create($"{name}.{frame}", 40, 30, c => c.Clear(Color.Red));
        var controller = new AnimatorController(name).AddBool("hit");
        controller.AddState("Idle", 1f, loop: true).When("hit", true, "Squash");
        controller.AddState("Squash", 0.2f);
        var go = new GameObject(name);
        go.Transform.Position = at;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Picture("idle");
        var animator = KindParts.Animator(go, controller, enabled: true);
        var reaction = new[] { Picture("squash1"), Picture("squash2") };
        KindParts.Frames(go, animator, renderer, ("Squash", reaction));
        return (go, reaction.Select(s => (PixelImage)s.Image).ToArray());
    }

    // 1280×720 with 72 px per unit: the screen spans x -8.9..8.9 around the camera.
    private static HeadlessHost Host(bool window)
    {
        var host = new HeadlessHost();
        host.SetScreenSize(1280, 720);
        PictureDrawAhead.Enabled = window;
        new GameObject("cam").AddComponent<Camera>().OrthographicSize = 5;
        return host;
    }

    [Fact]
    public void In_a_window_an_item_near_the_view_has_its_reaction_frames_drawn_and_a_far_one_does_not()
    {
        using var host = Host(window: true);
        var (_, near) = Item("near", new Vector2(14f, 0f));
        var (_, far) = Item("far", new Vector2(80f, 0f));
        host.Step(3);

        Assert.True(SpinWait.SpinUntil(() => near.All(i => i.IsDrawn), TimeSpan.FromSeconds(30)), "the reaction frames were drawn ahead");
        Assert.All(far, i => Assert.False(i.IsDrawn || !i.WaitsForDrawing));
    }

    [Fact]
    public void Headless_no_frame_is_drawn()
    {
        using var host = Host(window: false);
        var (_, frames) = Item("headless", new Vector2(14f, 0f));
        host.Step(3);
        Assert.All(frames, i => Assert.True(i.WaitsForDrawing && !i.IsDrawn));
    }
}
