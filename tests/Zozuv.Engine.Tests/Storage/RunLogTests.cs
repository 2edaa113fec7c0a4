/*
 * Checks the two file logs: RunLog, which opens one dated file per run and removes old ones, and
 * ServiceLog, which keeps its lines in memory and can also write them to a file. Both must carry
 * on when the disk refuses a write.
 */
using Zozuv.Engine.Platform;
using Zozuv.Engine.Storage;

namespace Zozuv.Engine.Tests.Storage;

public class RunLogTests : IDisposable
{
    readonly TempFolder temp = new();
    string dir => temp.Path;

    public void Dispose() => temp.Dispose();

    [Fact]
    public void Opening_a_run_log_keeps_only_the_newest_runs_and_nothing_else_is_touched()
    {
        var start = new DateTime(2026, 1, 1, 8, 0, 0);
        // Thirty old runs plus the one opened on day 30 make 31 files. The names sort by date, so
        // dropping days 0 to 10 leaves 20, from 12 January (day 11, number 111) to 31 January.
        for (var day = 0; day < 30; day++)
            File.WriteAllText(Path.Combine(dir, FormattableString.Invariant($"run-{start.AddDays(day):yyyyMMdd-HHmmss}-{100 + day}.log")), "old");
        File.WriteAllText(Path.Combine(dir, "notes.txt"), "mine");

        using var log = RunLog.Open(dir, start.AddDays(30), 7);
        log.Write("hello");

        var runs = Directory.GetFiles(dir, "run-*.log").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(RunLog.Kept, runs.Count);
        Assert.Equal("run-20260112-080000-111.log", runs[0]); // the oldest eleven are gone
        Assert.Equal(Path.GetFileName(log.Path), runs[^1]);
        Assert.True(File.Exists(Path.Combine(dir, "notes.txt")));
        Assert.Equal("hello", File.ReadAllText(log.Path).Trim());
    }

    [Fact]
    public void A_full_disk_silences_the_logs_and_never_the_game()
    {
        if (!File.Exists("/dev/full")) return; // the full-disk device exists on Linux only
        var now = new DateTime(2026, 1, 1, 8, 0, 0);
        File.CreateSymbolicLink(Path.Combine(dir, "run-20260101-080000-7.log"), "/dev/full");
        using (var log = RunLog.Open(dir, now, 7))
            log.Write("lost, quietly");

        var services = new ServiceLog();
        services.OpenFile("/dev/full");
        services.Write("sound", "play");
        services.Write("sound", "play");
        // The lines stay in memory although the file takes none, and two equal lines count as two.
        Assert.Equal(2, services.Lines.Count);
        services.Dispose();
    }
}
