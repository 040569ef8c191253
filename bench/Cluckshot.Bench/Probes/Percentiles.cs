namespace Cluckshot.Bench.Probes;

/// <summary>p50 / p99 / max of a list of samples, and how many lie over a budget.</summary>
internal static class Percentiles
{
    public static double Of(IReadOnlyList<double> samples, double p)
    {
        if (samples.Count == 0) return double.NaN;
        var sorted = samples.OrderBy(static x => x).ToArray();
        var rank = (int)Math.Ceiling(p / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public static string Summary(IReadOnlyList<double> samples, string unit, string format = "0.###") =>
        samples.Count == 0 ? "no samples"
        : $"p50 {Of(samples, 50).ToString(format)} {unit}, p99 {Of(samples, 99).ToString(format)} {unit}, max {samples.Max().ToString(format)} {unit} ({samples.Count} frames)";
}
