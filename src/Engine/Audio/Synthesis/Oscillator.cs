namespace Cluckshot.Engine.Audio.Synthesis;

/// <summary>
/// A single oscillator that keeps its phase between samples, so a frequency that changes while it
/// runs (a pitch slide, vibrato) stays continuous instead of clicking. Noise is a seeded xorshift,
/// so the same sound renders the same bytes every time.
/// </summary>
public sealed class Oscillator
{
    private double _phase;
    private uint _noiseState;
    private float _noiseValue;

    public Oscillator(Waveform waveform, float dutyCycle = 0.5f, uint noiseSeed = 0x9E3779B9u)
    {
        Waveform = waveform;
        DutyCycle = Math.Clamp(dutyCycle, 0.01f, 0.99f);
        _noiseState = noiseSeed == 0 ? 1u : noiseSeed;
        _noiseValue = NextNoise();
    }

    public Waveform Waveform { get; }
    public float DutyCycle { get; }

    /// <summary>The next sample in [-1, 1] at <paramref name="frequency"/> Hz, advancing the phase by one sample.</summary>
    public float Next(double frequency, int sampleRate)
    {
        var value = Waveform switch
        {
            Waveform.Sine => (float)Math.Sin(2 * Math.PI * _phase),
            Waveform.Square => _phase < DutyCycle ? 1f : -1f,
            Waveform.Triangle => (float)(_phase < 0.5 ? 4 * _phase - 1 : 3 - 4 * _phase),
            Waveform.Saw => (float)(2 * _phase - 1),
            _ => _noiseValue,
        };
        _phase += Math.Max(0, frequency) / sampleRate;
        if (_phase >= 1)
        {
            _phase -= Math.Floor(_phase);
            if (Waveform == Waveform.Noise) _noiseValue = NextNoise();
        }
        return value;
    }

    private float NextNoise()
    {
        var x = _noiseState;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _noiseState = x;
        return x / (float)uint.MaxValue * 2f - 1f;
    }
}
