using System.Numerics;

namespace Cluckshot.Engine.Input;

/// <summary>One finger this frame. <see cref="Position"/> is in screen pixels (top-left origin, y down).</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);
