using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art.Regions;

/// <summary>
/// Block capitals drawn as strokes, for the few words painted on the lab's things ("CHICKEN ENERGY",
/// "ALIEN LAB"): the canvas has no fonts, and a sprite's lettering must not depend on one being installed.
/// Each glyph is a set of polylines in a unit box (x right, y down), drawn with round caps.
/// </summary>
internal static class LabLettering
{
    private static readonly Dictionary<char, Vector2[][]> Glyphs = new()
    {
        ['A'] = [[new(0, 1), new(0.5f, 0), new(1, 1)], [new(0.22f, 0.62f), new(0.78f, 0.62f)]],
        ['B'] = [[new(0, 0), new(0, 1), new(0.7f, 1), new(1, 0.78f), new(0.7f, 0.52f), new(0, 0.52f)], [new(0, 0), new(0.65f, 0), new(0.9f, 0.25f), new(0.65f, 0.5f)]],
        ['C'] = [[new(1, 0.15f), new(0.7f, 0), new(0.3f, 0), new(0, 0.3f), new(0, 0.7f), new(0.3f, 1), new(0.7f, 1), new(1, 0.85f)]],
        ['D'] = [[new(0, 0), new(0, 1), new(0.55f, 1), new(1, 0.65f), new(1, 0.35f), new(0.55f, 0), new(0, 0)]],
        ['E'] = [[new(1, 0), new(0, 0), new(0, 1), new(1, 1)], [new(0, 0.5f), new(0.75f, 0.5f)]],
        ['G'] = [[new(1, 0.15f), new(0.7f, 0), new(0.3f, 0), new(0, 0.3f), new(0, 0.7f), new(0.3f, 1), new(0.7f, 1), new(1, 0.8f), new(1, 0.55f), new(0.55f, 0.55f)]],
        ['H'] = [[new(0, 0), new(0, 1)], [new(1, 0), new(1, 1)], [new(0, 0.5f), new(1, 0.5f)]],
        ['I'] = [[new(0.5f, 0), new(0.5f, 1)], [new(0.2f, 0), new(0.8f, 0)], [new(0.2f, 1), new(0.8f, 1)]],
        ['K'] = [[new(0, 0), new(0, 1)], [new(1, 0), new(0, 0.6f)], [new(0.3f, 0.42f), new(1, 1)]],
        ['L'] = [[new(0, 0), new(0, 1), new(1, 1)]],
        ['N'] = [[new(0, 1), new(0, 0), new(1, 1), new(1, 0)]],
        ['O'] = [[new(0.3f, 0), new(0.7f, 0), new(1, 0.3f), new(1, 0.7f), new(0.7f, 1), new(0.3f, 1), new(0, 0.7f), new(0, 0.3f), new(0.3f, 0)]],
        ['R'] = [[new(0, 1), new(0, 0), new(0.7f, 0), new(1, 0.25f), new(0.7f, 0.52f), new(0, 0.52f)], [new(0.45f, 0.52f), new(1, 1)]],
        ['S'] = [[new(1, 0.12f), new(0.7f, 0), new(0.25f, 0), new(0, 0.25f), new(0.25f, 0.48f), new(0.75f, 0.52f), new(1, 0.75f), new(0.75f, 1), new(0.3f, 1), new(0, 0.88f)]],
        ['T'] = [[new(0, 0), new(1, 0)], [new(0.5f, 0), new(0.5f, 1)]],
        ['X'] = [[new(0, 0), new(1, 1)], [new(1, 0), new(0, 1)]],
        ['Y'] = [[new(0, 0), new(0.5f, 0.5f), new(1, 0)], [new(0.5f, 0.5f), new(0.5f, 1)]],
        ['!'] = [[new(0.5f, 0), new(0.5f, 0.62f)], [new(0.5f, 0.95f), new(0.5f, 0.96f)]],
    };

    /// <summary>Width of <paramref name="text"/> in pixels at letter height <paramref name="height"/>.</summary>
    public static float Width(string text, float height) => text.Length * height * Advance - height * (Advance - LetterWidth);

    private const float LetterWidth = 0.62f;
    private const float Advance = 0.86f;

    /// <summary>Writes <paramref name="text"/> centred on <paramref name="centre"/>; unknown characters leave a gap.</summary>
    public static void Write(ImageCanvas c, string text, Vector2 centre, float height, float thickness, Color color)
    {
        var x = centre.X - Width(text, height) / 2;
        var top = centre.Y - height / 2;
        foreach (var ch in text)
        {
            if (Glyphs.TryGetValue(ch, out var strokes))
            {
                foreach (var stroke in strokes)
                {
                    var pts = new Vector2[stroke.Length];
                    for (var i = 0; i < pts.Length; i++) pts[i] = new Vector2(x + stroke[i].X * height * LetterWidth, top + stroke[i].Y * height);
                    Ink.Polyline(c, pts, thickness, color);
                }
            }
            x += height * Advance;
        }
    }

    /// <summary>Lettering with a dark edge under it, so it reads on any paint.</summary>
    public static void WriteOutlined(ImageCanvas c, string text, Vector2 centre, float height, float thickness, Color color)
    {
        Write(c, text, centre, height, thickness + 3f, Ink.Outline);
        Write(c, text, centre, height, thickness, color);
    }
}
