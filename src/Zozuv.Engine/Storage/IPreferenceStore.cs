/*
 * Sets the contract for named text values and implements it over a dictionary that lasts only as
 * long as its object.
 */
namespace Zozuv.Engine.Storage;

/// <summary>The key-value preference store: text values by name. Reads see unsaved writes; only
/// <see cref="Save"/> makes them durable.</summary>
public interface IPreferenceStore
{
    string? Get(string key);
    void Set(string key, string value);
    bool Has(string key);
    void Delete(string key);
    void DeleteAll();
    void Save();
    IReadOnlyCollection<string> Keys { get; }
}

public sealed class MemoryPreferenceStore : IPreferenceStore
{
    /// <summary>
    /// Ordinal comparison makes "Volume" and "volume" two separate entries.
    /// </summary>
    readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    public int SaveCount { get; private set; }
    public string? Get(string key) => values.GetValueOrDefault(key);
    public void Set(string key, string value) => values[key] = value;
    public bool Has(string key) => values.ContainsKey(key);
    public void Delete(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();
    /// <summary>
    /// Counts the call even when no value changed; nothing is written out.
    /// </summary>
    public void Save() => SaveCount++;
    /// <summary>
    /// A live view, not a snapshot: adding a key while enumerating it makes the enumeration throw.
    /// </summary>
    public IReadOnlyCollection<string> Keys => values.Keys;
}
