using System.Diagnostics.Tracing;

namespace Swell.Bench;

/// <summary>Counts the runtime's sampled allocation ticks (one about every 100 KB) by type inside the windows
/// marked by <see cref="Begin"/> and <see cref="End"/>, to tell what a step allocates. Events arrive late, on
/// a thread of their own, so they are sorted by their time stamps and the game thread's id at the end.</summary>
internal sealed class AllocationTally : EventListener
{
    private readonly List<(DateTime At, long Thread, string Type)> ticks = [];
    private readonly List<(DateTime From, DateTime To)> windows = [];
    private DateTime openedAt;

    /// <summary>The operating system's id of the thread that plays.</summary>
    public long GameThread { get; set; } = -1;

    public void Begin() => openedAt = DateTime.UtcNow;

    public void End() => windows.Add((openedAt, DateTime.UtcNow));

    public IEnumerable<KeyValuePair<string, int>> Counts()
    {
        Thread.Sleep(2000);
        lock (ticks)
        {
            return ticks
                .Where(t => t.Thread == GameThread && windows.Any(w => t.At >= w.From && t.At <= w.To))
                .GroupBy(t => t.Type)
                .Select(g => new KeyValuePair<string, int>(g.Key, g.Count()))
                .OrderByDescending(p => p.Value)
                .ToList();
        }
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(eventSource, EventLevel.Verbose, (EventKeywords)0x1);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (eventData.EventName is null || !eventData.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || eventData.Payload is null)
        {
            return;
        }

        var index = eventData.PayloadNames!.IndexOf("TypeName");
        var name = index >= 0 ? eventData.Payload[index] as string ?? "?" : "?";
        lock (ticks)
        {
            ticks.Add((eventData.TimeStamp.ToUniversalTime(), eventData.OSThreadId, name));
        }
    }
}
