using System.Text.Json;
using System.Text.RegularExpressions;

namespace Zozuv.Engine.Storage;

/// <summary>What can still be read from a store file that no longer parses: each line the store writes holds
/// one entry, "name": "value", so every line that still reads as one is kept and the rest is let go.</summary>
public static partial class StoreSalvage
{
    [GeneratedRegex("""^\s*[{,]?\s*"((?:[^"\\]|\\.)*)"\s*:\s*"((?:[^"\\]|\\.)*)"\s*[,}]?\s*$""")]
    private static partial Regex EntryLine();

    public static Dictionary<string, string> Entries(string text)
    {
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in text.Split('\n'))
        {
            var m = EntryLine().Match(line.TrimEnd('\r'));
            if (!m.Success) continue;
            if (Unescape(m.Groups[1].Value) is { } name && Unescape(m.Groups[2].Value) is { } value) found[name] = value;
        }
        return found;
    }

    /// <summary>A JSON string's contents read back, or null when its escapes are broken.</summary>
    static string? Unescape(string quoted)
    {
        try { return JsonSerializer.Deserialize<string>("\"" + quoted + "\""); }
        catch (JsonException) { return null; }
    }
}
