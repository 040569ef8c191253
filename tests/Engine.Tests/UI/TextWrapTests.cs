/*
 * Checks word wrapping by comparing the text runs a HeadlessHost records with the expected pieces
 * and line count. The rect's width sets the limit, and characters have a fixed width in the
 * recorder, so the break points can be worked out by hand.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.UI;

namespace Cluckshot.Engine.Tests.UI;

public class TextWrapTests
{
    // The recorder measures 0.5 × size per character: at size 20 each character is 10 wide.
    [Theory]
    [InlineData(false, 100f, "aaaa bbbb cccc", new[] { "aaaa bbbb cccc" }, 1)]
    [InlineData(true, 100f, "aaaa bbbb cccc", new[] { "aaaa bbbb", "cccc" }, 2)]
    [InlineData(true, 40f, "aaaaaaa bb", new[] { "aaaaaaa", "bb" }, 2)]
    [InlineData(true, 100f, "aa\nbbbb cccc dddd", new[] { "aa", "bbbb cccc", "dddd" }, 3)]
    [InlineData(true, 100f, "aaaa <size=40>BB</size> cc", new[] { "aaaa ", "BB", "cc" }, 2)]
    public void Wrapping_breaks_at_spaces_to_fit_the_width_and_keeps_long_words_and_markup(bool wrap, float width, string value, string[] drawn, int lines)
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var go = new GameObject("t", canvas.Transform);
        var rt = go.AddComponent<RectTransform>();
        rt.Anchor = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        // Width 100 holds ten characters: "aaaa bbbb" takes 90, and " cccc" would make it 140. In
        // the markup case "aaaa " takes 50 and BB at size 40 another 40, so " cc" at 30 goes over
        // and wraps. The height of 400 leaves ample room for the lines.
        rt.SizeDelta = new Vector2(width, 400);
        var text = go.AddComponent<Text>();
        text.FontSize = 20;
        text.Alignment = TextAlignment.UpperLeft;
        text.WordWrap = wrap;
        text.Value = value;
        host.Step();
        // The space at a break is dropped, but one before a change of size stays in its run, as in
        // "aaaa ". A word wider than the rect is kept whole.
        Assert.Equal(drawn, host.Recorder.Commands.Select(c => c.Text).ToArray());
        // Runs of one line share a bottom edge, so each line has one bottom.
        Assert.Equal(lines, host.Recorder.Commands.Select(c => c.Position.Y + c.Scalar).Distinct().Count());
    }
}
