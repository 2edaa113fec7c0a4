using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Zozuv.DesktopBench;

/// <summary>What one child run measured, printed as one JSON line for the driver.</summary>
public sealed class Figures
{
    public double FirstPictureMs { get; set; }
    public double FirstArtMs { get; set; }
    public double MeanMs { get; set; }
    public double P99Ms { get; set; }
    public double MaxMs { get; set; }
    public int Frames { get; set; }
    public int Over33 { get; set; }
    public double BytesPerFrame { get; set; }
    /// <summary>The share of <see cref="BytesPerFrame"/> allocated on the main thread (game and drawing).</summary>
    public double MainThreadBytesPerFrame { get; set; }
    public double PeakRssMb { get; set; }
    public double Sprites { get; set; }
    public double Texts { get; set; }
    public string Note { get; set; } = "";

    public const string Prefix = "FIGURES ";

    public void Print() => Console.WriteLine(Prefix + JsonSerializer.Serialize(this));

    public static Figures? Parse(string line) =>
        line.StartsWith(Prefix, StringComparison.Ordinal) ? JsonSerializer.Deserialize<Figures>(line[Prefix.Length..]) : null;

    /// <summary>Milliseconds since the process started, the way a player waits for the window.</summary>
    public static double SinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    /// <summary>The process's peak resident memory so far.</summary>
    public static double PeakRss() => Status("VmHWM:");

    /// <summary>The process's resident memory now.</summary>
    public static double Rss() => Status("VmRSS:");

    static double Status(string field)
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith(field, StringComparison.Ordinal))
                return double.Parse(line[field.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024;
        return 0;
    }
}

/// <summary>Frame costs: the work from the start of a frame's update to the end of its present, and the bytes
/// the whole process allocated in between two presents (every thread counts).</summary>
public sealed class FrameClock
{
    readonly List<double> work = new(4096);
    readonly Stopwatch watch = new();
    long allocatedAtStart, lastAllocated, allocatedAtSteady = -1, mainAtSteady, lastMain;
    int steadyFrom;
    bool recording;

    public int Count => work.Count;
    public double Last => work.Count > 0 ? work[^1] : 0;

    public void FrameStarts() => watch.Restart();

    public void FramePresented()
    {
        if (!recording) return;
        work.Add(watch.Elapsed.TotalMilliseconds);
        lastAllocated = GC.GetTotalAllocatedBytes(precise: true);
        lastMain = GC.GetAllocatedBytesForCurrentThread();
    }

    public void Start()
    {
        work.Clear();
        allocatedAtStart = lastAllocated = GC.GetTotalAllocatedBytes(precise: true);
        recording = true;
    }

    public void Stop() => recording = false;

    /// <summary>From here on the game is in steady play: allocations are counted from this frame.</summary>
    public void MarkSteady()
    {
        allocatedAtSteady = GC.GetTotalAllocatedBytes(precise: true);
        mainAtSteady = GC.GetAllocatedBytesForCurrentThread();
        steadyFrom = work.Count;
    }

    public void Into(Figures f)
    {
        if (work.Count == 0) return;
        var sorted = work.ToArray();
        Array.Sort(sorted);
        f.Frames = sorted.Length;
        f.MeanMs = sorted.Average();
        f.P99Ms = sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))];
        f.MaxMs = sorted[^1];
        f.Over33 = sorted.Count(t => t > 33);
        f.BytesPerFrame = allocatedAtSteady < 0 || work.Count <= steadyFrom
            ? (lastAllocated - allocatedAtStart) / (double)sorted.Length
            : (lastAllocated - allocatedAtSteady) / (double)(work.Count - steadyFrom);
        if (allocatedAtSteady >= 0 && work.Count > steadyFrom) f.MainThreadBytesPerFrame = (lastMain - mainAtSteady) / (double)(work.Count - steadyFrom);
    }
}
