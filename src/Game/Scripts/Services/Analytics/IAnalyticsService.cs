namespace Cluckshot.Game.Scripts.Services.Analytics;

/// <summary>
/// Where the game reports what happened ("cannon_disparado", "ad_revenue_paid", ...). Logging never
/// waits for storage or a network and never throws to the game; it may be called from any thread
/// (the advertising service logs its paid event from its own).
/// </summary>
public interface IAnalyticsService
{
    void LogEvent(string name);

    /// <summary>Logs <paramref name="name"/> with named, typed parameters, kept in the order given.</summary>
    void LogEvent(string name, params AnalyticsParameter[] parameters);

    /// <summary>Waits until every event logged so far is stored; false when that took longer than <paramref name="timeout"/>.</summary>
    bool Flush(TimeSpan timeout);
}
