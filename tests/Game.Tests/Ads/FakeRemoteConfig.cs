using Cluckshot.Game.Scripts.Services.Ads;

namespace Cluckshot.Game.Tests.Ads;

/// <summary>A remote configuration whose values the test sets; fetches complete at once.</summary>
internal sealed class FakeRemoteConfig : IRemoteConfigService
{
    public Dictionary<string, bool> Values { get; } = new();
    public int Fetches { get; private set; }

    public Task FetchAndActivateAsync()
    {
        Fetches++;
        return Task.CompletedTask;
    }

    public bool GetBoolean(string key) => Values.TryGetValue(key, out var v) && v;
}
