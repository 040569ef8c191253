using Cluckshot.Engine.Hosting;
using System.Globalization;

namespace Cluckshot.Engine.Platform;

/// <summary>
/// The device's language as a lower-case ISO 639 code ("es", "ca", "eu", "en", …). Read from the POSIX
/// locale variables in their order of precedence (LANGUAGE, LC_ALL, LC_MESSAGES, LANG; "C" and "POSIX"
/// mean no preference), then from the current UI culture. <see cref="Override"/> (the command line's
/// <c>--lang</c>) wins over both.
/// </summary>
public static class DeviceLanguage
{
    // The override is a setting (a host starts with the command line's); the detection is made once per context.
    private static readonly HostLocal<string> OverrideSlot = new(setting: true);
    private static readonly HostLocal<string> DetectedSlot = new(() => Detect(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture));

    /// <summary>A language forced for this run, or null to use the device's.</summary>
    public static string? Override
    {
        get => OverrideSlot.Value;
        set => OverrideSlot.Value = value is null ? null : Normalize(value) ?? throw new ArgumentException($"'{value}' is not a language code.", nameof(value));
    }

    /// <summary>The language the game should use: the override, else the detected one ("en" when nothing says).</summary>
    public static string Current => OverrideSlot.Value ?? DetectedSlot.Value!;

    /// <summary>Detects from <paramref name="env"/> then <paramref name="culture"/>; "en" when neither names a language.</summary>
    public static string Detect(Func<string, string?> env, CultureInfo culture)
    {
        // LANGUAGE is a colon-separated priority list; the first entry that names a language wins.
        foreach (var variable in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = env(variable);
            if (string.IsNullOrWhiteSpace(value)) continue;
            foreach (var entry in value.Split(':', StringSplitOptions.RemoveEmptyEntries))
            {
                if (Normalize(entry) is { } code) return code;
            }
        }
        var fromCulture = culture.TwoLetterISOLanguageName;
        return Normalize(fromCulture) is { } c && c != "iv" ? c : "en";
    }

    /// <summary>"es_ES.UTF-8@euro", "es-ES", "ES" → "es"; null for "C", "POSIX" or anything that is not a language code.</summary>
    public static string? Normalize(string locale)
    {
        var s = locale.Trim();
        var cut = s.IndexOfAny(['_', '-', '.', '@']);
        if (cut >= 0) s = s[..cut];
        if (s.Length is < 2 or > 3) return null;
        foreach (var ch in s)
        {
            if (!char.IsAsciiLetter(ch)) return null;
        }
        s = s.ToLowerInvariant();
        return s is "c" or "posix" ? null : s;
    }

    /// <summary>Forgets the cached detection (tests that change the environment call this).</summary>
    public static void ResetDetection() => DetectedSlot.Value = null;
}
