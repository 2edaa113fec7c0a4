using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Logging;
using Zozuv.Engine.Storage;

namespace Zozuv.Engine.Platform;

/// <summary>A local games-service profile that always signs in; achievements, scores and saved games live in
/// the data folder's "games-service" folder. An unreadable file there is moved aside and the profile starts
/// that part afresh; a disk that cannot be written fails the call it belongs to and nothing else.</summary>
public sealed class LocalProfileGamesService : IGamesService
{
    readonly string folder;
    readonly ServiceLog log;
    readonly GameLog gameLog;
    readonly Dictionary<string, long> scores;
    readonly HashSet<string> achievements;
    readonly Func<DateTime> localNow;
    /// <summary>A saved game is a copy of the store; no file of this profile comes near this size.</summary>
    public const long MaxFileBytes = 16 * SafeFile.Megabyte;

    public LocalProfileGamesService(string dataDir, ServiceLog log, GameLog gameLog, Func<DateTime> localNow)
    {
        folder = Path.Combine(dataDir, "games-service");
        Directory.CreateDirectory(folder);
        this.log = log;
        this.gameLog = gameLog;
        this.localNow = localNow;
        scores = Read("scores.json", ProfileJson.Default.DictionaryStringInt64) ?? new();
        achievements = Read("achievements.json", ProfileJson.Default.HashSetString) ?? new();
    }

    public bool IsSignedIn { get; private set; }
    public string PlayerName => Environment.UserName;
    public IReadOnlyDictionary<string, long> Scores => scores;
    public IReadOnlyCollection<string> Achievements => achievements;

    public string Folder => folder;

    /// <summary>Test hook: runs after a file's new contents are written and before they replace it.</summary>
    internal Action? BeforeReplace;

    T? Read<T>(string name, JsonTypeInfo<T> info) where T : class
    {
        var path = Path.Combine(folder, name);
        if (!File.Exists(path)) return null;
        try
        {
            if (JsonSerializer.Deserialize(SafeFile.ReadAllText(path, MaxFileBytes), info) is { } read) return read;
        }
        catch (FileRefusedException e) { gameLog.Warn(e.Message); }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException) { }
        var aside = DamagedFile.MoveAside(path, localNow());
        gameLog.Warn($"games-service file {name} unreadable{(aside != null ? $"; moved aside to {Path.GetFileName(aside)}" : "")}; starting afresh");
        return null;
    }

    /// <summary>Writes a file atomically (never through a link); false (and logged) when the disk refuses.</summary>
    bool Write(string name, ReadOnlySpan<byte> bytes)
    {
        try
        {
            SafeFile.WriteAtomic(Path.Combine(folder, name), bytes, BeforeReplace);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            gameLog.Warn($"games-service file {name} could not be written: {e.Message}");
            return false;
        }
    }

    void WriteJson<T>(string name, T value, JsonTypeInfo<T> info) => Write(name, JsonSerializer.SerializeToUtf8Bytes(value, info));

    public void SignIn(Action<bool> done)
    {
        log.Write("games", "sign-in");
        IsSignedIn = true;
        done(true);
    }

    public void ReportAchievement(string id, double progress)
    {
        log.Write("games", "achievement", new { id, progress });
        if (progress >= 100 && achievements.Add(id)) WriteJson("achievements.json", achievements, ProfileJson.Default.HashSetString);
    }

    public void ReportScore(string leaderboard, long score)
    {
        log.Write("games", "score", new { leaderboard, score });
        if (!scores.TryGetValue(leaderboard, out var best) || score > best)
        {
            scores[leaderboard] = score;
            WriteJson("scores.json", scores, ProfileJson.Default.DictionaryStringInt64);
        }
    }

    public void ShowAchievements()
    {
        log.Write("games", "show-achievements");
        if (GameHost.Current is { } host) ServiceCard.ShowList(host, "Achievements", achievements.Order(StringComparer.Ordinal).ToList());
    }

    public void ShowLeaderboards()
    {
        log.Write("games", "show-leaderboards");
        if (GameHost.Current is { } host)
            ServiceCard.ShowList(host, "Best scores", scores.OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => $"{kv.Key}: {kv.Value.ToString("#,##0", CultureInfo.InvariantCulture)}").ToList());
    }

    static string SafeName(string name) => string.Concat(name.Select(c => char.IsLetterOrDigit(c) || c is '.' or '-' or '_' ? c : '_'));

    public void CommitSavedGame(string name, byte[] data, string description, Action<bool> done)
    {
        log.Write("games", "commit-save", new { name, bytes = data.Length });
        if (!IsSignedIn) { done(false); return; }
        done(Write(SafeName(name), data));
    }

    public void ReadSavedGame(string name, Action<bool, byte[]?> done)
    {
        log.Write("games", "read-save", new { name });
        var path = Path.Combine(folder, SafeName(name));
        if (!IsSignedIn || !File.Exists(path)) { done(false, null); return; }
        byte[] data;
        try { data = SafeFile.ReadAllBytes(path, MaxFileBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            gameLog.Warn($"games-service file {name} could not be read: {e.Message}");
            done(false, null);
            return;
        }
        done(true, data);
    }
}

/// <summary>The profile's files are read and written by code made at build time: the serializer's own set-up by
/// reflection costs tens of milliseconds the first time, which landed in the middle of a run when its first
/// achievement came.</summary>
[JsonSerializable(typeof(Dictionary<string, long>))]
[JsonSerializable(typeof(HashSet<string>))]
sealed partial class ProfileJson : JsonSerializerContext;
