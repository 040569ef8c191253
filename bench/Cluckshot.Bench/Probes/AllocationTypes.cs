using System.Diagnostics.Tracing;

namespace Cluckshot.Bench.Probes;

/// <summary>
/// The runtime's allocation samples (one event about every 100 KB allocated) by type, while
/// <see cref="Enabled"/>: where steady flight still allocates.
/// </summary>
internal sealed class AllocationTypes : EventListener
{
    private readonly Dictionary<string, long> _bytes = new();
    private readonly object _gate = new();

    public volatile bool Enabled;

    protected override void OnEventSourceCreated(EventSource source)
    {
        // GC keyword (0x1) at verbose level carries GCAllocationTick.
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!Enabled || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
        var name = e.PayloadNames!.IndexOf("TypeName") is var i and >= 0 ? e.Payload[i]?.ToString() ?? "?" : "?";
        var amount = e.PayloadNames.IndexOf("AllocationAmount64") is var k and >= 0 ? Convert.ToInt64(e.Payload[k]) : 100_000;
        lock (_gate) _bytes[name] = _bytes.GetValueOrDefault(name) + amount;
    }

    public void Print()
    {
        lock (_gate)
        {
            Console.WriteLine("allocation samples in flight frames, by type:");
            foreach (var (name, bytes) in _bytes.OrderByDescending(static p => p.Value).Take(25)) Console.WriteLine($"  {bytes / 1024,8} KB  {name}");
        }
    }
}
