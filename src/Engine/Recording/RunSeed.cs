using Cluckshot.Engine.Hosting;

namespace Cluckshot.Engine.Recording;

/// <summary>
/// The seed of everything random in a run that is not fixed by the content (which egg hatches, which
/// prize a chest gives, which tip the loading screen shows). Each generator is seeded from it, its
/// purpose and how many generators of that purpose came before, so a run started with the same seed
/// draws the same numbers in the same order. By default a fresh seed per run; a recording stores it.
/// </summary>
public static class RunSeed
{
    private static readonly HostLocal<State> Slot = new(() => new State(Environment.TickCount), setting: true);

    /// <summary>The seed of the running host's run.</summary>
    public static int Value
    {
        get => Slot.Value!.Seed;
        set => Slot.Value = new State(value);
    }

    /// <summary>A generator for <paramref name="purpose"/>: the n-th one asked for gets the n-th seed of that purpose.</summary>
    public static Random NewRandom(string purpose) => new(Slot.Value!.Next(purpose));

    /// <summary>The seed the <paramref name="index"/>-th generator of <paramref name="purpose"/> gets from <paramref name="seed"/>.</summary>
    public static int Derive(int seed, string purpose, int index)
    {
        // FNV-1a over the purpose, then mixed with the seed and index: string.GetHashCode differs per process.
        var h = 2166136261u;
        foreach (var c in purpose) h = (h ^ c) * 16777619u;
        var x = ((ulong)h << 32) ^ (uint)seed ^ ((ulong)(uint)index << 16);
        x ^= x >> 33;
        x *= 0xff51afd7ed558ccdUL;
        x ^= x >> 33;
        x *= 0xc4ceb9fe1a85ec53UL;
        x ^= x >> 33;
        return (int)(x & 0x7fffffff);
    }

    private sealed class State(int seed)
    {
        private readonly Dictionary<string, int> _counts = new(StringComparer.Ordinal);

        public int Seed { get; } = seed;

        public int Next(string purpose)
        {
            lock (_counts)
            {
                _counts.TryGetValue(purpose, out var n);
                _counts[purpose] = n + 1;
                return Derive(Seed, purpose, n);
            }
        }
    }
}
