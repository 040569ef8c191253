using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Timing;
using Cluckshot.Game.Audio;
using Cluckshot.Engine.Hosting;

namespace Cluckshot.Game.Scripts.Managers;

/// <summary>
/// The one place that plays music and sound effects: two effect channels, one channel for the
/// in-game song and one for the menu song, the player's two mute switches (kept in the game state
/// and saved with it). One live instance for the whole run, reached through <see cref="soundManager"/>.
/// </summary>
public sealed class SoundManager : Component
{
    /// <summary>The live instance; empty before the first sound manager is created and after it is destroyed.</summary>
    // One per running host, kept in its context.
    private static readonly HostLocal<SoundManager> Live = new();

    public static SoundManager? soundManager
    {
        get => Live.Value;
        set => Live.Value = value;
    }

    // Channels and clips, assigned by whoever builds the object (see CreateObject).
    public AudioSource? sourceSfx;
    public AudioSource? sourceSfx2;
    public AudioSource? sourceMusic;
    public AudioSource? sourceMusic2;

    public AudioClip? bgmInGame;
    public AudioClip? bgmInMain;
    public AudioClip? audioMenuButton;
    public AudioClip? audioCoin;

    // One-shots do not make a source report itself as playing, so the first effect channel's busy
    // time is kept here: an effect counts as playing until its clip has run out at the channel's pitch.
    private double _sfxBusyUntil = double.NegativeInfinity;

    /// <summary>
    /// Builds the sound manager's object as a scene holds it: four audio sources on one object and the
    /// manager with its channels and clips assigned before it wakes. A second call while a live
    /// manager exists gives an object that removes itself at the end of the frame.
    /// </summary>
    public static SoundManager CreateObject(AudioClip? bgmInGame, AudioClip? bgmInMain, AudioClip? audioMenuButton, AudioClip? audioCoin)
    {
        var go = new GameObject(nameof(SoundManager));
        var manager = new SoundManager
        {
            sourceSfx = go.AddComponent<AudioSource>(),
            sourceSfx2 = go.AddComponent<AudioSource>(),
            sourceMusic = go.AddComponent<AudioSource>(),
            sourceMusic2 = go.AddComponent<AudioSource>(),
            bgmInGame = bgmInGame,
            bgmInMain = bgmInMain,
            audioMenuButton = audioMenuButton,
            audioCoin = audioCoin,
        };
        return go.AddComponent(manager);
    }

    /// <summary>The manager's object with the game's code-made songs and button and coin sounds.</summary>
    public static SoundManager CreateObject(GameSounds sounds)
    {
        ArgumentNullException.ThrowIfNull(sounds);
        return CreateObject(sounds.SongInGame, sounds.SongMenu, sounds.MenuButton, sounds.Coin);
    }

    /// <summary>True while an effect started on <see cref="sourceSfx"/> is still sounding.</summary>
    public bool SfxChannelBusy => sourceSfx is not null && (sourceSfx.IsPlaying || Time.RealtimeSinceStartup < _sfxBusyUntil);

    protected override void Awake()
    {
        if (!IsAlive(soundManager))
        {
            soundManager = this;
            GameObject.DontDestroyOnLoad(GameObject);
        }
        else if (soundManager != this)
        {
            // A scene loaded again brings its own copy; the live one keeps playing.
            GameObject.Destroy(GameObject);
        }
    }

    protected override void Start()
    {
        if (soundManager != this) return;
        var estado = EstadoJuego.estadoJuego;
        if (estado is null) return;
        if (estado.muteMusic) SetMusicMute(true);
        if (estado.muteSfx) SetSfxMute(true);
    }

    protected override void OnDestroy()
    {
        if (soundManager == this) soundManager = null;
    }

    /// <summary>Plays <paramref name="clip"/> once on the first effect channel, or on the second while the first is busy; effects overlap.</summary>
    public void PlaySfx(AudioClip? clip, float volume)
    {
        if (clip is null) return;
        if (!SfxChannelBusy)
        {
            if (sourceSfx is null) return;
            sourceSfx.PlayOneShot(clip, volume);
            _sfxBusyUntil = Time.RealtimeSinceStartup + clip.Length / sourceSfx.Pitch;
        }
        else
        {
            sourceSfx2?.PlayOneShot(clip, volume);
        }
    }

    public void PlayMenuButton(float volume) => PlaySfx(audioMenuButton, volume);

    public void PlayCoinSfx(float volume) => PlaySfx(audioCoin, volume);

    /// <summary>Stops the menu song and plays <see cref="bgmInGame"/> on <see cref="sourceMusic"/>, looping.</summary>
    public void PlayMusicInGame(float volume)
    {
        if (sourceMusic is null) return;
        sourceMusic.Clip = bgmInGame;
        sourceMusic2?.Stop();
        PlayLooping(sourceMusic, volume);
    }

    /// <summary>Stops the in-game song and plays <see cref="bgmInMain"/> on <see cref="sourceMusic2"/>, looping.</summary>
    public void PlayMusicInMenu(float volume)
    {
        sourceMusic?.Stop();
        if (sourceMusic2 is null) return;
        sourceMusic2.Clip = bgmInMain;
        PlayLooping(sourceMusic2, volume);
    }

    /// <summary>Toggles the music switch and saves it; switching music back on starts the in-game song at 0.4.</summary>
    public void MuteMusic()
    {
        var estado = EstadoJuego.estadoJuego;
        var muted = estado?.muteMusic ?? sourceMusic?.Mute ?? false;
        if (muted)
        {
            SetMusicMute(false);
            if (estado is not null)
            {
                estado.muteMusic = false;
                estado.Guardar();
            }
            PlayMusicInGame(0.4f);
        }
        else
        {
            SetMusicMute(true);
            if (estado is not null)
            {
                estado.muteMusic = true;
                estado.Guardar();
            }
        }
    }

    /// <summary>Toggles the effects switch on both effect channels and saves it.</summary>
    public void MuteSfx()
    {
        var estado = EstadoJuego.estadoJuego;
        var muted = !(estado?.muteSfx ?? sourceSfx?.Mute ?? false);
        SetSfxMute(muted);
        if (estado is null) return;
        estado.muteSfx = muted;
        estado.Guardar();
    }

    private static void PlayLooping(AudioSource source, float volume)
    {
        source.Loop = true;
        source.Volume = volume;
        source.Play();
    }

    private void SetMusicMute(bool muted)
    {
        if (sourceMusic is not null) sourceMusic.Mute = muted;
        if (sourceMusic2 is not null) sourceMusic2.Mute = muted;
    }

    private void SetSfxMute(bool muted)
    {
        if (sourceSfx is not null) sourceSfx.Mute = muted;
        if (sourceSfx2 is not null) sourceSfx2.Mute = muted;
    }
}
