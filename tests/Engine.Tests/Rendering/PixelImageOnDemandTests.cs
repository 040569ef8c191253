/*
 * Checks that PixelImage.OnDemand delays its drawing function until pixels are needed and then
 * gives the same bytes as drawing directly. Picture is the shared drawing, and DrawnAtOnce renders
 * it into a plain image as the reference. Counters inside the functions show how often drawing
 * really ran. Version tells whether the content changed, so redrawing must leave it alone while an
 * edit by hand must move it.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Engine.Tests.Rendering;

public class PixelImageOnDemandTests
{
    // A drawing with soft edges, a gradient and overlapping shapes, so a difference in any pixel shows.
    private static void Picture(ImageCanvas c)
    {
        c.FillCircle(new Vector2(20, 18), 11.3f, Paint.Radial(new Vector2(20, 18), 12, Color.FromHex(0xFFE14D), Color.FromHex(0xC0392B)));
        c.FillPolygon([new(2, 30), new(37, 24), new(30, 39)], Color.FromHex(0x3FA9F5) with { A = 0.7f });
        c.Line(new Vector2(1, 1), new Vector2(38, 12), 2.5f, Color.FromHex(0x222222));
        c.StrokeRoundedRect(new Vector2(4, 4), new Vector2(36, 36), 6, 1.5f, Color.White);
    }

    private static byte[] DrawnAtOnce()
    {
        var image = new PixelImage(40, 40);
        Picture(new ImageCanvas(image));
        return image.Pixels.ToArray();
    }

    [Fact]
    public void Size_is_known_without_drawing_and_the_pixels_are_those_drawn_at_once()
    {
        var draws = 0;
        var image = PixelImage.OnDemand(40, 40, c => { draws++; Picture(c); });
        // At 20 pixels per unit, 40 pixels make 2 units; the size comes from the dimensions alone.
        var sprite = new Sprite(image, 20f, new Vector2(0.5f, 0f));

        Assert.Equal(new Vector2(2f, 2f), sprite.WorldSize);
        Assert.False(image.IsDrawn);
        Assert.Equal(0, draws);

        Assert.Equal(DrawnAtOnce(), image.Pixels.ToArray());
        // Reading Pixels and then two single pixels still leaves the count at one drawing.
        Assert.Equal(image.GetPixel(20, 18), image.GetPixel(20, 18));
        Assert.True(image.IsDrawn);
        Assert.Equal(1, draws);
    }

    [Fact]
    public void Threads_asking_at_once_wait_for_one_drawing_and_all_see_it_whole()
    {
        var draws = 0;
        using var go = new ManualResetEventSlim();
        // The gate holds the first drawing open while other readers arrive. The counter is
        // interlocked because a second drawing, if one started, would run on another thread.
        var image = PixelImage.OnDemand(40, 40, c => { Interlocked.Increment(ref draws); go.Wait(); Picture(c); });
        var readers = Enumerable.Range(0, 8).Select(_ => Task.Run(() => image.Pixels.ToArray())).ToArray();
        // One reader is inside the drawing; the others queue behind it.
        SpinWait.SpinUntil(() => Volatile.Read(ref draws) == 1);
        go.Set();
        var expected = DrawnAtOnce();
        // Reading each Result waits for that reader, so all have finished before the count is
        // checked and the gate disposed.
        Assert.All(readers, r => Assert.Equal(expected, r.Result));
        Assert.Equal(1, draws);
    }

    [Fact]
    public void Forgotten_pixels_come_back_the_same_without_a_new_version()
    {
        var draws = 0;
        var image = PixelImage.OnDemand(40, 40, c => { draws++; Picture(c); });
        // The version is taken before the first drawing, so this also shows that drawing on demand
        // does not count as a change.
        var version = image.Version;
        image.EnsureDrawn();
        Assert.Equal(version, image.Version);

        Assert.True(image.ForgetPixels());
        Assert.False(image.IsDrawn);
        Assert.Equal(DrawnAtOnce(), image.Pixels.ToArray());
        Assert.Equal(2, draws);
        // A texture made from the first drawing is still current: the version did not move.
        Assert.Equal(version, image.Version);
    }

    [Fact]
    public void Pixels_changed_by_hand_are_never_forgotten()
    {
        var image = PixelImage.OnDemand(40, 40, Picture);
        var version = image.Version;
        new ImageCanvas(image).FillCircle(new Vector2(5, 35), 3, Color.Green);
        Assert.NotEqual(version, image.Version);
        // Pixels are copied before the refused ForgetPixels, to show that the refusal leaves the
        // edit in place.
        var edited = image.Pixels.ToArray();
        Assert.NotEqual(DrawnAtOnce(), edited);

        Assert.False(image.ForgetPixels());
        Assert.Equal(edited, image.Pixels.ToArray());

        // A direct Blend counts as an edit just as drawing through a canvas does.
        var blended = PixelImage.OnDemand(40, 40, Picture);
        blended.Blend(0, 0, Color.Red);
        Assert.False(blended.ForgetPixels());
        Assert.Equal(Color.Red, blended.GetPixel(0, 0));

        // An image made pixel by pixel has nothing to draw itself again from.
        var plain = new PixelImage(4, 4);
        Assert.False(plain.ForgetPixels());
        Assert.True(plain.IsDrawn);
    }
}
