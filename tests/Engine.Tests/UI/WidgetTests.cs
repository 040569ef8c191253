/*
 * Checks buttons, sliders and fill shapes, mostly from simulated input to the resulting state.
 * Input is queued on a HeadlessHost and takes effect as frames are stepped, so the tests step
 * after each tap or key before asserting. Results are read from journals, slider values,
 * EventSystem.Focused and recorded draw commands. The clamping test sets slider values directly,
 * and the fill geometry test calls FillGeometry without a host.
 */
using System.Numerics;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.UI;

namespace Cluckshot.Engine.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void Tap_through_the_host_clicks_once_and_tints_while_pressed()
    {
        using var host = new HeadlessHost();
        // The button's x of 1700 lies beyond 1280 pixels, so the tap lands only if canvas units
        // are scaled to the screen.
        host.SetScreenSize(1280, 720);
        var journal = new List<string>();
        var canvas = UiFixture.Canvas();
        var button = UiFixture.Button(canvas.Transform, "play", new Vector2(1700, 200), new Vector2(200, 100), journal);
        host.Step();

        // Ten units inside the button's top-right corner at (1800, 250), so even a small error in
        // scaling would miss.
        host.Input.TapCanvas(new Vector2(1790, 240));
        // Stepping one frame at a time catches the button while it is held: the press comes in
        // this frame, the click in the next.
        host.Step();
        Assert.Equal(new[] { "play.down" }, journal);
        Assert.Equal(button.PressedColor, host.Recorder.Commands.Single().Color);
        host.Step();
        Assert.Equal(new[] { "play.down", "play.click" }, journal);
        // Further frames must not repeat the click.
        host.Step(5);
        Assert.Equal(2, journal.Count);
    }

    [Fact]
    public void Submit_presses_the_focused_button_else_the_default_one_and_never_a_disabled_one()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var canvas = UiFixture.Canvas();
        var first = UiFixture.Button(canvas.Transform, "first", new Vector2(300, 300), new Vector2(100, 100), journal);
        var second = UiFixture.Button(canvas.Transform, "second", new Vector2(600, 300), new Vector2(100, 100), journal);
        second.IsDefault = true;
        host.Step();

        // Nothing has focus yet, so Enter goes to the default button. Submit gives a click without
        // a down event.
        host.Input.Press(Key.Enter);
        host.Step(2);
        Assert.Equal(new[] { "second.click" }, journal);

        host.Input.Press(Key.Tab);
        host.Step(2);
        Assert.Same(first, EventSystem.Focused);
        // Focus now outranks the default button, and the pad's A submits just as Enter does.
        host.Input.Press(GamepadButton.A);
        host.Step(2);
        Assert.Equal("first.click", journal[^1]);

        first.Interactable = false;
        second.Interactable = false;
        journal.Clear();
        host.Input.Press(Key.Enter);
        host.Step(2);
        Assert.Empty(journal);
        // A button that stops being interactable also loses the focus.
        Assert.Null(EventSystem.Focused);
    }

    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0.25f, 0.5f, 0.25f)]
    [InlineData(SliderDirection.RightToLeft, 0.25f, 0.5f, 0.75f)]
    [InlineData(SliderDirection.BottomToTop, 0.5f, 0.9f, 0.9f)]
    [InlineData(SliderDirection.TopToBottom, 0.5f, 0.9f, 0.1f)]
    public void Dragging_a_slider_sets_its_value_along_its_direction(SliderDirection direction, float fx, float fy, float expected)
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var back = UiFixture.Box(canvas.Transform, "slider", new Vector2(960, 540), new Vector2(400, 400));
        var slider = back.GameObject.AddComponent<Slider>();
        slider.Direction = direction;
        slider.MinValue = 0;
        slider.MaxValue = 10;
        // Starts with no size, so the extent measured at the end can come only from the slider.
        var fill = UiFixture.Box(back.Transform, "fill", Vector2.Zero, Vector2.Zero);
        slider.FillRect = fill.RectTransform;
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);
        host.Step();

        // The track covers x 760 to 1160 and y 340 to 740, and fx and fy are fractions of it. Only
        // the one along the slider's direction counts, and reversed directions take its
        // complement: RightToLeft at 0.25 gives 0.75, so a value of 7.5. Pressing is enough to set
        // the value, without any movement.
        host.Input.TapCanvas(new Vector2(760 + 400 * fx, 340 + 400 * fy));
        host.Step(2);
        Assert.Equal(expected * 10, slider.Value, 3);
        // Press and release at the same spot must raise a single change.
        Assert.Equal(new[] { slider.Value }, changes);
        // The fill covers exactly the filled part.
        var fillRect = fill.RectTransform.GetRect(CanvasScaler.ReferenceResolution);
        var filled = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? fillRect.Width : fillRect.Height;
        Assert.Equal(400 * expected, filled, 2);
    }

    [Fact]
    public void A_focused_slider_steps_with_the_arrow_keys_and_the_pad()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var slider = UiFixture.Box(canvas.Transform, "s", new Vector2(500, 500), new Vector2(300, 40)).GameObject.AddComponent<Slider>();
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        host.Step();
        host.Input.Press(Key.Right);
        host.Step(2);
        Assert.Equal(0, slider.Value); // not focused yet
        host.Input.Press(Key.Tab);
        host.Step(2);
        host.Input.Press(Key.Right);
        host.Step(2);
        host.Input.Press(GamepadButton.DPadRight);
        host.Step(2);
        host.Input.Press(Key.Left);
        host.Step(2);
        // Right makes 1, the pad makes 2 and Left goes back to 1; the first Right came before the
        // slider had focus and did not count.
        Assert.Equal(1, slider.Value);
    }

    /// <summary>
    /// Halves round to the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4. Bounds given in
    /// reverse are accepted too: 20 in a range from 10 to 0 comes out as 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 15f, 10f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(0f, 10f, true, 2.5f, 2f)]
    [InlineData(0f, 10f, true, 3.5f, 4f)]
    [InlineData(10f, 0f, false, 20f, 10f)]
    public void Slider_values_are_clamped_and_rounded(float min, float max, bool whole, float set, float expected)
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var slider = UiFixture.Box(canvas.Transform, "s", Vector2.Zero, Vector2.One).GameObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        // Set last, so that the range and rounding chosen above apply to it.
        slider.Value = set;
        Assert.Equal(expected, slider.Value);
    }

    [Theory]
    [InlineData(ImageFillMethod.Horizontal, ImageFillOrigin.Left, 0.25f, 0f, 0.25f, 0f, 1f)]
    [InlineData(ImageFillMethod.Horizontal, ImageFillOrigin.Right, 0.25f, 0.75f, 1f, 0f, 1f)]
    [InlineData(ImageFillMethod.Vertical, ImageFillOrigin.Bottom, 0.4f, 0f, 1f, 0f, 0.4f)]
    [InlineData(ImageFillMethod.Vertical, ImageFillOrigin.Top, 0.4f, 0f, 1f, 0.6f, 1f)]
    [InlineData(ImageFillMethod.Radial360, ImageFillOrigin.Top, 0.25f, 0.5f, 1f, 0.5f, 1f)]
    [InlineData(ImageFillMethod.Radial360, ImageFillOrigin.Top, 1f, 0f, 1f, 0f, 1f)]
    public void Fill_geometry_covers_the_filled_part(ImageFillMethod method, ImageFillOrigin origin, float amount, float x0, float x1, float y0, float y1)
    {
        // Points lie in a unit square with y upwards. A clockwise radial quarter from the top
        // fills the upper right, x and y both from 0.5 to 1.
        var pts = FillGeometry.Compute(method, origin, clockwise: true, amount);
        Assert.Equal(x0, pts.Min(p => p.X), 4);
        Assert.Equal(x1, pts.Max(p => p.X), 4);
        Assert.Equal(y0, pts.Min(p => p.Y), 4);
        Assert.Equal(y1, pts.Max(p => p.Y), 4);
        // The bounds alone would not notice a wrong shape inside them, so the area must match the
        // amount too.
        Assert.Equal(amount, PolygonArea(pts), 3);
        Assert.Empty(FillGeometry.Compute(method, origin, true, 0f));
    }

    /// <summary>
    /// Shoelace formula over the outline, whose points must be in order. Abs makes the winding
    /// direction irrelevant; for a unit square the sum is 2 and the area 1.
    /// </summary>
    private static float PolygonArea(Vector2[] p)
    {
        var a = 0f;
        // j trails i by one and starts at the last point, so the closing edge is counted.
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++) a += p[j].X * p[i].Y - p[i].X * p[j].Y;
        return MathF.Abs(a) / 2;
    }
}
