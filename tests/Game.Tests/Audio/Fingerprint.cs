using Cluckshot.Engine.Audio;
using Cluckshot.Game.Audio;

namespace Cluckshot.Game.Tests.Audio;

/// <summary>
/// A coarse, volume-free description of a clip for telling clips apart without listening: the share
/// of energy in log-spaced bands (in decibels below the loudest band), the loudness contour over ten
/// slices of the clip, and its length.
/// </summary>
internal static class Fingerprint
{
    private const int Bands = 16, Slices = 10;

    public static double[] Of(AudioClip clip)
    {
        var s = clip.Samples;
        var print = new double[Bands + Slices + 1];
        for (var b = 0; b < Bands; b++)
        {
            // 100 Hz to about 10 kHz, each band a third of an octave and a bit wide.
            var centre = 100 * Math.Pow(2, b * 6.6 / (Bands - 1));
            var filter = new Dsp.Resonator();
            double e = 0;
            foreach (var x in s)
            {
                var y = filter.Next(x, centre, centre * 0.35);
                e += y * y;
            }
            print[b] = e;
        }
        var loudest = print.Take(Bands).Max();
        for (var b = 0; b < Bands; b++) print[b] = Math.Max(-1, 10 * Math.Log10(Math.Max(print[b], 1e-20) / loudest) / 40);

        var slice = s.Length / Slices;
        var rms = new double[Slices];
        for (var k = 0; k < Slices; k++)
        {
            double e = 0;
            for (var i = k * slice; i < (k + 1) * slice; i++) e += s[i] * s[i];
            rms[k] = Math.Sqrt(e / Math.Max(1, slice));
        }
        var top = rms.Max();
        for (var k = 0; k < Slices; k++) print[Bands + k] = top > 0 ? rms[k] / top : 0;
        print[^1] = clip.Length;
        return print;
    }

    /// <summary>Euclidean distance; a second of length difference counts as much as a band's full range.</summary>
    public static double Distance(double[] a, double[] b)
    {
        double d = 0;
        for (var i = 0; i < a.Length; i++) d += (a[i] - b[i]) * (a[i] - b[i]);
        return Math.Sqrt(d);
    }
}
