namespace Cluckshot.Engine.Recording;

/// <summary>A recording that cannot be played: its message is the one-line reason.</summary>
public sealed class RecordingException(string message) : Exception(message);
