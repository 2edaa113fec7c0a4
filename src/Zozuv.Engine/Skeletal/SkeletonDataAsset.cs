using System.Collections.Concurrent;
using Zozuv.Engine.Content;
using Zozuv.Engine.Hosting;

namespace Zozuv.Engine.Skeletal;

/// <summary>A handle on one skeleton file. Its data is read on first use and read again after <see cref="Clear"/>;
/// a file that has not changed on disk is parsed once per process and shared (the data is immutable).</summary>
public sealed class SkeletonDataAsset
{
    static readonly ConcurrentDictionary<string, (DateTime Stamp, SkeletonData Data)> Parsed = new();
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
        var d = SkeletonJson.LoadFile(path);
        Parsed[path] = (stamp, d);
        return d;
    }

    public override string ToString() => Name;
}
