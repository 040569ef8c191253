using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace Cluckshot.Engine.Raylib.Audio;

/// <summary>
/// The sound card through raylib (miniaudio). Each clip is turned into a raylib sound once and kept
/// until the device is disposed; voices are sound aliases (or music streams when they loop) and
/// one-shots come from a small alias pool per clip, so copies of one sound overlap. The host calls
/// <see cref="TryOpen"/> once at start-up and <see cref="Update"/> once a frame (through
/// <see cref="AudioSystem.Update"/>), and disposes the device before closing the window.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    private readonly Dictionary<AudioClip, RaylibClip> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly List<RaylibVoice> _voices = new();
    private float _masterVolume = 1f;
    private bool _disposed;

    public string Name => "raylib";

    public bool IsOpen { get; private set; }

    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (IsOpen) RL.SetMasterVolume(_masterVolume);
        }
    }

    /// <summary>
    /// Opens the sound card and returns this device, or — when raylib reports it is not ready (no sound
    /// card, no audio server) — the silent <see cref="NullAudioDevice"/>, with one log line. Never throws.
    /// </summary>
    public static IAudioDevice TryOpen()
    {
        var device = new RaylibAudioDevice();
        if (device.Open()) return device;
        device.Dispose();
        Log.Warn(nameof(RaylibAudioDevice), "No audio device could be opened; the game runs without sound.");
        return new NullAudioDevice();
    }

    public bool Open()
    {
        if (IsOpen) return true;
        if (_disposed) return false;
        try
        {
            RL.InitAudioDevice();
            IsOpen = RL.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warn(nameof(RaylibAudioDevice), $"The native audio library is missing: {e.Message}");
            IsOpen = false;
        }
        if (IsOpen) RL.SetMasterVolume(_masterVolume);
        return IsOpen;
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        // Before Open (or after a failed one) raylib cannot load sounds; a silent voice keeps callers working.
        if (!IsOpen) return new NullAudioDevice().CreateVoice(clip);
        var voice = new RaylibVoice(this, ClipFor(clip));
        _voices.Add(voice);
        return voice;
    }

    public void PlayOneShot(AudioClip clip, float volume, float pitch = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsOpen) return;
        var data = ClipFor(clip);
        if (!data.IsValid || !data.TryTakeOneShot(out var alias)) return;
        RL.SetSoundVolume(alias, Math.Clamp(float.IsNaN(volume) ? 0f : volume, 0f, 1f));
        RL.SetSoundPitch(alias, float.IsNaN(pitch) ? 1f : Math.Clamp(pitch, 0.01f, 16f));
        RL.PlaySound(alias);
    }

    /// <summary>Feeds the looping streams.</summary>
    public void Update()
    {
        if (!IsOpen) return;
        for (var i = 0; i < _voices.Count; i++) _voices[i].Update();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (IsOpen)
        {
            foreach (var voice in _voices.ToArray()) voice.Dispose();
            foreach (var clip in _clips.Values) clip.Dispose();
            RL.CloseAudioDevice();
        }
        _voices.Clear();
        _clips.Clear();
        IsOpen = false;
    }

    internal void Forget(RaylibVoice voice) => _voices.Remove(voice);

    private RaylibClip ClipFor(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var data)) return data;
        data = new RaylibClip(clip);
        if (!data.IsValid) Log.Warn(nameof(RaylibAudioDevice), $"Clip '{clip.Name}' could not be loaded; it will be silent.");
        _clips.Add(clip, data);
        return data;
    }
}
