using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Game.Audio;
using Cluckshot.Game.Scripts.Managers;
using Microsoft.Extensions.Logging;

namespace Cluckshot.Game.Scripts.Game;

/// <summary>
/// The flight's one way to make a sound: the synthesized clips of the run, played through the sound
/// manager's effect channels (so the player's mute switch applies). What was asked for is also kept,
/// so tests can check the sounds and their volumes without a sound card.
/// </summary>
internal static class FlightSounds
{

    /// <summary>How many sounds were asked for (lets tests see that a sound was played without a device).</summary>
    internal static int PlayCount { get; private set; }

    /// <summary>The last clip asked for and its volume.</summary>
    internal static List<(string Clip, float Volume)> Played { get; } = new();

    internal static (AudioClip? Clip, float Volume) Last { get; private set; }

    public static AudioClip CannonShot => GameSounds.Shared.CannonShot;
    public static AudioClip ChickenStart => GameSounds.Shared.ChickenStart;
    public static AudioClip Flap => GameSounds.Shared.Flap;
    public static AudioClip Bling => GameSounds.Shared.Bling;
    public static AudioClip Wow => GameSounds.Shared.Wow;
    public static AudioClip MenuButton => GameSounds.Shared.MenuButton;
    public static AudioClip Coin => GameSounds.Shared.Coin;
    public static AudioClip CoinJackpot => GameSounds.Shared.CoinJackpot;
    public static AudioClip BanjoWin => GameSounds.Shared.BanjoWin;

    /// <summary>Forgets what was played (tests).</summary>
    internal static void ResetRecord()
    {
        PlayCount = 0;
        Last = default;
        Played.Clear();
    }

    public static void Play(AudioClip? clip, float volume)
    {
        PlayCount++;
        Last = (clip, volume);
        if (clip is null) return;
        if (Played.Count < 256) Played.Add((clip.Name, volume));
        if (SoundManager.soundManager is { } sound) sound.PlaySfx(clip, volume);
        else Log.For(nameof(FlightSounds)).LogDebug("{Clip} at {Volume}: no sound manager", clip.Name, volume);
    }
}
