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
        if (batchDepth > 0 && ReferenceEquals(batchHost, host))
        {
            batchPending = true;
            return;
        }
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
    /// <summary>Saves asked for on this host until the returned scope ends are made once, as it ends (also when
    /// it ends by an exception): an operation made of steps that each save (the start-up's repairs, its language
    /// and its own save at the end) writes the file once, not once a step. Nothing is written if none was asked.</summary>
    public static SaveBatch BatchSaves()
    {
        var host = GameHost.RequireCurrent();
        if (batchDepth == 0) { batchHost = host; batchPending = false; }
        else if (!ReferenceEquals(batchHost, host)) throw new InvalidOperationException("A save batch of another host is open on this thread.");
        batchDepth++;
        return new SaveBatch(host);
    }

    [ThreadStatic] static GameHost? batchHost;
    [ThreadStatic] static int batchDepth;
    [ThreadStatic] static bool batchPending;

    public readonly struct SaveBatch(GameHost host) : IDisposable
    {
        public void Dispose()
        {
            if (batchDepth == 0 || !ReferenceEquals(batchHost, host)) return;
            if (--batchDepth > 0) return;
            batchHost = null;
            if (!batchPending) return;
            batchPending = false;
            var was = GameHost.Current;
            host.MakeCurrent();
            try { Save(); }
            finally { if (was != null) was.MakeCurrent(); }
        }
    }

    public static void DeleteAll() => GameHost.RequireCurrent().Store.DeleteAll();

    public static string MakeHash(string text) => ProtectedPrefs.MakeHash(text);
}
