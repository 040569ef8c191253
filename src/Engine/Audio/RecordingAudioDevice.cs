using Cluckshot.Engine.Timing;

namespace Cluckshot.Engine.Audio;

/// <summary>
/// A silent device for tests that writes down every sound started on it (voices and one-shots, with
/// their volumes), so a test can check what the player would have heard.
/// </summary>
public sealed class RecordingAudioDevice : NullAudioDevice
{
    private readonly List<AudioPlayback> _playbacks = new();
    private readonly List<IAudioVoice> _voices = new();

    public override string Name => "recording";

    /// <summary>Every start, in order.</summary>
    public IReadOnlyList<AudioPlayback> Playbacks => _playbacks;

    /// <summary>Every voice created and not yet disposed.</summary>
    public IReadOnlyList<IAudioVoice> Voices
    {
        get
        {
            _voices.RemoveAll(static v => v is SimulatedAudioVoice { IsDisposed: true });
            return _voices;
        }
    }

    /// <summary>Voices sounding now, for "is the song still on?" checks.</summary>
    public IEnumerable<IAudioVoice> PlayingVoices => Voices.Where(static v => v.IsPlaying);

    /// <summary>Starts of the clip with this name.</summary>
    public IEnumerable<AudioPlayback> PlaybacksOf(string clipName) => _playbacks.Where(p => p.Clip.Name == clipName);

    public void Clear() => _playbacks.Clear();

    public override IAudioVoice CreateVoice(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var voice = new SimulatedAudioVoice(clip, v => _playbacks.Add(new AudioPlayback(v.Clip, v.Volume * MasterVolume, v.Pitch, v.Loop, OneShot: false, Time.RealtimeSinceStartup, v)));
        _voices.Add(voice);
        return voice;
    }

    public override void PlayOneShot(AudioClip clip, float volume, float pitch = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _playbacks.Add(new AudioPlayback(clip, Math.Clamp(volume, 0f, 1f) * MasterVolume, pitch, Loop: false, OneShot: true, Time.RealtimeSinceStartup, null));
    }
}
