using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Logging;
using Zozuv.Engine.Platform;

namespace Zozuv.Desktop.Services;

/// <summary>The desktop's side of the device: its language, a browser for links, and closing the window.</summary>
public sealed class DesktopDevice(ServiceLog log) : IDeviceServices
{
    public string SystemLanguage => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
    public bool QuitRequested { get; private set; }

    public void OpenUrl(string url)
    {
        log.Write("device", "open-url", new { url });
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp)) return;
        try
        {
            // The address is handed over as one argument, never through a shell.
            var psi = new ProcessStartInfo(OperatingSystem.IsWindows() ? "explorer" : "xdg-open") { UseShellExecute = false };
            psi.ArgumentList.Add(uri.AbsoluteUri);
            Process.Start(psi);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException) { }
    }

    public void Quit()
    {
        log.Write("device", "quit");
        QuitRequested = true;
    }
}

/// <summary>A local games-service profile that always signs in; achievements, scores and saved games live in
/// the data folder.</summary>
public sealed class LocalProfileGamesService : IGamesService
{
    readonly string folder;
    readonly ServiceLog log;
    readonly GameLog gameLog;
    readonly Dictionary<string, long> scores;
    readonly HashSet<string> achievements;

    public LocalProfileGamesService(string dataDir, ServiceLog log, GameLog gameLog)
    {
        folder = Path.Combine(dataDir, "games-service");
        Directory.CreateDirectory(folder);
        this.log = log;
        this.gameLog = gameLog;
        scores = Read<Dictionary<string, long>>("scores.json") ?? new();
        achievements = Read<HashSet<string>>("achievements.json") ?? new();
    }

    public bool IsSignedIn { get; private set; }
    public string PlayerName => Environment.UserName;
    public IReadOnlyDictionary<string, long> Scores => scores;
    public IReadOnlyCollection<string> Achievements => achievements;

    T? Read<T>(string name) where T : class
    {
        try { return File.Exists(Path.Combine(folder, name)) ? JsonSerializer.Deserialize<T>(File.ReadAllText(Path.Combine(folder, name))) : null; }
        catch (Exception e) when (e is JsonException or IOException) { gameLog.Warn($"games-service file {name} unreadable; starting afresh"); return null; }
    }

    void Write(string name, object value)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path + ".tmp", JsonSerializer.Serialize(value));
        File.Move(path + ".tmp", path, overwrite: true);
    }

    public void SignIn(Action<bool> done)
    {
        log.Write("games", "sign-in");
        IsSignedIn = true;
        done(true);
    }

    public void ReportAchievement(string id, double progress)
    {
        log.Write("games", "achievement", new { id, progress });
        if (progress >= 100 && achievements.Add(id)) Write("achievements.json", achievements);
    }

    public void ReportScore(string leaderboard, long score)
    {
        log.Write("games", "score", new { leaderboard, score });
        if (!scores.TryGetValue(leaderboard, out var best) || score > best)
        {
            scores[leaderboard] = score;
            Write("scores.json", scores);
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
        try
        {
            var path = Path.Combine(folder, SafeName(name));
            File.WriteAllBytes(path + ".tmp", data);
            File.Move(path + ".tmp", path, overwrite: true);
            done(true);
        }
        catch (IOException e) { gameLog.Warn($"cloud save failed: {e.Message}"); done(false); }
    }

    public void ReadSavedGame(string name, Action<bool, byte[]?> done)
    {
        log.Write("games", "read-save", new { name });
        var path = Path.Combine(folder, SafeName(name));
        if (!IsSignedIn || !File.Exists(path)) { done(false, null); return; }
        try { done(true, File.ReadAllBytes(path)); }
        catch (IOException) { done(false, null); }
    }
}
