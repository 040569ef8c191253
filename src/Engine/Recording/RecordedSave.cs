namespace Cluckshot.Engine.Recording;

/// <summary>A save file the recorded run wrote: in which frame, which file, and the SHA-256 of its bytes.</summary>
public readonly record struct RecordedSave(long Frame, string File, string Sha256);
