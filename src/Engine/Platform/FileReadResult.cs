namespace Cluckshot.Engine.Platform;

/// <summary>The outcome of <see cref="GuardedFile.Read"/>: the bytes when read, else why not (one short phrase).</summary>
public readonly record struct FileReadResult(FileReadStatus Status, byte[]? Bytes, string Reason)
{
    public bool IsRead => Status == FileReadStatus.Read;
}
