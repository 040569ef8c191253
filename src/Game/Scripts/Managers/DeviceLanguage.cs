using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Cluckshot.Game.Scripts.Managers;

/// <summary>
/// The device's language as a culture name ("es-ES", "ca", "pt-BR", POSIX forms such as "eu_ES.UTF-8"
/// too). By default the user interface culture of the process; the program or a test may set it.
/// </summary>
public static class DeviceLanguage
{
    private static string? _cultureName;

    /// <summary>The culture name in use; setting null goes back to the process's UI culture.</summary>
    [AllowNull]
    public static string CultureName
    {
        get => _cultureName ?? CultureInfo.CurrentUICulture.Name;
        set => _cultureName = value;
    }

    /// <summary>
    /// The language subtag of <paramref name="cultureName"/>, lower case: "ca" for "ca-ES-valencia",
    /// "eu" for "eu_ES.UTF-8", "" for the invariant culture.
    /// </summary>
    public static string LanguageOf(string? cultureName)
    {
        if (string.IsNullOrEmpty(cultureName)) return "";
        var end = cultureName.AsSpan().IndexOfAny("-_.@");
        var language = end < 0 ? cultureName : cultureName[..end];
        return language.ToLowerInvariant();
    }
}
