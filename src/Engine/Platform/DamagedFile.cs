using System.Globalization;

namespace Cluckshot.Engine.Platform;

/// <summary>
/// Keeps a damaged file of the player's before a fresh one takes its place: the file is moved (renamed,
/// so any size costs nothing and its bytes stay exactly as they were) to <c>NAME.damaged-TIME</c>
/// beside it, TIME in UTC and sortable, and only the <see cref="CopiesKept"/> newest such copies stay.
/// </summary>
public static class DamagedFile
{
    /// <summary>How many moved-aside copies of one file are kept (the newest).</summary>
    public const int CopiesKept = 5;

    /// <summary>What a moved-aside copy's name adds to the file's, before the time it was moved.</summary>
    public const string Suffix = ".damaged-";

    /// <summary>The copy's path, or null when the file could not be moved (it is then where it was).</summary>
    public static string? MoveAside(string path)
    {
        string aside;
        try
        {
            var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss.fffffff'Z'", CultureInfo.InvariantCulture);
            aside = path + Suffix + stamp;
            for (var n = 2; File.Exists(aside); n++) aside = $"{path}{Suffix}{stamp}-{n}";
            File.Move(path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
            var copies = Directory.GetFiles(folder, Path.GetFileName(path) + Suffix + "*");
            Array.Sort(copies, StringComparer.Ordinal);
            for (var i = 0; i < copies.Length - CopiesKept; i++) File.Delete(copies[i]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An old copy that cannot go stays; the new one is kept all the same.
        }
        return aside;
    }
}
