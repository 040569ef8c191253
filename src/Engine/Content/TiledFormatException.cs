namespace Cluckshot.Engine.Content;

/// <summary>
/// A level file that cannot be read: missing, not JSON, or JSON that is not a valid Tiled map or
/// tileset. The message names the file and the place in it (a JSON path such as
/// <c>layers[2].data[17]</c>, or a line and column for broken JSON).
/// </summary>
public sealed class TiledFormatException : Exception
{
    public TiledFormatException(string filePath, string location, string problem, Exception? inner = null)
        : base($"{filePath}: {location}: {problem}", inner)
    {
        FilePath = filePath;
        Location = location;
        Problem = problem;
    }

    public string FilePath { get; }

    /// <summary>Where in the file: a JSON path, or "line L, column C".</summary>
    public string Location { get; }

    public string Problem { get; }
}
