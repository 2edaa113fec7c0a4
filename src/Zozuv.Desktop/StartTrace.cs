using System.Diagnostics;

namespace Zozuv.Desktop;

/// <summary>With ZOZUV_START_TRACE set, each step of a start is printed to standard error with the time since the
/// process started and the thread it ran on, to see where a slow start spends its time.</summary>
static class StartTrace
{
    public const string Variable = "ZOZUV_START_TRACE";
    static readonly DateTime? ProcessStart = Environment.GetEnvironmentVariable(Variable) is { Length: > 0 }
        ? Process.GetCurrentProcess().StartTime : null;

    public static void Mark(string step)
    {
        if (ProcessStart is not { } start) return;
        Console.Error.WriteLine($"start {(DateTime.Now - start).TotalMilliseconds,7:F1} ms  thread {Environment.CurrentManagedThreadId,2}  {step}");
    }
}
