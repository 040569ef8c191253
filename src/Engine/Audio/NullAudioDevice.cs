namespace Cluckshot.Engine.Audio;

/// <summary>
/// Silence: every call works and nothing is heard. Voices still keep time, so game code that waits
/// for a sound to finish behaves as it does with a sound card. Used headless and as the fallback
/// when the real device cannot open.
/// </summary>
public class NullAudioDevice : IAudioDevice
{
    private float _masterVolume = 1f;

    public virtual string Name => "null";

    public bool IsOpen => true;

    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    public bool Open() => true;

    public virtual IAudioVoice CreateVoice(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return new SimulatedAudioVoice(clip);
    }

    public virtual void PlayOneShot(AudioClip clip, float volume, float pitch = 1f) => ArgumentNullException.ThrowIfNull(clip);

    public void Update() { }

    public void Dispose() => GC.SuppressFinalize(this);
}
