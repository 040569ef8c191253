namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>No remote configuration: every fetch ends at once and every key reads as false.</summary>
public sealed class NoRemoteConfig : IRemoteConfigService
{
    public Task FetchAndActivateAsync() => Task.CompletedTask;

    public bool GetBoolean(string key) => false;
}
