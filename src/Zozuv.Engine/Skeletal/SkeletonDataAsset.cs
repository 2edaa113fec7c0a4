using System.Collections.Concurrent;
using Zozuv.Engine.Content;
using Zozuv.Engine.Hosting;

namespace Zozuv.Engine.Skeletal;

/// <summary>A handle on one skeleton file. Its data is read on first use and read again after <see cref="Clear"/>;
/// a file that has not changed on disk is parsed once per process and shared (the data is immutable).</summary>
public sealed class SkeletonDataAsset
{
    static readonly ConcurrentDictionary<string, (DateTime Stamp, SkeletonData Data)> Parsed = new();
    // The files a worker is parsing right now (see Preload): a read of one of them waits for that parse instead
    // of doing the same work beside it. A file still queued behind others is read where it is asked for.
    static readonly ConcurrentDictionary<string, Task> Parsing = new();
    SkeletonData? data;
    readonly SkeletonData? fixedData;

    SkeletonDataAsset(string name, string? path, SkeletonData? fixedData)
    {
        Name = name;
        FilePath = path;
        this.fixedData = fixedData;
    }

    public string Name { get; }
    public string? FilePath { get; }
    /// <summary>True for a copy made at run time for one skeleton (its own draw settings).</summary>
    public bool IsRuntimeInstance { get; private init; }

    /// <summary>The asset for content/skeletons/NAME.json.</summary>
    public static SkeletonDataAsset Named(ContentTables content, string name) =>
        new(name, content.PathOf(Path.Combine("skeletons", name + ".json")), null);

    /// <summary>The asset for NAME on the running host's content.</summary>
    public static SkeletonDataAsset Named(string name) => Named(GameHost.RequireCurrent().Content, name);

    /// <summary>An asset over data built in code (tests, generated effects).</summary>
    public static SkeletonDataAsset FromData(SkeletonData data) => new(data.Name, null, data);

    public SkeletonDataAsset Clone() => new(Name, FilePath, fixedData) { IsRuntimeInstance = true, data = data };

    /// <summary>Forgets the loaded data so that the next read goes back to the file.</summary>
    public void Clear() => data = null;

    /// <summary>The skeleton data, or null when the file is missing or broken. Quiet reads do not log.</summary>
    public SkeletonData? GetSkeletonData(bool quiet = false)
    {
        if (data != null) return data;
        if (fixedData != null) return data = fixedData;
        if (FilePath == null) return null;
        try
        {
            data = Read(FilePath);
        }
        catch (ContentException e)
        {
            if (!quiet) GameHost.Current?.Log.Error(e.Message);
        }
        return data;
    }

    static SkeletonData Read(string path)
    {
        if (!File.Exists(path)) throw new ContentException($"{Path.GetFileName(path)}: the file is missing.");
        var stamp = File.GetLastWriteTimeUtc(path);
        if (Parsed.TryGetValue(path, out var hit) && hit.Stamp == stamp) return hit.Data;
        if (Parsing.TryGetValue(path, out var parsing))
        {
            parsing.Wait();
            if (Parsed.TryGetValue(path, out hit) && hit.Stamp == stamp) return hit.Data;
            // A broken file: read it here too, so that this read reports the fault as it always has.
        }
        return Parse(path, stamp);
    }

    static SkeletonData Parse(string path, DateTime stamp)
    {
        var d = SkeletonJson.LoadFile(path);
        // A read on a worker thread (see Preload) and one on the main thread may race: the first to land is kept,
        // so every asset of one file holds the same data.
        (DateTime Stamp, SkeletonData Data) made = (stamp, d);
        return Parsed.AddOrUpdate(path, static (_, m) => m, static (_, old, m) => old.Stamp == m.Stamp ? old : m, made).Data;
    }

    /// <summary>Parses the named skeleton files on a worker thread, into the data every asset of the same file
    /// then shares: a screen that will load them at some point of its play (a run meeting a new ghost look at a
    /// deep level) finds them parsed, instead of stalling that frame and making its garbage there.</summary>
    public static Task Preload(ContentTables content, IEnumerable<string> names)
    {
        var paths = names.Where(n => n.Length > 0).Distinct().Select(n => content.PathOf(Path.Combine("skeletons", n + ".json"))).ToArray();
        return Task.Run(() =>
        {
            foreach (var path in paths) PreloadOne(path);
        });
    }

    /// <summary>Parses the named skeleton files each on a worker of its own, all at once: the few a screen's build
    /// reads one after another, started well before it (the build waits for a parse under way).</summary>
    public static void PreloadEach(ContentTables content, IEnumerable<string> names)
    {
        foreach (var name in names.Distinct())
        {
            var path = content.PathOf(Path.Combine("skeletons", name + ".json"));
            Task.Run(() => PreloadOne(path));
        }
    }

    static void PreloadOne(string path)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Only one worker parses a file at a time; another one asked for it too leaves it to the first.
        if (!Parsing.TryAdd(path, done.Task)) return;
        try
        {
            if (!File.Exists(path)) return;
            var stamp = File.GetLastWriteTimeUtc(path);
            if (!Parsed.TryGetValue(path, out var hit) || hit.Stamp != stamp) Parse(path, stamp);
        }
        // A missing or broken file is reported where it is used, as before.
        catch (Exception e) when (e is ContentException or IOException or UnauthorizedAccessException) { }
        finally
        {
            Parsing.TryRemove(new KeyValuePair<string, Task>(path, done.Task));
            done.TrySetResult();
        }
    }

    public override string ToString() => Name;
}
