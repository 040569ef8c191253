using Cluckshot.Engine.Diagnostics;

namespace Cluckshot.Game.Scripts.Services;

/// <summary>
/// The services a flight calls that live outside it. Each starts as a default that only logs and
/// shows nothing, so a flight runs complete before the real ones are plugged in (by the program at
/// start-up, or by the scene that owns them).
/// </summary>
public static class FlightServices
{
    public static IAdLayer Ads { get; set; } = new LoggingAds();
    public static IQuestController Quests { get; set; } = new LoggingQuests();
    public static IReactorDisplay Reactor { get; set; } = new NoReactor();

    /// <summary>The reactor display that shows nothing (no battle in this scene).</summary>
    public static IReactorDisplay NoReactorDisplay { get; } = new NoReactor();

    /// <summary>Puts every default back (tests, a new run).</summary>
    public static void ResetToDefaults()
    {
        Ads = new LoggingAds();
        Quests = new LoggingQuests();
        Reactor = new NoReactor();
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
