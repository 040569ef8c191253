/*
 * Checks which interface element receives a pointer press when several overlap, and that drawing
 * follows the same order. The tests create a HeadlessHost first, since canvases and buttons are
 * built without being handed one, then build overlapping boxes with UiFixture and step a frame
 * before sending input. Buttons write their down and click events to a shared journal list, which
 * the tests compare with the expected order. Where drawing matters, the recorder's commands for
 * the latest frame are read as well.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.UI;

namespace Cluckshot.Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// Canvas units from the bottom-left. Elements placed here overlap, so only stacking rules
    /// decide who gets the tap.
    /// </summary>
    private static readonly Vector2 Centre = new(960, 540);

    /// <summary>
    /// Steps two frames because a tap is spread over them: the press is seen in the first and the
    /// release, which makes the click, in the second. With one step the journal would hold only the
    /// down event.
    /// </summary>
    private static void Tap(HeadlessHost host, Vector2 at)
    {
        host.Input.TapCanvas(at);
        host.Step(2);
    }

    [Fact]
    public void A_tap_clicks_only_the_topmost_element_under_it()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var canvas = UiFixture.Canvas();
        UiFixture.Button(canvas.Transform, "back", Centre, new Vector2(400, 400), journal);
        UiFixture.Button(canvas.Transform, "front", Centre, new Vector2(100, 100), journal);
        host.Step();

        Tap(host, Centre);
        Assert.Equal(new[] { "front.down", "front.click" }, journal);

        // Cleared so that the second tap is judged alone.
        journal.Clear();
        // x = 1110 is outside the front button (910 to 1010) but inside the back one (760 to
        // 1160).
        Tap(host, Centre + new Vector2(150, 0));
        Assert.Equal(new[] { "back.down", "back.click" }, journal);
    }

    [Fact]
    public void A_plain_image_on_top_blocks_the_button_below()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var canvas = UiFixture.Canvas();
        UiFixture.Button(canvas.Transform, "button", Centre, new Vector2(200, 200), journal);
        var cover = UiFixture.Box(canvas.Transform, "cover", Centre, new Vector2(300, 300));
        host.Step();

        // The cover has an image but no button, so nothing handles the tap, yet it does not fall
        // through to the button beneath.
        Tap(host, Centre);
        Assert.Empty(journal);

        cover.RaycastTarget = false;
        Tap(host, Centre);
        Assert.Equal(new[] { "button.down", "button.click" }, journal);
    }

    /// <summary>
    /// BlocksRaycasts alone decides whether the tap reaches the canvas below. Interactable matters
    /// only once the overlay has taken it: with blocking on and interaction off, neither button is
    /// clicked.
    /// </summary>
    [Theory]
    // blocks, interactable → clicks on the covered button, clicks on the overlay button
    [InlineData(true, true, false, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, false, false)]
    [InlineData(false, false, true, false)]
    public void Canvas_group_over_an_overlay_decides_who_gets_the_tap(bool blocksRaycasts, bool interactable, bool belowClicked, bool overlayClicked)
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var game = UiFixture.Canvas("game");
        UiFixture.Button(game.Transform, "below", Centre, new Vector2(300, 300), journal);
        var overlay = UiFixture.Canvas("overlay", sortOrder: 5);
        var group = overlay.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = blocksRaycasts;
        group.Interactable = interactable;
        var panel = UiFixture.Box(overlay.Transform, "panel", Centre, new Vector2(600, 600));
        // The position counts from the panel's bottom-left corner at (660, 240), so (300, 300)
        // lands on Centre, right over the button below.
        UiFixture.Button(panel.Transform, "overlay", new Vector2(300, 300), new Vector2(100, 100), journal);
        host.Step();

        Tap(host, Centre);
        Assert.Equal(belowClicked, journal.Contains("below.click"));
        Assert.Equal(overlayClicked, journal.Contains("overlay.click"));
        // The raycast still finds the overlay button when it is not interactable, which is why
        // that tap is swallowed.
        Assert.Equal(blocksRaycasts ? "overlay" : "below", EventSystem.RaycastAt(Centre)?.Name);
    }

    [Fact]
    public void Higher_sort_order_wins_whatever_the_creation_order()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        // The canvas with the higher order is created first, so a rule that let the latest canvas
        // win would fail here.
        var top = UiFixture.Canvas("top", sortOrder: 10);
        UiFixture.Button(top.Transform, "top", Centre, new Vector2(100, 100), journal).TargetGraphic!.Color = Color.Red;
        var bottom = UiFixture.Canvas("bottom", sortOrder: 0);
        UiFixture.Button(bottom.Transform, "bottom", Centre, new Vector2(100, 100), journal).TargetGraphic!.Color = Color.Blue;
        host.Step();

        Tap(host, Centre);
        Assert.Equal(new[] { "top.down", "top.click" }, journal);
        // Drawn in the same order: the top canvas's image comes last.
        var last = host.Recorder.Commands[^1].Color;
        // Tests the channels rather than an exact colour, so a tint on the button's image does not
        // matter.
        Assert.True(last.R > 0 && last.B == 0, $"last drawn was {last}");
    }

    [Fact]
    public void A_nested_canvas_draws_and_takes_taps_by_its_own_sort_order()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var outer = UiFixture.Canvas("outer", sortOrder: 0);
        var nested = new GameObject("nested", outer.Transform).AddComponent<Canvas>();
        // 20 beats the middle canvas's 10, while the outer canvas's 0 would lose to it. The inner
        // button can win only if the nested canvas's own order counts.
        nested.SortOrder = 20;
        UiFixture.Button(nested.Transform, "inner", Centre, new Vector2(100, 100), journal);
        var middle = UiFixture.Canvas("middle", sortOrder: 10);
        UiFixture.Button(middle.Transform, "middle", Centre, new Vector2(100, 100), journal);
        host.Step();

        Tap(host, Centre);
        Assert.Equal(new[] { "inner.down", "inner.click" }, journal);
        // One image for each of the two buttons. A nested canvas drawn a second time along with
        // its parent would raise the count.
        Assert.Equal(2, host.Recorder.Commands.Count);
    }

    [Fact]
    public void Release_outside_the_button_is_no_click_and_a_faded_group_still_blocks()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var canvas = UiFixture.Canvas();
        var button = UiFixture.Button(canvas.Transform, "b", Centre, new Vector2(100, 100), journal);
        host.Step();

        host.Input.MovePointerToCanvas(Centre);
        host.Input.Hold(Cluckshot.Engine.Input.MouseButton.Left);
        // The press needs a frame of its own before the pointer moves, or the button would not be
        // the one pressed.
        host.Step();
        Assert.True(button.IsPressed);
        // x = 1460 is far beyond the button's right edge at 1010, so the release happens off it.
        host.Input.MovePointerToCanvas(Centre + new Vector2(500, 0));
        host.Step();
        host.Input.Release(Cluckshot.Engine.Input.MouseButton.Left);
        host.Step();
        Assert.Equal(new[] { "b.down" }, journal);
        Assert.False(button.IsPressed);

        // Alpha 0 hides but does not change input: the hidden button still takes the tap.
        canvas.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        journal.Clear();
        Tap(host, Centre);
        Assert.Equal(new[] { "b.down", "b.click" }, journal);
        Assert.DoesNotContain(host.Recorder.Commands, c => c.Kind == Cluckshot.Engine.Rendering.DrawCommandKind.Polygon);
    }
}
