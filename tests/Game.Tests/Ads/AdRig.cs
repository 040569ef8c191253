using Cluckshot.Engine.Core;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Services.Ads;
using Cluckshot.Game.Scripts.Services.Analytics;
using Cluckshot.Game.Tests.Eggs;

namespace Cluckshot.Game.Tests.Ads;

/// <summary>The advert cache on a headless host with a network the test drives, started by the consent flow as at launch.</summary>
internal sealed class AdRig : IDisposable
{
    public AdRig(IRemoteConfigService? remote = null, IConsentService? consent = null, bool initialise = true)
    {
        Scope = new SaveTestScope();
        Analytics.Service = Events;
        Estado = Scope.NewEstadoJuego();
        Ads = RewardedVideo.CreateObject(Network, remote ?? Remote);
        ConsentBootstrap.CreateObject(consent ?? new NoConsentService());
        Probe = new GameObject("probe").AddComponent<NotificationProbe>();
        Host.Step(2);
        if (!initialise) return;
        Network.CompleteInitialization();
        Host.Step();
    }

    public SaveTestScope Scope { get; }
    public Engine.Hosting.HeadlessHost Host => Scope.Host;
    public EstadoJuego Estado { get; }
    public FakeAdNetwork Network { get; } = new();
    public FakeRemoteConfig Remote { get; } = new();
    public RewardedVideo Ads { get; }
    public NotificationProbe Probe { get; }
    public RecordingAnalyticsService Events { get; } = new();

    /// <summary>Names posted on the bus of <paramref name="names"/> from now on, in order.</summary>
    public List<string> Listen(params string[] names)
    {
        var heard = new List<string>();
        foreach (var n in names) Probe.Listen(n, note => heard.Add(note.name ?? ""));
        return heard;
    }

    public void RequestReward(string name)
    {
        NotificationCenter.Default.PostNotification(Probe, NotificationNames.RewardRequest, name);
    }

    /// <summary>Moves real time on by <paramref name="seconds"/> and runs a frame.</summary>
    public void Wait(double seconds)
    {
        Host.ManualClock.Advance(seconds);
        Host.Step();
    }

    public void Dispose() => Scope.Dispose();
}
