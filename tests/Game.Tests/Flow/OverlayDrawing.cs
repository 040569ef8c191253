using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Tests.Flow;

/// <summary>Reads a recorded frame: whether an overlay came after every draw of the flight's interface.</summary>
internal static class OverlayDrawing
{
    /// <summary>
    /// The flight's interface draws its pictures from the "ui-" art and writes the distance ("… m"); the
    /// overlay starts with its shade, just before its <paramref name="title"/>.
    /// </summary>
    public static void AssertDrawnOverTheInterface(IReadOnlyList<DrawCommand> frame, string title)
    {
        var titleAt = -1;
        for (var i = 0; i < frame.Count; i++)
        {
            if (frame[i].Text == title) { titleAt = i; break; }
        }
        Assert.True(titleAt > 0, $"the overlay's title \"{title}\" is drawn");
        var lastInterface = -1;
        for (var i = 0; i < frame.Count; i++)
        {
            var c = frame[i];
            if (c.Sprite?.Name.StartsWith("ui-", StringComparison.Ordinal) == true || (c.Text?.EndsWith(" m", StringComparison.Ordinal) ?? false)) lastInterface = i;
        }
        Assert.True(lastInterface >= 0, "the flight's interface is drawn");
        Assert.True(lastInterface < titleAt, $"the interface's draw {lastInterface} ({frame[lastInterface].Sprite?.Name ?? frame[lastInterface].Text}) comes after the overlay's title at {titleAt}");
    }
}
