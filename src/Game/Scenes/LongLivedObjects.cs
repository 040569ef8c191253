using Cluckshot.Engine.Core;
using Cluckshot.Game.Audio;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Services;
using Cluckshot.Game.Scripts.Services.Ads;
using Cluckshot.Game.Scripts.Services.Leaderboard;
using Cluckshot.Game.Scripts.Services.Review;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scenes;

/// <summary>The objects that live for the whole run; each keeps only its first copy, so creating them again is harmless.</summary>
public static class LongLivedObjects
{
    /// <summary>Game state, quest record, sound manager (by default with the game's synthesized sounds), frame pacer and leaderboard manager.</summary>
    public static void Create(Func<SoundManager>? createSoundManager = null)
    {
        new GameObject(nameof(EstadoJuego)).AddComponent<EstadoJuego>();
        new GameObject(nameof(EstadoQuest)).AddComponent<EstadoQuest>();
        if (createSoundManager is not null) createSoundManager();
        else SoundManager.CreateObject(GameSounds.Shared);
        new GameObject(nameof(FrameRateManager)).AddComponent<FrameRateManager>();
        // A save file found unreadable above is told to the player once, on screen.
        SaveNoticeWatcher.CreateObject();
        GPlayServicesManager.CreateObject();
        ReviewPromptController.Install(InAppReview.Manager);
        // The advert cache answers every reward request (with the advert error while no advert is
        // ready); the consent flow lets it start its network.
        var ads = RewardedVideo.CreateObject();
        if (RewardedVideo.rewardedVideoInstance == ads) FlightServices.Ads = ads;
        if (!ConsentBootstrap.Started) ConsentBootstrap.CreateObject();
    }
}
