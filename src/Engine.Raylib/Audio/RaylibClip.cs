using System.Runtime.InteropServices;
using Cluckshot.Engine.Audio;
using RL = Raylib_cs.Raylib;
using Sound = Raylib_cs.Sound;

namespace Cluckshot.Engine.Raylib.Audio;

/// <summary>
/// What the device builds once per clip: the clip as a WAV image in native memory (music streams
/// decode from it for as long as they live, so it must not move or be freed early), the loaded
/// sound, and a small pool of sound aliases for overlapping one-shots.
/// </summary>
internal sealed unsafe class RaylibClip : IDisposable
{
    // Enough for a burst of coins; beyond it the oldest copy is cut, which is what players expect.
    private const int MaxOneShots = 8;

    private readonly List<Sound> _oneShots = new();
    private int _nextOneShot;
    private bool _disposed;

    internal RaylibClip(AudioClip clip)
    {
        Clip = clip;
        WavSize = WavEncoder.SizeOf(clip);
        Wav = (byte*)NativeMemory.Alloc((nuint)WavSize);
        WavEncoder.Write(clip, new Span<byte>(Wav, WavSize));
        var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        var wave = RL.LoadWaveFromMemory(type, Wav, WavSize);
        Sound = RL.LoadSoundFromWave(wave);
        RL.UnloadWave(wave);
        IsValid = RL.IsSoundValid(Sound);
    }

    internal AudioClip Clip { get; }
    internal byte* Wav { get; }
    internal int WavSize { get; }
    internal Sound Sound { get; }
    internal bool IsValid { get; }

    /// <summary>A free alias for a one-shot, or the oldest one cut short when all are busy.</summary>
    internal Sound TakeOneShot()
    {
        foreach (var alias in _oneShots)
        {
            if (!RL.IsSoundPlaying(alias)) return alias;
        }
        if (_oneShots.Count < MaxOneShots)
        {
            var alias = RL.LoadSoundAlias(Sound);
            _oneShots.Add(alias);
            return alias;
        }
        var oldest = _oneShots[_nextOneShot];
        _nextOneShot = (_nextOneShot + 1) % _oneShots.Count;
        RL.StopSound(oldest);
        return oldest;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var alias in _oneShots) RL.UnloadSoundAlias(alias);
        _oneShots.Clear();
        RL.UnloadSound(Sound);
        NativeMemory.Free(Wav);
    }
}
