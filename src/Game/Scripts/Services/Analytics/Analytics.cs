using System.Diagnostics.CodeAnalysis;
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Hosting;

namespace Cluckshot.Game.Scripts.Services.Analytics;

/// <summary>
/// The analytics service the game logs to, one per running host. The program chooses it at start-up;
/// a host without one gets the JSON-lines log in its data folder, made on first use. Tests put a
/// <see cref="RecordingAnalyticsService"/> here. The program calls <see cref="Flush"/> before its host closes.
/// </summary>
public static class Analytics
{
    public static readonly TimeSpan DefaultFlushTimeout = TimeSpan.FromSeconds(2);

    private static readonly HostLocal<IAnalyticsService> Slot = new(() => new DesktopAnalyticsService(DataFolder.Current));

    /// <summary>The service in use; setting null goes back to the default on next use (the old one is not disposed).</summary>
    [AllowNull]
    public static IAnalyticsService Service
    {
        get => Slot.Value!;
        set => Slot.Value = value;
    }

    public static void LogEvent(string name) => Service.LogEvent(name);

    public static void LogEvent(string name, params AnalyticsParameter[] parameters) => Service.LogEvent(name, parameters);

    /// <summary>Writes out what is queued, waiting at most <paramref name="timeout"/> (2 s by default); true when all was written.</summary>
    public static bool Flush(TimeSpan? timeout = null)
    {
        var service = Slot.Existing;
        return service is null || service.Flush(timeout ?? DefaultFlushTimeout);
    }
}
