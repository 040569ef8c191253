using System.Diagnostics.CodeAnalysis;
using Cluckshot.Engine.Platform;

namespace Cluckshot.Game.Scripts.Services.Analytics;

/// <summary>
/// The analytics service the game logs to. By default the JSON-lines log in the data folder, made on
/// first use (so a data folder given on the command line is the one used); tests put a
/// <see cref="RecordingAnalyticsService"/> here. The program calls <see cref="Flush"/> at exit.
/// </summary>
public static class Analytics
{
    public static readonly TimeSpan DefaultFlushTimeout = TimeSpan.FromSeconds(2);

    private static readonly object Gate = new();
    private static IAnalyticsService? _service;

    /// <summary>The service in use; setting null goes back to the default on next use (the old one is not disposed).</summary>
    [AllowNull]
    public static IAnalyticsService Service
    {
        get
        {
            lock (Gate) return _service ??= new DesktopAnalyticsService(DataFolder.Current);
        }
        set
        {
            lock (Gate) _service = value;
        }
    }

    public static void LogEvent(string name) => Service.LogEvent(name);

    public static void LogEvent(string name, params AnalyticsParameter[] parameters) => Service.LogEvent(name, parameters);

    /// <summary>Writes out what is queued, waiting at most <paramref name="timeout"/> (2 s by default); true when all was written.</summary>
    public static bool Flush(TimeSpan? timeout = null)
    {
        IAnalyticsService? service;
        lock (Gate) service = _service;
        return service is null || service.Flush(timeout ?? DefaultFlushTimeout);
    }
}
