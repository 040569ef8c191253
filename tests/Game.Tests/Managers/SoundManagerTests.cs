/*
 * Plays SoundManager's music and effects into a RecordingAudioDevice, so the tests can read back
 * clip, volume, loop and one-shot flag for what reached the device. The constructor puts that
 * device into the static AudioSystem and Dispose resets it; xUnit builds a new instance of the
 * class per test, so recordings start empty. The tests make a game state first, then a manager,
 * then step the host once, because the manager takes the saved mute switches from that state on
 * its first frame.
 */
using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Tests.Managers;

public sealed class SoundManagerTests : IDisposable
{
    private readonly SaveTestScope _scope = new();
    private readonly RecordingAudioDevice _device = new();
    private readonly AudioClip _inGame = Silence("inGame", 5f);
    private readonly AudioClip _inMenu = Silence("inMenu", 5f);
    private readonly AudioClip _button = Silence("button", 0.1f);
    private readonly AudioClip _coin = Silence("coin", 0.3f);

    public SoundManagerTests() => AudioSystem.Device = _device;

    public void Dispose()
    {
        AudioSystem.Reset();
        _scope.Dispose();
    }

    /// <summary>
    /// The length is seconds times 8000 samples, so the 0.3 s coin has 2400 of them, all zero. The
    /// channel test depends on these lengths to know when a source becomes free.
    /// </summary>
    private static AudioClip Silence(string name, float seconds) => new(name, new float[(int)(seconds * 8000)], 8000);

    private SoundManager NewManager() => SoundManager.CreateObject(_inGame, _inMenu, _button, _coin);

    [Fact]
    public void The_first_manager_stays_and_a_later_one_removes_its_own_object()
    {
        _scope.NewEstadoJuego();
        var first = NewManager();
        var second = NewManager();
        _scope.Host.Step();

        Assert.Same(first, SoundManager.soundManager);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.False(first.GameObject.IsDestroyed);
        // Four sources are expected: two for music and two for effects, all on the manager's own
        // object, so destroying that object takes them with it.
        Assert.Equal(4, first.GameObject.Components.OfType<AudioSource>().Count());

        GameObject.Destroy(first.GameObject);
        _scope.Host.Step();
        // The static reference has to be empty again after the owner is gone, or a later manager
        // would find a destroyed one in its place.
        Assert.Null(SoundManager.soundManager);
    }

    [Fact]
    public void With_effects_muted_an_effect_still_plays_silently_and_unmuting_replays_nothing()
    {
        _scope.NewEstadoJuego().muteSfx = true;
        var sound = NewManager();
        _scope.Host.Step(); // the first frame applies the saved switches

        Assert.True(sound.sourceSfx!.Mute && sound.sourceSfx2!.Mute);
        Assert.False(sound.sourceMusic!.Mute || sound.sourceMusic2!.Mute);
        sound.PlayCoinSfx(0.2f);
        var played = Assert.Single(_device.Playbacks);
        // The call asked for 0.2, but the device is given 0: muting lowers the volume of a
        // playback and does not drop the call.
        Assert.Equal((_coin, 0f, true), (played.Clip, played.Volume, played.OneShot));

        // MuteSfx is a toggle. The switch was saved as true here, so this call turns effects back
        // on; in the persistence test the same call turns them off.
        sound.MuteSfx();
        _scope.Host.Step();

        Assert.Single(_device.Playbacks);
        Assert.False(sound.sourceSfx.Mute || sound.sourceSfx2.Mute);
        Assert.False(EstadoJuego.estadoJuego!.muteSfx);
        sound.PlayMenuButton(0.7f);
        Assert.Equal((_button, 0.7f), (_device.Playbacks[^1].Clip, _device.Playbacks[^1].Volume));
    }

