using System.Text.Json;
using Zozuv.Engine.Logging;

namespace Zozuv.Engine.Storage;

/// <summary>A preference store in one JSON file. Saving writes a temp file in the same folder, flushes it to
/// disk, keeps the previous file as ".bak" and renames the temp file over it, so a crash at any moment leaves
/// the old or the new contents, never a mix. A damaged file is moved aside (never deleted, never written
/// over) and the backup tried.</summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    readonly string path;
    readonly GameLog log;
    readonly Func<DateTime> localNow;

    /// <summary>Test hook: runs after the temp file is written and before it replaces the store file.</summary>
    internal Action? BeforeReplace;

    public FilePreferenceStore(string folder, GameLog log, Func<DateTime> localNow, string fileName = "prefs.json")
    {
        Directory.CreateDirectory(folder);
        path = System.IO.Path.Combine(folder, fileName);
        this.log = log;
        this.localNow = localNow;
        Load();
    }

    public string FilePath => path;
    string BackupPath => path + ".bak";
    string TempPath => path + ".tmp";

    void Load()
    {
        if (TryRead(path, out var main)) { Fill(main); return; }
        var hadMain = File.Exists(path);
        if (hadMain) MoveAside(path, "The save file could not be read");
        if (TryRead(BackupPath, out var backup))
        {
            Fill(backup);
            log.Warn("The save was restored from its backup copy.");
            return;
        }
        // A damaged backup goes aside too, so that the next saves never write over what is left of it.
        var hadBackup = File.Exists(BackupPath);
        if (hadBackup) MoveAside(BackupPath, "The backup copy could not be read");
        if (hadMain || hadBackup) log.Warn("No readable save was found; starting from empty values.");
    }

    void MoveAside(string file, string why)
    {
        var aside = DamagedFile.MoveAside(file, localNow());
        log.Warn(aside != null
            ? $"{why}; it was moved aside to {System.IO.Path.GetFileName(aside)}."
            : $"{why}, nor moved aside; it is left where it is.");
    }

    void Fill(Dictionary<string, string> d)
    {
        foreach (var (k, v) in d)
            if (v != null) values[k] = v;
    }

    static bool TryRead(string file, out Dictionary<string, string> result)
    {
        result = new();
        try
        {
            if (!File.Exists(file)) return false;
            var text = File.ReadAllText(file);
            var d = JsonSerializer.Deserialize<Dictionary<string, string>>(text);
            if (d == null) return false;
            result = d;
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return false;
        }
    }

    public string? Get(string key) => values.GetValueOrDefault(key);
    public void Set(string key, string value) => values[key] = value;
    public bool Has(string key) => values.ContainsKey(key);
    public void Delete(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();
    public IReadOnlyCollection<string> Keys => values.Keys;

    public void Save()
    {
        var sorted = new SortedDictionary<string, string>(values, StringComparer.Ordinal);
        var bytes = JsonSerializer.SerializeToUtf8Bytes(sorted, new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        try
        {
            using (var fs = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke();
            if (File.Exists(path)) File.Replace(TempPath, path, BackupPath, ignoreMetadataErrors: true);
            else File.Move(TempPath, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A half-written temp file on a full disk only takes the room the next save needs.
            try { File.Delete(TempPath); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }
}
