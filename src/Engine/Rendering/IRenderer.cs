using System.Numerics;

namespace Cluckshot.Engine.Rendering;

/// <summary>
/// What a backend draws with. Every coordinate is in screen pixels: origin at the top-left corner,
/// x to the right, y down; rotations are degrees clockwise on screen. The engine does all camera and
/// canvas maths, so a backend only rasterises. Calls come in painter's order between
/// <see cref="BeginFrame"/> and <see cref="EndFrame"/>, once per frame.
/// </summary>
public interface IRenderer
{
    void BeginFrame(int width, int height, Color clear);

    void DrawSprite(in SpriteDraw draw);

    /// <summary>
    /// A convex polygon (a triangle fan from the first point) textured with <paramref name="sprite"/>
    /// at the given texture coordinates (0..1, v down) or, with no sprite, filled with the tint.
    /// </summary>
    void DrawPolygon(Sprite? sprite, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color tint);

    /// <summary>One line of text (no line breaks) whose top-left corner is <paramref name="topLeft"/>; <paramref name="size"/> is the line height in pixels.</summary>
    void DrawText(string text, Vector2 topLeft, float size, Color color);

    /// <summary>Width and height in pixels of one line of text at <paramref name="size"/>.</summary>
    Vector2 MeasureText(string text, float size);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    void DrawCircle(Vector2 centre, float radius, Color color, bool filled);

    void EndFrame();
}
