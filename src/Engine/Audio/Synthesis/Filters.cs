namespace Cluckshot.Engine.Audio.Synthesis;

/// <summary>Simple one-pole filters over mono buffers, in place: enough to soften a square wave or thin out a rumble.</summary>
public static class Filters
{
    /// <summary>Lets through what is below <paramref name="cutoffHz"/> (6 dB per octave).</summary>
    public static void LowPass(Span<float> buffer, float cutoffHz, int sampleRate)
    {
        var a = Coefficient(cutoffHz, sampleRate);
        var y = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            y += a * (buffer[i] - y);
            buffer[i] = y;
        }
    }

    /// <summary>Lets through what is above <paramref name="cutoffHz"/> (6 dB per octave); removes any DC offset.</summary>
    public static void HighPass(Span<float> buffer, float cutoffHz, int sampleRate)
    {
        var a = Coefficient(cutoffHz, sampleRate);
        var low = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            low += a * (buffer[i] - low);
            buffer[i] -= low;
        }
    }

    private static float Coefficient(float cutoffHz, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        var nyquist = sampleRate / 2f;
        var fc = Math.Clamp(float.IsNaN(cutoffHz) ? nyquist : cutoffHz, 1f, nyquist);
        return (float)(1 - Math.Exp(-2 * Math.PI * fc / sampleRate));
    }
}
