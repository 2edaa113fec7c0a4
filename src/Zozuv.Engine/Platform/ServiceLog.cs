using System.Text.Json;

namespace Zozuv.Engine.Platform;

/// <summary>One JSON line per platform-service call (music, sound, adverts, games service, share, network
/// time, quit), kept in memory for tests and optionally written to a file for scripts.</summary>
public sealed class ServiceLog : IDisposable
{
    readonly List<string> lines = new();
    StreamWriter? file;

    public IReadOnlyList<string> Lines { get { lock (lines) return lines.ToArray(); } }

    /// <summary>The game clock that stamps each line; the host that owns the log sets it.</summary>
    public Func<double>? Clock { get; set; }

    public void OpenFile(string path)
    {
        file = new StreamWriter(path, append: false) { AutoFlush = true };
    }

    /// <summary>Writes one line stamped with <paramref name="gameTime"/>, or with the owning host's unscaled
    /// time when none is given.</summary>
    public void Write(string service, string call, object? args = null, double? gameTime = null)
    {
        var t = gameTime ?? Clock?.Invoke() ?? 0;
        var line = JsonSerializer.Serialize(new { t = Math.Round(t, 3), service, call, args });
        lock (lines)
        {
            lines.Add(line);
            if (lines.Count > 10000) lines.RemoveAt(0);
            WriteToFile(line);
        }
    }

    // A full disk stops the file, never the call being logged.
    void WriteToFile(string line)
    {
        if (file == null) return;
        try { file.WriteLine(line); }
        catch (IOException)
        {
            try { file.Dispose(); } catch (IOException) { }
            file = null;
        }
    }

    public void Dispose()
    {
        try { file?.Dispose(); } catch (IOException) { }
    }
}
