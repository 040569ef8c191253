using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Hosting;
using System.Diagnostics.CodeAnalysis;

namespace Cluckshot.Game.Scripts.Services;

/// <summary>
/// The services a flight calls that live outside it, one each per running host. Each starts as a
/// default that only logs and shows nothing, so a flight runs complete before the real ones are plugged
/// in (by the program at start-up, or by the scene that owns them). Setting null puts the default back.
/// </summary>
public static class FlightServices
{
    private static readonly HostLocal<IAdLayer> AdsSlot = new(() => new LoggingAds());
    private static readonly HostLocal<IQuestController> QuestsSlot = new(() => new LoggingQuests());
    private static readonly HostLocal<IReactorDisplay> ReactorSlot = new(() => new NoReactor());

    [AllowNull]
    public static IAdLayer Ads
    {
        get => AdsSlot.Value!;
        set => AdsSlot.Value = value;
    }

    [AllowNull]
    public static IQuestController Quests
    {
        get => QuestsSlot.Value!;
        set => QuestsSlot.Value = value;
    }

    [AllowNull]
    public static IReactorDisplay Reactor
    {
        get => ReactorSlot.Value!;
        set => ReactorSlot.Value = value;
    }

    /// <summary>The reactor display that shows nothing (no battle in this scene).</summary>
    public static IReactorDisplay NoReactorDisplay { get; } = new NoReactor();

    /// <summary>Puts every default back (tests, a new run).</summary>
    public static void ResetToDefaults()
    {
        Ads = null;
        Quests = null;
        Reactor = null;
    }

    private sealed class LoggingAds : IAdLayer
    {
        public void ShowInterestitial() => Log.Info("Ads", "Interstitial requested (no advertising layer yet).");
    }

    private sealed class LoggingQuests : IQuestController
    {
        public void LoadQuests() => Log.Info("Quests", "LoadQuests (no quest controller yet).");
        public void SaveQuests() => Log.Info("Quests", "SaveQuests (no quest controller yet).");
    }

    private sealed class NoReactor : IReactorDisplay
    {
        public void ActualizaReactorState() { }
    }
}
