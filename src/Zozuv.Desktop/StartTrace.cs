using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zozuv.Desktop;

/// <summary>With ZOZUV_START_TRACE set, each step of a start is printed to standard error with the time since the
/// process started, the thread it ran on and the processor time used so far by the process and by that thread
/// (which a busy machine changes far less than the times), to see where a slow start spends its time.</summary>
static class StartTrace
{
    public const string Variable = "ZOZUV_START_TRACE";
    static readonly DateTime? ProcessStart = Environment.GetEnvironmentVariable(Variable) is { Length: > 0 }
        ? Process.GetCurrentProcess().StartTime : null;

    public static void Mark(string step)
    {
        if (ProcessStart is not { } start) return;
        var since = (DateTime.Now - start).TotalMilliseconds;
        Console.Error.WriteLine($"start {since,7:F1} ms  thread {Environment.CurrentManagedThreadId,2}  cpu {CpuMs(ProcessClock),6:F0} ms (thread {CpuMs(ThreadClock),5:F0})  {step}");
    }

    const int ProcessClock = 2, ThreadClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec { public long Seconds, Nanoseconds; }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    static double CpuMs(int clock)
    {
        try { return OperatingSystem.IsLinux() && ClockGetTime(clock, out var t) == 0 ? t.Seconds * 1e3 + t.Nanoseconds / 1e6 : double.NaN; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return double.NaN; }
    }
}
