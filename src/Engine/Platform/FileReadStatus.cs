namespace Cluckshot.Engine.Platform;

/// <summary>How reading a file through <see cref="GuardedFile.Read"/> went.</summary>
public enum FileReadStatus
{
    /// <summary>The whole file was read.</summary>
    Read,
    /// <summary>There is no file: a first run.</summary>
    Missing,
    /// <summary>Larger than the cap for its kind: not read at all. What it holds is not what the game writes.</summary>
    TooLarge,
    /// <summary>
    /// There is something, but it cannot be read now: no permission, an I/O error, or not an ordinary
    /// file (a pipe, a device, a folder). It may hold the player's progress and must not be overwritten.
    /// </summary>
    Unreadable,
}
