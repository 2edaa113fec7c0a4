using System.Text.Json;
using Zozuv.Engine.Logging;

namespace Zozuv.Engine.Storage;

/// <summary>A preference store in one JSON file. Saving writes a temp file in the same folder (created
/// exclusively, never through a link), flushes it to disk, renames the previous file to ".bak" and the temp
/// file over it, so a crash at any moment leaves the old or the new contents, never a mix. A damaged file is
/// moved aside (never deleted, never written over) and the backup tried; when neither reads whole, every
/// entry that still reads is kept.</summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    readonly string path;
    readonly GameLog log;
    readonly Func<DateTime> localNow;

    /// <summary>No real store comes near this size; a file above it is refused unread.</summary>
    public const long MaxBytes = 16 * SafeFile.Megabyte;
    bool backupFailureLogged;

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

    void Load()
    {
        if (TryRead(path, out var main, out var mainText, out var why)) { Fill(main); return; }
        var hadMain = File.Exists(path) || Directory.Exists(path);
        if (why != null) log.Warn(why);
        if (hadMain) MoveAside(path, "The save file could not be read");
        if (TryRead(BackupPath, out var backup, out var backupText, out var backupWhy))
        {
            Fill(backup);
            log.Warn("The save was restored from its backup copy.");
            return;
        }
        if (backupWhy != null) log.Warn(backupWhy);
        // A damaged backup goes aside too, so that the next saves never write over what is left of it.
        var hadBackup = File.Exists(BackupPath) || Directory.Exists(BackupPath);
        if (hadBackup) MoveAside(BackupPath, "The backup copy could not be read");
        // Nothing reads whole: keep every entry that still reads as a name and a value, newest file first.
        foreach (var (text, which) in new[] { (mainText, "save file"), (backupText, "backup copy") })
        {
            if (text == null) continue;
            var saved = StoreSalvage.Entries(text);
            if (saved.Count == 0) continue;
            Fill(saved);
            log.Warn($"{saved.Count} entries were saved from the damaged {which}; anything else starts from empty values.");
            return;
        }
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

    /// <summary>Reads a store file whole. On failure <paramref name="text"/> holds what could be read (for
    /// salvage) and <paramref name="why"/> a reason worth logging (a file refused unread), else null.</summary>
    static bool TryRead(string file, out Dictionary<string, string> result, out string? text, out string? why)
    {
        result = new();
        text = null;
        why = null;
        try
        {
            if (!File.Exists(file) && !Directory.Exists(file)) return false;
            text = SafeFile.ReadAllText(file, MaxBytes);
            var d = Parse(text);
            if (d == null) return false;
            result = d;
            return true;
        }
        catch (FileRefusedException e)
        {
            why = e.Message;
            return false;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>The store's one shape, an object of texts (a later duplicate wins, a null value is read as
    /// null), read straight off a reader: the serializer would describe the dictionary's type first, which on
    /// a start cost more than the read. Anything else (another value, trailing text) is a JsonException; a
    /// file that holds just null answers null.</summary>
    static Dictionary<string, string>? Parse(string text)
    {
        var reader = new Utf8JsonReader(System.Text.Encoding.UTF8.GetBytes(text));
        if (!reader.Read()) throw new JsonException("the store holds no value");
        if (reader.TokenType == JsonTokenType.Null) return reader.Read() ? throw new JsonException("text after the value") : null;
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("the store is not an object");
        var d = new Dictionary<string, string>(StringComparer.Ordinal);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            reader.Read();
            d[key] = reader.TokenType switch
            {
                JsonTokenType.String => reader.GetString()!,
                JsonTokenType.Null => null!,
                _ => throw new JsonException($"the value of {key} is not a text"),
            };
        }
        if (reader.TokenType != JsonTokenType.EndObject) throw new JsonException("the store's object does not end");
        if (reader.Read()) throw new JsonException("text after the value");
        return d;
    }

    public string? Get(string key) => values.GetValueOrDefault(key);
    public void Set(string key, string value) => values[key] = value;
    public bool Has(string key) => values.ContainsKey(key);
    public void Delete(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();
    public IReadOnlyCollection<string> Keys => values.Keys;

    static readonly JsonWriterOptions WriteOptions = new() { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Writes a small store to memory only, so that the framework code the writer runs (compiled at run time)
    /// is compiled on a worker, before the start's own save needs it.</summary>
    public static void PrepareWriter() =>
        Serialize(new Dictionary<string, string> { [new string('0', 32)] = new string('A', 60) + "b+/=" });

    /// <summary>The values as an indented object in ordinal key order, written straight through a writer (the
    /// serializer's output for the same sorted dictionary, without describing its type first).</summary>
    internal static byte[] Serialize(IReadOnlyDictionary<string, string> values)
    {
        var keys = values.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(256 + keys.Length * 48);
        using (var writer = new Utf8JsonWriter(buffer, WriteOptions))
        {
            writer.WriteStartObject();
            foreach (var k in keys) writer.WriteString(k, values[k]);
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Writes the store. The previous file becomes the backup by a rename (never a copy, however large
    /// the store), and when the backup's slot is unusable (a folder sits there) the save goes on without it. A save
    /// that would leave the disk exactly as it is (the file and its backup both hold these very bytes, as regular
    /// files, with no temp file beside them) writes nothing: a start's own save usually changes nothing, and
    /// flushing it to disk held up the first frame, by tens of milliseconds on a busy disk.</summary>
    public void Save()
    {
        var bytes = Serialize(values);
        // A store the next start would refuse to read is not written over the last good one.
        if (bytes.Length > MaxBytes) throw new IOException($"the save would be {bytes.Length / SafeFile.Megabyte} MB, more than a store can be; it was not written");
        if (Holds(path, bytes) && Holds(BackupPath, bytes) && !Taken(path + ".tmp")) return;
        var temp = SafeFile.WriteTemp(path, bytes);
        try
        {
            BeforeReplace?.Invoke();
            if (File.Exists(path)) KeepBackup();
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SafeFile.TryDelete(temp);
            throw;
        }
    }

    /// <summary>True when <paramref name="file"/> is a regular file, not a link, holding exactly <paramref name="bytes"/>.</summary>
    static bool Holds(string file, byte[] bytes)
    {
        try
        {
            var info = new FileInfo(file);
            if (!info.Exists || info.LinkTarget != null || info.Length != bytes.Length) return false;
            return SafeFile.ReadAllBytes(file, MaxBytes).AsSpan().SequenceEqual(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    static bool Taken(string file) => System.IO.Path.Exists(file) || new FileInfo(file).LinkTarget != null;

    /// <summary>The file about to be replaced becomes the backup. A crash just after leaves no store file but
    /// a backup holding the previous save, which the next start reads.</summary>
    void KeepBackup()
    {
        try
        {
            if (Directory.Exists(BackupPath)) throw new IOException($"{BackupPath} is a folder");
            File.Move(path, BackupPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!backupFailureLogged) log.Warn($"The backup copy could not be kept ({e.Message}); saving without it.");
            backupFailureLogged = true;
        }
    }
}
