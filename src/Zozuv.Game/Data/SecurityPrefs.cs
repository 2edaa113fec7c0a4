using Zozuv.Engine.Hosting;

namespace Zozuv.Game.Data;

/// <summary>Every stored value of the game goes through here: a static facade over the protected form of the
/// running host's preference store, so two hosts in one process never share saves. Setters never save; an
/// operation that wants its change to survive a crash calls <see cref="Save"/> once at its end.</summary>
public static partial class SecurityPrefs
{
    /// <summary>The protected store of the host running on this thread.</summary>
    public static ProtectedPrefs Current
    {
        get
        {
            var store = GameHost.RequireCurrent().Store;
            var keys = PrefsKeys.Default;
            var last = lastOnThread;
            if (last != null && ReferenceEquals(last.Store, store) && ReferenceEquals(last.Keys, keys)) return last;
            return lastOnThread = new ProtectedPrefs(store, keys);
        }
    }

    // The protected form holds nothing but its store and keys: one per thread, made again when either changes.
    [ThreadStatic] static ProtectedPrefs? lastOnThread;

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Current.SetInt(key, value);
    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);
    public static void SetString(string key, string value) => Current.SetString(key, value);
    public static bool HasKey(string key) => Current.HasKey(key);
    public static void DeleteKey(string key) => Current.DeleteKey(key);
    /// <summary>Writes the store to disk. A disk that is full or read-only ends no game: the values stay in
    /// memory, the failure is logged, the player is told once, and the next save tries again.</summary>
    public static void Save()
    {
        var host = GameHost.RequireCurrent();
        try
        {
            host.Store.Save();
            Shell.SaveFailedNotice.Saved(host);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            host.Log.Error($"The save could not be written ({e.Message}); the values are kept until the next save.");
            Shell.SaveFailedNotice.Failed(host);
        }
    }
    public static void DeleteAll() => GameHost.RequireCurrent().Store.DeleteAll();

    public static string MakeHash(string text) => ProtectedPrefs.MakeHash(text);
}
