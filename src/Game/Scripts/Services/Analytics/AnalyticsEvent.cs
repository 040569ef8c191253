namespace Cluckshot.Game.Scripts.Services.Analytics;

/// <summary>One logged event: when (UTC), its name and its parameters in the order they were given.</summary>
public sealed record AnalyticsEvent(DateTime TimeUtc, string Name, IReadOnlyList<AnalyticsParameter> Parameters);
