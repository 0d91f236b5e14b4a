using System.Diagnostics.Tracing;

namespace Pellwin.Playtest;

/// <summary>
/// Counts what the runtime allocates by type, from its allocation ticks: one sample for about every 100 KB, which is enough to
/// tell where the garbage comes from without slowing the game. The ticks name no thread that can be trusted, so the autopilot's
/// and the watcher's own garbage is counted too.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, int> _samples = [];

    public bool IsOn { get; set; }

    /// <summary>The types that were sampled most, with their share of the samples.</summary>
    public IEnumerable<(string Type, double Share)> Top(int count)
    {
        lock (_samples)
        {
            double total = Math.Max(1, _samples.Values.Sum());
            return [.. _samples.OrderByDescending(pair => pair.Value).Take(count).Select(pair => (pair.Key, pair.Value / total))];
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs tick)
    {
        if (!IsOn || tick.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || tick.PayloadNames is null)
            return;

        int index = tick.PayloadNames.IndexOf("TypeName");
        if (index >= 0 && tick.Payload?[index] is string type)
        {
            lock (_samples)
                _samples[type] = _samples.GetValueOrDefault(type) + 1;
        }
    }
}