    [Fact]
    public void A_second_effect_goes_to_the_second_channel_only_while_the_first_is_still_playing()
    {
        _scope.NewEstadoJuego();
        var sound = NewManager();
        sound.sourceSfx2!.Volume = 0.5f; // tells the channels apart in what the device heard
        _scope.Host.Step();

        sound.PlaySfx(_coin, 1f);         // first channel, busy for 0.3 s
        sound.PlaySfx(_button, 1f);       // first is busy: second channel
        _scope.Host.StepSeconds(0.2);
        sound.PlaySfx(_button, 1f);       // still busy: second channel again, overlapping
        // By now 0.2 + 0.15 = 0.35 s have passed since the coin began, just over its 0.3 s.
        _scope.Host.StepSeconds(0.15);
        sound.PlaySfx(_button, 1f);       // the coin has finished: first channel

        // The device receives the call's volume times the channel's: 1 × 1 on the first channel
        // and 1 × 0.5 on the second, so this list is also the order of channels used.
        Assert.Equal(new[] { 1f, 0.5f, 0.5f, 1f }, _device.Playbacks.Select(p => p.Volume));
        Assert.All(_device.Playbacks, p => Assert.True(p.OneShot));
    }

    [Fact]
    public void Music_off_and_on_in_the_menu_starts_the_in_game_song_at_0_4()
    {
        _scope.NewEstadoJuego();
        var sound = NewManager();
        _scope.Host.Step();
        sound.PlayMusicInMenu(0.4f);
        Assert.True(sound.sourceMusic2!.IsPlaying);

        sound.MuteMusic();
        Assert.True(EstadoJuego.estadoJuego!.muteMusic);
        Assert.True(sound.sourceMusic!.Mute && sound.sourceMusic2.Mute);
        Assert.True(sound.sourceMusic2.IsPlaying); // a muted song keeps its place
        sound.MuteMusic();

        Assert.False(EstadoJuego.estadoJuego.muteMusic);
        Assert.False(sound.sourceMusic.Mute || sound.sourceMusic2.Mute);
        Assert.False(sound.sourceMusic2.IsPlaying);
        Assert.True(sound.sourceMusic.IsPlaying);
        var last = _device.Playbacks[^1];
        Assert.Equal((_inGame, 0.4f, true), (last.Clip, last.Volume, last.Loop));
        // Two entries in all: switching the music off added no playback, and switching it on added
        // only the in-game song.
        Assert.Equal(new[] { _inMenu, _inGame }, _device.Playbacks.Select(p => p.Clip));
    }

    [Fact]
    public void The_menu_song_and_the_in_game_song_replace_each_other()
    {
        _scope.NewEstadoJuego();
        var sound = NewManager();
        _scope.Host.Step();

        sound.PlayMusicInGame(0.4f);
        Assert.True(sound.sourceMusic!.IsPlaying && sound.sourceMusic.Loop);
        sound.PlayMusicInMenu(0.4f);
        Assert.False(sound.sourceMusic.IsPlaying);
        Assert.True(sound.sourceMusic2!.IsPlaying && sound.sourceMusic2.Loop);
        // Checked on the device as well as on the sources, so a replaced song may not leave a
        // voice running behind it.
        Assert.Single(_device.PlayingVoices);
    }

    [Fact]
    public void Both_switches_persist_through_a_save_and_apply_to_a_new_manager_on_its_first_frame()
    {
        _scope.NewEstadoJuego();
        var sound = NewManager();
        _scope.Host.Step();
        sound.MuteMusic();
        sound.MuteSfx();

        // The next app start: a new game state from the file, a new manager.
        GameObject.Destroy(sound.GameObject);
        _scope.Host.Step();
        SaveTestScope.ClearSingletons();
        // This state reads the same folder as the first. The test never calls Guardar itself, so
        // finding both flags true means the two toggles wrote them to the file.
        var estado = _scope.NewEstadoJuego();
        Assert.True(estado.muteMusic && estado.muteSfx);
        var again = NewManager();
        Assert.False(again.sourceMusic!.Mute); // applied on the first frame, not at creation
        _scope.Host.Step();

        Assert.True(again.sourceMusic.Mute && again.sourceMusic2!.Mute && again.sourceSfx!.Mute && again.sourceSfx2!.Mute);
        Assert.Empty(_scope.Warnings);
    }
}
