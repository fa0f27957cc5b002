using System.Diagnostics.Tracing;

namespace Glimmora.Bench.Allocations;

/// <summary>
/// Listens to the runtime's allocation ticks (one about every 100 KB allocated) and counts them by type, so a long
/// run of frames shows which types a steady frame allocates without a profiler.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const long GcKeyword = 0x1;
    private readonly Dictionary<string, (int Ticks, long Bytes)> byType = [];
    private bool listening;

    public void Start() => listening = true;

    public IEnumerable<(string Type, int Ticks, long Bytes)> Top(int count)
    {
        lock (byType)
            return [.. byType.OrderByDescending(p => p.Value.Ticks).Take(count).Select(p => (p.Key, p.Value.Ticks, p.Value.Bytes))];
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!listening || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null)
            return;
        var type = e.PayloadNames!.IndexOf("TypeName") is var t and >= 0 ? e.Payload[t] as string ?? "?" : "?";
        var size = e.PayloadNames.IndexOf("ObjectSize") is var s and >= 0 ? Convert.ToInt64(e.Payload[s]) : 0;
        lock (byType)
        {
            byType.TryGetValue(type, out var seen);
            byType[type] = (seen.Ticks + 1, seen.Bytes + size);
        }
    }
}
