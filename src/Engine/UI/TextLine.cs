namespace Cluckshot.Engine.UI;

/// <summary>One line of marked-up text: its runs in order (an empty line has none).</summary>
public sealed record TextLine(IReadOnlyList<TextRun> Runs)
{
    /// <summary>The largest run size, or <paramref name="baseSize"/> for an empty line.</summary>
    public float Height(float baseSize)
    {
        var h = 0f;
        for (var i = 0; i < Runs.Count; i++) h = MathF.Max(h, Runs[i].Size);
        return Runs.Count == 0 ? baseSize : h;
    }

    public string PlainText => string.Concat(Runs.Select(r => r.Text));
}
