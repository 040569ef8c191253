/*
 * Checks how UI coordinates map to windows of different shapes. The expected scale is the smaller
 * of width / 1920 and height / 1080, and the canvas is the window divided by that scale, so the
 * reference area fits and one axis may grow. Further tests carry this through to a drawn image and
 * to anchored rectangles.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.UI;

namespace Cluckshot.Engine.Tests.UI;

public class CanvasScalingTests
{
    [Theory]
    [InlineData(1920, 1080, 1f, 1920, 1080)]
    [InlineData(1280, 720, 0.6666667f, 1920, 1080)]
    [InlineData(1080, 1080, 0.5625f, 1920, 1920)]   // square: the reference width fits, the canvas grows taller
    [InlineData(2560, 1080, 1f, 2560, 1080)]       // ultrawide: the canvas grows wider
    [InlineData(800, 600, 0.4166667f, 1920, 1440)]
    public void The_reference_fits_the_window_and_the_spare_axis_extends(int w, int h, float scale, float canvasW, float canvasH)
    {
        var screen = new Vector2(w, h);
        Assert.Equal(scale, CanvasScaler.Scale(screen), 4);
        var size = CanvasScaler.CanvasSize(screen);
        Assert.Equal(canvasW, size.X, 1);
        Assert.Equal(canvasH, size.Y, 1);
        var p = new Vector2(300, 200);
        // Going to the screen and back must return the same point, so the two mappings have to
        // stay inverses.
        var back = CanvasScaler.ScreenToCanvas(CanvasScaler.CanvasToScreen(p, screen), screen);
        Assert.Equal(p.X, back.X, 3);
        Assert.Equal(p.Y, back.Y, 3);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1080, 1080)]
    [InlineData(2560, 1080)]
    public void Anchored_elements_stick_to_their_corner_and_are_drawn_scaled(int w, int h)
    {
        using var host = new HeadlessHost();
        host.SetScreenSize(w, h);
        var canvas = UiFixture.Canvas();
        var go = new GameObject("corner", canvas.Transform);
        var rt = go.AddComponent<RectTransform>();
        rt.Anchor = new Vector2(1, 1);
        rt.Pivot = new Vector2(1, 1);
        rt.AnchoredPosition = new Vector2(-20, -20);
        rt.SizeDelta = new Vector2(200, 100);
        go.AddComponent<Image>();
        host.Step();

        var scale = CanvasScaler.Scale(new Vector2(w, h));
        var poly = Assert.Single(host.Recorder.Commands);
        // Top-right corner of the image: 20 reference units in from the window's top-right corner.
        var maxX = poly.Points.Max(p => p.X);
        // Screen y grows downwards, so the image's top edge is its smallest y, although the anchor
        // counts up as 1.
        var minY = poly.Points.Min(p => p.Y);
        Assert.Equal(w - 20 * scale, maxX, 2);
        Assert.Equal(20 * scale, minY, 2);
        Assert.Equal(200 * scale, maxX - poly.Points.Min(p => p.X), 2);
    }

    [Fact]
    public void Stretched_children_follow_the_parent_rect_with_margins()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var parent = UiFixture.Box(canvas.Transform, "parent", new Vector2(500, 400), new Vector2(400, 200));
        var child = new GameObject("child", parent.Transform).AddComponent<RectTransform>();
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = new Vector2(0.5f, 1f);
        child.SizeDelta = new Vector2(-20, -20);
        // The parent spans 300 to 700 by 300 to 500. The anchors take its left half, 200 by 200,
        // and the size delta of -20 leaves 10 on each side.
        Assert.Equal(new Rect(310, 310, 180, 180), child.GetRect(CanvasScaler.ReferenceResolution));
    }
}
