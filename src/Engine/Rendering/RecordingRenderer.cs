using System.Numerics;

namespace Cluckshot.Engine.Rendering;

/// <summary>
/// The headless renderer: it keeps the calls of the last frame so tests can check what was drawn.
/// Text is measured with a fixed advance of <see cref="AdvancePerSize"/> × size per character, so
/// layout is deterministic without a font.
/// </summary>
public sealed class RecordingRenderer : IRenderer
{
    public const float AdvancePerSize = 0.5f;

    private readonly List<DrawCommand> _commands = new();

    /// <summary>The calls of the frame drawn last, in painter's order.</summary>
    public IReadOnlyList<DrawCommand> Commands => _commands;

    public int FramesDrawn { get; private set; }
    public Vector2 FrameSize { get; private set; }
    public Color ClearColor { get; private set; }

    public void BeginFrame(int width, int height, Color clear)
    {
        _commands.Clear();
        FrameSize = new Vector2(width, height);
        ClearColor = clear;
    }

    public void DrawSprite(in SpriteDraw d) => _commands.Add(new DrawCommand(DrawCommandKind.Sprite)
    {
        Sprite = d.Sprite, Position = d.Position, Size = d.Size, Rotation = d.Rotation, Color = d.Tint, FlipX = d.FlipX, FlipY = d.FlipY,
    });

    public void DrawPolygon(Sprite? sprite, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color tint) =>
        _commands.Add(new DrawCommand(DrawCommandKind.Polygon) { Sprite = sprite, Points = points.ToArray(), Uvs = uvs.ToArray(), Color = tint });

    public void DrawText(string text, Vector2 topLeft, float size, Color color) =>
        _commands.Add(new DrawCommand(DrawCommandKind.Text) { Text = text, Position = topLeft, Scalar = size, Size = MeasureText(text, size), Color = color });

    public Vector2 MeasureText(string text, float size) => new(text.Length * size * AdvancePerSize, size);

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        _commands.Add(new DrawCommand(DrawCommandKind.Line) { Position = from, Size = to, Scalar = thickness, Color = color });

    public void DrawCircle(Vector2 centre, float radius, Color color, bool filled) =>
        _commands.Add(new DrawCommand(DrawCommandKind.Circle) { Position = centre, Scalar = radius, Color = color, Filled = filled });

    public void EndFrame() => FramesDrawn++;

    /// <summary>The recorded texts of the last frame, in drawing order.</summary>
    public IEnumerable<string> Texts => _commands.Where(c => c.Kind == DrawCommandKind.Text).Select(c => c.Text!);
}
