/*
 * Checks where text runs end up on screen, by reading position, size and colour from the draw
 * commands of a HeadlessHost. A Text is placed in a rect anchored and pivoted at the canvas's
 * bottom-left, so its corners are easy to work out. Canvas y grows upwards while recorded
 * positions grow downwards and give a run's top-left corner.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.UI;

namespace Cluckshot.Engine.Tests.UI;

public class TextLayoutTests
{
    // The recorder measures 0.5 × size per character, so "abcd" at 20 is 40 wide.
    [Theory]
    [InlineData(TextAlignment.UpperLeft, 100, 600)]
    [InlineData(TextAlignment.MiddleCenter, 180, 630)]
    [InlineData(TextAlignment.LowerRight, 260, 660)]
    public void Lines_are_placed_by_alignment_inside_the_rect(TextAlignment alignment, float x, float y)
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var go = new GameObject("t", canvas.Transform);
        var rt = go.AddComponent<RectTransform>();
        rt.Anchor = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(100, 400);
        rt.SizeDelta = new Vector2(200, 80); // top edge at canvas y 480 = screen y 600
        var text = go.AddComponent<Text>();
        text.FontSize = 20;
        text.LineSpacing = 1f;
        text.Alignment = alignment;
        text.Value = "abcd";
        host.Step();
        // The rect covers x 100 to 300 and screen y 600 to 680, and the text is 40 by 20. Centred,
        // that gives 100 + (200 - 40) / 2 = 180 and 600 + (80 - 20) / 2 = 630; lower right gives
        // 300 - 40 = 260 and 680 - 20 = 660.
        var cmd = host.Recorder.Commands.Single();
        Assert.Equal("abcd", cmd.Text);
        Assert.Equal(new Vector2(x, y), cmd.Position);
    }

    [Fact]
    public void Mixed_sizes_share_a_bottom_edge_lines_stack_and_outlines_draw_behind()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var go = new GameObject("t", canvas.Transform);
        var rt = go.AddComponent<RectTransform>();
        rt.Anchor = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(400, 200);
        var text = go.AddComponent<Text>();
        text.FontSize = 20;
        // With spacing 1 a line advances by exactly its tallest run, which the sum for the third
        // run relies on.
        text.LineSpacing = 1f;
        text.Alignment = TextAlignment.UpperLeft;
        text.Color = Color.Yellow;
        text.OutlineWidth = 2;
        text.Value = "ab<size=40>CD</size>\nef";
        host.Step();

        // Picks out the fills by colour, leaving the black outline copies aside.
        var fills = host.Recorder.Commands.Where(c => c.Color == Color.Yellow).ToList();
        Assert.Equal(new[] { "ab", "CD", "ef" }, fills.Select(c => c.Text));
        Assert.Equal(fills[0].Position.Y + 20, fills[1].Position.Y + 40); // same bottom
        Assert.Equal(fills[0].Position.X + 20, fills[1].Position.X);      // "ab" at 20 is 20 wide
        Assert.Equal(fills[1].Position.Y + 40, fills[2].Position.Y);      // next line under the tall one
        Assert.Equal(27, host.Recorder.Commands.Count);                   // 3 runs × (8 outline + 1)
        // Later commands paint over earlier ones, so an outline must come first to lie behind its
        // fill.
        Assert.Equal(Color.Black, host.Recorder.Commands[0].Color);
    }
}
