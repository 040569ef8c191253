using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Engine.UI;

/// <summary>
/// Text in the element's rectangle, with <see cref="TextMarkup"/> size tags and line breaks. Lines
/// are aligned one by one; runs of different sizes on one line share their bottom edge. An outline
/// of <see cref="OutlineWidth"/> reference units is drawn behind the glyphs. Text does not take
/// pointer hits unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class Text : Graphic
{
    private string _text = "";
    private IReadOnlyList<TextLine>? _parsed;
    private float _parsedSize;

    public Text() => RaycastTarget = false;

    public string Value
    {
        get => _text;
        set
        {
            value ??= "";
            // Many screens set the same text every frame: it is parsed again only when it changes.
            if (string.Equals(value, _text, StringComparison.Ordinal)) return;
            _text = value;
            _parsed = null;
        }
    }

    /// <summary>Size of untagged text in reference units (the line height).</summary>
    public float FontSize { get; set; } = 40;

    /// <summary>
    /// Multiplies the sizes of &lt;size=N&gt; tags (not <see cref="FontSize"/>): text written for a smaller
    /// reference resolution keeps its proportions on this one. 1 takes the tags as they stand.
    /// </summary>
    public float MarkupScale
    {
        get => _markupScale;
        set
        {
            _markupScale = value;
            _parsed = null;
        }
    }

    private float _markupScale = 1f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Line spacing as a multiple of each line's height.</summary>
    public float LineSpacing { get; set; } = 1.1f;

    public Color OutlineColor { get; set; } = Color.Black;
    public float OutlineWidth { get; set; }

    /// <summary>
    /// Breaks lines at spaces so each fits the rectangle's width (a word longer than the width stays
    /// whole). Off by default: lines then break only where the text has line breaks.
    /// </summary>
    public bool WordWrap { get; set; }

    private IReadOnlyList<TextLine>? _wrapped;
    private IReadOnlyList<TextLine>? _wrappedFrom;
    private float _wrapWidth;

    public IReadOnlyList<TextLine> Lines
    {
        get
        {
            if (_parsed is null || _parsedSize != FontSize)
            {
                _parsed = TextMarkup.Parse(_text, FontSize, _markupScale);
                _parsedSize = FontSize;
            }
            return _parsed;
        }
    }

    protected internal override void Draw(UiDrawContext context, Rect rect, Color color)
    {
        var scale = context.Scale;
        var renderer = context.Renderer;
        var lines = WordWrap ? Wrapped(renderer, rect.Width * scale, scale) : Lines;
        var total = 0f;
        for (var i = 0; i < lines.Count; i++) total += lines[i].Height(FontSize) * (i == lines.Count - 1 ? 1f : LineSpacing);

        var topLeft = context.TopLeft(rect);
        var boxW = rect.Width * scale;
        var boxH = rect.Height * scale;
        var col = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var y = topLeft.Y + row switch { 0 => 0, 1 => (boxH - total * scale) / 2, _ => boxH - total * scale };
        var outline = OutlineWidth * scale;
        var outlineColor = OutlineColor.WithAlpha(OutlineColor.A * color.A);

        // Indexed loops: the lists are seen through interfaces, whose enumerators would be boxed every frame.
        for (var li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            var runs = line.Runs;
            var h = line.Height(FontSize) * scale;
            var width = 0f;
            for (var ri = 0; ri < runs.Count; ri++) width += renderer.MeasureText(runs[ri].Text, runs[ri].Size * scale).X;
            var x = topLeft.X + col switch { 0 => 0, 1 => (boxW - width) / 2, _ => boxW - width };
            for (var ri = 0; ri < runs.Count; ri++)
            {
                var run = runs[ri];
                var size = run.Size * scale;
                var pos = new Vector2(x, y + h - size);
                if (outline > 0)
                {
                    for (var k = 0; k < 8; k++)
                    {
                        var a = k * MathF.PI / 4;
                        renderer.DrawText(run.Text, pos + new Vector2(MathF.Cos(a), MathF.Sin(a)) * outline, size, outlineColor);
                    }
                }
                renderer.DrawText(run.Text, pos, size, color);
                x += renderer.MeasureText(run.Text, size).X;
            }
            y += h * LineSpacing;
        }
    }

    /// <summary>The lines broken to fit <paramref name="width"/> screen pixels; kept until the text or the width changes.</summary>
    private IReadOnlyList<TextLine> Wrapped(Rendering.IRenderer renderer, float width, float scale)
    {
        var lines = Lines;
        if (_wrapped is not null && ReferenceEquals(_wrappedFrom, lines) && _wrapWidth == width) return _wrapped;
        var result = new List<TextLine>();
        foreach (var line in lines) Wrap(line, renderer, width, scale, result);
        _wrapped = result;
        _wrappedFrom = lines;
        _wrapWidth = width;
        return result;
    }

    private static void Wrap(TextLine line, Rendering.IRenderer renderer, float width, float scale, List<TextLine> output)
    {
        var runs = new List<TextRun>();
        var x = 0f;
        var pending = new System.Text.StringBuilder();
        foreach (var run in line.Runs)
        {
            var size = run.Size * scale;
            var words = run.Text.Split(' ');
            for (var i = 0; i < words.Length; i++)
            {
                var token = i == 0 ? words[i] : " " + words[i];
                var w = renderer.MeasureText(token, size).X;
                if (x > 0 && x + w > width && words[i].Length > 0)
                {
                    if (pending.Length > 0) runs.Add(new TextRun(pending.ToString().TrimEnd(), run.Size));
                    pending.Clear();
                    output.Add(new TextLine(runs));
                    runs = new List<TextRun>();
                    token = words[i];
                    w = renderer.MeasureText(token, size).X;
                    x = 0;
                }
                pending.Append(token);
                x += w;
            }
            if (pending.Length > 0) runs.Add(new TextRun(pending.ToString(), run.Size));
            pending.Clear();
        }
        output.Add(new TextLine(runs));
    }
}
