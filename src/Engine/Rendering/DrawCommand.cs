using System.Numerics;

namespace Cluckshot.Engine.Rendering;

/// <summary>One recorded draw call. Fields a kind does not use stay at their defaults.</summary>
public sealed record DrawCommand(DrawCommandKind Kind)
{
    public Sprite? Sprite { get; init; }
    public string? Text { get; init; }
    /// <summary>Sprite pivot, text top-left, line start or circle centre, in screen pixels.</summary>
    public Vector2 Position { get; init; }
    /// <summary>Sprite size, text extent, or line end.</summary>
    public Vector2 Size { get; init; }
    public float Rotation { get; init; }
    /// <summary>Text size, line thickness or circle radius.</summary>
    public float Scalar { get; init; }
    public Color Color { get; init; }
    public bool FlipX { get; init; }
    public bool FlipY { get; init; }
    public bool Filled { get; init; }
    public Vector2[] Points { get; init; } = [];
    public Vector2[] Uvs { get; init; } = [];
}
