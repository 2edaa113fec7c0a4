using System.Globalization;
namespace Zozuv.Engine.Storage;

/// <summary>One run's log file in the data folder's "logs" folder. Opening one drops the oldest run logs
/// beyond <see cref="Kept"/>, so a game played every day does not fill the disk with them. Writing is best
/// effort: a full or vanished disk silences the log, never the game.</summary>
public sealed class RunLog : IDisposable
{
    public const int Kept = 20;
    const string Prefix = "run-";
    const string Extension = ".log";

    readonly StreamWriter writer;

    RunLog(string path)
    {
        Path = path;
        writer = new StreamWriter(SafeFile.CreateExclusive(path)) { AutoFlush = true };
    }

    public string Path { get; }

    /// <summary>Opens the log of a run started at <paramref name="now"/>; the process id keeps two runs
    /// started in the same second apart. Throws when the folder cannot be written at all.</summary>
    public static RunLog Open(string folder, DateTime now, int processId, int keep = Kept)
    {
        Directory.CreateDirectory(folder);
        var log = new RunLog(System.IO.Path.Combine(folder, $"{Prefix}{FileStamp.Of(now)}-{processId.ToString(CultureInfo.InvariantCulture)}{Extension}"));
        DropOldest(folder, keep, log.Path);
        return log;
    }

    // The names begin with the start time, so their order is the order of the runs.
    static void DropOldest(string folder, int keep, string current)
    {
        var older = Directory.GetFiles(folder, Prefix + "*" + Extension)
            .Where(f => f != current)
            .Order(StringComparer.Ordinal)
            .ToList();
        foreach (var f in older.Take(Math.Max(0, older.Count - (keep - 1))))
        {
            try { File.Delete(f); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    public void Write(string line)
    {
        try { writer.WriteLine(line); }
        catch (IOException) { }
    }

    public void Dispose()
    {
        try { writer.Dispose(); }
        catch (IOException) { }
    }
}
