namespace Cluckshot.Tools.WorldGen;

/// <summary>
/// SplitMix64: a tiny random generator whose sequence never changes between runtimes, unlike
/// <see cref="Random"/>'s unseeded or future algorithms, so a seed always gives the same block.
/// </summary>
public sealed class Rng
{
    private ulong _state;

    public Rng(ulong seed) => _state = seed;

    public ulong Next()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Float() => (Next() >> 40) / (float)(1UL << 24);

    /// <summary>Uniform in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * Float();

    /// <summary>Whole number in [min, max] inclusive.</summary>
    public int Int(int min, int max) => min + (int)(Next() % (ulong)(max - min + 1));

    public bool Chance(float p) => Float() < p;

    public T Pick<T>(IReadOnlyList<T> items) => items[Int(0, items.Count - 1)];

    /// <summary>An item chosen with probability proportional to its weight.</summary>
    public T PickWeighted<T>(IReadOnlyList<T> items, Func<T, float> weight)
    {
        var total = items.Sum(weight);
        var r = Float() * total;
        foreach (var item in items)
        {
            r -= weight(item);
            if (r < 0) return item;
        }
        return items[^1];
    }
}
