namespace Cluckshot.Engine.Audio;

/// <summary>
/// One playable instance of a clip on a device (an audio source holds one). Volume is 0 to 1 and
/// already includes the source's mute; pitch 1 is the clip's own speed. Disposing frees the
/// device's resources; a disposed voice is silent and ignores every call.
/// </summary>
public interface IAudioVoice : IDisposable
{
    AudioClip Clip { get; }
    float Volume { get; set; }
    float Pitch { get; set; }
    bool Loop { get; set; }

    /// <summary>Sounding now: started, not paused, not stopped, and (unless looping) not past the clip's end.</summary>
    bool IsPlaying { get; }

    bool IsPaused { get; }

    /// <summary>Plays from the start (restarts a voice that is already playing).</summary>
    void Play();

    void Stop();

    void Pause();

    /// <summary>Continues a paused voice where it was; does nothing otherwise.</summary>
    void Resume();
}
