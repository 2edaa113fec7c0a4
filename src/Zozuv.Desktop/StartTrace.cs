using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Zozuv.Desktop;

/// <summary>With ZOZUV_START_TRACE set, each step of a start is printed to standard error with the time since the
/// process started, the thread it ran on (managed and system id), the processor time used so far by the process
/// and by that thread (which a busy machine changes far less than the times) and the collections so far, to see
/// where a slow start spends its time. Set to "jit", it also counts the methods compiled at run time (code that
/// was not compiled ahead of time) by thread, and with ZOZUV_JIT_LOG=FILE lists each one with its thread and
/// compile time.</summary>
public static class StartTrace
{
    public const string Variable = "ZOZUV_START_TRACE";
    static readonly string? Setting = Environment.GetEnvironmentVariable(Variable);
    static readonly DateTime? ProcessStart = Setting is { Length: > 0 } ? Process.GetCurrentProcess().StartTime : null;
    static readonly JitListener? Jit = Setting == "jit" ? new JitListener(Environment.GetEnvironmentVariable("ZOZUV_JIT_LOG")) : null;

    public static bool On => ProcessStart != null;

    public static void Mark(string step)
    {
        if (ProcessStart is not { } start) return;
        var since = (DateTime.Now - start).TotalMilliseconds;
        Console.Error.WriteLine($"start {since,7:F1} ms  thread {Environment.CurrentManagedThreadId,2}/{ThreadId(),-6} cpu {CpuMs(ProcessClock),6:F0} ms (thread {CpuMs(ThreadClock),5:F0})  gc {GC.CollectionCount(0),3}/{GC.CollectionCount(1),2}/{GC.CollectionCount(2),2} {GC.GetTotalAllocatedBytes() / 1048576.0,6:F1} MB paused {GC.GetTotalPauseDuration().TotalMilliseconds,5:F1} ms  {step}");
    }

    /// <summary>The methods compiled at run time so far, by system thread (events arrive a little late).</summary>
    public static void JitSummary(string when) => Jit?.Print(when);

    const int ProcessClock = 2, ThreadClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec { public long Seconds, Nanoseconds; }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    [DllImport("libc", EntryPoint = "gettid")]
    static extern int GetTid();

    static int ThreadId()
    {
        try { return OperatingSystem.IsLinux() ? GetTid() : 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return 0; }
    }

    static double CpuMs(int clock)
    {
        try { return OperatingSystem.IsLinux() && ClockGetTime(clock, out var t) == 0 ? t.Seconds * 1e3 + t.Nanoseconds / 1e6 : double.NaN; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return double.NaN; }
    }

    /// <summary>Listens to the runtime's compile events: a start and an end per method, on the compiling thread.</summary>
    sealed class JitListener : EventListener
    {
        const int MethodLoadVerbose = 143, MethodJittingStarted = 145;
        const long JitKeyword = 0x10;
        readonly Dictionary<long, (DateTime At, string Name)> started = new();
        readonly Dictionary<long, (int Count, double Ms)> byThread = new();
        readonly StreamWriter? log;

        public JitListener(string? logFile)
        {
            if (logFile is { Length: > 0 }) log = new StreamWriter(logFile) { AutoFlush = true };
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)JitKeyword);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventId is not (MethodJittingStarted or MethodLoadVerbose) || e.Payload == null) return;
            var thread = e.OSThreadId;
            lock (byThread)
            {
                if (e.EventId == MethodJittingStarted)
                {
                    started[thread] = (e.TimeStamp, $"{e.Payload[4]}.{e.Payload[5]}");
                    return;
                }
                if (!started.Remove(thread, out var s)) return;
                var ms = (e.TimeStamp - s.At).TotalMilliseconds;
                var t = byThread.GetValueOrDefault(thread);
                byThread[thread] = (t.Count + 1, t.Ms + ms);
                log?.WriteLine($"{(ProcessStart is { } p ? (s.At - p).TotalMilliseconds : 0),8:F1} ms  tid {thread,-6} {ms,6:F2} ms  {s.Name}");
            }
        }

        public void Print(string when)
        {
            lock (byThread)
            {
                var all = byThread.Values.Aggregate((Count: 0, Ms: 0.0), (a, b) => (a.Count + b.Count, a.Ms + b.Ms));
                Console.Error.WriteLine($"jit {when}: {all.Count} methods, {all.Ms:F0} ms; by thread: "
                    + string.Join(", ", byThread.OrderByDescending(p => p.Value.Ms).Select(p => $"{p.Key} {p.Value.Count}/{p.Value.Ms:F0} ms")));
            }
        }
    }
}
