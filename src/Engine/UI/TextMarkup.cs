using System.Globalization;
using System.Text;

namespace Cluckshot.Engine.UI;

/// <summary>
/// Parses the interface's text markup: <c>&lt;size=N&gt;…&lt;/size&gt;</c> (N in reference units,
/// nestable; an unclosed tag runs to the end of the text) and line breaks ("\n"; "\r\n" counts as
/// one). Anything that is not a well-formed size tag — another tag, a bad number, a closing tag with
/// nothing open — is kept as literal text, so a typo shows instead of swallowing words.
/// </summary>
public static class TextMarkup
{
    public static IReadOnlyList<TextLine> Parse(string? text, float baseSize) => Parse(text, baseSize, 1f);

    /// <summary>As <see cref="Parse(string?, float)"/>, with every tag's size multiplied by <paramref name="markupScale"/>.</summary>
    public static IReadOnlyList<TextLine> Parse(string? text, float baseSize, float markupScale)
    {
        var lines = new List<TextLine>();
        var runs = new List<TextRun>();
        var sizes = new Stack<float>();
        var sb = new StringBuilder();
        float Current() => sizes.Count > 0 ? sizes.Peek() : baseSize;

        void FlushRun()
        {
            if (sb.Length == 0) return;
            var s = sb.ToString();
            var size = Current();
            // Text at the same size split only by a tag boundary merges back into one run.
            if (runs.Count > 0 && runs[^1].Size == size) runs[^1] = new TextRun(runs[^1].Text + s, size);
            else runs.Add(new TextRun(s, size));
            sb.Clear();
        }

        text ??= "";
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n') { i++; continue; }
            if (c == '\n' || c == '\r')
            {
                FlushRun();
                lines.Add(new TextLine(runs.ToArray()));
                runs.Clear();
                i++;
                continue;
            }
            if (c == '<' && TryTag(text, i, out var length, out var open, out var size))
            {
                if (open || sizes.Count > 0)
                {
                    FlushRun();
                    if (open) sizes.Push(size * markupScale);
                    else sizes.Pop();
                    i += length;
                    continue;
                }
            }
            sb.Append(c);
            i++;
        }
        FlushRun();
        lines.Add(new TextLine(runs.ToArray()));
        return lines;
    }

    /// <summary>The text without markup, lines joined by "\n".</summary>
    public static string StripTags(string? text, float baseSize = 10) =>
        string.Join("\n", Parse(text, baseSize).Select(l => l.PlainText));

    private static bool TryTag(string text, int start, out int length, out bool open, out float size)
    {
        length = 0;
        open = false;
        size = 0;
        var end = text.IndexOf('>', start);
        if (end < 0) return false;
        var body = text.Substring(start + 1, end - start - 1);
        length = end - start + 1;
        if (body.Equals("/size", StringComparison.OrdinalIgnoreCase)) return true;
        if (!body.StartsWith("size=", StringComparison.OrdinalIgnoreCase)) return false;
        var number = body[5..].Trim().Trim('"');
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out size) || size <= 0 || float.IsInfinity(size)) return false;
        open = true;
        return true;
    }
}
