using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Diagnostics;

namespace Cluckshot.Engine.Platform;

/// <summary>
/// The persistent data folder (saves, analytics lines) and file helpers that never throw to the game:
/// a failure is logged and reported as false/null, and the game carries on. Names are resolved inside
/// the folder only ("/datos.dat" and "datos.dat" are the same file); a name that would leave it (an
/// absolute path elsewhere, "..") is refused. The folder is created on first write.
/// </summary>
public sealed class DataFolder
{
    public const string ApplicationFolderName = "cluckshot";

    // A setting: a host starts with the folder of the context it was built in (the command line's).
    private static readonly HostLocal<DataFolder> Slot = new(
        () => new DataFolder(DefaultPath(Environment.GetEnvironmentVariable, Environment.GetFolderPath)), setting: true);

    public DataFolder(string root)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        Root = Path.GetFullPath(root);
    }

    /// <summary>The folder the game uses: the platform's default unless <see cref="Override"/> was called (command line).</summary>
    public static DataFolder Current
    {
        get => Slot.Value!;
        set => Slot.Value = value;
    }

    /// <summary>Uses <paramref name="root"/> from now on in this context and the hosts built in it (e.g. from <c>--data-dir</c>).</summary>
    public static void Override(string root) => Current = new DataFolder(root);

    /// <summary>Absolute path of the folder (it may not exist yet).</summary>
    public string Root { get; }

    /// <summary>
    /// The user's application-data folder: on Linux $XDG_DATA_HOME/cluckshot, else ~/.local/share/cluckshot;
    /// on macOS ~/Library/Application Support/cluckshot; on Windows %APPDATA%\cluckshot.
    /// </summary>
    public static string DefaultPath(Func<string, string?> env, Func<Environment.SpecialFolder, string> folders)
    {
        if (OperatingSystem.IsWindows()) return Path.Combine(folders(Environment.SpecialFolder.ApplicationData), ApplicationFolderName);
        var home = env("HOME") is { Length: > 0 } h ? h : folders(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Application Support", ApplicationFolderName);
        // XDG says a relative value is invalid and must be ignored.
        var xdg = env("XDG_DATA_HOME");
        var dataHome = xdg is { Length: > 0 } && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, ApplicationFolderName);
    }

    /// <summary>Full path of <paramref name="name"/> inside the folder, or null (logged) when it would leave it.</summary>
    public string? Resolve(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.IndexOf('\0') >= 0)
        {
            Log.Warn(nameof(DataFolder), "Refused an empty or malformed file name.");
            return null;
        }
        var relative = name.TrimStart('/', '\\');
        string full;
        try
        {
            // An absolute path is accepted only when it already points inside the folder (Root + "/datos.dat").
            full = Path.GetFullPath(Path.IsPathRooted(name) && IsInside(Path.GetFullPath(name)) ? name : Path.Combine(Root, relative));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            Log.Warn(nameof(DataFolder), $"Refused file name '{name}': {e.Message}");
            return null;
        }
        if (!IsInside(full))
        {
            Log.Warn(nameof(DataFolder), $"Refused file name '{name}': it is outside the data folder.");
            return null;
        }
        return full;
    }

    /// <summary>Creates the folder if needed; false (logged) when it cannot be created.</summary>
    public bool EnsureExists()
    {
        try
        {
            Directory.CreateDirectory(Root);
            return true;
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            Log.Warn(nameof(DataFolder), $"Could not create the data folder: {e.Message}");
            return false;
        }
    }

    public bool Exists(string name) => Resolve(name) is { } path && File.Exists(path);

    /// <summary>
    /// The file's bytes, or null when it is missing (not logged: a first run has no files), unreadable,
    /// not an ordinary file or larger than <paramref name="cap"/> (each logged once here).
    /// </summary>
    public byte[]? TryReadAllBytes(string name, long cap = GuardedFile.SettingsCap)
    {
        var read = Read(name, cap);
        if (read.Status is FileReadStatus.Read or FileReadStatus.Missing) return read.Bytes;
        Log.Warn(nameof(DataFolder), $"Could not read '{name}': {read.Reason}.");
        return null;
    }

    /// <summary>
    /// Reads the file through <see cref="GuardedFile.Read"/> (only an ordinary file of at most
    /// <paramref name="cap"/> bytes), telling a missing file from one that cannot be read or is too
    /// large. Nothing is logged; a name outside the folder counts as missing (that one is logged).
    /// </summary>
    public FileReadResult Read(string name, long cap)
    {
        var path = Resolve(name);
        return path is null ? new FileReadResult(FileReadStatus.Missing, null, "the name is refused") : GuardedFile.Read(path, cap);
    }

    public string? TryReadAllText(string name) => TryReadAllBytes(name) is { } bytes ? System.Text.Encoding.UTF8.GetString(bytes) : null;

    /// <summary>
    /// Writes through a temporary file that then replaces the old one, so a failed write (full disk)
    /// leaves the previous file as it was. False (logged) on failure.
    /// </summary>
    public bool TryWriteAllBytes(string name, ReadOnlySpan<byte> data)
    {
        var path = Resolve(name);
        if (path is null) return false;
        try
        {
            AtomicFile.Write(path, data);
            return true;
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            Log.Warn(nameof(DataFolder), $"Could not write '{name}': {e.Message}");
            return false;
        }
    }

    public bool TryWriteAllText(string name, string text) => TryWriteAllBytes(name, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Appends one line (analytics logs); false (logged) on failure.</summary>
    public bool TryAppendLine(string name, string line)
    {
        var path = Resolve(name);
        if (path is null) return false;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.AppendAllText(path, line + "\n");
            return true;
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            Log.Warn(nameof(DataFolder), $"Could not append to '{name}': {e.Message}");
            return false;
        }
    }

    /// <summary>Deletes the file; true when it is gone afterwards (also when it never existed).</summary>
    public bool TryDelete(string name)
    {
        var path = Resolve(name);
        if (path is null) return false;
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            Log.Warn(nameof(DataFolder), $"Could not delete '{name}': {e.Message}");
            return false;
        }
    }

    private bool IsInside(string full)
    {
        var root = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        var comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        return full.StartsWith(root, comparison) && full.Length > root.Length;
    }

    private static bool IsIoFailure(Exception e) => e is IOException or UnauthorizedAccessException or System.Security.SecurityException or NotSupportedException or ArgumentException;
}
