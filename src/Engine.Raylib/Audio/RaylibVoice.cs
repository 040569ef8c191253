/*
 * Plays one clip through either of two native backends, each created on the first Play that needs
 * it and then kept for reuse until Dispose. Play stops both backends, picks one and records the
 * choice in a flag that IsPlaying, Pause, Resume and Update follow. Volume and pitch are stored
 * here, so they can be set before a backend exists. A looping voice also depends on regular Update
 * calls to keep sounding.
 */
using Cluckshot.Engine.Audio;
using Music = Raylib_cs.Music;
using RL = Raylib_cs.Raylib;
using Sound = Raylib_cs.Sound;

namespace Cluckshot.Engine.Raylib.Audio;

/// <summary>
/// A voice on raylib: a sound alias of the clip when it plays once, a music stream decoding the
/// clip's WAV image when it loops (a stream wraps around without the gap a restarted sound leaves).
/// Which one is chosen when Play is called, from <see cref="Loop"/> at that moment.
/// </summary>
internal sealed unsafe class RaylibVoice : IAudioVoice
{
    private readonly RaylibAudioDevice _device;
    private readonly RaylibClip _clip;
    private Sound _alias;
    private bool _hasAlias;
    private Music _music;
    private bool _hasMusic;
    /// <summary>
    /// Tells which backend the last Play started; both may be loaded at once, so the two has-flags
    /// cannot answer that.
    /// </summary>
    private bool _playingMusic;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _disposed;

    internal RaylibVoice(RaylibAudioDevice device, RaylibClip clip)
    {
        _device = device;
        _clip = clip;
    }

    public AudioClip Clip => _clip.Clip;

    public float Volume
    {
        get => _volume;
        set
        {
            // Math.Clamp passes NaN through, so it is replaced first: NaN gives 0, 1.7 gives 1.
            _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (!Usable) return;
            if (_hasAlias) RL.SetSoundVolume(_alias, _volume);
            if (_hasMusic) RL.SetMusicVolume(_music, _volume);
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            // The lower bound keeps the pitch above zero: 0 becomes 0.01, and NaN falls back to
            // normal speed.
            _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.01f, 16f);
            if (!Usable) return;
            if (_hasAlias) RL.SetSoundPitch(_alias, _pitch);
            if (_hasMusic) RL.SetMusicPitch(_music, _pitch);
        }
    }

    public bool Loop { get; set; }

    public bool IsPaused { get; private set; }

    public bool IsPlaying
    {
        get
        {
            if (!Usable || IsPaused) return false;
            return _playingMusic ? _hasMusic && RL.IsMusicStreamPlaying(_music) : _hasAlias && RL.IsSoundPlaying(_alias);
        }
    }

    /// <summary>
    /// Guards the native calls: once the device closes or the clip turns invalid, the handles kept
    /// here must not be used.
    /// </summary>
    private bool Usable => !_disposed && _device.IsOpen && _clip.IsValid;

    public void Play()
    {
        if (!Usable) return;
        // Silences whatever played before, so switching Loop between two plays cannot leave both
        // backends sounding.
        StopBackends();
        IsPaused = false;
        if (Loop)
        {
            if (!_hasMusic)
            {
                // The file type as a zero-terminated C string, which tells raylib which decoder to
                // use.
                var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
                _music = RL.LoadMusicStreamFromMemory(type, _clip.Wav, _clip.WavSize);
                _hasMusic = RL.IsMusicValid(_music);
                // The flag stays false after a failed load, so this call is silent and the next
                // looping Play tries again.
                if (!_hasMusic) return;
            }
            _music.Looping = true;
            RL.SetMusicVolume(_music, _volume);
            RL.SetMusicPitch(_music, _pitch);
            RL.PlayMusicStream(_music);
            _playingMusic = true;
            return;
        }
        if (!_hasAlias)
        {
            if (!_clip.TryGetSound(out var sound)) return;
            _alias = RL.LoadSoundAlias(sound);
            _hasAlias = true;
        }
        // Setters skip a backend not yet loaded, so the stored values are applied on every start.
        RL.SetSoundVolume(_alias, _volume);
        RL.SetSoundPitch(_alias, _pitch);
        RL.PlaySound(_alias);
        _playingMusic = false;
    }

    public void Stop()
    {
        if (!Usable) return;
        StopBackends();
        IsPaused = false;
    }

    public void Pause()
    {
        // IsPlaying is false while paused, so a second Pause does nothing.
        if (!IsPlaying) return;
        if (_playingMusic) RL.PauseMusicStream(_music);
        else RL.PauseSound(_alias);
        IsPaused = true;
    }

    public void Resume()
    {
        if (!IsPaused || !Usable) return;
        IsPaused = false;
        if (_playingMusic) RL.ResumeMusicStream(_music);
        else RL.ResumeSound(_alias);
    }

    /// <summary>Feeds a looping stream; the device calls it once a frame.</summary>
    internal void Update()
    {
        if (Usable && _playingMusic && _hasMusic && !IsPaused) RL.UpdateMusicStream(_music);
    }

    /// <summary>Frees the native objects; safe after the device closed (then they are already gone).</summary>
    public void Dispose()
    {
        if (_disposed) return;
        // Tests only the device, not Usable: an alias or stream still has to be freed when the
        // clip is no longer valid.
        if (_device.IsOpen)
        {
            StopBackends();
            if (_hasMusic) RL.UnloadMusicStream(_music);
            if (_hasAlias) RL.UnloadSoundAlias(_alias);
        }
        _hasMusic = _hasAlias = false;
        _disposed = true;
        _device.Forget(this);
    }

    private void StopBackends()
    {
        if (_hasAlias) RL.StopSound(_alias);
        if (_hasMusic) RL.StopMusicStream(_music);
        _playingMusic = false;
    }
}
