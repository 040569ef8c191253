using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Game.Audio;
using Cluckshot.Game.Scripts.Managers;
using Microsoft.Extensions.Logging;
using Cluckshot.Engine.Hosting;

namespace Cluckshot.Game.Scripts.Game;

/// <summary>
/// The flight's one way to make a sound: the synthesized clips of the run, played through the sound
/// manager's effect channels (so the player's mute switch applies). What was asked for is also kept,
/// so tests can check the sounds and their volumes without a sound card.
/// </summary>
internal static class FlightSounds
{
    // What the running host's flights asked for.
    private static readonly HostLocal<Record> Asked = new(() => new Record());

    /// <summary>How many sounds were asked for (lets tests see that a sound was played without a device).</summary>
    internal static int PlayCount => Asked.Value!.Count;

    /// <summary>The clips asked for and their volumes (the first 256).</summary>
    internal static List<(string Clip, float Volume)> Played => Asked.Value!.Played;

    /// <summary>The last clip asked for and its volume.</summary>
    internal static (AudioClip? Clip, float Volume) Last => Asked.Value!.Last;

    public static AudioClip CannonShot => GameSounds.Shared.CannonShot;
    public static AudioClip ChickenStart => GameSounds.Shared.ChickenStart;
    public static AudioClip Flap => GameSounds.Shared.Flap;
    public static AudioClip Bling => GameSounds.Shared.Bling;
    public static AudioClip Wow => GameSounds.Shared.Wow;
    public static AudioClip MenuButton => GameSounds.Shared.MenuButton;
    public static AudioClip Coin => GameSounds.Shared.Coin;
    public static AudioClip CoinJackpot => GameSounds.Shared.CoinJackpot;
    public static AudioClip BanjoWin => GameSounds.Shared.BanjoWin;

    // The contact sounds: one synthesized clip per thing the chicken meets.
    public static AudioClip Boing => ContactSounds.Shared.Boing;
    public static AudioClip Barro => ContactSounds.Shared.Barro;
    public static AudioClip WaterSplash => ContactSounds.Shared.WaterSplash;
    public static AudioClip Energy => ContactSounds.Shared.Energy;
    public static AudioClip Pig => ContactSounds.Shared.Pig;
    public static AudioClip Vaca => ContactSounds.Shared.Vaca;
    public static AudioClip Sheep => ContactSounds.Shared.Sheep;
    public static AudioClip Alce => ContactSounds.Shared.Alce;
    public static AudioClip Camel => ContactSounds.Shared.Camel;
    public static AudioClip Fantasma => ContactSounds.Shared.Fantasma;
    public static AudioClip Zombi => ContactSounds.Shared.Zombi;
    public static AudioClip Skull => ContactSounds.Shared.Skull;
    public static AudioClip Leon => ContactSounds.Shared.Leon;
    public static AudioClip Elefante => ContactSounds.Shared.Elefante;
    public static AudioClip Bird => ContactSounds.Shared.Bird;
    public static AudioClip CajaRota => ContactSounds.Shared.CajaRota;
    public static AudioClip IceBreak => ContactSounds.Shared.IceBreak;
    public static AudioClip Snow => ContactSounds.Shared.Snow;
    public static AudioClip Vasija => ContactSounds.Shared.Vasija;
    public static AudioClip Caldero => ContactSounds.Shared.Caldero;
    public static AudioClip BalloonPop => ContactSounds.Shared.BalloonPop;
    public static AudioClip HuevoSorpresa => ContactSounds.Shared.HuevoSorpresa;
    public static AudioClip Bomba => ContactSounds.Shared.Bomba;

    /// <summary>Forgets what was played (tests).</summary>
    internal static void ResetRecord()
    {
        Asked.Value = null;
    }

    public static void Play(AudioClip? clip, float volume)
    {
        var asked = Asked.Value!;
        asked.Count++;
        asked.Last = (clip, volume);
        if (clip is null) return;
        if (Played.Count < 256) Played.Add((clip.Name, volume));
        if (SoundManager.soundManager is { } sound) sound.PlaySfx(clip, volume);
        else Log.For(nameof(FlightSounds)).LogDebug("{Clip} at {Volume}: no sound manager", clip.Name, volume);
    }

    private sealed class Record
    {
        public int Count;
        public readonly List<(string Clip, float Volume)> Played = new();
        public (AudioClip? Clip, float Volume) Last;
    }
}
