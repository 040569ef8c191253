namespace Cluckshot.Game;

/// <summary>
/// Where the level content (Tiled maps, tilesets) is: the "content" folder copied beside the
/// program, or, when running from a source tree without a copy, the repository's own folder.
/// </summary>
public static class GameContent
{
    private static string? _root;

    public static string Root
    {
        get => _root ??= Find();
        set => _root = value;
    }

    /// <summary>Full path of a content file given relative to the content folder ("sandbox/sandbox.tmj").</summary>
    public static string PathOf(string relative) => Path.Combine(Root, relative);

    private static string Find()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(beside)) return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "Cluckshot.sln"))) return candidate;
        }
        return beside;
    }
}
