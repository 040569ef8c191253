namespace Cluckshot.Engine.Audio;

/// <summary>
/// What the engine needs from a sound output. Engine ships a silent <see cref="NullAudioDevice"/>
/// (used headless and whenever a real device cannot open) and a <see cref="RecordingAudioDevice"/>
/// for tests; the window backend supplies the real one. All calls come from the main thread.
/// </summary>
public interface IAudioDevice : IDisposable
{
    string Name { get; }

    /// <summary>True once the device is ready to play.</summary>
    bool IsOpen { get; }

    /// <summary>Multiplies every voice and one-shot, 0 to 1.</summary>
    float MasterVolume { get; set; }

    /// <summary>Opens the device if it is not open yet; false when it cannot (nothing is thrown).</summary>
    bool Open();

    /// <summary>A voice for <paramref name="clip"/>, stopped, at volume 1, pitch 1, not looping.</summary>
    IAudioVoice CreateVoice(AudioClip clip);

    /// <summary>Plays <paramref name="clip"/> once, overlapping whatever already plays (the same clip included).</summary>
    void PlayOneShot(AudioClip clip, float volume, float pitch = 1f);

    /// <summary>Per-frame upkeep (streams, finished one-shots); the host calls it once a frame.</summary>
    void Update();
}
