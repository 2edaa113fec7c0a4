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
    // A sound effect's arguments are kept in the entry itself (Args null, Clip set), not in an object of their own.
    readonly record struct Entry(double T, string Service, string Call, object? Args, string? Clip = null, float Volume = 0, float Rate = 0);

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
    public void Write(string service, string call, object? args = null, double? gameTime = null) =>
        Add(new Entry(Math.Round(gameTime ?? Clock?.Invoke() ?? 0, 3), service, call, args));

    /// <summary>The line of a sound effect played, <c>{"clip", "volume", "rate"}</c> as its arguments: effects play
    /// many times a second, so the line is kept without an object for its arguments.</summary>
    public void WriteEffect(string service, string call, string clip, float volume, float rate) =>
        Add(new Entry(Math.Round(Clock?.Invoke() ?? 0, 3), service, call, null, clip, volume, rate));

    void Add(Entry entry)
    {
        lock (entries)
        {
            if (count < Kept) entries[(first + count++) % Kept] = entry;
            else { entries[first] = entry; first = (first + 1) % Kept; }
            if (file != null) WriteToFile(Json(entry));
        }
    }

    static string Json(Entry e) => JsonSerializer.Serialize(new
    {
        t = e.T, service = e.Service, call = e.Call,
        args = e.Clip != null ? new { clip = e.Clip, volume = e.Volume, rate = e.Rate } : e.Args,
    });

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
