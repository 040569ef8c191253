namespace Cluckshot.Engine.Rendering;

/// <summary>The kinds of call a <see cref="RecordingRenderer"/> records.</summary>
public enum DrawCommandKind
{
    Sprite,
    Polygon,
    Text,
    Line,
    Circle,
}
