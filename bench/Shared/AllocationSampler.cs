using System.Diagnostics.Tracing;

namespace Zozuv.BenchShared;

/// <summary>With ZOZUV_BENCH_ALLOCS set (the desktop benchmark writes to the file it names), samples the runtime's allocation ticks (about one per 100 KB allocated)
/// while running and prints the sampled bytes by type and thread at the end: where the garbage of steady play
/// comes from, without a profiler.</summary>
public sealed class AllocationSampler : EventListener
{
    readonly Dictionary<(string Type, bool Main), long> bytes = new();
    readonly ulong mainThread;
    bool on;

    AllocationSampler(ulong mainThread) => this.mainThread = mainThread;

    public static AllocationSampler? FromEnvironment(ulong mainOsThread) =>
        Environment.GetEnvironmentVariable("ZOZUV_BENCH_ALLOCS") is { Length: > 0 } ? new AllocationSampler(mainOsThread) : null;

    /// <summary>The calling thread's id as the runtime's events give it.</summary>
    public static ulong CurrentOsThread() => OperatingSystem.IsLinux() ? (ulong)GetTid() : 0;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "gettid")]
    static extern int GetTid();

    public void Start() => on = true;
    public void Stop() => on = false;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!on || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null) return;
        var i = e.PayloadNames!.IndexOf("TypeName");
        var a = e.PayloadNames.IndexOf("AllocationAmount64");
        var type = i >= 0 ? e.Payload[i] as string ?? "?" : "?";
        var amount = a >= 0 ? Convert.ToInt64(e.Payload[a]) : 100_000;
        lock (bytes)
        {
            var key = (type, e.OSThreadId == (long)mainThread);
            bytes[key] = bytes.GetValueOrDefault(key) + amount;
        }
    }

    public void Print(TextWriter to, long frames)
    {
        lock (bytes)
        {
            to.WriteLine($"sampled allocations over {frames} frames (bytes per frame, by type; * = main thread):");
            foreach (var ((type, main), b) in bytes.OrderByDescending(kv => kv.Value).Take(40))
                to.WriteLine($"  {b / (double)frames,10:F1} {(main ? "*" : " ")} {type}");
        }
    }
}
