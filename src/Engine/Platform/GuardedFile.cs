using System.Runtime.InteropServices;

namespace Cluckshot.Engine.Platform;

/// <summary>
/// Reads files that come from outside the program (saves, settings, world files, downloads) so that
/// what is read can neither hang nor exhaust the process: only ordinary files are opened (a named
/// pipe would block the open until a writer comes, a device such as /dev/zero never ends), and a
/// file larger than its cap is refused before a byte is read. Symbolic links are followed and judged
/// by what they point at. Never throws for what it finds on disk.
/// </summary>
public static class GuardedFile
{
    /// <summary>Caps by kind of file: a save is a few hundred bytes, the leaderboard a few KB.</summary>
    public const long SaveCap = 64 * 1024;
    public const long SettingsCap = 4 * 1024 * 1024;
    public const long WorldCap = 64L * 1024 * 1024;

    /// <summary>What <paramref name="path"/> is, following links. Never throws.</summary>
    public static FileKind KindOf(string path)
    {
        if (string.IsNullOrEmpty(path) || path.IndexOf('\0') >= 0) return FileKind.Missing;
        if (OperatingSystem.IsWindows()) return WindowsKindOf(path);
        try
        {
            var status = new byte[StatBufferBytes];
            if (NativeStat(path, status) != 0)
            {
                // A link to nothing is nothing; something the system would not describe is unknown.
                if (NativeLStat(path, status) == 0 && (BitConverter.ToInt32(status, ModeOffset) & TypeMask) == TypeLink) return FileKind.Missing;
                return File.Exists(path) || Directory.Exists(path) ? FileKind.Unknown : FileKind.Missing;
            }
            return (BitConverter.ToInt32(status, ModeOffset) & TypeMask) switch
            {
                TypeRegular => FileKind.Regular,
                TypeDirectory => FileKind.Directory,
                TypeFifo => FileKind.Fifo,
                TypeCharDevice or TypeBlockDevice => FileKind.Device,
                TypeSocket => FileKind.Socket,
                _ => FileKind.Unknown,
            };
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Without the runtime's own file-status call, fall back on what .NET tells: ordinary files and
            // folders look alike to it, and a pipe looks like an empty file, so only the size cap guards.
            return File.Exists(path) ? FileKind.Regular : Directory.Exists(path) ? FileKind.Directory : FileKind.Missing;
        }
    }

    /// <summary>
    /// Reads the whole file if it is an ordinary file of at most <paramref name="cap"/> bytes. Never
    /// throws: a missing file, one too large and one that cannot be read are told apart in the result.
    /// </summary>
    public static FileReadResult Read(string path, long cap)
    {
        var kind = KindOf(path);
        switch (kind)
        {
            case FileKind.Missing: return new(FileReadStatus.Missing, null, "no such file");
            case FileKind.Regular: break;
            case FileKind.Unknown: return new(FileReadStatus.Unreadable, null, "its kind cannot be told (permission denied on the way?)");
            default: return new(FileReadStatus.Unreadable, null, $"it is not an ordinary file but {Describe(kind)}");
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1, FileOptions.SequentialScan);
            var length = stream.Length;
            if (length > cap) return new(FileReadStatus.TooLarge, null, $"it is {length} bytes, more than the {cap} such a file can hold");
            // Read at most one byte past the cap: a file still growing cannot make this read for ever.
            var buffer = new byte[length + 1];
            var total = 0;
            int n;
            while (total < buffer.Length && (n = stream.Read(buffer, total, buffer.Length - total)) > 0) total += n;
            if (total > length)
            {
                if (total > cap) return new(FileReadStatus.TooLarge, null, $"it grew past the {cap} bytes such a file can hold while read");
                return new(FileReadStatus.Unreadable, null, "it changed while it was read");
            }
            return new(FileReadStatus.Read, total == buffer.Length ? buffer : buffer.AsSpan(0, total).ToArray(), "");
        }
        catch (FileNotFoundException)
        {
            return new(FileReadStatus.Missing, null, "no such file");
        }
        catch (DirectoryNotFoundException)
        {
            return new(FileReadStatus.Missing, null, "no such file");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException or NotSupportedException or ArgumentException)
        {
            return new(FileReadStatus.Unreadable, null, e.Message);
        }
    }

    /// <summary>"a named pipe", "a device", …: for the one line that refuses it.</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Fifo => "a named pipe",
        FileKind.Device => "a device",
        FileKind.Directory => "a folder",
        FileKind.Socket => "a socket",
        FileKind.Regular => "an ordinary file",
        FileKind.Missing => "nothing",
        _ => "something of unknown kind",
    };

    private static FileKind WindowsKindOf(string path)
    {
        try
        {
            var info = new FileInfo(path);
            var target = info.LinkTarget is not null ? File.ResolveLinkTarget(path, returnFinalTarget: true) : null;
            var attributes = target is not null ? (target.Exists ? target.Attributes : (FileAttributes)(-1)) : File.GetAttributes(path);
            if ((int)attributes == -1) return FileKind.Missing;
            if (attributes.HasFlag(FileAttributes.Directory)) return FileKind.Directory;
            if (attributes.HasFlag(FileAttributes.Device)) return FileKind.Device;
            return FileKind.Regular;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return FileKind.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return FileKind.Unknown;
        }
    }

    // The runtime's own portable stat (libSystem.Native, shipped with every .NET on Unix): its status
    // record starts with two 32-bit fields, flags then mode, and the mode's type bits are the same on
    // every Unix, unlike the C library's struct stat whose layout differs by platform.
    private const int StatBufferBytes = 512;
    private const int ModeOffset = 4;
    private const int TypeMask = 0xF000;
    private const int TypeFifo = 0x1000;
    private const int TypeCharDevice = 0x2000;
    private const int TypeDirectory = 0x4000;
    private const int TypeBlockDevice = 0x6000;
    private const int TypeRegular = 0x8000;
    private const int TypeLink = 0xA000;
    private const int TypeSocket = 0xC000;

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    private static extern int NativeStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_LStat")]
    private static extern int NativeLStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);
}
