using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Diagnostics;
using Microsoft.Extensions.Logging;

namespace Cluckshot.Game.Scripts.Game;

/// <summary>
/// The flight's one way to make a sound. The sound manager and its synthesized clips are being
/// written elsewhere; until they are wired in, every clip is a short silent one and every play is
/// logged at debug level, so the callers and their volumes are already final.
/// </summary>
internal static class FlightSounds
{

    /// <summary>How many sounds were asked for (lets tests see that a sound was played without a device).</summary>
    internal static int PlayCount { get; private set; }

    /// <summary>The last clip asked for and its volume.</summary>
    internal static List<(string Clip, float Volume)> Played { get; } = new();

    internal static (AudioClip? Clip, float Volume) Last { get; private set; }

    public static AudioClip? CannonShot { get; } = Silence("CannonShot");
    public static AudioClip? ChickenStart { get; } = Silence("ChickenStart");
    public static AudioClip? Flap { get; } = Silence("Flap");
    public static AudioClip? Bling { get; } = Silence("Bling");
    public static AudioClip? Wow { get; } = Silence("Wow");
    public static AudioClip? MenuButton { get; } = Silence("MenuButton");
    public static AudioClip? Coin { get; } = Silence("Coin");
    public static AudioClip? CoinJackpot { get; } = Silence("CoinJackpot");
    public static AudioClip? BanjoWin { get; } = Silence("BanjoWin");

    /// <summary>Forgets what was played (tests).</summary>
    internal static void ResetRecord()
    {
        PlayCount = 0;
        Last = default;
        Played.Clear();
    }

    private static AudioClip Silence(string name) => new(name, new float[64], 22050);

    public static void Play(AudioClip? clip, float volume)
    {
        PlayCount++;
        Last = (clip, volume);
        if (clip is null) return;
        if (Played.Count < 256) Played.Add((clip.Name, volume));
        Log.For(nameof(FlightSounds)).LogDebug("{Clip} at {Volume}", clip.Name, volume);
    }
}
