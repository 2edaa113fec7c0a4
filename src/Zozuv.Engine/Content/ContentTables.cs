using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;

namespace Zozuv.Engine.Content;

/// <summary>A broken content table: the message names the file, the entry and the field.</summary>
public sealed class ContentException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>A record that checks its own values after loading. Return the field and what is wrong with it.</summary>
public interface IValidatedRecord
{
    IEnumerable<(string Field, string Problem)> Validate();
}

/// <summary>Reads the authored JSON tables under the content folder.</summary>
public sealed partial class ContentTables
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        NumberHandling = JsonNumberHandling.Strict,
    };

    public ContentTables(string root) => Root = root;

    /// <summary>The largest table is well under a megabyte; a file far above it is not content.</summary>
    public const long MaxFileBytes = 32 * Storage.SafeFile.Megabyte;

    public string Root { get; }

    /// <summary>The content folder beside the running executable.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public string PathOf(string relative) => Path.Combine(Root, relative);

    public bool Exists(string relative) => File.Exists(PathOf(relative));

    /// <summary>Reads a table through the serializer's run-time description of <typeparamref name="T"/>: for tools
    /// and tests; the game's own tables are read through <see cref="Load{T}(string, JsonTypeInfo{T})"/>.</summary>
    public T Load<T>(string relative) => Load(relative, stream => JsonSerializer.Deserialize<T>(stream, Options));

    /// <summary>Reads a table through a reader made at build time (a source-generated context with
    /// <see cref="Options"/>' settings), so the start-up neither inspects the record types nor emits code for them.</summary>
    public T Load<T>(string relative, JsonTypeInfo<T> info) => Load(relative, stream => JsonSerializer.Deserialize(stream, info));

    /// <summary>As <see cref="Load{T}(string, Func{Stream, T})"/>, the file's bytes held whole (for a reader that
    /// reads parts of a big table side by side; the bytes are let go as soon as it is read).</summary>
    public T LoadWhole<T>(string relative, Func<byte[], T?> read) => Load(relative, stream => read(Whole(stream, PathOf(relative))));

    static byte[] Whole(Stream stream, string file)
    {
        var bytes = new byte[Math.Min(new FileInfo(file).Length, MaxFileBytes)];
        var end = 0;
        var probe = new byte[1];
        while (true)
        {
            if (end == bytes.Length)
            {
                // The file grew since it was measured: read on to its end.
                if (stream.Read(probe) == 0) return bytes;
                Array.Resize(ref bytes, Math.Max(bytes.Length * 2, 4096));
                bytes[end++] = probe[0];
            }
            var got = stream.Read(bytes, end, bytes.Length - end);
            if (got == 0) return end == bytes.Length ? bytes : bytes[..end];
            end += got;
        }
    }

    /// <summary>Reads a table with a reader of its own, which reports a broken value as the serializer does
    /// (a <see cref="JsonException"/> with the path of the value and the serializer's words).</summary>
    public T Load<T>(string relative, Func<Stream, T?> read)
    {
        var file = PathOf(relative);
        if (!File.Exists(file)) throw new ContentException($"{relative}: the file is missing.");
        T? value;
        try
        {
            // Parsed straight from the file, never through a text copy of it (the level table's text and the
            // parser's copy would sit on the large-object heap long after loading); a reader that wants the bytes
            // whole reads them once and lets them go.
            using var stream = Storage.SafeFile.OpenRead(file, MaxFileBytes);
            value = read(stream);
        }
        catch (IOException e)
        {
            throw new ContentException($"{relative}: {e.Message}", e);
        }
        catch (JsonException e)
        {
            throw new ContentException($"{relative}: {Describe(e.Path)}: {Explain(e, TextForMessage(file))}", e);
        }
        if (value == null) throw new ContentException($"{relative}: the file holds no value.");
        Validate(relative, value);
        return value;
    }

    /// <summary>The file's text, read again only to say what a broken entry holds.</summary>
    static string? TextForMessage(string file)
    {
        try { return Storage.SafeFile.ReadAllText(file, MaxFileBytes); }
        catch (IOException) { return null; }
    }

    /// <summary>Runs <see cref="IValidatedRecord.Validate"/> on the value or on each entry of a list, which must
    /// not be empty.</summary>
    public static void Validate(string relative, object value)
    {
        if (value is IValidatedRecord one) Check(relative, null, one);
        if (value is System.Collections.IList list)
            for (var i = 0; i < list.Count; i++)
            {
                // A "null" entry is no record: said here, with its place, not met later as a crash in a check.
                if (list[i] is null) throw new ContentException($"{relative}: entry {i}: the entry is empty.");
                if (list[i] is IValidatedRecord r) Check(relative, i, r);
            }
    }

    static void Check(string relative, int? entry, IValidatedRecord r)
    {
        foreach (var (field, problem) in r.Validate())
            throw new ContentException($"{relative}: {(entry is int i ? $"entry {i}, " : "")}field {field}: {problem}");
    }

    /// <summary>Turns a JSON path like "$[12].FoodSpeed" into "entry 12, field FoodSpeed".</summary>
    internal static string Describe(string? jsonPath)
    {
        if (string.IsNullOrEmpty(jsonPath) || jsonPath == "$") return "the whole file";
        var m = PathPattern().Match(jsonPath);
        if (!m.Success) return $"at {jsonPath}";
        var parts = new List<string>();
        if (m.Groups["entry"].Success) parts.Add($"entry {m.Groups["entry"].Value}");
        if (m.Groups["field"].Success && m.Groups["field"].Value.Length > 0) parts.Add($"field {m.Groups["field"].Value.TrimStart('.')}");
        return parts.Count == 0 ? $"at {jsonPath}" : string.Join(", ", parts);
    }

    static string Clean(string message)
    {
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }

    /// <summary>A value of the wrong shape is told in the table's words (what was expected, what was found),
    /// never by the name of the program's own type.</summary>
    static string Explain(JsonException e, string? text)
    {
        var message = Clean(e.Message);
        var m = ConvertedTo().Match(message);
        if (!m.Success) return message;
        var found = text != null ? Found(text, e.Path) : null;
        return $"expected {Expected(m.Groups["type"].Value)}" + (found != null ? $", found {found}" : "");
    }

    static string Expected(string type) => type switch
    {
        _ when type.StartsWith("System.Collections.Generic.List`1", StringComparison.Ordinal) || type.EndsWith("[]", StringComparison.Ordinal) => "a list",
        _ when type.StartsWith("System.Collections.Generic.Dictionary`2", StringComparison.Ordinal) => "an object of named entries",
        "System.String" => "a text",
        "System.Boolean" => "true or false",
        "System.Int32" or "System.Int64" or "System.Int16" or "System.Byte" => "a whole number",
        "System.Single" or "System.Double" or "System.Decimal" => "a number",
        _ when type.StartsWith("System.Nullable`1", StringComparison.Ordinal) => "a number, a text or nothing",
        _ => "an object with named fields",
    };

    /// <summary>The kind of the JSON value at a path such as "$[3].Mob[1]", or null when it cannot be found.</summary>
    static string? Found(string text, string? path)
    {
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var at = doc.RootElement;
            foreach (Match step in PathStep().Matches(path ?? "$"))
            {
                if (step.Groups["index"].Success)
                {
                    var i = int.Parse(step.Groups["index"].Value, System.Globalization.CultureInfo.InvariantCulture);
                    if (at.ValueKind != JsonValueKind.Array || i >= at.GetArrayLength()) return null;
                    at = at[i];
                }
                else if (at.ValueKind != JsonValueKind.Object || !TryProperty(at, step.Groups["name"].Value, out at)) return null;
            }
            return at.ValueKind switch
            {
                JsonValueKind.Array => "a list",
                JsonValueKind.Object => "an object",
                JsonValueKind.String => "a text",
                JsonValueKind.Number => "a number",
                JsonValueKind.True or JsonValueKind.False => "true or false",
                JsonValueKind.Null => "nothing (null)",
                _ => null,
            };
        }
        catch (Exception ex) when (ex is JsonException or FormatException or OverflowException) { return null; }
    }

    static bool TryProperty(JsonElement obj, string name, out JsonElement value)
    {
        foreach (var p in obj.EnumerateObject())
            if (string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase)) { value = p.Value; return true; }
        value = default;
        return false;
    }

    [GeneratedRegex(@"could not be converted to (?<type>\S+?)\.?$")]
    private static partial Regex ConvertedTo();

    [GeneratedRegex(@"\.(?<name>[A-Za-z_]\w*)|\[(?<index>\d+)\]")]
    private static partial Regex PathStep();

    [GeneratedRegex(@"^\$(?:\.[A-Za-z_]\w*)?(?:\[(?<entry>\d+)\])?(?<field>(?:\.[A-Za-z_][\w]*|\[\d+\])*)$")]
    private static partial Regex PathPattern();
}
