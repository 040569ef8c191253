/*
 * Checks how TextMarkup turns size tags and line breaks into lines of sized runs, and how Text
 * uses the result. Most cases go through Describe, which parses with a base size of 10 and
 * flattens the lines into one comparable string. No host is needed, because nothing is drawn.
 */
using Cluckshot.Engine.UI;

namespace Cluckshot.Engine.Tests.UI;

public class TextMarkupTests
{
    /// <summary>Lines as "text@size|text@size", joined by " / ".</summary>
    private static string Describe(string markup) =>
        string.Join(" / ", TextMarkup.Parse(markup, 10).Select(l => string.Join("|", l.Runs.Select(r => $"{r.Text}@{r.Size}"))));

    /// <summary>
    /// Closing a tag returns to the size around it, and an unclosed one carries on over line
    /// breaks. Anything that is not a valid size tag stays as literal text: other tags, a stray
    /// closing tag, a size that is negative or not a number. A trailing break still opens an empty
    /// last line, and a tag pair with nothing inside leaves no run.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain@10")]
    [InlineData("a<size=20>b</size>c", "a@10|b@20|c@10")]
    [InlineData("<size=30>big <size=15>small</size> big</size> base", "big @30|small@15| big@30| base@10")]
    [InlineData("<size=25>never closed\nstill big", "never closed@25 / still big@25")]
    [InlineData("one\ntwo\r\nthree", "one@10 / two@10 / three@10")]
    [InlineData("end\n", "end@10 / ")]
    [InlineData("<b>bold</b>", "<b>bold</b>@10")]
    [InlineData("x</size>y", "x</size>y@10")]
    [InlineData("<size=abc>x", "<size=abc>x@10")]
    [InlineData("<size=-4>x", "<size=-4>x@10")]
    [InlineData("a < b", "a < b@10")]
    [InlineData("<size=12.5>f</size>", "f@12.5")]
    [InlineData("<SIZE=20>caps</SIZE>", "caps@20")]
    [InlineData("<size=20></size>", "")]
    public void Parses_size_tags_and_line_breaks(string markup, string expected) => Assert.Equal(expected, Describe(markup));

    [Fact]
    public void A_markup_scale_enlarges_the_tags_sizes_but_not_the_base_size_and_a_text_reparses_when_it_changes()
    {
        // Scale 2 turns 25 into 50 and the nested 10 into 20; the base 30 stays.
        var runs = TextMarkup.Parse("Ammo:<size=25>7<size=10>x</size></size>", 30, 2f).Single().Runs;
        Assert.Equal(["Ammo:@30", "7@50", "x@20"], runs.Select(r => $"{r.Text}@{r.Size}"));
        var text = new Text { FontSize = 30, Value = "a<size=25>b</size>" };
        // Reading the lines before the scale changes makes the next read prove that a text already
        // parsed is parsed again.
        Assert.Equal(25, text.Lines[0].Runs[1].Size);
        text.MarkupScale = 1.8f;
        Assert.Equal(45, text.Lines[0].Runs[1].Size, 3);
        Assert.Equal(30, text.Lines[0].Runs[0].Size);
    }

    [Fact]
    public void Empty_lines_take_the_base_size_and_stripping_keeps_line_breaks()
    {
        var lines = TextMarkup.Parse("<size=40>Title</size>\n\nbody", 20);
        // The middle line has no runs, so its height falls back to the 20 passed in; the first
        // takes its tallest run, 40.
        Assert.Equal(new[] { 40f, 20f, 20f }, lines.Select(l => l.Height(20)));
        Assert.Equal("Title\n\nbody", TextMarkup.StripTags("<size=40>Title</size>\n\nbody"));
    }
}
