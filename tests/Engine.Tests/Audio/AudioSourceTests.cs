/*
 * Drives AudioSource against a recording device and a headless host, so sound is judged by
 * recorded playbacks and simulated time, not by ear. The constructor installs the device in the
 * static AudioSystem before a test creates its sources, and Dispose takes it out again. Tests step
 * the host, then ask the source whether it still plays or the device what it was given. The last
 * two tests use neither and check sample conversion and validation on AudioClip directly.
 */
using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;

namespace Cluckshot.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly RecordingAudioDevice _device = new();
    /// <summary>
    /// One step is 0.125 s, which binary floating point holds exactly, so clip lengths fall on
    /// whole steps without rounding drift.
    /// </summary>
    private readonly HeadlessHost _host = new(0.125);

    public AudioSourceTests() => AudioSystem.Device = _device;

    public void Dispose()
    {
        // The device is static and would outlive this test, so it is reset for whichever test runs
        // next.
        AudioSystem.Reset();
        _host.Dispose();
    }

    /// <summary>
    /// Silent mono samples at 8000 Hz: 0.5 s becomes 4000 zeros, and the cast drops a fraction of a
    /// sample.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 8000)], 8000);

    private static AudioSource Source() => new GameObject("speaker").AddComponent<AudioSource>();

    [Fact]
    public void A_clip_plays_for_its_length_scaled_by_pitch_and_a_looping_one_keeps_going()
    {
        var source = Source();
        source.Clip = Clip("blip", 0.5f);
        source.Play();
        Assert.True(source.IsPlaying);
        // The 0.5 s clip lasts four steps: after three, 0.375 s have passed and it still plays;
        // the fourth ends it.
        _host.Step(3);
        Assert.True(source.IsPlaying);
        _host.Step(1);
        Assert.False(source.IsPlaying);

        source.Pitch = 2f;
        source.Play();
        // Pitch 2 halves the playing time to 0.25 s, which is two steps.
        _host.Step(2);
        Assert.False(source.IsPlaying);

        source.Pitch = 1f;
        source.Loop = true;
        source.Play();
        _host.Step(20);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Volume_and_mute_reach_the_device_and_one_shots_overlap_the_voice_and_each_other()
    {
        var source = Source();
        source.Clip = Clip("song", 2f);
        source.Volume = 0.4f;
        source.Loop = true;
        source.Play();
        var coin = Clip("coin", 0.25f);
        source.PlayOneShot(coin, 0.5f);
        source.PlayOneShot(coin, 0.5f);

        Assert.Equal(3, _device.Playbacks.Count);
        var song = _device.PlaybacksOf("song").Single();
        Assert.Equal(0.4f, song.Volume, 5);
        Assert.True(song.Loop);
        // A one-shot's scale multiplies the source volume: 0.4 * 0.5 = 0.2.
        Assert.All(_device.PlaybacksOf("coin"), p => { Assert.True(p.OneShot); Assert.Equal(0.2f, p.Volume, 5); });
        Assert.True(source.IsPlaying);

        source.Mute = true;
        // Muting reaches the voice that is already sounding, yet the source goes on counting as
        // playing.
        Assert.Equal(0f, song.Voice!.Volume);
        Assert.True(source.IsPlaying);
        source.PlayOneShot(coin);
        Assert.Equal(0f, _device.Playbacks[^1].Volume);
        source.Mute = false;
        Assert.Equal(0.4f, song.Voice.Volume, 5);

        source.Volume = 3f;
        Assert.Equal(1f, source.Volume);
        _device.MasterVolume = 0.5f;
        source.Play();
        // Volume 3 was clamped to 1, so the master volume of 0.5 is what remains.
        Assert.Equal(0.5f, _device.Playbacks[^1].Volume, 5);
    }

    [Fact]
    public void Pause_keeps_the_place_and_deactivating_the_object_stops_the_sound()
    {
        var source = Source();
        source.Clip = Clip("jingle", 0.5f);
        source.Play();
        _host.Step(2);
        source.Pause();
        Assert.True(source.IsPaused);
        Assert.False(source.IsPlaying);
        // Paused time does not count: two of the clip's four steps were played before these ten,
        // so two are left after UnPause.
        _host.Step(10);
        source.UnPause();
        Assert.True(source.IsPlaying);
        _host.Step(1);
        Assert.True(source.IsPlaying);
        _host.Step(1);
        Assert.False(source.IsPlaying);

        source.Play();
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        source.Play();
        source.PlayOneShot(source.Clip);
        // Exactly two playbacks are expected, from the two calls to Play on the active object;
        // UnPause and both calls on the inactive object add none.
        Assert.Single(_device.PlaybacksOf("jingle").Skip(1));
    }

    [Fact]
    public void Play_on_awake_starts_with_the_object_and_a_source_without_a_clip_is_silent()
    {
        var silent = Source();
        silent.Play();
        silent.PlayOneShot(null);
        Assert.Empty(_device.Playbacks);

        var go = new GameObject("music");
        go.SetActive(false);
        var music = go.AddComponent<AudioSource>();
        music.Clip = Clip("theme", 1f);
        music.PlayOnAwake = true;
        // The component was added to an inactive object, so activation is what triggers
        // PlayOnAwake, after the clip has been set.
        Assert.Empty(_device.Playbacks);
        go.SetActive(true);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void Without_an_installed_device_sources_play_on_the_silent_one()
    {
        // Undoes the constructor's installation, which leaves the source to fall back on
        // NullAudioDevice.
        AudioSystem.Reset();
        var source = Source();
        source.Clip = Clip("blip", 0.25f);
        source.Play();
        source.PlayOneShot(source.Clip);
        Assert.True(source.IsPlaying);
        Assert.IsType<NullAudioDevice>(AudioSystem.Device);
        Assert.Empty(_device.Playbacks);
    }

    [Theory]
    [InlineData(1, new short[] { 0, 16384, -32768, 32767 })]
    [InlineData(2, new short[] { 100, -100, 200, -200 })]
    public void Clips_from_16_bit_samples_keep_their_length_and_round_trip(int channels, short[] pcm)
    {
        var clip = AudioClip.FromPcm16("pcm", pcm, 8000, channels);
        Assert.Equal(pcm.Length / channels, clip.SampleFrames);
        Assert.Equal(pcm.Length / channels / 8000f, clip.Length, 6);
        var back = clip.ToPcm16();
        // The trip through float may move a value by one unit, so neighbours are accepted.
        for (var i = 0; i < pcm.Length; i++) Assert.InRange(back[i], pcm[i] - 1, pcm[i] + 1);
    }

    [Fact]
    public void Malformed_clips_are_refused_and_out_of_range_samples_clamped()
    {
        Assert.Throws<ArgumentException>(() => new AudioClip("odd", new float[3], 8000, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("rate", new float[4], 0));
        var clip = new AudioClip("loud", [2f, -3f, float.NaN, 0.5f], 8000);
        // NaN has no nearest bound and becomes 0, while 2 and -3 go to the limits.
        Assert.Equal(new[] { 1f, -1f, 0f, 0.5f }, clip.Samples.ToArray());
    }
}
