/*
 * Checks which addresses UrlOpener accepts and how it hands them to the system. The constructor
 * swaps the static launcher for one that records the start information and reports success, so no
 * browser opens, and Dispose restores the earlier one. A refused address must never reach the
 * launcher, and refusals and launcher failures both return false with a log record.
 */
using System.Diagnostics;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Platform;
using Microsoft.Extensions.Logging;

namespace Cluckshot.Engine.Tests.Platform;

public sealed class UrlOpenerTests : IDisposable
{
    private readonly List<ProcessStartInfo> _started = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the launcher from before
    /// the swap.
    /// </summary>
    private readonly Func<ProcessStartInfo, bool> _previous = UrlOpener.Launcher;

    public UrlOpenerTests() => UrlOpener.Launcher = s => { _started.Add(s); return true; };

    public void Dispose() => UrlOpener.Launcher = _previous;

    /// <summary>
    /// Only the space is escaped in the second address; the characters a shell would act on stay as
    /// they are, because the address travels as a single argument.
    /// </summary>
    [Theory]
    [InlineData("https://play.example.com/store?id=a&b=c", "https://play.example.com/store?id=a&b=c")]
    [InlineData("http://example.com/a b;$(reboot)", "http://example.com/a%20b;$(reboot)")]
    public void Web_addresses_go_to_the_opener_as_one_argument_without_a_shell(string url, string passed)
    {
        Assert.True(UrlOpener.Open(url));
        var start = Assert.Single(_started);
        if (OperatingSystem.IsWindows())
        {
            // On Windows the address itself is the thing to start, so the argument checks below do
            // not apply.
            Assert.Equal(passed, start.FileName);
            return;
        }
        Assert.False(start.UseShellExecute);
        Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", start.FileName);
        Assert.Equal(new[] { passed }, start.ArgumentList);
        Assert.Equal("", start.Arguments);
    }

    /// <summary>
    /// Besides other schemes, this covers a plain path, text that starts like an option, a web
    /// address with a line break, and empty or null input.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("market://details?id=x")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("-e http://x.com")]
    [InlineData("https://x.com/\nrm")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_else_is_refused_with_a_log_line(string? url)
    {
        var log = RecordingLoggerProvider.Install();
        Assert.False(UrlOpener.Open(url));
        Assert.Empty(_started);
        Assert.Single(log.Records, r => r.Level == LogLevel.Warning && r.Category == nameof(UrlOpener));
    }

    [Fact]
    public void A_launcher_failure_is_logged_not_thrown()
    {
        var log = RecordingLoggerProvider.Install();
        // Replaces the recording launcher for this test only; Dispose still restores the one saved
        // at the start.
        UrlOpener.Launcher = _ => throw new System.ComponentModel.Win32Exception("no xdg-open");
        Assert.False(UrlOpener.Open("https://example.com"));
        Assert.Contains(log.Records, r => r.Message.Contains("no xdg-open"));
    }
}
