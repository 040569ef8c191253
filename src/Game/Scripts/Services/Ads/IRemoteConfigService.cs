namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>Remote configuration: fetch the newest values and make them active, then read them by key.</summary>
public interface IRemoteConfigService
{
    /// <summary>Fetches and activates; completes on a task thread, never faults (a failed fetch keeps the active values).</summary>
    Task FetchAndActivateAsync();

    /// <summary>The active value of <paramref name="key"/>; false when it is unknown or not a Boolean.</summary>
    bool GetBoolean(string key);
}
