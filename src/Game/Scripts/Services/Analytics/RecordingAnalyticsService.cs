using Cluckshot.Engine.Platform;
namespace Cluckshot.Game.Scripts.Services.Analytics;

/// <summary>Keeps every event in memory, for tests that check what the game reported. Safe from any thread.</summary>
public sealed class RecordingAnalyticsService : IAnalyticsService
{
    private readonly List<AnalyticsEvent> _events = new();

    /// <summary>Every event so far, in order (a copy).</summary>
    public IReadOnlyList<AnalyticsEvent> Events
    {
        get { lock (_events) return _events.ToArray(); }
    }

    public IEnumerable<AnalyticsEvent> EventsNamed(string name) => Events.Where(e => e.Name == name);

    public void Clear()
    {
        lock (_events) _events.Clear();
    }

    public void LogEvent(string name) => LogEvent(name, []);

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        var copy = parameters is { Length: > 0 } ? (AnalyticsParameter[])parameters.Clone() : [];
        lock (_events) _events.Add(new AnalyticsEvent(RealClock.Current.LocalNow.ToUniversalTime(), name, copy));
    }

    public bool Flush(TimeSpan timeout) => true;
}
