using System.Security.Cryptography;

namespace Cluckshot.Engine.Recording;

/// <summary>The words of the recording format (JSON lines; docs/recordings.md describes it) and its small helpers.</summary>
public static class RecordingFormat
{
    /// <summary>The header's first member names the kind of file.</summary>
    public const string MagicMember = "cluckshot";
    public const string RecordingKind = "recording";
    public const string ScriptKind = "script";

    /// <summary>How the header writes the wall clock: local time with seven fraction digits and no offset.</summary>
    public const string LocalTimeFormat = "yyyy'-'MM'-'dd'T'HH':'mm':'ss'.'fffffff";

    /// <summary>A script's frames without a delta run one fixed step each.</summary>
    public const double ScriptDelta = Timing.Time.FixedStep;

    /// <summary>The SHA-256 of a file as lower-case hex, or null when there is no such file.</summary>
    public static string? Sha256OfFile(string path)
    {
        if (!File.Exists(path)) return null;
        using var stream = File.OpenRead(path);
        return Convert.ToHexStringLower(SHA256.HashData(stream));
    }

    public static string Sha256(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>Short form of a digest for messages.</summary>
    public static string Short(string? sha) => sha is null ? "none" : sha.Length > 12 ? sha[..12] : sha;
}
