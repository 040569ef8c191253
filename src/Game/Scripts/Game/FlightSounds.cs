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

    // The contact sounds have no synthesized clips of their own yet: each borrows the nearest clip of
    // the run so the contacts are heard (and recorded) at their volumes until their own sounds exist.
    public static AudioClip Boing => GameSounds.Shared.Flap;
    public static AudioClip Barro => GameSounds.Shared.Flap;
    public static AudioClip WaterSplash => GameSounds.Shared.CannonShot;
    public static AudioClip Energy => GameSounds.Shared.Bling;
    public static AudioClip Pig => GameSounds.Shared.Wow;
    public static AudioClip Vaca => GameSounds.Shared.Wow;
    public static AudioClip Sheep => GameSounds.Shared.Wow;
    public static AudioClip Alce => GameSounds.Shared.Wow;
    public static AudioClip Camel => GameSounds.Shared.Wow;
    public static AudioClip Fantasma => GameSounds.Shared.Wow;
    public static AudioClip Zombi => GameSounds.Shared.Wow;
    public static AudioClip Skull => GameSounds.Shared.Wow;
    public static AudioClip Leon => GameSounds.Shared.Wow;
    public static AudioClip Elefante => GameSounds.Shared.Wow;
    public static AudioClip Bird => GameSounds.Shared.Flap;
    public static AudioClip CajaRota => GameSounds.Shared.CannonShot;
    public static AudioClip IceBreak => GameSounds.Shared.CannonShot;
    public static AudioClip Snow => GameSounds.Shared.CannonShot;
    public static AudioClip Vasija => GameSounds.Shared.CannonShot;
    public static AudioClip Caldero => GameSounds.Shared.CannonShot;
    public static AudioClip BalloonPop => GameSounds.Shared.MenuButton;
    public static AudioClip HuevoSorpresa => GameSounds.Shared.Bling;
    public static AudioClip Bomba => GameSounds.Shared.CannonShot;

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
