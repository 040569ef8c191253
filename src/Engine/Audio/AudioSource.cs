using Cluckshot.Engine.Core;

namespace Cluckshot.Engine.Audio;

/// <summary>
/// Plays clips on <see cref="AudioSystem.Device"/>. The source's own voice plays <see cref="Clip"/>
/// (Play restarts it; Stop, Pause, UnPause); <see cref="PlayOneShot"/> fires extra copies that overlap
/// it and each other and cannot be stopped. A muted source keeps playing silently (its voice at volume
/// 0), so unmuting mid-song resumes at the right place; one-shots take the volume and mute of the
/// moment they start. Disabling the component or deactivating its object stops its voice.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private IAudioVoice? _voice;
    private IAudioDevice? _voiceDevice;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _mute;

    /// <summary>The clip the voice plays. Changing it stops what was playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            ReleaseVoice();
            _clip = value;
        }
    }

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Playback speed; 1 is the clip's own.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.01f, 16f);
            if (_voice is not null) _voice.Pitch = _pitch;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice is not null) _voice.Loop = value;
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>Starts <see cref="Clip"/> each time the source becomes enabled (object activated included).</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The source's own voice is sounding (one-shots do not count).</summary>
    public bool IsPlaying => _voice is not null && _voice.IsPlaying;

    public bool IsPaused => _voice is not null && _voice.IsPaused;

    private float EffectiveVolume => _mute ? 0f : _volume;

    /// <summary>Plays <see cref="Clip"/> from its start; nothing without a clip or on an inactive source.</summary>
    public void Play()
    {
        if (_clip is null || !IsActiveAndEnabled) return;
        var voice = EnsureVoice(_clip);
        voice.Volume = EffectiveVolume;
        voice.Pitch = _pitch;
        voice.Loop = _loop;
        voice.Play();
    }

    public void Stop() => _voice?.Stop();

    public void Pause() => _voice?.Pause();

    public void UnPause() => _voice?.Resume();

    /// <summary>Plays <paramref name="clip"/> once at this source's volume times <paramref name="volumeScale"/>, over whatever plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        var scale = Math.Clamp(float.IsNaN(volumeScale) ? 0f : volumeScale, 0f, 1f);
        AudioSystem.Device.PlayOneShot(clip, EffectiveVolume * scale, _pitch);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => _voice?.Stop();

    protected internal override void OnDestroy() => ReleaseVoice();

    private IAudioVoice EnsureVoice(AudioClip clip)
    {
        var device = AudioSystem.Device;
        if (_voice is not null && ReferenceEquals(_voiceDevice, device)) return _voice;
        ReleaseVoice();
        _voice = device.CreateVoice(clip);
        _voiceDevice = device;
        return _voice;
    }

    private void ApplyVolume()
    {
        if (_voice is not null) _voice.Volume = EffectiveVolume;
    }

    private void ReleaseVoice()
    {
        _voice?.Dispose();
        _voice = null;
        _voiceDevice = null;
    }
}
