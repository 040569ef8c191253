using System.Numerics;

namespace Cluckshot.Engine.Recording;

/// <summary>
/// One frame of a recording: its delta time, the pointer if it moved (reference canvas units), the
/// controls that went down and up (numbers of <see cref="ControlNames"/>), the window's focus if it
/// changed, and the channels of the queued main-thread actions that ran in it, in order.
/// </summary>
public sealed record RecordedFrame
{
    public static readonly RecordedFrame Idle = new();

    public double Delta { get; init; } = RecordingFormat.ScriptDelta;
    public Vector2? Pointer { get; init; }
    public IReadOnlyList<int> Down { get; init; } = [];
    public IReadOnlyList<int> Up { get; init; } = [];
    public bool? Focus { get; init; }
    public IReadOnlyList<string> External { get; init; } = [];
}
