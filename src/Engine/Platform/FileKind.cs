namespace Cluckshot.Engine.Platform;

/// <summary>What a path names, following symbolic links to what they finally point at.</summary>
public enum FileKind
{
    /// <summary>Nothing there (or a link that points nowhere).</summary>
    Missing,
    /// <summary>An ordinary file: the only kind the game reads.</summary>
    Regular,
    Directory,
    /// <summary>A named pipe: opening one waits for a writer, possibly for ever.</summary>
    Fifo,
    /// <summary>A character or block device (/dev/zero never ends).</summary>
    Device,
    Socket,
    /// <summary>The file system would not say (no permission on a folder on the way).</summary>
    Unknown,
}
