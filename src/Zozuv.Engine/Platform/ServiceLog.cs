using System.Text.Json;

namespace Zozuv.Engine.Platform;

/// <summary>One JSON line per platform-service call (music, sound, adverts, games service, share, network
/// time, quit), kept in memory for tests and optionally written to a file for scripts.</summary>
public sealed class ServiceLog : IDisposable
{
    /// <summary>How many calls are kept in memory; older ones drop off.</summary>
    public const int Kept = 10000;

    // Calls are kept as they came and turned into JSON only when read (or written to a file): a sound
    // effect played every few frames must not cost a serialisation each time nobody looks.
    readonly record struct Entry(double T, string Service, string Call, object? Args);

    readonly Entry[] entries = new Entry[Kept];
    int first, count;
    StreamWriter? file;

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (entries)
            {
                var lines = new string[count];
                for (var i = 0; i < count; i++) lines[i] = Json(entries[(first + i) % Kept]);
                return lines;
            }
        }
    }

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
        var entry = new Entry(Math.Round(t, 3), service, call, args);
        lock (entries)
        {
            if (count < Kept) entries[(first + count++) % Kept] = entry;
            else { entries[first] = entry; first = (first + 1) % Kept; }
            if (file != null) WriteToFile(Json(entry));
        }
    }

    static string Json(Entry e) => JsonSerializer.Serialize(new { t = e.T, service = e.Service, call = e.Call, args = e.Args });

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
