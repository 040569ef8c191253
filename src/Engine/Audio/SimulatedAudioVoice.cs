using Cluckshot.Engine.Timing;

namespace Cluckshot.Engine.Audio;

/// <summary>
/// A voice that plays nothing but keeps time the way a real one would, from the host clock (real time,
/// since sound does not stop when the game's time scale does), so "is it still playing?" reads the
/// same headless as with a sound card.
/// </summary>
internal sealed class SimulatedAudioVoice : IAudioVoice
{
    private readonly Action<SimulatedAudioVoice>? _onPlay;
    private float _pitch = 1f;
    private float _volume = 1f;
    private double _positionAtMark;
    private double _mark;
    private bool _started;
    private bool _disposed;

    internal SimulatedAudioVoice(AudioClip clip, Action<SimulatedAudioVoice>? onPlay = null)
    {
        Clip = clip;
        _onPlay = onPlay;
    }

    public AudioClip Clip { get; }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            MarkPosition();
            _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.01f, 16f);
        }
    }

    public bool Loop { get; set; }
    public bool IsPaused { get; private set; }
    public bool IsDisposed => _disposed;

    public bool IsPlaying => _started && !IsPaused && !_disposed && (Loop || Position < Clip.Length);

    /// <summary>Seconds into the clip (clip time, so pitch 2 moves it twice as fast).</summary>
    public double Position => _started && !IsPaused ? _positionAtMark + (Time.RealtimeSinceStartup - _mark) * _pitch : _positionAtMark;

    public void Play()
    {
        if (_disposed) return;
        _started = true;
        IsPaused = false;
        _positionAtMark = 0;
        _mark = Time.RealtimeSinceStartup;
        _onPlay?.Invoke(this);
    }

    public void Stop()
    {
        _started = false;
        IsPaused = false;
        _positionAtMark = 0;
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        MarkPosition();
        IsPaused = true;
    }

    public void Resume()
    {
        if (!IsPaused || _disposed) return;
        IsPaused = false;
        _mark = Time.RealtimeSinceStartup;
    }

    public void Dispose()
    {
        Stop();
        _disposed = true;
    }

    private void MarkPosition()
    {
        _positionAtMark = Position;
        _mark = Time.RealtimeSinceStartup;
    }
}
