using Cluckshot.Engine.Hosting;
using System.Diagnostics;
using Cluckshot.Engine.Diagnostics;

namespace Cluckshot.Engine.Platform;

/// <summary>
/// Opens web pages in the system browser. Only absolute http and https URLs are accepted; anything
/// else (file:, javascript:, a custom scheme, a relative path) is refused with a log line, because a
/// URL from a downloaded catalogue must not be able to start a program. The URL goes to the opener as
/// one argument (xdg-open on Linux, open on macOS), never through a shell; Windows uses its shell's
/// URL association with the validated URL as the whole target.
/// </summary>
public static class UrlOpener
{
    /// <summary>Starts the process; replaceable so tests can see the request without opening a browser.</summary>
    // A setting: tests replace it before building their host.
    private static readonly HostLocal<Func<ProcessStartInfo, bool>> Slot = new(() => DefaultLauncher, setting: true);

    /// <summary>Null goes back to the default.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static Func<ProcessStartInfo, bool> Launcher
    {
        get => Slot.Value!;
        set => Slot.Value = value;
    }

    /// <summary>True when the browser was asked to open <paramref name="url"/>.</summary>
    public static bool Open(string? url)
    {
        var start = BuildStartInfo(url);
        if (start is null) return false;
        try
        {
            return Launcher(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            Log.Warn(nameof(UrlOpener), $"Could not open the browser: {e.Message}");
            return false;
        }
    }

    /// <summary>The process to start for <paramref name="url"/>, or null (logged) when the URL is refused.</summary>
    public static ProcessStartInfo? BuildStartInfo(string? url)
    {
        if (!IsWebUrl(url, out var uri))
        {
            Log.Warn(nameof(UrlOpener), "Refused to open a URL that is not an absolute http or https address.");
            return null;
        }
        var target = uri.AbsoluteUri;
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(target) { UseShellExecute = true };
        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(target);
        return start;
    }

    public static bool IsWebUrl(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl)) return false;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }

    private static bool DefaultLauncher(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
        return process is not null || start.UseShellExecute;
    }
}
