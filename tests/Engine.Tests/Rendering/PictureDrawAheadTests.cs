/*
 * Checks when pictures drawn on demand get their pixels from worker threads, and when they give
 * them up again. The tests build sprites and UI images on a headless host, switch PictureDrawAhead
 * on where a window is meant, and watch IsDrawn and WaitsForDrawing. Drawing happens on other
 * threads, so positive checks spin for up to 30 seconds. PictureDrawAhead.Enabled and the
 * PictureRelease queue are static, so they are shared state rather than part of a host.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.UI;

namespace Cluckshot.Engine.Tests.Rendering;

public class PictureDrawAheadTests
{
    /// <summary>
    /// Returns the image itself, so that a test can ask for its state without reading pixels, which
    /// would draw it.
    /// </summary>
    private static PixelImage Put(string name, Vector2 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite.Create(name, 20, 20, c => c.FillCircle(new Vector2(10, 10), 8, Color.Red));
        return (PixelImage)r.Sprite.Image;
    }

    // 1280×720 with 72 px per unit: the screen spans x -8.9..8.9 around the camera.
    private static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        host.SetScreenSize(1280, 720);
        new GameObject("cam").AddComponent<Camera>().OrthographicSize = 5;
        return host;
    }

    [Fact]
    public void In_a_window_pictures_near_the_screen_are_drawn_on_workers_and_far_ones_are_not()
    {
        using var host = Host();
        PictureDrawAhead.Enabled = true;
        var onScreen = Put("on-screen", Vector2.Zero);
        // With the screen edge at 8.9, x = 14 is about 5 units outside and x = 60 more than 50.
        var near = Put("just-off-screen", new Vector2(14, 0));
        var far = Put("far", new Vector2(60, 0));
        host.Step();

        Assert.True(SpinWait.SpinUntil(() => near.IsDrawn, TimeSpan.FromSeconds(30)), "the picture near the screen was drawn ahead");
        // Pixels are read only after IsDrawn turned true, since the read would otherwise do the
        // drawing and hide a missing worker.
        Assert.Equal(Color.Red, near.GetPixel(10, 10));
        Assert.False(far.IsDrawn);
        // What is on screen goes to the renderer, which draws its pixels when it needs them (this one never does).
        Assert.False(onScreen.IsDrawn);
    }

    [Fact]
    public void In_a_window_a_screen_picture_starts_drawing_when_it_is_set()
    {
        using var host = Host();
        PictureDrawAhead.Enabled = true;
        // The host is never stepped here, so setting the sprite must itself start the drawing.
        var sprite = Sprite.Create("card", 30, 20, c => c.Clear(Color.Green));
        new GameObject("ui").AddComponent<Image>().Sprite = sprite;
        var image = (PixelImage)sprite.Image;
        Assert.True(SpinWait.SpinUntil(() => image.IsDrawn, TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void Headless_no_picture_is_drawn_at_all()
    {
        // The same kinds of picture as above, but draw-ahead is not switched on, so even the one
        // near the screen stays undrawn.
        using var host = Host();
        var images = new[] { Put("on-screen", Vector2.Zero), Put("just-off-screen", new Vector2(14, 0)) };
        var sprite = Sprite.Create("card", 30, 20, c => c.Clear(Color.Green));
        new GameObject("ui").AddComponent<Image>().Sprite = sprite;
        host.Step(3);
        Assert.All(images, i => Assert.False(i.IsDrawn));
        Assert.False(((PixelImage)sprite.Image).IsDrawn);
    }

    [Fact]
    public void A_picture_whose_pixels_went_to_a_texture_is_not_drawn_ahead_again()
    {
        var image = PixelImage.OnDemand(8, 8, c => c.Clear(Color.Blue));
        Assert.True(image.WaitsForDrawing);
        image.EnsureDrawn();
        Assert.False(image.WaitsForDrawing);
        // Forgetting differs from releasing: the pixels are gone, yet the picture does not wait
        // for drawing again, so the worker call below leaves it undrawn.
        Assert.True(image.ForgetPixels());
        Assert.False(image.WaitsForDrawing);
        image.DrawOnWorker();
        Assert.False(image.IsDrawn);
    }

    /// <summary>
    /// Empties the queue as it reads, so each call returns only what was let go since the previous
    /// one.
    /// </summary>
    private static List<IImage> Released()
    {
        var all = new List<IImage>();
        while (PictureRelease.TryTake(out var image)) all.Add(image);
        return all;
    }

    [Fact]
    public void A_picture_drawn_when_shown_waits_for_its_panel_and_one_shown_once_is_let_go_when_it_closes()
    {
        using var host = Host();
        PictureDrawAhead.Enabled = true;
        // As a guide builds its panels: each hidden while it is built, and one shown afterwards.
        GameObject Panel(string name, Color color, bool once, out PixelImage pixels)
        {
            var panel = new GameObject(name);
            // Hiding the panel before the image gets its sprite matters, because a sprite set on a
            // visible image starts drawing at once.
            panel.SetActive(false);
            var picture = new GameObject("picture");
            picture.Transform.SetParent(panel.Transform);
            var image = picture.AddComponent(once ? new Image { ShownOnce = true } : new Image { DrawWhenShown = true });
            image.Sprite = Sprite.Create(name, 16, 16, c => c.Clear(color));
            pixels = (PixelImage)image.Sprite.Image;
            return panel;
        }
        var story = Panel("story", Color.Green, once: true, out var storyPixels);
        var guide = Panel("guide", Color.Blue, once: false, out var guidePixels);
        var hidden = Panel("hidden", Color.Red, once: true, out var hiddenPixels);
        // Draw-ahead is on and two frames pass, so only the hidden panels keep these pictures
        // waiting.
        host.Step(2);
        Assert.All(new[] { storyPixels, guidePixels, hiddenPixels }, p => Assert.True(p.WaitsForDrawing));

        story.SetActive(true);
        guide.SetActive(true);
        Assert.True(SpinWait.SpinUntil(() => storyPixels.IsDrawn && guidePixels.IsDrawn, TimeSpan.FromSeconds(30)), "the shown panels' pictures were drawn ahead");
        host.Step();
        // Being drawn and shown is not enough for a release; the panel must close first.
        Assert.Empty(Released());

        GameObject.Destroy(story);
        GameObject.Destroy(guide);
        // This picture is also marked as shown once, but it was never shown or drawn, so it has no
        // pixels to let go.
        GameObject.Destroy(hidden);
        host.Step();
        // Only the picture shown once, and shown, is let go; drawn the same again if it is ever shown again.
        Assert.Same(storyPixels, Assert.Single(Released()));
        // The state checks must come before GetPixel, which draws the picture again.
        Assert.False(storyPixels.IsDrawn);
        Assert.True(storyPixels.WaitsForDrawing);
        Assert.Equal(Color.Green, storyPixels.GetPixel(3, 3));
        Assert.True(guidePixels.IsDrawn);
        Assert.True(hiddenPixels.WaitsForDrawing);
    }

    [Fact]
    public void Only_a_picture_that_can_draw_itself_again_lets_go_of_its_pixels()
    {
        // The three cases are a picture left as its function drew it, one changed afterwards by
        // hand, and one that never had a function. Only the first can be rebuilt without loss.
        var onDemand = PixelImage.OnDemand(8, 8, c => c.Clear(Color.Blue));
        onDemand.EnsureDrawn();
        var edited = PixelImage.OnDemand(8, 8, c => c.Clear(Color.Blue));
        edited.Blend(1, 1, Color.Red);
        var plain = new PixelImage(8, 8);

        Assert.True(onDemand.Release());
        Assert.False(onDemand.IsDrawn);
        Assert.False(edited.Release());
        Assert.Equal(Color.Red, edited.GetPixel(1, 1));
        Assert.False(plain.Release());
        Assert.True(plain.IsDrawn);
    }
}
