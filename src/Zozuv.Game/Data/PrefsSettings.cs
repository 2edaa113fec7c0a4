using System.Text.Json;
using Zozuv.Engine.Hosting;

namespace Zozuv.Game.Data;

/// <summary>The protected store's build settings: the pass phrase behind the hashed entry names, the pass
/// phrase behind the value cipher, and the salt both share. Every build that must read the same saves has
/// to use the same three values. They come from "zozuv.settings.json" beside the executable, then from the
/// environment, else from the built-in defaults. They are secrets of a kind: never log them.</summary>
public sealed record PrefsSettings(string NamePassPhrase, string ValuePassPhrase, string SaltHex)
{
    public const string FileName = "zozuv.settings.json";
    public const string NamePassPhraseVariable = "ZOZUV_PREFS_NAME_PASSPHRASE";
    public const string ValuePassPhraseVariable = "ZOZUV_PREFS_VALUE_PASSPHRASE";
    public const string SaltVariable = "ZOZUV_PREFS_SALT";

    public static readonly PrefsSettings Defaults = new(
        "7c2e91a4d05b38f6e1a9c47d2b60f385",
        "b41f6e09c3d87a25f0e6194bd73c5a28",
        "5a3fc1e8902b7d46");

    // The file is edited by hand: comments and a trailing comma must not throw every setting away.
    static readonly JsonDocumentOptions FileOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    static readonly string[] KnownKeys = ["PrefsNamePassPhrase", "PrefsValuePassPhrase", "PrefsSalt"];

    static readonly Lazy<PrefsSettings> process = new(() =>
        Load(AppContext.BaseDirectory, Environment.GetEnvironmentVariable, w => GameHost.Current?.Log.Warn(w)));

    /// <summary>The settings of this process, read once.</summary>
    public static PrefsSettings Process => process.Value;

    public byte[] Salt => Convert.FromHexString(SaltHex);

    /// <summary>Reads the settings file in <paramref name="folder"/> (if any), then lets the environment
    /// override each value. A malformed value falls back to its default with a warning that names the
    /// setting, never its value.</summary>
    public static PrefsSettings Load(string folder, Func<string, string?> environment, Action<string>? warn = null)
    {
        var file = new Dictionary<string, string>(StringComparer.Ordinal);
        var path = Path.Combine(folder, FileName);
        if (File.Exists(path))
        {
            try
            {
                // Read as a document, not through the serializer: this file is read on every start, before the
                // window opens, and the serializer's set-up for it cost more than the whole file.
                using var doc = JsonDocument.Parse(Engine.Storage.SafeFile.ReadAllText(path, Engine.Storage.SafeFile.Megabyte), FileOptions);
                if (doc.RootElement.ValueKind is not (JsonValueKind.Object or JsonValueKind.Null))
                    throw new JsonException("The settings file does not hold named settings.");
                // The last of a repeated name holds; a value that is not a text is kept as null, to be warned about.
                var d = new Dictionary<string, string?>(StringComparer.Ordinal);
                if (doc.RootElement.ValueKind == JsonValueKind.Object)
                    foreach (var p in doc.RootElement.EnumerateObject()) d[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : null;
                foreach (var (k, v) in d)
                {
                    if (v != null) file[k] = v;
                    else if (KnownKeys.Contains(k)) warn?.Invoke($"The setting {FileName}:{k} is not a text; the built-in value is used.");
                }
            }
            catch (Engine.Storage.FileRefusedException e)
            {
                warn?.Invoke($"{e.Message}; the protected store uses its built-in settings.");
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
            {
                warn?.Invoke($"{FileName} could not be read; the protected store uses its built-in settings.");
            }
        }

        string Pick(string fileKey, string variable, string fallback, Func<string, bool> valid)
        {
            var value = environment(variable);
            var source = variable;
            if (string.IsNullOrEmpty(value)) { value = file.GetValueOrDefault(fileKey); source = $"{FileName}:{fileKey}"; }
            if (string.IsNullOrEmpty(value)) return fallback;
            if (valid(value)) return value;
            warn?.Invoke($"The setting {source} is not of the expected form; the built-in value is used.");
            return fallback;
        }

        return new PrefsSettings(
            Pick(KnownKeys[0], NamePassPhraseVariable, Defaults.NamePassPhrase, IsPassPhrase),
            Pick(KnownKeys[1], ValuePassPhraseVariable, Defaults.ValuePassPhrase, IsPassPhrase),
            Pick(KnownKeys[2], SaltVariable, Defaults.SaltHex, IsSalt));
    }

    /// <summary>32 lowercase hexadecimal characters.</summary>
    public static bool IsPassPhrase(string s) => s.Length == 32 && s.All(IsLowerHex);

    /// <summary>8 bytes written as 16 hexadecimal characters.</summary>
    public static bool IsSalt(string s) => s.Length == 16 && s.All(c => IsLowerHex(c) || c is >= 'A' and <= 'F');

    static bool IsLowerHex(char c) => c is >= '0' and <= '9' or >= 'a' and <= 'f';

    // Keep the pass phrases out of any accidental ToString in logs or test output.
    public override string ToString() => "PrefsSettings { (hidden) }";
}
