using System.Runtime.InteropServices;
using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Diagnostics;
using RL = Raylib_cs.Raylib;
using Sound = Raylib_cs.Sound;

namespace Cluckshot.Engine.Raylib.Audio;

/// <summary>
/// What the device builds once per clip: the clip as a WAV image in native memory (music streams
/// decode from it for as long as they live, so it must not move or be freed early), the sound
/// converted for the device once something plays it once, and a small pool of sound aliases for
/// overlapping one-shots.
/// </summary>
internal sealed unsafe class RaylibClip : IDisposable
{
    // Enough for a burst of coins; beyond it the oldest copy is cut, which is what players expect.
    private const int MaxOneShots = 8;

    private readonly List<Sound> _oneShots = new();
    private int _nextOneShot;
    private bool _disposed;
    private Sound _sound;
    private bool _soundMade;
    private bool _soundValid;

    internal RaylibClip(AudioClip clip)
    {
        Clip = clip;
        WavSize = WavEncoder.SizeOf(clip);
        Wav = (byte*)NativeMemory.Alloc((nuint)WavSize);
        WavEncoder.Write(clip, new Span<byte>(Wav, WavSize));
        // The WAV image is the device's copy from now on; a synthesized clip's samples (a song's are
        // several MB) can go, and are made again only if something reads them.
        clip.ReleaseSamples();
        var wave = LoadWave();
        IsValid = RL.IsWaveValid(wave);
        RL.UnloadWave(wave);
    }

    internal AudioClip Clip { get; }
    internal byte* Wav { get; }
    internal int WavSize { get; }
    internal bool IsValid { get; }

    /// <summary>
    /// The clip converted to the device's format, for playing it once; made the first time that is
    /// asked. A clip that only loops (a song) plays from a stream over the WAV image and never needs
    /// it: converted, a song of half a minute is some 10 MB.
    /// </summary>
    internal bool TryGetSound(out Sound sound)
    {
        if (!_soundMade)
        {
            _soundMade = true;
            var wave = LoadWave();
            _sound = RL.LoadSoundFromWave(wave);
            RL.UnloadWave(wave);
            _soundValid = RL.IsSoundValid(_sound);
            if (!_soundValid) Log.Warn(nameof(RaylibAudioDevice), $"Clip '{Clip.Name}' could not be made ready to play; it will be silent.");
        }
        sound = _sound;
        return _soundValid;
    }

    private Raylib_cs.Wave LoadWave()
    {
        var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        return RL.LoadWaveFromMemory(type, Wav, WavSize);
    }

    /// <summary>A free alias for a one-shot, or the oldest one cut short when all are busy; false when the clip cannot play.</summary>
    internal bool TryTakeOneShot(out Sound alias)
    {
        alias = default;
        if (!TryGetSound(out var sound)) return false;
        foreach (var free in _oneShots)
        {
            if (RL.IsSoundPlaying(free)) continue;
            alias = free;
            return true;
        }
        if (_oneShots.Count < MaxOneShots)
        {
            alias = RL.LoadSoundAlias(sound);
            _oneShots.Add(alias);
            return true;
        }
        alias = _oneShots[_nextOneShot];
        _nextOneShot = (_nextOneShot + 1) % _oneShots.Count;
        RL.StopSound(alias);
        return true;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var alias in _oneShots) RL.UnloadSoundAlias(alias);
        _oneShots.Clear();
        if (_soundValid) RL.UnloadSound(_sound);
        NativeMemory.Free(Wav);
    }
}
