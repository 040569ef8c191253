namespace Cluckshot.Engine.Audio.Synthesis;

/// <summary>Combining mono buffers: adding one into another at an offset, scaling and keeping the sum inside [-1, 1].</summary>
public static class Mixer
{
    /// <summary>Adds <paramref name="source"/> × <paramref name="gain"/> into <paramref name="target"/> from sample <paramref name="offset"/>; what falls outside is dropped.</summary>
    public static void MixInto(Span<float> target, ReadOnlySpan<float> source, int offset, float gain = 1f)
    {
        var start = Math.Max(0, offset);
        for (var i = start; i < target.Length; i++)
        {
            var j = i - offset;
            if (j >= source.Length) break;
            target[i] += source[j] * gain;
        }
    }

    /// <summary>Sums several buffers into a new one as long as the longest.</summary>
    public static float[] Mix(params float[][] buffers)
    {
        var length = 0;
        foreach (var b in buffers) length = Math.Max(length, b.Length);
        var result = new float[length];
        foreach (var b in buffers) MixInto(result, b, 0);
        return result;
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>; silence stays silence.</summary>
    public static void Normalize(Span<float> buffer, float peak = 0.9f)
    {
        var max = 0f;
        foreach (var s in buffer) max = Math.Max(max, Math.Abs(s));
        if (max <= 0f) return;
        var k = peak / max;
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= k;
    }

    /// <summary>Soft-limits with tanh, so a loud chord rounds off instead of wrapping or cracking.</summary>
    public static void SoftClip(Span<float> buffer)
    {
        for (var i = 0; i < buffer.Length; i++) buffer[i] = MathF.Tanh(buffer[i]);
    }
}
