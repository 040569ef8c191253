using System.Diagnostics;
using System.Runtime;
using Cluckshot.Engine.Diagnostics;
using Microsoft.Extensions.Logging;

namespace Cluckshot.Engine.Scenes;

/// <summary>
/// Hands back to the system, right after a scene change, the memory the scenes before it left behind.
/// <para>
/// A window's start-up and its screens make many large short-lived buffers (pictures drawn by code
/// before they are uploaded, the world's files as they are read). They die on the large object heap,
/// which only a full collection sweeps, and a game that allocates nothing per frame goes on for
/// minutes without one: about 25 MB of a window's resident memory was such garbage. A scene change is
/// the moment to sweep it (the frame already holds the scene's building, and the screen is changing),
/// so after a single load that followed enough allocation the heap is collected in full and compacted.
/// </para>
/// <para>
/// The collection is the runtime's aggressive one, which also hands back the heap's free space. After
/// an ordinary one the freed space stayed committed (some 20 MB after the first loading screen) and,
/// with no allocation per frame to drive further collections, it was never given back. A flight's
/// new pictures leave a MB or a few of garbage, so any load after a MB of allocation sweeps: in a
/// window that is every loading screen and game scene (10–15 ms more in that frame, behind the
/// loading screen).
/// </para>
/// </summary>
public sealed class GarbageAfterLoads
{
    /// <summary>Bytes allocated since the last collection here below which a load leaves the heap alone.</summary>
    public const long DefaultThreshold = 1L * 1024 * 1024;

    private readonly Func<long> _heapBytes;
    private readonly Action _collect;
    private long _afterLast;

    /// <summary>The policy over the process's own heap.</summary>
    public GarbageAfterLoads() : this(static () => GC.GetTotalMemory(forceFullCollection: false), CollectAndCompact) { }

    /// <summary>The policy over any heap: its size now (garbage included) and a full collection of it.</summary>
    public GarbageAfterLoads(Func<long> heapBytes, Action collect, long threshold = DefaultThreshold)
    {
        _heapBytes = heapBytes;
        _collect = collect;
        Threshold = threshold;
    }

    public long Threshold { get; }

    /// <summary>How many times a load collected.</summary>
    public int Collections { get; private set; }

    /// <summary>Called after a scene was built: collects when the heap grew by the threshold since the last time.</summary>
    public void AfterLoad(string sceneName)
    {
        var before = _heapBytes();
        if (before - _afterLast < Threshold) return;
        var watch = Stopwatch.StartNew();
        _collect();
        _afterLast = _heapBytes();
        Collections++;
        Log.For(nameof(SceneManager)).LogDebug("After loading {Scene}: heap {Before} MB -> {After} MB in {Ms:F0} ms.", sceneName, before >> 20, _afterLast >> 20, watch.Elapsed.TotalMilliseconds);
    }

    private static void CollectAndCompact()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
