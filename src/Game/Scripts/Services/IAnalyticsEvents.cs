namespace Cluckshot.Game.Scripts.Services;

/// <summary>Where gameplay reports its analytics events (snake-case names, no parameters).</summary>
public interface IAnalyticsEvents
{
    void LogEvent(string name);
}
